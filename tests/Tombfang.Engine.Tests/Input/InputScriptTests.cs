/*
 * Parses input scripts, plays one into an InputState and checks the errors for bad lines. The Walk
 * script serves both the parsing test and the playback test, so a change to it shifts the expected
 * events of each. Times are whole frames or seconds with an "s", turned into frames at 60 per
 * second.
 */
using System.Numerics;
using Tombfang.Engine.Input;

namespace Tombfang.Engine.Tests.Input;

public class InputScriptTests
{
    private const string Walk = """
        # walk forward while dragging the view
        0     press 640 360
        2     move 700 360      # a drag to the right
        0.05s release 700 360
        1s    keydown W
        1.5s  keyup w
        1s    press 200 500 2
        """;

    [Fact]
    public void Reads_frames_and_seconds_and_sorts_by_frame()
    {
        var script = InputScript.Parse(Walk);
        // 0.05s, 1s and 1.5s become frames 3, 60 and 90. The press written last therefore moves
        // ahead of the key-up, and the two events on frame 60 keep the order they have in the
        // file.
        Assert.Equal(
            [(0, InputScriptCommand.Press), (2, InputScriptCommand.Move), (3, InputScriptCommand.Release),
             (60, InputScriptCommand.KeyDown), (60, InputScriptCommand.Press), (90, InputScriptCommand.KeyUp)],
            script.Events.Select(e => (e.Frame, e.Command)));
        Assert.Equal(90, script.LastFrame);
        Assert.Equal(new Vector2(200, 500), script.Events[4].Position);
        Assert.Equal(2, script.Events[4].Finger);
        // The finger is optional and stays null when the line does not give one; playback then
        // uses finger 0, as the phases in the next test show.
        Assert.Null(script.Events[0].Finger);
        Assert.Equal(Key.W, script.Events[5].Key);
    }

    [Fact]
    public void Feeds_the_input_frame_by_frame()
    {
        var script = InputScript.Parse(Walk);
        var input = new InputState();
        var phases = new List<string>();
        for (int frame = 0; frame <= 61; frame++)
        {
            // BeginFrame has to come before the frame's events, because it ages the touches of the
            // frame before: Began turns into Stationary, and Ended drops out.
            input.BeginFrame();
            script.Apply(frame, input);
            // Frames 5 to 59 have no events and are left out of the record, but they are still
            // stepped.
            if (frame <= 4 || frame >= 60)
                phases.Add($"{frame}:{string.Join("+", input.Touches.Select(t => $"{t.FingerId}{t.Phase}"))}:{(input.GetKey(Key.W) ? "W" : "")}");
        }
        Assert.Equal(["0:0Began:", "1:0Stationary:", "2:0Moved:", "3:0Ended:", "4::", "60:2Began:W", "61:2Stationary:W"], phases);
    }

    [Theory]
    [InlineData("0 press 1 2\n5 jump 1 2", 2, "unknown command 'jump'")]
    [InlineData("\n\n  # only a comment\nfast press 1 2", 4, "'fast' is not a time")]
    [InlineData("0.5 press 1 2", 1, "'0.5' is not a time")]
    [InlineData("-3 press 1 2", 1, "'-3' is not a time")]
    [InlineData("1 press 10", 1, "press takes x y")]
    [InlineData("1 move 10 20 30 40", 1, "move takes x y")]
    [InlineData("1 release ten 20", 1, "'ten' is not a number for x")]
    [InlineData("1 press 10 NaN", 1, "'NaN' is not a number for y")]
    [InlineData("1 press 10 20 0", 1, "'0' is not a finger")]
    [InlineData("1 keydown", 1, "keydown takes one key name")]
    [InlineData("0 keydown a\r\n1 keyup 12", 2, "'12' is not a key name")]
    [InlineData("1", 1, "expected a time and a command")]
    public void A_bad_line_names_its_line_number_and_the_problem(string text, int line, string problem)
    {
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse(text, "walk.txt"));
        Assert.Equal(line, e.LineNumber);
        Assert.StartsWith($"walk.txt line {line}: ", e.Message);
        Assert.Contains(problem, e.Message);
    }

    /// <summary>
    /// Case does not matter, "Esc" stands for Escape, and a single digit means its digit key, while
    /// "12" is refused above.
    /// </summary>
    [Theory]
    [InlineData("a", Key.A)]
    [InlineData("Z", Key.Z)]
    [InlineData("7", Key.Digit7)]
    [InlineData("space", Key.Space)]
    [InlineData("Esc", Key.Escape)]
    [InlineData("escape", Key.Escape)]
    [InlineData("Digit0", Key.Digit0)]
    public void Key_names_read_as_people_write_them(string name, Key key)
    {
        Assert.True(KeyNames.TryParse(name, out var parsed));
        Assert.Equal(key, parsed);
    }
}
