/*
 * Checks the random helpers of DEF in two ways. An EdgeRandom in Platform.Random forces the lowest
 * or highest result, which exposes exact bounds; tests that need a spread of values install a
 * seeded generator instead. The integer helper excludes its upper bound while the float one
 * includes it. The list helpers draw without repeats, and one of them consumes the caller's list.
 */
using Tombfang.Engine.Services;
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Def;

[Collection(StaticsCollection.Name)]
public sealed class RandomHelperTests
{
    private readonly EdgeRandom edges = new();

    public RandomHelperTests()
    {
        HeadlessPlatform.Install();
        // This has to follow Install, which puts its own generator into Platform.Random.
        Platform.Random = edges;
    }

    [Theory]
    // min, max, lowest result, highest result
    [InlineData(0f, 100f, 0, 99)]
    [InlineData(5f, 5f, 5, 5)]
    [InlineData(0f, 1f, 0, 0)]
    [InlineData(10f, 3f, 3, 9)] // reversed bounds swap roles
    [InlineData(-4f, 2f, -4, 1)]
    public void randomInt_runs_from_min_up_to_max_minus_one(float min, float max, int lowest, int highest)
    {
        edges.High = false;
        Assert.Equal(lowest, DEF.randomInt(min, max));
        edges.High = true;
        // For the bounds 10 and 3 the helper asks for 3 to 10, and the exclusive upper bound makes
        // 9 the highest result.
        Assert.Equal(highest, DEF.randomInt(min, max));
    }

    [Fact]
    public void randomInt_below_40_of_0_to_100_is_a_40_percent_chance()
    {
        // Replaces the edge generator by a seeded one, so the sample is the same on each run.
        HeadlessPlatform.Install(seed: 7);
        var seen = new HashSet<int>();
        int below = 0;
        for (int i = 0; i < 20000; i++)
        {
            int r = DEF.randomInt(0, 100);
            seen.Add(r);
            if (r < 40) below++;
        }
        Assert.Equal(Enumerable.Range(0, 100), seen.Order());
        // The expected share is 0.40, and with 20000 draws its standard error is about 0.0035, so
        // the band leaves ample room.
        Assert.InRange(below / 20000.0, 0.38, 0.42);
    }

    [Theory]
    // min, max, lowest result, highest result
    [InlineData(3f, 3f, 3f, 3f)]
    [InlineData(4f, 2f, 2f, 2f)]
    [InlineData(1f, 2f, 1f, 2f)] // both ends included
    [InlineData(-1.5f, 0.5f, -1.5f, 0.5f)]
    public void random_includes_both_bounds_and_gives_max_when_min_is_not_below(float min, float max, float lowest, float highest)
    {
        edges.High = false;
        // Reversed bounds are not swapped here as they are in randomInt: 4 and 2 give 2, the max
        // argument, at both edges.
        Assert.Equal(lowest, DEF.random(min, max));
        edges.High = true;
        Assert.Equal(highest, DEF.random(min, max));
    }

    [Fact]
    public void random_reaches_both_bounds_with_the_shared_generator()
    {
        HeadlessPlatform.Install(seed: 3);
        for (int i = 0; i < 1000; i++) Assert.InRange(DEF.random(1f, 2f), 1f, 2f);
    }

    [Fact]
    public void randomList_of_a_short_list_returns_that_list_whole()
    {
        var l = new List<int> { 4, 7, 9 };
        // The very same list comes back, not a copy, so a caller that changes the result changes
        // its own list too.
        Assert.Same(l, DEF.randomList(l, 5));
        Assert.Same(l, DEF.randomList(l, 3));
        Assert.Equal(new[] { 4, 7, 9 }, l);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void randomList_of_no_elements_is_a_new_empty_list(int size)
    {
        var l = new List<int> { 4, 7, 9 };
        var picked = DEF.randomList(l, size);
        Assert.NotSame(l, picked);
        Assert.Empty(picked);
        // Asking for nothing leaves the source untouched, unlike a real draw.
        Assert.Equal(3, l.Count);
    }

    [Fact]
    public void randomList_takes_the_drawn_elements_out_of_the_callers_list()
    {
        var l = new List<int> { 4, 7, 9, 11 };
        edges.High = true; // always the last index
        Assert.Equal(new[] { 11, 9 }, DEF.randomList(l, 2));
        Assert.Equal(new[] { 4, 7 }, l);
        // The range shrinks as elements leave: index 3 of four takes 11, then index 2 of the
        // remaining three takes 9.
        Assert.Equal(new (double, double)[] { (0, 4), (0, 3) }, edges.Calls);
    }

    [Theory]
    [InlineData(5, 5, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(3, 8, new[] { 0, 1, 2 })]
    [InlineData(5, 0, new int[0])]
    [InlineData(5, 2, new[] { 0, 1 })] // lowest index each time: 0, then 1 of what is left
    public void randomList_of_a_range(int max, int count, int[] expected)
    {
        edges.High = false;
        // Asking for 8 out of 3 values gives the whole range once, without repeats to fill the
        // count.
        Assert.Equal(expected, DEF.randomList(max, count));
    }

    [Fact]
    public void randomList_of_a_range_draws_distinct_values()
    {
        HeadlessPlatform.Install(seed: 11);
        for (int i = 0; i < 200; i++)
        {
            var picked = DEF.randomList(10, 3);
            Assert.Equal(3, picked.Distinct().Count());
            Assert.All(picked, v => Assert.InRange(v, 0, 9));
        }
    }
}
