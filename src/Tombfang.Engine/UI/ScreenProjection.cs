using System.Numerics;

namespace Tombfang.Engine.UI;

/// <summary>
/// Between the world and the canvas, with System.Numerics conventions: right-handed, y up, the camera looks
/// down its -Z axis (as <see cref="Matrix4x4.CreateLookAt"/> builds it), row vectors (world * view * projection),
/// and a projection that maps the view volume to x, y in -1..1 (y up) and depth 0 (near) to 1 (far), as
/// <see cref="Matrix4x4.CreatePerspectiveFieldOfView"/> does. The projection covers the whole 1280x720 canvas,
/// so its aspect should be 16:9 and the 3D view is drawn into the same letterboxed area as the interface.
/// </summary>
public static class ScreenProjection
{
    /// <summary>Depths at or below this count as behind the camera.</summary>
    public const float MinDepth = 1e-5f;

    public static ProjectedPoint WorldToCanvas(Matrix4x4 view, Matrix4x4 projection, Vector3 world)
    {
        var viewPos = Vector3.Transform(world, view);
        float depth = -viewPos.Z;
        var clip = Vector4.Transform(new Vector4(viewPos, 1f), projection);
        if (depth <= MinDepth || MathF.Abs(clip.W) < 1e-12f)
            return new ProjectedPoint(new Vector2(float.NaN), depth);
        var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
        return new ProjectedPoint(NdcToCanvas(ndc), depth);
    }

    /// <summary>The ray from the camera through a canvas point, for picking the world under a finger.</summary>
    public static CameraRay ScreenToRay(Matrix4x4 view, Matrix4x4 projection, Vector2 canvasPoint)
    {
        if (!Matrix4x4.Invert(view * projection, out var inverse))
            throw new ArgumentException("The camera's view and projection cannot be inverted.");
        var ndc = CanvasToNdc(canvasPoint);
        var near = Unproject(inverse, ndc, 0f);
        // Half depth rather than the far plane, so an infinite far plane still gives a finite point.
        var further = Unproject(inverse, ndc, 0.5f);
        return new CameraRay(near, Vector3.Normalize(further - near));
    }

    public static Vector2 NdcToCanvas(Vector2 ndc) =>
        new((ndc.X + 1f) * 0.5f * UiCanvas.ReferenceWidth, (1f - ndc.Y) * 0.5f * UiCanvas.ReferenceHeight);

    public static Vector2 CanvasToNdc(Vector2 canvas) =>
        new(canvas.X / UiCanvas.ReferenceWidth * 2f - 1f, 1f - canvas.Y / UiCanvas.ReferenceHeight * 2f);

    private static Vector3 Unproject(Matrix4x4 inverse, Vector2 ndc, float depth)
    {
        var v = Vector4.Transform(new Vector4(ndc, depth, 1f), inverse);
        return new Vector3(v.X, v.Y, v.Z) / v.W;
    }
}
