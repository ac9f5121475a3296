using Tombfang.Engine.Services;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;

namespace Tombfang.Game.Shops;

/// <summary>
/// The wealth panel: the total treasure wealth, the three once-a-day rewards it unlocks, and the leaderboard
/// it is reported to. The leaderboard button waits for a report that succeeded while this panel object lives.
/// </summary>
public sealed partial class WealthPanelView
{
    public const int TIP_BELOW_TIER = 1211, TIP_CLAIMED = 1212;
    /// <summary>The game service's leaderboard of the total wealth.</summary>
    public const string LEADERBOARD_ID = "treasure_wealth";

    public static WealthPanelView? inst { get => wealthPanelViewState.inst; set => wealthPanelViewState.inst = value; }

    public readonly HudPanel panel;
    public bool send;
    private readonly LeaderboardView board;

    public WealthPanelView(HudPanel panel, LeaderboardView board)
    {
        this.panel = panel;
        this.board = board;
        build(panel.content);
        panel.ActiveChanged += (_, on) => { if (on) onShow(); };
    }

    /// <summary>The wealth button of the treasure bag.</summary>
    public static void open()
    {
        SoundManager.playButton();
        inst?.panel.show();
    }

    private void onShow()
    {
        setCaptions();
        btnLP.SetActive(true);
        reset();
        int total = TreasurePanelView.getTotalWealth();
        txtWealth.Text = total.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (total < 0 || !Root.inited) return;
        Platform.Cloud.ReportScore(LEADERBOARD_ID, total, ok => { if (ok) send = true; });
    }

    public void reward50() => claim(WealthTier.All[0]);
    public void reward500() => claim(WealthTier.All[1]);
    public void reward5000() => claim(WealthTier.All[2]);

    public void claim(WealthTier t)
    {
        SoundManager.playButton();
        if (!t.reached(TreasurePanelView.getTotalWealth()))
        {
            PopupManager.showTipsTop(DEF.getLLStr(TIP_BELOW_TIER));
            return;
        }
        if (t.claimed)
        {
            PopupManager.showTipsTop(DEF.getLLStr(TIP_CLAIMED));
            return;
        }
        t.claimed = true;
        StoreManager.addItem(t.rewardList(), StoreManager.BAG_ID_GAIN);
        reset();
    }

    public void showLP()
    {
        SoundManager.playButton();
        if (Root.inited && send) board.request(LEADERBOARD_ID);
        else PopupManager.showNeedCloudService();
    }

    private static WealthPanelViewState wealthPanelViewState => GameSession.current.part<WealthPanelViewState>();

    private sealed class WealthPanelViewState
    {
        public WealthPanelView? inst;
    }
}
