using Tombfang.Engine.Services;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

/// <summary>
/// What each kind of chest pays, through the store. Every roll comes from <c>randomInt</c> (a lower bound
/// taken, the upper left out), which the chest passes as <see cref="DEF.randomInt"/> and a test as a script.
/// </summary>
public static class ChestLoot
{
    public const int ITEM_KEY = 910, ITEM_ORE = 911, ITEM_BOSS_GIFT = 304, ITEM_FIRST_RELIC = 501;

    /// <summary>A boss chest of level <paramref name="b"/>.</summary>
    public static void isNorMap(int b, Func<int, int, int> randomInt)
    {
        var a = StoreManager.actorInfo;
        if (a.firstOpenChest)
        {
            a.firstOpenChest = false;
            StoreManager.addItem(ITEM_BOSS_GIFT, 1);
            StoreManager.addItem(ITEM_ORE, randomInt(1, b + 2));
            StoreManager.addItem(ITEM_KEY, 1);
            return;
        }
        var draws = new List<Item>();
        addDraw(draws, drawAt(DEF.bossMapChestDrop, b, nameof(DEF.bossMapChestDrop)));
        if (randomInt(0, 100) < 10) addDraw(draws, drawAt(DEF.bossMapChestDrop, b, nameof(DEF.bossMapChestDrop)));
        StoreManager.addItem(draws, StoreManager.BAG_ID_GAIN);
        oreAndKey(b, 1, randomInt);
    }

    /// <summary>A treasure-map chest of level <paramref name="b"/>; true when it was the first ever, which
    /// begins the treasure introduction.</summary>
    public static bool isTmap(int b, float identify, Func<int, int, int> randomInt)
    {
        var a = StoreManager.actorInfo;
        if (a.firstRelic)
        {
            a.firstRelic = false;
            StoreManager.addItem(ITEM_FIRST_RELIC, 1, StoreManager.BAG_ID_CHEST_TREASURE);
            StoreManager.addItem(ITEM_ORE, randomInt(2, b + 3));
            StoreManager.addItem(ITEM_KEY, 1);
            foundTreasure();
            return true;
        }
        if (randomInt(0, 100) < identify + 75)
            addOne(drawAt(DEF.treasureDrop, b, nameof(DEF.treasureDrop)), StoreManager.BAG_ID_CHEST_TREASURE);
        else addOne(DEF.gunUpItem.getRandomItem(), StoreManager.BAG_ID_GAIN);
        foundTreasure();
        oreAndKey(b, 1, randomInt);
        return false;
    }

    /// <summary>A wooden chest on level <paramref name="l"/>.</summary>
    public static void woodChest(int l, Func<int, int, int> randomInt)
    {
        int r = randomInt(0, 100);
        if (r < 40) StoreManager.addCoin(randomInt(1, 10) + 3 * l + 20);
        else if (r < 60)
        {
            if (randomInt(0, 100) < 50) StoreManager.addBullet(2, randomInt(1, 12) + 3 * l + 15);
            else StoreManager.addBullet(3, l + randomInt(1, 4) + 5);
        }
        else if (r < 68) StoreManager.addItem(ITEM_KEY, 1);
        else if (r < 95) addOne(DEF.scrollDrop.getRandomItem(), StoreManager.BAG_ID_GAIN);
        else
        {
            int m = l <= 6 ? 3 : Math.Min(l / 7 + 2, 6);
            StoreManager.addDiamond(randomInt(1, m));
        }
    }

    /// <summary>An iron chest on level <paramref name="l"/>.</summary>
    public static void goldChest(int l, Func<int, int, int> randomInt)
    {
        int r = randomInt(0, 100);
        if (r < 40) StoreManager.addCoin(randomInt(1, 20) + 10 * l + 100);
        else if (r < 50) StoreManager.addItem(DEF.ITEM_ID_905_STONE_OF_LIFE, 1);
        else if (r < 60) StoreManager.addItem(912, l <= 9 ? 1 : l <= 19 ? randomInt(1, 3) : randomInt(2, 4));
        else if (r < 70) StoreManager.addItem(917, 1);
        else if (r < 80) StoreManager.addItem(2, 1);
        else if (r < 96)
        {
            int k = l <= 4 ? 1 : Math.Min(l / 5, 6);
            addOne(drawAt(DEF.treasureTombDrop, k, nameof(DEF.treasureTombDrop)), StoreManager.BAG_ID_CHEST_TREASURE);
            foundTreasure();
        }
        else StoreManager.addDiamond(randomInt(3, Math.Clamp(l / 5 + 6, 6, 15)));
    }

    /// <summary>
    /// One draw from a table keyed by level. A level outside the table's keys draws from the nearest key,
    /// so a chest of an unusual level still pays instead of failing on a missing key.
    /// </summary>
    public static Item? drawAt(Dictionary<int, WeightItems> table, int key, string tableName)
    {
        if (table.TryGetValue(key, out var items)) return items.getRandomItem();
        if (table.Count == 0) return null;
        int nearest = table.Keys.MinBy(k => (Math.Abs(k - key), k));
        Platform.Log.Debug($"{tableName} has no level {key}; drawing from level {nearest}");
        return table[nearest].getRandomItem();
    }

    private static void oreAndKey(int b, int oreMin, Func<int, int, int> randomInt)
    {
        if (randomInt(0, 100) < 50) StoreManager.addItem(ITEM_ORE, randomInt(oreMin, b + 2));
        if (randomInt(0, 100) < 20) StoreManager.addItem(ITEM_KEY, 1);
    }

    private static void foundTreasure()
    {
        StoreManager.actorInfo.trnum++;
        StoreManager.checkAchiByCheck();
    }

    private static void addDraw(List<Item> draws, Item? item)
    {
        if (item != null) draws.Add(item);
    }

    private static void addOne(Item? item, int bagId)
    {
        if (item != null) StoreManager.addItem(new List<Item> { item }, bagId);
    }
}
