using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>The coin trader: diamonds for coins at <see cref="UIManager.tradeCoinPct"/> coins each.</summary>
public sealed partial class UIManager
{
    public UiButton btnTradeCoin5 { get; } = new("BtnTradeCoin5");
    public UiButton btnTradeCoin50 { get; } = new("BtnTradeCoin50");
    public UiButton btnTradeCoin500 { get; } = new("BtnTradeCoin500");

    public void tradeCoin5() => tradeCoin(5);
    public void tradeCoin50() => tradeCoin(50);
    public void tradeCoin500() => tradeCoin(500);

    /// <summary>Too few diamonds: the store's own red tip, and nothing changes.</summary>
    public void tradeCoin(int diamonds)
    {
        SoundManager.playButton();
        if (!StoreManager.costDiamond(diamonds)) return;
        SoundManager.playSuccess();
        StoreManager.addCoin(diamonds * tradeCoinPct);
        AnalyticsSeam.sink.log("tradeCoin_" + diamonds);
        StoreManager.save();
    }
}
