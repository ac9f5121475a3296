/*
 * Checks ray casts, sphere casts and overlap queries against one scene of colliders, with
 * distances worked out by hand. The constructor builds the scene through Add and Box, and xUnit
 * makes a new instance for each test case, so a test may move, add or destroy objects without
 * touching the next case. Most targets stand 10 units down -z at their own x, so a ray along z can
 * be aimed at one of them; the wolf stands behind the crate to give a second hit. The theory walks
 * the Cases table, and the other tests alter the scene first.
 */
using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Physics;
using Tombfang.Engine.Rendering;
using Tombfang.Engine.Tests.Fixtures;

namespace Tombfang.Engine.Tests.Physics;

/// <summary>
/// xUnit runs the tests of one collection one after another, so these do not overlap with other
/// classes under the same name.
/// </summary>
[Collection(StaticsCollection.Name)]
public sealed class RaycastTests : IDisposable
{
    /// <summary>
    /// A layer index, not a mask: the queries take bits, so the table asks for this layer as 1
    /// &lt;&lt; GhostLayer.
    /// </summary>
    private const int GhostLayer = 8;
    private readonly TestWorld tw = new();
    private readonly PhysicsWorld physics;

    public RaycastTests()
    {
        physics = tw.World.GetSystem<PhysicsWorld>();
        Box("Crate", new Vector3(0, 0, -10), new Vector3(2, 2, 2), tag: "troch");
        Add<SphereCollider>("Ball", new Vector3(5, 0, -10), c => c.Radius = 1f);
        Add<CapsuleCollider>("Pillar", new Vector3(-5, 0, -10), c => { c.Radius = 0.5f; c.Height = 3f; });
        // A creature: the colliders hang under the root that would carry its own component.
        var wolf = new GameObject("Wolf", tw.World) { Tag = "Untagged" };
        wolf.Transform.Position = new Vector3(0, 0, -20);
        // Body and Head are made at small offsets and then parented with false, which keeps those
        // offsets as local positions. Body ends up at (0, 0, -20) and Head at (0, 1.5, -20); the
        // expected distances depend on this.
        var body = Box("Body", Vector3.Zero, new Vector3(1, 2, 2), tag: "enemy");
        body.Transform.SetParent(wolf.Transform, false);
        var head = Add<SphereCollider>("Head", new Vector3(0, 1.5f, 0), c => c.Radius = 0.4f);
        head.GameObject.Tag = "head";
        head.Transform.SetParent(wolf.Transform, false);
        // The next three boxes have the crate's size and depth, and differ in layer, Enabled or
        // IsTrigger. A ray that the filter lets through would hit at 9.
        Box("Ghost", new Vector3(10, 0, -10), Vector3.One * 2, layer: GhostLayer);
        Box("Off", new Vector3(15, 0, -10), Vector3.One * 2).GetComponent<BoxCollider>()!.Enabled = false;
        Box("Zone", new Vector3(20, 0, -10), Vector3.One * 2).GetComponent<BoxCollider>()!.IsTrigger = true;
        // The sheet's front is its upper side: a ray coming down from y = 5 hits it, one coming up
        // from y = -5 goes through.
        var ramp = Add<MeshCollider>("Sheet", new Vector3(-10, 0, -10), c => c.Mesh = MeshKind.Plane);
        ramp.Transform.LocalScale = new Vector3(4, 1, 4);
        // Turned by 45 degrees, the slab points an edge at the ray. Half its diagonal is sqrt(2),
        // so the hit comes at 10 - 1.414 = 8.586 instead of 9.
        var slab = Box("Slab", new Vector3(30, 0, -10), Vector3.One * 2);
        slab.Transform.EulerAngles = new Vector3(0, 45, 0);
        // Scale multiplies the radius: 0.5 * 4 = 2, hence a hit at 8.
        var scaled = Add<SphereCollider>("Big", new Vector3(40, 0, -10), c => c.Radius = 0.5f);
        scaled.Transform.LocalScale = new Vector3(4, 4, 4);
    }

