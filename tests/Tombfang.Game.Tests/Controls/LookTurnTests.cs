/*
 * Checks how a look drag turns the camera. Static helpers, rampFactor and speedTier, are tested
 * alone; the other tests build a fresh ControlsRig, set fields on its MouseControl and feed moves
 * to OnTouchMove, so no frames or input events are needed. A move's number selects a ramp factor,
 * the ramped size selects a tier, and the tier scales the turn. Several inputs are statics
 * (GameRoot.actor, StoreManager.actorInfo, SceneManager flags), so the class sits in the shared
 * statics collection and must not run beside others that use them.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;
using GameRoot = Tombfang.Game.Core.Root;

namespace Tombfang.Game.Tests.Controls;

[Collection(StaticsCollection.Name)]
public sealed class LookTurnTests
{
    [Theory]
    [InlineData(1, 0.1f)]
    [InlineData(2, 0.15f)]
    [InlineData(5, 0.3f)]
    [InlineData(7, 0.4f)]
    [InlineData(8, 0.5f)]
    [InlineData(9, 0.7f)]
    [InlineData(10, 0.9f)]
    [InlineData(11, 1f)]
    [InlineData(40, 1f)]
    public void First_ten_moves_of_a_drag_ramp_up(int step, float factor) => Assert.Equal(factor, MouseControl.rampFactor(step));

    /// <summary>
    /// Values just under each bound pin the comparison as "at least": 2.99 still gives 0.4, while 3
    /// gives 0.55.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.4f)]
    [InlineData(2.99f, 0.4f)]
    [InlineData(3f, 0.55f)]
    [InlineData(4.99f, 0.55f)]
    [InlineData(5f, 0.7f)]
    [InlineData(7.99f, 0.7f)]
    [InlineData(8f, 0.85f)]
    [InlineData(11.99f, 0.85f)]
    [InlineData(12f, 1f)]
    [InlineData(300f, 1f)]
    public void Tiers_follow_the_moves_magnitude_with_lower_bounds_included(float m, float tier) => Assert.Equal(tier, MouseControl.speedTier(m));

    public static TheoryData<int, float, float, float, float> Moves => new()
    {
        // move number, dx, dy, horizontal tier, vertical tier
        { 1, 20, 0, 0.4f, 0.4f },     // 20 px ramped to 2
        { 11, 20, 0, 1f, 0.2f },      // whole; the vertical tier gives way to 1.2 - 1
        { 11, 12, 12, 1f, 0.2f },
        { 11, 11, 11, 0.85f, 0.35f },
        { 11, 2, 40, 0.4f, 0.8f },    // vertical capped at 1.2 - 0.4
        { 10, 20, 0, 1f, 0.2f },      // 20 x 0.9 = 18
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_move_picks_its_tiers_after_the_ramp(int moveNumber, float dx, float dy, float spd, float spd1)
    {
        var rig = ControlsRig.Create();
        var look = rig.Look;
        // OnTouchMove counts the move itself, so the counter starts one lower: 10 here makes the
        // next move number 11, the first at full ramp.
        look.startStep = moveNumber - 1;
        float yawBefore = look.xang;
        look.OnTouchMove(dx, dy);
        Assert.Equal(spd, look.spd, 0.0001f);
        Assert.Equal(spd1, look.spd1, 0.0001f);
        // Default sensitivity 0.5 gives 1.6; 360 degrees over the 1280 canvas.
        float k = 360f / 1280f * 1.6f;
        // The ramp only picks the tier; the turn uses the raw dx. With k = 0.45, move 1 of 20 px
        // turns 20 x 0.4 x 0.45 = 3.6 degrees, not a tenth of that.
        Assert.Equal(yawBefore + dx * spd * k, look.xang, 0.001f);
    }

    [Fact]
    public void A_held_fire_button_turns_at_half_speed_without_tiers()
    {
        var rig = ControlsRig.Create();
        var actor = new Engine.Objects.GameObject("Actor", rig.World).AddComponent<GameActor>();
        GameRoot.actor = actor;
        actor.state = GameActor.STATE_FIRE;
        actor.onMain = true;
        rig.Look.OnTouchMove(20, 0);
        Assert.Equal((1f, 1f, 0.5f, 0.5f), (rig.Look.spd, rig.Look.spd1, rig.Look.cc, rig.Look.cc1));
        // On a first move 20 px would get tier 0.4. While firing, the tiers stay 1 and cc halves
        // the turn instead: 20 x 0.45 x 0.5 = 4.5 degrees.
        Assert.Equal(20 * 360f / 1280f * 1.6f * 0.5f, rig.Look.xang, 3);
    }

    [Theory]
    [InlineData(1000f, 50f)]
    [InlineData(-1000f, -55f)]
    public void Pitch_stops_at_fifty_up_and_fifty_five_down(float dy, float limit)
    {
        var rig = ControlsRig.Create();
        // Thirty large moves push far past either limit, so the exact equality below shows a hard
        // stop. Positive dy looks up.
        for (int i = 0; i < 30; i++) rig.Look.OnTouchMove(0, dy);
        Assert.Equal(limit, rig.Look.yangle);
    }

    [Theory]
    [InlineData(350f, 20f, 10f)]
    [InlineData(-350f, -20f, -10f)]
    public void Yaw_wraps_past_a_full_turn_keeping_its_sign(float start, float dx, float expectedAbout)
    {
        var rig = ControlsRig.Create();
        rig.Look.xang = start;
        rig.Look.startStep = 20;
        float k = 360f / 1280f * 1.6f;
        // Dividing by k makes the turn come out as dx degrees: 20 / 0.45 is about 44 px, which at
        // step 21 has full ramp and tier 1. So 350 + 20 = 370 wraps to 10, and the mirrored case
        // to -10.
        rig.Look.OnTouchMove(dx / k, 0);
        Assert.Equal(expectedAbout, rig.Look.xang, 2);
    }

    [Fact]
    public void Dragging_right_turns_right_and_dragging_up_looks_up()
    {
        var rig = ControlsRig.Create();
        rig.Look.startStep = 20;
        // Eight moves of 40 px add 18 degrees each, 144 in total, which stays short of a half turn
        // and so keeps the forward X positive.
        for (int i = 0; i < 8; i++) rig.Look.OnTouchMove(40, 0);
        var f = rig.Camera.Transform.Forward;
        Assert.True(f.X > 0.3f, $"forward {f} should lean right (+X) of -Z");
        for (int i = 0; i < 8; i++) rig.Look.OnTouchMove(0, 40);
        Assert.True(rig.Camera.Transform.Forward.Y > 0.2f);
        Assert.Equal(0f, rig.Camera.Transform.EulerAngles.Z, 1);
    }

    [Fact]
    public void Sensitivity_scales_the_turn_from_0_7_to_2_5()
    {
        var rig = ControlsRig.Create();
        // The setting is read again on every move, so a change takes effect at the next one. It
        // maps 0 to 0.7 and 1 to 2.5, which puts the default 0.5 at 1.6.
        StoreManager.actorInfo.sens = 1;
        rig.Look.OnTouchMove(1, 0);
        Assert.Equal(2.5f, rig.Look.sens, 5);
        StoreManager.actorInfo.sens = 0;
        rig.Look.OnTouchMove(1, 0);
        Assert.Equal(0.7f, rig.Look.sens, 5);
    }

    [Fact]
    public void Reset_levels_the_view_lowered_in_the_temple_and_takes_the_cameras_yaw()
    {
        var rig = ControlsRig.Create();
        rig.Camera.Transform.Rotation = MouseControl.lookRotation(30, 0);
        SceneManager.isForgetTemple = 1;
        // A pitch of 20 is set first so that the result must come from Reset and not from a
        // leftover value. The yaw is taken from the camera's own rotation, 30 degrees.
        rig.Look.yangle = 20;
        rig.Look.Reset();
        Assert.Equal(-40f, rig.Look.yangle);
        Assert.Equal(30f, rig.Look.xang, 3);
        // The temple flag is cleared before the other is set, so the -20 can come only from
        // isLostPlace.
        SceneManager.isForgetTemple = 0;
        SceneManager.isLostPlace = 1;
        rig.Look.Reset();
        Assert.Equal(-20f, rig.Look.yangle);
    }
}
