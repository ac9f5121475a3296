using System.Numerics;
using Tombfang.Engine.UI;

namespace Tombfang.RaylibBackend.UI;

/// <summary>
/// The outline of a radial fill: points on the rectangle's edge from twelve o'clock, sweeping clockwise on
/// screen for a positive sweep, with the rectangle's corners included exactly so the pie fills them square.
/// Drawn as a fan of triangles around the centre.
/// </summary>
public static class RadialFillShape
{
    private const float MaxStepDegrees = 3f;

    public static void Outline(UiRect rect, float sweepDegrees, List<Vector2> into)
    {
        into.Clear();
        if (MathF.Abs(sweepDegrees) < 1e-3f || rect.Width <= 0 || rect.Height <= 0) return;
        sweepDegrees = Math.Clamp(sweepDegrees, -360f, 360f);
        int steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweepDegrees) / MaxStepDegrees));
        // Clockwise angles of the four corners, measured from twelve o'clock.
        float corner = MathF.Atan2(rect.Width, rect.Height) * 180f / MathF.PI;
        Span<float> corners = stackalloc float[] { corner, 180f - corner, 180f + corner, 360f - corner };
        into.Add(EdgePoint(rect, 0f));
        float previous = 0f;
        for (int i = 1; i <= steps; i++)
        {
            float angle = sweepDegrees * i / steps;
            foreach (var c in corners)
            {
                float signed = sweepDegrees > 0 ? c : c - 360f;
                if (Between(signed, previous, angle)) into.Add(EdgePoint(rect, signed));
            }
            into.Add(EdgePoint(rect, angle));
            previous = angle;
        }
    }

    public static Vector2 EdgePoint(UiRect rect, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        float hw = rect.Width * 0.5f, hh = rect.Height * 0.5f;
        float tx = MathF.Abs(dir.X) > 1e-6f ? hw / MathF.Abs(dir.X) : float.MaxValue;
        float ty = MathF.Abs(dir.Y) > 1e-6f ? hh / MathF.Abs(dir.Y) : float.MaxValue;
        return rect.Center + dir * MathF.Min(tx, ty);
    }

    private static bool Between(float x, float from, float to) =>
        from < to ? x > from && x < to : x < from && x > to;
}
