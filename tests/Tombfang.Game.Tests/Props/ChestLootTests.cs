/*
 * Checks what wooden, iron, boss and treasure map chests pay for given rolls and levels. The
 * ChestLoot methods take their roll function as a parameter, so a test passes ScriptedRolls.Next
 * and decides each roll in advance. Payments are read from StoreManager, with money and ammunition
 * compared before and after through Money and Gained. The last tests cover the choice of a drop
 * table for a level outside its range and the training chance of the unlock skill.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Props;

[Collection(StaticsCollection.Name)]
public sealed class ChestLootTests
{
    /// <summary>
    /// Runs before each case, so every chest starts from a new run in which the first-chest gifts
    /// are still to be had.
    /// </summary>
    public ChestLootTests() => TestGame.NewRun(seed: 5, shippedTables: true);

    /// <summary>
    /// Ammunition is cast to int so that the four amounts compare as one tuple of whole numbers.
    /// </summary>
    private static (int coin, int diamond, int bulletB, int bulletC) Money()
    {
        var a = StoreManager.actorInfo;
        return (a.coin, a.diamond, (int)a.bulletB, (int)a.bulletC);
    }

    private static (int coin, int diamond, int bulletB, int bulletC) Gained((int coin, int diamond, int bulletB, int bulletC) before)
    {
        var now = Money();
        return (now.coin - before.coin, now.diamond - before.diamond, now.bulletB - before.bulletB, now.bulletC - before.bulletC);
    }

    /// <summary>
    /// The first roll picks the kind of reward: 0 and 39 give coins, 40 and 59 ammunition, 60 and
    /// 67 a key, 95 and 99 diamonds. For ammunition the second roll picks the type and a third goes
    /// into the amount. At level 10 a second roll of 1 gives 51 coins and 9 gives 59.
    /// </summary>
    [Theory]
    // level, rolls, coins, diamonds, rifle rounds, shells, keys
    [InlineData(10, new[] { 0, 1 }, 51, 0, 0, 0, 0)]
    [InlineData(10, new[] { 39, 9 }, 59, 0, 0, 0, 0)]
    [InlineData(2, new[] { 40, 10, 1 }, 0, 0, 22, 0, 0)]
    [InlineData(2, new[] { 59, 50, 3 }, 0, 0, 0, 10, 0)]
    [InlineData(4, new[] { 60 }, 0, 0, 0, 0, 1)]
    [InlineData(4, new[] { 67 }, 0, 0, 0, 0, 1)]
    [InlineData(6, new[] { 95, 2 }, 0, 2, 0, 0, 0)]
    [InlineData(28, new[] { 99, 5 }, 0, 5, 0, 0, 0)]
    [InlineData(60, new[] { 99, 5 }, 0, 5, 0, 0, 0)]
    public void A_wooden_chest_pays_by_its_roll_and_level(int level, int[] rolls, int coins, int diamonds, int rifle, int shells, int keys)
    {
        var before = Money();
        var script = new ScriptedRolls(rolls);

        ChestLoot.woodChest(level, script.Next);

        Assert.Equal((coins, diamonds, rifle, shells), Gained(before));
        Assert.Equal(keys, StoreManager.ownItemNum(ChestLoot.ITEM_KEY));
        // No roll may be left over. A changed number of draws would shift the meaning of each
        // later roll.
        Assert.Equal(0, script.Left);
    }

    /// <summary>
    /// A first roll of 55 gives item 912, one piece at level 9 without a further roll, while at
    /// levels 15 and 25 a second roll sets the count.
    /// </summary>
    [Theory]
    // level, rolls, coins, diamonds, then the item and count it gives (0 for none)
    [InlineData(3, new[] { 0, 1 }, 131, 0, 0, 0)]
    [InlineData(3, new[] { 45 }, 0, 0, 905, 1)]
    [InlineData(9, new[] { 55 }, 0, 0, 912, 1)]
    [InlineData(15, new[] { 55, 2 }, 0, 0, 912, 2)]
    [InlineData(25, new[] { 55, 3 }, 0, 0, 912, 3)]
    [InlineData(3, new[] { 65 }, 0, 0, 917, 1)]
    [InlineData(0, new[] { 96, 5 }, 0, 5, 0, 0)]
    [InlineData(45, new[] { 99, 14 }, 0, 14, 0, 0)]
    public void An_iron_chest_pays_by_its_roll_and_level(int level, int[] rolls, int coins, int diamonds, int item, int count)
    {
        var before = Money();
        var script = new ScriptedRolls(rolls);

        ChestLoot.goldChest(level, script.Next);

        var gained = Gained(before);
        Assert.Equal((coins, diamonds), (gained.coin, gained.diamond));
        // A 0 in the item column means that no item is expected, so there is no count to check.
        if (item != 0) Assert.Equal(count, StoreManager.ownItemNum(item));
        Assert.Equal(0, script.Left);
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(12, 2)]
    [InlineData(40, 6)]
    public void An_iron_chests_treasure_comes_from_the_tomb_table_of_its_level(int level, int key)
    {
        Assert.True(DEF.treasureTombDrop.ContainsKey(key));
        int found = StoreManager.actorInfo.trnum;

        // Roll 80 leads to the treasure. Any entry of the tomb table is accepted, because the test
        // fixes the table and not the item.
        ChestLoot.goldChest(level, new ScriptedRolls(80).Next);

        var treasure = Assert.Single(StoreManager.bagInfo.treasureList);
        Assert.Contains(DEF.treasureTombDrop[key].list, e => e.itemId == treasure.id);
        Assert.Equal(found + 1, StoreManager.actorInfo.trnum);
    }

    [Fact]
    public void The_first_boss_chest_gives_its_gift_once_and_later_ones_draw_from_the_level()
    {
        ChestLoot.isNorMap(2, new ScriptedRolls(3).Next);
        // The flag is cleared by the first chest, which sends the next call down the ordinary
        // path. That first chest needs a single roll, 3, which becomes the ore count.
        Assert.False(StoreManager.actorInfo.firstOpenChest);
        Assert.Equal(1, StoreManager.ownItemNum(ChestLoot.ITEM_BOSS_GIFT));
        Assert.Equal(3, StoreManager.ownItemNum(ChestLoot.ITEM_ORE));
        Assert.Equal(1, StoreManager.ownItemNum(ChestLoot.ITEM_KEY));

        // No second draw (roll 10), ore (roll 20 of 50: yes, 1), a key (roll 19 of 20).
        ChestLoot.isNorMap(2, new ScriptedRolls(10, 20, 1, 19).Next);
        // The gift count stays at 1 while the keys rise to 2, so the second chest paid its key
        // without repeating the gift.
        Assert.Equal(1, StoreManager.ownItemNum(ChestLoot.ITEM_BOSS_GIFT));
        Assert.Equal(2, StoreManager.ownItemNum(ChestLoot.ITEM_KEY));
    }

    [Fact]
    public void The_first_treasure_map_chest_says_so_and_later_ones_pay_treasure_or_gun_parts()
    {
        // True is returned for the first map chest only; the later calls return false.
        Assert.True(ChestLoot.isTmap(1, 0, new ScriptedRolls(2).Next));
        Assert.False(StoreManager.actorInfo.firstRelic);
        Assert.Contains(StoreManager.bagInfo.treasureList, t => t.id == ChestLoot.ITEM_FIRST_RELIC);

        // Counted after the first relic has been added, so only later treasures change the
        // difference.
        int treasures = StoreManager.bagInfo.treasureList.Count;
        // Roll 74 is below 0 + 75: a treasure; then no ore (50) and no key (20).
        Assert.False(ChestLoot.isTmap(1, 0, new ScriptedRolls(74, 50, 20).Next));
        Assert.Equal(treasures + 1, StoreManager.bagInfo.treasureList.Count);
        // Roll 75 is not: gun parts go to the bag, no treasure.
        Assert.False(ChestLoot.isTmap(1, 0, new ScriptedRolls(75, 50, 20).Next));
        Assert.Equal(treasures + 1, StoreManager.bagInfo.treasureList.Count);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(99, 10)]
    [InlineData(-3, 1)]
    public void A_level_outside_a_drop_table_draws_from_its_nearest_level(int level, int nearest)
    {
        // These two checks guard the test data: the level must be missing from the table and the
        // nearest one present, or the fallback would not be exercised. Levels 0 and -3 fall to 1,
        // and 99 falls to 10.
        Assert.False(DEF.bossMapChestDrop.ContainsKey(level));
        Assert.True(DEF.bossMapChestDrop.ContainsKey(nearest));

        var item = ChestLoot.drawAt(DEF.bossMapChestDrop, level, "bossMapChestDrop");

        Assert.NotNull(item);
        Assert.Contains(DEF.bossMapChestDrop[nearest].list, e => e.itemId == item!.id);
    }

    /// <summary>
    /// The chance depends on how far the chest lies above the player's unlock level: two below
    /// gives 10, one below 30, equal 50, one above 85, and two or more above 100. The last row,
    /// eight above, shows that it stays at 100.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 10)]
    [InlineData(4, 3, 30)]
    [InlineData(3, 3, 50)]
    [InlineData(2, 3, 85)]
    [InlineData(1, 3, 100)]
    [InlineData(1, 9, 100)]
    public void The_unlock_skill_trains_more_on_chests_above_the_players_unlock_level(int unlockLevel, int chestLevel, int chance)
    {
        Assert.Equal(chance, TreasureBox.unlockPracticeChance(unlockLevel, chestLevel));
    }
}
