using System.Numerics;
using Tombfang.Engine.Mathematics;

namespace Tombfang.Engine.UI;

/// <summary>
/// A run placed for drawing: <see cref="Offset"/> is its top-left from the text element's rectangle, in unscaled
/// canvas units (multiply by <see cref="UiDrawItem.Scale"/> under a scaled parent).
/// </summary>
public readonly record struct PositionedRun(ReadOnlyMemory<char> Text, Color Color, Vector2 Offset, float Width, int Line);

/// <summary>A text laid out in its rectangle: runs in reading order, line by line.</summary>
public sealed class TextLayout
{
    private readonly List<PositionedRun>? placed;

    public static readonly TextLayout Empty = new(Array.Empty<PositionedRun>(), 0, 0, Vector2.Zero);

    public TextLayout(IReadOnlyList<PositionedRun> runs, int lineCount, float lineHeight, Vector2 size, float fontSize = 0)
    {
        Runs = runs;
        LineCount = lineCount;
        LineHeight = lineHeight;
        Size = size;
        FontSize = fontSize;
    }

    /// <summary>A layout that one text element lays out into again and again, so a text that changes size or
    /// words every frame (a floating number) makes no garbage.</summary>
    internal TextLayout()
    {
        // Room for a few runs from the start: the first layout often comes mid-fight (a name coming into view).
        placed = new List<PositionedRun>(4);
        Runs = placed;
    }

    /// <summary>The runs of a reusable layout, emptied for laying out again.</summary>
    internal List<PositionedRun> Clear()
    {
        placed!.Clear();
        return placed;
    }

    internal TextLayout Set(int lineCount, float lineHeight, Vector2 size, float fontSize)
    {
        LineCount = lineCount;
        LineHeight = lineHeight;
        Size = size;
        FontSize = fontSize;
        return this;
    }

    /// <summary>The font size the text was laid out at (smaller than the element's when it was shrunk to fit).</summary>
    public float FontSize { get; private set; }

    public IReadOnlyList<PositionedRun> Runs { get; }
    public int LineCount { get; private set; }
    public float LineHeight { get; private set; }

    /// <summary>Width of the widest line and height of all lines.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The text of one line as drawn, for tests and debugging.</summary>
    public string LineText(int line) => string.Concat(Runs.Where(r => r.Line == line).Select(r => r.Text.ToString()));
}
