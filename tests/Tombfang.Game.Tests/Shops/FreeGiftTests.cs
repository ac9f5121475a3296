/*
 * Tests the login-day gifts from the list of unclaimed gifts through paging and claiming to what
 * arrives in the player's store. Open sets the login days and the gifts already claimed, then
 * enters through the HUD button as a player would. DinoPayView keeps an index into the remaining
 * gifts, and a claim adds the gift to limitGift, which shortens that list the next time the panel
 * opens. The last test checks the gift packs against the shipped tables.
 */
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Shops;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Interface;

namespace Tombfang.Game.Tests.Shops;

/// <summary>The login-day gifts: 8 from day 1, 7 from day 2, 6 from day 3, 3 from day 5 and 50 from day 7.</summary>
[Collection(StaticsCollection.Name)]
public sealed class FreeGiftTests
{
    /// <summary>
    /// Days and claims must be set before checkPetGift and the button click, as the panel is built
    /// from them. The last step lets the host run a frame before the view is read.
    /// </summary>
    private static (InterfaceRig rig, DinoPayView view) Open(int days, params int[] claimed)
    {
        var rig = TreasureRig.Create();
        StoreManager.actorInfo.logDays = days;
        StoreManager.actorInfo.limitGift.AddRange(claimed);
        rig.Ui.checkPetGift();
        rig.Ui.clickFreeItemBtn();
        rig.Host.Step();
        return (rig, rig.Ui.dinoPayView!);
    }

    [Theory]
    [InlineData(new int[0], new[] { 8, 7, 6, 3, 50 })]
    [InlineData(new[] { 8, 3 }, new[] { 7, 6, 50 })]
    [InlineData(new[] { 50, 7, 6, 3, 8 }, new int[0])]
    public void The_list_holds_the_gifts_not_yet_claimed_in_their_order(int[] claimed, int[] offered)
    {
        // The order in which gifts were claimed does not matter: with 8 and 3 claimed, 7, 6 and 50
        // remain in their fixed order.
        TreasureRig.Create();
        StoreManager.actorInfo.limitGift.AddRange(claimed);

        Assert.Equal(offered, DinoPayView.getGiftList(DinoPayView.MODE_FREE_GIFTS));
    }

    [Fact]
    public void On_the_first_day_gift_8_is_claimable_and_gift_7_counts_1_of_2_in_red_and_says_1_day_is_missing()
    {
        var (rig, view) = Open(1);
        // The day count is green when the threshold is reached and red when it is not: on day 1,
        // gift 8 shows 1/1 and gift 7 shows 1/2.
        Assert.Equal("Login days: " + DEF.getGreenText("1/1"), view.txtTopTitle.Text);
        Assert.False(view.btnLeft.ActiveSelf);

        rig.Tap(view.btnRight);
        Assert.Equal(7, view.curGift);
        Assert.Equal("Login days: " + DEF.getRedText("1/2"), view.txtTopTitle.Text);
        rig.Tap(view.btnBuy);

        // Gift 7 needs day 2, so 2 - 1 = 1 day is missing. A refusal leaves the panel open,
        // records no claim and reports the threshold day as f2.
        Assert.Equal(DEF.getRedText("Come back in 1 more day(s)!"), rig.Popups.tips.msgTxt.Text);
        Assert.True(view.panel.ActiveSelf);
        Assert.Empty(StoreManager.actorInfo.limitGift);
        Assert.Contains(AnalyticsManager.FREE_GIFT_REFUSED + "f2", HeadlessPlatform.Analytics.Names);
    }

