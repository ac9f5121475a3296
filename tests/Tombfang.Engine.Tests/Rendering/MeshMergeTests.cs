/*
 * Checks the two mesh operations behind batching: PackUvs, which moves each sub-mesh's texture
 * coordinates into its own atlas rectangle, and Combine, which joins placed pieces into as few
 * meshes as the vertex limit allows. A small hand-made mesh with a shared vertex covers the
 * sub-mesh cases, and the built-in box covers transforms and the limit. The box has 24 vertices
 * and 36 indices, so the second piece's data starts at those offsets.
 */
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Rendering;

namespace Tombfang.Engine.Tests.Rendering;

public sealed class MeshMergeTests
{
    private static readonly Color Red = new(1, 0, 0);

    // Two quads; sub-mesh 0 uses vertices 2 to 5, sub-mesh 1 uses 0, 1 and 2, so vertex 2 is shared and vertex 0,
    // which comes first in the vertex list, belongs to the second sub-mesh only.
    private static StaticMesh TwoSubMeshes()
    {
        // A vertex's x equals its number, so a test can tell which vertex it got after
        // renumbering. The texture points are all the middle of the texture, so only the rectangle
        // can make them differ.
        var v = Enumerable.Range(0, 6).Select(i => new Vector3(i, 0, 0)).ToArray();
        var uv = Enumerable.Repeat(new Vector2(0.5f, 0.5f), 6).ToArray();
        var n = Enumerable.Repeat(Vector3.UnitY, 6).ToArray();
        var c = Enumerable.Repeat(Color.White, 6).ToArray();
        return new StaticMesh(v, n, uv, c, new[] { 2, 3, 4, 2, 4, 5, 0, 1, 2 }, new[] { 0, 6 });
    }

    /// <summary>
    /// Corner and size of the left and right half. A packed point is corner + uv * size, so the
    /// middle (0.5, 0.5) becomes (0.25, 0.5) on the left and (0.75, 0.5) on the right.
    /// </summary>
    private static readonly (Vector2, Vector2)[] Halves = { (new(0, 0), new(0.5f, 1)), (new(0.5f, 0), new(0.5f, 1)) };

    [Fact]
    public void A_texture_point_of_a_vertex_in_the_second_sub_mesh_lands_in_the_second_rectangle()
    {
        var packed = MeshMerge.PackUvs(TwoSubMeshes(), Halves);

        var (start, end) = packed.SubMesh(1);
        Assert.Equal(3, end - start);
        for (int i = start; i < end; i++) Assert.Equal(new Vector2(0.75f, 0.5f), packed.Uvs[packed.Indices[i]]);
        // Vertex 0 is first in the list but named only by sub-mesh 1.
        Assert.Equal(new Vector2(0.75f, 0.5f), packed.Uvs[0]);
    }

    [Fact]
    public void A_vertex_two_sub_meshes_share_is_copied_so_each_keeps_its_own_rectangle()
    {
        var packed = MeshMerge.PackUvs(TwoSubMeshes(), Halves);

        // Six vertices plus one copy of vertex 2, which cannot hold two texture points at once.
        Assert.Equal(7, packed.Vertices.Length);
        var first = packed.SubMesh(0);
        for (int i = first.Start; i < first.End; i++) Assert.Equal(new Vector2(0.25f, 0.5f), packed.Uvs[packed.Indices[i]]);
        // Index 0 opens sub-mesh 0 and index 8 closes sub-mesh 1; both named vertex 2 before
        // packing.
        int shared0 = packed.Indices[0], shared1 = packed.Indices[8];
        Assert.NotEqual(shared0, shared1);
        Assert.Equal(packed.Vertices[shared0], packed.Vertices[shared1]);
        Assert.Equal(new[] { 0, 6 }, packed.SubMeshStarts);
    }

    [Fact]
    public void Merged_pieces_carry_their_place_colour_and_tiling_in_their_vertices()
    {
        var box = PrimitiveGeometry.Of(MeshKind.Box)!;
        // With row vectors the left matrix acts first, so the offset of 10 is not stretched.
        var stretched = Matrix4x4.CreateScale(4, 1, 1) * Matrix4x4.CreateTranslation(10, 0, 0);
        var pieces = new[]
        {
            new MergeInstance(box, 0, Matrix4x4.Identity, Color.White, Vector2.One),
            new MergeInstance(box, 0, stretched, Red, new Vector2(3, 2)),
        };

        var mesh = Assert.Single(MeshMerge.Combine(pieces));

        Assert.Equal(48, mesh.Vertices.Length);
        Assert.Equal(72, mesh.Indices.Length);
        // The box corner (0.5, 0.5, 0.5) goes to 0.5 * 4 + 10 = 12 in x. Its texture point (1, 1)
        // times the tiling gives (3, 2).
        Assert.Equal(new Vector3(12, 0.5f, 0.5f), mesh.Vertices[24 + 2]);
        Assert.Equal(new Vector2(3, 2), mesh.Uvs[24 + 2]);
        Assert.Equal(Red, mesh.Colors[24]);
        Assert.Equal(Color.White, mesh.Colors[0]);
        // Stretching along x leaves the faces' normals unit length and square to them.
        Assert.Equal(Vector3.UnitX, mesh.Normals[24 + 16]);
        // The second piece's indices must be shifted by the 24 vertices before it, or they would
        // draw the first box again.
        Assert.All(mesh.Indices.Skip(36), i => Assert.InRange(i, 24, 47));
    }

    [Fact]
    public void A_piece_brings_only_the_vertices_of_its_own_sub_mesh()
    {
        var mesh = Assert.Single(MeshMerge.Combine(new[] { new MergeInstance(TwoSubMeshes(), 1, Matrix4x4.Identity, Color.White, Vector2.One) }));

        // Vertices 3 to 5 belong to sub-mesh 0 alone and are left out.
        Assert.Equal(new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(2, 0, 0) }, mesh.Vertices);
        Assert.Equal(new[] { 0, 1, 2 }, mesh.Indices);
    }

    [Fact]
    public void A_merge_past_the_vertex_limit_starts_a_new_mesh_without_splitting_a_piece()
    {
        var box = PrimitiveGeometry.Of(MeshKind.Box)!;
        // The division rounds down, so up to 23 vertices may stay free in the first mesh. The
        // extra box must still go whole into the second.
        int fit = StaticMesh.MaxVertices / 24;
        var pieces = Enumerable.Range(0, fit + 1).Select(i => new MergeInstance(box, 0, Matrix4x4.CreateTranslation(i, 0, 0), Color.White, Vector2.One)).ToArray();

        var meshes = MeshMerge.Combine(pieces);

        Assert.Equal(new[] { fit * 24, 24 }, meshes.Select(m => m.Vertices.Length));
        // The last box is moved by fit along x, so its first corner at x = -0.5 lands at fit -
        // 0.5.
        Assert.Equal(new Vector3(fit - 0.5f, -0.5f, 0.5f), meshes[1].Vertices[0]);
    }
}
