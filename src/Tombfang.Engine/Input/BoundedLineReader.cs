using System.Text;

namespace Tombfang.Engine.Input;

/// <summary>Lines of a text that may never end, each at most a given length and at most a given number of them.</summary>
internal static class BoundedLineReader
{
    /// <exception cref="InputScriptException">A line is too long, or there are too many.</exception>
    public static IEnumerable<string> Lines(TextReader reader, int maxLength, int maxLines, string source)
    {
        var line = new StringBuilder();
        int number = 1;
        int c;
        while ((c = reader.Read()) >= 0)
        {
            if (number > maxLines) throw new InputScriptException(source, number, $"more than {maxLines} lines", "");
            if (c == '\n')
            {
                yield return line.ToString();
                line.Clear();
                number++;
                continue;
            }
            if (line.Length >= maxLength)
                throw new InputScriptException(source, number, $"line longer than {maxLength} characters", Printable(line));
            line.Append((char)c);
        }
        if (line.Length > 0) yield return line.ToString();
    }

    // The start of the line, with control characters (a device's zeros) shown as '?'.
    private static string Printable(StringBuilder line)
    {
        var start = new StringBuilder(line.ToString(0, Math.Min(line.Length, 24)));
        for (int i = 0; i < start.Length; i++) if (char.IsControl(start[i])) start[i] = '?';
        return start.ToString() + "...";
    }
}
