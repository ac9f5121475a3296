/*
 * Checks the capsule, cylinder and cone meshes by their geometry, not against stored vertices. One
 * test walks the triangles for size, facing and closedness, tallying edges through Count and
 * Round; another measures the capsule's vertices against its ideal form; the last confirms that
 * unusable detail values throw. Build turns a shape's name into the matching generator call.
 */
using System.Numerics;
using Tombfang.RaylibBackend.Rendering;

namespace Tombfang.Raylib.Tests;

public sealed class LatheGeometryTests
{
    /// <summary>
    /// Build passes detail as both capsule arguments, so its count grows with the square: 16 gives
    /// 512 triangles and 4 gives 32.
    /// </summary>
    public static TheoryData<string, int, int> Shapes => new()
    {
        // name, detail (rings for the capsule, slices for the rest), triangles
        { "capsule", 16, 2 * 16 * 16 },
        { "capsule", 6, 2 * 6 * 6 },
        { "capsule", 4, 2 * 4 * 4 },
        { "cylinder", 20, 4 * 20 },
        { "cylinder", 3, 4 * 3 },
        { "cone", 20, 2 * 20 },
        { "cone", 8, 2 * 8 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_round_shape_is_one_closed_surface_facing_out_one_unit_across(string shape, int detail, int triangles)
    {
        var g = Build(shape, detail);
        Assert.Equal(triangles * 3, g.Indices.Length);
        // One unit high, the capsule's tube with a half unit of round end above and below it.
        float top = shape == "capsule" ? 1f : 0.5f;
        Assert.All(g.Positions, p => Assert.True(MathF.Abs(p.Y) <= top + 1e-4f && new Vector2(p.X, p.Z).Length() <= 0.5001f, $"{p} outside the shape"));

        var edges = new Dictionary<(Vector3, Vector3), int>();
        for (int i = 0; i < g.Indices.Length; i += 3)
        {
            int ia = g.Indices[i], ib = g.Indices[i + 1], id = g.Indices[i + 2];
            Vector3 a = g.Positions[ia], b = g.Positions[ib], d = g.Positions[id];
            // Front faces (counter-clockwise, the ones back-face culling keeps) turn the way the surface's normals do.
            var face = Vector3.Cross(b - a, d - a);
            // Must be strictly above zero, so a triangle with no area fails as well.
            Assert.True(Vector3.Dot(face, g.Normals[ia] + g.Normals[ib] + g.Normals[id]) > 0, $"{shape} triangle {i / 3} faces inwards");
            Count(edges, a, b);
            Count(edges, b, d);
            Count(edges, d, a);
        }
        // Closed: each edge (by position, so the texture seam's repeated vertices count as one) has two sides.
        Assert.All(edges, e => Assert.Equal(2, e.Value));
    }

    [Fact]
    public void The_capsule_ends_are_half_spheres_on_the_tube_ends_and_its_tube_is_straight()
    {
        var g = LatheGeometry.Capsule(10, 10);
        for (int v = 0; v < g.Positions.Length; v++)
        {
            var p = g.Positions[v];
            // The nearest point on the tube's axis. A tip at y = 1 clamps to 0.5 and a tube point
            // at y = 0.2 keeps its height, so both must lie 0.5 away with a normal pointing
            // straight out.
            var centre = new Vector3(0, Math.Clamp(p.Y, -0.5f, 0.5f), 0);
            Assert.Equal(0.5f, Vector3.Distance(p, centre), 4);
            Assert.True(Vector3.Distance(Vector3.Normalize(p - centre), g.Normals[v]) < 1e-4f, $"vertex {v}'s normal {g.Normals[v]} at {p}");
        }
    }

    /// <summary>
    /// Three slices are accepted in Shapes, so 2 is just below the limit; zero rings are refused
    /// although zero is even.
    /// </summary>
    [Theory]
    [InlineData("capsule", 5)]
    [InlineData("capsule", 0)]
    [InlineData("cylinder", 2)]
    [InlineData("cone", 2)]
    public void Odd_capsule_rings_or_too_few_slices_are_refused(string shape, int detail) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Build(shape, detail));

    /// <summary>
    /// Any name other than capsule or cylinder builds a cone.
    /// </summary>
    private static LatheGeometry.Arrays Build(string shape, int detail) => shape switch
    {
        "capsule" => LatheGeometry.Capsule(detail, detail),
        "cylinder" => LatheGeometry.Cylinder(detail),
        _ => LatheGeometry.Cone(detail),
    };

    private static void Count(Dictionary<(Vector3, Vector3), int> edges, Vector3 a, Vector3 b)
    {
        a = Round(a);
        b = Round(b);
        // Orders the two ends by x, then y, then z, so neighbouring triangles that run along an
        // edge in opposite directions add to the same entry. Rounding comes first, or tiny
        // differences could change the order.
        var key = a.X < b.X || (a.X == b.X && (a.Y < b.Y || (a.Y == b.Y && a.Z < b.Z))) ? (a, b) : (b, a);
        edges[key] = edges.GetValueOrDefault(key) + 1;
    }

    /// <summary>
    /// Four decimals merge vertices that differ only by float error, and adding zero turns -0 into
    /// +0 so both give the same key.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4) + 0f, MathF.Round(v.Y, 4) + 0f, MathF.Round(v.Z, 4) + 0f);
}
