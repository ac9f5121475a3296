/*
 * Checks where StoreManager puts a gained item and how it takes costs out again. By id and bag id,
 * a gain ends up in a counter on actorInfo or in the item, treasure, artifact or rune list, with
 * its HUD calls and analytics. Costs are tested as a whole list before anything is spent. The
 * tests fill the bag's lists directly where they need a starting stock, and compare the lists and
 * recorded calls afterwards.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Store;

[Collection(StaticsCollection.Name)]
public sealed class ItemTests
{
    private readonly BagInfo bag;

    public ItemTests()
    {
        StoreFixture.Install();
        // Taken after Install, so the field refers to the bag StoreManager works on in this test.
        bag = StoreManager.bagInfo;
    }

    [Fact]
    public void Currencies_and_ammunition_take_their_own_routes_and_the_list_still_saves_once()
    {
        var a = StoreManager.actorInfo;
        StoreManager.addItem(new List<Item> { new(1, 4), new(3, 40), new(101, 7) });

        // The fixture's player starts with 30 diamonds, 2000 coins and 800 rounds, so ids 1, 3 and
        // 101 raised counters and left the item list empty.
        Assert.Equal((34, 2040, 807.0), (a.diamond, a.coin, a.bulletA));
        Assert.Empty(bag.itemList);
        Assert.True(StoreManager.saveFlag);
        Assert.Equal(new[] { "got 1", "got 3", "got 101" }, StoreFixture.Analytics.Events);
    }

    /// <summary>
    /// The pile of item 906 is 5: 2 + 7 is cut to 5 and the rest is lost, while 1 + 3 = 4 fits.
    /// </summary>
    [Theory]
    [InlineData(2, 7, 5)]
    [InlineData(0, 7, 5)]
    [InlineData(1, 3, 4)]
    public void A_stack_never_passes_its_pile(int holding, int added, int after)
    {
        // With nothing held there is no entry at all, so that row also covers the cap on a newly
        // made stack.
        if (holding > 0) bag.itemList.Add(new Item(906, holding));

        StoreManager.addItem(906, added);

        Assert.Equal(after, Assert.Single(bag.itemList).num);
    }

    [Theory]
    [InlineData(StoreManager.BAG_ID_GAIN, true)]
    [InlineData(StoreManager.BAG_ID_CHEST_TREASURE, false)]
    public void A_new_bag_entry_lights_the_bag_dot_only_for_ordinary_gains(int bagId, bool dot)
    {
        StoreManager.addItem(905, 2, bagId);

        Assert.Equal(dot, StoreFixture.Hud.Calls.Contains("dot bag"));
        // Only the first two calls are compared, because the dot call follows them in just one of
        // the rows.
        Assert.Equal(new[] { "popup item 905 2", "got 3 item905 2" }, StoreFixture.Hud.Calls.Take(2));
    }

    [Fact]
    public void A_treasure_for_the_artifact_bag_becomes_one_artifact_with_full_durability()
    {
        StoreManager.addItem(501, 3, StoreManager.BAG_ID_ARTIFACT);

        // Three were asked for, but a single artifact with num 1 comes out, its durability taken
        // from the item's row.
        var arti = Assert.Single(bag.artiList);
        Assert.Equal((501, 1, 50.0), (arti.id, arti.num, arti.endure));
        Assert.Empty(bag.treasureList);
    }

    [Fact]
    public void An_ordinary_treasure_goes_to_the_treasure_bag_and_lights_its_dot()
    {
        StoreManager.addItem(501, 2, StoreManager.BAG_ID_CHEST_TREASURE);

        Assert.Equal((501, 2), (bag.treasureList[0].id, bag.treasureList[0].num));
        Assert.Contains("dot treasure", StoreFixture.Hud.Calls);
        Assert.Empty(bag.itemList);
    }

    [Fact]
    public void Only_the_first_rune_is_worn_at_once()
    {
        // A rune passed as an object keeps its own eft, while one made from an id starts at 0.
        // Runes do not stack, so the second call makes a second, unworn entry.
        StoreManager.addItem(new Rune(801, 2) { eft = 1.5 });
        StoreManager.addItem(801, 3);

        Assert.Equal(new[] { (2, true, 1.5), (3, false, 0.0) }, bag.runeList.Select(r => (r.num, r.eqp, r.eft)));
        Assert.Single(StoreFixture.Hud.Calls, "rune skill 801");
        // The line announces 1, although the runes carry num 2 and 3.
        Assert.Contains("got 2 item801 1", StoreFixture.Hud.Calls);
    }

    [Fact]
    public void A_stat_item_recomputes_the_player_and_an_absent_hud_still_stores_and_saves()
    {
        var actor = new TestActor();
        ActorSeam.actor = actor;
        // An absent HUD drops the got line, but the item popup is still raised.
        StoreFixture.Hud.present = false;

        StoreManager.addItem(601, 1);

        Assert.Equal(1, actor.loadPropertyCalls);
        Assert.Equal(601, Assert.Single(bag.itemList).id);
        Assert.Equal(new[] { "popup item 601 1" }, StoreFixture.Hud.Calls);
        Assert.True(StoreManager.saveFlag);
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(9, true)]
    public void A_list_of_costs_short_of_one_item_spends_nothing(int owned906, bool paid)
    {
        bag.itemList.Add(new Item(905, 5));
        bag.itemList.Add(new Item(906, owned906));

        // With 6 of item 906 against 9, the 2 of item 905 must not be taken either, though they
        // could be paid alone.
        bool result = StoreManager.ownAndCostItem(new List<Item> { new(905, 2), new(906, 9) });

        Assert.Equal(paid, result);
        Assert.Equal(paid, StoreManager.saveFlag);
        if (paid)
        {
            // The stack of 9 paid down to zero leaves the list; 905 stays with 5 - 2 = 3.
            Assert.Equal(new[] { (905, 3) }, bag.itemList.Select(i => (i.id, i.num)));
            Assert.Equal(new[] { "lost 3 item905 2", "lost 2 item906 9" }, StoreFixture.Hud.Calls);
            Assert.Equal(new[] { "use 905", "use 906" }, StoreFixture.Analytics.Events);
        }
        else
        {
            Assert.Equal(new[] { (905, 5), (906, owned906) }, bag.itemList.Select(i => (i.id, i.num)));
            Assert.Equal((TipLine.Middle, "Not enough <color=#4B96DF>item906</color>", false), Assert.Single(StoreFixture.Tips.Shown));
        }
    }

    [Fact]
    public void One_item_asked_for_twice_is_tested_against_the_sum()
    {
        // Each 3 alone fits into 5, but together they need 6, so entries of the same id are added
        // up before the test.
        bag.itemList.Add(new Item(905, 5));

        Assert.False(StoreManager.ownAndCostItem(new List<Item> { new(905, 3), new(905, 3) }));
        Assert.Equal(5, StoreManager.ownItemNum(905));
    }

    [Fact]
    public void Treasures_are_spent_without_lost_lines_and_a_kept_zero_entry_stays()
    {
        // Only an entry emptied by the payment is removed; one that already stood at zero is left
        // in place.
        bag.treasureList.Add(new Item(502, 0));
        bag.treasureList.Add(new Item(501, 2));

        Assert.True(StoreManager.ownAndCostTreasure(new List<Item> { new(501, 2) }));

        Assert.Equal(new[] { (502, 0) }, bag.treasureList.Select(i => (i.id, i.num)));
        Assert.DoesNotContain(StoreFixture.Hud.Calls, c => c.StartsWith("lost", StringComparison.Ordinal));
        Assert.False(StoreManager.ownAndCostTreasure(new List<Item> { new(501, 1) }));
    }
}
