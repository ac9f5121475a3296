using System.Numerics;
using Tombfang.Engine.Mathematics;

namespace Tombfang.Engine.Rendering;

/// <summary>
/// The flat primitives as meshes of their own, vertex for vertex as the renderer draws them (faces, corners and
/// texture points in raylib's order), so a merged box looks like the box it replaces. Round primitives have
/// none: the renderer draws them at a level of detail that depends on distance, which a merged mesh cannot.
/// </summary>
public static class PrimitiveGeometry
{
    private static readonly StaticMesh BoxMesh = MakeBox();
    private static readonly StaticMesh PlaneMesh = MakePlane();

    /// <summary>The mesh of a primitive, or null when it has none to merge.</summary>
    public static StaticMesh? Of(MeshKind kind) => kind switch
    {
        MeshKind.Box => BoxMesh,
        MeshKind.Plane => PlaneMesh,
        _ => null,
    };

    private static StaticMesh MakeBox()
    {
        const float h = 0.5f;
        var v = new Vector3[]
        {
            new(-h, -h, h), new(h, -h, h), new(h, h, h), new(-h, h, h),       // front, +Z
            new(-h, -h, -h), new(-h, h, -h), new(h, h, -h), new(h, -h, -h),   // back, -Z
            new(-h, h, -h), new(-h, h, h), new(h, h, h), new(h, h, -h),       // top, +Y
            new(-h, -h, -h), new(h, -h, -h), new(h, -h, h), new(-h, -h, h),   // bottom, -Y
            new(h, -h, -h), new(h, h, -h), new(h, h, h), new(h, -h, h),       // right, +X
            new(-h, -h, -h), new(-h, -h, h), new(-h, h, h), new(-h, h, -h),   // left, -X
        };
        var uv = new Vector2[]
        {
            new(0, 0), new(1, 0), new(1, 1), new(0, 1),
            new(1, 0), new(1, 1), new(0, 1), new(0, 0),
            new(0, 1), new(0, 0), new(1, 0), new(1, 1),
            new(1, 1), new(0, 1), new(0, 0), new(1, 0),
            new(1, 0), new(1, 1), new(0, 1), new(0, 0),
            new(0, 0), new(1, 0), new(1, 1), new(0, 1),
        };
        var faces = new[] { Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitX, -Vector3.UnitX };
        var n = new Vector3[24];
        var idx = new int[36];
        for (int f = 0; f < 6; f++)
        {
            for (int c = 0; c < 4; c++) n[4 * f + c] = faces[f];
            int b = 4 * f;
            new[] { b, b + 1, b + 2, b, b + 2, b + 3 }.CopyTo(idx, 6 * f);
        }
        return new StaticMesh(v, n, uv, White(24), idx);
    }

    private static StaticMesh MakePlane()
    {
        var v = new Vector3[] { new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f) };
        var uv = new Vector2[] { new(0, 0), new(1, 0), new(0, 1), new(1, 1) };
        var n = new[] { Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY };
        int[] idx = [0, 2, 1, 1, 2, 3];
        return new StaticMesh(v, n, uv, White(4), idx);
    }

    private static Color[] White(int count)
    {
        var c = new Color[count];
        Array.Fill(c, Color.White);
        return c;
    }
}
