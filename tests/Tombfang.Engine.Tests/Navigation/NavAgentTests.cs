/*
 * Walks agents over flat and tilted areas with box obstacles and checks path answers, movement and
 * final positions. Area, Obstacle and Agent add objects to the test's world. SetDestination
 * answers at once from the areas and obstacles present at that moment, and stepping the host then
 * moves the agent along its corners. Sizes are in metres and speeds in metres per second, with 60
 * steps to the second, so each step count bounds the distance covered.
 */
using System.Numerics;
using Tombfang.Engine.Navigation;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Tests.Fixtures;

namespace Tombfang.Engine.Tests.Navigation;

[Collection(StaticsCollection.Name)]
public sealed class NavAgentTests : IDisposable
{
    private readonly TestWorld tw = new();

    public void Dispose() => tw.Dispose();

    /// <summary>
    /// Size is the full extent around the centre: (20, 0, 20) at the origin reaches from -10 to 10
    /// in x and z. The optional angles tilt the area, as the ramp test needs.
    /// </summary>
    private NavArea Area(Vector3 center, Vector3 size, Vector3? euler = null)
    {
        var go = new GameObject("Area", tw.World);
        go.Transform.Position = center;
        if (euler is Vector3 e) go.Transform.EulerAngles = e;
        var area = go.AddComponent<NavArea>();
        area.Size = size;
        return area;
    }

    private NavObstacle Obstacle(Vector3 center, Vector3 size)
    {
        var go = new GameObject("Wall", tw.World);
        go.Transform.Position = center;
        var o = go.AddComponent<NavObstacle>();
        o.Size = size;
        return o;
    }

    /// <summary>
    /// The high turning speed, two full turns a second, lets the agent face its way soon after a
    /// corner.
    /// </summary>
    private NavAgent Agent(Vector3 at, float speed = 3.5f)
    {
        var go = new GameObject("Walker", tw.World);
        go.Transform.Position = at;
        var agent = go.AddComponent<NavAgent>();
        agent.Speed = speed;
        agent.AngularSpeed = 720;
        return agent;
    }

