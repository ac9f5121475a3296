using Tombfang.Engine.Services;

namespace Tombfang.Game.Core;

public static partial class StoreManager
{
    public const int BAG_ID_GAIN = 0;
    /// <summary>A treasure found in a chest: no item-bag red dot.</summary>
    public const int BAG_ID_CHEST_TREASURE = 1;
    /// <summary>An artifact made or awarded: goes to the artifact bag.</summary>
    public const int BAG_ID_ARTIFACT = 2;

    public static void addItem(int id, int num, int bagId) => addItem(new List<Item> { new(id, num) }, bagId);
    public static void addItem(int id, int num) => addItem(id, num, BAG_ID_GAIN);
    public static void addItem(Item it) => addItem(new List<Item> { it }, BAG_ID_GAIN);
    public static void addItem(List<Item> l) => addItem(l, BAG_ID_GAIN);

    /// <summary>Takes in every item of the list (currencies and ammunition by their own routes), then saves once.</summary>
    public static void addItem(List<Item> l, int bagId)
    {
        var hud = HudSeam.hud;
        foreach (var it in l)
        {
            AnalyticsSeam.sink.gotItem(it.id);
            switch (it.id)
            {
                case 1: addDiamond(it.num); continue;
                case 3: addCoin(it.num); continue;
                case 101: addBullet(1, it.num); continue;
                case 102: addBullet(2, it.num); continue;
                case 103: addBullet(3, it.num); continue;
            }
            hud.queueItem(it.id, it.num);
            if (!DataTableManager.itemTable.TryGetValue(it.id, out var row))
            {
                Platform.Log.Error($"gained item {it.id} has no row in the item table; not stored");
                continue;
            }
            if (row.type == 6) ActorSeam.actor?.loadProperty();
            if (hud.hudPresent)
            {
                if (row.type == 8) hud.showGotItem(it.num, row.name, 1);
                else hud.showGotItem(row.quality, row.name, it.num);
            }

            List<Item> target;
            if (row.type == 5 && bagId == BAG_ID_ARTIFACT)
            {
                it.num = 1;
                it.endure = DataTableManager.treasuretable[it.id].endure;
                bagInfo.artiList.Add(it);
                continue;
            }
            if (row.type == 5)
            {
                target = bagInfo.treasureList;
                if (hud.hudPresent) hud.getTreasure();
            }
            else if (row.type == 8)
            {
                addRune(it);
                continue;
            }
            else target = bagInfo.itemList;

            var have = target.Find(e => e.id == it.id);
            if (have != null) have.num = Math.Min(have.num + it.num, row.pile);
            else
            {
                target.Add(new Item(it.id, Math.Min(it.num, row.pile)));
                if (bagId == BAG_ID_GAIN && hud.hudPresent) hud.getBag();
            }
        }
        save();
    }

    private static void addRune(Item it)
    {
        var rune = it as Rune ?? new Rune(it.id, it.num) { p0 = it.p0, endure = it.endure };
        bagInfo.runeList.Add(rune);
        if (bagInfo.runeList.Count == 1)
        {
            rune.eqp = true;
            HudSeam.hud.checkRune(rune);
        }
        if (HudSeam.hud.hudPresent) HudSeam.hud.getRune();
    }

    public static bool costItem(int id, int num) => ownAndCostItem(new List<Item> { new(id, num) });

    /// <summary>All or nothing from the item bag; the first short item is named in the tip.</summary>
    public static bool ownAndCostItem(List<Item> items) => ownAndCost(bagInfo.itemList, items, showLost: true);

    /// <summary>All or nothing from the treasure bag (no lost-item lines).</summary>
    public static bool ownAndCostTreasure(List<Item> items) => ownAndCost(bagInfo.treasureList, items, showLost: false);

    private static bool ownAndCost(List<Item> stock, List<Item> items, bool showLost)
    {
        // Requests of one id are tested together against the entry that pays them (the first of
        // the id), so a list naming an item twice can never spend more than the bag holds.
        var wanted = new Dictionary<int, long>();
        foreach (var it in items) wanted[it.id] = wanted.GetValueOrDefault(it.id) + it.num;
        foreach (var it in items)
        {
            if (stock.Find(e => e.id == it.id)?.num >= wanted[it.id]) continue;
            var row = DataTableManager.itemTable[it.id];
            TipsSeam.showTips(DEF.getLLStr(1127, DEF.getQualityString(row.name, row.quality)));
            return false;
        }
        var spent = new List<Item>();
        foreach (var it in items)
        {
            var entry = stock.Find(e => e.id == it.id)!;
            entry.num -= it.num;
            spent.Add(entry);
            AnalyticsSeam.sink.useItem(it.id);
            if (showLost && HudSeam.hud.hudPresent)
            {
                var row = DataTableManager.itemTable[it.id];
                HudSeam.hud.showLostItem(row.quality, row.name, it.num);
            }
        }
        // Only the entries spent here go; a treasure entry kept at 0 on purpose stays.
        stock.RemoveAll(e => e.num <= 0 && spent.Contains(e));
        save();
        return true;
    }

    public static Item? getItem(int id) => bagInfo.itemList.Find(e => e.id == id);
    public static bool ownItemID(int id) => bagInfo.itemList.Exists(e => e.id == id);
    public static int ownItemNum(int id) => getItem(id)?.num ?? 0;
    public static int ownTreasureNum(int id) => bagInfo.treasureList.Find(e => e.id == id)?.num ?? 0;
}
