namespace Tombfang.Engine.Services.Local;

/// <summary>
/// An ad network that lives on this machine. After <see cref="Initialize"/> each placement loads a
/// video for <see cref="LoadSeconds"/>; a shown video is a countdown, and the placement loads again after it.
/// </summary>
public sealed class LocalVideoAdNetwork : IVideoAdNetwork
{
    private readonly Dictionary<string, VideoPlacement> placements = new(StringComparer.Ordinal);
    private readonly Dictionary<string, double> loading = new(StringComparer.Ordinal);
    private readonly Queue<(Action<VideoResult> Done, VideoResult Result)> pending = new();
    private readonly ILog? log;
    private Action<VideoResult>? showingDone;

    public LocalVideoAdNetwork(ILog? log = null, float loadSeconds = 1f, IEnumerable<VideoPlacement>? placements = null)
    {
        this.log = log;
        LoadSeconds = loadSeconds;
        foreach (var p in placements ?? DefaultPlacements) this.placements[p.Id] = p;
    }

    public static IReadOnlyList<VideoPlacement> DefaultPlacements { get; } = new[]
    {
        new VideoPlacement(IVideoAdNetwork.RewardedPlacement, 15f, 0f),
        new VideoPlacement(IVideoAdNetwork.VideoPlacement, 15f, 0f),
    };

    /// <summary>How long a placement takes to have a video ready.</summary>
    public float LoadSeconds { get; set; }
    /// <summary>False makes the network unsupported on this machine (tests).</summary>
    public bool IsSupported { get; set; } = true;
    /// <summary>No video ever becomes ready (tests).</summary>
    public bool NoFill { get; set; }
    /// <summary>Every show reports failed, as a video that breaks while playing (tests).</summary>
    public bool FailShows { get; set; }

    public bool IsInitialized { get; private set; }
    public string? GameId { get; private set; }
    public bool TestMode { get; private set; }
    public AdCountdown? Showing { get; private set; }

    public void Initialize(string gameId, bool testMode)
    {
        if (!IsSupported || IsInitialized) return;
        IsInitialized = true;
        GameId = gameId;
        TestMode = testMode;
        foreach (var id in placements.Keys) loading[id] = LoadSeconds;
    }

    public bool IsReady(string placement) =>
        IsInitialized && !NoFill && Showing == null && loading.TryGetValue(placement, out double left) && left <= AdCountdown.Tolerance;

    public void Show(string placement, Action<VideoResult> done)
    {
        if (!IsReady(placement) || FailShows)
        {
            log?.Warn($"video ad: placement {placement} could not be shown");
            pending.Enqueue((done, VideoResult.Failed));
            return;
        }
        var p = placements[placement];
        Showing = new AdCountdown(p.Id, p.LengthSeconds, p.SkippableAfterSeconds);
        showingDone = done;
        loading[placement] = LoadSeconds;
    }

    public void Update(float deltaTime)
    {
        // Results queued before this frame first, so a callback that shows again is answered next frame.
        for (int n = pending.Count; n > 0; n--)
        {
            var (done, result) = pending.Dequeue();
            done(result);
        }
        if (Showing is { } video)
        {
            video.Update(deltaTime);
            if (video.Outcome is VideoResult result)
            {
                var done = showingDone!;
                Showing = null;
                showingDone = null;
                done(result);
            }
            return;
        }
        if (deltaTime > 0f)
            foreach (var id in placements.Keys)
                if (loading.TryGetValue(id, out double left) && left > AdCountdown.Tolerance) loading[id] = left - deltaTime;
    }
}