    [Fact]
    public void Walks_around_an_obstacle_to_its_goal()
    {
        Area(Vector3.Zero, new Vector3(20, 0, 20));
        Obstacle(new Vector3(-2, 1, 0), new Vector3(14, 2, 1)); // a wall from x = -9 to 5 across the way
        var agent = Agent(new Vector3(0, 0, 5));
        var goal = new Vector3(0, 0, -5);

        Assert.True(agent.SetDestination(goal));
        Assert.True(agent.HasPath); // answered at once
        Assert.True(Vector3.Distance(goal, agent.PathEnd) < 0.01f);
        Assert.True(agent.Corners.Count >= 2, "the path turns round the wall's end");
        // Straight through the wall would be 10 m. Even a path touching the wall's corners at x =
        // 5 is about 6.7 + 1 + 6.7 = 14.4 m, so 12 separates the two cases.
        Assert.True(agent.RemainingDistance > 12f, $"detour, not straight through: {agent.RemainingDistance}");

        // 3.5 m/s over a detour of about 17 m: well inside 10 s.
        for (int frame = 0; frame < 600 && agent.RemainingDistance > 0.01f; frame++)
        {
            tw.Host.Step();
            var p = agent.Transform.Position;
            // The wall covers x from -9 to 5 and z from -0.5 to 0.5. The box tested is 0.3 m wider
            // on each side, so the agent must also keep its distance.
            Assert.False(p.X > -9.3f && p.X < 5.3f && MathF.Abs(p.Z) < 0.8f, $"walked into the wall at {p}");
            Assert.Equal(0f, p.Y, 3);
        }
        Assert.True(Vector3.Distance(goal, agent.Transform.Position) < 0.05f, $"ended at {agent.Transform.Position}");
        // At the goal x is back near 0, so it is the corners that show the path went round the end
        // at x = 5.
        Assert.True(agent.Transform.Position.X > 5f || agent.Corners.Any(c => c.X > 5f));
        // It turned to face its last leg, which heads from the wall's end towards the goal.
        var lastLeg = agent.Corners[^1] - agent.Corners[^2];
        // The height is dropped because only the heading counts. A dot product above 0.99 allows
        // about 8 degrees of error.
        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.Normalize(new Vector3(lastLeg.X, 0, lastLeg.Z))) > 0.99f);
    }

    [Fact]
    public void Stops_short_by_its_stopping_distance()
    {
        Area(Vector3.Zero, new Vector3(20, 0, 20));
        var agent = Agent(new Vector3(0, 0, 5));
        agent.StoppingDistance = 0.3f;
        Assert.True(agent.SetDestination(new Vector3(0, 0, -5)));
        // 300 frames are 5 s, enough for 17.5 m, while the agent needs 9.7 m to stop 0.3 m short
        // of z = -5.
        tw.Host.Step(300);
        Assert.Equal(0.3f, agent.RemainingDistance, 2);
        Assert.Equal(-4.7f, agent.Transform.Position.Z, 2);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    /// <summary>
    /// Three ways to fail. The island has walkable cells but no link, as the main area ends at x =
    /// 10 and the island begins at x = 27. The second target is 50 m past the edge, too far to be
    /// moved to a nearby cell. The third is walkable ground with walls on all four sides.
    /// </summary>
    public static TheoryData<string, Vector3> Unreachable => new()
    {
        { "on an island across a gap", new Vector3(30, 0, 0) },
        { "far from any walkable cell", new Vector3(0, 0, 60) },
        { "inside a sealed room", new Vector3(-5, 0, -5) },
    };

    [Theory]
    [MemberData(nameof(Unreachable))]
    public void An_unreachable_destination_answers_false_and_leaves_no_path(string _, Vector3 target)
    {
        Area(Vector3.Zero, new Vector3(20, 0, 20));
        Area(new Vector3(30, 0, 0), new Vector3(6, 0, 6)); // 7 m of nothing between them
        // Four walls around (-5, -5).
        Obstacle(new Vector3(-5, 1, -7), new Vector3(5, 2, 0.5f));
        // The walls are 5 m long and stand 4 m apart, so they overlap at the corners and leave no
        // gap.
        Obstacle(new Vector3(-5, 1, -3), new Vector3(5, 2, 0.5f));
        Obstacle(new Vector3(-7, 1, -5), new Vector3(0.5f, 2, 5));
        Obstacle(new Vector3(-3, 1, -5), new Vector3(0.5f, 2, 5));
        var agent = Agent(new Vector3(0, 0, 5));
        // A good path is set first, so the checks below show that a refused destination also
        // clears the path already there.
        Assert.True(agent.SetDestination(new Vector3(2, 0, 2)));

        Assert.False(agent.SetDestination(target));
        Assert.False(agent.HasPath);
        tw.Host.Step(30);
        // No step ran while the first path was valid, so the agent must be exactly where it
        // started.
        Assert.Equal(new Vector3(0, 0, 5), agent.Transform.Position);
    }

    [Fact]
    public void A_destination_off_the_area_ends_at_the_nearest_walkable_cell()
    {
        Area(Vector3.Zero, new Vector3(10, 0, 10));
        var agent = Agent(Vector3.Zero);
        Assert.True(agent.SetDestination(new Vector3(0, 0, 7)));
        // The area ends at z = 5 and the goal is 2 m outside. The path ends at a cell close to the
        // edge, and PathEnd gives that point, not the one asked for.
        Assert.InRange(agent.PathEnd.Z, 4.5f, 5f);
        tw.Host.Step(200);
        Assert.InRange(agent.Transform.Position.Z, 4.5f, 5f);
    }

    [Fact]
    public void Follows_a_ramp_up_to_the_floor_above()
    {
        Area(new Vector3(0, 0, 0), new Vector3(10, 0, 10));               // z from -5 to 5 at height 0
        // A ramp from z = 5 to 9 rising 2 m: 4.47 m long, tilted about x.
        float angle = MathF.Atan2(2, 4) * 180f / MathF.PI;
        // The ramp's centre is halfway along the climb, at z = 7 and height 1. Its length is
        // sqrt(4² + 2²), so its ends meet the two floors at z = 5 and z = 9.
        Area(new Vector3(0, 1, 7), new Vector3(4, 0, MathF.Sqrt(20)), new Vector3(-angle, 0, 0)); // pitching down lifts the far (+z) end
        Area(new Vector3(0, 2, 12), new Vector3(10, 0, 6));               // z from 9 to 15 at height 2
        var agent = Agent(new Vector3(0, 0, -3));
        Assert.True(agent.SetDestination(new Vector3(0, 2, 13)));
        float highest = 0;
        for (int i = 0; i < 600 && agent.RemainingDistance > 0.01f; i++)
        {
            tw.Host.Step();
            var p = agent.Transform.Position;
            // The ramp rises 1 m for every 2 m of z, so z = 7 gives height 1. The 0.2 m next to
            // each join are left out, where the height may belong to either area.
            if (p.Z > 5.2f && p.Z < 8.8f) Assert.Equal((p.Z - 5f) / 2f, p.Y, 1); // on the ramp's slope
            highest = MathF.Max(highest, p.Y);
        }
        Assert.True(Vector3.Distance(new Vector3(0, 2, 13), agent.Transform.Position) < 0.05f, $"{agent.Transform.Position}");
        // The highest point must equal the upper floor, so the agent neither stays below it nor
        // rises over it at the join.
        Assert.Equal(2f, highest, 2);
    }

    [Fact]
    public void Switched_off_it_drops_its_path_and_warp_puts_it_on_the_grid()
    {
        Area(Vector3.Zero, new Vector3(10, 0, 10));
        var agent = Agent(Vector3.Zero);
        Assert.True(agent.SetDestination(new Vector3(4, 0, 4)));
        tw.Host.Step(10);
        agent.Enabled = false;
        // Switching off clears the path at once, without a step, and the steps that follow must
        // not move the agent.
        Assert.False(agent.HasPath);
        var stoppedAt = agent.Transform.Position;
        tw.Host.Step(10);
        Assert.Equal(stoppedAt, agent.Transform.Position);

        agent.Enabled = true;
        Assert.True(agent.Warp(new Vector3(-3, 1.5f, -3)));
        // Warp keeps x and z here but brings the height from 1.5 down to the area's 0.
        Assert.Equal(new Vector3(-3, 0, -3), agent.Transform.Position);
        Assert.False(agent.Warp(new Vector3(50, 0, 50)));
        // A warp to a place without walkable ground answers false and also leaves the agent off
        // the grid, so the next warp has to put it back.
        Assert.False(agent.IsOnNavMesh);

        // Moved by hand while on, it steers from where it was put.
        agent.Warp(Vector3.Zero);
        agent.Transform.Position = new Vector3(2, 0, 0);
        Assert.True(agent.SetDestination(new Vector3(2, 0, -4)));
        // From the new position the way is 4 m straight along z. From the origin it would be about
        // 4.47 m, which would show that the agent still planned from its old place.
        Assert.Equal(4f, agent.RemainingDistance, 2);
    }

    [Fact]
    public void A_new_obstacle_on_the_way_makes_agents_find_a_way_round()
    {
        Area(Vector3.Zero, new Vector3(20, 0, 20));
        var agent = Agent(new Vector3(0, 0, 5));
        Assert.True(agent.SetDestination(new Vector3(0, 0, -5)));
        Assert.Equal(10f, agent.RemainingDistance, 2);
        // Placed across the straight path after it was found, covering x from -3 to 3. The agent
        // is not told, and SetDestination is not called again.
        Obstacle(new Vector3(0, 1, 0), new Vector3(6, 2, 1));
        tw.Host.Step();
        Assert.True(agent.HasPath);
        // One step covers under 0.06 m, so the old path would leave a little less than 10 m. Round
        // the wall it is at least about 11.8 m, and anything above 10.5 shows a new path.
        Assert.True(agent.RemainingDistance > 10.5f, $"{agent.RemainingDistance}");
    }
}
