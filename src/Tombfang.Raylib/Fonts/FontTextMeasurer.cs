using Tombfang.Engine.UI;

namespace Tombfang.RaylibBackend.Fonts;

/// <summary>
/// Text metrics from the loaded faces, so the canvas lays text out with the same widths it is drawn with.
/// Without any face (no window yet) it falls back to the fixed-width metrics of headless runs.
/// </summary>
public sealed class FontTextMeasurer : ITextMeasurer
{
    public const float LineSpacing = 1.2f;

    public FontTextMeasurer(IReadOnlyList<IGlyphFace> faces) => Faces = faces;

    public IReadOnlyList<IGlyphFace> Faces { get; }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) =>
        Faces.Count == 0 ? FixedWidthTextMeasurer.Instance.MeasureWidth(text, fontSize) : FaceSegments.Width(text, Faces, fontSize);

    public float LineHeight(float fontSize) => fontSize * LineSpacing;
}
