/*
 * Tests the generated gun shop in two layers: the pure rules in GunShopRules (candidate guns,
 * quality, price, order) with fixed rolls, then the view that uses them. The stock is the static
 * StoreManager.shopInfo.gunList, which the trader's refill also writes. Opening the shop rolls a
 * new stock when actorInfo.rgs is set or when the guns carry no coin price, and otherwise keeps
 * the list. Create has to run before anything that reads the tables, and the tomb level has to be
 * set before the shop is opened.
 */
using System.Numerics;
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Shops;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Interface;
using Tombfang.Game.World;
using static Tombfang.Game.Tests.Shops.ShopRig;

namespace Tombfang.Game.Tests.Shops;

/// <summary>The generated gun shop on the shipped tables: bosses 100 to 130 each drop one gun (boss 106 gun
/// 302, 107 gun 106, 108 gun 203, 109 gun 303).</summary>
[Collection(StaticsCollection.Name)]
public sealed class GunShopTests
{
    private static GunShopView Open(InterfaceRig rig)
    {
        rig.Ui.showGunShop();
        return rig.Ui.gunShopView!;
    }

    /// <summary>
    /// This is the live list, not a snapshot. Cases that compare before and after copy it with
    /// ToList first, or they would compare the list with itself.
    /// </summary>
    private static List<Gun> Stock => StoreManager.shopInfo.gunList;

    /// <summary>
    /// At tomb 10 the bosses 109, 108, 107 and 106 are asked, deepest first. A missing boss is not
    /// replaced by 105: without 107 three ids remain and nothing is added, while without 108 and
    /// 107 only 303 and 302 remain, so gun 102 follows as the fallback.
    /// </summary>
    public static TheoryData<int, int[], int[]> Candidates => new()
    {
        { 0, Array.Empty<int>(), new[] { 102, 101 } },
        { 1, Array.Empty<int>(), new[] { 102, 101 } },
        // Bosses 101 and 100 both drop gun 102, and two ids bring the fallback.
        { 2, Array.Empty<int>(), new[] { 102, 102, 102 } },
        { 10, Array.Empty<int>(), new[] { 303, 203, 106, 302 } },
        { 10, new[] { 108, 107 }, new[] { 303, 302, 102 } },
        { 10, new[] { 107 }, new[] { 303, 203, 302 } },
    };

    [Theory]
    [MemberData(nameof(Candidates))]
    public void The_candidates_are_the_guns_of_the_four_deepest_bosses_with_the_fallback_after_two(int tomb, int[] missing, int[] ids)
    {
        // Must come before the removal, since it loads the table that the bosses are taken from.
        Create();
        foreach (int e in missing) DataTableManager.enemyTable.Remove(e);
        Assert.Equal(ids, GunShopRules.candidates(tomb));
    }

    [Fact]
    public void A_boss_whose_gun_is_not_in_the_table_offers_nothing_instead_of_breaking_the_shop()
    {
        var rig = Create();
        // No gun has the id 9999, so boss 109 drops out and the three bosses behind it still fill
        // three cells.
        DataTableManager.enemyTable[109].first = 9999;
        StoreManager.actorInfo.maxDarkTombLevel = 10;

        var shop = Open(rig);

        Assert.Equal(new[] { 203, 106, 302 }, GunShopRules.candidates(10));
        Assert.Equal(3, shop.cells.Count);
    }

    /// <summary>
    /// The roll is passed in, so both sides of a boundary can be tried. In slot 0 the free odds
    /// change at 300 and 900; slot 3 is luckier and gets quality 1 from 270 and already has quality
    /// 2 at 870. With paid odds even the low roll of 269 gives quality 1, and quality 4 can be
    /// reached.
    /// </summary>
    [Theory]
    [InlineData(299, 0, false, 0)]
    [InlineData(300, 0, false, 1)]
    [InlineData(899, 0, false, 1)]
    [InlineData(900, 0, false, 2)]
    [InlineData(269, 3, false, 0)]
    [InlineData(270, 3, false, 1)]
    [InlineData(870, 3, false, 2)]
    [InlineData(269, 1, true, 1)]
    [InlineData(270, 1, true, 2)]
    [InlineData(821, 1, true, 2)]
    [InlineData(822, 1, true, 3)]
    [InlineData(967, 1, true, 3)]
    [InlineData(968, 1, true, 4)]
    [InlineData(999, 0, true, 4)]
    public void The_quality_follows_the_roll_the_slot_and_the_paid_odds(int r, int slot, bool useGem, int quality) =>
        Assert.Equal(quality, GunShopRules.rollQuality(r, slot, useGem));

