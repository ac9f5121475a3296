/*
 * Checks WeightItems, the weighted draw behind the drop tables. addItem lays the entries end to
 * end, and getRandomItem rolls once and returns an item of the entry whose stretch holds the roll.
 * Scripted rolls pin the borders between entries, while the looped tests use many draws.
 */
using Tombfang.Engine.Services;
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Store;

namespace Tombfang.Game.Tests.Loot;

[Collection(StaticsCollection.Name)]
public sealed class WeightItemsTests
{
    public WeightItemsTests() => StoreFixture.Install();

    [Theory]
    [InlineData(0, 5)]
    [InlineData(9, 5)]
    [InlineData(10, 6)]
    [InlineData(39, 6)]
    public void A_roll_picks_the_entry_whose_stretch_holds_it(int roll, int item)
    {
        var w = new WeightItems();
        // Weights 10 and 30 cover rolls 0 to 9 and 10 to 39, so 9 and 10 lie on either side of the
        // border.
        w.addItem(5, 10);
        w.addItem(6, 30);
        var scripted = new ScriptedRandom(new[] { roll });
        Platform.Random = scripted;

        var drawn = w.getRandomItem()!;

        Assert.Equal((item, 1), (drawn.id, drawn.num));
        Assert.Equal(40, w.maxWeight);
        Assert.Equal(0, scripted.IntsLeft);
    }

    [Fact]
    public void A_count_range_yields_its_lower_bound_up_to_one_below_its_upper()
    {
        var w = new WeightItems();
        w.addItem(901, 1, 20, 35);
        var seen = new HashSet<int>();

        for (int i = 0; i < 3000; i++) seen.Add(w.getRandomItem()!.num);

        Assert.Equal(Enumerable.Range(20, 15), seen.Order());
    }

    [Fact]
    public void An_empty_table_gives_nothing_and_a_zero_weight_entry_never_comes_out()
    {
        Assert.Null(new WeightItems().getRandomItem());

        var w = new WeightItems();
        // The entry without weight comes first and its stretch is empty, so a roll of 0 must pass
        // it by and reach 906.
        w.addItem(905, 0);
        w.addItem(906, 3);
        for (int i = 0; i < 200; i++) Assert.Equal(906, w.getRandomItem()!.id);
    }

    [Fact]
    public void An_item_missing_from_the_item_table_is_logged_and_still_added()
    {
        var w = new WeightItems();
        w.addItem(7777, 5);

        Assert.True(HeadlessPlatform.Log.Contains("not found item 7777"));
        Assert.Equal(7777, w.getRandomItem()!.id);
    }
}
