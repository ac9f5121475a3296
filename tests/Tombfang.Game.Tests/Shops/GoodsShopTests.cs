/*
 * Checks the goods shop from the HUD button down to the coins, bag and daily sale records. Each
 * case hands its own rows to Create, opens the one shop view either as the trader's shop or as the
 * hall, taps a cell and then reads the static StoreManager, the tips and the analytics names. Rows
 * must be in the table before the shop is opened, since the cells are built from them. Tables and
 * player state are static, so the class belongs to the statics collection.
 */
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Shops;
using Tombfang.Game.Tests.Fixtures;
using static Tombfang.Game.Tests.Shops.ShopRig;

namespace Tombfang.Game.Tests.Shops;

/// <summary>The goods shop on rows of the case's own, bought through the cells' buy buttons as the player does.</summary>
[Collection(StaticsCollection.Name)]
public sealed class GoodsShopTests
{
    /// <summary>
    /// Tabs count from 1 and the array from 0, so tab 3 is tabs[2]. The tap is skipped when the
    /// shop already stands on the wanted tab.
    /// </summary>
    private static ShopPanelView OpenHall(Tests.Interface.InterfaceRig rig, int tab = 1)
    {
        rig.Ui.clickShopBtn();
        var shop = rig.Ui.shopView!;
        if (tab != shop.div) rig.Tap(shop.tabs[tab - 1]);
        return shop;
    }

    /// <summary>
    /// No tab is tapped here: the trader's shop opens on tab 1, which is also the default div of
    /// Row.
    /// </summary>
    private static ShopPanelView OpenTrader(Tests.Interface.InterfaceRig rig)
    {
        rig.Ui.clickNpcShopBtn();
        return rig.Ui.shopView!;
    }

    /// <summary>
    /// Growth starts after the free units, and its first step has the exponent 0. In the first row
    /// unit 1 is free of growth (100), unit 2 costs 100 x 1.5^0 = 100, unit 3 150, unit 4 225, and
    /// unit 5 337.5, rounded up to 338. With inc 0 the fourth unit, the first past three free ones,
    /// still costs 60.
    /// </summary>
    public static TheoryData<int, float, int, int, int[]> Days => new()
    {
        // value, inc, free units, units a day: the price of each unit of one day.
        { 100, 1.5f, 1, 5, new[] { 100, 100, 150, 225, 338 } },
        { 60, 0f, 3, 4, new[] { 60, 60, 60, 60 } },
        { 80, 1.25f, 4, 4, new[] { 80, 80, 80, 80 } },
        // 1.25 to the fourth is 2.44140625: 48 x that is 117.1875, rounded up.
        { 48, 1.25f, 0, 5, new[] { 48, 60, 75, 94, 118 } },
        // Exact powers stay whole: 4 x 1.5 x 1.5 is 9, not a coin more.
        { 4, 1.5f, 0, 3, new[] { 4, 6, 9 } },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void Each_unit_of_a_day_costs_what_the_growth_gives_and_the_coins_go(int value, float inc, int free, int units, int[] prices)
    {
        var rig = Create(Row(1, value: value, inc: inc, freeTime: free, maxTimes: units));
        var cell = Assert.Single(OpenTrader(rig).cells);
        var paid = new List<int>();
        for (int i = 0; i < units; i++)
        {
            // The price is measured as the coins that really left the purse, not read from the
            // label.
            int before = StoreManager.actorInfo.coin;
            rig.Tap(cell.btnBuy);
            paid.Add(before - StoreManager.actorInfo.coin);
            // Fetched from the view again after each sale, so the next tap does not depend on the
            // old cell object staying in the list.
            cell = rig.Ui.shopView!.cells[0];
        }
        Assert.Equal(prices, paid);
        Assert.Equal(0, cell.stock);
    }

    [Fact]
    public void A_sold_out_row_shows_0_in_red_refuses_with_its_tip_and_renews_with_the_day()
    {
        var rig = Create(Row(1, itemId: 909, count: 2, maxTimes: 3, value: 10));
        var shop = OpenTrader(rig);
        for (int i = 0; i < 3; i++) rig.Tap(shop.cells[0].btnBuy);
        // Taken after the third and last unit is sold, so that the fourth tap alone is measured.
        int coins = StoreManager.actorInfo.coin, medicine = StoreManager.ownItemNum(909);

        rig.Tap(shop.cells[0].btnBuy);

        Assert.Equal(DEF.getLLStr(1116), TopTip);
        Assert.Equal((coins, medicine), (StoreManager.actorInfo.coin, StoreManager.ownItemNum(909)));
        Assert.Equal(DEF.getLLStr(1117) + ":" + DEF.getRedText("0"), shop.cells[0].txtStock.Text);
        // The reset needs a day later than the one saved with the player; one day ahead is enough
        // to bring the stock back to 3.
        DailyReset.day = StoreManager.actorInfo.day + 1;
        DailyReset.dailyReset();
        rig.Ui.clickNpcShopBtn();
        Assert.Equal(3, rig.Ui.shopView!.cells[0].stock);
    }

    /// <summary>
    /// Together the cases give the trader types 0, 3 and 5 and the hall 1, 2 and 5, so type 5 is
    /// the one listed in both.
    /// </summary>
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(0, false, false)]
    [InlineData(1, false, true)]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    [InlineData(3, true, true)]
    [InlineData(3, false, false)]
    [InlineData(5, true, true)]
    [InlineData(5, false, true)]
    public void Each_shop_lists_the_money_types_it_takes(int moneyType, bool trader, bool listed)
    {
        var rig = Create(Row(1, moneyType: moneyType));
        // OpenHall goes to tab 1, where the row lies; on the tab the hall opens with, the list
        // would be empty whatever the money type.
        var shop = trader ? OpenTrader(rig) : OpenHall(rig);
        Assert.Equal(listed ? 1 : 0, shop.cells.Count);
    }

