using System.Numerics;
using System.Text.Json;
using Tombfang.Engine.Objects;

namespace Tombfang.Engine.Scenes;

/// <summary>A parsed template file ("templates/&lt;path&gt;.json"); each instantiation builds a fresh copy.</summary>
public sealed class ObjectTemplate
{
    private readonly GameWorld world;
    private readonly JsonElement root;
    private readonly int depth;

    internal ObjectTemplate(GameWorld world, string path, string file, JsonElement root, int depth)
    {
        this.world = world;
        this.root = root;
        this.depth = depth;
        Path = path;
        File = file;
    }

    public string Path { get; }
    public string File { get; }

    /// <summary>Creates the object, live, at the given pose (world space) under an optional parent.</summary>
    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var before = new HashSet<GameObject>(world.Roots);
        GameObject obj;
        try { obj = BuildInactive(null); }
        catch { world.DestroyRootsNotIn(before); throw; }
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalRotation = rotation;
        if (parent != null) obj.Transform.SetParent(parent, true);
        world.BringToLife(obj);
        return obj;
    }

    public GameObject Instantiate(Transform? parent = null) => Instantiate(Vector3.Zero, Quaternion.Identity, parent);

    /// <summary>Builds the tree with its hooks not yet run (the loader calls this for nested templates).</summary>
    internal GameObject BuildInactive(Transform? parent) =>
        new ObjectBuilder(world, File, depth).Build(root, parent, "");
}
