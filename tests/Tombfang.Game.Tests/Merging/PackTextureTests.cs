/*
 * Checks how PackTexture gathers the pieces below an object into one mesh on that object, with
 * their textures laid out in one atlas. Piece hangs a renderer with a collider under the root; a
 * test adds PackTexture after its pieces stand and steps two frames before it looks at the root's
 * own renderer. The packed pieces stay in the scene with their renderers switched off.
 */
using System.Numerics;
using Tombfang.Engine.Hosting;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Physics;
using Tombfang.Engine.Rendering;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Merging;

[Collection(StaticsCollection.Name)]
public sealed class PackTextureTests
{
    private readonly GameWorld world;
    private readonly HeadlessHost host;
    private readonly GameObject root;

    public PackTextureTests()
    {
        TestGame.NewRun();
        world = TestGame.NewWorld();
        host = new HeadlessHost(world);
        root = new GameObject("Stairwell", world);
        root.Transform.Position = new Vector3(0, 0, 4);
    }

    /// <summary>
    /// The mesh is left at the renderer's default, which the vertex count in the first test shows
    /// to have 24 vertices.
    /// </summary>
    private MeshRenderer Piece(string name, string? texture, Vector3 at)
    {
        var o = new GameObject(name, world);
        o.Transform.SetParent(root.Transform, false);
        o.Transform.LocalPosition = at;
        o.AddComponent<BoxCollider>();
        var r = o.AddComponent<MeshRenderer>();
        r.Texture = texture;
        return r;
    }

    [Fact]
    public void The_pieces_become_one_mesh_on_the_object_with_each_texture_in_its_own_cell()
    {
        var plain = Piece("Dark", null, Vector3.Zero);
        var stone = Piece("Kerb", "stone", new Vector3(2, 0, 0));
        stone.Color = new Color(0.5f, 0.5f, 0.5f);
        var brick = Piece("Arch", "brick", new Vector3(0, 3, 0));
        // Shares the kerb's texture but repeats it, which a cell of an atlas cannot do, so it must
        // stay out along with the glowing piece.
        var tiled = Piece("Tiled", "stone", new Vector3(0, 0, 3));
        tiled.TextureScale = new Vector2(2, 1);
        var glow = Piece("Glow", null, new Vector3(0, 0, -3));
        glow.Emissive = true;

        root.AddComponent<PackTexture>();
        host.Step(2);

        var own = Assert.Single(root.Components.OfType<MeshRenderer>());
        var atlas = own.Atlas!;
        // Cells follow the order in which textures are met, and having no texture takes a cell of
        // its own.
        Assert.Equal(new string?[] { null, "stone", "brick" }, atlas.Textures);
        var mesh = own.Geometry!;
        // Three packed pieces of 24 vertices each; the tiled and the glowing one add none.
        Assert.Equal(72, mesh.Vertices.Length);
        // The kerb's vertices, second in the mesh, sample the second cell and keep its colour.
        var (corner, size) = atlas.Rectangles[1];
        // Vertices 0 to 23 belong to the first piece, so the kerb has 24 to 47.
        for (int v = 24; v < 48; v++)
        {
            Assert.InRange(mesh.Uvs[v].X, corner.X, corner.X + size.X);
            Assert.InRange(mesh.Uvs[v].Y, corner.Y, corner.Y + size.Y);
            Assert.Equal(new Color(0.5f, 0.5f, 0.5f), mesh.Colors[v]);
        }
        Assert.Contains(mesh.Vertices, v => Vector3.Distance(root.Transform.TransformPoint(v), stone.Transform.TransformPoint(new Vector3(0.5f, 0.5f, 0.5f))) < 1e-4f);
        // Packed pieces stop drawing, or they would be drawn twice; those left out must go on
        // drawing themselves.
        Assert.Equal(new[] { false, false, false, true, true }, new[] { plain, stone, brick, tiled, glow }.Select(r => r.Enabled));
        Assert.All(new[] { plain, stone, brick }, r => Assert.True(r.GameObject.ActiveSelf && r.GameObject.GetComponent<BoxCollider>() != null));
    }

    [Fact]
    public void Nothing_to_pack_leaves_the_object_without_a_mesh()
    {
        // The only piece repeats its texture, so nothing remains to pack.
        Piece("Tiled", "stone", Vector3.Zero).TextureScale = new Vector2(3, 3);

        root.AddComponent<PackTexture>();
        host.Step(2);

        Assert.Empty(root.Components.OfType<MeshRenderer>());
    }
}