    [Fact]
    public void The_trader_has_no_fourth_tab_and_the_hall_opens_on_its_third()
    {
        var rig = Create(Row(1, div: 4, moneyType: 1), Row(2, div: 3, moneyType: 1), Row(3, div: 1, moneyType: 0));
        // Clicked directly, because OpenHall would move to tab 1 and hide which tab the shop opens
        // on.
        rig.Ui.clickShopBtn();
        var shop = rig.Ui.shopView!;
        Assert.Equal((3, 2), (shop.div, shop.cells[0].model.id));
        Assert.True(shop.tabs[3].ActiveInHierarchy);
        Assert.Equal(new Engine.Mathematics.Color(1, 1, 1, 1), shop.btnFilters[2].Color);
        Assert.Equal(new Engine.Mathematics.Color(0.5f, 0.5f, 0.5f, 0.6f), shop.imgReds[0].Color);

        rig.Ui.clickNpcShopBtn();
        // The same view object now serves the trader: it falls back to tab 1 and lists row 3, the
        // only row priced in type 0.
        Assert.Equal((1, 3), (shop.div, shop.cells[0].model.id));
        Assert.False(shop.tabs[3].ActiveInHierarchy);
    }

    [Fact]
    public void Too_few_coins_or_gems_refuse_with_the_store_tip_and_change_nothing()
    {
        var rig = Create(Row(1, value: 500, moneyType: 0), Row(2, value: 3, moneyType: 3));
        // One coin below the price of row 1, the closest case that must be refused.
        StoreManager.actorInfo.coin = 499;
        var shop = OpenTrader(rig);
        Assert.Equal(DEF.getLLStr(1111) + ":" + DEF.getRedText("500"), shop.cells[0].txtPrice.Text);

        rig.Tap(shop.cells[0].btnBuy);
        Assert.Equal(DEF.getRedText(DEF.getLLStr(1127, DEF.getLLStr(1086))), TopTip);
        rig.Tap(shop.cells[1].btnBuy);
        // The two refusals use different popups: missing coins show in the top tip, missing gems
        // in the middle one, with the name of item 4.
        Assert.Contains(DataTableManager.itemTable[4].name, MiddleTip);

        Assert.Equal(499, StoreManager.actorInfo.coin);
        Assert.Empty(StoreManager.actorInfo.shop);
        Assert.Equal(new[] { 5, 5 }, shop.cells.Select(c => c.stock));
        Assert.DoesNotContain(HeadlessPlatform.Analytics.Names, n => n.StartsWith("buyShopItem", StringComparison.Ordinal));
    }

