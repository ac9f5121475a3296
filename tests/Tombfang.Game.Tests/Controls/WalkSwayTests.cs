/*
 * Tests the walking sway by calling MouseControl.swayStep directly, one call per frame, without
 * running the world. The arguments say whether the stick is held, how far it is pushed and which
 * mode it asks for; a true result marks a footstep. State carries over between calls in bangle,
 * rspeed, bstate and moveMode, so the order and number of calls matter.
 */
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Controls;

[Collection(StaticsCollection.Name)]
public sealed class WalkSwayTests
{
    /// <summary>Frames between footsteps over a long hold, after the first swing.</summary>
    private static List<int> footstepGaps(MouseControl look, float speedPct, int frames = 1200)
    {
        var steps = new List<int>();
        for (int f = 0; f < frames; f++)
            if (look.swayStep(true, speedPct, stickMoveMode: true)) steps.Add(f);
        var gaps = new List<int>();
        // Starting at 2 leaves out the gap between the first two steps: steps at 10, 37 and 64
        // would give just one gap, 27.
        for (int i = 2; i < steps.Count; i++) gaps.Add(steps[i] - steps[i - 1]);
        return gaps;
    }

    [Theory]
    [InlineData(1f, 27)]
    [InlineData(0.5f, 54)]
    [InlineData(0.3f, 54)]   // less than half counts as half
    public void A_footstep_falls_every_27_frames_at_full_stick_and_54_at_half(float speedPct, int frames)
    {
        var rig = ControlsRig.Create();
        var gaps = footstepGaps(rig.Look, speedPct);
        Assert.NotEmpty(gaps);
        Assert.Equal(frames, gaps.Average(), 0);
        // Single gaps may be off by one frame, but the average above must still round to the exact
        // figure.
        Assert.All(gaps, g => Assert.InRange(g, frames - 1, frames + 1));
    }

    [Fact]
    public void A_held_stick_without_movement_freezes_the_sway_and_a_release_puts_it_at_rest()
    {
        var rig = ControlsRig.Create();
        var look = rig.Look;
        // Ten frames bring the sway into a swing, so the freeze below has an angle to keep.
        for (int f = 0; f < 10; f++) look.swayStep(true, 1, true);
        float angle = look.bangle;
        int state = look.bstate;
        for (int f = 0; f < 30; f++) Assert.False(look.swayStep(true, 0, true));
        Assert.Equal((angle, state), (look.bangle, look.bstate));
        // Held with zero speed keeps angle and state; not held resets angle, speed and state at
        // once.
        look.swayStep(false, 0, true);
        Assert.Equal((0f, 0f, MouseControl.SWAY_REST), (look.bangle, look.rspeed, look.bstate));
    }

    [Fact]
    public void The_sway_takes_the_sticks_walk_or_run_only_at_a_turn()
    {
        var rig = ControlsRig.Create();
        var look = rig.Look;
        // The first call starts from rest, where the mode is read, so false is taken.
        look.swayStep(true, 1, stickMoveMode: false);
        Assert.False(look.moveMode);
        // Mid-swing the stick's mode is not read.
        for (int f = 0; f < 5; f++) look.swayStep(true, 1, stickMoveMode: true);
        Assert.False(look.moveMode);
        // Sixty more frames are enough to reach a turn, where the waiting mode is picked up.
        for (int f = 0; f < 60; f++) look.swayStep(true, 1, stickMoveMode: true);
        Assert.True(look.moveMode);
    }

    [Fact]
    public void Bangle_stays_within_its_range_while_swinging()
    {
        var rig = ControlsRig.Create();
        for (int f = 0; f < 600; f++)
        {
            rig.Look.swayStep(true, 1, true);
            Assert.InRange(rig.Look.bangle, -0.11f, 0.11f);
        }
    }
}
