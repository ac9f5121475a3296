/*
 * These tests check the artifact panel's static rules without opening it: slots by level, sale
 * value, bonus text, lowest worn endurance, sort order and the full bag. They read the static
 * tables and bag, which the constructor sets up anew before each case. Some replace a treasure row
 * to fix the numbers they expect.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Progression;
using Tombfang.Game.Tests.Fixtures;
using static Tombfang.Game.Tests.Progression.Artifacts.ArtifactRig;

namespace Tombfang.Game.Tests.Progression.Artifacts;

[Collection(StaticsCollection.Name)]
public sealed class ArtifactRulesTests
{
    /// <summary>
    /// xUnit builds a new instance for each case, so the tables Arti reads are loaded and both
    /// artifact lists are empty every time.
    /// </summary>
    public ArtifactRulesTests() => Create();

    /// <summary>
    /// The cases stand on both sides of each threshold, 5, 10, 20, 30 and 40; level 80 shows that
    /// the count stops at 6.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(9, 2)]
    [InlineData(10, 3)]
    [InlineData(19, 3)]
    [InlineData(20, 4)]
    [InlineData(29, 4)]
    [InlineData(30, 5)]
    [InlineData(39, 5)]
    [InlineData(40, 6)]
    [InlineData(80, 6)]
    public void The_player_level_opens_the_wearing_slots(int level, int slots) =>
        Assert.Equal(slots, ArtifactPanelView.slotsForLevel(level));

    /// <summary>
    /// At 3 coins a point for 514, an endurance of 0.2 gives 0.6, which is cut to 0 and then raised
    /// to the minimum of 1.
    /// </summary>
    [Theory]
    [InlineData(514, 190, 570)]
    [InlineData(514, 95, 285)]
    [InlineData(514, 0.2, 1)]
    [InlineData(514, 0, 1)]
    [InlineData(501, 130, 360)]
    [InlineData(523, 219.9, 659)]
    public void An_artifact_sells_for_the_treasure_price_times_the_endurance_left_cut_and_at_least_1(int id, double endure, int coins) =>
        Assert.Equal(coins, ArtifactPanelView.getSellValue(Arti(id, endure)));

    [Fact]
    public void The_bonus_text_lists_each_bonus_above_zero_then_the_endurance()
    {
        DataTableManager.treasuretable[501] = new ModelTreasure { id = 501, atk = 30, endure = 100 };
        Assert.Equal("Attack +30\nEndurance:100/100", ArtifactPanelView.getTreasureInfoByID(501));
        // The endurance left is rounded up for display, so 37.2 reads 38.
        Assert.Equal("Attack +30\nEndurance:38/100", ArtifactPanelView.getTreasureInfo(Arti(501, 37.2)));
    }

    [Fact]
    public void The_bonus_text_keeps_the_column_order_percent_endings_and_the_shortening_cure_cooldown()
    {
        // The fields are set in a different order from the expected lines, so the order must come
        // from the text builder. Bonuses left at zero give no line.
        DataTableManager.treasuretable[501] = new ModelTreasure { id = 501, beast = 4, cureCD = 2, exp = 5, watch = 1, endure = 50 };
        Assert.Equal("Sight +1\nExperience gain +5%\nCure cooldown -2\nBeast range +4%\nEndurance:50/50",
            ArtifactPanelView.getTreasureInfoByID(501));
    }

    /// <summary>
    /// The search starts from 100, so both an empty list and a single item at 130 give 100.
    /// </summary>
    [Theory]
    [InlineData(new double[0], 100f)]
    [InlineData(new[] { 55.5, 8.25 }, 8.25f)]
    [InlineData(new[] { 130.0 }, 100f)]
    public void The_low_endurance_mark_reads_the_lowest_worn_endurance_from_100(double[] worn, float lowest)
    {
        foreach (double e in worn) StoreManager.bagInfo.artiEquipList.Add(Arti(501, e));
        Assert.Equal(lowest, ArtifactPanelView.hasLowEndureItem());
    }

    [Fact]
    public void The_bag_sorts_by_level_then_quality_then_id_then_endurance()
    {
        var list = new List<Item> { Arti(523), Arti(514), Arti(502, 20), Arti(504), Arti(502, 10), Arti(501) };
        // The 7 is put on the entry for 523, yet it is expected at place 0 after the sort, when
        // that place holds 501.
        list[0].p0 = 7;

        ArtifactPanelView.sortItem(list);

        Assert.Equal(new[] { (501, 130.0), (502, 10), (502, 20), (504, 130), (514, 190), (523, 220) }, list.Select(i => (i.id, i.endure)));
        Assert.Equal(7, list[0].p0);
    }

    [Theory]
    [InlineData(59, false)]
    [InlineData(60, true)]
    public void The_bag_is_full_at_sixty(int count, bool full)
    {
        var rig = Create();
        for (int i = 0; i < count; i++) StoreManager.bagInfo.artiList.Add(Arti(501));

        Assert.Equal(full, ArtifactPanelView.checkArtiBagFull());
        // The check raises the tip itself. The text is read only while the tip is up, so at 59 the
        // expected value is empty.
        Assert.Equal(full ? "Your bag is full!" : "", rig.Rig.Popups.tipsTop.isUp ? rig.Rig.Popups.tipsTop.msgTxt.Text : "");
    }
}
