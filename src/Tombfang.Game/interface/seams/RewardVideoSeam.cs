using Tombfang.Game.Core;
namespace Tombfang.Game.Interface;

/// <summary>What the HUD asks of the rewarded-video service before it opens the video panel.</summary>
public interface IRewardVideoState
{
    /// <summary>Today's video rewards are not used up.</summary>
    bool isOnReady { get; }
    /// <summary>Seconds of cooldown after the last reward (0, or 300 after every third video).</summary>
    int getRewardCD();
}

/// <summary>The rewarded-video service as the HUD sees it; null until that service exists, and then
/// the video panel never opens.</summary>
public static class RewardVideoSeam
{
    public static IRewardVideoState? state { get => rewardVideoSeamState.state; set => rewardVideoSeamState.state = value; }

    private static RewardVideoSeamState rewardVideoSeamState => GameSession.current.part<RewardVideoSeamState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class RewardVideoSeamState
    {
        public IRewardVideoState? state;
    }
}
