/*
 * Drives the gun bag through a headless interface rig and checks the screen, the guns and the
 * store. Open fills the static store with the given guns, shows the panel and runs a frame; a test
 * then taps tabs, cells and buttons and reads the results. The bag works on the very Gun objects
 * passed in, so tests compare by reference and can change a gun behind the view. Store and tables
 * are static, so the class joins the statics collection, whose tests xUnit runs one after another.
 */
using System.Numerics;
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Progression;
using Tombfang.Game.Tests.Data;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Interface;

namespace Tombfang.Game.Tests.Progression;

/// <summary>The gun bag on the shipped gun table. Rows used: 101 (type 1, level 1, price 200), 104 (type 1,
/// level 4, price 270), 151 (super, type 1, level 5, not for sale), 201 (type 2, level 3, price 300).</summary>
[Collection(StaticsCollection.Name)]
public sealed class GunBagViewTests
{
    /// <summary>
    /// Sets level 10 and 5000 coins as the baseline the tests count on. A test that wants other
    /// coins must set them after this call, which overwrites them.
    /// </summary>
    private static (InterfaceRig rig, GunBagView bag) Open(params Gun[] guns)
    {
        var rig = InterfaceRig.Create();
        DataTableManager.init(ShippedData.Folder);
        HeadlessPlatform.System.Language = "en";
        DEF.resetLanguage();
        var a = StoreManager.actorInfo;
        a.level = 10;
        a.coin = 5000;
        var equip = StoreManager.equipInfo;
        equip.gunList.Clear();
        foreach (var g in guns)
        {
            GunRules.getCurGunProp(g);
            // maxEndure is known only after getCurGunProp, so the fill comes second; a gun that
            // still has endurance keeps it.
            if (g.endure == 0) g.endure = g.maxEndure;
            equip.gunList.Add(g);
        }
        // FindIndex gives -1 when no gun is marked equipped; Math.Max turns that into index 0.
        equip.curentGunId = Math.Max(0, equip.gunList.FindIndex(g => g.isEquip));
        rig.Ui.showGunBagPanel();
        rig.Host.Step();
        return (rig, rig.Ui.gunBagView!);
    }

    private static Gun gun(int id, bool equip = false, int rank = 1, int quality = 1) =>
        new(id) { isEquip = equip, rank = rank, quality = quality };

    [Fact]
    public void The_list_puts_the_equipped_gun_first_then_price_then_rank_from_high_to_low()
    {
        Gun cheapHigh = gun(101, rank: 5), cheapLow = gun(102, rank: 2), dear = gun(104), held = gun(103, equip: true);
        // The guns go in out of order, so the expected order must come from the bag's sort.
        var (_, bag) = Open(cheapLow, held, cheapHigh, dear);

        Assert.Equal(new[] { held, dear, cheapHigh, cheapLow }, bag.cells.Select(c => c.gun));
        Assert.Same(held, bag.curGun);
        Assert.True(bag.cells[0].flgSelect.ActiveSelf);
    }

    [Theory]
    [InlineData(18)]
    [InlineData(DEF.MAX_GUN_BAG_SIZE)]
    public void A_full_bag_of_one_type_fits_inside_the_panel(int count)
    {
        // i % 17 cycles through rows 101 to 117, so with 18 guns the last is a second 101. They
        // are all of type 1 and share one tab.
        var guns = Enumerable.Range(0, count).Select(i => gun(101 + i % 17, equip: i == 0)).ToArray();
        var (_, bag) = Open(guns);

        var content = bag.panel.content.CanvasRect;
        Assert.Equal(count, bag.cells.Count);
        Assert.All(bag.cells, c => Assert.True(c.root.CanvasRect.Bottom <= content.Bottom, "a cell runs past the panel"));
        Assert.Equal(count, bag.cells.Select(c => c.root.CanvasRect.Center).Distinct().Count());
    }

    [Fact]
    public void A_tab_of_a_type_with_no_gun_keeps_the_open_tab()
    {
        var (rig, bag) = Open(gun(101, equip: true), gun(102));

        // Tabs count from 0 and types from 1, so tabs[2] asks for type 3, of which the store holds
        // none.
        rig.Tap(bag.tabs[2]);

        Assert.Equal(1, bag.curGuntype);
        Assert.Equal(2, bag.cells.Count);
        Assert.True(bag.tabSelects[0].ActiveSelf);
        Assert.False(bag.tabSelects[2].ActiveSelf);
    }

