/*
 * Drives the player's character controller through whole frames, with keys from an InputScript or
 * touches on the stick, and compares positions before and after. Tests let the player settle on
 * the floor before recording a start, so that the fall does not count as movement. The expected
 * speed is 4 units a second at 60 frames a second, with the camera's heading deciding the
 * direction.
 */
using System.Numerics;
using Tombfang.Engine.Input;
using Tombfang.Engine.Physics;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Controls;

[Collection(StaticsCollection.Name)]
public sealed class MovementTests
{
    /// <summary>
    /// Half a second for the player to come to rest on the floor.
    /// </summary>
    private static void settle(ControlsRig rig) => rig.Frames(30);

    [Fact]
    public void The_player_stands_on_the_floor()
    {
        var rig = ControlsRig.Create();
        settle(rig);
        Assert.True(rig.Mover.m_CharacterController!.IsGrounded);
        Assert.InRange(rig.Player.Transform.Position.Y, -0.05f, 0.1f);
    }

    [Theory]
    [InlineData("w", 0f, -1f)]
    [InlineData("s", 0f, 1f)]
    [InlineData("a", -1f, 0f)]
    [InlineData("d", 1f, 0f)]
    public void Each_key_walks_its_way_at_the_walk_speed(string key, float dirX, float dirZ)
    {
        var rig = ControlsRig.Create();
        settle(rig);
        var start = rig.Player.Transform.Position;
        // The key is down from frame 0 until its release at frame 60, and the 61st frame is run so
        // that the release is played too. Forward is -Z, so w should give about -4 on Z.
        rig.Run(InputScript.Parse($"0 keydown {key}\n60 keyup {key}", "walk"), 61);
        var moved = rig.Player.Transform.Position - start;
        // 4 units a second for one second.
        Assert.Equal(4f * dirX, moved.X, 0.15f);
        Assert.Equal(4f * dirZ, moved.Z, 0.15f);
    }

    [Fact]
    public void Looking_down_does_not_slow_the_walk_and_the_walk_follows_the_heading()
    {
        var rig = ControlsRig.Create();
        settle(rig);
        // Yaw 90 turns forward to +X, and the pitch looks 50 degrees down. If the pitch leaked
        // into the walk, the distance would shrink to about 4 x cos 50 = 2.6 units.
        rig.Camera.Transform.Rotation = MouseControl.lookRotation(90, -50);
        var start = rig.Player.Transform.Position;
        rig.Run(InputScript.Parse("0 keydown w\n60 keyup w", "walk"), 61);
        var moved = rig.Player.Transform.Position - start;
        Assert.Equal(4f, moved.X, 0.15f);
        Assert.Equal(0f, moved.Z, 0.05f);
    }

    [Fact]
    public void A_diagonal_push_is_as_fast_as_a_straight_one()
    {
        var rig = ControlsRig.Create();
        settle(rig);
        float r = rig.Stick.r;
        var press = new Vector2(200, 560);
        rig.Frame(i => i.TouchDown(1, press));
        // The push (r, -r) is 1.41 radii long, so it is held to the rim like the straight push of
        // two radii later. Both must therefore cover 4 units in 60 frames, not 5.7 on the
        // diagonal.
        rig.Frame(i => i.TouchMove(1, press + new Vector2(r, -r)));
        var start = rig.Player.Transform.Position;
        rig.Frames(60);
        float diagonal = Vector3.Distance(start, rig.Player.Transform.Position);
        rig.Frame(i => i.TouchMove(1, press + new Vector2(0, -2 * r)));
        start = rig.Player.Transform.Position;
        rig.Frames(60);
        Assert.Equal(diagonal, Vector3.Distance(start, rig.Player.Transform.Position), 0.05f);
        Assert.Equal(4f, diagonal, 0.15f);
    }

    [Fact]
    public void Without_a_stick_no_key_moves_the_player()
    {
        var rig = ControlsRig.Create();
        settle(rig);
        // Keys move the player by way of the stick, so with the stick's object destroyed a held w
        // must leave Z, the axis it walks along, unchanged.
        Engine.Objects.GameObject.Destroy(rig.Stick.GameObject);
        rig.Frame();
        var start = rig.Player.Transform.Position;
        rig.Run(InputScript.Parse("0 keydown w", "walk"), 30);
        Assert.Equal(start.Z, rig.Player.Transform.Position.Z, 3);
    }

    [Fact]
    public void A_bumped_loose_crate_is_pushed_along()
    {
        var rig = ControlsRig.Create();
        settle(rig);
        var crate = new Engine.Objects.GameObject("Crate", rig.World);
        crate.Transform.Position = new Vector3(0, 0.5f, -1.5f);
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<Rigidbody>();
        // The crate gets its own time to rest, so that settling is not mistaken for a push.
        rig.Frames(30);
        // Forty frames of walking could cover 2.7 units, enough to reach the crate 1.5 units
        // ahead.
        rig.Run(InputScript.Parse("0 keydown w", "walk"), 40);
        // The push is a tenth of the controller's velocity, which is small once the crate blocks it.
        Assert.True(crate.Transform.Position.Z < -1.51f, $"crate at {crate.Transform.Position}");
    }
}
