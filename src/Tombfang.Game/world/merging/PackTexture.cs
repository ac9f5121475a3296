using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Rendering;

namespace Tombfang.Game.World;

/// <summary>
/// Merges the meshes under its object into one mesh drawn with one packed texture of 1024 pixels, when its
/// scene starts. Each merged renderer's texture gets a cell of the atlas and its texture points move into it;
/// its colour goes into the vertices. A tiled texture cannot repeat inside a cell and a glowing mesh needs its
/// own switch, so those stay as they are. Only the merged renderers are switched off: the objects keep their
/// colliders and the rest.
/// </summary>
public sealed class PackTexture : Component
{
    protected override void Start() => CombineMesh();

    public void CombineMesh()
    {
        var found = new List<MeshRenderer>();
        GameObject.GetComponentsInChildren(found);
        var taken = new List<(MeshRenderer Renderer, StaticMesh Mesh)>();
        foreach (var r in found)
            if (r.GameObject != GameObject && r.GameObject.ActiveInHierarchy && r.TextureScale == Vector2.One && !r.Emissive
                && ScenerySlot.Merges(r, out var mesh))
                taken.Add((r, mesh));
        if (taken.Count == 0) return;
        var atlas = TextureAtlas.Pack(taken.Select(t => ScenerySlot.Of(t.Renderer).Texture).ToList());
        var toRoot = Transform.WorldToLocal;
        var pieces = new List<MergeInstance>();
        for (int k = 0; k < taken.Count; k++)
        {
            var (r, mesh) = taken[k];
            // One renderer draws all its sub-meshes with its one texture, so every one of them takes its cell.
            var cells = Enumerable.Repeat(atlas.Rectangles[k], mesh.SubMeshCount).ToList();
            var packed = MeshMerge.PackUvs(mesh, cells);
            var place = r.Transform.LocalToWorld * toRoot;
            for (int s = 0; s < packed.SubMeshCount; s++) pieces.Add(new MergeInstance(packed, s, place, r.Color, Vector2.One));
        }
        foreach (var mesh in MeshMerge.Combine(pieces))
        {
            var own = GameObject.AddComponent<MeshRenderer>();
            own.Geometry = mesh;
            own.Atlas = atlas;
            own.Color = Color.White;
        }
        foreach (var (r, _) in taken) r.Enabled = false;
    }
}
