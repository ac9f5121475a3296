using Tombfang.Engine.Services;
using Tombfang.Game.Core;

namespace Tombfang.Game.Shops;

/// <summary>The gun shops' rules: the generated shop's candidates, qualities and coin prices, the order of
/// its list, and the NPC gun shop's price by endurance and quality.</summary>
public static class GunShopRules
{
    /// <summary>The fallback gun of the generated shop, and the second gun of a player before tomb level 2.</summary>
    public const int FALLBACK_GUN = 102, FIRST_GUN = 101;

    private static readonly float[] PriceFactors = { 0.4f, 0.5f, 0.65f, 0.8f, 1.0f };

    /// <summary>The guns the bosses of the four deepest tomb levels reached drop, deepest first, with the
    /// fallback gun after two or fewer; before tomb level 2 the fallback and the first gun.</summary>
    public static List<int> candidates(int maxDarkTombLevel)
    {
        var ids = new List<int>();
        if (maxDarkTombLevel < 2)
        {
            ids.Add(FALLBACK_GUN);
            ids.Add(FIRST_GUN);
            return ids;
        }
        for (int k = 99; k >= 96; k--)
        {
            if (!DataTableManager.enemyTable.TryGetValue(maxDarkTombLevel + k, out var enemy)) continue;
            // A boss whose gun is not in the gun table offers nothing rather than breaking the shop.
            if (!DataTableManager.gunTable.ContainsKey(enemy.first))
            {
                Platform.Log.Error("gun shop: enemy " + enemy.id + " drops gun " + enemy.first + ", which is not in the gun table");
                continue;
            }
            ids.Add(enemy.first);
        }
        if (ids.Count <= 2) ids.Add(FALLBACK_GUN);
        return ids;
    }

    /// <summary>The quality of the gun in slot i for a roll r of 0 to 999; the paid restock's odds are better.</summary>
    public static int rollQuality(int r, int slot, bool useGem)
    {
        if (useGem)
            return r < 300 - 30 * slot ? 1 : r < 830 - 8 * slot ? 2 : r < 970 - 2 * slot ? 3 : 4;
        return r < 300 - 10 * slot ? 0 : r < 900 - 10 * slot ? 1 : 2;
    }

    public static float priceFactor(int quality) => quality >= 0 && quality < PriceFactors.Length ? PriceFactors[quality] : 1.0f;

    /// <summary>The generated shop's coin price: a share of the table price by quality, then within 3 % of it.</summary>
    public static int shopPrice(ModelGun row, int quality, float spread)
    {
        int price = (int)(priceFactor(quality) * row.price);
        return (int)(price * spread);
    }

    /// <summary>The NPC gun shop's price: twice the table price for the share of endurance left, raised for
    /// qualities 2 to 5. The factors 1.2 and 1.9 are single-precision values.</summary>
    public static int npcPrice(Gun g)
    {
        var row = DataTableManager.gunTable[g.modelId];
        double v = (double)(2f * row.price) * (g.endure / row.endure);
        v *= g.quality switch
        {
            2 => (double)1.2f,
            3 => 1.5,
            4 => (double)1.9f,
            5 => 2.5,
            _ => 1.0,
        };
        return (int)v;
    }

    /// <summary>The list's order: an exchange pass that brings guns of a higher table level forward (and an
    /// equipped gun, which a shop never holds, to the front).</summary>
    public static void orderPass(List<Gun> list)
    {
        for (int p = 0; p < list.Count - 1; p++)
            for (int q = p + 1; q < list.Count; q++)
            {
                Gun a = list[p], b = list[q];
                if (a.isEquip) continue;
                if (DataTableManager.gunTable[a.modelId].level < DataTableManager.gunTable[b.modelId].level || b.isEquip)
                    (list[p], list[q]) = (b, a);
            }
    }
}
