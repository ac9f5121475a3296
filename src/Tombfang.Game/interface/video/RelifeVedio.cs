using Tombfang.Engine.Services;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>
/// The death screen's video: a watched video turns the video button into the revive button, and the next
/// press of it revives.
/// </summary>
public sealed class RelifeVedio
{
    public const int TEXT_WATCH = 1236, TEXT_REVIVE = 1021, TEXT_FAILED = 10600;

    public static RelifeVedio? inst { get => state.inst; set => state.inst = value; }

    private readonly UIManager ui;
    public readonly UiText textVideo;
    /// <summary>A watched video waiting to be used.</summary>
    public bool relifeEnable;

    public RelifeVedio(UIManager ui)
    {
        this.ui = ui;
        textVideo = ui.btnRelifeVideo.Find<UiText>("Label")!;
        // Registered after the death screen's own caption, so a change of language keeps this state's words.
        Caption.keep(textVideo, label);
        ui.deadMask.ActiveChanged += (_, on) => { if (on) onShow(); };
    }

    private void onShow()
    {
        inst = this;
        textVideo.Text = label();
    }

    private string label() => DEF.getLLStr(relifeEnable ? TEXT_REVIVE : TEXT_WATCH);

    public void loadRelifeAD()
    {
        VideoAdLoading.LoadingMission = VideoAdLoading.MISSION_RELIFE;
        if (relifeEnable)
        {
            relifeEnable = false;
            textVideo.Text = DEF.getLLStr(TEXT_WATCH);
            ui.relife();
            return;
        }
        if (VideoGate.rewardReady()) Platform.Videos.Show(IVideoAdNetwork.RewardedPlacement, HandleShowResult);
    }

    public void HandleShowResult(VideoResult result)
    {
        if (result == VideoResult.Failed)
        {
            PopupManager.showMsg(DEF.getLLStr(TEXT_FAILED));
            return;
        }
        if (result == VideoResult.Finished) Platform.Log.Debug("Video completed - Offer a reward to the player");
        textVideo.Text = DEF.getLLStr(TEXT_REVIVE);
        relifeEnable = true;
    }

    public void clickGetReward()
    {
        ui.btnRelifeVideo.SetActive(false);
        SoundManager.playSuccess();
    }

    private static RelifeVedioState state => GameSession.current.part<RelifeVedioState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class RelifeVedioState
    {
        public RelifeVedio? inst;
    }
}