    [Fact]
    public void On_day_7_every_gift_is_claimed_in_turn_each_closing_the_panel_until_the_HUD_button_goes()
    {
        var (rig, view) = Open(7);
        var order = new List<int>();
        for (int n = 0; n < 5; n++)
        {
            // The index is 0 at each opening because the gift just claimed has left the list and
            // the next one has moved to the front.
            Assert.Equal(0, view.curgiftID);
            string day = view.threshold(view.curGift).ToString(System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal("Login days: " + DEF.getGreenText(day + "/" + day), view.txtTopTitle.Text);
            order.Add(view.curGift);
            rig.Tap(view.btnBuy);
            Assert.False(view.panel.ActiveSelf);
            // After the fifth claim the HUD button is gone, so there is nothing left to tap.
            if (n < 4) rig.Tap(rig.Ui.btnFreeItem);
        }

        Assert.Equal(new[] { 8, 7, 6, 3, 50 }, order);
        Assert.Equal(order, StoreManager.actorInfo.limitGift);
        Assert.False(rig.Ui.btnFreeItem.ActiveSelf);
        // The event names carry the threshold day and not the gift id, so gift 50 is reported as
        // f7. The filter leaves out other events sent during the run.
        Assert.Equal(new[] { "f1", "f2", "f3", "f5", "f7" }.Select(t => AnalyticsManager.FREE_GIFT_CLAIMED + t),
            HeadlessPlatform.Analytics.Names.Where(n => n.StartsWith(AnalyticsManager.FREE_GIFT_CLAIMED, StringComparison.Ordinal)));
    }

    [Fact]
    public void With_gifts_8_and_3_claimed_paging_stops_at_gift_7_and_at_gift_50()
    {
        var (rig, view) = Open(7, 8, 3);

        // The remaining list is 7, 6, 50, so two steps to the right lead from the first to the
        // last gift.
        Assert.Equal((7, false, true), (view.curGift, view.btnLeft.ActiveSelf, view.btnRight.ActiveSelf));
        rig.Tap(view.btnRight);
        rig.Tap(view.btnRight);
        Assert.Equal((50, true, false), (view.curGift, view.btnLeft.ActiveSelf, view.btnRight.ActiveSelf));
        // The right button is hidden at the end, so the handler is called directly to show that
        // the index does not run past the list.
        view.clickRight();
        Assert.Equal(50, view.curGift);
    }

    [Fact]
    public void An_empty_list_closes_the_panel_at_once()
    {
        var (_, view) = Open(9, 8, 7, 6, 3, 50);

        Assert.False(view.panel.ActiveSelf);
    }

    [Theory]
    [InlineData(8, 500, 20)]
    [InlineData(6, 1000, 40)]
    public void The_money_gifts_pay_their_coins_and_diamonds(int gift, int coins, int diamonds)
    {
        var (rig, view) = Open(7);
        while (view.curGift != gift) rig.Tap(view.btnRight);
        // The balances are read just before the claim, so the assert measures the gift alone and
        // not what the rig starts with.
        var (c, d) = (StoreManager.actorInfo.coin, StoreManager.actorInfo.diamond);

        rig.Tap(view.btnBuy);

        Assert.Equal((c + coins, d + diamonds), (StoreManager.actorInfo.coin, StoreManager.actorInfo.diamond));
    }

    [Fact]
    public void Gift_7_adds_its_legendary_pistol_at_rank_1_even_to_a_full_gun_bag()
    {
        var (rig, view) = Open(7, 8);
        while (StoreManager.equipInfo.gunList.Count < DEF.MAX_GUN_BAG_SIZE) StoreManager.equipInfo.gunList.Add(GunManager.createGun(101, 0));
        // With gift 8 already claimed, gift 7 is the one shown. The bag is filled to its limit
        // first, and the gift must still be added, giving one gun more than the limit.
        double bullets = StoreManager.actorInfo.bulletA;

        rig.Tap(view.btnBuy);

        var gun = StoreManager.equipInfo.gunList[^1];
        // Model 155, quality 5, rank 1; it is the last gun because gifts are appended.
        Assert.Equal((155, 5, 1), (gun.modelId, gun.quality, gun.rank));
        Assert.Equal(DEF.MAX_GUN_BAG_SIZE + 1, StoreManager.equipInfo.gunList.Count);
        Assert.Equal(10, StoreManager.ownItemNum(912));
        Assert.Equal(bullets + 400, StoreManager.actorInfo.bulletA);
    }

    /// <summary>
    /// Half the level is rounded down but never goes below 1: level 1 gives 1, level 15 gives 7 and
    /// level 40 gives 20.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(15, 7)]
    [InlineData(40, 20)]
    public void Gift_50_gives_the_snow_leopard_at_half_the_player_s_level(int playerLevel, int petLevel)
    {
        // The other four gifts are marked as claimed, so gift 50 is the first and only one
        // offered.
        var (rig, view) = Open(7, 8, 7, 6, 3);
        StoreManager.actorInfo.level = playerLevel;
        int pets = StoreManager.petInfo.petList.Count;

        rig.Tap(view.btnBuy);

        Assert.Equal(pets + 1, StoreManager.petInfo.petList.Count);
        var pet = StoreManager.petInfo.petList.Find(p => p.modelId == FreeGift.PET_SNOW_LEOPARD)!;
        Assert.Equal(petLevel, pet.level);
        Assert.Equal(10, StoreManager.ownItemNum(FreeGift.GIFT_PET_SECOND_ITEM));
        Assert.Equal(5, StoreManager.ownItemNum(2));
    }

    [Fact]
    public void Each_gift_shows_its_cells_and_its_large_preview()
    {
        var (rig, view) = Open(7);
        // Gift 8 fills two of the four cells, and the unused ones must be hidden.
        Assert.Equal((true, true, false, false), (view.b0.root.ActiveSelf, view.b1.root.ActiveSelf, view.b2.root.ActiveSelf, view.b3.root.ActiveSelf));
        Assert.Equal("X 500", view.b0.txtNum.Text);
        Assert.True(view.itemIcon.ActiveSelf);
        Assert.Equal("Diamond", view.txtPetName.Text);

        rig.Tap(view.btnRight);
        Assert.Equal("Rookie's Luck", view.txtPetName.Text);
        Assert.True(view.rawImage.ActiveSelf);
        Assert.True(view.b3.root.ActiveSelf);
        Assert.Equal("X 400", view.b2.txtNum.Text);

        // The index is set directly and reset redraws the panel; index 4 is the fifth of the
        // unclaimed gifts, which is gift 50.
        view.curgiftID = 4;
        view.reset();
        Assert.Equal(50, view.curGift);
        Assert.Equal("Snow Leopard(" + DataTableManager.petTable[3].glass + ")", view.txtPetName.Text);
        Assert.True(view.cryBtn.ActiveSelf);
        Assert.All(view.skills, s => Assert.True(s.root.ActiveSelf));
        Assert.Equal(DEF.getLLStr(9003), view.b0.desc);
        Assert.Equal("X 10", view.b1.txtNum.Text);
    }

    [Fact]
    public void The_pet_stat_text_has_seven_lines_from_its_row()
    {
        TreasureRig.Create();
        var p = DataTableManager.petTable[3];

        var lines = DinoPayView.getpetInfo(3).Split('\n');

        Assert.Equal(7, lines.Length);
        Assert.Equal("Attack : " + DEF.formatFloat(p.atk, 1), lines[0]);
        // Speed is shown as 20 times the table value and hate as a percentage, so the text differs
        // from the raw row.
        Assert.Equal("Speed : " + DEF.formatFloat(p.runSpeed * 20, 0), lines[2]);
        Assert.Equal("Hate : " + DEF.formatFloat(p.hate * 100, 0) + "%", lines[4]);
        Assert.Equal("Lv : " + p.level, lines[6]);
    }

    [Fact]
    public void Every_gift_pack_names_shipped_rows_and_its_gun_is_a_super_gun_with_fixed_bonuses()
    {
        TreasureRig.Create();
        foreach (var gift in FreeGift.All)
            foreach (var c in gift.cells)
            {
                // Each cell is looked up in the table of its own kind, and the default branch
                // covers pets. A gun must also be marked super and have at least one effect, since
                // an id that merely exists would not be enough.
                bool known = c.kind switch
                {
                    FreeGift.Cell.Item => DataTableManager.itemTable.ContainsKey(c.id),
                    FreeGift.Cell.Gun => DataTableManager.gunTable.TryGetValue(c.id, out var g) && g.isSuper == 1 && g.eft.Length > 0,
                    _ => DataTableManager.petTable.ContainsKey(c.id),
                };
                Assert.True(known, $"gift {gift.id}: {c.kind} {c.id} is not a shipped row of its kind");
            }
        // The wealth milestones can all be reached: a full bag of every treasure is worth more than the top tier.
        int fullBag = DataTableManager.itemTable.Values.Where(r => r.type == 5).Sum(r => r.pile * r.level * r.quality);
        Assert.True(fullBag > WealthTier.All[^1].reachedAt, $"a full treasure bag is worth only {fullBag}");
    }
}
