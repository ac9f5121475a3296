/*
 * Opens the wealth panel on a bag of known worth and checks the tier claims, the colours of the
 * tier lines and the leaderboard report. Open fills the bag, signs in if asked, shows the panel
 * and pumps the cloud once, in that order, because the report goes out with the showing. Claims
 * change the static store and the tiers' claimed state. The leaderboard button works only after a
 * report has got through, which the view keeps in send.
 */
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Shops;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Interface;

namespace Tombfang.Game.Tests.Shops;

/// <summary>The wealth panel: its claims once a day per tier, its lines, and the score it reports to the local leaderboard.</summary>
[Collection(StaticsCollection.Name)]
public sealed class WealthPanelTests
{
    /// <summary>A bag worth exactly the wealth asked: treasures of level 1 and quality 1.</summary>
    private static (InterfaceRig rig, WealthPanelView view) Open(int wealth, bool signedIn = false)
    {
        var rig = TreasureRig.Create();
        // At level 1 and quality 1 each treasure is worth 1, so the count is the wealth.
        TreasureRig.Hold((TreasureRig.Treasure(9001, 1, 1), wealth));
        if (signedIn)
        {
            HeadlessPlatform.Cloud.Authenticate(_ => { });
            Tombfang.Game.Core.Root.inited = true;
        }
        rig.Ui.wealthPanel.show();
        HeadlessPlatform.Cloud.Pump();
        return (rig, rig.Ui.wealthView!);
    }

    /// <summary>
    /// Each pair stands one below a threshold and right on it. The last column counts item 911,
    /// which the lowest tier pays 10 of and the top tier 20.
    /// </summary>
    [Theory]
    [InlineData(49, 0, "Your wealth has not reached this tier yet.", 0)]
    [InlineData(50, 0, null, 10)]
    [InlineData(4999, 2, "Your wealth has not reached this tier yet.", 0)]
    [InlineData(5000, 2, null, 20)]
    public void A_tier_pays_once_it_is_reached(int wealth, int tier, string? tip, int fragments)
    {
        var (rig, view) = Open(wealth);
        int diamonds = StoreManager.actorInfo.diamond;

        view.claim(WealthTier.All[tier]);

        Assert.Equal(fragments, StoreManager.ownItemNum(911));
        Assert.Equal(tip == null, WealthTier.All[tier].claimed);
        // The second reward of a tier is its diamonds; a refused claim must leave them as they
        // were.
        Assert.Equal(diamonds + (tip == null ? WealthTier.All[tier].rewards[1].num : 0), StoreManager.actorInfo.diamond);
        if (tip != null) Assert.Equal(tip, rig.Popups.tipsTop.msgTxt.Text);
    }

    [Fact]
    public void A_second_claim_of_a_tier_on_the_same_day_says_so_and_adds_nothing()
    {
        var (rig, view) = Open(600);
        rig.Tap(view.btnClaim500);
        // Read after the first claim, so that only what the second one adds would show.
        int diamonds = StoreManager.actorInfo.diamond;

        rig.Tap(view.btnClaim500);

        Assert.Equal("Already claimed today.", rig.Popups.tipsTop.msgTxt.Text);
        Assert.Equal(15, StoreManager.ownItemNum(911));
        Assert.Equal(diamonds, StoreManager.actorInfo.diamond);
    }

    [Fact]
    public void The_top_tier_also_gives_a_dino_gem()
    {
        var (rig, view) = Open(5000);

        rig.Tap(view.btnClaim5000);

        Assert.Equal(1, StoreManager.ownItemNum(2));
    }

    [Fact]
    public void Tier_lines_are_red_below_green_at_and_their_claim_text_white_only_while_it_can_be_claimed()
    {
        // 500 sits exactly on the middle tier, which must already count as reached.
        var (rig, view) = Open(500);
        rig.Tap(view.btnClaim50);

        Assert.Equal("Wealth:50", view.w50.Text);
        Assert.Equal((0f, 1f), (view.w50.Color.R, view.w50.Color.G));
        Assert.Equal((0f, 1f), (view.w500.Color.R, view.w500.Color.G));
        Assert.Equal((1f, 0f), (view.w5000.Color.R, view.w5000.Color.G));
        // The lowest tier is grey because it has just been claimed, the top one because it is out
        // of reach; only the middle one is open.
        Assert.Equal(0.5f, view.btnw50.Color.R, 3);
        Assert.Equal(1f, view.btnw500.Color.R, 3);
        Assert.Equal(0.5f, view.btnw5000.Color.R, 3);
        Assert.Equal("500", view.txtWealth.Text);
    }

    [Fact]
    public void Shown_while_signed_in_the_wealth_goes_to_the_leaderboard_and_its_button_then_shows_it()
    {
        var (rig, view) = Open(321, signedIn: true);

        Assert.True(view.send);
        rig.Tap(view.btnLP);
        // The answer arrives through pumping, so the panel is checked only after these two calls.
        HeadlessPlatform.Cloud.Pump();
        HeadlessPlatform.Cloud.Pump();

        Assert.True(rig.Ui.leaderboardPanel.ActiveSelf);
        Assert.StartsWith("1.   321", rig.Ui.leaderboardPanel.Find<Tombfang.Engine.UI.UiText>("Line1")!.Text);
    }

    [Fact]
    public void Without_sign_in_nothing_is_reported_and_the_leaderboard_button_refuses()
    {
        // The wealth is the same as in the signed-in test, so the missing sign-in makes the
        // difference.
        var (rig, view) = Open(321);

        rig.Tap(view.btnLP);
        HeadlessPlatform.Cloud.Pump();

        Assert.False(view.send);
        Assert.False(rig.Ui.leaderboardPanel.ActiveSelf);
        Assert.Equal("The cloud service is not available. Check your network and sign-in.", rig.Popups.tipsTop.msgTxt.Text);
    }

    [Fact]
    public void A_failed_report_keeps_the_button_refusing()
    {
        var rig = TreasureRig.Create();
        HeadlessPlatform.Cloud.Authenticate(_ => { });
        Tombfang.Game.Core.Root.inited = true;
        // The cloud goes offline after the sign-in and before the showing, so the player is signed
        // in and the report is what fails.
        HeadlessPlatform.Cloud.Offline = true;
        rig.Ui.wealthPanel.show();
        HeadlessPlatform.Cloud.Pump();

        rig.Tap(rig.Ui.wealthView!.btnLP);

        Assert.False(rig.Ui.wealthView.send);
        Assert.Equal("The cloud service is not available. Check your network and sign-in.", rig.Popups.tipsTop.msgTxt.Text);
    }
}
