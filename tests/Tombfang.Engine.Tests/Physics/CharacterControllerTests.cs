/*
 * Drives character controllers over simple boxes and checks where they end up, what they report
 * touching and how rays see them. In most tests a Walker component calls Move from its own Update
 * and records the flags and contacts, so the tests set a speed, step the host and read the result.
 * The player's position is the centre of its capsule, one unit above the feet, and height checks
 * subtract that unit. Many tests step a few frames before setting a speed, so that the landing
 * does not mix with the walk.
 */
using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Physics;
using Tombfang.Engine.Tests.Fixtures;

namespace Tombfang.Engine.Tests.Physics;

[Collection(StaticsCollection.Name)]
public sealed class CharacterControllerTests : IDisposable
{
    private readonly TestWorld tw = new();

    public void Dispose() => tw.Dispose();

    /// <summary>Walks the controller with a fixed motion per frame from the player's own Update, as the game does.</summary>
    private sealed class Walker : Component, IControllerColliderHitHandler
    {
        public Vector3 PerSecond;
        public bool Gravity = true;
        /// <summary>
        /// Contacts pile up over a whole test, so an assertion on them asks whether something was
        /// touched at some point, not whether it is touched now.
        /// </summary>
        public readonly List<ControllerColliderHit> Hits = new();
        public CollisionFlags Last;
        private float fall;

        protected override void Update()
        {
            var cc = GetComponent<CharacterController>()!;
            float dt = World.Time.DeltaTime;
            // IsGrounded is the result of the previous Move. On the ground a steady -1 keeps
            // pressing the capsule down so that the next Move finds the floor again; in the air
            // the speed builds up, from -1 to about -1.16 after one frame of 1/60 s.
            fall = cc.IsGrounded ? -1f : fall - 9.81f * dt;
            Last = cc.Move((PerSecond + (Gravity ? new Vector3(0, fall, 0) : Vector3.Zero)) * dt);
        }

        public void OnControllerColliderHit(in ControllerColliderHit hit) => Hits.Add(hit);
    }

    private (CharacterController Cc, Walker Walker) Player(Vector3 feet)
    {
        var go = new GameObject("Player", tw.World);
        go.Transform.Position = feet + new Vector3(0, 1, 0); // centre of a 2 m capsule
        var cc = go.AddComponent<CharacterController>();
        return (cc, go.AddComponent<Walker>());
    }

