/*
 * These tests run the rune bag through a headless interface rig. A test puts runes into the static
 * StoreManager, opens the panel, taps its buttons or calls the view, then reads the outcome from
 * the view and from the store. Because the store and the data tables are static, Open empties the
 * rune list before filling it, and the class belongs to the statics collection. A sale takes two
 * steps, a tap on sell and a yes in the popup, and several tests act between or around them.
 */
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Progression;
using Tombfang.Game.Tests.Data;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Interface;

namespace Tombfang.Game.Tests.Possessions;

/// <summary>The rune bag on the shipped tables: runes 801 to 806 (price 100 each).</summary>
[Collection(StaticsCollection.Name)]
public sealed class RunePanelTests
{
    /// <summary>
    /// The runes go into the store before showRunePanel, so the panel opens on them. The language
    /// is set to English first because tests compare whole sentences.
    /// </summary>
    private static (InterfaceRig rig, RunePanelView view) Open(params Rune[] runes)
    {
        var rig = InterfaceRig.Create();
        DataTableManager.init(ShippedData.Folder);
        HeadlessPlatform.System.Language = "en";
        DEF.resetLanguage();
        StoreManager.bagInfo.runeList.Clear();
        StoreManager.bagInfo.runeList.AddRange(runes);
        rig.Ui.showRunePanel();
        rig.Host.Step();
        return (rig, rig.Ui.runeView!);
    }

    /// <summary>
    /// The 30, 4.25 and 12.5 are the numbers the details test expects in its text, so a change here
    /// breaks that test.
    /// </summary>
    private static Rune R(int id, int grade, bool worn = false) =>
        new(id, grade) { p0 = 30, endure = 4.25, eft = 12.5, eqp = worn };

    [Fact]
    public void Runes_are_listed_by_id_then_grade_in_84_cells()
    {
        // The runes are given out of order on purpose, with id 801 twice, so that both sort keys
        // are needed to get the expected list.
        var (_, view) = Open(R(803, 2), R(801, 4), R(802, 0), R(801, 1));

        Assert.Equal(DEF.MAX_BAG_SIZE, view.cells.Count);
        // Packs id and grade into one number: rune 803 of grade 2 gives 803 * 10 + 2 = 8032. The
        // grade passed to the constructor is read back as num.
        var shown = view.cells.Where(c => c.itm != null).Select(c => ((Rune)c.itm!).id * 10 + c.itm!.num);
        Assert.Equal(new[] { 8011, 8014, 8020, 8032 }, shown);
        // The first cell is chosen on opening, which is why other tests can tap sell without
        // tapping a cell.
        Assert.Same(view.cells[0], view.dft);
    }

    [Fact]
    public void Wearing_one_rune_takes_the_other_off_and_wearing_it_again_leaves_none_and_hides_the_rune_skill()
    {
        var a = R(801, 1, worn: true);
        var b = R(802, 1);
        var (rig, view) = Open(a, b);
        rig.Ui.checkRune();

        // Cell 1 holds b, because 802 sorts after 801.
        rig.Tap(view.cells[1].root);
        rig.Tap(view.btnUse);
        Assert.True(b.eqp);
        Assert.False(a.eqp);
        Assert.Same(b, rig.Ui.rune);
        Assert.True(view.cells[1].flgEqp.ActiveSelf);
        Assert.False(view.cells[0].flgEqp.ActiveSelf);
        Assert.Equal(DEF.getLLStr(RunePanelView.TEXT_TAKE_OFF), view.txtBtnUse.Text);

        // The same cell is still chosen, so the same button now takes the rune off.
        rig.Tap(view.btnUse);
        Assert.False(b.eqp);
        Assert.DoesNotContain(StoreManager.bagInfo.runeList, r => r.eqp);
        Assert.False(rig.Ui.btnActorSkill.ActiveSelf);
        Assert.Equal(DEF.getLLStr(RunePanelView.TEXT_WEAR), view.txtBtnUse.Text);
    }

    /// <summary>
    /// Price times grade plus one: 50 * (3 + 1) = 200, and grade 0 still pays the full price once,
    /// 50 * 1 = 50.
    /// </summary>
    [Theory]
    [InlineData(3, 50, 200)]
    [InlineData(0, 50, 50)]
    [InlineData(4, 100, 500)]
    public void A_rune_sells_for_its_price_times_its_grade_plus_one(int grade, int price, int paid)
    {
        var rune = R(801, grade);
        var (rig, view) = Open(rune);
        // Written into the loaded row before the tap, so the expected sum does not hang on the
        // shipped price.
        DataTableManager.itemTable[801].price = price;
        int coins = StoreManager.actorInfo.coin;

        rig.Tap(view.btnSell);
        Assert.Contains(paid.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Popups.confirmText.Text);
        rig.Tap(rig.Popups.confirmYes);

        Assert.Equal(coins + paid, StoreManager.actorInfo.coin);
        Assert.Empty(StoreManager.bagInfo.runeList);
        Assert.Null(view.cells[0].itm);
    }

    [Fact]
    public void A_worn_rune_has_no_sell_button_and_the_sale_itself_refuses_it()
    {
        var worn = R(801, 2, worn: true);
        var (_, view) = Open(worn);
        int coins = StoreManager.actorInfo.coin;

        Assert.False(view.btnSell.ActiveSelf);
        // Calls the sale directly, since the hidden button cannot be tapped. The refusal has to
        // come from the sale and not only from the layout.
        view.confirmSell();

        Assert.Equal(coins, StoreManager.actorInfo.coin);
        Assert.Contains(worn, StoreManager.bagInfo.runeList);
    }

    [Fact]
    public void A_sale_pays_only_for_a_rune_that_really_left_the_bag()
    {
        var rune = R(801, 1);
        var (rig, view) = Open(rune);
        int coins = StoreManager.actorInfo.coin;
        rig.Tap(view.btnSell);
        // The rune goes some other way while the box is up.
        StoreManager.bagInfo.runeList.Remove(rune);

        // Both ways into the sale are tried, the popup's yes and a direct call, and neither may
        // add coins once the rune has gone.
        rig.Tap(rig.Popups.confirmYes);
        view.confirmSell();

        Assert.Equal(coins, StoreManager.actorInfo.coin);
    }

    [Fact]
    public void The_details_show_effect_duration_and_cooldown_and_an_empty_cell_hides_them()
    {
        var (rig, view) = Open(R(802, 3));

        // The duration 4.25 is shown with one decimal, as 4.2.
        Assert.Equal("Run 12.5 faster for 4.2 s. Cooldown 30 s.", view.txtDesc.Text);
        Assert.Contains(DEF.qualityHex(3), view.txtName.Text);
        Assert.True(view.btnSell.ActiveSelf);

        // With a single rune in the bag, cell 5 is empty. Choosing it hides the details but leaves
        // the panel open.
        view.selectItem(view.cells[5]);
        Assert.False(view.btnUse.ActiveSelf);
        Assert.False(view.btnSell.ActiveSelf);
        Assert.False(view.txtName.ActiveSelf);
        Assert.True(rig.Ui.runePanel.ActiveSelf);
    }

    [Fact]
    public void Opening_the_rune_bag_clears_its_red_dots()
    {
        var rig = InterfaceRig.Create();
        // Lights the dot first, and the next line checks it, so that the later false can only come
        // from opening the panel.
        rig.Ui.getRune();
        Assert.True(rig.Ui.redRuneBag.ActiveSelf);

        rig.Ui.showRunePanel();

        Assert.False(rig.Ui.redRuneBag.ActiveSelf);
        Assert.False(rig.Ui.redHead.ActiveSelf);
    }
}
