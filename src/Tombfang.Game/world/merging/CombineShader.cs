using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Rendering;

namespace Tombfang.Game.World;

/// <summary>
/// Merges the static scenery under its object into one mesh per material each time it is switched on:
/// objects "combines", "combines2", … under a holder "combines" at the object's place. A material here is a
/// texture with its emissive switch; colour and tiling go into the vertices, so floors of every size and
/// walls of every colour come down to one draw. Only the merged renderers go: the parts keep their
/// colliders, walkable areas, lights and anything the merge could not take, and are then still solid.
/// </summary>
public sealed class CombineShader : Component
{
    public List<GameObject> newObjects = new();
    private bool started;

    protected override void Start()
    {
        started = true;
        Combine();
    }

    // The first switch-on comes before the scene's children are all there; Start does that one.
    protected override void OnEnable()
    {
        if (started) Combine();
    }

    public void Combine()
    {
        var r = Transform;
        var p = r.Position;
        var place = Matrix4x4.CreateFromQuaternion(r.LocalRotation) * Matrix4x4.CreateTranslation(p);
        var toMerged = Matrix4x4.Invert(place, out var inv) ? inv : Matrix4x4.Identity;
        var groups = new List<(ScenerySlot Slot, List<MergeInstance> Pieces)>();
        var merged = new List<MeshRenderer>();
        foreach (var renderer in GetMeshFilters(getGameObjs(r)))
        {
            if (!ScenerySlot.Merges(renderer, out var mesh)) continue;
            var slot = ScenerySlot.Of(renderer);
            int g = groups.FindIndex(x => x.Slot == slot);
            if (g < 0) { groups.Add((slot, new List<MergeInstance>())); g = groups.Count - 1; }
            var transform = renderer.Transform.LocalToWorld * toMerged;
            for (int k = 0; k < mesh.SubMeshCount; k++)
                groups[g].Pieces.Add(new MergeInstance(mesh, k, transform, renderer.Color, renderer.TextureScale));
            merged.Add(renderer);
        }
        if (merged.Count == 0) return;
        var holder = new GameObject("combines", World) { Layer = GameObject.Layer };
        holder.Transform.Position = p;
        foreach (var (slot, pieces) in groups)
            foreach (var mesh in MeshMerge.Combine(pieces))
                newObjects.Add(MakeMerged(slot, mesh, holder.Transform, p));
        foreach (var renderer in merged) GameObject.Destroy(renderer);
    }

    private GameObject MakeMerged(ScenerySlot slot, StaticMesh mesh, Transform holder, Vector3 p)
    {
        var o = new GameObject(newObjects.Count == 0 ? "combines" : $"combines{newObjects.Count + 1}", World) { Layer = GameObject.Layer };
        o.Transform.LocalRotation = Transform.LocalRotation;
        o.Transform.Position = p;
        o.Transform.SetParent(holder);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Geometry = mesh;
        renderer.Texture = slot.Texture;
        renderer.Emissive = slot.Emissive;
        renderer.Color = Color.White;
        renderer.TextureScale = Vector2.One;
        return o;
    }

    /// <summary>The direct children of the object that are active themselves and unscaled.</summary>
    public static List<GameObject> getGameObjs(Transform root)
    {
        var parts = new List<GameObject>();
        foreach (var child in root.Children)
            if (child.GameObject.ActiveSelf && child.LocalScale == Vector3.One) parts.Add(child.GameObject);
        return parts;
    }

    /// <summary>The renderers on active objects within the parts, their descendants included.</summary>
    public static List<MeshRenderer> GetMeshFilters(List<GameObject> parts)
    {
        var all = new List<MeshRenderer>();
        var one = new List<MeshRenderer>();
        foreach (var part in parts)
        {
            one.Clear();
            part.GetComponentsInChildren(one);
            foreach (var m in one)
                if (m.GameObject.ActiveInHierarchy) all.Add(m);
        }
        return all;
    }
}
