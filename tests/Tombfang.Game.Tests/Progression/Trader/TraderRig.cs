using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Progression;
using Tombfang.Game.Tests.Data;
using Tombfang.Game.Tests.Interface;

namespace Tombfang.Game.Tests.Progression.Trader;

/// <summary>
/// The HUD with the trader on the shipped tables, in English. Trades used: 1 (one-off, three treasures for gun 151),
/// 2 (one-off, four treasures for pet 13), 3 (one-off, for gun 351), 11 (one-off, 501 x5 and 506 x5 for 5 of item 906),
/// 21 (daily, treasure 502 for 10 of item 909), 30 (daily, five of item 902 for 10 diamonds).
/// </summary>
internal sealed class TraderRig
{
    public InterfaceRig Rig { get; }
    public ArtifactTradeView View => Rig.Ui.tradeView!;
    public ActorInfo Actor => StoreManager.actorInfo;

    private TraderRig(InterfaceRig rig) => Rig = rig;

    /// <summary>Today's daily trades and the one-off trades still open are the ones given; every other one-off
    /// trade is done, and so are the trades given as done.</summary>
    public static TraderRig Create(int[] today, int[] oneOffs, params int[] done)
    {
        var rig = InterfaceRig.Create();
        DataTableManager.init(ShippedData.Folder);
        HeadlessPlatform.System.Language = "en";
        DEF.resetLanguage();
        var a = StoreManager.actorInfo;
        a.tlist = today.ToList();
        a.treasureTrade = DataTableManager.tradeTable.Values.Where(t => t.daily == 0 && !oneOffs.Contains(t.id)).Select(t => t.id)
            .Concat(done).ToList();
        a.level = 20;
        return new TraderRig(rig);
    }

    public TraderRig Open()
    {
        Rig.Ui.showTreasureTrade();
        Rig.Host.Step();
        return this;
    }

    public static void Own(int id, int count) => StoreManager.addItem(id, count, StoreManager.BAG_ID_CHEST_TREASURE);
}
