using Tombfang.Engine.Services;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>
/// The video waiting panel: a bar that fills once a video is ready, then the request that opened it is made
/// again. Every request names itself, so the panel repeats only the one that was asked; the player can cancel,
/// and a network that has no video in <see cref="TIME_LIMIT"/> seconds ends the wait with a message.
/// </summary>
public sealed class VideoAdLoading
{
    public const int MISSION_NONE = -1, MISSION_DAILY = 0, MISSION_RELIFE = 1, MISSION_FREE = 2;
    public const float BASE_V = 0.15f, READY_HOLD = 1f, TIME_LIMIT = 20f;
    public const int TEXT_CANCEL = 10602, TEXT_NO_VIDEO = 10601;

    /// <summary>The request that asked last, repeated when a video is ready.</summary>
    public static int LoadingMission { get => state.mission; set => state.mission = value; }
    public static VideoAdLoading? inst { get => state.inst; set => state.inst = value; }

    public readonly HudPanel panel;
    public readonly UiSlider degree;
    public readonly UiButton btnCancel;
    private bool ready;
    private float okTime, shownTime, baseV;

    public VideoAdLoading(HudPanel panel)
    {
        this.panel = panel;
        degree = MenuLayout.slider(panel.content, "Degree", 40, 20, 400);
        degree.Interactable = false;
        (btnCancel, var label) = MenuLayout.button(panel.content, "BtnCancel", 130, 90, 220);
        Caption.keep(label, () => DEF.getLLStr(TEXT_CANCEL));
        btnCancel.Clicked += _ => cancel();
        // The corner close is a cancel too: the request must not come back after the player said no.
        panel.closeButton.Clicked += _ => LoadingMission = MISSION_NONE;
        panel.ActiveChanged += (_, on) => { if (on) onShow(); };
    }

    private void onShow()
    {
        baseV = BASE_V;
        ready = false;
        shownTime = 0;
        degree.Value = baseV;
    }

    public void cancel()
    {
        SoundManager.playButton();
        LoadingMission = MISSION_NONE;
        panel.SetActive(false);
    }

    /// <summary>One physics step of the panel while it is open.</summary>
    public void step(float dt)
    {
        if (!panel.ActiveSelf) return;
        shownTime += dt;
        if (!ready)
        {
            Root.rewardLoaded = Platform.Videos.IsReady(placement(LoadingMission));
            degree.Value = baseV;
            if (Root.rewardLoaded) { ready = true; okTime = shownTime; }
            else if (shownTime >= TIME_LIMIT) { giveUp(); return; }
        }
        if (!ready) return;
        degree.Value = 1;
        if (shownTime - okTime > READY_HOLD) repeat();
    }

    private void giveUp()
    {
        LoadingMission = MISSION_NONE;
        panel.SetActive(false);
        PopupManager.showMsg(DEF.getLLStr(TEXT_NO_VIDEO));
    }

    private void repeat()
    {
        panel.SetActive(false);
        int mission = LoadingMission;
        LoadingMission = MISSION_NONE;
        switch (mission)
        {
            case MISSION_DAILY: RewardVedio.inst?.clickRequstReward(); break;
            case MISSION_RELIFE: RelifeVedio.inst?.loadRelifeAD(); break;
            case MISSION_FREE: FreeVideoAd.inst?.showAD(); break;
        }
    }

    public static string placement(int mission) =>
        mission == MISSION_FREE ? IVideoAdNetwork.VideoPlacement : IVideoAdNetwork.RewardedPlacement;

    private static VideoAdLoadingState state => GameSession.current.part<VideoAdLoadingState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class VideoAdLoadingState
    {
        public int mission = MISSION_NONE;
        public VideoAdLoading? inst;
    }
}