    // Beasts crowd round the player, more of them each moment: walking among them must not grow a list mid-fight.
    [Fact]
    public void Walking_into_a_gathering_crowd_makes_no_garbage()
    {
        PhysicsScene.Floor(tw.World);
        var (_, walker) = Player(Vector3.Zero);
        walker.PerSecond = new Vector3(0.5f, 0, 0);
        // The beasts are created far away and before the measurement, so that the loop below only
        // moves them and their creation is not counted.
        var crowd = Enumerable.Range(0, 24)
            .Select(i => PhysicsScene.Box(tw.World, "Beast" + i, new Vector3(30 + i, 1, 30), new Vector3(0.8f, 2, 0.8f))).ToArray();
        tw.Host.Step(10);
        // Growing this list would itself allocate. The loop runs 48 frames, so the capacity leaves
        // room for about 85 contacts in each.
        walker.Hits.Capacity = 4096; // the test's own record of touches

        // The counter covers the current thread only, and is read again before the later
        // assertions can allocate anything.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < crowd.Length; i++)
        {
            // One more beast presses against the player each step, round him in a ring.
            float turn = i * MathF.Tau / crowd.Length;
            var feet = walker.Transform.Position;
            // Each beast lands 0.9 from the player's present position: the first at +X, the
            // seventh (i = 6, a quarter turn) at +Z.
            crowd[i].Transform.Position = new Vector3(feet.X + 0.9f * MathF.Cos(turn), 1, feet.Z + 0.9f * MathF.Sin(turn));
            tw.Host.Step(2);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Without a recorded touch, zero bytes would say nothing about walking in a crowd.
        Assert.Contains(walker.Hits, h => h.GameObject.Name.StartsWith("Beast", StringComparison.Ordinal));
    }

    [Fact]
    public void Falls_and_lands_on_the_floor_grounded()
    {
        PhysicsScene.Floor(tw.World);
        var (cc, _) = Player(new Vector3(0, 3, 0));
        // Ten frames drop the player by roughly 0.15 of its 3 units, so it must still be in the
        // air.
        tw.Host.Step(10);
        Assert.False(cc.IsGrounded);
        Assert.True(tw.Host.StepUntil(() => cc.IsGrounded, 120));
        // Half a second more shows that a resting controller stays grounded instead of flickering
        // between the two states.
        tw.Host.Step(30);
        Assert.True(cc.IsGrounded);
        Assert.Equal(CollisionFlags.Below, cc.CollisionFlags);
        Assert.InRange(cc.Transform.Position.Y - 1f, -0.01f, cc.SkinWidth);
    }

    [Fact]
    public void Slides_along_a_wall_it_walks_into()
    {
        PhysicsScene.Floor(tw.World);
        PhysicsScene.Box(tw.World, "Wall", new Vector3(2, 1.5f, 0), new Vector3(1, 3, 40)); // face at x = 1.5
        // The crate fills x = 0.9 to 1.5 beside the wall and starts at z = -5.5. The first 60
        // frames of walking reach only about z = -3, so it is met in the second 60.
        var crate = PhysicsScene.Box(tw.World, "Crate", new Vector3(1.2f, 0.5f, -6), new Vector3(0.6f, 1, 1));
        crate.AddComponent<Rigidbody>();
        var (cc, walker) = Player(Vector3.Zero);
        tw.Host.Step(5);
        walker.PerSecond = new Vector3(3, 0, -3); // into the wall at 45 degrees
        // Tracks the height over the whole walk, because a bob that has settled by the last frame
        // would not show in the final position.
        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < 60; i++)
        {
            tw.Host.Step();
            low = MathF.Min(low, cc.Transform.Position.Y);
            high = MathF.Max(high, cc.Transform.Position.Y);
        }
        Assert.True(high - low < 0.002f, $"walking on the flat it bobbed between {low} and {high}");

        var p = cc.Transform.Position;
        // The capsule's side rests against the face at 1.5, so its centre stops one radius short
        // of it.
        Assert.InRange(p.X, 1.5f - cc.Radius - 0.02f, 1.5f - cc.Radius + 0.001f);
        Assert.True(p.Z < -2.5f, $"kept moving along the wall, z = {p.Z}");
        Assert.True(cc.IsGrounded);
        Assert.True((walker.Last & CollisionFlags.Sides) != 0, $"flags {walker.Last}");
        // The normal points from the wall back at the player, who stands on its -X side.
        Assert.Contains(walker.Hits, h => h.GameObject.Name == "Wall" && MathF.Abs(h.Normal.X + 1f) < 1e-3f);
        Assert.Contains(walker.Hits, h => h.GameObject.Name == "Floor");

        // Walking on, it bumps into the crate by the wall, and the hit carries the crate's body.
        tw.Host.Step(60);
        Assert.Contains(walker.Hits, h => h.GameObject.Name == "Crate" && h.Rigidbody != null);
    }

    [Fact]
    public void Rays_meet_the_controller_where_it_moved_but_not_from_inside_it()
    {
        PhysicsScene.Floor(tw.World);
        var (cc, walker) = Player(Vector3.Zero);
        var physics = tw.World.GetSystem<PhysicsWorld>();
        // Cast before any step, so the controller must be visible to rays as soon as it has been
        // added.
        Assert.True(physics.Raycast(new Vector3(-5, 1, 0), Vector3.UnitX, 10, Layers.AllLayers, out var before));
        walker.PerSecond = new Vector3(0, 0, -6);
        tw.Host.Step(60); // about 6 m: far outside its old broad-phase box

        var at = cc.Transform.Position;
        Assert.True(physics.Raycast(new Vector3(-5, 1, at.Z), Vector3.UnitX, 10, Layers.AllLayers, out var hit));
        Assert.Same(cc, hit.Collider);
        // The ray starts 5 units from the capsule's axis and meets the surface one radius earlier.
        Assert.Equal(5f - cc.Radius, hit.Distance, 3);
        // The same ray as at the start now has to miss, which shows that nothing of the controller
        // was left at its old place.
        Assert.False(physics.Raycast(new Vector3(-5, 1, 0), Vector3.UnitX, 10, Layers.AllLayers, out _));
        // The camera sits inside the player's own capsule: its rays pass out through it.
        Assert.False(physics.Raycast(at + new Vector3(0, 0.6f, 0), Vector3.UnitX, 10, Layers.AllLayers, out _));
        Assert.Same(cc, before.Collider);
    }

