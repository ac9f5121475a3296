/*
 * Drives the revive button and the free diamond video through the HUD, with VideoRig stepping a
 * local ad network frame by frame. A test makes a request, ends or fails the video, lets a few
 * frames carry the answer, then reads the button text, the reward button, the message box or the
 * player's counters. The handlers and counters are static, so each test that touches them builds a
 * fresh rig first and compares counts with a value read beforehand.
 */
using Tombfang.Engine.Services;
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Videos;

[Collection(StaticsCollection.Name)]
public sealed class RelifeAndFreeVideoTests
{
    [Fact]
    public void A_watched_revive_video_turns_the_button_into_revive_and_the_next_press_revives()
    {
        var v = VideoRig.Create();
        v.Ui.deadMask.SetActive(true);
        var relife = RelifeVedio.inst!;
        Assert.Equal(DEF.getLLStr(RelifeVedio.TEXT_WATCH), relife.textVideo.Text);
        int revives = UIManager.relifeTime;

        // Even a skipped video earns the revive, but this press must not spend it: the count and
        // the mask stay as they were.
        v.Ui.btnRelifeVideo.Click();
        v.EndVideo(VideoResult.Skipped);
        Assert.Equal(DEF.getLLStr(RelifeVedio.TEXT_REVIVE), relife.textVideo.Text);
        Assert.Equal(revives, UIManager.relifeTime);
        Assert.True(v.Ui.deadMask.ActiveSelf);

        // The second press uses up the watched video, so relifeEnable falls back to false and no
        // new video starts.
        v.Ui.btnRelifeVideo.Click();
        Assert.Equal(revives + 1, UIManager.relifeTime);
        Assert.False(v.Ui.deadMask.ActiveSelf);
        Assert.False(relife.relifeEnable);
        Assert.Null(v.Net.Showing);
    }

    [Fact]
    public void A_failed_revive_video_says_so_and_revives_nobody()
    {
        var v = VideoRig.Create();
        v.Net.FailShows = true;
        v.Ui.deadMask.SetActive(true);
        v.Ui.btnRelifeVideo.Click();
        v.Frames(2);
        Assert.Equal("Video loading failed!", v.MessageShown);
        Assert.False(RelifeVedio.inst!.relifeEnable);
    }

    /// <summary>
    /// The rolls sit on both edges of each band: 0 to 1 pays 5, 2 to 6 pays 3, 7 to 19 pays 2 and
    /// 20 to 99 pays 1.
    /// </summary>
    public static TheoryData<int, int> Rolls => new()
    {
        { 0, 5 }, { 1, 5 }, { 2, 3 }, { 6, 3 }, { 7, 2 }, { 19, 2 }, { 20, 1 }, { 99, 1 },
    };

    [Theory]
    [MemberData(nameof(Rolls))]
    public void The_free_video_pays_by_its_roll(int roll, int diamonds) => Assert.Equal(diamonds, FreeVideoAd.rewardFor(roll));

    [Fact]
    public void A_free_video_releases_the_stick_counts_once_collected_and_pays_one_to_five_diamonds()
    {
        var v = VideoRig.Create();
        var free = FreeVideoAd.inst!;
        int diamonds = v.Info.diamond;
        free.btnShow.Click();
        Assert.Equal(IVideoAdNetwork.VideoPlacement, v.Net.Showing?.Placement);
        Assert.Contains("showAD", HeadlessPlatform.Analytics.Names);
        v.EndVideo(VideoResult.Finished);
        Assert.True(free.btnReward.ActiveSelf);
        // Finishing the video only offers the reward; the daily count moves when the button is
        // clicked.
        Assert.Equal(0, v.Info.dgt1);

        free.btnReward.Click();
        Assert.False(free.btnReward.ActiveSelf);
        Assert.Equal(1, v.Info.dgt1);
        // The roll is not scripted here, so only the range of the payout can be checked.
        Assert.InRange(v.Info.diamond - diamonds, 1, 5);
    }

    [Fact]
    public void A_failed_free_video_shows_nothing_at_all()
    {
        var v = VideoRig.Create();
        v.Net.FailShows = true;
        FreeVideoAd.inst!.showAD();
        v.Frames(2);
        Assert.Equal("", v.MessageShown);
        Assert.False(FreeVideoAd.inst.btnReward.ActiveSelf);
    }

    [Theory]
    [InlineData("off", false)]
    [InlineData("day not known", false)]
    [InlineData("day used up", false)]
    [InlineData("59 s after the last", false)]
    [InlineData("60 s after the last", true)]
    public void The_free_video_keeps_to_its_limits(string when, bool shown)
    {
        var v = VideoRig.Create();
        var free = FreeVideoAd.inst!;
        switch (when)
        {
            case "off": v.Info.adOn = false; break;
            case "day not known": DailyReset.day = -1; break;
            case "day used up": v.Info.dgt1 = FreeVideoAd.MAX_REWARD_TIME_DAILY; break;
            default:
                free.showAD();
                v.EndVideo(VideoResult.Skipped);
                // The clock moves apart from the frames, so the 59 s case stays under the limit
                // although two seconds of frames follow.
                v.AdvanceClock(when.StartsWith("59", StringComparison.Ordinal) ? 59 : 60);
                v.Seconds(2); // the placement loads again
                break;
        }
        free.showAD();
        Assert.Equal(shown, v.Net.Showing != null);
    }
}
