/*
 * Turns the argument list into a HostOptions, one flag at a time from left to right. Parse takes a
 * flag's value through its local Value, then passes it through Text or Number and, for some flags,
 * a check of that flag's own. The helpers report by setting the shared error string, and the loop
 * stops at the first one set, so a caller must look at error before using the options.
 */
using System.Globalization;

namespace Tombfang.Desktop;

/// <summary>Reads the host's flags. Any mistake comes back as one line for stderr, and the host exits with 2.</summary>
public static class CommandLine
{
    public const int UsageExitCode = 2;

    /// <summary>The languages the game has texts for.</summary>
    public static readonly IReadOnlyList<string> Languages = new[] { "en", "zh", "zh-Hant", "ja", "ru", "es", "pt" };

    public const string Usage = """
        Usage: tombfang [options]

          --help               show this text and exit
          --data-dir DIR       keep every user file (settings, saves, logs) in DIR
          --seed N             seed the game's random generator with N (a whole number)
          --lang CODE          show the game in CODE: en, zh, zh-Hant, ja, ru, es, pt
          --frames N           quit after N frames, each stepping exactly 1/60 s
          --screenshot FILE    write the last frame to FILE as a PNG picture
          --input FILE         play a script of timed touches and keys instead of live input
          --scene NAME         open the scene assets/scenes/NAME.json instead of the game
          --uncapped           draw as fast as possible (no 60 fps limit, no vertical sync)
        """;

    public static HostOptions Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var o = new HostOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            // Takes the next argument and moves i past it, unless it starts with two dashes:
            // "--seed --frames 10" leaves --seed without a value, while "--seed -5" gets -5. So it
            // may run only once per flag.
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (flag)
            {
                // Help does not end the loop, so a bad flag after it is still reported.
                case "--help" or "-h": o = o with { ShowHelp = true }; break;
                case "--uncapped": o = o with { Uncapped = true }; break;
                case "--data-dir": o = o with { DataDir = Text(flag, Value(), ref error) }; break;
                // The calls run inside out: Value, then Text, then the flag's own check. A missing
                // value reaches the check as null, which it lets through, so the "needs a value"
                // message stands.
                case "--screenshot": o = o with { ScreenshotPath = Screenshot(Text(flag, Value(), ref error), ref error) }; break;
                case "--input": o = o with { InputScriptPath = Text(flag, Value(), ref error) }; break;
                case "--scene": o = o with { Scene = SceneName(Text(flag, Value(), ref error), ref error) }; break;
                case "--lang": o = o with { Language = Language(Text(flag, Value(), ref error), ref error) }; break;
                case "--seed": o = o with { Seed = Number(flag, Value(), int.MinValue, ref error) }; break;
                case "--frames": o = o with { Frames = Number(flag, Value(), 1, ref error) }; break;
                default:
                    error = flag.StartsWith('-') ? $"unknown option '{flag}' (see --help)" : $"unexpected argument '{flag}' (see --help)";
                    break;
            }
            if (error != null) return o;
        }
        return o;
    }

    private static string? Text(string flag, string? value, ref string? error)
    {
        if (string.IsNullOrWhiteSpace(value)) error = $"{flag} needs a value (see --help)";
        return value;
    }

    private static int? Number(string flag, string? value, int min, ref string? error)
    {
        // A value of only spaces comes back from Text non-null but with error set, so both are
        // tested.
        if (Text(flag, value, ref error) == null || error != null) return null;
        // Only digits with an optional leading sign pass, so " 5", "1e3" and numbers beyond int
        // fail; "--frames 0" parses but is below its min of 1.
        if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) && n >= min) return n;
        error = min > 0 ? $"{flag} takes a whole number of at least {min}, not '{value}'" : $"{flag} takes a whole number, not '{value}'";
        return null;
    }

    private static string? Language(string? value, ref string? error)
    {
        if (value == null) return null;
        var match = Languages.FirstOrDefault(l => string.Equals(l, value, StringComparison.OrdinalIgnoreCase));
        if (match == null) error = $"--lang takes one of {string.Join(", ", Languages)}, not '{value}'";
        // The table's spelling is returned, not the user's: "ZH-hant" gives "zh-Hant".
        return match;
    }

    private static string? Screenshot(string? value, ref string? error)
    {
        if (value != null && !value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            error = $"--screenshot writes PNG pictures: give a file ending in .png, not '{value}'";
        return value;
    }

    // A scene is named below the scenes folder ("demo", "levels/tomb1"); the name may not walk out of it.
    private static string? SceneName(string? value, ref string? error)
    {
        if (value != null && (value.StartsWith('/') || value.Contains('\\') || value.Contains("..") || value.Contains(':')))
            error = $"--scene takes a scene name such as 'demo', not a path: '{value}'";
        return value;
    }
}
