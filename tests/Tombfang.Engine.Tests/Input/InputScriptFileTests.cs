/*
 * Loads scripts from disk to check the bounds on line length and line count, and that loading
 * agrees with parsing the same text. The two tests that write a temporary file delete it even when
 * an assertion fails.
 */
using Tombfang.Engine.Input;

namespace Tombfang.Engine.Tests.Input;

/// <summary>A script file is read line by line within bounds, so a device or a huge file gives an error, not an
/// exhausted memory.</summary>
public sealed class InputScriptFileTests
{
    [Fact]
    public void A_file_that_never_ends_a_line_is_refused_with_the_line_and_the_bound()
    {
        // Platforms without this device pass without checking anything.
        if (!File.Exists("/dev/zero")) return;

        var e = Assert.Throws<InputScriptException>(() => InputScript.Load("/dev/zero"));

        Assert.Equal(1, e.LineNumber);
        Assert.Contains($"longer than {InputScript.MaxLineLength}", e.Message);
        // The message may give the bound but must not echo the characters that were read.
        Assert.DoesNotContain('\0', e.Message);
    }

    [Theory]
    [InlineData(InputScript.MaxLines, true)]
    [InlineData(InputScript.MaxLines + 1, false)]
    public void A_file_may_hold_up_to_the_most_lines(int lines, bool reads)
    {
        string path = Path.GetTempFileName();
        try
        {
            // Every line is one valid event, so the event count equals the line count. One line
            // too many is reported at the first line past the bound.
            File.WriteAllText(path, string.Concat(Enumerable.Repeat("0 press 1 1\n", lines)));
            if (reads) Assert.Equal(lines, InputScript.Load(path).Events.Count);
            else Assert.Equal(InputScript.MaxLines + 1, Assert.Throws<InputScriptException>(() => InputScript.Load(path)).LineNumber);
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void A_file_reads_as_its_text_does()
    {
        string path = Path.GetTempFileName();
        try
        {
            // Mixes both kinds of line end, a comment, a blank line and a last line without an
            // end, the places where reading by line could differ from parsing the whole text.
            const string text = "# two events\r\n0 press 10 20\n\n0.5s release 10 20";
            File.WriteAllText(path, text);
            Assert.Equal(InputScript.Parse(text).Events, InputScript.Load(path).Events);
        }
        finally { File.Delete(path); }
    }
}
