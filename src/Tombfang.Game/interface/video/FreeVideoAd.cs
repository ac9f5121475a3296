using Tombfang.Engine.Services;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Interface;

/// <summary>
/// The free video: at most one a minute and 120 a day, paying 1 to 5 diamonds by a roll when collected.
/// </summary>
public sealed class FreeVideoAd
{
    public const int MAX_REWARD_TIME_DAILY = 120, REWARD_CD = 60;
    public const int TEXT_FREE = 10604, TEXT_DESC = 10605, TEXT_COLLECT = 10603;

    public static FreeVideoAd? inst { get => state.inst; set => state.inst = value; }

    public readonly UiButton btnShow, btnReward;
    public readonly UiText txtDesc;
    /// <summary>Time stamp of the last free video shown in this run.</summary>
    public double lrt;

    public FreeVideoAd(HudPanel panel)
    {
        var c = panel.content;
        float y = 2.5f * MenuLayout.ROW;
        (btnShow, var show) = MenuLayout.button(c, "BtnFreeVideo", 0, y, 280);
        Caption.keep(show, () => DEF.getLLStr(TEXT_FREE));
        (btnReward, var collect) = MenuLayout.button(c, "BtnFreeReward", 300, y, 260);
        Caption.keep(collect, () => DEF.getLLStr(TEXT_COLLECT));
        txtDesc = MenuLayout.text(c, "TxtFreeDesc", 0, y + MenuLayout.ROW, 560);
        Caption.keep(txtDesc, () => DEF.getLLStr(TEXT_DESC));
        btnReward.SetActive(false);
        btnShow.Clicked += _ => showAD();
        btnReward.Clicked += _ => clickGetReward();
        inst = this;
    }

    public void showAD()
    {
        VideoAdLoading.LoadingMission = VideoAdLoading.MISSION_FREE;
        var a = StoreManager.actorInfo;
        if (!a.adOn || Root.day < 0 || a.dgt1 >= MAX_REWARD_TIME_DAILY) return;
        double now = GameClock.GetTimeStamp();
        if (now - lrt < REWARD_CD || !VideoGate.rewardReady(IVideoAdNetwork.VideoPlacement)) return;
        UIJoyStick.inst?.OnDragEnd();
        lrt = now;
        Platform.Videos.Show(IVideoAdNetwork.VideoPlacement, HandleShowResult);
        AnalyticsManager.showAD();
    }

    public void HandleShowResult(VideoResult result)
    {
        if (result == VideoResult.Failed) return;
        if (result == VideoResult.Finished) Platform.Log.Debug("Video completed - Offer a reward to the player");
        btnReward.SetActive(true);
    }

    public void clickGetReward()
    {
        btnReward.SetActive(false);
        SoundManager.playSuccess();
        StoreManager.actorInfo.dgt1 += 1;
        StoreManager.addItem(RewardVedio.ITEM_ID_DIAMOND, rewardFor(DEF.randomInt(0, 100)));
    }

    /// <summary>Diamonds for a roll of 0 to 99: 5 under 2, 3 under 7, 2 under 20, else 1.</summary>
    public static int rewardFor(int roll) => roll < 2 ? 5 : roll < 7 ? 3 : roll < 20 ? 2 : 1;

    private static FreeVideoAdState state => GameSession.current.part<FreeVideoAdState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class FreeVideoAdState
    {
        public FreeVideoAd? inst;
    }
}
