using Tombfang.Engine.Services;
using Tombfang.Engine.Services.Local;

namespace Tombfang.Engine.Tests.Services;

public sealed class LocalVideoAdNetworkTests
{
    private const string Rewarded = IVideoAdNetwork.RewardedPlacement;
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Both placements get the same length and skip delay. The single update of 0.5 s equals the
    /// loading time, so the returned network is ready at once.
    /// </summary>
    private static LocalVideoAdNetwork ReadyNetwork(float length = 2f, float skippableAfter = 0f)
    {
        var network = new LocalVideoAdNetwork(loadSeconds: 0.5f, placements: new[]
        {
            new VideoPlacement(Rewarded, length, skippableAfter),
            new VideoPlacement(IVideoAdNetwork.VideoPlacement, length, skippableAfter),
        });
        network.Initialize("tombfang-local", testMode: true);
        network.Update(0.5f);
        return network;
    }

    private static void Frames(LocalVideoAdNetwork network, float seconds)
    {
        // Rounding matters because a float division such as 1.5 / (1/60) may land just under 90,
        // and a bare cast would then drop a frame.
        for (int i = 0, n = (int)MathF.Round(seconds / Frame); i < n; i++) network.Update(Frame);
    }

    [Fact]
    public void A_placement_becomes_ready_only_after_start_and_loading()
    {
        var network = new LocalVideoAdNetwork(loadSeconds: 0.5f);
        Assert.False(network.IsReady(Rewarded));
        // Time that passes before Initialize must not count as loading, although this is twice the
        // loading time.
        network.Update(1f);
        Assert.False(network.IsReady(Rewarded));
        network.Initialize("tombfang-local", testMode: true);
        network.Update(0.25f);
        Assert.False(network.IsReady(Rewarded));
        network.Update(0.25f);
        Assert.True(network.IsReady(Rewarded));
        Assert.True(network.IsReady(IVideoAdNetwork.VideoPlacement));
        Assert.False(network.IsReady("banner"));
    }

    [Fact]
    public void A_video_watched_to_the_end_counts_down_and_reports_finished()
    {
        var network = ReadyNetwork(length: 2f);
        var results = new List<VideoResult>();
        network.Show(Rewarded, results.Add);

        var video = network.Showing!;
        Assert.Equal(2, video.DisplaySeconds);
        Assert.False(network.IsReady(Rewarded));
        Frames(network, 1.5f);
        // With 0.5 s left the display still shows 1, so the countdown rounds up and does not reach
        // 0 while the video plays.
        Assert.Equal(1, video.DisplaySeconds);
        Assert.Empty(results);
        Frames(network, 0.5f);

        Assert.Equal(new[] { VideoResult.Finished }, results);
        Assert.Null(network.Showing);
    }

    [Fact]
    public void A_skipped_video_reports_skipped_at_the_next_update_and_only_once_skippable()
    {
        var network = ReadyNetwork(length: 10f, skippableAfter: 3f);
        var results = new List<VideoResult>();
        network.Show(Rewarded, results.Add);
        var video = network.Showing!;

        Frames(network, 2f);
        // At 2 s of the required 3 s the skip is refused, and the refusal must leave the video
        // playing.
        Assert.False(video.Skip());
        Frames(network, 1f);
        Assert.True(video.CanSkip);
        Assert.True(video.Skip());
        Assert.Empty(results);
        network.Update(Frame);

        Assert.Equal(new[] { VideoResult.Skipped }, results);
        Assert.Null(network.Showing);
    }

    /// <summary>
    /// Arrangements for a network with a loading time of 0.5 s, applied before the rewarded video
    /// is shown. "still loading" stops at 0.1 s; the cases that update by 1 s are past loading, so
    /// their failure comes from the flag or the other video.
    /// </summary>
    public static TheoryData<string, Action<LocalVideoAdNetwork>> FailingCases => new()
    {
        { "not started", n => { } },
        { "still loading", n => { n.Initialize("g", true); n.Update(0.1f); } },
        { "no fill", n => { n.Initialize("g", true); n.Update(1f); n.NoFill = true; } },
        { "show breaks", n => { n.Initialize("g", true); n.Update(1f); n.FailShows = true; } },
        { "unsupported", n => { n.IsSupported = false; n.Initialize("g", true); n.Update(1f); } },
        { "another playing", n => { n.Initialize("g", true); n.Update(1f); n.Show(IVideoAdNetwork.VideoPlacement, _ => { }); } },
    };

    [Theory]
    [MemberData(nameof(FailingCases))]
    public void A_video_that_cannot_play_reports_failed_on_the_next_update(string why, Action<LocalVideoAdNetwork> arrange)
    {
        var network = new LocalVideoAdNetwork(loadSeconds: 0.5f);
        arrange(network);
        var results = new List<VideoResult>();
        network.Show(Rewarded, results.Add);
        // The case name is passed as the message, so a failure tells which arrangement reported
        // too early.
        Assert.True(results.Count == 0, why);
        network.Update(Frame);
        Assert.Equal(new[] { VideoResult.Failed }, results);
    }

    [Fact]
    public void An_unknown_placement_fails()
    {
        var network = ReadyNetwork();
        var results = new List<VideoResult>();
        network.Show("interstitial", results.Add);
        network.Update(Frame);
        Assert.Equal(new[] { VideoResult.Failed }, results);
    }

    [Fact]
    public void The_placement_loads_again_after_a_video()
    {
        var network = ReadyNetwork(length: 1f);
        network.Show(Rewarded, _ => { });
        Frames(network, 1f);
        // Playing a video uses up the loaded one, so the placement needs another full 0.5 s of
        // loading.
        Assert.False(network.IsReady(Rewarded));
        network.Update(0.5f);
        Assert.True(network.IsReady(Rewarded));
    }
}
