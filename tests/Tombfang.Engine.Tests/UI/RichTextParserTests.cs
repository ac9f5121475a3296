/*
 * Checks how colour tags in a string become runs of text, first through the parser alone and then
 * through a UiText element. Describe flattens the parsed runs into one string, so each table row
 * can hold its whole expected result. The last test feeds in random tag fragments and checks rules
 * that must hold for whatever runs come out, not an exact result.
 */
using Tombfang.Engine.UI;

namespace Tombfang.Engine.Tests.UI;

public class RichTextParserTests
{
    // Expected runs are written "text" (the element's own colour) or "text@RRGGBBAA", joined by " | ".
    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("", "")]
    [InlineData("<color=#FF5858>red</color>", "red@FF5858FF")]
    [InlineData("got <color=#60c972>Sword</color>!", "got  | Sword@60C972FF | !")]
    [InlineData("a<color=#FF0000>b<color=#00FF00>c</color>d</color>e", "a | b@FF0000FF | c@00FF00FF | d@FF0000FF | e")]
    [InlineData("<color=#FF000080>half</color>", "half@FF000080")]
    [InlineData("<COLOR=#0000FF>blue</COLOR>", "blue@0000FFFF")]
    // Unclosed and stray tags stay visible as typed.
    [InlineData("<color=#FF0000>never closed", "<color=#FF0000>never closed")]
    [InlineData("stray</color> close", "stray</color> close")]
    [InlineData("<color=#FF0000>a</color></color>", "a@FF0000FF | </color>")]
    [InlineData("<color=#FF0000><color=#00FF00>x</color>", "<color=#FF0000> | x@00FF00FF")]
    // Bad colours are plain text, and their closing tag has nothing to close.
    [InlineData("<color=#GG0000>x</color>", "<color=#GG0000>x</color>")]
    [InlineData("<color=#FFF>x</color>", "<color=#FFF>x</color>")]
    [InlineData("<color=red>x</color>", "<color=red>x</color>")]
    [InlineData("<color=#>x</color>", "<color=#>x</color>")]
    [InlineData("<color=#FF0000 x</color>", "<color=#FF0000 x</color>")]
    // Unknown tags and lone brackets.
    [InlineData("<b>bold</b>", "<b>bold</b>")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0")]
    [InlineData("<<color=#FF0000>>x</color>", "< | >x@FF0000FF")]
    [InlineData("<color=#FF0000></color>", "")]
    [InlineData("<", "<")]
    [InlineData("</color", "</color")]
    public void Parses_colour_runs(string input, string expected)
    {
        // A closing tag pairs with the nearest open one. In
        // "<color=#FF0000><color=#00FF00>x</color>" the close therefore ends the green tag, and
        // the red one, left open, comes out as text.
        Assert.Equal(expected, Describe(RichTextParser.Parse(input)));
    }

    [Fact]
    public void Text_element_shows_runs_in_its_own_colour_and_plain_when_rich_text_is_off()
    {
        var text = new UiText("t", "<color=#FF5858>5</color> coins") { Color = Tombfang.Engine.Mathematics.Color.White };
        var layout = text.GetLayout();
        Assert.Equal(["5", " coins"], layout.Runs.Select(r => r.Text.ToString()));
        Assert.Equal("#FF5858", layout.Runs[0].Color.ToHex());
        // The parser leaves the colour of untagged text null; the layout fills in the element's
        // own, here white.
        Assert.Equal("#FFFFFF", layout.Runs[1].Color.ToHex());
        Assert.Equal("5 coins", text.VisibleText);

        text.RichText = false;
        Assert.Equal("<color=#FF5858>5</color> coins", text.VisibleText);
    }

    [Fact]
    public void Any_mix_of_tag_fragments_parses_into_clean_runs()
    {
        string[] fragments = ["<color=#FF0000>", "<color=#00FF0080>", "</color>", "<", ">", "#", "<color=", "<color=#12345>", "x", " "];
        // The fixed seed repeats the same inputs on each run, so a failure can be reproduced.
        // Next(1, 12) leaves out 12, giving 1 to 11 fragments a string.
        var random = new Random(1234);
        for (int n = 0; n < 2000; n++)
        {
            var text = string.Concat(Enumerable.Range(0, random.Next(1, 12)).Select(_ => fragments[random.Next(fragments.Length)]));
            var runs = RichTextParser.Parse(text);
            Assert.All(runs, r => Assert.NotEqual(0, r.Text.Length));
            // Neighbours of equal colour must have been merged, and two null colours count as
            // equal: "<" followed by "x" has to be one run.
            for (int i = 1; i < runs.Count; i++) Assert.NotEqual(runs[i - 1].Color, runs[i].Color);
            // Parsing may only drop tags, never add characters, so the runs together can't be
            // longer than the input.
            Assert.True(runs.Sum(r => r.Text.Length) <= text.Length);
        }
    }

    /// <summary>
    /// A run with a null colour is written as bare text, which keeps "no colour given" distinct
    /// from a tag that names a colour.
    /// </summary>
    private static string Describe(IReadOnlyList<TextRun> runs) =>
        string.Join(" | ", runs.Select(r => r.Color is { } c ? $"{r.Text}@{Hex8(c)}" : r.Text.ToString()));

    private static string Hex8(Tombfang.Engine.Mathematics.Color c) =>
        $"{B(c.R):X2}{B(c.G):X2}{B(c.B):X2}{B(c.A):X2}";

    /// <summary>
    /// Rounds because a channel scaled back by 255 can land just under its whole number, and a
    /// plain cast would then lose one.
    /// </summary>
    private static int B(float f) => (int)MathF.Round(f * 255f);
}
