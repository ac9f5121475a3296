/*
 * Checks the lists that EnemyModelManager.init builds in levelDic, one per level, and the lookup
 * getList makes in them. Each test calls init first, then compares sizes, counts of one id, or the
 * list instance returned.
 */
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Level;

/// <summary>The per-level pools: each beast stands in a level's list as often as its weight.</summary>
public sealed class EnemyModelManagerTests
{
    // level, total entries, one id, its weight
    [Theory]
    [InlineData(1, 10, 3, 5)]
    [InlineData(2, 15, 10, 5)]
    [InlineData(3, 18, 10, 3)]
    [InlineData(4, 26, 11, 6)]
    [InlineData(10, 35, 4, 10)]
    [InlineData(12, 40, 5, 10)]
    [InlineData(15, 95, 8, 50)]
    [InlineData(19, 50, 6, 10)]
    [InlineData(20, 60, 13, 5)]
    [InlineData(40, 60, 6, 10)]
    public void A_levels_list_holds_each_id_by_its_weight(int level, int total, int id, int weight)
    {
        EnemyModelManager.init();
        var list = EnemyModelManager.levelDic[level];
        // In level 1, id 3 takes 5 of 10 entries. The total also catches a wrong weight on an id
        // the row doesn't name.
        Assert.Equal(total, list.Count);
        Assert.Equal(weight, list.Count(x => x == id));
    }

    [Fact]
    public void Every_level_from_1_to_40_has_a_list_of_table_ids_only()
    {
        EnemyModelManager.init();
        // Sorted because a dictionary promises no key order; the comparison then rejects both gaps
        // and extra levels.
        Assert.Equal(Enumerable.Range(1, 40), EnemyModelManager.levelDic.Keys.Order());
        var ids = new HashSet<int> { 1, 2, 3, 4, 5, 6, 7, 8, 10, 11, 12, 13, 20, 21 };
        Assert.All(EnemyModelManager.levelDic.Values, l => Assert.All(l, id => Assert.Contains(id, ids)));
    }

    [Theory]
    [InlineData(41, 40)]
    [InlineData(77, 40)]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    public void A_level_beyond_the_lists_takes_the_nearest_one(int level, int nearest)
    {
        EnemyModelManager.init();
        // The very same list is expected, not an equal copy: 41 and 77 give level 40's, 0 and -3
        // give level 1's.
        Assert.Same(EnemyModelManager.levelDic[nearest], EnemyModelManager.getList(level));
    }
}