    public void Dispose() => tw.Dispose();

    /// <summary>
    /// Hands back the object, not the collider, so callers that change the collider further have to
    /// fetch it again.
    /// </summary>
    private GameObject Box(string name, Vector3 at, Vector3 size, string tag = "Untagged", int layer = 0)
    {
        var box = Add<BoxCollider>(name, at, c => c.Size = size);
        box.GameObject.Tag = tag;
        box.GameObject.Layer = layer;
        return box.GameObject;
    }

    /// <summary>
    /// The setup runs after AddComponent, so the collider already belongs to the object when its
    /// shape is set. The queries must go by the values set afterwards.
    /// </summary>
    private T Add<T>(string name, Vector3 at, Action<T> setup) where T : Collider, new()
    {
        var go = new GameObject(name, tw.World);
        go.Transform.Position = at;
        var c = go.AddComponent<T>();
        setup(c);
        return c;
    }

    private const int Everything = Layers.AllLayers;
    private const int DefaultOnly = 1 << Layers.Default;

    /// <summary>
    /// A null object means a miss, and the distance is then not looked at; a null tag or root is
    /// not checked. Distances run from the origin to the surface: the pillar's cap is at 3 / 2 =
    /// 1.5, so a ray from y = 10 travels 8.5, and the head row gives 5 - 0.4 = 4.6. The ray that
    /// starts inside the crate goes on to the body's near face at z = -19, 9 units away.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, int, bool, string?, float, string?, string?> Cases => new()
    {
        // case, origin, direction, range, mask, triggers, expected object, distance, tag, root
        { "through a box", new(0, 0, 0), -Vector3.UnitZ, 100, Everything, false, "Crate", 9f, "troch", "Crate" },
        { "through a sphere", new(5, 0, 0), -Vector3.UnitZ, 100, Everything, false, "Ball", 9f, null, null },
        { "through a capsule's side", new(-5, 0, 0), -Vector3.UnitZ, 100, Everything, false, "Pillar", 9.5f, null, null },
        { "onto a capsule's cap", new(-5, 10, -10), -Vector3.UnitY, 100, Everything, false, "Pillar", 8.5f, null, null },
        { "through a turned box's edge", new(30, 0, 0), -Vector3.UnitZ, 100, Everything, false, "Slab", 10f - MathF.Sqrt(2f), null, null },
        { "through a scaled sphere", new(40, 0, 0), -Vector3.UnitZ, 100, Everything, false, "Big", 8f, null, null },
        { "onto a mesh's front face", new(-10, 5, -10), -Vector3.UnitY, 100, Everything, false, "Sheet", 5f, null, null },
        { "a mesh's back face is passed", new(-10, -5, -10), Vector3.UnitY, 100, Everything, false, null, 0f, null, null },
        { "starting inside skips that collider", new(0, 0, -10), -Vector3.UnitZ, 100, Everything, false, "Body", 9f, "enemy", "Wolf" },
        { "an unnormalised direction", new(0, 0, 0), new(0, 0, -7), 100, Everything, false, "Crate", 9f, null, null },
        { "missed", new(0, 0, 0), Vector3.UnitZ, 100, Everything, false, null, 0f, null, null },
        { "out of range", new(0, 0, 0), -Vector3.UnitZ, 8.99f, Everything, false, null, 0f, null, null },
        { "just in range", new(0, 0, 0), -Vector3.UnitZ, 9.01f, Everything, false, "Crate", 9f, null, null },
        { "masked layer", new(10, 0, 0), -Vector3.UnitZ, 100, DefaultOnly, false, null, 0f, null, null },
        { "the masked layer asked for", new(10, 0, 0), -Vector3.UnitZ, 100, 1 << GhostLayer, false, "Ghost", 9f, null, null },
        { "disabled collider", new(15, 0, 0), -Vector3.UnitZ, 100, Everything, false, null, 0f, null, null },
        { "trigger skipped", new(20, 0, 0), -Vector3.UnitZ, 100, Everything, false, null, 0f, null, null },
        { "trigger asked for", new(20, 0, 0), -Vector3.UnitZ, 100, Everything, true, "Zone", 9f, null, null },
        { "head tag and root", new(0, 1.5f, -25), Vector3.UnitZ, 100, Everything, false, "Head", 4.6f, "head", "Wolf" },
    };

