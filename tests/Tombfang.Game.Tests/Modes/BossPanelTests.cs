/*
 * Drives the boss panel in a headless interface to check its cells, its tries counter and its use
 * of summoning jewels. Open writes the kill list, the tries and the jewels into the store first,
 * then shows the panel and steps a frame, so the view is built from those values. The tests then
 * click a cell or the add button on the returned view and compare the store, the state text and
 * the tips.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Shops;
using Tombfang.Game.Tests.Data;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Interface;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Modes;

[Collection(StaticsCollection.Name)]
public sealed class BossPanelTests
{
    /// <summary>
    /// With no ids in killed the list falls back to 101 and 102, so cells[1] exists for tests that
    /// don't care which bosses were killed. The store must be filled before showBossPanel, since
    /// the tests read the view without a further refresh.
    /// </summary>
    private static (InterfaceRig rig, BossPanelView view) Open(int used, int allowed, int jewels, params int[] killed)
    {
        var rig = InterfaceRig.Create(beforeItWakes: () => DataTableManager.init(ShippedData.Folder));
        var a = StoreManager.actorInfo;
        a.killBossList.AddRange(killed.Length > 0 ? killed : new[] { 101, 102 });
        a.curBossTime = used;
        a.maxBossTime = allowed;
        if (jewels > 0) StoreManager.addItem(DEF.ITEM_ID_907_SUMMONING_JEWELS, jewels);
        rig.Ui.showBossPanel();
        rig.Host.Step();
        return (rig, rig.Ui.bossView!);
    }

    [Fact]
    public void The_list_has_a_cell_per_killed_boss_in_kill_order_with_its_name_and_level()
    {
        var (rig, view) = Open(2, 5, 0, 105, 101, 110);
        Assert.Same(view, BossPanelView.inst);
        Assert.Equal(new[] { 105, 101, 110 }, view.cells.Select(c => c.bossId));
        var row = DataTableManager.enemyTable[105];
        Assert.Equal(row.name, view.cells[0].name.Text);
        Assert.Equal("No. " + row.level, view.cells[0].level.Text);
        Assert.Equal("image/icon/boss/" + row.model, view.cells[0].icon.SpritePath);
        Assert.Equal(DEF.getLLStr(1082) + " 2/5", view.txtState.Text);
        // Hiding the panel is enough to empty its cells; no separate clear is called.
        rig.Ui.bossPanel.SetActive(false);
        Assert.Empty(view.cells);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(15, 15)]
    [InlineData(7, 6)]
    public void A_re_challenge_with_no_try_left_today_is_refused_on_the_top_line(int used, int allowed)
    {
        // The 7 of 6 row shows that a count already above the limit is refused too, not only an
        // equal one.
        var (rig, view) = Open(used, allowed, 0);
        view.cells[1].onClick();
        Assert.Equal(used, StoreManager.actorInfo.curBossTime);
        Assert.Equal(0, SceneManager.bossLevelId);
        Assert.True(rig.Ui.bossPanel.ActiveSelf);
        Assert.Equal(DEF.getLLStr(1083), rig.Popups.tipsTop.msgTxt.Text);
    }

    [Theory]
    // allowed, jewels -> allowed after, jewels after, top tip
    [InlineData(5, 1, 6, 0, 0)]
    [InlineData(14, 2, 15, 1, 0)]
    [InlineData(15, 2, 15, 2, 1084)]
    [InlineData(5, 0, 5, 0, 0)]
    public void A_summoning_jewel_buys_one_more_try_up_to_fifteen(int allowed, int jewels, int allowedAfter, int jewelsAfter, int tip)
    {
        // Used tries start equal to the allowed ones, so only the second number of the text may
        // move: 5 allowed with one jewel reads 5/6. At 15 the purchase is refused with tip 1084
        // and both jewels stay.
        var (rig, view) = Open(allowed, allowed, jewels);
        view.clickAdd();
        Assert.Equal(allowedAfter, StoreManager.actorInfo.maxBossTime);
        Assert.Equal(jewelsAfter, StoreManager.ownItemNum(DEF.ITEM_ID_907_SUMMONING_JEWELS));
        Assert.Equal(DEF.getLLStr(1082) + " " + allowed + "/" + allowedAfter, view.txtState.Text);
        if (tip > 0) Assert.Equal(DEF.getLLStr(tip), rig.Popups.tipsTop.msgTxt.Text);
        if (jewels == 0) Assert.True(rig.Popups.tipsTop.isUp || rig.Popups.tips.isUp, "the spend says the jewel is missing");
    }
}
