/*
 * Builds vertex and index arrays for each primitive kind, three indices to a triangle. Build picks
 * the shape: the plane is written out, the box is made face by face, and the round shapes are
 * profiles turned about Y by Lathe, which closes both ends with Cap. Index order matters
 * throughout, because a one-sided ray test sees a triangle only from its counter-clockwise side.
 */
using System.Numerics;
using Tombfang.Engine.Rendering;

namespace Tombfang.Engine.Physics;

/// <summary>Collision triangles for the renderer's primitives, at the same unit sizes, faces wound outward.</summary>
internal static class PrimitiveMeshes
{
    private const int Segments = 12;

    /// <summary>
    /// The lambdas give the radius at height y. The capsule is 0.5 wide up to |y| = 0.5 and rounded
    /// beyond: at y = 0.75 it is sqrt(0.25 - 0.0625), about 0.433. Max keeps rounding from putting
    /// a negative number under the root.
    /// </summary>
    public static (Vector3[] Vertices, int[] Indices) Build(MeshKind kind) => kind switch
    {
        MeshKind.Box => Box(),
        MeshKind.Plane => (new[] { new Vector3(-0.5f, 0, -0.5f), new Vector3(-0.5f, 0, 0.5f), new Vector3(0.5f, 0, 0.5f), new Vector3(0.5f, 0, -0.5f) },
                           new[] { 0, 1, 2, 0, 2, 3 }),
        MeshKind.Cylinder => Lathe(r => 0.5f, -0.5f, 0.5f, 1),
        MeshKind.Cone => Lathe(y => 0.5f * (0.5f - y), -0.5f, 0.5f, 1),
        MeshKind.Sphere => Lathe(y => MathF.Sqrt(MathF.Max(0f, 0.25f - y * y)), -0.5f, 0.5f, 6),
        MeshKind.Capsule => Lathe(y => MathF.Abs(y) <= 0.5f ? 0.5f : MathF.Sqrt(MathF.Max(0f, 0.25f - (MathF.Abs(y) - 0.5f) * (MathF.Abs(y) - 0.5f))), -1f, 1f, 8),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    private static (Vector3[], int[]) Box()
    {
        var v = new List<Vector3>();
        var idx = new List<int>();
        for (int axis = 0; axis < 3; axis++)
            for (int sign = -1; sign <= 1; sign += 2)
            {
                var n = Axis(axis) * sign;
                var u = Axis((axis + 1) % 3) * 0.5f;
                var w = Axis((axis + 2) % 3) * 0.5f;
                // For the positive side u x w points along n; on the negative side n flips, so u
                // and w must swap.
                if (sign < 0) (u, w) = (w, u); // keep the winding counter-clockwise seen from outside
                // Faces share no vertices, so b is the first of this face's own four.
                int b = v.Count;
                var c = n * 0.5f;
                v.Add(c - u - w); v.Add(c + u - w); v.Add(c + u + w); v.Add(c - u + w);
                idx.AddRange(new[] { b, b + 1, b + 2, b, b + 2, b + 3 });
            }
        return (v.ToArray(), idx.ToArray());
    }

    /// <summary>A surface of revolution about Y with radius f(y), closed by flat caps where the radius is not zero.</summary>
    private static (Vector3[], int[]) Lathe(Func<float, float> radiusAt, float y0, float y1, int rings)
    {
        var v = new List<Vector3>();
        var idx = new List<int>();
        // One more row than bands: rings = 1 gives the two rows of a cylinder.
        for (int r = 0; r <= rings; r++)
        {
            float y = y0 + (y1 - y0) * r / rings;
            float rad = radiusAt(y);
            for (int s = 0; s < Segments; s++)
            {
                float a = MathF.Tau * s / Segments;
                // The minus on Z makes the index order used below face outward.
                v.Add(new Vector3(MathF.Cos(a) * rad, y, -MathF.Sin(a) * rad));
            }
        }
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < Segments; s++)
            {
                // The remainder joins segment 11 back to segment 0. Adding Segments to an index
                // gives the vertex directly above it.
                int a = r * Segments + s, b = r * Segments + (s + 1) % Segments;
                int c = a + Segments, d = b + Segments;
                idx.AddRange(new[] { a, b, d, a, d, c });
            }
        // Caps reuse the first and last rows, so they follow the rows. Where the radius is zero,
        // as at a cone's tip, their triangles have no area.
        Cap(v, idx, 0, y0, down: true);
        Cap(v, idx, rings * Segments, y1, down: false);
        return (v.ToArray(), idx.ToArray());
    }

    private static void Cap(List<Vector3> v, List<int> idx, int ring, float y, bool down)
    {
        int centre = v.Count;
        v.Add(new Vector3(0, y, 0));
        for (int s = 0; s < Segments; s++)
        {
            int a = ring + s, b = ring + (s + 1) % Segments;
            // Swapping a and b turns the bottom cap to face down.
            if (down) idx.AddRange(new[] { centre, b, a }); else idx.AddRange(new[] { centre, a, b });
        }
    }

    private static Vector3 Axis(int i) => i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ;
}
