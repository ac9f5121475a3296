using System.Numerics;
using Tombfang.Engine.UI;

namespace Tombfang.Engine.Tests.UI;

public class TextLayoutTests
{
    // The headless measurer makes Latin characters 10 units wide at size 20, CJK characters 20.
    private static TextLayout Lay(string text, float width, TextAlignment alignment = TextAlignment.UpperLeft, bool wrap = true)
    {
        var t = new UiText("t", text) { FontSize = 20, Size = new(width, 200), Alignment = alignment, Wrap = wrap };
        return t.GetLayout(FixedWidthTextMeasurer.Instance);
    }

    private static string[] Lines(TextLayout layout) => Enumerable.Range(0, layout.LineCount).Select(layout.LineText).ToArray();

    [Theory]
    [InlineData("one two three", 80, "one two|three")]
    [InlineData("one two three", 70, "one two|three")]
    [InlineData("one two three", 60, "one|two|three")]
    [InlineData("one two three", 1000, "one two three")]
    [InlineData("abcdefghij", 40, "abcd|efgh|ij")]        // a word wider than the line breaks between letters
    [InlineData("击败了所有的敌人", 60, "击败了|所有的|敌人")] // CJK breaks between characters
    [InlineData("骨の獣、階段を", 60, "骨の|獣、階|段を")]    // a comma never starts a line: it stays with the character before
    [InlineData("ホールへ。戻ろう", 80, "ホール|へ。戻ろ|う")] // nor a full stop or the long-vowel mark
    [InlineData("獣が来た「骨」", 100, "獣が来た|「骨」")]    // an opening bracket goes down with what it opens
    [InlineData("line\nbreak", 1000, "line|break")]
    [InlineData("a\n\nb", 1000, "a||b")]
    [InlineData("abc", 0, "a|b|c")]                     // a box too narrow for anything still shows one character a line
    public void Wraps_at_spaces_and_between_wide_characters(string text, float width, string expected)
    {
        Assert.Equal(expected.Split('|'), Lines(Lay(text, width)));
    }

    // A text element lays out into the same layout each time: what it held before must not show through.
    [Theory]
    [InlineData("one two three four", 24, "Crit 120", 30)]          // fewer lines and runs than before
    [InlineData("Crit 120", 20, "one two three four five", 28)]     // more lines than before
    [InlineData("<color=#ff0000>red</color> and plain", 20, "Miss", 20)] // several runs, then one
    [InlineData("击败了所有的敌人", 22, "", 22)]                      // and then nothing
    public void A_text_laid_out_again_matches_a_fresh_one(string first, float firstSize, string then, float thenSize)
    {
        var t = new UiText("t", first) { FontSize = firstSize, Size = new(90, 200), Alignment = TextAlignment.MiddleCenter };
        _ = t.GetLayout(FixedWidthTextMeasurer.Instance);
        t.Text = then;
        t.FontSize = thenSize;
        var again = t.GetLayout(FixedWidthTextMeasurer.Instance);

        var fresh = new UiText("f", then) { FontSize = thenSize, Size = new(90, 200), Alignment = TextAlignment.MiddleCenter }
            .GetLayout(FixedWidthTextMeasurer.Instance);
        Assert.Equal(fresh.Runs.ToArray(), again.Runs.ToArray());
        Assert.Equal((fresh.LineCount, fresh.LineHeight, fresh.Size, fresh.FontSize),
                     (again.LineCount, again.LineHeight, again.Size, again.FontSize));
    }

