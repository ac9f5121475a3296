/*
 * Builds the shared starting point of the shop tests: an InterfaceRig with tables, language and
 * money set, in that order, plus a builder for goods rows and shortcuts to the two tip texts.
 */
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Data;
using Tombfang.Game.Tests.Interface;

namespace Tombfang.Game.Tests.Shops;

/// <summary>The HUD and popups on the shipped tables in English, with money to spend; a goods table of the
/// case's own rows when it gives some.</summary>
internal static class ShopRig
{
    public static InterfaceRig Create(params ModelGoods[] goods)
    {
        var rig = InterfaceRig.Create();
        DataTableManager.init(ShippedData.Folder);
        HeadlessPlatform.System.Language = "en";
        DEF.resetLanguage();
        // Given rows replace the shipped goods completely, so a case sees no others; without rows
        // the shipped table stays.
        if (goods.Length > 0)
        {
            DataTableManager.goodsTable.Clear();
            foreach (var g in goods) DataTableManager.goodsTable.Add(g.id, g);
        }
        var a = StoreManager.actorInfo;
        a.level = 10;
        a.coin = 10000;
        a.diamond = 100;
        return rig;
    }

    /// <summary>
    /// The defaults make a row that the trader lists on tab 1 at a flat 100 coins, five units a
    /// day.
    /// </summary>
    public static ModelGoods Row(int id, int itemId = 909, int div = 1, int count = 1, int maxTimes = 5, int value = 100,
        int moneyType = 0, float inc = 0, int freeTime = 0) =>
        new() { id = id, itemId = itemId, div = div, count = count, maxTimes = maxTimes, value = value, moneyType = moneyType, inc = inc, freeTime = freeTime };

    public static string TopTip => PopupManager.inst!.tipsTop.msgTxt.Text;
    public static string MiddleTip => PopupManager.inst!.tips.msgTxt.Text;
}
