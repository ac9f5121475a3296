using Tombfang.Engine.Services;
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>
/// The one gate every video request passes: it starts the network on first use and, while no video is ready,
/// opens the waiting panel, which repeats the request once one is. Readiness is asked of the network each
/// time, so a video that was ready once and is not now waits again rather than failing.
/// </summary>
public static class VideoGate
{
    public static bool rewardReady(string placement = IVideoAdNetwork.RewardedPlacement)
    {
        var net = Platform.Videos;
        if (!net.IsSupported) return false;
        if (!Root.adinit)
        {
            Root.adinit = true;
            net.Initialize(VideoSettings.GAME_ID, VideoSettings.testMode);
        }
        Root.rewardLoaded = net.IsReady(placement);
        if (Root.rewardLoaded) return true;
        PopupManager.showVideoAdLoading();
        return false;
    }
}
