/*
 * Tests the item cell that the treasure bag, the artifact bag and the artifact slots share, and
 * the simpler cell of the trade list. A cell is built directly on the panel root with its mode,
 * given an item through setTreasure or emptied through setDisable, and then its texts, sprites and
 * colours are read. Clicks go to an owner: the recording Owner here for artifacts, the open
 * treasure panel for treasures. Double clicks are timed by the host's clock, which the cases step
 * by hand.
 */
using Tombfang.Engine.Services.Headless;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Shops;
using Tombfang.Game.Tests.Data;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Interface;

namespace Tombfang.Game.Tests.Shops;

/// <summary>The treasure cell in its three modes and the trade cell, on the shipped tables: 505 the Sun Disc
/// (level 1, quality 3, durability 130), 523 the Emerald Cobra (level 4, quality 2, 220), 433 a level-2 map.</summary>
[Collection(StaticsCollection.Name)]
public sealed class TreasureCellTests
{
    /// <summary>
    /// Writes each call down in order as text, so a whole click sequence can be compared as one
    /// string.
    /// </summary>
    private sealed class Owner : IArtifactCellOwner
    {
        public readonly List<string> calls = new();
        public void selectItem(TreasureCellView cell, Item item) => calls.Add("select " + item.id);
        public void equipItem(TreasureCellView cell, Item item) => calls.Add("wear " + item.id);
        public void equipItemOff(TreasureCellView cell, Item item) => calls.Add("off " + item.id);
    }

    private static InterfaceRig Rig()
    {
        var rig = InterfaceRig.Create();
        DataTableManager.init(ShippedData.Folder);
        HeadlessPlatform.System.Language = "en";
        DEF.resetLanguage();
        return rig;
    }

    /// <summary>
    /// The durability bar exists only when withEndure is given; cases that read endureSlider must
    /// ask for it.
    /// </summary>
    private static TreasureCellView Cell(InterfaceRig rig, int mode, bool withEndure = false) =>
        new(rig.Ui.panelRoot, System.Numerics.Vector2.Zero, 72, withEndure) { tmode = mode };

    /// <summary>
    /// A count below zero is shown as 0: -2 gives the same red text as 0.
    /// </summary>
    [Theory]
    [InlineData(3, "3", false)]
    [InlineData(0, "0", true)]
    [InlineData(-2, "0", true)]
    public void A_treasure_cell_shows_its_count_red_at_zero_and_its_level_frame_and_picture(int count, string number, bool red)
    {
        string shown = red ? DEF.getRedText(number) : DEF.getWhiteText(number);
        var rig = Rig();
        var cell = Cell(rig, TreasureCellView.MODE_TREASURE);

        cell.setTreasure(new Item(523, count), false);

        Assert.Equal(shown, cell.num.Text);
        Assert.Equal("R4", cell.level.Text);
        Assert.Equal("image/icon/item/523", cell.icon.SpritePath);
        // The frame sprite follows the quality, 2 for item 523, while the text R4 comes from its
        // level.
        Assert.Equal("image/icon/q2", cell.bg.SpritePath);
        Assert.True(cell.icon.ActiveSelf);
    }

    [Fact]
    public void A_slot_shows_no_count_and_its_bar_reads_durability_over_the_full_one()
    {
        var rig = Rig();
        var cell = Cell(rig, TreasureCellView.MODE_ARTI_SLOT, withEndure: true);

        cell.setTreasure(new Item(505, 1) { endure = 65 }, true);

        Assert.Equal("", cell.num.Text);
        // 65 of the table's full 130 is half the bar.
        Assert.Equal(0.5f, cell.endureSlider!.Value, 3);
        cell.setTreasure(null, false);
        Assert.False(cell.icon.ActiveSelf);
        Assert.False(cell.endureSlider.ActiveSelf);
    }

    /// <summary>
    /// Both limits belong to the milder side: 3.9 is red but 4 is orange, and 9.9 is orange but 10
    /// no longer blinks. An artifact that is not worn stays white even at 2.
    /// </summary>
    [Theory]
    [InlineData(true, 3.9, true, 1f, 0f)]
    [InlineData(true, 4, true, 242 / 255f, 141 / 255f)]
    [InlineData(true, 9.9, true, 242 / 255f, 141 / 255f)]
    [InlineData(true, 10, false, 1f, 1f)]
    [InlineData(false, 2, false, 1f, 1f)]
    public void A_worn_artifact_below_10_blinks_orange_and_below_4_red(bool worn, double endure, bool blinks, float r, float g)
    {
        var rig = Rig();
        var cell = Cell(rig, TreasureCellView.MODE_ARTI_SLOT);
        // Attached before the item is set, because setTreasure is what switches the blinking on or
        // off.
        cell.attachFlash(rig.Ui.GameObject);

        cell.setTreasure(new Item(505, 1) { endure = endure }, worn);

        Assert.Equal(blinks, cell.flash!.Enabled);
        Assert.Equal(r, cell.icon.Color.R, 3);
        Assert.Equal(g, cell.icon.Color.G, 3);
    }

