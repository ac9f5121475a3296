using System.Numerics;

namespace Tombfang.Engine.Input;

/// <summary>
/// Fits the 1280x720 canvas into a window of any size: scaled uniformly as large as it fits and centred,
/// with bars on the two sides that are too long. Window points outside the canvas map to canvas points
/// outside 0..1280 x 0..720, which hit nothing.
/// </summary>
public static class CanvasScaler
{
    public static readonly Vector2 CanvasSize = new(1280f, 720f);

    /// <summary>Window pixels per canvas unit; 1 for a window without area, so a minimised window maps nothing to infinity.</summary>
    public static float ScaleFor(Vector2 windowSize)
    {
        float scale = MathF.Min(windowSize.X / CanvasSize.X, windowSize.Y / CanvasSize.Y);
        return scale > 0 && float.IsFinite(scale) ? scale : 1f;
    }

    /// <summary>Top-left corner of the canvas in the window, in pixels.</summary>
    public static Vector2 OffsetFor(Vector2 windowSize) => (windowSize - CanvasSize * ScaleFor(windowSize)) * 0.5f;

    /// <summary>The window rectangle the canvas occupies: where the host draws the 3D view and the interface.</summary>
    public static (Vector2 Position, Vector2 Size) ViewportFor(Vector2 windowSize) =>
        (OffsetFor(windowSize), CanvasSize * ScaleFor(windowSize));

    public static Vector2 WindowToCanvas(Vector2 windowSize, Vector2 windowPoint) =>
        (windowPoint - OffsetFor(windowSize)) / ScaleFor(windowSize);

    public static Vector2 CanvasToWindow(Vector2 windowSize, Vector2 canvasPoint) =>
        canvasPoint * ScaleFor(windowSize) + OffsetFor(windowSize);
}