    /// <summary>
    /// Puts one row through both Raycast and RaycastAll with the same filter, so the two cannot
    /// drift apart. The discarded first argument only labels the row in the test results.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Raycast_answers_the_first_hit(string _, Vector3 origin, Vector3 direction, float range, int mask, bool triggers,
        string? expected, float distance, string? tag, string? root)
    {
        bool hit = physics.Raycast(origin, direction, range, mask, out var h, triggers);
        Assert.Equal(expected != null, hit);
        // The list of all hits agrees: same filter, nearest first, the first hit at its head.
        var all = new List<RaycastHit>();
        physics.RaycastAll(origin, direction, range, mask, all, triggers);
        // On an expected miss both sides are null, which also proves that the list is empty.
        Assert.Equal(expected, all.Count > 0 ? all[0].GameObject.Name : null);
        Assert.Equal(all.OrderBy(x => x.Distance).Select(x => x.Distance), all.Select(x => x.Distance));
        if (expected == null) return;
        Assert.Equal(expected, h.GameObject.Name);
        Assert.Equal(distance, h.Distance, 3);
        var dir = Vector3.Normalize(direction);
        // The point is rebuilt from the unit direction, so distance must be in world units:
        // direction (0, 0, -7) still has to give 9, not 9 / 7.
        Assert.True(Vector3.Distance(origin + dir * distance, h.Point) < 1e-3f, $"point {h.Point}");
        Assert.True(Vector3.Dot(h.Normal, dir) < 0f, $"normal {h.Normal} faces the ray");
        Assert.Equal(1f, h.Normal.Length(), 3);
        if (tag != null) Assert.Equal(tag, h.Collider.Tag);
        if (root != null) Assert.Equal(root, h.Root.Name);
    }

    [Fact]
    public void RaycastAll_lists_every_hit_nearest_first_without_allocating()
    {
        var hits = new List<RaycastHit>();
        // Far side first in creation order, so the sort is what puts them right.
        Box("Far", new Vector3(0, 0, -50), Vector3.One);
        // At y = 0.2 the ray passes through the crate and the body but under the head, whose
        // sphere starts at 1.5 - 0.4 = 1.1.
        int n = physics.RaycastAll(new Vector3(0, 0.2f, 0), -Vector3.UnitZ, 100, Layers.AllLayers, hits);
        Assert.Equal(new[] { "Crate", "Body", "Far" }, hits.Select(x => x.GameObject.Name));
        Assert.Equal(3, n);
        Assert.Equal(new[] { 9f, 19f, 49.5f }, hits.Select(x => MathF.Round(x.Distance, 3)));
        Assert.Equal("Wolf", hits[1].Root.Name);

        // The call above has already given the list its capacity, so the loop measures refilling
        // alone. If RaycastAll appended instead of replacing, the list would reach 303 entries and
        // its growth would show up here.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) physics.RaycastAll(new Vector3(0, 0.2f, 0), -Vector3.UnitZ, 100, Layers.AllLayers, hits);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Queries_see_colliders_where_they_are_now()
    {
        var crate = tw.World.Roots.First(r => r.Name == "Crate");
        // No Step runs between the changes below and their queries, so poses or sizes remembered
        // from an earlier frame would fail. The near face is now at -4 + 1 = -3.
        crate.Transform.Position = new Vector3(0, 0, -4);
        Assert.True(physics.Raycast(Vector3.Zero, -Vector3.UnitZ, 100, Layers.AllLayers, out var h));
        Assert.Equal(3f, h.Distance, 3);

        crate.Transform.LocalScale = new Vector3(1, 1, 3); // box now 6 deep
        Assert.True(physics.Raycast(Vector3.Zero, -Vector3.UnitZ, 100, Layers.AllLayers, out h));
        Assert.Equal(1f, h.Distance, 3);

        // Size and scale multiply: 1 * 3 = 3 deep, so the near face is at -4 + 1.5 = -2.5.
        crate.GetComponent<BoxCollider>()!.Size = new Vector3(2, 2, 1);
        Assert.True(physics.Raycast(Vector3.Zero, -Vector3.UnitZ, 100, Layers.AllLayers, out h));
        Assert.Equal(2.5f, h.Distance, 3);

        GameObject.Destroy(crate);
        // A frame has to pass for the destruction to take effect; after it the ray reaches the
        // wolf's body behind.
        tw.Host.Step();
        Assert.True(physics.Raycast(Vector3.Zero, -Vector3.UnitZ, 100, Layers.AllLayers, out h));
        Assert.Equal("Body", h.GameObject.Name);
    }

    [Fact]
    public void SphereCast_down_stops_on_the_floor_and_overlap_finds_what_touches()
    {
        Box("Floor", new Vector3(60, -0.5f, 0), new Vector3(10, 1, 10));
        // Distance is the path of the sphere's centre, from y = 2 to one radius above the floor's
        // top at 0, so 1.5. The range of 1.4 further down therefore falls short. Point is the
        // contact on the floor, not the centre.
        Assert.True(physics.SphereCast(new Vector3(60, 2, 0), 0.5f, -Vector3.UnitY, 5f, Layers.AllLayers, out var h));
        Assert.Equal("Floor", h.GameObject.Name);
        Assert.Equal(1.5f, h.Distance, 3);
        Assert.True(Vector3.Distance(new Vector3(60, 0, 0), h.Point) < 1e-3f);
        Assert.True(Vector3.Distance(Vector3.UnitY, h.Normal) < 1e-3f);
        Assert.False(physics.SphereCast(new Vector3(60, 2, 0), 0.5f, -Vector3.UnitY, 1.4f, Layers.AllLayers, out _));

        // Down onto the edge of a box: the sphere meets the rounded edge, not the grown face.
        Box("Step", new Vector3(70, 0, 0), new Vector3(2, 2, 2));
        // The box's edge is at x = 71, y = 1, and the centre comes down 0.3 outside it. They touch
        // when the centre is sqrt(0.5² - 0.3²) = 0.4 above the edge, after 3 - 1.4 = 1.6; a box
        // merely grown by the radius would stop it at 1.5.
        Assert.True(physics.SphereCast(new Vector3(71.3f, 3, 0), 0.5f, -Vector3.UnitY, 5f, Layers.AllLayers, out h));
        Assert.Equal(2f - MathF.Sqrt(0.25f - 0.09f), h.Distance, 3);

        var found = new List<Collider>();
        // The crate's back face at z = -11 is 1 away from the centre, within the radius of 1.5;
        // the wolf's body starts only at -19.
        physics.OverlapSphere(new Vector3(0, 0, -12), 1.5f, Layers.AllLayers, found);
        Assert.Equal(new[] { "Crate" }, found.Select(c => c.GameObject.Name));
        // The list still holds the crate here, so the empty result also shows that a query
        // replaces what the list held.
        physics.OverlapSphere(new Vector3(20, 0, -10), 0.2f, Layers.AllLayers, found);
        Assert.Empty(found);
        physics.OverlapSphere(new Vector3(20, 0, -10), 0.2f, Layers.AllLayers, found, hitTriggers: true);
        Assert.Equal(new[] { "Zone" }, found.Select(c => c.GameObject.Name));
    }
}
