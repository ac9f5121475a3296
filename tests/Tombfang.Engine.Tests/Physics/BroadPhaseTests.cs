/*
 * Compares the physics world's raycasts with a plain loop over each collider, while the colliders
 * move and are switched off and on. Each round changes some colliders and then casts rays without
 * stepping the world, so a query has to pick up the changes itself. Both sides must name the same
 * nearest collider or both find none.
 */
using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Physics;
using Tombfang.Engine.Tests.Fixtures;

namespace Tombfang.Engine.Tests.Physics;

[Collection(StaticsCollection.Name)]
public sealed class BroadPhaseTests : IDisposable
{
    private readonly TestWorld tw = new();

    public void Dispose() => tw.Dispose();

    [Fact]
    public void The_tree_answers_as_a_check_of_every_collider_would_while_colliders_move_come_and_go()
    {
        // The fixed seed repeats the same sequence on each run, so a failure can be reproduced.
        var random = new Random(3);
        var physics = tw.World.GetSystem<PhysicsWorld>();
        var all = new List<Collider>();
        for (int i = 0; i < 300; i++)
        {
            var go = new GameObject("c" + i, tw.World);
            go.Transform.Position = RandomPoint(random, 10);
            Collider c = (i % 3) switch
            {
                0 => go.AddComponent<BoxCollider>(),
                1 => go.AddComponent<SphereCollider>(),
                _ => go.AddComponent<CapsuleCollider>(),
            };
            all.Add(c);
        }

        int hits = 0;
        for (int round = 0; round < 40; round++)
        {
            // Jiggle some, send some far, switch some off and on.
            for (int k = 0; k < 30; k++)
            {
                var c = all[random.Next(all.Count)];
                // Of the 30 picks, 6 toggle, 8 jump anywhere and 16 shift by up to 0.3 per axis.
                // Multiples of 15 toggle, since this case is tested first.
                if (k % 5 == 0) c.Enabled = !c.Enabled;
                else if (k % 3 == 0) c.Transform.Position = RandomPoint(random, 10);
                else c.Transform.Position += RandomPoint(random, 0.3f);
            }
            for (int ray = 0; ray < 20; ray++)
            {
                var origin = RandomPoint(random, 12);
                var dir = Vector3.Normalize(RandomPoint(random, 1) + new Vector3(0.01f, 0, 0));
                physics.Raycast(origin, dir, 60, Layers.AllLayers, out var hit);
                var expected = BruteForce(all, origin, dir, 60);
                // The names are unique, so equal names mean the same collider; on a miss both
                // sides are null.
                Assert.Equal(expected?.GameObject.Name, hit.Collider?.GameObject.Name);
                if (expected != null) hits++;
            }
        }
        Assert.Equal(all.Count(c => c.Enabled), physics.ColliderCount);
        Assert.True(hits > 100, $"only {hits} of 800 rays hit anything");
    }

    private static Collider? BruteForce(List<Collider> all, Vector3 o, Vector3 d, float max)
    {
        Collider? best = null;
        float bestT = max;
        foreach (var c in all)
        {
            if (!c.Enabled) continue;
            // The shape is tested directly here, without the physics world, so its pose has to be
            // brought up to date first.
            c.RefreshPose();
            // Passing the best distance so far shortens the ray with each hit, which leaves the
            // nearest one at the end.
            if (c.RaycastShape(o, d, bestT, out float t, out _) && t <= bestT) { best = c; bestT = t; }
        }
        return best;
    }

    private static Vector3 RandomPoint(Random r, float half) =>
        new((float)(r.NextDouble() * 2 - 1) * half, (float)(r.NextDouble() * 2 - 1) * half, (float)(r.NextDouble() * 2 - 1) * half);
}