    [Theory]
    [InlineData(0.25f, true)]  // below the step offset of 0.3
    [InlineData(0.5f, false)]  // a wall to the controller
    public void Climbs_steps_up_to_the_step_offset(float stepHeight, bool climbs)
    {
        PhysicsScene.Floor(tw.World);
        PhysicsScene.Box(tw.World, "Step", new Vector3(0, stepHeight / 2, -5), new Vector3(10, stepHeight, 4)); // from z = -3 to -7
        var (cc, walker) = Player(Vector3.Zero);
        tw.Host.Step(5);
        walker.PerSecond = new Vector3(0, 0, -3);
        // At 3 units a second, 90 frames carry an unhindered player to about z = -4.5, well onto
        // the step.
        tw.Host.Step(90);

        var feet = cc.Transform.Position.Y - 1f;
        if (climbs)
        {
            Assert.True(cc.Transform.Position.Z < -4f, $"z = {cc.Transform.Position.Z}");
            Assert.InRange(feet, stepHeight - 0.01f, stepHeight + cc.SkinWidth);
        }
        else
        {
            // The capsule stops one radius before the face at z = -3. The upper bound of -2 makes
            // sure that it walked up to the step at all.
            Assert.InRange(cc.Transform.Position.Z, -3f + cc.Radius - 0.01f, -2f);
            Assert.InRange(feet, -0.01f, cc.SkinWidth);
        }
        Assert.True(cc.IsGrounded);
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)] // steeper than the slope limit of 45
    public void Walks_up_slopes_within_the_slope_limit_only(float degrees, bool climbs)
    {
        PhysicsScene.Floor(tw.World);
        // A long board pitched so that its far (-z) end rises out of the floor from z = -4.
        var ramp = PhysicsScene.Box(tw.World, "Ramp", new Vector3(0, 0, -4), new Vector3(6, 0.2f, 20));
        // A positive pitch lifts the -Z end, so the board rises in the direction the player walks.
        ramp.Transform.EulerAngles = new Vector3(degrees, 0, 0);
        var (cc, walker) = Player(Vector3.Zero);
        tw.Host.Step(5);
        walker.PerSecond = new Vector3(0, 0, -3);
        tw.Host.Step(240);

        float feet = cc.Transform.Position.Y - 1f;
        if (climbs)
        {
            Assert.True(cc.Transform.Position.Z < -7f, $"z = {cc.Transform.Position.Z}");
            // Height of the board's top under the player: the rise from the pivot at z = -4, plus
            // half the thickness of 0.2 measured vertically. At 30 degrees and z = -8 that is 2.31
            // + 0.12 = 2.42.
            float surface = (-4f - cc.Transform.Position.Z) * MathF.Tan(degrees * MathF.PI / 180f) + 0.1f / MathF.Cos(degrees * MathF.PI / 180f);
            Assert.InRange(feet, surface - 0.05f, surface + 0.35f); // the rounded base rests a little above a slope
        }
        else
        {
            // The walk asks for 12 units in these 4 seconds, so staying short of z = -5 means the
            // slope held the player back.
            Assert.True(cc.Transform.Position.Z > -5f, $"z = {cc.Transform.Position.Z}");
            Assert.True(feet < 0.4f, $"feet at {feet}");
        }
    }

    [Fact]
    public void SimpleMove_applies_gravity_and_ignores_the_height_of_the_speed()
    {
        PhysicsScene.Floor(tw.World);
        var go = new GameObject("Npc", tw.World);
        go.Transform.Position = new Vector3(0, 4, 0);
        var cc = go.AddComponent<CharacterController>();
        for (int i = 0; i < 120; i++)
        {
            // The speed is given per second and SimpleMove applies the frame time itself: 120
            // frames at 1 make 2 units along X, falling or not. Were the 50 upwards used, the Npc
            // would not come down to the floor.
            cc.SimpleMove(new Vector3(1, 50, 0));
            tw.Host.Step();
        }
        Assert.True(cc.IsGrounded);
        Assert.InRange(go.Transform.Position.Y, 0.99f, 1f + cc.SkinWidth);
        Assert.InRange(go.Transform.Position.X, 1.9f, 2.1f);
    }
}
