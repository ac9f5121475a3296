using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.RaylibBackend.Fonts;

namespace Tombfang.Raylib.Tests;

/// <summary>Layout through the font measurer: the widths layout uses are the widths drawing advances by.</summary>
public sealed class TextMeasureTests
{
    /// <summary>A face with a fixed advance (in ems) for the characters in a range.</summary>
    private sealed class RangeFace : IGlyphFace
    {
        private readonly int first, last;
        private readonly float ems;
        public RangeFace(int first, int last, float ems) { this.first = first; this.last = last; this.ems = ems; }
        public bool Covers(int codepoint) => codepoint >= first && codepoint <= last;
        public float Advance(int codepoint, float fontSize) => ems * fontSize;
    }

    private static readonly IGlyphFace[] Faces = { new RangeFace(32, 0x4FF, 0.5f), new RangeFace(0x4E00, 0x9FFF, 1f) };
    private static readonly FontTextMeasurer Measurer = new(Faces);
    private static readonly Color Red = Color.ParseHex("#FF0000");

    [Theory]
    [InlineData("abc", new[] { 0 }, new[] { 3 })]
    [InlineData("中文", new[] { 1 }, new[] { 2 })]
    [InlineData("HP 中文x", new[] { 0, 1, 0 }, new[] { 3, 2, 1 })]
    [InlineData("\U0001F600a", new[] { 0 }, new[] { 3 })] // no face has it: the first face draws the whole pair
    public void MixedTextSplitsIntoSegmentsByFace(string text, int[] faces, int[] lengths)
    {
        var segments = new List<FaceSegment>();
        FaceSegments.Split(text, Faces, segments);
        Assert.Equal(faces, segments.Select(s => s.Face));
        Assert.Equal(lengths, segments.Select(s => s.Length));
        Assert.Equal(text.Length, segments.Sum(s => s.Length));
    }

    [Theory]
    [InlineData("ab", 20f, 20f)]
    [InlineData("中文", 20f, 40f)]
    [InlineData("a中", 10f, 15f)]
    public void WidthIsTheSumOfEachCharactersFaceAdvance(string text, float size, float width)
    {
        Assert.Equal(width, Measurer.MeasureWidth(text, size), 3);
    }

    [Fact]
    public void ColouredRunsWrapAtSpacesAndBetweenCjkCharactersWithMeasuredWidths()
    {
        var runs = RichTextParser.Parse("Gold <color=#FF0000>x5 金币金币</color> ok");
        // 20 units a Latin letter or space at size 40, 40 a CJK character; 170 units a line, so
        // "Gold x5 " is 160 and the first 金 no longer fits, and "金币金币 ok" is 220.
        var layout = TextLayouter.Layout(runs, Color.White, 40f, new Vector2(170, 500), true, TextAlignment.UpperLeft, Measurer);

        Assert.Equal(3, layout.LineCount);
        Assert.Equal(new[] { "Gold x5", "金币金币", "ok" }, Enumerable.Range(0, 3).Select(layout.LineText));
        var red = layout.Runs.Where(r => r.Color == Red).ToList();
        Assert.Equal(new[] { "x5", "金币金币" }, red.Select(r => r.Text.ToString()));
        foreach (var run in layout.Runs) Assert.Equal(Measurer.MeasureWidth(run.Text.Span, 40f), run.Width, 3);
        Assert.Equal(40f * FontTextMeasurer.LineSpacing, layout.Runs.First(r => r.Line == 1).Offset.Y, 3);
    }

    [Theory]
    [InlineData(TextAlignment.UpperLeft, 0f, 0f)]
    [InlineData(TextAlignment.MiddleCenter, 70f, 38f)]
    [InlineData(TextAlignment.LowerRight, 140f, 76f)]
    public void AlignmentPlacesTheMeasuredLineInTheBox(TextAlignment alignment, float x, float y)
    {
        // "ab中" is 10 + 10 + 20 = 40 wide at size 20 and one 24-unit line, in a 180 x 100 box.
        var layout = TextLayouter.Layout(RichTextParser.Parse("a<color=#FF0000>b中</color>"), Color.White, 20f,
            new Vector2(180, 100), true, alignment, Measurer);
        Assert.Equal(new Vector2(x, y), layout.Runs[0].Offset);
        Assert.Equal(x + 10f, layout.Runs[1].Offset.X, 3);
        Assert.Equal(40f, layout.Size.X, 3);
    }

    [Fact]
    public void WithoutFacesTheMeasurerFallsBackToHeadlessMetrics()
    {
        var none = new FontTextMeasurer(Array.Empty<IGlyphFace>());
        Assert.Equal(FixedWidthTextMeasurer.Instance.MeasureWidth("ab中", 20f), none.MeasureWidth("ab中", 20f));
    }
}
