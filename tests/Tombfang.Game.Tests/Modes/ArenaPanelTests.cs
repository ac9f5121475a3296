/*
 * Drives the arena panel through its clicks and reads back the pet list, the squad slots, the
 * fight button and the texts. Open prepares the purse, the owned pets and the stage row, then
 * shows the panel, so a test starts with everything already on display. Picking a pet moves it
 * from cells to selectCellList and clicking a filled slot gives it back, which shifts the indexes
 * in cells between clicks. The stores, the tables and the onFight flag are static, hence the
 * shared test collection.
 */
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Shops;
using Tombfang.Game.Tests.Data;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Interface;

namespace Tombfang.Game.Tests.Modes;

[Collection(StaticsCollection.Name)]
public sealed class ArenaPanelTests
{
    private sealed record Panel(InterfaceRig Rig, ArenaPanelView View, ArenaManager Arena);

    /// <summary>The panel over a stage with <paramref name="squad"/> slots, the player owning pets of the given kinds.</summary>
    private static Panel Open(int squad, int price, params int[] kinds)
    {
        // The tables are loaded before the interface wakes.
        var rig = InterfaceRig.Create(beforeItWakes: () => DataTableManager.init(ShippedData.Folder));
        var a = StoreManager.actorInfo;
        // Without this story the panel refuses to open and shows tip 1062.
        a.storyList.Add(ArenaManager.STORY_ARENA);
        a.coin = 500;
        StoreManager.petInfo.petList.Clear();
        foreach (int k in kinds) StoreManager.petInfo.petList.Add(GunManager.createPet(k, false));
        // The table's own row is changed in place, and before showArena, so the panel is filled
        // from these values.
        var row = DataTableManager.arenaTable[1];
        row.petNum = squad;
        row.price = price;
        var arena = new GameObject("Arena", rig.World).AddComponent<ArenaManager>();
        rig.Ui.showArena();
        return new Panel(rig, rig.Ui.arenaView!, arena);
    }

    /// <summary>
    /// Expects a pet in each cell of the list, in the order shown.
    /// </summary>
    private static int[] Listed(ArenaPanelView v) => v.cells.Select(c => c.pet!.modelId).ToArray();

    [Fact]
    public void A_full_squad_hides_every_add_mark_and_a_further_pick_places_nothing()
    {
        var p = Open(2, 100, 1, 2, 3, 4);
        Assert.Equal(new[] { true, true, false }, p.View.selectCellList.Select(c => c.enabled));
        Assert.True(p.View.selectCellList[2].disable.ActiveSelf);
        // The picked pet leaves the list, so the same index gives pet 1 first and pet 2 next.
        p.View.cells[0].onClick();
        p.View.cells[0].onClick();
        Assert.Equal(new[] { 3, 4 }, Listed(p.View));
        Assert.All(p.View.cells, c => Assert.False(c.selectBtnIcon.ActiveSelf));
        // Both open slots are taken, so this click on pet 3 must change nothing.
        p.View.cells[0].onClick();
        Assert.Equal(new[] { 1, 2 }, p.View.selectCellList.Take(2).Select(s => s.pet!.modelId));
        Assert.False(p.View.selectCellList[2].selected);
    }

    [Fact]
    public void Two_pets_of_one_kind_leave_the_list_together_and_come_back_together()
    {
        var p = Open(3, 100, 1, 1, 2);
        // One click fills one slot, yet both pets of kind 1 go from the list, since it hides by
        // kind.
        p.View.cells[0].onClick();
        Assert.Equal(new[] { 2 }, Listed(p.View));
        p.View.selectCellList[0].onClick();
        Assert.Equal(new[] { 1, 1, 2 }, Listed(p.View));
    }