    [Theory]
    [InlineData(false, "image/icon/noopen", true)]
    [InlineData(true, null, false)]
    public void An_emptied_slot_shows_itself_locked_or_free_in_the_top_frame(bool open, string? sprite, bool iconShown)
    {
        var rig = Rig();
        var cell = Cell(rig, TreasureCellView.MODE_ARTI_SLOT, withEndure: true);
        cell.setTreasure(new Item(505, 1) { endure = 100 }, true);

        // The argument means open, despite the method's name: true frees the slot and false locks
        // it. Both ways the item is dropped and the bar hidden.
        cell.setDisable(open);

        Assert.Null(cell.treasure);
        Assert.Equal(open, cell.isactive);
        Assert.Equal("image/icon/q4", cell.bg.SpritePath);
        Assert.Equal(iconShown, cell.icon.ActiveSelf);
        if (sprite != null) Assert.Equal(sprite, cell.icon.SpritePath);
        Assert.False(cell.endureSlider!.ActiveSelf);
    }

    [Fact]
    public void A_locked_slot_tells_its_level_and_leaves_the_click_time()
    {
        var rig = Rig();
        var cell = Cell(rig, TreasureCellView.MODE_ARTI_SLOT);
        cell.actLevel = 20;
        cell.setDisable(false);
        rig.Host.StepSeconds(1);

        cell.onClick();

        Assert.Equal("This slot opens at level 20.", rig.Popups.tipsTop.msgTxt.Text);
        // Negative infinity is the value of a cell never clicked, so a click on a locked slot
        // cannot count as the first half of a double click.
        Assert.Equal(double.NegativeInfinity, cell.lastClickTime);
    }

    /// <summary>
    /// Each click selects, and a second one 0.25 s later also acts, so three calls are recorded;
    /// after 0.35 s it is just another selection. The mode decides between wearing and taking off.
    /// </summary>
    [Theory]
    [InlineData(TreasureCellView.MODE_ARTI_BAG, 0.25, "select 505,select 505,wear 505")]
    [InlineData(TreasureCellView.MODE_ARTI_BAG, 0.35, "select 505,select 505")]
    [InlineData(TreasureCellView.MODE_ARTI_SLOT, 0.25, "select 505,select 505,off 505")]
    [InlineData(TreasureCellView.MODE_ARTI_SLOT, 0.5, "select 505,select 505")]
    public void A_second_click_within_0_3_s_wears_a_bag_artifact_or_takes_off_a_worn_one(int mode, double gap, string calls)
    {
        var rig = Rig();
        var owner = new Owner();
        var cell = Cell(rig, mode);
        cell.artifactPanel = owner;
        // Opens the cell first; the other order would lose the item, since setDisable clears it.
        cell.setDisable(true);
        cell.setTreasure(new Item(505, 1) { endure = 100 }, mode == TreasureCellView.MODE_ARTI_SLOT);
        rig.Host.StepSeconds(1);

        cell.onClick();
        rig.Host.StepSeconds(gap);
        cell.onClick();

        Assert.Equal(calls, string.Join(",", owner.calls));
        Assert.True(cell.frame.ActiveSelf);
    }

    [Fact]
    public void An_empty_cell_does_nothing_and_keeps_its_click_time()
    {
        var rig = Rig();
        var owner = new Owner();
        var cell = Cell(rig, TreasureCellView.MODE_ARTI_BAG);
        cell.artifactPanel = owner;

        cell.onClick();

        Assert.Empty(owner.calls);
        // An empty cell gives up before it notes the time, so an item put in later starts with a
        // fresh first click.
        Assert.Equal(double.NegativeInfinity, cell.lastClickTime);
        Assert.False(cell.frame.ActiveSelf);
    }

    /// <summary>
    /// Red means fewer owned than needed: 0/1 is red, while 1/1 would be green like 2/1. Item 912
    /// is neither map nor treasure, so its rank text is left alone.
    /// </summary>
    [Theory]
    [InlineData(523, 2, 1, "R4")]
    [InlineData(523, 0, 1, "R4")]
    [InlineData(433, 1, 2, "R2")]
    [InlineData(912, 60, 50, "kept")]
    public void A_trade_cell_shows_owned_over_needed_and_the_rank_of_maps_and_treasures(int id, int owned, int needed, string rank)
    {
        string text = owned + "/" + needed;
        string shown = owned < needed ? DEF.getRedText(text) : DEF.getGreenText(text);
        // Called only to load the tables and the language; the trade cell is built on a root of
        // its own.
        Rig();
        var root = new UiElement("Root");
        var cell = new TreasureTradeCellView(root, System.Numerics.Vector2.Zero);
        // A marker text that shows whether setTreasure wrote the rank.
        cell.level.Text = "kept";

        cell.setTreasure(new Item(id, needed), owned);

        Assert.Equal(shown, cell.num.Text);
        Assert.Equal(rank, cell.level.Text);
        Assert.Equal("image/icon/item/" + id, cell.icon.SpritePath);
        Assert.True(cell.root.ActiveSelf);
        // For the trade cell true hides the whole cell, unlike the treasure cell, where it opens
        // the slot.
        cell.setDisable(true);
        Assert.False(cell.root.ActiveSelf);
    }

    [Fact]
    public void A_treasure_cell_click_selects_it_in_the_open_treasure_bag()
    {
        var rig = Rig();
        var panel = rig.Ui.treasurePanelView!;
        // In treasure mode the click reaches the panel through this static reference; no
        // artifactPanel is set on the cell.
        TreasurePanelView.inst = panel;
        var cell = Cell(rig, TreasureCellView.MODE_TREASURE);
        var item = new Item(505, 2);
        cell.setTreasure(item, false);

        cell.onClick();

        Assert.Same(cell, panel.tcv);
        Assert.Same(item, panel.selected);
        Assert.True(cell.frame.ActiveSelf);
    }
}
