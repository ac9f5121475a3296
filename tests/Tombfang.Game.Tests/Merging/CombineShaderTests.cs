/*
 * Checks how CombineShader merges the meshes below an object, by building small scenes in a
 * headless world and reading back the result. The constructor makes a fresh run, a world, its host
 * and a root; Part hangs a group of pieces under that root, and Merge adds the merger and steps
 * the host. Parts have to stand before Merge is called, since whatever comes later is taken up
 * only when the component is switched off and on. The cases cover grouping by texture, placement
 * in the world, what is left alone, and a second merge.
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
public sealed class CombineShaderTests
{
    private readonly GameWorld world;
    private readonly HeadlessHost host;
    private readonly GameObject root;

    public CombineShaderTests()
    {
        TestGame.NewRun();
        world = TestGame.NewWorld();
        host = new HeadlessHost(world);
        root = new GameObject("Scenery", world);
        // Off the origin, so that merged objects left at zero would fail the position checks.
        root.Transform.Position = new Vector3(5, 0, -3);
    }

    private GameObject Part(string name, params (MeshKind Kind, string? Texture, Color Color)[] pieces)
    {
        var part = new GameObject(name, world);
        part.Transform.SetParent(root.Transform, false);
        for (int i = 0; i < pieces.Length; i++)
        {
            var piece = new GameObject($"{name}{i}", world);
            piece.Transform.SetParent(part.Transform, false);
            // Piece i stands at x = 2i and is 2 wide, so neighbours touch: piece 0 spans -1 to 1,
            // piece 1 spans 1 to 3. The stretch sits on the piece and not on the part, because a
            // scaled part is passed over by the merge.
            piece.Transform.LocalPosition = new Vector3(i * 2, 0, 0);
            piece.Transform.LocalScale = new Vector3(2, 1, 1);
            var r = piece.AddComponent<MeshRenderer>();
            (r.Mesh, r.Texture, r.Color) = pieces[i];
            piece.AddComponent<BoxCollider>();
        }
        return part;
    }

    private CombineShader Merge()
    {
        var c = root.AddComponent<CombineShader>();
        // The merge happens while frames run, so newObjects is read only after these steps.
        host.Step(2);
        return c;
    }

    private static int Renderers(GameObject o) => o.GetComponentsInChildrenCount<MeshRenderer>();

    [Fact]
    public void Three_materials_give_three_merged_objects_under_one_holder_at_the_object()
    {
        var floors = Part("Floors", (MeshKind.Box, "stone", Color.White), (MeshKind.Box, "stone", new Color(0.5f, 0.4f, 0.3f)));
        var walls = Part("Walls", (MeshKind.Box, "brick", Color.White), (MeshKind.Plane, null, Color.White), (MeshKind.Box, null, Color.White));

        var c = Merge();

        // Groups come in the order their textures are first met, and the numbering starts at 2
        // with the second object.
        Assert.Equal(new[] { "combines", "combines2", "combines3" }, c.newObjects.Select(o => o.Name));
        var holder = c.newObjects[0].Transform.Parent!;
        Assert.Equal("combines", holder.GameObject.Name);
        Assert.All(c.newObjects, o => Assert.Same(holder, o.Transform.Parent));
        Assert.All(c.newObjects.Append(holder.GameObject), o => Assert.Equal(root.Transform.Position, o.Transform.Position));
        Assert.Equal(new string?[] { "stone", "brick", null }, c.newObjects.Select(o => o.GetComponent<MeshRenderer>()!.Texture));
        // Both stones in one mesh, each keeping its own colour; the box and the plane without texture share one.
        var stone = c.newObjects[0].GetComponent<MeshRenderer>()!.Geometry!;
        // A box has 24 vertices, so two make 48, and index 24 below is the first vertex of the
        // second, coloured stone.
        Assert.Equal(48, stone.Vertices.Length);
        Assert.Equal(new Color(0.5f, 0.4f, 0.3f), stone.Colors[24]);
        // 24 for the box and 4 for the plane.
        Assert.Equal(28, c.newObjects[2].GetComponent<MeshRenderer>()!.Geometry!.Vertices.Length);
        // The merged renderers are gone; the parts stay, solid.
        Assert.Equal(0, Renderers(floors) + Renderers(walls));
        Assert.Equal(5, floors.GetComponentsInChildrenCount<BoxCollider>() + walls.GetComponentsInChildrenCount<BoxCollider>());
    }

    [Fact]
    public void Merged_vertices_stand_where_the_pieces_stood_in_the_world()
    {
        root.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2, 0, 0);
        var part = Part("Floors", (MeshKind.Box, null, Color.White));
        var piece = part.Transform.GetChild(0);
        // With the quarter turn, the local corner scales to (1, 0.5, 0.5), turns to (0.5, 0.5, -1)
        // and lands at (5.5, 0.5, -4) once the root's position is added.
        var corner = piece.TransformPoint(new Vector3(0.5f, 0.5f, 0.5f));

        var merged = Assert.Single(Merge().newObjects);

        var mesh = merged.GetComponent<MeshRenderer>()!.Geometry!;
        Assert.Contains(mesh.Vertices, v => Vector3.Distance(merged.Transform.TransformPoint(v), corner) < 1e-4f);
    }

    [Fact]
    public void A_scaled_or_inactive_child_and_what_the_merge_cannot_take_are_left_as_they_were()
    {
        // Each part has its own reason to be passed over: a scale on the part, an inactive part, a
        // sphere beside a half-transparent box, and a disabled renderer.
        var scaled = Part("Scaled", (MeshKind.Box, null, Color.White));
        scaled.Transform.LocalScale = new Vector3(2, 2, 2);
        var asleep = Part("Asleep", (MeshKind.Box, null, Color.White));
        asleep.SetActive(false);
        var kept = Part("Kept", (MeshKind.Sphere, null, Color.White), (MeshKind.Box, null, new Color(1, 1, 1, 0.5f)));
        var disabled = Part("Disabled", (MeshKind.Box, null, Color.White));
        disabled.GetComponentInChildren<MeshRenderer>()!.Enabled = false;
        var light = new GameObject("Lamp", world);
        light.Transform.SetParent(kept.Transform, false);
        light.AddComponent<Light>();

        var c = Merge();

        // Nothing could be merged: no holder, no names, and every part keeps everything it had.
        Assert.Empty(c.newObjects);
        Assert.DoesNotContain(world.Roots, r => r.Name == "combines");
        // 1 + 1 + 2 + 1 renderers; the inactive and the disabled one are counted as well.
        Assert.Equal(5, new[] { scaled, asleep, kept, disabled }.Sum(Renderers));
        Assert.All(new[] { scaled, asleep, kept, disabled }, p => Assert.True(GameObject.IsAlive(p)));
        Assert.NotNull(kept.GetComponentInChildren<Light>());
    }

    [Fact]
    public void Switching_the_merger_off_and_on_again_merges_only_what_has_come_since()
    {
        Part("Floors", (MeshKind.Box, null, Color.White));
        var c = Merge();
        c.Enabled = false;
        // Added while the merger is off, so that only switching it on again can pick it up.
        Part("Later", (MeshKind.Box, "stone", Color.White));

        c.Enabled = true;
        host.Step(1);

        Assert.Equal(new[] { "combines", "combines2" }, c.newObjects.Select(o => o.Name));
        // Just the 24 vertices of the later box: the first one lost its renderer in the first
        // merge and cannot be taken twice.
        Assert.Equal(24, c.newObjects[1].GetComponent<MeshRenderer>()!.Geometry!.Vertices.Length);
    }
}