    /// <summary>
    /// The prices agree with shares of 0.4, 0.5, 0.65, 0.8 and 1 of 270 for the qualities 0 to 4,
    /// with the fraction dropped at the end. Quality 2 with a spread of 1.03 gives 270 x 0.65 x
    /// 1.03 = 180.765, so 180.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 108)]
    [InlineData(1, 1f, 135)]
    [InlineData(2, 1f, 175)]
    [InlineData(2, 1.03f, 180)]
    [InlineData(3, 0.97f, 209)]
    [InlineData(4, 1f, 270)]
    public void A_generated_gun_costs_its_quality_share_of_the_table_price_within_3_percent(int quality, float spread, int price)
    {
        Create();
        Assert.Equal(price, GunShopRules.shopPrice(DataTableManager.gunTable[104], quality, spread));
    }

    [Fact]
    public void The_list_shows_the_highest_table_level_first()
    {
        Create();
        var list = new List<Gun> { new(101), new(303), new(201), new(106) };
        // Sorts the given list in place. The expected order puts 106 before 201, which an order by
        // gun id would not do.
        GunShopRules.orderPass(list);
        Assert.Equal(new[] { 303, 106, 201, 101 }, list.Select(g => g.modelId));
    }

    [Fact]
    public void A_due_restock_rolls_priced_guns_and_a_kept_list_stays()
    {
        var rig = Create();
        StoreManager.actorInfo.maxDarkTombLevel = 10;
        var shop = Open(rig);
        // Opening uses up the due restock, which is why the second opening below keeps the same
        // guns.
        Assert.False(StoreManager.actorInfo.rgs);
        Assert.Equal(4, Stock.Count);
        Assert.All(Stock, g => Assert.True(g.priceCoin > 0));
        Assert.Same(Stock[0], shop.curGun);
        var kept = Stock.ToList();

        rig.Tap(shop.panel.closeButton);
        shop = Open(rig);
        Assert.Equal(kept, Stock);

        // Set while the shop is still open; it takes effect only at the next opening, hence the
        // close and reopen.
        StoreManager.actorInfo.rgs = true;
        rig.Tap(shop.panel.closeButton);
        Open(rig);
        Assert.NotEqual(kept, Stock);
    }

    [Fact]
    public void Guns_of_the_trader_refill_at_0_coins_are_replaced_by_guns_this_shop_can_sell()
    {
        var rig = Create();
        StoreManager.actorInfo.maxDarkTombLevel = 5;
        // With no restock due, the missing coin prices are the only reason left to replace the
        // guns.
        StoreManager.actorInfo.rgs = false;
        GunManager.resetGunShop();
        Assert.All(Stock, g => Assert.Equal(0, g.priceCoin));

        Open(rig);

        // Needed beside the next check, because Assert.All passes on an empty list.
        Assert.NotEmpty(Stock);
        Assert.All(Stock, g => Assert.True(g.priceCoin > 0));
    }

    [Fact]
    public void Buying_takes_the_coins_and_moves_the_gun_into_the_bag()
    {
        var rig = Create();
        var shop = Open(rig);
        // Kept before the tap, since the sale takes this gun out of the stock and the shop must
        // then show another one.
        var gun = shop.curGun!;
        int coins = StoreManager.actorInfo.coin, owned = StoreManager.equipInfo.gunList.Count;

        rig.Tap(shop.btnBuy);

        Assert.Equal(coins - gun.priceCoin, StoreManager.actorInfo.coin);
        Assert.Contains(gun, StoreManager.equipInfo.gunList);
        Assert.Equal(owned + 1, StoreManager.equipInfo.gunList.Count);
        Assert.DoesNotContain(gun, Stock);
        Assert.Contains("CoinBuyGun_" + gun.modelId + "_" + gun.quality, HeadlessPlatform.Analytics.Names);
    }

    [Fact]
    public void Buying_the_last_gun_rolls_a_new_list_at_once_without_diamonds()
    {
        var rig = Create();
        var shop = Open(rig);
        while (Stock.Count > 1) Stock.RemoveAt(1);
        // The stock was cut behind the view's back, so the cells and the current gun have to be
        // built again from the one gun left.
        shop.initGunBag();
        var last = shop.curGun!;

        rig.Tap(shop.btnBuy);

        Assert.Equal(2, Stock.Count);
        Assert.DoesNotContain(last, Stock);
        // Still the 100 that Create gave: this refill is free, unlike the one behind btnReset.
        Assert.Equal(100, StoreManager.actorInfo.diamond);
        Assert.Equal(2, shop.cells.Count);
    }

