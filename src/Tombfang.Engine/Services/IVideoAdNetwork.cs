namespace Tombfang.Engine.Services;

public enum VideoResult { Failed, Skipped, Finished }

/// <summary>
/// The rewarded-video ad network. A shown video is a full-screen countdown (<see cref="Showing"/>) that
/// the interface draws; its result arrives through the callback during <see cref="Update"/>, on the main thread.
/// </summary>
public interface IVideoAdNetwork
{
    const string RewardedPlacement = "rewardedVideo";
    const string VideoPlacement = "video";

    bool IsSupported { get; }
    bool IsInitialized { get; }

    /// <summary>Starts the network; videos begin loading.</summary>
    void Initialize(string gameId, bool testMode);

    bool IsReady(string placement);

    /// <summary>Shows a video of the placement; a placement that is not ready reports <see cref="VideoResult.Failed"/>.</summary>
    void Show(string placement, Action<VideoResult> done);

    /// <summary>The video on screen, or null.</summary>
    AdCountdown? Showing { get; }

    /// <summary>Advances loading and the video on screen by real (unscaled) time; the host calls it once a frame.</summary>
    void Update(float deltaTime);
}
