/*
 * Covers the second gun shop view, which shows one used gun at a time with paging and an
 * ammunition tab, and the HUD's quick bullet trade. Open puts the case's guns straight into the
 * static shop list, and the view works on that list, so a sale can be followed from there to the
 * player's bag. The trade cases need a player with a gun in hand, which GunShopTests.HoldGun
 * supplies. Coin checks start from the 10000 that Create gives.
 */
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Shops;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Interface;
using static Tombfang.Game.Tests.Shops.ShopRig;

namespace Tombfang.Game.Tests.Shops;

/// <summary>The NPC gun shop on the panel when the scene chooses it, and the HUD's quick bullet trade.</summary>
[Collection(StaticsCollection.Name)]
public sealed class NpcGunShopTests
{
    /// <summary>
    /// Stock and shop kind are set before showGunShop, because that call chooses the view and fills
    /// it. Without guns the list stays empty: opening this shop does not refill it.
    /// </summary>
    private static GunShopView1 Open(InterfaceRig rig, params Gun[] stock)
    {
        StoreManager.shopInfo.gunList.Clear();
        StoreManager.shopInfo.gunList.AddRange(stock);
        rig.Ui.gunShopKind = UIManager.GUN_SHOP_NPC;
        rig.Ui.showGunShop();
        return rig.Ui.gunShopView1!;
    }

    /// <summary>
    /// The endurance is given as a share of the table's full value, so 0.5 is a half-worn gun
    /// whatever the row holds.
    /// </summary>
    private static Gun Used(int id, int quality, double endureShare)
    {
        var row = DataTableManager.gunTable[id];
        return new Gun(id) { quality = quality, endure = endureShare * row.endure, maxEndure = row.endure };
    }

    /// <summary>
    /// With a table price of 1000 the start is 2000 x share. The factors that follow are 1 for
    /// qualities 0 and 1, 1.2 for 2, 1.5 for 3, just under 1.9 for 4 and 2.5 for 5. Quality 3 at
    /// half endurance gives 2000 x 0.5 x 1.5 = 1500.
    /// </summary>
    [Theory]
    [InlineData(3, 0.5, 1500)]
    [InlineData(5, 1.0, 5000)]
    // 2000 x 1.899999976158142 falls just short of 3800.
    [InlineData(4, 1.0, 3799)]
    [InlineData(2, 1.0, 2400)]
    [InlineData(1, 0.5, 1000)]
    [InlineData(0, 0.25, 500)]
    public void A_used_gun_costs_twice_its_table_price_for_the_endurance_left_raised_by_quality(int quality, double share, int price)
    {
        var rig = Create();
        // Replaces the shipped price before the shop is opened, so the expected sums do not depend
        // on the tables.
        DataTableManager.gunTable[110].price = 1000;
        var shop = Open(rig, Used(110, quality, share));

        Assert.Equal(price, shop.getBuyValue());
        Assert.Equal(DEF.getLLStr(1111) + " : " + price + " " + DEF.getLLStr(1086), shop.txtBuyValue.Text);
    }

    [Fact]
    public void Paging_wraps_round_three_guns_and_does_nothing_with_one()
    {
        var rig = Create();
        Gun a = Used(101, 0, 1), b = Used(102, 0, 1), c = Used(103, 0, 1);
        var shop = Open(rig, a, b, c);
        Assert.Equal("1/3", shop.bagUsage.Text);

        // Going back from the first gun lands on the third, and going on from there returns to the
        // first.
        rig.Tap(shop.btnLast);
        Assert.Same(c, shop.curGun);
        Assert.Equal("3/3", shop.bagUsage.Text);
        rig.Tap(shop.btnNext);
        Assert.Same(a, shop.curGun);

        rig.Tap(shop.panel.closeButton);
        shop = Open(rig, b);
        rig.Tap(shop.btnNext);
        Assert.Same(b, shop.curGun);
        Assert.Equal("1/1", shop.bagUsage.Text);
    }

    [Fact]
    public void An_empty_list_shows_0_of_0_and_its_buttons_do_nothing()
    {
        var rig = Create();
        int coins = StoreManager.actorInfo.coin;
        var shop = Open(rig);

        // The handlers are called directly, so it is their own handling of an empty list that is
        // tested, whatever state the buttons are in.
        shop.buyBtnClick();
        shop.nextBtnClick();

        Assert.Equal("0/0", shop.bagUsage.Text);
        Assert.Equal(("", ""), (shop.gunName.Text, shop.gunInfo.Text));
        Assert.Equal(coins, StoreManager.actorInfo.coin);
    }

