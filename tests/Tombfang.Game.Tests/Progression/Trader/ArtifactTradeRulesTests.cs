/*
 * Tests the trader's rules without a view: the daily draw, the list of open offers, the forgetting
 * of done trades, the parsing of costs and the level of a traded pet. Table replaces the shared
 * trade table with a small known one, and ScriptedRandom or a fixed seed makes the draws
 * predictable. Results are read from tlist and treasureTrade on the actor, or from the rule's
 * return value.
 */
using Tombfang.Engine.Services;
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Progression;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Store;

namespace Tombfang.Game.Tests.Progression.Trader;

[Collection(StaticsCollection.Name)]
public sealed class ArtifactTradeRulesTests
{
    public ArtifactTradeRulesTests() => StoreFixture.Install();

    /// <summary>A trade table of n daily rows (ids 100 and up) and two one-off rows (ids 1 and 2).</summary>
    private static void Table(int daily)
    {
        // One one-off row stands before the daily rows and one after them, so the rules have to
        // select by the daily flag and cannot rely on position.
        var t = new OrderedDictionary<int, ModelTrade>
        {
            [1] = new() { id = 1, items = "501:1", daily = 0 },
        };
        for (int i = 0; i < daily; i++) t[100 + i] = new ModelTrade { id = 100 + i, items = "501:1", daily = 1 };
        t[2] = new ModelTrade { id = 2, items = "501:1", daily = 0 };
        DataTableManager.tradeTable = t;
    }

    [Fact]
    public void Four_daily_rows_are_all_on_offer_in_table_order()
    {
        // Four rows are fewer than the smallest draw of five, so all of them are offered.
        Table(4);
        ArtifactTradeRules.dailyReset();
        Assert.Equal(new[] { 100, 101, 102, 103 }, StoreManager.actorInfo.tlist);
    }

    [Theory]
    [InlineData(new[] { 5, 3, 0, 17, 1, 0 }, new[] { 103, 100, 119, 102, 101 })]
    [InlineData(new[] { 6, 19, 18, 17, 16, 15, 14 }, new[] { 119, 118, 117, 116, 115, 114 })]
    public void Twenty_daily_rows_give_five_or_six_distinct_draws_in_drawn_order(int[] rolls, int[] drawn)
    {
        Table(20);
        // The first roll is the number of offers, and the others index the shrinking list of rows
        // not yet drawn. With 5, 3, 0, 17, 1, 0, index 3 of 20 is 103, index 0 of 19 is 100, index
        // 17 of 18 is 119, then index 1 is 102 and index 0 is 101.
        Platform.Random = new ScriptedRandom(rolls);

        ArtifactTradeRules.dailyReset();

        Assert.Equal(drawn, StoreManager.actorInfo.tlist);
    }

    [Fact]
    public void A_seeded_draw_is_the_same_every_time()
    {
        Table(20);
        HeadlessPlatform.Install(77);
        ArtifactTradeRules.dailyReset();
        // Copied so that the second draw cannot change the list it is compared with.
        var first = StoreManager.actorInfo.tlist.ToList();
        HeadlessPlatform.Install(77);
        ArtifactTradeRules.dailyReset();

        Assert.Equal(first, StoreManager.actorInfo.tlist);
        Assert.InRange(first.Count, 5, 6);
    }

    [Fact]
    public void The_offers_are_today_in_drawn_order_then_the_one_offs_leaving_out_done_and_unknown_ids()
    {
        Table(6);
        var a = StoreManager.actorInfo;
        // 999 is not in the table and 103 is done, so 104 and 101 remain in drawn order; one-off 2
        // is done too, which leaves 1 at the end.
        a.tlist = new List<int> { 104, 999, 101, 103 };
        a.treasureTrade = new List<int> { 103, 2 };

        Assert.Equal(new[] { 104, 101, 1 }, ArtifactTradeRules.openOffers().Select(t => t.id));
    }

    [Fact]
    public void A_daily_reset_forgets_done_daily_trades_but_never_a_done_one_off()
    {
        Table(6);
        StoreManager.actorInfo.treasureTrade = new List<int> { 101, 1, 104 };

        ArtifactTradeRules.dailyReset();

        Assert.Equal(new[] { 1 }, StoreManager.actorInfo.treasureTrade);
    }

    [Theory]
    [InlineData("501:3#502:1", new[] { 501, 3, 502, 1 })]
    [InlineData("501:3##502:1#", new[] { 501, 3, 502, 1 })]
    [InlineData("", new int[0])]
    [InlineData("501:x#502:2", new[] { 502, 2 })]
    [InlineData("501:0", new int[0])]
    public void A_cost_text_parses_into_its_pairs_and_skips_the_rest(string text, int[] pairs)
    {
        // Empty parts between # signs are passed over. A pair whose count is not a number, or is
        // 0, is dropped without spoiling the pairs after it.
        var cost = ArtifactTradeRules.parseCost(text);
        Assert.Equal(pairs, cost.SelectMany(i => new[] { i.id, i.num }));
    }

    /// <summary>
    /// Half is rounded down but never below 1: level 7 gives 3, and level 1 would give 0 and is
    /// raised to 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(7, 3)]
    [InlineData(30, 15)]
    public void A_traded_pet_starts_at_half_the_player_level(int player, int pet) =>
        Assert.Equal(pet, ArtifactTradeRules.petLevelFor(player));
}
