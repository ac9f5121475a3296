using System.Numerics;
using Tombfang.Engine.UI;

namespace Tombfang.Game.Interface;

/// <summary>Puts the videos on the HUD: the daily and free videos and the house ad in the video panel, the
/// revive video on the death screen.</summary>
public static class VideoAds
{
    public static void install(UIManager ui)
    {
        var panel = ui.rewardVedioPanel;
        var daily = new RewardVedio(panel);
        RewardVedio.inst = daily;
        RewardVideoSeam.state = daily;
        // The HUD tints this button white or grey, so it carries its own dark picture under the caption.
        ui.btnRewardVedio.SpritePath = "image/icon/videoButton";
        ui.btnRewardVedio.Find<UiText>("Label")?.Stretch(2, 52, 2, 2);
        var relife = new RelifeVedio(ui);
        RelifeVedio.inst = relife;
        LifecycleSeams.loadRelifeAD = relife.loadRelifeAD;
        _ = new FreeVideoAd(panel);
        _ = new MyAD(panel, new Vector2(650, 2.5f * MenuLayout.ROW), 160);
    }
}
