/*
 * Checks weighted drawing: entries added to a WeightItems take consecutive stretches of one weight
 * line, a first roll picks the stretch and a second picks the count. The constructor installs the
 * headless services, begins a session and registers items 5 and 6, and a QueuedRandom then scripts
 * the rolls.
 */
using Tombfang.Engine.Services;
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Def;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Data;

[Collection(StaticsCollection.Name)]
public sealed class WeightItemsTests : IDisposable
{
    public WeightItemsTests()
    {
        HeadlessPlatform.Install();
        GameSession.begin();
        DataTableManager.itemTable.Add(5, new ModelItem { id = 5 });
        DataTableManager.itemTable.Add(6, new ModelItem { id = 6 });
    }

    public void Dispose() => GameSession.begin();

    [Theory]
    [InlineData(0, 5)]
    [InlineData(9, 5)]
    [InlineData(10, 6)]
    [InlineData(39, 6)]
    public void Entries_tile_the_weight_line_in_the_order_added(int roll, int item)
    {
        var w = new WeightItems();
        // The weights add up to 40, so rolls 0 to 9 fall to item 5 and 10 to 39 to item 6.
        w.addItem(5, 10);
        w.addItem(6, 0); // weight 0 covers nothing
        w.addItem(6, 30);
        Platform.Random = new QueuedRandom(roll);
        Assert.Equal(40, w.maxWeight);
        var drawn = w.getRandomItem();
        Assert.Equal((item, 1), (drawn!.id, drawn.num));
    }

    [Theory]
    [InlineData(0, 20)]
    [InlineData(99, 34)] // the stored upper count never comes out
    public void Counts_run_from_the_lower_bound_up_to_the_upper_one_minus_one(int countRoll, int count)
    {
        var w = new WeightItems();
        w.addItem(5, 1, 20, 35);
        var random = new QueuedRandom(0, countRoll);
        Platform.Random = random;
        Assert.Equal(count, w.getRandomItem()!.num);
        // The weight is rolled before the count, and the upper bound is exclusive, so a queued 99
        // is clamped to 34.
        Assert.Equal(new[] { (0, 1), (20, 35) }, random.Calls);
    }

    [Fact]
    public void An_empty_list_draws_nothing_and_a_missing_item_is_only_logged()
    {
        Assert.Null(new WeightItems().getRandomItem());
        var w = new WeightItems();
        // An id outside the item table is logged when added but still stored, so the draw returns
        // it.
        w.addItem(404, 3);
        Assert.True(HeadlessPlatform.Log.Contains("not found item 404"));
        Assert.Equal(404, w.getRandomItem()!.id);
    }
}