    [Fact]
    public void The_only_gun_of_a_type_is_marked_equipped_when_its_tab_opens_and_is_not_offered_for_sale()
    {
        var lone = gun(201);
        var (rig, bag) = Open(gun(101, equip: true), lone);

        rig.Tap(bag.tabs[1]);

        Assert.True(lone.isEquip);
        Assert.False(bag.btnSell.ActiveSelf);
    }

    [Fact]
    public void Equipping_a_gun_of_another_type_puts_it_in_hand_when_the_bag_closes()
    {
        var (rig, bag) = Open(gun(101, equip: true), gun(201), gun(202));
        var actor = rig.PlacePlayer(Vector3.Zero);
        actor.initGun();
        rig.Tap(bag.tabs[1]);
        var second = bag.cells[1];
        rig.Tap(second.root);
        rig.Tap(bag.btnEquip);

        rig.Tap(bag.panel.closeButton);

        Assert.Same(second.gun, actor.curGun);
        Assert.Equal(StoreManager.equipInfo.gunList.IndexOf(second.gun), StoreManager.equipInfo.curentGunId);
        // modelId / 100 is the type: 201 and 202 give 2. Equipped flags are counted within the
        // type, so the 101 stays out of this check.
        Assert.Single(StoreManager.equipInfo.gunList, g => g.isEquip && g.modelId / 100 == 2);
    }

    [Fact]
    public void A_gun_above_the_player_level_cannot_be_equipped()
    {
        var (rig, bag) = Open(gun(101, equip: true), gun(117));

        rig.Tap(bag.cells[1].root);

        Assert.False(bag.btnEquip.ActiveSelf);
        Assert.Equal(DEF.COLOR_RED, bag.levelTxt.Color);
    }

    [Fact]
    public void Selling_pays_the_sale_value_removes_the_gun_and_keeps_the_gun_in_hand_index()
    {
        var sold = gun(102);
        var held = gun(104, equip: true);
        var (rig, bag) = Open(sold, held);
        int value = GunRules.getSellValue(sold);
        int coins = StoreManager.actorInfo.coin;
        // sold is at index 0 in the store, but the bag shows the equipped gun first, so cells[1]
        // is the one to sell.
        rig.Tap(bag.cells[1].root);

        rig.Tap(bag.btnSell);
        rig.Tap(rig.Popups.confirmYes);

        Assert.Equal(coins + value, StoreManager.actorInfo.coin);
        Assert.DoesNotContain(sold, StoreManager.equipInfo.gunList);
        // held moves from index 1 to 0 when sold leaves the list, and the stored index must follow
        // it.
        Assert.Equal(0, StoreManager.equipInfo.curentGunId);
        Assert.Single(bag.cells);
    }

    /// <summary>
    /// Each row changes the store between the sell tap and the Yes tap, so the sale has to check
    /// the gun again when it is confirmed.
    /// </summary>
    public static TheoryData<string, Action<GunBagView, Gun>> RefusedSales => new()
    {
        // The confirm box stays answerable after the gun it asked about became the equipped one.
        { "equipped", (bag, g) => g.isEquip = true },
        { "already gone", (bag, g) => StoreManager.equipInfo.gunList.Remove(g) },
    };

    [Theory]
    [MemberData(nameof(RefusedSales))]
    public void A_sale_of_an_equipped_or_vanished_gun_pays_nothing(string why, Action<GunBagView, Gun> change)
    {
        var (rig, bag) = Open(gun(101, equip: true), gun(102), gun(103));
        var target = bag.cells[1].gun;
        rig.Tap(bag.cells[1].root);
        rig.Tap(bag.btnSell);
        change(bag, target);
        // Counted after the change: the vanished gun has already taken the list from 3 to 2, and
        // the refused sale must leave it at 2.
        int coins = StoreManager.actorInfo.coin, owned = StoreManager.equipInfo.gunList.Count;

        rig.Tap(rig.Popups.confirmYes);

        Assert.True(coins == StoreManager.actorInfo.coin, why);
        Assert.Equal(owned, StoreManager.equipInfo.gunList.Count);
    }

    [Fact]
    public void Repair_costs_its_price_and_fills_the_endurance()
    {
        var worn = gun(104, equip: true);
        var (rig, bag) = Open(worn, gun(101));
        worn.endure = 4.99;
        // Shows the gun again so that the view takes in the endurance written directly on it.
        bag.showCurentGun(worn);
        // Taken before the tap, because the cost depends on the endurance that the repair fills.
        int cost = GunRules.getRepairCost(worn), coins = StoreManager.actorInfo.coin;
        Assert.Equal(new Tombfang.Engine.Mathematics.Color(1, 0, 0, 1), bag.txtrepair.Color);

        rig.Tap(bag.btnRepair);

        Assert.Equal(coins - cost, StoreManager.actorInfo.coin);
        Assert.Equal(worn.maxEndure, worn.endure);
        Assert.False(bag.btnRepair.ActiveSelf);
    }