    // A HUD figure or a damage number changes every few frames: once its element has laid out a text of that
    // shape, laying out a new one makes no garbage.
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0f)]   // rich text without tags is one run as well
    [InlineData(true, 12f)]  // shrinking to fit looks at the visible text
    public void A_changing_figure_is_laid_out_again_without_garbage(bool rich, float minSize)
    {
        var figures = Enumerable.Range(0, 8).Select(i => $"{7900 + 13 * i}/9000").ToArray();
        var t = new UiText("hp", figures[0]) { FontSize = 20, MinFontSize = minSize, RichText = rich, Size = new(120, 40) };
        foreach (var f in figures) { t.Text = f; _ = t.GetLayout(FixedWidthTextMeasurer.Instance); }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 3; round++)
            foreach (var f in figures) { t.Text = f; _ = t.GetLayout(FixedWidthTextMeasurer.Instance); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(figures[^1], t.GetLayout(FixedWidthTextMeasurer.Instance).Runs.Single().Text.ToString());
    }

    // A figure is written into the element's own buffer: however many values it has never shown before, neither
    // writing nor laying it out makes garbage, and it reads as the string it stands for.
    [Fact]
    public void A_figure_walks_through_values_never_shown_without_garbage()
    {
        var t = new UiText("hp") { FontSize = 20, Size = new(160, 40), MinFontSize = 12 };
        t.SetNumber(99999L, "Crit ", "/99999");
        _ = t.GetLayout(FixedWidthTextMeasurer.Instance);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (long v = 98765; v > -500; v -= 37)
        {
            t.SetNumber(v, "Crit ", "/99999");
            _ = t.GetLayout(FixedWidthTextMeasurer.Instance);
            t.SetNumber(v * 0.5, format: "0");
            _ = t.GetLayout(FixedWidthTextMeasurer.Instance);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        t.SetNumber(4321L, "Crit ", "/99999");
        Assert.Equal("Crit 4321/99999", t.Text);
        Assert.Equal("Crit 4321/99999", t.GetLayout(FixedWidthTextMeasurer.Instance).Runs.Single().Text.ToString());
    }

    public static TheoryData<Action<UiText>, string> Figures => new()
    {
        { t => t.SetNumber(0L), "0" },
        { t => t.SetNumber(-12, "Head "), "Head -12" },
        { t => t.SetNumber(2.5, tail: " coins", format: "0"), "3 coins" },
        { t => t.SetNumber(1e20, format: "0"), "100000000000000000000" },
        { t => t.SetNumber(1e300, format: "0"), 1e300.ToString("0", System.Globalization.CultureInfo.InvariantCulture) }, // past the stack room
        { t => t.SetNumber(7, "<color=#ff0000>", "</color>"), "<color=#ff0000>7</color>" },
    };

    [Theory]
    [MemberData(nameof(Figures))]
    public void A_figure_reads_as_its_text(Action<UiText> write, string text)
    {
        var t = new UiText("t", "before") { Size = new(4000, 40) };
        _ = t.GetLayout(FixedWidthTextMeasurer.Instance);
        write(t);
        Assert.Equal(text, t.Text);
        Assert.Equal(text.Length, t.TextLength);
        // Tags in a figure still colour it; the layout shows what a string of the same text would.
        var fresh = new UiText("f", text) { Size = new(4000, 40) }.GetLayout(FixedWidthTextMeasurer.Instance);
        var again = t.GetLayout(FixedWidthTextMeasurer.Instance);
        Assert.Equal(fresh.Runs.Select(r => (r.Text.ToString(), r.Color, r.Offset)), again.Runs.Select(r => (r.Text.ToString(), r.Color, r.Offset)));
    }

    // A string set after a figure, or a figure after a string, replaces what was shown; the same text again changes nothing.
    [Fact]
    public void Strings_and_figures_replace_each_other()
    {
        var t = new UiText("t", "Miss") { Size = new(400, 40) };
        t.SetNumber(12);
        Assert.Equal("12", t.GetLayout(FixedWidthTextMeasurer.Instance).LineText(0));
        t.Text = "Miss";
        Assert.Equal("Miss", t.GetLayout(FixedWidthTextMeasurer.Instance).LineText(0));
        t.SetNumber(12);
        var shown = t.Text;
        t.SetText("12");
        Assert.Same(shown, t.Text);
        t.Text = "";
        Assert.Equal((0, 0), (t.TextLength, t.GetLayout(FixedWidthTextMeasurer.Instance).Runs.Count));
    }

    // Latin letters are half the size wide; the box is 84 wide and 84 tall.
    [Theory]
    [InlineData("Ammo", 0, 20)]                  // fits as it is
    [InlineData("Оружейный магазин", 0, 20)]     // no smallest size given: stays, broken inside the word
    [InlineData("Оружейный магазин", 12, 18)]    // shrinks until "Оружейный" fits the width
    [InlineData("Проводникпогробницам", 12, 12)] // never below the smallest size, even when it still does not fit
    [InlineData("ショップです", 12, 14)]           // a caption without spaces keeps to one line
    public void A_caption_with_a_smallest_size_shrinks_until_no_word_is_broken(string text, float min, float expected)
    {
        var t = new UiText("t", text) { FontSize = 20, MinFontSize = min, Size = new(84, 84), Alignment = TextAlignment.MiddleCenter };
        var layout = t.GetLayout(FixedWidthTextMeasurer.Instance);
        Assert.Equal(expected, layout.FontSize);
        Assert.Equal(20, t.FontSize);
    }

    [Fact]
    public void Without_wrapping_only_newlines_break()
    {
        Assert.Equal(["one two three"], Lines(Lay("one two three", 30, wrap: false)));
    }

    [Theory]
    [InlineData(TextAlignment.UpperLeft, 0, 0)]
    [InlineData(TextAlignment.MiddleCenter, 75, 88)]
    [InlineData(TextAlignment.LowerRight, 150, 176)]
    public void Aligns_the_block_in_the_box(TextAlignment alignment, float x, float y)
    {
        // "hello" is 50 wide and one line 24 tall in a 200x200 box.
        var run = Lay("hello", 200, alignment).Runs.Single();
        Assert.Equal(new Vector2(x, y), run.Offset);
    }

    [Fact]
    public void A_coloured_run_split_over_two_lines_keeps_its_colour_on_both()
    {
        var layout = Lay("aa <color=#FF0000>bb cc</color>", 50);
        Assert.Equal(["aa bb", "cc"], Lines(layout));
        var reds = layout.Runs.Where(r => r.Color.ToHex() == "#FF0000").Select(r => (r.Text.ToString(), r.Line));
        Assert.Equal([("bb", 0), ("cc", 1)], reds);
        Assert.Equal(30f, layout.Runs.First(r => r.Text.Span.SequenceEqual("bb")).Offset.X);
    }
}
