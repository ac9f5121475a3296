/*
 * Pins the weights and counts of the drop tables that DEF.buildDropTables fills. xUnit makes a new
 * instance for each test, so the constructor installs the fixture and rebuilds the tables every
 * time. In a WeightItems table each entry owns a stretch from min to max of the total weight, so
 * max - min is its weight and its chance is that share of maxWeight.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Store;

namespace Tombfang.Game.Tests.Loot;

[Collection(StaticsCollection.Name)]
public sealed class DropTablesTests
{
    public DropTablesTests()
    {
        // The fixture goes in before the build, because WeightItems.addItem looks each id up in
        // the item table and logs the ones it misses.
        StoreFixture.Install();
        DEF.buildDropTables();
    }

    public static TheoryData<string, int> SingleTables() => new()
    {
        { nameof(DEF.bossDropItem), 2550 }, { nameof(DEF.cave1BossDropItem), 870 }, { nameof(DEF.cave2BossDropItem), 1170 },
        { nameof(DEF.bossMapEliterlMonster), 1430 }, { nameof(DEF.eliterlMonster), 1200 }, { nameof(DEF.normalMoster), 680 },
        { nameof(DEF.mazeBoss201), 450 }, { nameof(DEF.mazeBoss202), 445 }, { nameof(DEF.mazeBoss203), 445 },
        { nameof(DEF.gunUpItem), 8850 }, { nameof(DEF.scrollDrop), 780 },
    };

    [Theory]
    [MemberData(nameof(SingleTables))]
    public void Each_fixed_table_tiles_its_total_weight(string field, int total)
    {
        // GetProperty without flags finds public properties only, so a table turned into a plain
        // field or made private fails here.
        var w = (WeightItems)typeof(DEF).GetProperty(field)!.GetValue(null)!;

        Assert.Equal(total, w.maxWeight);
        int at = 0;
        foreach (var e in w.list)
        {
            // Each entry must begin where the one before ended, without gap or overlap: weights 10
            // and 30 would give 0 to 10 and 10 to 40.
            Assert.Equal(at, e.min);
            at = e.max;
        }
        Assert.Equal(total, at);
    }

    [Fact]
    public void The_boss_table_draws_item_910_from_both_its_entries()
    {
        var w = DEF.bossDropItem;
        Assert.Equal(300, w.list.Where(e => e.itemId == 910).Sum(e => e.max - e.min));
        Assert.Equal((2, 4), w.list.Where(e => e.itemId == 911).Select(e => (e.numMin, e.numMax)).Single());
    }

    [Fact]
    public void Keyed_tables_have_their_keys_totals_and_shared_lists()
    {
        Assert.Equal(new[] { 380, 520, 540, 760, 500, 600, 600 }, Enumerable.Range(1, 7).Select(k => DEF.treasureDrop[k].maxWeight));
        Assert.Same(DEF.treasureDrop[6], DEF.treasureDrop[7]);
        Assert.Equal(new[] { 220, 200, 220, 340, 340, 360 }, Enumerable.Range(1, 6).Select(k => DEF.treasureTombDrop[k].maxWeight));
        Assert.All(Enumerable.Range(1, 10), k => Assert.Equal(950, DEF.bossMapChestDrop[k].maxWeight));
        // The second argument of Range is a count, so this covers keys 6 to 10. They share one
        // object with key 5, and a change made through one key shows in all of them.
        Assert.All(Enumerable.Range(6, 5), k => Assert.Same(DEF.bossMapChestDrop[5], DEF.bossMapChestDrop[k]));
        Assert.All(Enumerable.Range(1, 25), k => Assert.Same(DEF.bossMapNormalMonsterDrop[1], DEF.bossMapNormalMonsterDrop[k]));
        Assert.Equal(new[] { (102, 20, 35), (103, 5, 10) }, DEF.bossMapNormalMonsterDrop[25].list.Select(e => (e.itemId, e.numMin, e.numMax)));
        Assert.False(DEF.bossMapChestDrop.ContainsKey(11));
    }

    [Theory]
    [InlineData(1, 301, 30, 60, 20, 30)]
    [InlineData(3, 309, 40, 70, 25, 40)]
    [InlineData(4, 306, 45, 75, 30, 45)]
    [InlineData(5, 305, 50, 80, 35, 70)]
    public void Boss_level_chests_scale_their_counts_with_the_box_level(int key, int fragment, int bulletLo, int bulletHi, int coinLo, int coinHi)
    {
        var list = DEF.bossMapChestDrop[key].list;

        Assert.Contains(list, e => e.itemId == fragment && e.max - e.min == 40);
        // The upper count is not itself drawn: a range of 30 to 60 yields 30 to 59.
        Assert.Equal((bulletLo, bulletHi), list.Where(e => e.itemId == 101).Select(e => (e.numMin, e.numMax)).Single());
        Assert.Equal((coinLo, coinHi), list.Where(e => e.itemId == 3).Select(e => (e.numMin, e.numMax)).Single());
    }
}
