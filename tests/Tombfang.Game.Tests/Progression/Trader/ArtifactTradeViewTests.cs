/*
 * Drives the trader's panel as a player would: opening it from the NPC menu, paging through
 * offers, reading the cost cells and making trades. Each test picks the open trades with Create,
 * fills the bags with Own or addItem, and then opens the panel. After tapping the trade button it
 * checks payment, reward, the done list and whether the panel closed. Several tests call a click
 * handler directly, to reach it when a tap would not be the right trigger.
 */
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Progression;
using Tombfang.Game.World;
using Tombfang.Game.Tests.Fixtures;
using static Tombfang.Game.Tests.Progression.Trader.TraderRig;

namespace Tombfang.Game.Tests.Progression.Trader;

[Collection(StaticsCollection.Name)]
public sealed class ArtifactTradeViewTests
{
    [Fact]
    public void The_trader_s_menu_line_opens_the_first_offer()
    {
        // 30 is given before 21, so the first offer must follow the day's order and not the ids.
        var t = Create(new[] { 30, 21 }, Array.Empty<int>());
        var menu = new NpcMenu { npcID = NpcDialogPanel.NPC_TRADER };
        menu.lines[2] = (1247, NpcDialogPanel.FUNC_TREASURE_TRADE);
        HallTaps.targets.openNpcMenu(menu);

        t.Rig.Tap(t.Rig.Ui.npcDialogPanel.options[2]);

        Assert.True(t.Rig.Ui.treasureTradePanel.ActiveSelf);
        Assert.Equal(30, t.View.mtt!.id);
    }

    [Fact]
    public void With_nothing_on_offer_the_trader_tells_story_9001_and_closes()
    {
        // Trade 21 is on today's list but already done, and no one-off is open, so the offer list
        // is empty.
        var t = Create(new[] { 21 }, Array.Empty<int>(), 21).Open();

        Assert.False(t.Rig.Ui.treasureTradePanel.ActiveSelf);
        Assert.EndsWith(DEF.getLLStr(3130), t.Rig.Ui.storyUIManager.dialog.Text);
    }

    [Fact]
    public void Paging_runs_through_the_daily_offers_then_the_one_offs_and_stops_at_both_ends()
    {
        var t = Create(new[] { 30, 21 }, new[] { 11 }).Open();
        var v = t.View;
        Assert.Equal(new[] { 30, 21, 11 }, v.tradeList.Select(r => r.id));
        Assert.False(v.btnLeft.ActiveSelf);

        t.Rig.Tap(v.btnRight);
        t.Rig.Tap(v.btnRight);
        Assert.Equal(11, v.mtt!.id);
        Assert.False(v.btnRight.ActiveSelf);
        // The right button is hidden at the last offer, so the handler is called directly to show
        // that it stops by itself. Index 2 is the last of three offers.
        v.clickRight();
        Assert.Equal(2, v.curgiftID);

        t.Rig.Tap(v.btnLeft);
        t.Rig.Tap(v.btnLeft);
        // The same check at the other end: a further step left from the first offer must stay
        // there.
        v.clickLeft();
        Assert.Equal(30, v.mtt!.id);
    }

    [Theory]
    [InlineData(4, 5, "4/5", false)]
    [InlineData(5, 5, "5/5", true)]
    public void The_cost_cells_show_owned_against_needed_and_the_button_colour_whether_all_is_owned(int have, int needed, string shown, bool all)
    {
        var t = Create(Array.Empty<int>(), new[] { 11 });
        Own(501, have);
        // Treasure 506 is in ample supply, so the count of 501 alone decides whether the trade is
        // possible. Trade 11 has two costs, which is why the third cell is hidden.
        Own(506, 9);
        t.Open();

        var cells = t.View.artis;
        Assert.Equal(shown, cells[0].num.VisibleText);
        Assert.Equal("9/" + needed, cells[1].num.VisibleText);
        Assert.False(cells[2].root.ActiveSelf);
        Assert.Equal(all, t.View.canTrade);
        Assert.Equal(all ? DEF.COLOR_GREEN : Color.Grey, t.View.txtBtnTrade.Color);
    }

    [Fact]
    public void A_treasure_trade_pays_from_the_treasure_bag_gives_the_item_and_closes()
    {
        var t = Create(new[] { 21 }, Array.Empty<int>());
        // The trade costs one of these, so 2 must remain.
        Own(502, 3);
        t.Open();

        t.Rig.Tap(t.View.btnTrade);

        Assert.Equal(2, StoreManager.ownTreasureNum(502));
        Assert.Equal(10, StoreManager.ownItemNum(909));
        Assert.Contains(21, t.Actor.treasureTrade);
        Assert.False(t.Rig.Ui.treasureTradePanel.ActiveSelf);
        Assert.Contains("tradeItem_21", HeadlessPlatform.Analytics.Names);
    }