    [Fact]
    public void Taking_slot_0_out_of_a_full_squad_keeps_the_others_and_the_next_pick_fills_it()
    {
        var p = Open(3, 100, 1, 2, 3, 4);
        for (int i = 0; i < 3; i++) p.View.cells[0].onClick();
        // Slot 0 empties without the others moving up, and pet 1 returns ahead of pet 4.
        p.View.selectCellList[0].onClick();
        Assert.Equal(new[] { false, true, true }, p.View.selectCellList.Select(s => s.selected));
        Assert.Equal(new[] { 1, 4 }, Listed(p.View));
        // Index 1 is now pet 4, which goes into the first free slot, slot 0.
        p.View.cells[1].onClick();
        Assert.Equal(new[] { 4, 2, 3 }, p.View.selectCellList.Select(s => s.pet!.modelId));
    }

    /// <summary>
    /// The purse holds 500: without a squad the start is refused, 600 is too dear, a price of 0
    /// starts nothing, and 100 leaves 400. A tip of 0 means that the tip text is not checked.
    /// </summary>
    [Theory]
    // squad picked, price -> coins after, fight asked for, tip text
    [InlineData(false, 100, 500, false, 1065)]
    [InlineData(true, 600, 500, false, 0)]
    [InlineData(true, 0, 500, false, 0)]
    [InlineData(true, 100, 400, true, 0)]
    public void The_fight_button_needs_a_squad_and_the_price(bool pick, int price, int coinsAfter, bool starts, int tip)
    {
        var p = Open(1, price, 1, 2);
        if (pick) p.View.cells[1].onClick();
        p.View.startArena();
        Assert.Equal(coinsAfter, StoreManager.actorInfo.coin);
        Assert.Equal(starts, ArenaManager.onFight);
        Assert.Equal(!starts, p.Rig.Ui.arenaPanel.ActiveSelf);
        if (tip > 0) Assert.Equal(DEF.getLLStr(tip), p.Rig.Popups.tips.msgTxt.Text);
        if (price > 500) Assert.True(p.Rig.Popups.tipsTop.isUp, "the coin spend says the coins are short");
        if (starts)
        {
            // A fight begins in STATE_END, and the frames that follow build it.
            Assert.Equal(ArenaManager.STATE_END, p.Arena.state);
            // The pick was cells[1], the pet of kind 2.
            Assert.Equal(2, p.Arena.tempPet!.Single().modelId);
            Assert.Contains("arena_1", Tombfang.Engine.Services.Headless.HeadlessPlatform.Analytics.Names);
        }
    }

    [Theory]
    [InlineData(true, false, 1, 1062)]
    [InlineData(false, true, 1, 1062)]
    [InlineData(false, false, 999, 1063)]
    public void The_panel_refuses_to_open_during_a_fight_before_the_story_and_after_the_last_stage(bool fighting, bool noStory, int stage, int tip)
    {
        // Built without Open, because Open adds the story and expects a view to be there.
        var rig = InterfaceRig.Create(beforeItWakes: () => DataTableManager.init(ShippedData.Folder));
        var a = StoreManager.actorInfo;
        if (!noStory) a.storyList.Add(ArenaManager.STORY_ARENA);
        a.arenaID = stage;
        ArenaManager.onFight = fighting;
        rig.Ui.showArena();
        Assert.False(rig.Ui.arenaPanel.ActiveSelf);
        Assert.Equal(DEF.getLLStr(tip), rig.Popups.tips.msgTxt.Text);
    }

    [Fact]
    public void The_panel_shows_the_stage_its_reward_and_its_price_in_the_colour_of_the_purse()
    {
        // 800 against a purse of 500 gives red, with green at 0; with 900 coins and a reset, green
        // rises to 1.
        var p = Open(1, 800, 1);
        var row = DataTableManager.arenaTable[1];
        Assert.Equal(DEF.getLLStr(1064) + " 1", p.View.arenaName.Text);
        Assert.Equal("X " + row.rewardNum, p.View.rewardNum.Text);
        Assert.Equal("800", p.View.coinCost.Text);
        Assert.Equal(1f, p.View.coinCost.Color.R);
        Assert.Equal(0f, p.View.coinCost.Color.G);
        StoreManager.actorInfo.coin = 900;
        p.View.reset();
        Assert.Equal(1f, p.View.coinCost.Color.G);
    }
}
