/*
 * Checks navigation paths on a 30 x 30 floor, either open or barred by three staggered walls. The
 * tests ask for the same goal repeatedly, through agents or straight from the navigation world, so
 * that both ways of finding a path get compared. Shared helpers build the floor and walls, sample
 * each leg for blocked cells and add up a path's length. Corner lists leave out the start and end
 * with the goal, which is why the helpers take the start separately.
 */
using System.Numerics;
using Tombfang.Engine.Navigation;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Tests.Fixtures;

namespace Tombfang.Engine.Tests.Navigation;

/// <summary>
/// Many agents heading for one goal share a distance field; the first asker gets an A* search. Both must
/// give paths that stay on free cells, are about as short, and are straight where the floor is open.
/// </summary>
[Collection(StaticsCollection.Name)]
public sealed class SharedPathTests : IDisposable
{
    private readonly TestWorld tw = new();

    public void Dispose() => tw.Dispose();

    private NavigationWorld Nav => tw.World.GetSystem<NavigationWorld>();

    // A floor of 30 x 30 with a comb of walls: the way from the south to the north zigzags between them.
    private void Comb()
    {
        // With the floor reaching from -15 to 15, each 24-wide wall leaves a gap of 6: x = 9 to 15
        // at the first and third wall, x = -15 to -9 at the middle one.
        var floor = new GameObject("Floor", tw.World).AddComponent<NavArea>();
        floor.Size = new Vector3(30, 0, 30);
        Wall(new Vector3(-3, 1, 6), new Vector3(24, 2, 1));   // open at the east end
        Wall(new Vector3(3, 1, 0), new Vector3(24, 2, 1));    // open at the west end
        Wall(new Vector3(-3, 1, -6), new Vector3(24, 2, 1));  // open at the east end
    }

    /// <summary>
    /// These walls have no collider, so the obstacle is given its box explicitly, centred on the
    /// object's position.
    /// </summary>
    private void Wall(Vector3 center, Vector3 size)
    {
        var go = new GameObject("Wall", tw.World);
        go.Transform.Position = center;
        go.AddComponent<NavObstacle>().Size = size;
    }

    private NavAgent Agent(Vector3 at)
    {
        var go = new GameObject("Walker", tw.World);
        go.Transform.Position = at;
        var agent = go.AddComponent<NavAgent>();
        agent.Speed = 6f;
        return agent;
    }

    private void AssertLegsOnFreeCells(Vector3 from, IReadOnlyList<Vector3> corners)
    {
        var grid = Nav.Grid;
        var a = from;
        foreach (var b in corners)
        {
            // Samples are 2 percent of a leg apart, so a leg 24 long is tested about every 0.48
            // units. A negative node index counts as blocked.
            for (float t = 0; t <= 1f; t += 0.02f)
            {
                var p = Vector3.Lerp(a, b, t);
                Assert.True(grid.NodeAt(p) >= 0, $"the leg {a} -> {b} crosses a blocked cell at {p}; from {from} via {string.Join(" ", corners)}");
            }
            a = b;
        }
    }

    private static float Length(Vector3 from, IReadOnlyList<Vector3> corners)
    {
        float d = 0;
        var a = from;
        foreach (var b in corners) { d += Vector3.Distance(a, b); a = b; }
        return d;
    }

    [Fact]
    public void A_pack_heading_for_one_goal_all_get_there_through_the_comb()
    {
        Comb();
        var goal = new Vector3(0, 0, 12);
        // The twelve starts spread from x = -12 to 12.2 in rows at z = -12, -11 and -10, all south
        // of the first wall.
        var pack = Enumerable.Range(0, 12).Select(i => Agent(new Vector3(-12 + i * 2.2f, 0, -12 + (i % 3)))).ToList();
        foreach (var a in pack)
        {
            var from = a.Transform.Position;
            Assert.True(a.SetDestination(goal));
            AssertLegsOnFreeCells(from, a.Corners);
            // The gaps lie on alternating sides, so a way north has to bend at the walls, and the
            // goal itself is counted as the last corner.
            Assert.True(a.Corners.Count >= 3, "the way turns round the walls' ends");
        }
        // The cap of 1200 frames is 20 seconds of game time, enough for 120 units at speed 6. An
        // agent that gets stuck therefore fails the distance check below instead of looping
        // forever.
        for (int f = 0; f < 60 * 20 && pack.Any(a => a.RemainingDistance > 0.01f); f++) tw.Host.Step();
        foreach (var a in pack) Assert.True(Vector3.Distance(goal, a.Transform.Position) < 0.05f, $"stopped at {a.Transform.Position}");
    }

