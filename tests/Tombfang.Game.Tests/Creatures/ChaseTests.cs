/*
 * Runs packs of beasts against a player behind a wall, in a CreatureScene stepped frame by frame.
 * Walled builds the obstacle and Pack spawns beasts already in the chase state. One test follows
 * them until they attack, checking that nobody cuts through the wall; the other watches agent
 * destinations to find the frames on which paths are renewed.
 */
using System.Numerics;
using Tombfang.Engine.Navigation;
using Tombfang.Engine.Objects;
using Tombfang.Game.Creatures;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Creatures;

/// <summary>A pack chasing the player round walls: they share their path work, yet each re-paths on its own sixth tick.</summary>
[Collection(StaticsCollection.Name)]
public sealed class ChaseTests
{
    private static CreatureScene Walled()
    {
        var scene = new CreatureScene();
        // A wall from x = -12 to 12 between the pack (south) and the player (north).
        var wall = new GameObject("Wall", scene.World);
        wall.Transform.Position = new Vector3(0, 1, 0);
        wall.AddComponent<NavObstacle>().Size = new Vector3(24, 2, 1);
        scene.Player.Transform.Position = new Vector3(0, 0, 10);
        return scene;
    }

    private static List<Enemy> Pack(CreatureScene scene, int count)
    {
        var pack = new List<Enemy>();
        // Ids cycle through 1, 2 and 3, and x runs from -9 in steps of 2. A pack of 20 reaches x =
        // 29, well past the wall's end at 12 but still on the floor.
        for (int i = 0; i < count; i++)
        {
            var e = scene.Spawn(1 + i % 3, new Vector3(-9 + i * 2f, 0, -10));
            e.outDis = 1000;
            e.scope = 1000;
            e.enemyHigh = 100;
            // The player is put on the hate list before the chase state is entered, so the beast
            // has a target when the chase starts.
            e.tgt.addHate(e, scene.Player, 1);
            e.changeStateCatchEnemy();
            pack.Add(e);
        }
        return pack;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    public void Chasers_reach_the_player_round_the_wall(int count)
    {
        var scene = Walled();
        var pack = Pack(scene, count);
        // Allows up to 1800 frames, 30 seconds, and stops as soon as no beast is chasing. The
        // state check after the loop catches any that ran out of time.
        for (int f = 0; f < 60 * 30 && pack.Any(e => e.tstate == Enemy.STATE_CATCH_ENEMY); f++)
        {
            scene.Step();
            foreach (var e in pack)
            {
                var p = e.Transform.Position;
                // The wall reaches 12 on x and 0.5 on z from the origin; 0.2 is added to both, so
                // a beast's centre may not even graze it.
                Assert.False(MathF.Abs(p.X) < 12.2f && MathF.Abs(p.Z) < 0.7f, $"a beast walked into the wall at {p}");
            }
        }
        foreach (var e in pack)
        {
            Assert.True(e.tstate is Enemy.STATE_ATTACK_1 or Enemy.STATE_ATTACK_2, $"still in state {e.tstate} at {e.Transform.Position}");
            Assert.True(Vector3.Distance(e.Transform.Position, scene.Player.Transform.Position) < e.atkDist + 1.5f);
        }
    }

    [Fact]
    public void Every_chaser_re_paths_on_its_own_sixth_tick_even_when_the_pack_starts_together()
    {
        var scene = Walled();
        var pack = Pack(scene, 20);
        // Destinations are noted before the first step, so the target set at the start of the
        // chase does not count as a re-path.
        var last = pack.Select(e => e.aget!.Destination).ToArray();
        var repaths = pack.Select(_ => new List<int>()).ToArray();
        for (int f = 1; f <= 60; f++)
        {
            // The player keeps moving, so every re-path aims at a new point.
            scene.Player.Transform.Position = new Vector3(-6 + f * 0.2f, 0, 10);
            scene.Step();
            for (int i = 0; i < pack.Count; i++)
            {
                var d = pack[i].aget!.Destination;
                if (pack[i].aget!.HasPath && d != last[i]) repaths[i].Add(f);
                // Updated every frame, even without a path, so a destination is compared with the
                // previous frame's and is not counted late.
                last[i] = d;
            }
        }
        for (int i = 0; i < pack.Count; i++)
        {
            Assert.Equal(Enemy.STATE_CATCH_ENEMY, pack[i].tstate);
            // Expects frames 6, 12 and so on to 60, ten re-paths for each beast. A beast put off
            // to a later frame because others were served first would fail here.
            Assert.Equal(Enumerable.Range(1, 10).Select(k => k * 6), repaths[i]);
            Assert.True(pack[i].aget!.HasPath);
        }
    }
}
