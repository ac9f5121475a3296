using Tombfang.Engine.Services;

namespace Tombfang.Game.Core;

/// <summary>Makes guns: rolled qualities and bonuses, and the gun shop's stock. Keeps no state.</summary>
public static partial class GunManager
{
    /// <summary>A new gun of the model; q &lt; 0 rolls the quality. One roll is drawn on every call.</summary>
    public static Gun createGun(int modelId, int q)
    {
        var row = DataTableManager.gunTable[modelId];
        int r = DEF.randomInt(0, 1000);
        if (q < 0) q = r > 990 ? 4 : r > 960 ? 3 : r > 900 ? 2 : r > 600 ? 1 : 0;
        var g = new Gun(modelId) { quality = q, endure = row.endure, maxEndure = row.endure };
        if (q > 0 && row.isSuper != 1) setGunWeightEft(g);
        return g;
    }

    /// <summary>Restocks the gun shop with up to three normal type-1 guns the player has reached.</summary>
    public static void resetGunShop()
    {
        var shop = StoreManager.shopInfo.gunList;
        shop.Clear();
        var candidates = new List<ModelGun>();
        foreach (var row in DataTableManager.gunTable.Values)
            if (row.type == 1 && row.isSuper != 1 && row.level <= StoreManager.actorInfo.maxDarkTombLevel)
                candidates.Add(row);
        if (candidates.Count == 0) return;
        var kept = candidates;
        if (candidates.Count > 3) kept = DEF.randomList(candidates.Count, 3).ConvertAll(i => candidates[i]);
        foreach (var row in kept) shop.Add(dropNpcShopGun(row));
        StoreManager.save();
    }

    /// <summary>One shop gun of the row: quality 0, or 1 a fifth of the time, with its stats drawn near the row's.</summary>
    public static Gun dropNpcShopGun(ModelGun mg)
    {
        int quality = DEF.randomInt(0, 1000) > 800 ? 1 : 0;
        float f = 0.6f + 0.1f * quality;
        var g = new Gun(mg.id) { quality = quality, minAtk = mg.minAtk };
        g.maxAtk = f * DEF.random(0.98f * mg.maxAtk, 1.02f * mg.maxAtk);
        g.endure = g.maxEndure = f * DEF.random(0.95f * mg.endure, 1.05f * mg.endure);
        g.hitRate = f * DEF.random(0.98f * mg.hit, 1.02f * mg.hit);
        g.shotDis = f * DEF.random(0.98f * mg.shotDist, 1.02f * mg.shotDist);
        g.shotSpd = f * DEF.random(0.98f * mg.shotSpd, 1.02f * mg.shotSpd);
        if (quality == 1) setGunWeightEft(g);
        return g;
    }

    /// <summary>Replaces the gun's bonuses: its quality in count (30 % chance of one more), all of
    /// different codes, drawn by the weights of the gun's type among rows the quality allows.</summary>
    public static void setGunWeightEft(Gun g)
    {
        var row = DataTableManager.gunTable[g.modelId];
        // A new list rather than clearing: a lent clone shares the old one.
        g.extInfoList = new List<ExtInfo>();
        var candidates = new List<ModelGunEft>();
        foreach (var e in DataTableManager.guneftTable.Values)
            if (e.quality <= g.quality) candidates.Add(e);
        int n = g.quality + (DEF.randomInt(0, 100) < 30 ? 1 : 0);
        for (int i = 0; i < n; i++)
        {
            var chosen = drawBonus(candidates, row.type);
            if (chosen == null)
            {
                Platform.Log.Error("not random a eft of gun");
                return;
            }
            candidates.Remove(chosen);
            g.extInfoList.Add(new ExtInfo(chosen.id, randomEftValue(row.type, chosen, g.quality)));
        }
    }

    private static int weightFor(ModelGunEft e, int gunType) => gunType switch
    {
        1 => e.weightA,
        2 => e.weightB,
        3 => e.weightC,
        _ => 0,
    };

    private static ModelGunEft? drawBonus(List<ModelGunEft> candidates, int gunType)
    {
        int total = 0;
        foreach (var e in candidates) total += weightFor(e, gunType);
        int x = DEF.randomInt(0, total);
        int running = 0;
        foreach (var e in candidates)
        {
            running += weightFor(e, gunType);
            if (running > x) return e;
        }
        return null;
    }

    /// <summary>The value of one bonus, between bounds chosen by the gun's type and quality.</summary>
    public static double randomEftValue(int type, ModelGunEft eft, int q)
    {
        bool b = type == 2;
        return q switch
        {
            1 => DEF.random(eft.min, b ? eft.maxB1 : eft.max1),
            2 => DEF.random(eft.min, b ? eft.maxB2 : eft.max2),
            3 => DEF.random(b ? eft.maxB1 : eft.max1, b ? eft.maxB3 : eft.max3),
            4 => DEF.random(b ? eft.maxB2 : eft.max2, b ? eft.maxB4 : eft.max4),
            _ => DEF.random(eft.min, 0),
        };
    }
}
