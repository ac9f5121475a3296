/*
 * Follows the paid refresh of the trader's offers from button to confirmation to result. The price
 * starts at 5 diamonds and rises by one with each refresh counted in resetShop, which the daily
 * reset sets back to 0. A paid refresh closes the trader and draws new offers, while a refused one
 * must leave diamonds, offers and done trades as they were.
 */
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using static Tombfang.Game.Tests.Progression.Trader.TraderRig;

namespace Tombfang.Game.Tests.Progression.Trader;

[Collection(StaticsCollection.Name)]
public sealed class ArtifactTradeRerollTests
{
    /// <summary>
    /// The confirmation is accepted in the refused case as well, so a lack of diamonds is tested
    /// through the same taps as a paid refresh.
    /// </summary>
    private static void Reroll(TraderRig t)
    {
        t.Open();
        t.Rig.Tap(t.View.btnReset);
        t.Rig.Tap(t.Rig.Popups.confirmYes);
    }

    [Fact]
    public void Re_rolls_cost_5_then_6_then_7_diamonds_and_the_next_day_5_again()
    {
        var t = Create(new[] { 21 }, Array.Empty<int>());
        t.Actor.diamond = 100;
        var asked = new List<string>();

        for (int i = 0; i < 3; i++)
        {
            // Each refresh closes the trader, so it has to be opened again before the next tap.
            t.Open();
            t.Rig.Tap(t.View.btnReset);
            asked.Add(t.Rig.Popups.confirmText.Text);
            t.Rig.Tap(t.Rig.Popups.confirmYes);
        }

        Assert.Equal(new[] { 5, 6, 7 }.Select(d => $"Refresh the trader's offers for {d} diamonds?"), asked);
        // 5 + 6 + 7 = 18 diamonds are spent, with resetShop at 0, 1 and 2 when the prices are
        // asked.
        Assert.Equal(100 - 18, t.Actor.diamond);
        Assert.Equal(3, t.Actor.resetShop);
        Assert.Equal(new[] { "resetShop", "resetShop", "resetShop" }, HeadlessPlatform.Analytics.Names.Where(n => n == "resetShop"));

        // The day is moved one past the actor's stored day so that the reset treats it as a new
        // one.
        DailyReset.day = t.Actor.day + 1;
        DailyReset.dailyReset();
        Assert.Equal(0, t.Actor.resetShop);
    }

    [Fact]
    public void A_re_roll_closes_the_trader_draws_a_new_day_and_forgets_done_daily_trades_only()
    {
        var t = Create(new[] { 21, 30 }, Array.Empty<int>(), 21);
        // Taken before the refresh, this is what the done list must shrink to: the daily trade 21
        // drops out and the one-offs keep their order.
        var oneOffs = t.Actor.treasureTrade.Where(id => id != 21).ToList();
        t.Actor.diamond = 5;

        Reroll(t);

        Assert.False(t.Rig.Ui.treasureTradePanel.ActiveSelf);
        Assert.Equal(0, t.Actor.diamond);
        Assert.Equal(oneOffs, t.Actor.treasureTrade);
        Assert.InRange(t.Actor.tlist.Count, 5, 6);
    }

    [Fact]
    public void Too_few_diamonds_change_nothing()
    {
        var t = Create(new[] { 21, 30 }, Array.Empty<int>(), 21);
        // A copy is needed, because comparing the live list with itself would hide a change made
        // in place.
        var done = t.Actor.treasureTrade.ToList();
        // One diamond below the first price of 5.
        t.Actor.diamond = 4;

        Reroll(t);

        Assert.Equal((4, 0), (t.Actor.diamond, t.Actor.resetShop));
        Assert.Equal(new[] { 21, 30 }, t.Actor.tlist);
        Assert.Equal(done, t.Actor.treasureTrade);
        Assert.True(t.Rig.Ui.treasureTradePanel.ActiveSelf);
        Assert.Contains("Not enough", t.Rig.Popups.tipsTop.msgTxt.Text);
    }
}