    [Theory]
    [InlineData("bag full")]
    [InlineData("coins short")]
    public void A_refused_purchase_changes_nothing(string why)
    {
        var rig = Create();
        var shop = Open(rig);
        if (why == "bag full")
            while (StoreManager.equipInfo.gunList.Count < DEF.MAX_GUN_BAG_SIZE) StoreManager.equipInfo.gunList.Add(new Gun(101));
        else StoreManager.actorInfo.coin = shop.curGun!.priceCoin - 1;
        // Counted after the bag was filled or the coins were cut, so the preparation itself does
        // not show up as a change.
        int coins = StoreManager.actorInfo.coin, owned = StoreManager.equipInfo.gunList.Count;
        var stock = Stock.ToList();

        rig.Tap(shop.btnBuy);

        Assert.Equal(why == "bag full" ? DEF.getLLStr(1128) : DEF.getRedText(DEF.getLLStr(1127, DEF.getLLStr(1086))), TopTip);
        Assert.Equal((coins, owned), (StoreManager.actorInfo.coin, StoreManager.equipInfo.gunList.Count));
        Assert.Equal(stock, Stock);
    }

    [Fact]
    public void The_paid_restock_needs_5_diamonds_and_rolls_better_guns()
    {
        var rig = Create();
        var shop = Open(rig);
        var before = Stock.ToList();
        StoreManager.actorInfo.diamond = 4;
        // Set after opening, which would have cleared it. A refused restock must leave it set, and
        // a paid one clears it.
        StoreManager.actorInfo.rgs = true;

        rig.Tap(shop.btnReset);
        Assert.Equal(before, Stock);
        Assert.True(StoreManager.actorInfo.rgs);
        Assert.Equal(DEF.getRedText(DEF.getLLStr(1127, DEF.getLLStr(5001))), TopTip);

        StoreManager.actorInfo.diamond = 5;
        rig.Tap(shop.btnReset);
        Assert.Equal(0, StoreManager.actorInfo.diamond);
        Assert.False(StoreManager.actorInfo.rgs);
        Assert.NotEqual(before, Stock);
        // The paid odds never go below quality 1, so this holds for whatever numbers are rolled.
        Assert.All(Stock, g => Assert.InRange(g.quality, 1, 4));
        Assert.Contains("resetGunShopByGem", HeadlessPlatform.Analytics.Names);
    }

    [Fact]
    public void A_tapped_cell_shows_its_gun_and_becomes_the_one_bought()
    {
        var rig = Create();
        // Tomb level 10 gives four candidates, so a third cell exists to tap.
        StoreManager.actorInfo.maxDarkTombLevel = 10;
        var shop = Open(rig);

        rig.Tap(shop.cells[2].root);

        Assert.Same(shop.cells[2].gun, shop.curGun);
        Assert.Same(shop.cells[2], shop.cbcv);
        Assert.True(shop.cells[2].flgSelect.ActiveSelf);
        Assert.False(shop.cells[0].flgSelect.ActiveSelf);
        Assert.Equal(shop.curGun!.priceCoin.ToString(System.Globalization.CultureInfo.InvariantCulture), shop.priceCoin.Text);
    }

    [Fact]
    public void The_traders_weapon_shop_opens_the_generated_shop_and_his_shop_the_goods_on_tab_1()
    {
        var rig = Create();
        // gunShopKind is left as the rig has it, and that must lead to the generated view; the NPC
        // view is not even created.
        rig.Ui.npcDialogPanel.clickFunc(NpcDialogPanel.FUNC_WEAPON_SHOP);
        Assert.True(rig.Ui.gunShopPanel.ActiveSelf);
        Assert.NotNull(rig.Ui.gunShopView);
        Assert.Null(rig.Ui.gunShopView1);
        Assert.NotEmpty(rig.Ui.gunShopView!.cells);

        rig.Ui.npcDialogPanel.clickFunc(NpcDialogPanel.FUNC_SHOP);
        Assert.True(rig.Ui.shopPanel.ActiveSelf);
        Assert.Equal((true, 1), (rig.Ui.shopView!.isNPC, rig.Ui.shopView.div));
    }

    /// <summary>
    /// Puts a player into the scene with only the gun's table row in hand; no Gun is added to the
    /// bag. The tables must be loaded first. The quick bullet trade cases use it to choose the
    /// bullet type.
    /// </summary>
    internal static GameActor HoldGun(InterfaceRig rig, int gunId)
    {
        var actor = rig.PlacePlayer(Vector3.Zero);
        actor.gm = DataTableManager.gunTable[gunId];
        return actor;
    }
}
