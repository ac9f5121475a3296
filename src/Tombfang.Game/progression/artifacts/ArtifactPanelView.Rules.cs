using Tombfang.Game.Core;
using Tombfang.Game.Interface;

namespace Tombfang.Game.Progression;

/// <summary>The artifact rules that other panels, the HUD and the panel itself share.</summary>
public sealed partial class ArtifactPanelView
{
    /// <summary>The player level that opens each wearing slot.</summary>
    public static readonly int[] SlotLevels = { 1, 5, 10, 20, 30, 40 };

    public const int REPAIR_ITEM = 917, REPAIR_STEP = 5;

    public int getArtiSlotNum() => slotsForLevel(StoreManager.actorInfo.level);

    public static int slotsForLevel(int level)
    {
        int n = 1;
        for (int i = 1; i < SlotLevels.Length; i++)
            if (level >= SlotLevels[i]) n = i + 1;
        return n;
    }

    /// <summary>Coins for an artifact: the treasure price scaled by the endurance left, cut to whole coins, at least 1.</summary>
    public static int getSellValue(Item arti)
    {
        var row = DataTableManager.itemTable[arti.id];
        int full = DataTableManager.treasuretable[arti.id].endure;
        int price = (row.quality * 30 + 30) * row.level + 300;
        // A row without a full endurance is a fault of the data; it sells at the full price rather than for nothing.
        double ratio = full > 0 ? arti.endure / full : 1;
        return Math.Max(1, (int)(price * ratio));
    }

    /// <summary>True, with the bag-full tip, when the artifact bag has no free place.</summary>
    public static bool checkArtiBagFull()
    {
        if (StoreManager.bagInfo.artiList.Count < DEF.MAX_ARTIFACT_BAG_SIZE) return false;
        PopupManager.showBagFull();
        return true;
    }

    /// <summary>The lowest endurance among the worn artifacts; 100 with none worn, so no hint shows then.</summary>
    public static float hasLowEndureItem()
    {
        double m = 100;
        foreach (var arti in StoreManager.bagInfo.artiEquipList)
            if (arti.endure < m) m = arti.endure;
        return (float)m;
    }

    /// <summary>Exchanges what two entries hold; their places in the list and their p0 stay.</summary>
    public static void changeItem(Item a, Item b)
    {
        (a.id, b.id) = (b.id, a.id);
        (a.num, b.num) = (b.num, a.num);
        (a.endure, b.endure) = (b.endure, a.endure);
    }

    /// <summary>Level, then quality, then id, then endurance, each from low to high: one exchange pass per key,
    /// each pass ordering only entries that the keys before it find equal.</summary>
    public static void sortItem(List<Item> list)
    {
        static ModelItem row(Item i) => DataTableManager.itemTable[i.id];
        pass(list, (a, b) => row(b).level < row(a).level);
        pass(list, (a, b) => row(b).level == row(a).level && row(b).quality < row(a).quality);
        pass(list, (a, b) => row(b).level == row(a).level && row(b).quality == row(a).quality && b.id < a.id);
        pass(list, (a, b) => b.id == a.id && b.endure < a.endure);
    }

    private static void pass(List<Item> list, Func<Item, Item, bool> before)
    {
        for (int i = 0; i < list.Count - 1; i++)
            for (int j = i + 1; j < list.Count; j++)
                if (before(list[i], list[j])) changeItem(list[i], list[j]);
    }
}
