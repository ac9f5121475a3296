using Tombfang.Game.Core;

namespace Tombfang.Game.Shops;

/// <summary>The treasure rules: order, wealth, sale price and the crafting skill's training chance.</summary>
public sealed partial class TreasurePanelView
{
    public const int SKILL_CRAFT = 15;

    /// <summary>Ascending by level, then by quality within a level. Two exchange passes over the list itself,
    /// swapping only id and count, so the stored order changes too and ties stay as the passes leave them.</summary>
    public static void sortItem(List<Item> list)
    {
        for (int i = 0; i < list.Count - 1; i++)
            for (int j = i + 1; j < list.Count; j++)
                if (row(list[j]).level < row(list[i]).level) exchange(list[i], list[j]);
        for (int i = 0; i < list.Count - 1; i++)
            for (int j = i + 1; j < list.Count; j++)
            {
                ModelItem a = row(list[i]), b = row(list[j]);
                if (a.level == b.level && b.quality < a.quality) exchange(list[i], list[j]);
            }
    }

    private static void exchange(Item a, Item b)
    {
        (a.id, b.id) = (b.id, a.id);
        (a.num, b.num) = (b.num, a.num);
    }

    private static ModelItem row(Item i) => DataTableManager.itemTable[i.id];

    /// <summary>The sum of count × level × quality over the treasure bag.</summary>
    public static int getTotalWealth()
    {
        int total = 0;
        foreach (var t in StoreManager.bagInfo.treasureList)
            if (DataTableManager.itemTable.TryGetValue(t.id, out var r)) total += t.num * r.level * r.quality;
        return total;
    }

    public static int getSellPrice(ModelItem r) => (r.quality * 30 + 30) * r.level + 300;

    /// <summary>How much of the roll a crafting does not train: the further the skill is above the treasure, the less it learns.</summary>
    public static int getExpWeight(int skillLevel, int treasureLevel) => (skillLevel - treasureLevel) switch
    {
        >= 2 => 90,
        1 => 70,
        0 => 50,
        -1 => 15,
        _ => 0,
    };

    /// <summary>Whether this crafting trains the skill: a roll of 0 to 99 below 100 − weight.</summary>
    public static bool isAddExpPoint(int skillLevel, int treasureLevel) =>
        DEF.randomInt(0, 100) < 100 - getExpWeight(skillLevel, treasureLevel);
}
