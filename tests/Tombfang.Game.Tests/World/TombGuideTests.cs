/*
 * Checks the two tomb guides, the panels from which a player picks a level to enter. The theories
 * call the pure level and price rules directly. The facts boot a headless run from an edited save,
 * walk it to the hall, switch on a guide panel and press its entries, then read coins, panel state
 * and current level from static game state. That state is shared, so a run starts with
 * GameRun.ResetAll and the class sits in the statics collection.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Root;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.World;

[Collection(StaticsCollection.Name)]
public sealed class TombGuideTests
{
    /// <summary>
    /// A deepest level of 7 gives the even levels 2, 4 and 6 and then 7 itself, while 8 is even
    /// already and appears once. The row for 45 stops at 30, after fifteen entries, so there the
    /// deepest level is not offered.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(1, new int[0])]
    [InlineData(2, new[] { 2 })]
    [InlineData(3, new[] { 2, 3 })]
    [InlineData(4, new[] { 2, 4 })]
    [InlineData(7, new[] { 2, 4, 6, 7 })]
    [InlineData(8, new[] { 2, 4, 6, 8 })]
    [InlineData(9, new[] { 2, 4, 6, 8, 9 })]
    [InlineData(45, new[] { 2, 4, 6, 8, 10, 12, 14, 16, 18, 20, 22, 24, 26, 28, 30 })]
    public void The_guide_offers_two_the_even_levels_below_the_deepest_and_the_deepest(int deepest, int[] levels) =>
        Assert.Equal(levels, TombGuideViewV1.levelsOffered(deepest));

    /// <summary>
    /// The rows pin both sides of the steps: 14 still costs 100 and 15 costs 150, 24 still costs
    /// 200 and 25 costs 250. Level 40 shows the price staying at 250.
    /// </summary>
    [Theory]
    [InlineData(1, 50)]
    [InlineData(9, 50)]
    [InlineData(10, 100)]
    [InlineData(14, 100)]
    [InlineData(15, 150)]
    [InlineData(20, 200)]
    [InlineData(24, 200)]
    [InlineData(25, 250)]
    [InlineData(40, 250)]
    public void The_old_guides_altar_price_grows_with_the_player_level(int level, int price) =>
        Assert.Equal(price, TombGuide.altarPrice(level));

    /// <summary>
    /// The save must be stored before Boot for the run to start with these values, and the panel is
    /// looked up only after arrival in the hall.
    /// </summary>
    private static (GameRun Run, TombGuideViewV1 Guide) OpenGuide(int deepest, int coins)
    {
        GameRun.ResetAll();
        GameRun.StoreReturningPlayer(edit: a => { a.maxDarkTombLevel = deepest; a.coin = coins; });
        var run = GameRun.Boot();
        run.StepUntilArrivedIn("hall");
        var panel = run.Find("Root/GameUI/TombGuidePanelV1").GameObject;
        panel.SetActive(true);
        return (run, panel.GetComponent<TombGuideViewV1>()!);
    }

    [Fact]
    public void A_paid_entry_closes_the_guide_and_goes_down_to_its_level()
    {
        var (run, guide) = OpenGuide(deepest: 9, coins: 100);
        // Each price is ten times the level, so the offered levels 2, 4, 6, 8 and 9 cost 20 to 90.
        Assert.Equal(new[] { 20, 40, 60, 80, 90 }, guide.entries.Select(e => e.coin));
        Assert.Contains(DEF.getLLStr(2003) + " 9 - 90 " + DEF.getLLStr(1086), guide.entries[^1].name.Text);
        guide.entries[^1].button.Click();
        Assert.Equal(10, StoreManager.actorInfo.coin);
        Assert.False(guide.panel.ActiveSelf);
        Assert.Equal((9, -1), (SceneManager.curLevel, SceneManager.bossLevelId));
        run.StepUntilArrivedIn("level_2_3");
    }

    [Fact]
    public void An_entry_the_player_cannot_pay_changes_nothing()
    {
        var (run, guide) = OpenGuide(deepest: 9, coins: 50);
        // Entry 2 is level 6 at 60 coins, ten more than the player holds.
        guide.entries[2].onClick();
        Assert.Equal(50, StoreManager.actorInfo.coin);
        Assert.True(guide.panel.ActiveSelf);
        Assert.Equal(0, SceneManager.curLevel);
        Assert.Equal("hall", run.Root.nextScene);
    }

    [Fact]
    public void The_old_guide_marks_levels_locked_current_and_passed_and_a_locked_one_does_nothing()
    {
        GameRun.ResetAll();
        GameRun.StoreReturningPlayer(edit: a => a.maxDarkTombLevel = 5);
        var run = GameRun.Boot();
        run.StepUntilArrivedIn("hall");
        var panel = run.Find("Root/GameUI/TombGuidePanel").GameObject;
        panel.SetActive(true);
        var view = panel.GetComponent<TombGuideView>()!;
        // Entries of other modes are filtered out first, because ToDictionary throws on a repeated
        // id.
        var byId = view.entries.Where(e => e.mode == TombGuide.MODE_LEVEL).ToDictionary(e => e.id);
        Assert.Equal((false, DEF.COLOR_RED), (byId[6].pulse, byId[6].name.Color));
        Assert.Equal((true, DEF.COLOR_QING), (byId[5].pulse, byId[5].icon.Color));
        Assert.Equal((false, DEF.COLOR_DEEP_GREY), (byId[4].pulse, byId[4].name.Color));

        byId[6].onClick();
        Assert.Equal(0, SceneManager.curLevel);
        byId[4].onClick();
        Assert.Equal(4, SceneManager.curLevel);
        Assert.False(view.panel.ActiveSelf);
    }
}
