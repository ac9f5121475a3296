using System.Numerics;
using Tombfang.Engine.Rendering;

namespace Tombfang.RaylibBackend.Rendering;

/// <summary>
/// The six planes of a camera's view volume, for skipping objects wholly outside it: with a software
/// rasteriser every vertex drawn costs, seen or not. Objects are tested as bounding spheres.
/// </summary>
public readonly struct ViewFrustum
{
    private readonly Vector4 left, right, bottom, top, near, far;

    /// <summary>From a view times projection matrix in row-vector form, with depth 0..1 (the engine's projection).</summary>
    public ViewFrustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var c0 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c1 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c2 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c3 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = Normalize(c3 + c0);
        right = Normalize(c3 - c0);
        bottom = Normalize(c3 + c1);
        top = Normalize(c3 - c1);
        near = Normalize(c2);
        far = Normalize(c3 - c2);
    }

    public static ViewFrustum Of(Camera camera) => new(camera.ViewMatrix * camera.ProjectionMatrix);

    /// <summary>False only when the sphere lies entirely outside one of the planes.</summary>
    public bool Intersects(Vector3 centre, float radius) =>
        Inside(left, centre, radius) && Inside(right, centre, radius) && Inside(bottom, centre, radius) &&
        Inside(top, centre, radius) && Inside(near, centre, radius) && Inside(far, centre, radius);

    /// <summary>A sphere around a primitive of this kind under its world matrix (scale, rotation and position).</summary>
    public static (Vector3 Centre, float Radius) BoundsOf(MeshKind kind, in Matrix4x4 localToWorld)
    {
        // Every primitive fits in the unit cube (half-diagonal 0.87) except the capsule, 2 tall.
        float local = kind == MeshKind.Capsule ? 1f : 0.87f;
        return (localToWorld.Translation, local * MaxScale(localToWorld));
    }

    /// <summary>The bounding sphere of a mesh of its own, placed in the world.</summary>
    public static (Vector3 Centre, float Radius) BoundsOf(StaticMesh mesh, in Matrix4x4 localToWorld)
    {
        return (Vector3.Transform(mesh.Centre, localToWorld), mesh.Radius * MaxScale(localToWorld));
    }

    /// <summary>The largest scale of a world matrix along its axes: how much a bounding sphere grows.</summary>
    public static float MaxScale(in Matrix4x4 m)
    {
        var s = AxisScales(m);
        return MathF.Max(s.X, MathF.Max(s.Y, s.Z));
    }

    /// <summary>How much a world matrix stretches each of its local axes.</summary>
    public static Vector3 AxisScales(in Matrix4x4 m) => new(
        new Vector3(m.M11, m.M12, m.M13).Length(),
        new Vector3(m.M21, m.M22, m.M23).Length(),
        new Vector3(m.M31, m.M32, m.M33).Length());

    private static bool Inside(Vector4 plane, Vector3 p, float r) => plane.X * p.X + plane.Y * p.Y + plane.Z * p.Z + plane.W >= -r;

    private static Vector4 Normalize(Vector4 plane)
    {
        float len = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return len > 1e-12f ? plane / len : plane;
    }
}
