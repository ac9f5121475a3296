/*
 * Checks how rigid bodies answer impulses, gravity and contact with a floor, using unit cubes
 * whose results can be worked out by hand. Crate builds a body in the test's own world; a test
 * then pushes or drops it, steps the host and reads the pose. Velocities are compared closely
 * straight after an impulse, before any step, while simulated positions get loose bounds.
 */
using System.Numerics;
using Tombfang.Engine.Physics;
using Tombfang.Engine.Tests.Fixtures;

namespace Tombfang.Engine.Tests.Physics;

[Collection(StaticsCollection.Name)]
public sealed class RigidbodyTests : IDisposable
{
    private readonly TestWorld tw = new();

    public void Dispose() => tw.Dispose();

    private Rigidbody Crate(Vector3 at, float mass = 2f, bool gravity = true)
    {
        var box = PhysicsScene.Box(tw.World, "Crate", at, Vector3.One);
        var body = box.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.UseGravity = gravity;
        // Without angular drag the spin set by an impulse is not damped, which the turning check
        // relies on.
        body.AngularDrag = 0f;
        return body;
    }

    [Fact]
    public void An_impulse_off_centre_moves_and_spins_the_body()
    {
        var body = Crate(Vector3.Zero, gravity: false);
        // Push the +x face towards -z: 1 m off the centre of a 1 m cube of 2 kg (inertia 1/3 about y).
        body.AddImpulseAtPoint(new Vector3(0, 0, -2), new Vector3(1, 0, 0));
        // Velocity is impulse / mass = -2 / 2. The spin is (1, 0, 0) x (0, 0, -2) = (0, 2, 0),
        // divided by 1/3, so 6 rad/s.
        Assert.True(Vector3.Distance(new Vector3(0, 0, -1), body.Velocity) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(0, 6, 0), body.AngularVelocity) < 1e-3f, $"{body.AngularVelocity}");

        // Half a second at 6 rad/s is 3 rad, just under half a turn, so the +x axis has z =
        // -sin(3) = -0.14. A longer run would carry it past -z and break the sign check.
        tw.Host.StepSeconds(0.5);
        Assert.True(body.Transform.Position.Z < -0.45f, $"{body.Transform.Position}");
        // Turning about +y takes the +x face towards -z.
        Assert.True(body.Transform.TransformDirection(Vector3.UnitX).Z < -0.1f);
    }

    [Fact]
    public void An_impulse_through_the_centre_gives_no_spin_and_a_kinematic_body_ignores_pushes()
    {
        var body = Crate(Vector3.Zero, mass: 4f, gravity: false);
        body.AddImpulseAtPoint(new Vector3(8, 0, 0), body.WorldCenterOfMass);
        Assert.Equal(new Vector3(2, 0, 0), body.Velocity);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);

        // Gravity stays on for this body, so its unchanged position rules out falling as well as
        // the push.
        var still = Crate(new Vector3(5, 0, 0));
        still.IsKinematic = true;
        still.AddImpulseAtPoint(Vector3.UnitX * 10, new Vector3(5, 0.5f, 0));
        tw.Host.Step(30);
        Assert.Equal(new Vector3(5, 0, 0), still.Transform.Position);
    }

    [Fact]
    public void A_dropped_body_comes_to_rest_on_the_floor()
    {
        PhysicsScene.Floor(tw.World);
        var body = Crate(new Vector3(0, 3, 0));
        body.Transform.EulerAngles = new Vector3(10, 0, 5);
        tw.Host.StepSeconds(4);
        // The floor's top is at 0, so a cube lying flat has its centre at 0.5; the bounds leave
        // room for slight sinking or a small gap.
        Assert.InRange(body.Transform.Position.Y, 0.45f, 0.56f);
        Assert.True(body.Velocity.Length() < 0.1f, $"{body.Velocity}");
        Assert.True(body.Transform.Up.Y > 0.99f, $"lies flat: up {body.Transform.Up}");

        // A thrown body slides, slows by friction and stays on the floor.
        body.AddImpulseAtPoint(new Vector3(6, 0, 0), body.WorldCenterOfMass);
        // The impulse of 6 on 2 kg starts the slide at 3 m/s.
        tw.Host.StepSeconds(3);
        Assert.True(body.Transform.Position.X > 0.5f, $"{body.Transform.Position}");
        Assert.InRange(body.Transform.Position.Y, 0.4f, 0.6f);
    }
}