    [Fact]
    public void Gems_pay_for_hall_goods_and_the_sale_is_counted_for_the_day()
    {
        var rig = Create(Row(7, itemId: 301, div: 3, value: 3, moneyType: 2, maxTimes: 2));
        // Item 2 is what money type 2 is paid with. From 4, a price of 3 leaves 1, too few for a
        // second unit, so the price label turns red after the sale.
        StoreManager.addItem(2, 4);
        var shop = OpenHall(rig, 3);

        rig.Tap(shop.cells[0].btnBuy);

        Assert.Equal(1, StoreManager.ownItemNum(2));
        Assert.Equal(1, StoreManager.ownItemNum(301));
        Assert.Equal((7, 1), (StoreManager.actorInfo.shop[0].id, StoreManager.actorInfo.shop[0].num));
        Assert.Equal(DEF.getLLStr(1111) + ":" + DEF.getRedText("3"), shop.cells[0].txtPrice.Text);
        Assert.Contains("buyShopItem_7", HeadlessPlatform.Analytics.Names);
    }

    [Fact]
    public void Bullet_goods_fill_the_ammunition_up_to_its_cap_and_not_the_bag()
    {
        var rig = Create(Row(1, itemId: 102, count: 400, value: 10));
        // Only 100 bullets fit below the cap, so of the 400 in the pack 300 are lost.
        StoreManager.actorInfo.bulletB = DEF.MAX_BULLET_NUM - 100;
        var shop = OpenTrader(rig);

        rig.Tap(shop.cells[0].btnBuy);

        Assert.Equal(DEF.MAX_BULLET_NUM, StoreManager.actorInfo.bulletB);
        Assert.False(StoreManager.ownItemID(102));
    }

    [Fact]
    public void A_money_type_the_shop_does_not_know_keeps_the_template_marks_and_costs_nothing()
    {
        var rig = Create(Row(1, itemId: 909, moneyType: 5, value: 40));
        var cell = Assert.Single(OpenTrader(rig).cells);
        Assert.Null(cell.iconMoney.SpritePath);
        Assert.Equal("", cell.txtBtn.Text);

        rig.Tap(cell.btnBuy);

        Assert.Equal(10000, StoreManager.actorInfo.coin);
        Assert.Equal(1, StoreManager.ownItemNum(909));
    }

    [Fact]
    public void A_tab_without_goods_shows_no_cells_and_keeps_the_detail_it_had()
    {
        var rig = Create(Row(1, itemId: 905, div: 1, moneyType: 1));
        var shop = OpenHall(rig, 1);
        string shown = shop.txtName.Text;

        rig.Tap(shop.tabs[1]);

        Assert.Empty(shop.cells);
        Assert.Equal(shown, shop.txtName.Text);
        // Proves that the detail really held the goods of tab 1, so the comparison above is not
        // between two blank texts.
        Assert.Contains(DataTableManager.itemTable[905].name, shown);
    }

    [Fact]
    public void A_tapped_cell_shows_its_goods_above_the_list_and_closing_clears_the_list()
    {
        var rig = Create(Row(1, itemId: 909), Row(2, itemId: 910));
        var shop = OpenTrader(rig);

        // A tap on the cell's root selects the goods; only btnBuy buys them.
        rig.Tap(shop.cells[1].root);
        Assert.Equal(DEF.getQualityString(DataTableManager.itemTable[910].name, DataTableManager.itemTable[910].quality), shop.txtName.Text);
        Assert.Equal("image/icon/item/910", shop.imgDetail.SpritePath);

        rig.Tap(shop.panel.closeButton);
        Assert.False(shop.panel.ActiveSelf);
        Assert.Empty(shop.cells);
    }
}
