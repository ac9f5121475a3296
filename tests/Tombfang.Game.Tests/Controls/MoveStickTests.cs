/*
 * Tests the on-screen stick from finger to published state. Touches go through the rig's input one
 * frame at a time, and the results are read from the stick instance (speedPct, moveDis, knob
 * position) and from UIJoyStick statics (onMove, moveMode, isWalkMode). Because those statics
 * outlive a test, the class joins the statics collection and starts every test with a new rig.
 */
using System.Numerics;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Controls;

[Collection(StaticsCollection.Name)]
public sealed class MoveStickTests
{
    private static readonly Vector2 Press = new(200, 560);

    /// <summary>A finger down in the stick's area, then dragged by the offset (in canvas units, y down).</summary>
    private static void push(ControlsRig rig, Vector2 offset)
    {
        // The base is placed by the press, so the offset is measured from Press. Both drags are
        // measured from there too, and only the last one decides the final deflection.
        rig.Frame(i => i.TouchDown(1, Press));
        rig.Frame(i => i.TouchMove(1, Press + offset * 0.5f));
        rig.Frame(i => i.TouchMove(1, Press + offset));
    }

    [Fact]
    public void A_press_anywhere_in_the_area_puts_the_base_there()
    {
        var rig = ControlsRig.Create();
        rig.Frame(i => i.TouchDown(1, Press));
        Assert.True(UIJoyStick.onMove);
        Assert.True(rig.Stick.bg.ActiveSelf);
        Assert.Equal(Press, rig.Stick.bg.AnchoredPosition);
    }

    /// <summary>
    /// The offset's length over the radius is the speed, capped at 1, and y changes sign. For (2,
    /// 2) the length is 2.83 radii, so speed is 1 and the direction is normalised to 0.7071,
    /// -0.7071.
    /// </summary>
    public static TheoryData<float, float, float, float, float> Pushes => new()
    {
        // offset x, offset y (canvas, y down) as fractions of the radius; speed; moveDis x, y (y up)
        { 0.5f, 0, 0.5f, 0.5f, 0 },
        { 0, -0.5f, 0.5f, 0, 0.5f },
        { 3f, 0, 1f, 1f, 0 },
        { 0, 2f, 1f, 0, -1f },
        { 2f, 2f, 1f, 0.7071f, -0.7071f },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void Half_the_radius_is_half_speed_and_beyond_it_the_knob_stays_on_the_rim(float fx, float fy, float speed, float mx, float my)
    {
        var rig = ControlsRig.Create();
        float r = rig.Stick.r;
        push(rig, new Vector2(fx, fy) * r);
        Assert.Equal(speed, rig.Stick.speedPct, 3);
        Assert.Equal(mx, rig.Stick.moveDis.X, 3);
        Assert.Equal(my, rig.Stick.moveDis.Y, 3);
        // The knob lies speed x r from the base: half a radius out for a half push, and exactly on
        // the rim for a push of three radii.
        Assert.Equal(speed * r, Vector2.Distance(rig.Stick.aim.AnchoredPosition, Press), 2);
    }

    [Theory]
    [InlineData(0.64f, true)]
    [InlineData(0.65f, false)]
    [InlineData(0.9f, false)]
    public void Moving_mode_is_false_from_0_65_of_the_radius(float fraction, bool walking)
    {
        var rig = ControlsRig.Create();
        // dragTo is called without a touch, so the centre that a press would have set must be
        // given by hand first.
        rig.Stick.centerPos = new Vector3(Press, 0);
        rig.Stick.dragTo(Press + new Vector2(0, -fraction * rig.Stick.r));
        Assert.Equal(walking, UIJoyStick.moveMode);
    }

    [Fact]
    public void Lifting_the_finger_releases_the_stick_to_rest()
    {
        var rig = ControlsRig.Create();
        push(rig, new Vector2(40, 0));
        rig.Frame(i => i.TouchUp(1, Press + new Vector2(40, 0)));
        Assert.False(UIJoyStick.onMove);
        Assert.True(UIJoyStick.moveMode);
        Assert.Equal(0f, rig.Stick.speedPct);
        Assert.False(rig.Stick.bg.ActiveSelf);
        // The knob returns to the stick's initial position, not to the place where the finger
        // pressed.
        Assert.Equal(new Vector2(rig.Stick.initPosition.X, rig.Stick.initPosition.Y), rig.Stick.aim.AnchoredPosition);
    }

    private static void tap(ControlsRig rig)
    {
        rig.Frame(i => i.TouchDown(1, Press));
        rig.Frame(i => i.TouchUp(1, Press));
    }

    [Fact]
    public void Two_taps_within_0_3_s_switch_to_walk_and_a_third_switches_back()
    {
        var rig = ControlsRig.Create();
        // A second runs before the first tap, which alone must leave the mode unchanged.
        rig.Frames(60);
        tap(rig);
        Assert.False(UIJoyStick.isWalkMode);
        rig.Frames(14);          // 16 frames, 0.27 s, between the taps
        tap(rig);
        Assert.True(UIJoyStick.isWalkMode);
        Assert.Equal("W", rig.Stick.txtAim.Text);
        // Eight idle frames plus the two of a tap make 10 frames, 0.17 s, so the third tap pairs
        // with the second and toggles again.
        rig.Frames(8);
        tap(rig);
        Assert.False(UIJoyStick.isWalkMode);
        Assert.Equal("R", rig.Stick.txtAim.Text);
        // Now 32 frames, 0.53 s, separate the taps. That is over the 0.3 s limit, so nothing
        // toggles.
        rig.Frames(30);
        tap(rig);
        Assert.False(UIJoyStick.isWalkMode);
    }

    [Fact]
    public void The_story_layer_lets_go_of_the_stick_without_moving_the_knob()
    {
        var rig = ControlsRig.Create();
        push(rig, new Vector2(40, 0));
        var knob = rig.Stick.aim.AnchoredPosition;
        Tombfang.Game.Interface.PanelSeams.stopJoystick();
        Assert.False(UIJoyStick.onMove);
        // Unlike lifting the finger, stopJoystick clears onMove but leaves the knob where it was
        // dragged.
        Assert.Equal(knob, rig.Stick.aim.AnchoredPosition);
    }
}
