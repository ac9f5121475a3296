/*
 * Tests how SceneryCells chooses and orders a mesh's triangles for a given eye and view. Five
 * separate triangles stand for four walls and a floor, and Order writes the visible ones' indices
 * into the caller's buffer, returning how many it wrote and whether the order changed. Triangles
 * turns that output back into triangle numbers for the checks. The cells object remembers its last
 * order, so the calls within a test depend on one another.
 */
using System.Numerics;
using Tombfang.RaylibBackend.Rendering;

namespace Tombfang.Raylib.Tests;

public sealed class SceneryCellsTests
{
    // Three upright walls along -z, 10, 30 and 50 m ahead, and a floor under them; one triangle each.
    private static readonly Vector3[] Positions =
    {
        new(-1, 0, -50), new(1, 0, -50), new(0, 2, -50),   // far wall
        new(-1, 0, -10), new(1, 0, -10), new(0, 2, -10),   // near wall
        new(-1, 0, -30), new(1, 0, -30), new(0, 2, -30),   // middle wall
        new(-4, 0, -2), new(4, 0, -2), new(0, 0, -6),      // floor, facing up
        new(-1, 0, 40), new(1, 0, 40), new(0, 2, 40),      // a wall behind the eye
    };

    /// <summary>
    /// No vertex is shared, so triangle t owns vertices 3t to 3t + 2. Triangles relies on this to
    /// name a triangle by its first index.
    /// </summary>
    private static readonly int[] Indices = { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14 };

    /// <summary>
    /// The eye is one unit up, facing -z with a 60 degree vertical field and a reach of 400, so the
    /// wall at z = 40 falls behind it.
    /// </summary>
    private static ViewFrustum LookingDownMinusZ() =>
        new(Matrix4x4.CreateLookAt(new Vector3(0, 1, 0), new Vector3(0, 1, -1), Vector3.UnitY)
            * Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3, 16f / 9, 0.1f, 400));

    /// <summary>
    /// Dividing each triangle's first index by 3 gives its number: 9 becomes 3, the floor. This
    /// holds only if a triangle's first corner stays first.
    /// </summary>
    private static int[] Triangles(ReadOnlySpan<ushort> indices)
    {
        var first = new int[indices.Length / 3];
        for (int t = 0; t < first.Length; t++) first[t] = indices[3 * t] / 3;
        return first;
    }

    [Fact]
    public void Cells_in_view_come_nearest_first_with_the_floors_after_them_and_the_rest_left_out()
    {
        var cells = new SceneryCells(Positions, Indices);
        var into = new ushort[cells.IndexCount];
        int n = cells.Order(Matrix4x4.Identity, new Vector3(0, 1, 0), LookingDownMinusZ(), into, out bool changed);

        // The first call has no earlier order to match, so it must report a change.
        Assert.True(changed);
        // Near wall, middle, far, then the floor; the wall behind the eye is not drawn.
        Assert.Equal(new[] { 1, 2, 0, 3 }, Triangles(into.AsSpan(0, n)));
        // The floor is the nearest triangle to the eye, yet its indices must fill the last three
        // places written.
        Assert.Equal(new ushort[] { 9, 10, 11 }, into.AsSpan(n - 3, 3).ToArray());
    }

    [Fact]
    public void The_same_view_again_leaves_the_order_unchanged_and_turning_round_changes_it()
    {
        var cells = new SceneryCells(Positions, Indices);
        var into = new ushort[cells.IndexCount];
        var eye = new Vector3(0, 1, 0);
        // Only sets the order that the next call is compared with, so its result is dropped.
        cells.Order(Matrix4x4.Identity, eye, LookingDownMinusZ(), into, out _);
        cells.Order(Matrix4x4.Identity, eye, LookingDownMinusZ(), into, out bool again);
        Assert.False(again);

        var behind = new ViewFrustum(Matrix4x4.CreateLookAt(eye, eye + Vector3.UnitZ, Vector3.UnitY)
            * Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3, 16f / 9, 0.1f, 400));
        int n = cells.Order(Matrix4x4.Identity, eye, behind, into, out bool turned);
        Assert.True(turned);
        // Facing +z brings in triangle 4, the wall at z = 40 that the first view left out.
        Assert.Contains(4, Triangles(into.AsSpan(0, n)));
    }

    [Fact]
    public void Every_triangle_is_kept_once_when_all_are_in_view()
    {
        var cells = new SceneryCells(Positions, Indices);
        var into = new ushort[cells.IndexCount];
        // A box 1000 wide and high, reaching 1000 both ways in depth, holds the whole mesh, whose
        // points lie within about 50 of the origin.
        var everything = new ViewFrustum(Matrix4x4.CreateOrthographic(1000, 1000, -1000, 1000));
        int n = cells.Order(Matrix4x4.Identity, Vector3.Zero, everything, into, out _);
        Assert.Equal(Indices.Length, n);
        // Each triangle's three corners stay together, in their winding.
        var kept = Enumerable.Range(0, n / 3).Select(t => (into[3 * t], into[3 * t + 1], into[3 * t + 2])).OrderBy(x => x.Item1).ToArray();
        var given = Enumerable.Range(0, Indices.Length / 3).Select(t => ((ushort)Indices[3 * t], (ushort)Indices[3 * t + 1], (ushort)Indices[3 * t + 2])).OrderBy(x => x.Item1).ToArray();
        Assert.Equal(given, kept);
    }

    [Fact]
    public void Indices_not_in_threes_or_a_short_buffer_are_refused()
    {
        Assert.Throws<ArgumentException>(() => new SceneryCells(Positions, new[] { 0, 1 }));
        var cells = new SceneryCells(Positions, Indices);
        // Three places hold one triangle, while this view shows four and needs twelve.
        Assert.Throws<ArgumentException>(() => cells.Order(Matrix4x4.Identity, Vector3.Zero, LookingDownMinusZ(), new ushort[3], out _));
    }
}
