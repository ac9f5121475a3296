namespace Tombfang.Engine.UI;

/// <summary>
/// Text metrics for layout. The renderer implements it with its real fonts; headless runs use
/// <see cref="FixedWidthTextMeasurer"/>, so wrapping and alignment work without a window.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Width in canvas units of a single line of plain text (no tags) at a font size.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Distance between the tops of two lines.</summary>
    float LineHeight(float fontSize) => fontSize * 1.2f;
}
