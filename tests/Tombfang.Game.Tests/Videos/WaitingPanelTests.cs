/*
 * Checks the panel that holds the player while a video loads, which ends with the video, a cancel
 * or a time limit. Most tests build the rig with the network not yet started, so a request has to
 * open the panel, and then step seconds of frames to see what is shown. The pending request lives
 * in static state, so several tests run on past the end of a wait to show that an old, cancelled
 * or expired request does not come back.
 */
using Tombfang.Engine.Services;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Videos;

[Collection(StaticsCollection.Name)]
public sealed class WaitingPanelTests
{
    [Fact]
    public void The_first_request_starts_the_network_out_of_test_mode_and_waits_then_shows_the_video()
    {
        var v = VideoRig.Create(networkReady: false);
        RewardVedio.inst!.clickRequstReward();

        Assert.True(v.Net.IsInitialized);
        Assert.Equal(VideoSettings.GAME_ID, v.Net.GameId);
        Assert.False(v.Net.TestMode);
        Assert.True(v.Waiting.ActiveSelf);
        Assert.Null(v.Net.Showing);
        // No frame has run since the request, so the bar still stands at its start value.
        Assert.Equal(VideoAdLoading.BASE_V, VideoAdLoading.inst!.degree.Value, 3);

        v.Seconds(1.5); // the video loads in 1 s, then the full bar holds for 1 s
        Assert.True(v.Waiting.ActiveSelf);
        Assert.Equal(1f, VideoAdLoading.inst.degree.Value);
        // 2.5 s in all outlasts the 1 s load and the 1 s hold, so the panel has closed by now.
        v.Seconds(1);
        Assert.False(v.Waiting.ActiveSelf);
        Assert.Equal(IVideoAdNetwork.RewardedPlacement, v.Net.Showing?.Placement);
    }

    [Fact]
    public void Test_mode_is_a_setting_of_the_installation()
    {
        // Set before the request, because the request is what starts the network. The variable
        // belongs to the whole process, so the finally block clears it even when an assertion
        // throws.
        Environment.SetEnvironmentVariable(VideoSettings.ENV_TEST_MODE, "1");
        try
        {
            var v = VideoRig.Create(networkReady: false);
            RewardVedio.inst!.clickRequstReward();
            Assert.True(v.Net.TestMode);
        }
        finally { Environment.SetEnvironmentVariable(VideoSettings.ENV_TEST_MODE, null); }
    }

    [Fact]
    public void A_free_video_that_waited_ends_in_the_free_video_not_in_an_older_request()
    {
        var v = VideoRig.Create(networkReady: false);
        // The death screen asked for a revive video earlier; the network was not supported then.
        v.Net.IsSupported = false;
        // This refused request must leave nothing pending, or the wait below could end in a
        // revive.
        RelifeVedio.inst!.loadRelifeAD();
        v.Net.IsSupported = true;
        int revives = UIManager.relifeTime;

        FreeVideoAd.inst!.showAD();
        Assert.True(v.Waiting.ActiveSelf);
        v.Seconds(3);

        Assert.Equal(IVideoAdNetwork.VideoPlacement, v.Net.Showing?.Placement);
        Assert.Equal(revives, UIManager.relifeTime);
        Assert.False(RelifeVedio.inst.relifeEnable);
    }

    [Theory]
    [InlineData("cancel")]
    [InlineData("close")]
    public void A_cancelled_wait_never_shows_the_video(string how)
    {
        var v = VideoRig.Create(networkReady: false);
        RewardVedio.inst!.clickRequstReward();
        (how == "cancel" ? VideoAdLoading.inst!.btnCancel : v.Waiting.closeButton).Click();
        Assert.False(v.Waiting.ActiveSelf);
        // Five seconds is well past load and hold, so a request still pending would have shown its
        // video.
        v.Seconds(5);
        Assert.Null(v.Net.Showing);
        Assert.Equal(VideoAdLoading.MISSION_NONE, VideoAdLoading.LoadingMission);
    }

    [Fact]
    public void A_network_without_videos_ends_the_wait_at_the_time_limit_with_a_message()
    {
        var v = VideoRig.Create(networkReady: false);
        v.Net.NoFill = true;
        RewardVedio.inst!.clickRequstReward();
        // One second short of the limit and then 1.1 s more puts the limit between the two checks,
        // with 0.1 s to spare.
        v.Seconds(VideoAdLoading.TIME_LIMIT - 1);
        Assert.True(v.Waiting.ActiveSelf);
        v.Seconds(1.1);
        Assert.False(v.Waiting.ActiveSelf);
        Assert.Equal(DEF.getLLStr(VideoAdLoading.TEXT_NO_VIDEO), v.MessageShown);
        // Videos are available again, but the expired request must not be served late.
        v.Net.NoFill = false;
        v.Seconds(3);
        Assert.Null(v.Net.Showing);
    }

    [Fact]
    public void A_video_not_ready_again_after_one_was_waits_instead_of_failing()
    {
        var v = VideoRig.Create();
        RelifeVedio.inst!.loadRelifeAD();
        v.EndVideo(VideoResult.Finished);
        // The flag stays true after the video has ended, so it cannot tell whether another video
        // is ready; the request below has to wait for the network itself.
        Assert.True(Core.Root.rewardLoaded);
        RelifeVedio.inst.loadRelifeAD(); // revives, using the watched video

        v.Net.NoFill = true;
        RewardVedio.inst!.clickRequstReward();
        v.Frames(2);
        Assert.Equal("", v.MessageShown);
        Assert.True(v.Waiting.ActiveSelf);
    }

    [Fact]
    public void An_unsupported_network_opens_no_panel_and_shows_nothing()
    {
        var v = VideoRig.Create(networkReady: false);
        v.Net.IsSupported = false;
        RewardVedio.inst!.clickRequstReward();
        FreeVideoAd.inst!.showAD();
        RelifeVedio.inst!.loadRelifeAD();
        // 200 frames are about 3.3 s, longer than a load and hold would take.
        v.Frames(200);
        Assert.False(v.Waiting.ActiveSelf);
        Assert.Null(v.Net.Showing);
    }
}
