/*
 * Checks how ClickPacer spreads mouse edges that arrive within one frame over several frames, so
 * that the input sees each phase of a touch. A test queues edges with Add and pointer motion with
 * Moved, then for each frame calls BeginFrame, Feed and TryGetTouch in that order. Feed takes the
 * pointer's position at the start of the frame and its current one.
 */
using System.Numerics;
using Tombfang.Engine.Input;
using Tombfang.RaylibBackend.Input;

namespace Tombfang.Raylib.Tests;

public sealed class ClickPacerTests
{
    [Theory]
    // edges that arrive before frame 1 ("+" press, "-" release), then the mouse finger's phase in frames 1 to 6
    [InlineData("+-", "Began Ended - - - -")]
    [InlineData("+-+-", "Began Ended Began Ended - -")]
    [InlineData("+-+-+-", "Began Ended Began Ended Began Ended")]
    [InlineData("+", "Began Stationary Stationary Stationary Stationary Stationary")]
    [InlineData("-", "- - - - - -")]
    [InlineData("++-", "Began Ended - - - -")]
    public void Edges_of_one_frame_reach_the_input_as_whole_clicks_one_after_another(string edges, string phases)
    {
        var pacer = new ClickPacer();
        // For "+-+-" the first click takes frames 1 and 2 and the second takes frames 3 and 4. In
        // "++-" the repeated press adds no click, and a lone release yields no touch.
        foreach (char c in edges) pacer.Add(c == '+');
        var input = new InputState();
        var seen = new List<string>();
        for (int frame = 0; frame < 6; frame++)
        {
            input.BeginFrame();
            pacer.Feed(input, new Vector2(10, 20), new Vector2(10, 20));
            seen.Add(input.TryGetTouch(InputState.MouseFingerId, out var t) ? t.Phase.ToString() : "-");
        }
        Assert.Equal(phases, string.Join(' ', seen));
    }

    [Fact]
    public void A_release_in_a_later_frame_ends_the_held_touch_at_once()
    {
        var pacer = new ClickPacer();
        var input = new InputState();
        pacer.Add(true);
        input.BeginFrame();
        pacer.Feed(input, new Vector2(10, 20), new Vector2(10, 20));
        input.BeginFrame();
        // Release and new press arrive together while the touch is held: the release is used in
        // this frame at the current position (30, 20), and the press waits for the next.
        pacer.Add(false);
        pacer.Add(true);
        pacer.Feed(input, new Vector2(10, 20), new Vector2(30, 20));
        Assert.True(input.TryGetTouch(InputState.MouseFingerId, out var t));
        Assert.Equal((TouchPhase.Ended, new Vector2(30, 20)), (t.Phase, t.Position));
        input.BeginFrame();
        pacer.Feed(input, new Vector2(30, 20), new Vector2(30, 20));
        Assert.True(input.TryGetTouch(InputState.MouseFingerId, out t));
        Assert.Equal(TouchPhase.Began, t.Phase);
    }

    [Fact]
    public void A_whole_drag_within_one_frame_goes_down_where_it_began_moves_and_ends()
    {
        var pacer = new ClickPacer();
        var input = new InputState();
        var from = new Vector2(600, 300);
        var to = new Vector2(900, 300);
        pacer.Add(true);
        // The order of calls matters: motion queued between press and release makes this a drag,
        // so the press keeps the starting position.
        pacer.Moved();
        pacer.Add(false);
        var seen = new List<(TouchPhase, Vector2, Vector2)>();
        for (int frame = 0; frame < 4; frame++)
        {
            input.BeginFrame();
            // From the second frame on the pointer rests at its end, yet the queued motion still
            // comes out as Moved with a delta of (300, 0).
            pacer.Feed(input, frame == 0 ? from : to, to);
            // Four frames are fed but three entries expected, so the last frame must have no touch
            // left.
            if (input.TryGetTouch(InputState.MouseFingerId, out var t)) seen.Add((t.Phase, t.Position, t.DeltaPosition));
        }
        Assert.Equal([(TouchPhase.Began, from, Vector2.Zero), (TouchPhase.Moved, to, to - from), (TouchPhase.Ended, to, Vector2.Zero)], seen);
    }

    [Fact]
    public void A_click_after_a_move_within_one_frame_lands_where_the_pointer_is()
    {
        var pacer = new ClickPacer();
        var input = new InputState();
        // Here the motion comes before the press, so the touch begins at the current position and
        // not at the frame's starting one.
        pacer.Moved();
        pacer.Add(true);
        pacer.Add(false);
        input.BeginFrame();
        pacer.Feed(input, new Vector2(600, 300), new Vector2(200, 150));
        Assert.True(input.TryGetTouch(InputState.MouseFingerId, out var t));
        Assert.Equal((TouchPhase.Began, new Vector2(200, 150)), (t.Phase, t.Position));
    }
}
