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

    public static TheoryData<string, Action<WorldLabel>> Changes => new()
    {
        { "text", l => l.Text = "Raptor Lv 13" },
        { "colour", l => l.Color = Color.Grey },
        { "size", l => l.FontSize = 30 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_label_keeps_its_layout_until_what_it_shows_changes(string _, Action<WorldLabel> change)
    {
        var label = Label();
        var measurer = FixedWidthTextMeasurer.Instance;
        var first = label.GetLayout(measurer);
        // The same text in a new string, as a label refreshed every frame gets: still the same layout.
        label.Text = string.Concat("<color=#ff0000>Raptor</color>", " Lv 12");
        Assert.Same(first, label.GetLayout(measurer));

        change(label);
        var second = label.GetLayout(measurer);
        Assert.NotSame(first, second);
        Assert.Same(second, label.GetLayout(measurer));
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
