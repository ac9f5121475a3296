using System.Numerics;

namespace Tombfang.Engine.UI;

/// <summary>
/// Maps layout space to the canvas: a per-axis scale then an offset. Interface elements only scale and move,
/// so rectangles stay axis-aligned and hit tests stay exact.
/// </summary>
internal readonly record struct CanvasTransform(Vector2 Scale, Vector2 Offset)
{
    public static readonly CanvasTransform Identity = new(Vector2.One, Vector2.Zero);

    public Vector2 Apply(Vector2 p) => p * Scale + Offset;

    public UiRect Apply(UiRect r) => UiRect.FromCorners(Apply(r.Min), Apply(r.Max));

    /// <summary>This transform after a local scale about a pivot point given in layout space.</summary>
    public CanvasTransform ScaledAbout(Vector2 pivot, Vector2 scale)
    {
        if (scale == Vector2.One) return this;
        // x -> pivot + scale * (x - pivot), then this.
        return new CanvasTransform(Scale * scale, Scale * (pivot - scale * pivot) + Offset);
    }
}
