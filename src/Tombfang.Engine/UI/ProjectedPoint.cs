using System.Numerics;

namespace Tombfang.Engine.UI;

/// <summary>
/// A world point seen through a camera: where it lands on the canvas, and its depth in world units along the
/// camera's view direction (positive in front of the camera).
/// </summary>
public readonly record struct ProjectedPoint(Vector2 Canvas, float Depth)
{
    public float X => Canvas.X;
    public float Y => Canvas.Y;

    /// <summary>False for points behind (or at) the camera, whose canvas position is meaningless.</summary>
    public bool InFront => Depth > ScreenProjection.MinDepth;
}
