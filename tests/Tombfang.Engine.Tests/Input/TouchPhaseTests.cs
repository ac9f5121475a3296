/*
 * Feeds mouse, touch and key events to an InputState and checks what it reports frame by frame.
 * BeginFrame opens each frame, the events follow, and the state is read last; a second BeginFrame
 * moves edges such as Began and Ended on. The mouse appears as finger 0 unless MouseAsTouch is
 * off.
 */
using Tombfang.Engine.Input;

namespace Tombfang.Engine.Tests.Input;

public class TouchPhaseTests
{
    private static string Phases(InputState input) =>
        string.Join(",", input.Touches.Select(t => $"{t.FingerId}:{t.Phase}"));

    [Fact]
    public void The_mouse_is_one_finger_through_its_whole_press()
    {
        var input = new InputState();
        var seen = new List<string>();
        // Reads the phases after the feed, so each entry shows what game code would see in that
        // frame.
        void Frame(Action feed)
        {
            input.BeginFrame();
            feed();
            seen.Add(Phases(input));
        }

        Frame(() => input.SetMouse(new(10, 10), false));   // hovering: no touch
        Frame(() => input.SetMouse(new(100, 100), true));
        Frame(() => input.SetMouse(new(100, 100), true));
        Frame(() => input.SetMouse(new(130, 90), true));
        // The same position as the frame before, so the touch falls back from Moved to Stationary
        // while still held.
        Frame(() => input.SetMouse(new(130, 90), true));
        // The release also moves the pointer, and Ended wins over Moved.
        Frame(() => input.SetMouse(new(140, 90), false));
        Frame(() => input.SetMouse(new(140, 90), false));

        Assert.Equal(["", "0:Began", "0:Stationary", "0:Moved", "0:Stationary", "0:Ended", ""], seen);
    }

    [Fact]
    public void A_touch_reports_its_movement_and_where_it_ended()
    {
        var input = new InputState();
        input.BeginFrame();
        input.TouchDown(3, new(100, 100));
        input.BeginFrame();
        input.TouchMove(3, new(110, 100));
        input.TouchMove(3, new(120, 105));
        // Two moves in one frame add up to one delta, from (100, 100) to (120, 105), and the touch
        // shows the last position.
        Assert.Equal(new Touch(3, TouchPhase.Moved, new(120, 105), new(20, 5)), input.Touches.Single());
        input.BeginFrame();
        input.TouchUp(3, new(125, 105));
        // The delta starts from the position at the end of the last frame, (120, 105), so the
        // release itself adds (5, 0).
        Assert.Equal(new Touch(3, TouchPhase.Ended, new(125, 105), new(5, 0)), input.Touches.Single());
    }

    [Fact]
    public void A_press_and_release_within_one_frame_still_shows_the_press()
    {
        var input = new InputState();
        input.BeginFrame();
        input.MousePress(new(50, 60));
        // The release is held back until the next frame. Otherwise a quick click would begin and
        // end unseen by code that looks once a frame.
        input.MouseRelease(new(52, 60));
        Assert.Equal("0:Began", Phases(input));
        Assert.True(input.MouseDownThisFrame);
        Assert.True(input.MouseHeld);

        input.BeginFrame();
        // The delayed end keeps its own position: 52 - 50 gives the delta of 2.
        Assert.Equal(new Touch(0, TouchPhase.Ended, new(52, 60), new(2, 0)), input.Touches.Single());
        Assert.True(input.MouseUpThisFrame);
        Assert.False(input.MouseHeld);

        input.BeginFrame();
        Assert.Empty(input.Touches);
    }

    [Fact]
    public void A_cancelled_touch_is_gone_the_frame_after()
    {
        var input = new InputState();
        input.BeginFrame();
        input.TouchDown(1, new(5, 5));
        input.TouchDown(2, new(9, 9));
        input.BeginFrame();
        input.TouchCancel(1);
        // The cancelled touch stays listed for this one frame so that its end can be noticed; the
        // other finger is not affected.
        Assert.Equal("1:Cancelled,2:Stationary", Phases(input));
        input.BeginFrame();
        Assert.Equal("2:Stationary", Phases(input));
    }

    [Fact]
    public void With_the_mouse_fallback_off_the_mouse_makes_no_touch()
    {
        var input = new InputState { MouseAsTouch = false };
        input.BeginFrame();
        input.MousePress(new(1, 1));
        Assert.Empty(input.Touches);
        // The switch affects only the touch list; the mouse's own state still works.
        Assert.True(input.MouseHeld);
    }

    [Fact]
    public void Keys_report_down_held_and_up_edges_once_each()
    {
        var input = new InputState();
        var seen = new List<string>();
        void Frame(Action feed)
        {
            input.BeginFrame();
            feed();
            seen.Add($"{(input.GetKeyDown(Key.W) ? "D" : "-")}{(input.GetKey(Key.W) ? "H" : "-")}{(input.GetKeyUp(Key.W) ? "U" : "-")}");
        }

        Frame(() => input.KeyDown(Key.W));
        Frame(() => input.KeyDown(Key.W));   // the key repeating is not a new press
        Frame(() => input.KeyUp(Key.W));
        Frame(() => { });
        // A press and release in one frame show as down and held first, with the up edge one frame
        // later. Releasing a key held since an earlier frame, as above, shows the up edge at once.
        Frame(() => { input.KeyDown(Key.W); input.KeyUp(Key.W); });
        Frame(() => { });
        Frame(() => { });

        Assert.Equal(["DH-", "-H-", "--U", "---", "DH-", "--U", "---"], seen);
        Assert.False(input.GetKey(Key.A));
    }
}
