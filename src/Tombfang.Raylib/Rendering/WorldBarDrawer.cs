using System.Numerics;
using Raylib_cs;
using Tombfang.Engine.Rendering;
using Camera = Tombfang.Engine.Rendering.Camera;

namespace Tombfang.RaylibBackend.Rendering;

/// <summary>World bars as two flat quads, background then fill, turned about the vertical axis toward the camera.</summary>
internal static class WorldBarDrawer
{
    public static void Draw(RenderWorld renderWorld, Camera camera)
    {
        if (renderWorld.Bars.Count == 0) return;
        var eye = camera.Transform.Position;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // Indexed, not foreach: the list is read through an interface, whose enumerator is boxed.
        var bars = renderWorld.Bars;
        for (int i = 0; i < bars.Count; i++)
        {
            var bar = bars[i];
            if (!camera.Sees(bar.GameObject.Layer)) continue;
            var right = bar.RightSeenFrom(eye);
            var toEye = eye - bar.Center;
            // The fill sits a hair in front of the background so the two never fight over depth.
            var nudge = toEye.LengthSquared() > 1e-8f ? Vector3.Normalize(toEye) * 0.01f : Vector3.Zero;
            var left = bar.Center - right * (bar.Width * 0.5f);
            Quad(left, right * bar.Width, bar.Height, bar.BackColor.ToRaylib());
            if (bar.Fill > 0) Quad(left + nudge, right * (bar.Width * bar.Fill), bar.Height, bar.FillColor.ToRaylib());
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Quad(Vector3 leftMiddle, Vector3 across, float height, Color color)
    {
        var up = Vector3.UnitY * (height * 0.5f);
        var a = leftMiddle - up;
        var b = leftMiddle + across - up;
        var c = leftMiddle + across + up;
        var d = leftMiddle + up;
        Raylib.DrawTriangle3D(a, b, c, color);
        Raylib.DrawTriangle3D(a, c, d, color);
    }
}
