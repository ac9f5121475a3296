using Tombfang.Engine.Services;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>
/// The daily diamond video: up to 24 a day, a reward that grows with each one, and a 5-minute wait after
/// every third. Watching shows the collect button; collecting pays the diamonds and one item of id 4.
/// </summary>
public sealed class RewardVedio : IRewardVideoState
{
    public const int baseDiamond = 8, MAX_REWARD = 15, MAX_REWARD_TIME_DAILY = 24, REWARD_CD = 300;
    public const int ITEM_ID_DIAMOND = 1, ITEM_ID_BONUS = 4;
    public const int TEXT_WATCH = 1159, TEXT_COLLECT = 10603, TEXT_COUNT = 10609, TEXT_FAILED = 10600;

    public static RewardVedio? inst { get => state.inst; set => state.inst = value; }

    public readonly HudPanel panel;
    public readonly UiButton btnGift, btnReward;
    public readonly UiText txtCD, txtCount;

    public RewardVedio(HudPanel panel)
    {
        this.panel = panel;
        var c = panel.content;
        (btnGift, txtCD) = MenuLayout.button(c, "BtnGift", 0, 0, 560);
        // Narrower than the row so it stays clear of the close button in the corner.
        (btnReward, var collect) = MenuLayout.button(c, "BtnReward", 580, 0, 230);
        Caption.keep(collect, () => DEF.getLLStr(TEXT_COLLECT));
        txtCount = MenuLayout.text(c, "TxtCount", 0, MenuLayout.ROW, 560);
        btnReward.SetActive(false);
        btnGift.Clicked += _ => clickRequstReward();
        btnReward.Clicked += _ => clickGetReward();
        panel.ActiveChanged += (_, on) => { if (on) onShow(); };
    }

    private void onShow()
    {
        inst = this;
        // A watched video not yet collected keeps its collect button.
        btnGift.SetActive(!btnReward.ActiveSelf);
        refresh();
    }

    public void refresh()
    {
        txtCD.Text = DEF.getLLStr(TEXT_WATCH, DEF.getGreenText(getRewardCount().ToString(System.Globalization.CultureInfo.InvariantCulture)));
        txtCount.Text = DEF.getLLStr(TEXT_COUNT, StoreManager.actorInfo.dgt_99 + "/" + MAX_REWARD_TIME_DAILY);
    }

    public static int getRewardCount() => Math.Min(baseDiamond + (StoreManager.actorInfo.dgt_99 + 2) / 3, MAX_REWARD);

    public int getRewardCD() => cooldown();

    public static int cooldown()
    {
        int n = StoreManager.actorInfo.dgt_99;
        return n > 0 && n % 3 == 0 ? REWARD_CD : 0;
    }

    public bool isOnReady => Root.day >= 0 && StoreManager.actorInfo.dgt_99 < MAX_REWARD_TIME_DAILY;

    public void clickRequstReward()
    {
        VideoAdLoading.LoadingMission = VideoAdLoading.MISSION_DAILY;
        var a = StoreManager.actorInfo;
        if (Root.day < 0) return;
        if (GameClock.GetTimeStamp() - a.lrt_99 < cooldown()) return;
        if (a.dgt_99 >= MAX_REWARD_TIME_DAILY) return;
        if (!VideoGate.rewardReady()) return;
        SoundManager.playButton();
        Platform.Videos.Show(IVideoAdNetwork.RewardedPlacement, HandleShowResult);
    }

    public void HandleShowResult(VideoResult result)
    {
        if (result == VideoResult.Failed)
        {
            PopupManager.showMsg(DEF.getLLStr(TEXT_FAILED));
            return;
        }
        if (result == VideoResult.Finished) Platform.Log.Debug("Video completed - Offer a reward to the player");
        btnGift.SetActive(false);
        btnReward.SetActive(true);
        StoreManager.actorInfo.lrt_99 = GameClock.GetTimeStamp();
        // The collect button lives in this panel, so the panel comes back to take the reward.
        panel.show();
    }

    public void clickGetReward()
    {
        btnGift.SetActive(false);
        btnReward.SetActive(false);
        panel.SetActive(false);
        var a = StoreManager.actorInfo;
        a.lrt_99 = GameClock.GetTimeStamp();
        SoundManager.playSuccess();
        StoreManager.addItem(ITEM_ID_DIAMOND, getRewardCount());
        StoreManager.addItem(ITEM_ID_BONUS, 1);
        a.dgt_99 += 1;
        a.tvnum += 1;
        AnalyticsManager.vedioGetReward();
    }

    private static RewardVedioState state => GameSession.current.part<RewardVedioState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class RewardVedioState
    {
        public RewardVedio? inst;
    }
}