    [Theory]
    [InlineData(5000, true)]
    [InlineData(1, false)]
    public void A_normal_rank_up_pays_coins_into_the_gun_or_changes_nothing(int coins, bool paid)
    {
        var g = gun(104, equip: true);
        var (rig, bag) = Open(g, gun(101));
        StoreManager.actorInfo.coin = coins;
        // The cost rises with the rank, so it is read at rank 1, before the tap.
        int cost = GunRules.getRankUpCoin(g);

        rig.Tap(bag.btnRankUp);

        Assert.Equal(paid ? 2 : 1, g.rank);
        Assert.Equal(paid ? cost : 0, g.tcoin);
        Assert.Equal(paid ? coins - cost : coins, StoreManager.actorInfo.coin);
        Assert.Equal(paid, bag.lightStart);
    }

    [Fact]
    public void A_super_rank_up_pays_rank_pieces_and_leaves_tcoin()
    {
        var g = gun(151, equip: true, quality: 5);
        var (rig, bag) = Open(g, gun(101));
        // Exactly the needed number of pieces is added, so a remainder of 0 shows the price was
        // taken in full. Rank 2 is allowed because the limit for quality 5 is the player level,
        // 10.
        int need = GunRules.getRankUpItem(g);
        StoreManager.addItem(GunRules.RANK_UP_ITEM, need);

        rig.Tap(bag.btnRankUp);

        Assert.Equal(2, g.rank);
        Assert.Equal(0, g.tcoin);
        Assert.Equal(0, StoreManager.ownItemNum(GunRules.RANK_UP_ITEM));
    }

    [Fact]
    public void A_quality_5_gun_above_the_player_level_is_cut_to_it_when_shown()
    {
        var g = gun(151, equip: true, rank: 12, quality: 5);
        var (_, bag) = Open(g, gun(101));

        // The cut is made on the gun itself, not just in the text.
        Assert.Equal(10, g.rank);
        Assert.Equal("Rank 10", bag.txtRankLevel.VisibleText);
    }

    [Fact]
    public void The_stage_light_pulses_41_frames_up_and_41_back_to_its_colour()
    {
        var (rig, bag) = Open(gun(104, equip: true), gun(101));
        var start = bag.stageLight.Color;
        bag.showStageLight();

        // The pulse takes 82 frames: after 41 the light turns, after 81 it is still running, and
        // frame 82 ends it. Splitting the way back into 40 and 1 pins that last frame.
        rig.Host.Step(41);
        Assert.False(bag.upLight);
        Assert.NotEqual(start, bag.stageLight.Color);
        rig.Host.Step(40);
        Assert.True(bag.lightStart);
        rig.Host.Step(1);
        Assert.False(bag.lightStart);
        Assert.Equal(start, bag.stageLight.Color);
    }

    [Fact]
    public void An_invalid_gun_in_hand_index_closes_the_bag_and_nothing_can_be_equipped()
    {
        var rig = InterfaceRig.Create();
        DataTableManager.init(ShippedData.Folder);
        StoreManager.equipInfo.gunList.Clear();
        // Set by hand, as Open would replace the index. With an empty list, 3 points at nothing:
        // the panel closes itself, the index returns to 0, and equipOn on the closed view must not
        // throw.
        StoreManager.equipInfo.curentGunId = 3;

        rig.Ui.showGunBagPanel();
        rig.Host.Step();
        rig.Ui.gunBagView!.equipOn();

        Assert.False(rig.Ui.gunBagPanel.ActiveSelf);
        Assert.Equal(0, StoreManager.equipInfo.curentGunId);
    }

    /// <summary>
    /// Digits past the first decimal are dropped, not rounded: 2 of 3 is 66.66, shown as 66.6 and
    /// not 66.7. A whole percentage such as 25 gets no decimal.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "+33.3%")]
    [InlineData(1, 4, "+25%")]
    [InlineData(2, 3, "+66.6%")]
    public void The_percentage_text_cuts_to_one_decimal(double ad, double max, string shown) =>
        Assert.Equal(shown, GunBagView.getPctStr(ad, max));
}
