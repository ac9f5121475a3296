using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Rendering;

namespace Tombfang.RaylibBackend.Rendering;

/// <summary>
/// Matrices for OpenGL. The engine's camera projection maps depth to 0..1 like System.Numerics does; OpenGL
/// clips depth at -1..1, so drawing uses the same frustum with OpenGL's depth range. x and y agree exactly,
/// so what the engine projects for the interface lands where the renderer draws it.
/// </summary>
public static class GlMatrices
{
    public static Matrix4x4 Projection(Camera camera) =>
        Perspective(camera.FieldOfView, camera.Aspect, camera.NearClip, camera.FarClip);

    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        near = MathF.Max(near, 1e-4f);
        far = MathF.Max(far, near + 1e-3f);
        float f = 1f / MathF.Tan(Math.Clamp(fovDegrees, 1f, 179f) * MathUtil.Deg2Rad * 0.5f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    /// <summary>raylib's Matrix is the transpose of a System.Numerics one (column vectors against row vectors).</summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 m) => Matrix4x4.Transpose(m);
}