    [Fact]
    public void A_sale_moves_the_gun_and_an_emptied_list_is_refilled_by_the_trader()
    {
        var rig = Create();
        StoreManager.actorInfo.maxDarkTombLevel = 6;
        var gun = Used(104, 1, 1);
        var shop = Open(rig, gun);
        // Read before the sale, since getBuyValue follows the current gun and the refill brings
        // other ones.
        int price = shop.getBuyValue(), coins = StoreManager.actorInfo.coin;

        rig.Tap(shop.btnBuy);

        Assert.Equal(coins - price, StoreManager.actorInfo.coin);
        Assert.Contains(gun, StoreManager.equipInfo.gunList);
        Assert.Equal(3, StoreManager.shopInfo.gunList.Count);
        Assert.DoesNotContain(gun, StoreManager.shopInfo.gunList);
        Assert.Equal("1/3", shop.bagUsage.Text);
        Assert.Contains("buyShopGun", HeadlessPlatform.Analytics.Names);
    }

    [Fact]
    public void A_full_bag_refuses_the_sale_with_its_tip()
    {
        var rig = Create();
        var shop = Open(rig, Used(101, 0, 1));
        while (StoreManager.equipInfo.gunList.Count < DEF.MAX_GUN_BAG_SIZE) StoreManager.equipInfo.gunList.Add(new Gun(101));
        int coins = StoreManager.actorInfo.coin;

        rig.Tap(shop.btnBuy);

        Assert.Equal(DEF.getLLStr(1128), TopTip);
        Assert.Equal(coins, StoreManager.actorInfo.coin);
        // The refused gun stays on offer.
        Assert.Single(StoreManager.shopInfo.gunList);
    }

    /// <summary>
    /// The type is the button index plus 1 and only tells the test which counter to read. Each pack
    /// costs the same, so 10000 coins become 9700, but the number of bullets differs.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 500)]
    [InlineData(1, 2, 400)]
    [InlineData(2, 3, 100)]
    public void The_ammunition_tab_sells_a_pack_for_300_coins(int button, int type, int bullets)
    {
        var rig = Create();
        var shop = Open(rig);
        rig.Tap(shop.tabBullets);
        Assert.True(shop.bulletTrradePanel.ActiveInHierarchy);
        double before = type switch { 1 => StoreManager.actorInfo.bulletA, 2 => StoreManager.actorInfo.bulletB, _ => StoreManager.actorInfo.bulletC };

        rig.Tap(shop.btnBullets[button]);

        double after = type switch { 1 => StoreManager.actorInfo.bulletA, 2 => StoreManager.actorInfo.bulletB, _ => StoreManager.actorInfo.bulletC };
        Assert.Equal(bullets, after - before);
        Assert.Equal(9700, StoreManager.actorInfo.coin);
        var count = new[] { shop.txtBullteACount, shop.txtBullteBCount, shop.txtBullteCCount }[button];
        // The counters are doubles; the label shows the whole part.
        Assert.Equal(DEF.getLLStr(1030) + ":" + (int)after, count.Text);
    }

    [Theory]
    [InlineData(101, 0, 15, 50)]
    [InlineData(201, 1, 150, 400)]
    [InlineData(301, 2, 1500, 1000)]
    public void The_quick_trade_gives_bullets_of_the_gun_in_hand_and_ends_the_first_bullet_guide(int gun, int offer, int coins, int bullets)
    {
        var rig = Create();
        GunShopTests.HoldGun(rig, gun);
        // Set beforehand, so that the check at the end shows the trade clearing it.
        StoreManager.actorInfo.isFB = true;
        var a = StoreManager.actorInfo;
        // The three counters are added up, so the gain is seen in whichever one the gun in hand
        // uses.
        double before = a.bulletA + a.bulletB + a.bulletC;
        rig.Ui.clickBulletTrade();
        var trade = rig.Ui.bulletTradeView!;
        Assert.True(trade.panel.ActiveSelf);

        rig.Tap(trade.offers[offer]);

        Assert.Equal(10000 - coins, a.coin);
        Assert.Equal(bullets, a.bulletA + a.bulletB + a.bulletC - before);
        Assert.False(a.isFB);
    }

    [Fact]
    public void Without_a_gun_in_hand_the_trade_puts_itself_away_and_sells_nothing()
    {
        var rig = Create();
        var actor = GunShopTests.HoldGun(rig, 201);
        rig.Ui.clickBulletTrade();
        var trade = rig.Ui.bulletTradeView!;
        // The gun vanishes while the panel is open, so the trade has to look for it again at the
        // moment of buying.
        actor.gm = null;

        trade.tradeCoin50();
        Assert.Equal(10000, StoreManager.actorInfo.coin);

        rig.Tap(trade.panel.closeButton);
        // Opening without a gun must leave the panel hidden.
        rig.Ui.clickBulletTrade();
        Assert.False(trade.panel.ActiveSelf);
    }
}
