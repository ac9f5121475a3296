/*
 * Checks the rules behind the treasure bag by calling the static methods directly, without opening
 * a panel. Where a rule reads the item and treasure tables, TreasureRig first loads the shipped
 * ones, and Treasure adds rows with chosen level and quality, so the expected numbers do not hang
 * on shipped data. The last test turns this round and checks the shipped rows themselves.
 */
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Shops;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Shops;

/// <summary>The treasure rules as tables: order, wealth and its tiers, sale price, the crafting skill's chance, the bonus text.</summary>
[Collection(StaticsCollection.Name)]
public sealed class TreasureRulesTests
{
    [Fact]
    public void Treasures_are_ordered_by_level_then_quality_and_the_stored_list_itself_is_reordered()
    {
        TreasureRig.Create();
        // Two rows share level 2 and differ in quality, so the second sort key is tested too; the
        // counts 4, 5 and 6 show that each count travels with its id.
        int a = TreasureRig.Treasure(9001, 2, 3), b = TreasureRig.Treasure(9002, 1, 1), c = TreasureRig.Treasure(9003, 2, 1);
        TreasureRig.Hold((a, 4), (b, 5), (c, 6));
        var first = StoreManager.bagInfo.treasureList[0];

        TreasurePanelView.sortItem(StoreManager.bagInfo.treasureList);

        var rows = StoreManager.bagInfo.treasureList.Select(t => (DataTableManager.itemTable[t.id].level, DataTableManager.itemTable[t.id].quality, t.num));
        Assert.Equal(new[] { (1, 1, 5), (2, 1, 6), (2, 3, 4) }, rows);
        // Ids and counts move between the entries; the entries stay where they were.
        Assert.Same(first, StoreManager.bagInfo.treasureList[0]);
    }

    /// <summary>
    /// Level 2 and quality 3 make each first treasure worth 6, level 4 and quality 1 make each
    /// second worth 4: counts of 3 and 5 give 18 + 20 = 38. A count of 0 adds nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0 }, 0)]
    [InlineData(new[] { 3, 0 }, 3 * 2 * 3)]
    [InlineData(new[] { 3, 5 }, 3 * 2 * 3 + 5 * 4 * 1)]
    [InlineData(new[] { 0, 7 }, 7 * 4)]
    public void Total_wealth_is_the_sum_of_count_times_level_times_quality(int[] counts, int wealth)
    {
        TreasureRig.Create();
        TreasureRig.Hold((TreasureRig.Treasure(9001, 2, 3), counts[0]), (TreasureRig.Treasure(9002, 4, 1), counts[1]));

        Assert.Equal(wealth, TreasurePanelView.getTotalWealth());
    }

    [Theory]
    [InlineData(49, false, false, false)]
    [InlineData(50, true, false, false)]
    [InlineData(499, true, false, false)]
    [InlineData(500, true, true, false)]
    [InlineData(4999, true, true, false)]
    [InlineData(5000, true, true, true)]
    public void Wealth_reaches_the_tiers_at_50_500_and_above_4999(int wealth, bool t50, bool t500, bool t5000)
    {
        // The expected order relies on WealthTier.All running from the lowest tier to the highest.
        Assert.Equal(new[] { t50, t500, t5000 }, WealthTier.All.Select(t => t.reached(wealth)));
    }

    /// <summary>
    /// All four rows fit 300 + 30 × level × (quality + 1). Level 3 and quality 2 give 300 + 270 =
    /// 570; quality 0 still sells, for 330.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 570)]
    [InlineData(1, 1, 360)]
    [InlineData(6, 5, 1380)]
    [InlineData(1, 0, 330)]
    public void A_treasure_sells_for_its_quality_and_level(int level, int quality, int coins)
    {
        Assert.Equal(coins, TreasurePanelView.getSellPrice(new ModelItem { level = level, quality = quality }));
    }

    /// <summary>
    /// The weight depends on skill minus treasure level: 90 from two above, 70 at one above, 50
    /// when equal, 15 at one below, 0 from two below. A high weight means less training.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 90)]
    [InlineData(3, 1, 90)]
    [InlineData(3, 2, 70)]
    [InlineData(3, 3, 50)]
    [InlineData(3, 4, 15)]
    [InlineData(3, 5, 0)]
    [InlineData(1, 6, 0)]
    public void The_crafting_weight_falls_as_the_treasure_outranks_the_skill(int skill, int treasure, int weight)
    {
        Assert.Equal(weight, TreasurePanelView.getExpWeight(skill, treasure));
    }

    /// <summary>
    /// Weight 0 lets all 1000 rolls train. Weights 90 and 50 should give about 100 and 500 hits;
    /// the bands reach roughly four standard deviations to each side.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 1000, 1000)]
    [InlineData(3, 1, 60, 140)]
    [InlineData(3, 3, 440, 560)]
    public void Crafting_trains_the_skill_on_the_share_of_rolls_below_100_minus_the_weight(int skill, int treasure, int least, int most)
    {
        HeadlessPlatform.Install(7);
        int hits = Enumerable.Range(0, 1000).Count(_ => TreasurePanelView.isAddExpPoint(skill, treasure));

        Assert.InRange(hits, least, most);
    }

    [Fact]
    public void The_bonus_text_lists_each_bonus_above_0_then_the_full_endurance_without_a_last_break()
    {
        TreasureRig.Create();
        int id = TreasureRig.Treasure(9001, 1, 1, endure: 100, atk: 30);

        Assert.Equal("Attack +30\nEndurance:100/100", ArtifactBonusText.getTreasureInfoByID(id));
        // Changing the row in place is enough, because the text is built from the table on each
        // call. The cooldown bonus is stored as 4 and shown as -4.
        DataTableManager.treasuretable[id].cureCD = 4;
        DataTableManager.treasuretable[id].exp = 12;
        Assert.Equal("Experience gain +12%\nAttack +30\nCure cooldown -4\nEndurance:100/100", ArtifactBonusText.getTreasureInfoByID(id));
    }

    [Fact]
    public void Every_shipped_treasure_has_a_bonus_and_a_price_and_its_artifact_a_durability()
    {
        TreasureRig.Create();
        var treasures = DataTableManager.itemTable.Values.Where(r => r.type == 5).ToList();

        Assert.NotEmpty(treasures);
        Assert.All(treasures, r =>
        {
            Assert.True(DataTableManager.treasuretable.TryGetValue(r.id, out var t), $"treasure {r.id} has no treasure row");
            Assert.True(t!.endure > 0, $"treasure {r.id} has no durability");
            Assert.True(r.level >= 1 && r.quality >= 1, $"treasure {r.id} is worth nothing");
            // The text has no final line break, so a break proves that at least one bonus line
            // stands before the endurance line.
            Assert.Contains('\n', ArtifactBonusText.getTreasureInfoByID(r.id));
        });
    }
}
