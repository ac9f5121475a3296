/*
 * Sends real mouse input with xdotool and then runs frames by hand to see what the engine makes of
 * it. Ready decides whether a test can run; Frames draws, polls and processes events; TouchesOver
 * records the touch phases frame by frame. No frame runs while xdotool works, so a press and its
 * release are both waiting when the next poll comes. The tests then require that nothing is lost
 * or merged: each press and release must show up in order over the following frames.
 */
using System.Diagnostics;
using System.Numerics;
using Tombfang.Engine.Input;
using Tombfang.Engine.UI;
using Tombfang.Raylib.Tests.Fixtures;
using Tombfang.RaylibBackend.Input;
using Xunit.Abstractions;
using RL = Raylib_cs.Raylib;

namespace Tombfang.Raylib.Tests;

/// <summary>
/// Real clicks from the X server (sent by xdotool through XTEST) into the shared window, while no frame runs:
/// each click lands wholly between two frames, as a quick click or a touchpad tap does.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowedClickTests(WindowFixture window, ITestOutputHelper output)
{
    private static readonly Vector2 ButtonCentre = new(640, 360);
    /// <summary>
    /// The tests that click here use an empty canvas, so no control takes the touch.
    /// </summary>
    private static readonly Vector2 FreePoint = new(200, 150);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Clicks_between_two_frames_each_press_a_button(int clicks)
    {
        if (!Ready()) return;
        using var input = new RaylibInput();
        // Without raw button events, a press and release between two polls would leave the polled
        // button state unchanged and the click would be lost.
        Assert.True(input.SeesEveryClick, "the X server's raw button events could not be selected");
        var state = new InputState();
        var canvas = new UiCanvas();
        var button = canvas.Add(new UiButton("button") { Size = new(200, 200) });
        int clicked = 0;
        button.Clicked += _ => clicked++;
        var events = new UiEventSystem(canvas);

        Frames(input, state, events, 3);
        Xdotool($"mousemove --window {WindowId()} {ButtonCentre.X} {ButtonCentre.Y} click --repeat {clicks} --delay 1 1");
        // Queued clicks are played out over several frames, so the allowance grows with their
        // number: three clicks get 4 * 3 + 4 = 16 frames.
        Frames(input, state, events, 4 * clicks + 4);

        Assert.Equal(clicks, clicked);
    }

    [Fact]
    public void A_click_between_two_frames_begins_and_ends_a_touch_where_it_fell()
    {
        if (!Ready()) return;
        using var input = new RaylibInput();
        var state = new InputState();
        var events = new UiEventSystem(new UiCanvas());
        Frames(input, state, events, 3);
        Xdotool($"mousemove --window {WindowId()} {FreePoint.X} {FreePoint.Y} click --repeat 2 --delay 1 1");

        // Eight frames are run but four entries expected, so the frames left over must hold no
        // touch. A click that stayed down would add entries and fail.
        Assert.Equal([(TouchPhase.Began, FreePoint), (TouchPhase.Ended, FreePoint), (TouchPhase.Began, FreePoint), (TouchPhase.Ended, FreePoint)],
            TouchesOver(8, input, state, events));
        Assert.False(state.MouseHeld);
        Assert.Equal(new Vector2(WindowFixture.Width, WindowFixture.Height), state.WindowSize);
    }

    [Fact]
    public void A_drag_between_two_frames_begins_where_the_pointer_was_moves_and_ends()
    {
        if (!Ready()) return;
        using var input = new RaylibInput();
        var state = new InputState();
        var events = new UiEventSystem(new UiCanvas());
        string id = WindowId();
        Xdotool($"mousemove --window {id} 600 300");
        Frames(input, state, events, 3);
        // One command does the press, move and release, so no frame can fall between them. The
        // pointer goes from x 600 to 600 + 300 = 900.
        Xdotool("mousedown 1 mousemove_relative 300 0 mouseup 1");

        Assert.Equal([(TouchPhase.Began, new Vector2(600, 300)), (TouchPhase.Moved, new Vector2(900, 300)), (TouchPhase.Ended, new Vector2(900, 300))],
            TouchesOver(6, input, state, events));
    }

    /// <summary>The mouse finger's phase and point in each of the next frames that has it.</summary>
    private static List<(TouchPhase, Vector2)> TouchesOver(int frames, RaylibInput input, InputState state, UiEventSystem events)
    {
        var seen = new List<(TouchPhase, Vector2)>();
        for (int i = 0; i < frames; i++)
        {
            // Frames advance singly because the touches are those of the current frame; running
            // several at once would hide the earlier phases.
            Frames(input, state, events, 1);
            foreach (var t in state.Touches) seen.Add((t.Phase, t.Position));
        }
        return seen;
    }

    private bool Ready()
    {
        if (!window.Available(output)) return false;
        if (FindOnPath("xdotool")) return true;
        // With this variable set to 1 a missing tool fails the test; otherwise the test passes
        // with a note in its output.
        if (Environment.GetEnvironmentVariable("TOMBFANG_REQUIRE_DISPLAY") == "1")
            Assert.Fail("xdotool is required to send real clicks to the window (Debian package xdotool)");
        output.WriteLine("windowed click test not run: no xdotool");
        return false;
    }

    /// <summary>
    /// Entries are split at colons, as on Unix, and empty ones are skipped.
    /// </summary>
    private static bool FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => d.Length > 0 && File.Exists(Path.Combine(d, name)));

    /// <summary>Frames as the host runs them: raylib polls at the end of drawing, the input is read at the start.</summary>
    private static void Frames(RaylibInput input, InputState state, UiEventSystem events, int n)
    {
        for (int i = 0; i < n; i++)
        {
            RL.BeginDrawing();
            RL.EndDrawing();
            // BeginFrame must come before Poll, and Process after it, so that the events see this
            // frame's input.
            state.BeginFrame();
            input.Poll(state);
            events.Process(state, 1f / 60f);
        }
    }

    /// <summary>
    /// The pattern is anchored at both ends and must match the shared window's title. If several
    /// ids come back, the first is used.
    /// </summary>
    private static string WindowId() => Xdotool("search --name \"^renderer tests$\"").Split('\n')[0].Trim();

    private static string Xdotool(string arguments)
    {
        using var p = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        // Output is read to its end before waiting, so the child cannot block on a full pipe.
        string text = p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(10_000), "xdotool did not finish");
        Assert.True(p.ExitCode == 0, $"xdotool {arguments}: {p.StandardError.ReadToEnd()}");
        return text;
    }
}
