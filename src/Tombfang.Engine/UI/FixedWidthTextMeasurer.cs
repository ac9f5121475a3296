namespace Tombfang.Engine.UI;

/// <summary>
/// Headless metrics: every Latin or Cyrillic character is half the font size wide and every CJK or full-width
/// character the whole font size, close enough to real fonts that layouts look alike in tests.
/// </summary>
public sealed class FixedWidthTextMeasurer : ITextMeasurer
{
    public static readonly FixedWidthTextMeasurer Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        float ems = 0;
        for (int i = 0; i < text.Length; i++)
        {
            // The low half of a surrogate pair adds nothing; the pair is one character.
            if (char.IsLowSurrogate(text[i])) continue;
            ems += TextBreaks.IsWide(text, i) ? 1f : 0.5f;
        }
        return ems * fontSize;
    }
}
