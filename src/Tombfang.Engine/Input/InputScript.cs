using System.Globalization;
using System.Numerics;

namespace Tombfang.Engine.Input;

/// <summary>
/// Timed input read from text, fed into an <see cref="InputState"/> frame by frame. Scripted runs of the desktop
/// host (--input) and tests use it. The format, one event a line:
/// <code>
/// # text after '#' and blank lines are ignored
/// 0     press 640 360       # the mouse goes down at canvas point (640, 360)
/// 12    move 700 360        # time as a frame number: 0 is the first frame
/// 0.5s  release 700 360     # or as seconds with an "s": 0.5s is frame 30 at 60 frames a second
/// 1s    press 200 500 2     # a third number: touch finger 2 instead of the mouse (fingers start at 1)
/// 1.2s  keydown w           # keys: a-z, 0-9, space, escape (esc), enter, tab, backspace, up, down, left, right, shift
/// 2s    keyup w
/// </code>
/// Positions are canvas units (1280x720, origin top-left, y down), whatever the window size. Events of the same
/// frame apply in the order written; lines need not be in time order.
/// </summary>
public sealed class InputScript
{
    public const int FramesPerSecond = 60;

    private readonly InputScriptEvent[] events;

    private InputScript(InputScriptEvent[] events)
    {
        this.events = events;
    }

    /// <summary>Events sorted by frame, keeping written order within a frame.</summary>
    public IReadOnlyList<InputScriptEvent> Events => events;

    /// <summary>The last frame with an event, or -1 for an empty script.</summary>
    public int LastFrame => events.Length == 0 ? -1 : events[^1].Frame;

    /// <summary>The longest line read, and the most lines: a script is a few hundred short lines, and a file that
    /// never ends (a device, a pipe) must give an error, not take all the memory.</summary>
    public const int MaxLineLength = 1000;
    public const int MaxLines = 100_000;

    /// <summary>Reads a script file line by line within <see cref="MaxLineLength"/> and <see cref="MaxLines"/>.</summary>
    public static InputScript Load(string path)
    {
        using var reader = new StreamReader(path);
        return Parse(BoundedLineReader.Lines(reader, MaxLineLength, MaxLines, Path.GetFileName(path)), Path.GetFileName(path));
    }

    /// <summary>Reads a script; a bad line throws <see cref="InputScriptException"/> naming its line number.</summary>
    public static InputScript Parse(string text, string scriptName = "input script") => Parse(text.Split('\n'), scriptName);

    private static InputScript Parse(IEnumerable<string> lines, string scriptName)
    {
        var parsed = new List<InputScriptEvent>();
        int number = 0;
        foreach (string line in lines)
        {
            number++;
            string raw = line.TrimEnd('\r');
            int hash = raw.IndexOf('#');
            string content = (hash >= 0 ? raw[..hash] : raw).Trim();
            if (content.Length == 0) continue;
            parsed.Add(ParseLine(content, number, raw, scriptName));
        }
        // OrderBy is stable, so events of one frame keep their written order.
        return new InputScript(parsed.OrderBy(e => e.Frame).ToArray());
    }

    /// <summary>Feeds the events of one frame; call after <see cref="InputState.BeginFrame"/>.</summary>
    public void Apply(int frame, InputState input)
    {
        int i = FirstAtOrAfter(frame);
        for (; i < events.Length && events[i].Frame == frame; i++) events[i].ApplyTo(input);
    }

    private int FirstAtOrAfter(int frame)
    {
        int lo = 0, hi = events.Length;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (events[mid].Frame < frame) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    private static InputScriptEvent ParseLine(string content, int lineNumber, string raw, string scriptName)
    {
        InputScriptException Fail(string problem) => new(scriptName, lineNumber, problem, raw);

        var parts = content.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2) throw Fail("expected a time and a command");
        int frame = ParseTime(parts[0]) ?? throw Fail($"'{parts[0]}' is not a time: write a frame number like 12 or seconds like 0.5s");
        string command = parts[1].ToLowerInvariant();
        switch (command)
        {
            case "press" or "move" or "release":
            {
                if (parts.Length is not (4 or 5)) throw Fail($"{command} takes x y and an optional finger");
                var x = ParseCoordinate(parts[2]) ?? throw Fail($"'{parts[2]}' is not a number for x");
                var y = ParseCoordinate(parts[3]) ?? throw Fail($"'{parts[3]}' is not a number for y");
                int? finger = null;
                if (parts.Length == 5)
                {
                    if (!int.TryParse(parts[4], NumberStyles.None, CultureInfo.InvariantCulture, out int f) || f < 1)
                        throw Fail($"'{parts[4]}' is not a finger: fingers are whole numbers from 1 (the mouse is finger 0)");
                    finger = f;
                }
                var kind = command switch { "press" => InputScriptCommand.Press, "move" => InputScriptCommand.Move, _ => InputScriptCommand.Release };
                return new InputScriptEvent(frame, kind, new Vector2(x, y), finger, default, lineNumber);
            }
            case "keydown" or "keyup":
            {
                if (parts.Length != 3) throw Fail($"{command} takes one key name");
                if (!KeyNames.TryParse(parts[2], out var key)) throw Fail($"'{parts[2]}' is not a key name");
                var kind = command == "keydown" ? InputScriptCommand.KeyDown : InputScriptCommand.KeyUp;
                return new InputScriptEvent(frame, kind, Vector2.Zero, null, key, lineNumber);
            }
            default:
                throw Fail($"unknown command '{parts[1]}': use press, move, release, keydown or keyup");
        }
    }

    private static int? ParseTime(string token)
    {
        if (token.EndsWith('s') || token.EndsWith('S'))
        {
            if (!double.TryParse(token.AsSpan(0, token.Length - 1), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double seconds))
                return null;
            double frames = Math.Round(seconds * FramesPerSecond, MidpointRounding.AwayFromZero);
            return frames <= int.MaxValue ? (int)frames : null;
        }
        return int.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out int frame) ? frame : null;
    }

    private static float? ParseCoordinate(string token) =>
        float.TryParse(token, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float v)
            && float.IsFinite(v) ? v : null;
}
