/*
 * Checks the daily reward video: what it pays, when the next may be asked for and what happens
 * when a show is refused or fails. A request that passes the day, wait and limit checks shows a
 * video; its end stamps lrt_99 and brings up the collect button, and collecting pays and raises
 * dgt_99. VideoRig supplies the ad network, the clock and the player's counters, so the tests can
 * set the day's state directly.
 */
using Tombfang.Engine.Services;
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Videos;

[Collection(StaticsCollection.Name)]
public sealed class DailyVideoTests
{
    /// <summary>
    /// The pay fits 8 plus a third of the count, rounded up: 4 videos give 8 + 2 = 10 and 18 give 8
    /// + 6 = 14, but 23 still gives 15, as 19 does. A wait of 300 seconds follows counts of 3, 6
    /// and 18, not a count of 0.
    /// </summary>
    public static TheoryData<int, int, int> Ladder => new()
    {
        // videos collected today, diamonds for the next, wait after the last
        { 0, 8, 0 }, { 1, 9, 0 }, { 2, 9, 0 }, { 3, 9, 300 }, { 4, 10, 0 }, { 6, 10, 300 },
        { 18, 14, 300 }, { 19, 15, 0 }, { 23, 15, 0 },
    };

    [Theory]
    [MemberData(nameof(Ladder))]
    public void The_reward_grows_with_the_day_and_every_third_video_starts_a_wait(int watched, int diamonds, int wait)
    {
        var v = VideoRig.Create();
        v.Info.dgt_99 = watched;
        Assert.Equal(diamonds, RewardVedio.getRewardCount());
        Assert.Equal(wait, RewardVedio.inst!.getRewardCD());
    }

    [Theory]
    [InlineData(VideoResult.Finished)]
    [InlineData(VideoResult.Skipped)]
    public void A_watched_video_shows_the_collect_button_which_pays_diamonds_and_one_item_4(VideoResult how)
    {
        var v = VideoRig.Create();
        var daily = RewardVedio.inst!;
        // With four collected the next pays 10, the amount checked below.
        v.Info.dgt_99 = 4;
        int diamonds = v.Info.diamond, items = StoreManager.ownItemNum(4);
        v.Ui.rewardVedioPanel.show();
        daily.btnGift.Click();
        Assert.Equal(IVideoAdNetwork.RewardedPlacement, v.Net.Showing?.Placement);
        // The clock moves while the video runs, so the later check shows that lrt_99 holds the
        // time the video ended and not when it was asked for.
        v.AdvanceClock(20);
        v.EndVideo(how);

        Assert.False(daily.btnGift.ActiveSelf);
        Assert.True(daily.btnReward.IsVisible);
        Assert.Equal(v.Now, v.Info.lrt_99, 3);
        // Payment hangs on this click: it adds the diamonds and the item, counts the video and
        // closes the panel.
        daily.btnReward.Click();

        Assert.Equal(diamonds + 10, v.Info.diamond);
        Assert.Equal(items + 1, StoreManager.ownItemNum(4));
        Assert.Equal(5, v.Info.dgt_99);
        Assert.Equal(1, v.Info.tvnum);
        Assert.False(v.Ui.rewardVedioPanel.ActiveSelf);
        Assert.Contains("vedioGetReward", HeadlessPlatform.Analytics.Names);
    }

    [Theory]
    [InlineData("day not known")]
    [InlineData("wait not over")]
    [InlineData("day used up")]
    public void A_refused_request_shows_nothing_and_opens_no_waiting_panel(string why)
    {
        // The network starts out not ready, so a request that got past the checks would show up as
        // a waiting panel or an initialised network.
        var v = VideoRig.Create(networkReady: false);
        switch (why)
        {
            case "day not known": DailyReset.day = -1; break;
            // Half a second short of the 300 that a count of 3 calls for.
            case "wait not over": v.Info.dgt_99 = 3; v.Info.lrt_99 = v.Now - 299.5; break;
            default: v.Info.dgt_99 = 24; break;
        }
        RewardVedio.inst!.clickRequstReward();
        // Gives a waiting panel that opens late the time to appear.
        v.Frames(120);
        Assert.True(v.Net.Showing == null, why);
        Assert.False(v.Waiting.ActiveSelf, why);
        Assert.False(v.Net.IsInitialized, why);
    }

    [Fact]
    public void The_wait_after_the_third_video_ends_at_exactly_five_minutes()
    {
        var v = VideoRig.Create();
        v.Info.dgt_99 = 3;
        // The limit is inclusive: 299.5 seconds are refused, 300 are enough.
        v.Info.lrt_99 = v.Now - 300;
        RewardVedio.inst!.clickRequstReward();
        Assert.NotNull(v.Net.Showing);
    }

    [Fact]
    public void The_twenty_fourth_video_ends_the_day_until_the_daily_reset()
    {
        var v = VideoRig.Create();
        // At 23 no wait applies, as it is not a multiple of three, so the daily limit alone
        // decides between the two checks.
        v.Info.dgt_99 = 23;
        Assert.True(RewardVedio.inst!.isOnReady);
        v.Info.dgt_99 = 24;
        Assert.False(RewardVedio.inst.isOnReady);
    }

    [Fact]
    public void A_failing_analytics_service_does_not_keep_the_reward_back()
    {
        var v = VideoRig.Create();
        HeadlessPlatform.Analytics.Fail = true;
        int diamonds = v.Info.diamond;
        RewardVedio.inst!.clickRequstReward();
        v.EndVideo(VideoResult.Finished);
        RewardVedio.inst.clickGetReward();
        // No video has been collected yet, so the pay is the base amount with nothing added.
        Assert.Equal(diamonds + RewardVedio.baseDiamond, v.Info.diamond);
        Assert.Equal(1, v.Info.dgt_99);
    }

    [Fact]
    public void A_failed_show_says_so_and_gives_nothing()
    {
        var v = VideoRig.Create();
        v.Net.FailShows = true;
        RewardVedio.inst!.clickRequstReward();
        v.Frames(2);
        Assert.Equal("Video loading failed!", v.MessageShown);
        Assert.False(RewardVedio.inst.btnReward.ActiveSelf);
        // The time stamp stays at zero, so a failed show does not start a wait.
        Assert.Equal(0.0, v.Info.lrt_99);
    }
}
