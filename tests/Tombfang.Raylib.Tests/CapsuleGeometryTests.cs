/*
 * Checks that the capsule mesh built for batched drawing is sound at several levels of detail. The
 * main theory tests triangle count, vertex distance, winding and closedness, using Count and Round
 * to match edges by position instead of by index. The second theory pins the arguments that Build
 * refuses.
 */
using System.Numerics;
using Tombfang.RaylibBackend.Rendering;

namespace Tombfang.Raylib.Tests;

public sealed class CapsuleGeometryTests
{
    [Theory]
    [InlineData(16, 16)]
    [InlineData(10, 10)]
    [InlineData(6, 6)]
    [InlineData(2, 3)]
    public void The_capsule_is_one_closed_outward_facing_surface_on_the_unit_capsule(int rings, int slices)
    {
        var c = CapsuleGeometry.Build(rings, slices);
        // There are two triangles per ring and slice: 2 rings and 3 slices give 12 triangles, or
        // 36 indices.
        Assert.Equal(2 * rings * slices * 3, c.Indices.Length);

        // Every vertex lies on the capsule: within half a unit of the segment between the two end centres.
        foreach (var p in c.Positions)
            Assert.Equal(0.5f, Vector3.Distance(p, new Vector3(0, Math.Clamp(p.Y, -0.5f, 0.5f), 0)), 4);

        var edges = new Dictionary<(Vector3, Vector3), int>();
        for (int i = 0; i < c.Indices.Length; i += 3)
        {
            Vector3 a = c.Positions[c.Indices[i]], b = c.Positions[c.Indices[i + 1]], d = c.Positions[c.Indices[i + 2]];
            var centroid = (a + b + d) / 3;
            var outward = centroid - new Vector3(0, Math.Clamp(centroid.Y, -0.5f, 0.5f), 0);
            // The cross product gives the side the winding faces, and outward points from the
            // nearest spot on the core segment to the triangle's centre; a positive dot product
            // means they agree.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, d - a), outward) > 0, $"triangle {i / 3} faces inwards (culled from outside)");
            Count(edges, a, b);
            Count(edges, b, d);
            Count(edges, d, a);
        }
        // Closed: each edge (by position, so the texture seam's repeated vertices count as one) has two sides.
        Assert.All(edges, e => Assert.Equal(2, e.Value));
    }

    [Theory]
    [InlineData(5, 8)]
    [InlineData(0, 8)]
    [InlineData(16, 2)]
    public void Odd_rings_or_too_few_slices_are_refused(int rings, int slices) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => CapsuleGeometry.Build(rings, slices));

    /// <summary>
    /// The smaller end goes first, by X, then Y, then Z, so neighbouring triangles that walk an
    /// edge in opposite directions raise the same entry.
    /// </summary>
    private static void Count(Dictionary<(Vector3, Vector3), int> edges, Vector3 a, Vector3 b)
    {
        a = Round(a);
        b = Round(b);
        var key = a.X < b.X || (a.X == b.X && (a.Y < b.Y || (a.Y == b.Y && a.Z < b.Z))) ? (a, b) : (b, a);
        edges[key] = edges.GetValueOrDefault(key) + 1;
    }

    /// <summary>
    /// Rounding merges vertices that differ only by float error, and adding 0f turns a negative
    /// zero into a plain one.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4) + 0f, MathF.Round(v.Y, 4) + 0f, MathF.Round(v.Z, 4) + 0f);
}