    [Fact]
    public void An_item_trade_pays_from_the_item_bag_and_a_diamond_reward_lands_as_diamonds()
    {
        var t = Create(new[] { 30 }, Array.Empty<int>());
        // Without a bag argument the items go to the item bag, unlike Own, which fills the
        // treasure bag. The five added are exactly the cost.
        StoreManager.addItem(902, 5);
        // The gain is measured from the starting amount, so the test does not depend on how many
        // diamonds a new actor has.
        int diamonds = t.Actor.diamond;
        t.Open();

        t.Rig.Tap(t.View.btnTrade);

        Assert.Equal(0, StoreManager.ownItemNum(902));
        Assert.Equal(diamonds + 10, t.Actor.diamond);
    }

    [Fact]
    public void A_short_cost_pays_nothing_gives_nothing_and_names_what_is_missing()
    {
        var t = Create(Array.Empty<int>(), new[] { 11 });
        Own(501, 5);
        // One cost is met and the other is one short. The trade must check both before taking
        // either, or the five of 501 would be lost for nothing.
        Own(506, 4);
        t.Open();

        t.Rig.Tap(t.View.btnTrade);

        Assert.Equal((5, 4), (StoreManager.ownTreasureNum(501), StoreManager.ownTreasureNum(506)));
        Assert.Equal(0, StoreManager.ownItemNum(906));
        Assert.DoesNotContain(11, t.Actor.treasureTrade);
        Assert.Contains(DataTableManager.itemTable[506].name, t.Rig.Popups.tips.msgTxt.Text);
        Assert.True(t.Rig.Ui.treasureTradePanel.ActiveSelf);
    }

    [Fact]
    public void A_trade_already_done_is_not_done_again()
    {
        var t = Create(new[] { 21 }, Array.Empty<int>());
        Own(502, 3);
        t.Open();
        // Marked as done only after opening, so the panel still shows the offer and the click
        // itself has to refuse it. Without that check the reward could be taken twice.
        t.Actor.treasureTrade.Add(21);

        t.View.clickBtnTrade();

        Assert.Equal(3, StoreManager.ownTreasureNum(502));
        Assert.Equal(0, StoreManager.ownItemNum(909));
    }

    [Fact]
    public void A_gun_reward_is_quality_5_and_rank_1()
    {
        var t = Create(Array.Empty<int>(), new[] { 1 });
        foreach (int id in new[] { 501, 502, 503 }) Own(id, 3);
        // New guns are appended, so the count before the trade is the index of the gun received.
        int guns = StoreManager.equipInfo.gunList.Count;
        t.Open();

        t.Rig.Tap(t.View.btnTrade);

        var gun = StoreManager.equipInfo.gunList[guns];
        Assert.Equal((151, 5, 1), (gun.modelId, gun.quality, gun.rank));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_gun_or_pet_trade_with_its_bag_full_pays_nothing(int trade)
    {
        var t = Create(Array.Empty<int>(), new[] { trade });
        var cost = ArtifactTradeRules.parseCost(DataTableManager.tradeTable[trade].items);
        // Nine of each cost item are owned, so payment is no obstacle and only the full bag can
        // stop the trade.
        foreach (var e in cost) Own(e.id, 9);
        // Both bags are filled to their limits, so the same set-up serves the gun trade 1 and the
        // pet trade 2.
        var guns = StoreManager.equipInfo.gunList;
        var pets = StoreManager.petInfo.petList;
        while (guns.Count < DEF.MAX_GUN_BAG_SIZE) guns.Add(new Gun(101));
        while (pets.Count < DEF.MAX_PET_BAG_SIZE) pets.Add(new Pet(1));
        t.Open();

        t.Rig.Tap(t.View.btnTrade);

        Assert.Equal((DEF.MAX_GUN_BAG_SIZE, DEF.MAX_PET_BAG_SIZE), (guns.Count, pets.Count));
        // The bag must be checked before payment; nine of every item shows that nothing was taken.
        Assert.All(cost, e => Assert.Equal(9, StoreManager.ownTreasureNum(e.id)));
        Assert.Equal("Your bag is full!", t.Rig.Popups.tipsTop.msgTxt.Text);
        Assert.DoesNotContain(trade, t.Actor.treasureTrade);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 3)]
    [InlineData(30, 15)]
    public void A_pet_reward_has_the_table_skills_and_half_the_player_level(int player, int petLevel)
    {
        var t = Create(Array.Empty<int>(), new[] { 2 });
        foreach (var (id, n) in new[] { (506, 2), (507, 2), (508, 1), (509, 2) }) Own(id, n);
        // Replaces the level 20 that Create sets. The pet gets half of it, rounded down and at
        // least 1, so 7 gives 3.
        t.Actor.level = player;
        t.Open();

        t.Rig.Tap(t.View.btnTrade);

        // A new pet is added at the end of the list, so the last one is the reward.
        var pet = StoreManager.petInfo.petList.Last();
        var row = DataTableManager.petTable[13];
        Assert.Equal((13, petLevel), (pet.modelId, pet.level));
        Assert.Equal((row.sk1, row.sk2, row.sk3), (pet.skill1, pet.skill2, pet.skill3));
    }
}
