using Tombfang.Engine.Navigation;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Physics;
using Tombfang.Engine.Rendering;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Data;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Root;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.World;

/// <summary>Every shipped scene loads in the engine without error and holds what its kind of place needs.</summary>
[Collection(StaticsCollection.Name)]
public sealed class ShippedScenesTests
{
    // The host's own demonstration scene uses the host's components.
    private static readonly string[] NotTheGames = { "demo" };

    private const string Temple = "ft";

    private static readonly string[] Specials =
        { "bossRoom", "deathCave1", "deathCave2", "neverEnd", "ft", "T4", "devilAltar", "r1", "r2" };

    private static IEnumerable<string> SceneNames() =>
        Directory.GetFiles(Path.Combine(ShippedData.RepoRoot, "assets", "scenes"), "*.json").Order()
            .Select(f => Path.GetFileNameWithoutExtension(f)!).Where(n => !NotTheGames.Contains(n));

    public static TheoryData<string> AllScenes()
    {
        var data = new TheoryData<string>();
        foreach (var name in SceneNames()) data.Add(name);
        return data;
    }

    public static TheoryData<string> Places()
    {
        var data = new TheoryData<string>();
        foreach (var s in SceneChoice.tombScenes.Concat(Specials).Append("hall")) data.Add(s);
        return data;
    }

    private static List<T> All<T>(GameWorld world) where T : class
    {
        var list = new List<T>();
        foreach (var r in world.Roots) r.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }

    private static GameWorld Load(string scene)
    {
        GameRun.ResetAll();
        var run = GameRun.Boot();
        run.World.Scenes.LoadImmediate(scene);
        run.Step(3);
        Assert.Equal(0, run.World.ErrorCount);
        return run.World;
    }

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void Loads_and_runs_without_error(string scene)
    {
        var world = Load(scene);
        Assert.Equal(scene, world.Scenes.ActiveScene);
    }

    [Fact]
    public void Every_scene_a_move_can_name_is_shipped()
    {
        var shipped = SceneNames().ToHashSet();
        var named = SceneChoice.tombScenes.Concat(Specials)
            .Concat(new[] { "hall", SceneChoice.LOADING, SceneChoice.LOADING1, Tombfang.Game.Core.Root.START_ANIMATION_SCENE });
        Assert.All(named, n => Assert.Contains(n, shipped));
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void A_place_has_floors_walls_a_walkable_area_light_entries_and_spawn_points(string scene)
    {
        var world = Load(scene);
        Assert.NotEmpty(All<NavArea>(world));
        Assert.True(All<BoxCollider>(world).Count >= 8);
        Assert.NotEmpty(All<Light>(world));
        Assert.Contains(All<Camera>(world), c => c.GameObject.SceneName == scene);
        if (scene == Temple)
        {
            // The temple's beasts come from its defence, at its six wave points, never from the level population.
            Assert.Empty(All<BornPoint>(world));
            Assert.Equal(6, world.Roots.Single(r => r.Name == "EnemyBorns").Transform.ChildCount);
        }
        else Assert.NotEmpty(All<BornPoint>(world));
        var entries = All<SceneEntry>(world);
        Assert.NotEmpty(entries);
        // Some entry places every kind of arrival the place can see, unless it picks a random start point.
        bool randomStart = All<RandomStartPoint>(world).Count > 0;
        if (scene == "hall") Assert.Contains(entries, e => e.mode == SceneEntry.MODE_ALTAR && e.born != null);
        else if (!randomStart) Assert.Contains(entries, e => e.mode == SceneEntry.MODE_UP && e.born != null);
        if (SceneChoice.tombScenes.Contains(scene))
            Assert.Contains(entries, e => e.mode == SceneEntry.MODE_DOWN && e.born != null && e.doorObj != null);
        else if (scene != "hall")
            Assert.Contains(entries, e => e.mode == SceneEntry.MODE_HALL);
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void Every_arrival_every_way_out_and_every_spawn_point_is_reachable_on_foot(string scene)
    {
        var world = Load(scene);
        var nav = world.GetSystem<NavigationWorld>();
        var points = All<SceneEntry>(world).SelectMany(e => new[] { e.born, e.trigger }).OfType<GameObject>()
            .Concat(All<BornPoint>(world).Select(b => b.GameObject))
            .Concat(world.Roots.Where(r => r.Name == "EnemyBorns").SelectMany(r => r.Transform.Children.Select(c => c.GameObject)))
            .Concat(All<RandomStartPoint>(world).SelectMany(r => r.Transform.Children.Select(c => c.GameObject)))
            .ToList();
        var from = points[0].Transform.Position;
        Assert.All(points, p => Assert.True(nav.CanReach(from, p.Transform.Position), $"{p.Name} cannot be reached in {scene}"));
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void No_arrival_point_stands_inside_a_trigger_so_arriving_never_starts_a_move(string scene)
    {
        var world = Load(scene);
        var entries = All<SceneEntry>(world);
        var arrivals = entries.Select(e => e.born).OfType<GameObject>()
            .Concat(All<RandomStartPoint>(world).SelectMany(r => r.Transform.Children.Select(c => c.GameObject)));
        foreach (var a in arrivals)
            foreach (var e in entries.Where(e => e.trigger != null))
                Assert.True(System.Numerics.Vector3.Distance(a.Transform.Position, e.trigger!.Transform.Position) >= e.range + 1,
                    $"{a.Name} is within reach of {e.GameObject.Name} in {scene}");
    }

    [Fact]
    public void The_tomb_levels_differ_in_size_and_colour()
    {
        var sizes = new HashSet<int>();
        var colours = new HashSet<string>();
        foreach (var scene in SceneChoice.tombScenes)
        {
            var world = Load(scene);
            var floors = All<BoxCollider>(world).Where(m => m.GameObject.CompareTag("floor")).ToList();
            sizes.Add((int)floors.Sum(f => f.Transform.LocalScale.X * f.Transform.LocalScale.Z));
            // The floors are merged into the level's first mesh, the first floor's colour in its first vertex.
            var merged = All<MeshRenderer>(world).First(m => m.GameObject.Name == "combines" && m.Geometry != null);
            colours.Add(merged.Geometry!.Colors[0].ToHex());
        }
        Assert.Equal(16, sizes.Count);
        Assert.True(colours.Count >= 6, $"only {colours.Count} floor colours");
    }
}
