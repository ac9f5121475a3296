using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>The tip lines: the game's standard way to report a refusal. Texts are shown as given.</summary>
public sealed partial class PopupManager
{
    public static void showTips(string msg) => inst?.tips.setTips(msg);
    public static void showRedTips(string msg) => inst?.tips.setTips(DEF.getRedText(msg));
    public static void showTipsTop(string msg) => inst?.tipsTop.setTips(msg);
    public static void showRedTipsTop(string msg) => inst?.tipsTop.setTips(DEF.getRedText(msg));

    public static void showBagFull() => showTipsTop(DEF.getLLStr(1128));
    public static void showRuneBagFull() => showTipsTop(DEF.getLLStr(1321));
    public static void showNeedCloudService() => showTipsTop(DEF.getLLStr(1240));
    public static void showNeedCloudData() => showTipsTop(DEF.getLLStr(1251));

    /// <summary>True while the gun bag has room; otherwise says the bag is full.</summary>
    public static bool canAddGun()
    {
        if (StoreManager.equipInfo.gunList.Count < DEF.MAX_GUN_BAG_SIZE) return true;
        showBagFull();
        return false;
    }
}

/// <summary>The store's tips, routed to the tip lines.</summary>
internal sealed class PopupTipSink : ITipSink
{
    private readonly PopupManager popups;

    public PopupTipSink(PopupManager popups) => this.popups = popups;

    public void showTip(TipLine line, string text, bool red)
    {
        var target = line == TipLine.Top ? popups.tipsTop : popups.tips;
        target.setTips(red ? DEF.getRedText(text) : text);
    }
}
