using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Rendering;
using Tombfang.Engine.Tests.Fixtures;
using Tombfang.Engine.UI;

namespace Tombfang.Engine.Tests.UI;

/// <summary>A world label is laid out once and kept until what it shows changes, so redrawing it costs no garbage.</summary>
[Collection(StaticsCollection.Name)]
public sealed class WorldLabelLayoutTests : IDisposable
{
    private readonly TestWorld tw = new();

    public void Dispose() => tw.Dispose();

    private WorldLabel Label()
    {
        var label = new GameObject("Beast", tw.World).AddComponent<WorldLabel>();
        label.Text = "<color=#ff0000>Raptor</color> Lv 12";
        return label;
    }

    public static TheoryData<string, Action<WorldLabel>, Func<TextLayout, bool>> Changes => new()
    {
        { "text", l => l.Text = "Raptor Lv 13", t => t.LineText(0) == "Raptor Lv 13" },
        { "colour", l => l.Color = Color.Grey, t => t.Runs[^1].Color == Color.Grey },
        { "size", l => l.FontSize = 30, t => t.FontSize == 30 },
    };

    /// <summary>Counts the measuring a layout takes: none means the label kept the layout it had.</summary>
    private sealed class CountingMeasurer : ITextMeasurer
    {
        public int Calls;

        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
        {
            Calls++;
            return FixedWidthTextMeasurer.Instance.MeasureWidth(text, fontSize);
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_label_keeps_its_layout_until_what_it_shows_changes(string _, Action<WorldLabel> change, Func<TextLayout, bool> shows)
    {
        var label = Label();
        var measurer = new CountingMeasurer();
        label.GetLayout(measurer);
        int laidOut = measurer.Calls;
        // The same text in a new string, as a label refreshed every frame gets: nothing laid out again.
        label.Text = string.Concat("<color=#ff0000>Raptor</color>", " Lv 12");
        label.GetLayout(measurer);
        Assert.Equal(laidOut, measurer.Calls);

        change(label);
        Assert.True(shows(label.GetLayout(measurer)), "the layout shows the change");
        Assert.True(measurer.Calls > laidOut);
        int again = measurer.Calls;
        label.GetLayout(measurer);
        Assert.Equal(again, measurer.Calls);
    }

    [Fact]
    public void A_changing_damage_figure_is_laid_out_again_without_garbage()
    {
        var label = Label();
        var figures = Enumerable.Range(0, 6).Select(i => $"Crit {120 + i}").ToArray();
        foreach (var f in figures) { label.Text = f; label.GetLayout(FixedWidthTextMeasurer.Instance); }
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var f in figures) { label.Text = f; label.GetLayout(FixedWidthTextMeasurer.Instance); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(figures[^1], label.GetLayout(FixedWidthTextMeasurer.Instance).LineText(0));
    }

    // An elite's name is laid out the first time it comes into view, in the middle of a fight.
    [Fact]
    public void A_name_first_laid_out_as_it_comes_into_view_makes_no_garbage()
    {
        var label = new GameObject("Elite", tw.World).AddComponent<WorldLabel>();
        label.Text = "Bone Raptor Lv 12";
        long before = GC.GetAllocatedBytesForCurrentThread();
        var layout = label.GetLayout(FixedWidthTextMeasurer.Instance);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("Bone Raptor Lv 12", layout.LineText(0));
    }

    [Fact]
    public void A_label_is_laid_out_with_its_colour_tags_on_one_line()
    {
        var layout = Label().GetLayout(FixedWidthTextMeasurer.Instance);
        Assert.Equal(1, layout.LineCount);
        Assert.Equal("Raptor Lv 12", layout.LineText(0));
        Assert.Equal(Color.ParseHex("#ff0000"), layout.Runs[0].Color);
    }
}
