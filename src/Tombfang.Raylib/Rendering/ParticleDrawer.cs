using System.Numerics;
using Raylib_cs;
using Tombfang.Engine.Rendering;
using Camera = Tombfang.Engine.Rendering.Camera;

namespace Tombfang.RaylibBackend.Rendering;

/// <summary>
/// Particles as small camera-facing quads in raylib's batch: blended ones first, then the additive ones (flashes,
/// fire, blasts). They test depth but do not write it, so they never hide each other.
/// </summary>
internal static class ParticleDrawer
{
    public static void Draw(ParticleSystemWorld system, Camera camera)
    {
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        DrawPass(system, camera, right, up, additive: false);
        Raylib.BeginBlendMode(BlendMode.Additive);
        DrawPass(system, camera, right, up, additive: true);
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static void DrawPass(ParticleSystemWorld system, Camera camera, Vector3 right, Vector3 up, bool additive)
    {
        foreach (ref readonly var p in system.Particles)
        {
            if (p.Additive != additive || !camera.Sees(p.Layer)) continue;
            var c = p.Color.ToRaylib();
            float h = p.Size * 0.5f;
            var r = right * h;
            var u = up * h;
            var a = p.Position - r - u;
            var b = p.Position + r - u;
            var cc = p.Position + r + u;
            var d = p.Position - r + u;
            Raylib.DrawTriangle3D(a, b, cc, c);
            Raylib.DrawTriangle3D(a, cc, d, c);
        }
    }
}