    [Fact]
    public void The_shared_field_gives_about_the_length_of_a_search_of_its_own()
    {
        Comb();
        var goal = new Vector3(4, 0, 12);
        var corners = new List<Vector3>();
        foreach (var from in new[] { new Vector3(-10, 0, -12), new Vector3(8, 0, -9), new Vector3(0, 0, 3) })
        {
            // A goal nobody asked for before is searched alone; asked again it is served by the field.
            var fresh = new Vector3(from.X, 0, -14);
            Assert.True(Nav.CalculatePath(from, fresh, corners));
            Assert.True(Nav.CalculatePath(from, goal, corners));
            // The length is taken before the next call, because that call refills the same list.
            float alone = Length(from, corners);
            Assert.True(Nav.CalculatePath(from, goal, corners));
            AssertLegsOnFreeCells(from, corners);
            // For a searched way of 60 units this accepts 58.2 to 63: the two methods may cut
            // corners differently, but neither may take a detour.
            Assert.InRange(Length(from, corners), alone * 0.97f, alone * 1.05f);
        }
    }

    public static TheoryData<Vector3, Vector3> OpenFloorWays => new()
    {
        { new Vector3(-12, 0, -3), new Vector3(12, 0, 5) },
        { new Vector3(-12, 0, -12), new Vector3(12, 0, 12) },
        { new Vector3(3, 0, -13), new Vector3(-1, 0, 13) },
        { new Vector3(0, 0, 0), new Vector3(0.2f, 0, 0.3f) },
    };

    [Theory]
    [MemberData(nameof(OpenFloorWays))]
    public void On_an_open_floor_a_searched_way_is_within_3_percent_of_straight_and_a_shared_one_is_one_leg(Vector3 from, Vector3 to)
    {
        new GameObject("Floor", tw.World).AddComponent<NavArea>().Size = new Vector3(30, 0, 30);
        var corners = new List<Vector3>();
        Assert.True(Nav.CalculatePath(from, to, corners));
        // The fixed 0.01 matters for the shortest pair: its points are about 0.36 apart, where 3
        // percent alone would leave just 0.011 of slack.
        Assert.InRange(Length(from, corners), 0f, Vector3.Distance(from, to) * 1.03f + 0.01f);
        for (int ask = 1; ask < 3; ask++)
        {
            Assert.True(Nav.CalculatePath(from, to, corners));
            // One corner means a single leg from start to goal. It also shows that the list is
            // refilled on each call, since the same one has been passed in before.
            Assert.True(corners.Count == 1, $"ask {ask}: {string.Join(" ", corners)}");
            Assert.True(Vector3.Distance(to, corners[0]) < 1e-3f);
        }
    }

    [Fact]
    public void When_the_goal_moves_to_another_cell_the_pack_follows_it_there()
    {
        Comb();
        var a = Agent(new Vector3(-10, 0, -12));
        var b = Agent(new Vector3(10, 0, -12));
        var goal = new Vector3(0, 0, 12);
        for (int step = 0; step < 6; step++)
        {
            goal += new Vector3(1.3f, 0, -0.1f);
            // Asking for a again after b covers one start on both the first and a later request
            // for the same goal. Nobody moves between the three, as the world steps only after
            // this loop, so the next round then starts from partway along the paths.
            foreach (var agent in new[] { a, b, a })
            {
                Assert.True(agent.SetDestination(goal));
                Assert.True(Vector3.Distance(goal, agent.PathEnd) < 1e-3f);
                AssertLegsOnFreeCells(agent.Transform.Position, agent.Corners);
            }
            tw.Host.Step(10);
        }
    }
}
