using System.Numerics;
using Tombfang.Engine.Mathematics;

namespace Tombfang.Engine.UI;

/// <summary>
/// Lays coloured runs out in a box: hard breaks at '\n', and with wrapping on, soft breaks at spaces and
/// between CJK characters, with a word wider than the box broken between its letters. Lines that do not fit
/// the box's height overflow it; the renderer does not clip.
/// </summary>
public static class TextLayouter
{
    public static TextLayout Layout(IReadOnlyList<TextRun> runs, Color defaultColor, float fontSize, Vector2 box,
        bool wrap, TextAlignment alignment, ITextMeasurer measurer)
    {
        if (runs.Count == 0) return TextLayout.Empty;
        return Layout(runs, defaultColor, fontSize, box, wrap, alignment, measurer, new TextLayout(), new List<(int, int)>());
    }

    /// <summary>Lays the runs out into <paramref name="into"/>, reusing its lists and <paramref name="lines"/>.</summary>
    internal static TextLayout Layout(IReadOnlyList<TextRun> runs, Color defaultColor, float fontSize, Vector2 box,
        bool wrap, TextAlignment alignment, ITextMeasurer measurer, TextLayout into, List<(int Start, int End)> lines)
    {
        var placed = into.Clear();
        if (runs.Count == 0) return into.Set(0, 0, Vector2.Zero, 0);
        // One run is the text itself: no joined copy. Lines and runs are slices of it, not new strings.
        var plain = Joined(runs);
        lines.Clear();
        BreakLines(plain.Span, fontSize, box.X, wrap, measurer, lines);
        float lineHeight = measurer.LineHeight(fontSize);
        float blockHeight = lines.Count * lineHeight;
        float top = (box.Y - blockHeight) * alignment.Vertical();

        float widest = 0;
        for (int line = 0; line < lines.Count; line++)
        {
            int firstOfLine = placed.Count;
            float x = 0;
            var (start, end) = lines[line];
            int runStart = 0;
            for (int r = 0; r < runs.Count; r++)
            {
                var run = runs[r];
                int runEnd = runStart + run.Text.Length;
                int s = Math.Max(start, runStart), e = Math.Min(end, runEnd);
                if (e > s)
                {
                    var piece = plain.Slice(s, e - s);
                    float w = measurer.MeasureWidth(piece.Span, fontSize);
                    placed.Add(new PositionedRun(piece, run.Color ?? defaultColor, new Vector2(x, top + line * lineHeight), w, line));
                    x += w;
                }
                runStart = runEnd;
            }
            widest = Math.Max(widest, x);
            float shift = (box.X - x) * alignment.Horizontal();
            for (int i = firstOfLine; i < placed.Count; i++)
                placed[i] = placed[i] with { Offset = placed[i].Offset + new Vector2(shift, 0) };
        }
        return into.Set(lines.Count, lineHeight, new Vector2(widest, blockHeight), fontSize);
    }

    /// <summary>The runs' characters in one piece: the single run's own, or a joined copy of several.</summary>
    internal static ReadOnlyMemory<char> Joined(IReadOnlyList<TextRun> runs) =>
        runs.Count == 1 ? runs[0].Text : string.Concat(runs.Select(r => r.Text.ToString())).AsMemory();

    /// <summary>Line ranges [start, end) of the plain text. Spaces where a line was wrapped are dropped.</summary>
    internal static List<(int Start, int End)> BreakLines(string plain, float fontSize, float maxWidth, bool wrap, ITextMeasurer measurer)
    {
        var lines = new List<(int, int)>();
        BreakLines(plain.AsSpan(), fontSize, maxWidth, wrap, measurer, lines);
        return lines;
    }

    private static void BreakLines(ReadOnlySpan<char> text, float fontSize, float maxWidth, bool wrap, ITextMeasurer measurer,
        List<(int Start, int End)> lines)
    {
        int lineStart = 0, contentEnd = 0, i = 0;
        float lineWidth = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '\n')
            {
                lines.Add((lineStart, i));
                lineStart = contentEnd = ++i;
                lineWidth = 0;
                continue;
            }
            if (TextBreaks.IsSpace(c))
            {
                // Spaces never start a wrap themselves; the word after them does.
                lineWidth += measurer.MeasureWidth(text.Slice(i, 1), fontSize);
                i++;
                continue;
            }
            int unitEnd = UnitEnd(text, i);
            float w = measurer.MeasureWidth(text[i..unitEnd], fontSize);
            if (wrap && lineWidth + w > maxWidth && contentEnd > lineStart)
            {
                lines.Add((lineStart, contentEnd));
                lineStart = contentEnd = i;
                lineWidth = 0;
            }
            if (wrap && w > maxWidth)
            {
                for (int k = i; k < unitEnd; k += TextBreaks.CharLength(text, k))
                {
                    int len = TextBreaks.CharLength(text, k);
                    float cw = measurer.MeasureWidth(text.Slice(k, len), fontSize);
                    if (lineWidth + cw > maxWidth && contentEnd > lineStart)
                    {
                        lines.Add((lineStart, contentEnd));
                        lineStart = k;
                        lineWidth = 0;
                    }
                    lineWidth += cw;
                    contentEnd = k + len;
                }
            }
            else
            {
                lineWidth += w;
                contentEnd = unitEnd;
            }
            i = unitEnd;
        }
        lines.Add((lineStart, text.Length));
    }

    /// <summary>
    /// The end of the unit that starts at i and that a line never breaks inside unless it is wider than the line:
    /// a word, or one wide character with the marks that cling to it.
    /// </summary>
    private static int UnitEnd(ReadOnlySpan<char> text, int i)
    {
        int unitEnd = i + TextBreaks.CharLength(text, i);
        if (!TextBreaks.IsWide(text, i))
            while (unitEnd < text.Length && text[unitEnd] != '\n' && !TextBreaks.IsSpace(text[unitEnd]) && !TextBreaks.IsWide(text, unitEnd))
                unitEnd += TextBreaks.CharLength(text, unitEnd);
        // An opening bracket goes down with the character after it, a closing mark stays up with the one before.
        if (TextBreaks.IsNoLineEnd(text[i]) && unitEnd < text.Length && text[unitEnd] != '\n' && !TextBreaks.IsSpace(text[unitEnd]))
            unitEnd += TextBreaks.CharLength(text, unitEnd);
        while (unitEnd < text.Length && TextBreaks.IsNoLineStart(text[unitEnd]))
            unitEnd++;
        return unitEnd;
    }

    /// <summary>Width of the widest unit of the text that wrapping would have to break inside.</summary>
    internal static float WidestUnit(ReadOnlySpan<char> text, float fontSize, ITextMeasurer measurer)
    {
        float widest = 0;
        for (int i = 0; i < text.Length;)
        {
            if (text[i] == '\n' || TextBreaks.IsSpace(text[i]))
            {
                i++;
                continue;
            }
            int end = UnitEnd(text, i);
            widest = Math.Max(widest, measurer.MeasureWidth(text[i..end], fontSize));
            i = end;
        }
        return widest;
    }
}
