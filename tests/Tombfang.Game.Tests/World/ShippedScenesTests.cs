/*
 * Loads the game's shipped scenes into a freshly booted run and checks that they can be played: no
 * errors, the entries, lights and spawn points their kind of place needs, and ground a player can
 * walk. Load resets, boots and steps the world, All gathers components from its root objects, and
 * the tests then measure positions against the navigation system and the trigger ranges. The cases
 * come from the scene folder and from SceneChoice, so a new scene file or table entry is covered
 * without a change here, while a new special place must be added to Specials.
 */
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

    /// <summary>
    /// The names come from the files on disk, sorted so that the cases keep one order on every
    /// machine.
    /// </summary>
    private static IEnumerable<string> SceneNames() =>
        Directory.GetFiles(Path.Combine(ShippedData.RepoRoot, "assets", "scenes"), "*.json").Order()
            .Select(f => Path.GetFileNameWithoutExtension(f)!).Where(n => !NotTheGames.Contains(n));

    public static TheoryData<string> AllScenes()
    {
        var data = new TheoryData<string>();
        foreach (var name in SceneNames()) data.Add(name);
        return data;
    }

    /// <summary>
    /// Holds the places a player walks in; the loading scenes and the start animation are left out,
    /// as they need no floors or entries.
    /// </summary>
    public static TheoryData<string> Places()
    {
        var data = new TheoryData<string>();
        foreach (var s in SceneChoice.tombScenes.Concat(Specials).Append("hall")) data.Add(s);
        return data;
    }

    /// <summary>
    /// Inactive objects count too, so a door or portal that is switched off when the scene loads is
    /// still checked.
    /// </summary>
    private static List<T> All<T>(GameWorld world) where T : class
    {
        var list = new List<T>();
        foreach (var r in world.Roots) r.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }

    /// <summary>
    /// Each call boots a new world, so nothing carries over from the scene before. The error count
    /// is read after three steps, so a test that loads a scene also fails on errors in its first
    /// frames.
    /// </summary>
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
        // The check runs one way only: a shipped scene that no move names is no failure.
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
        // Only a camera of this scene counts, not one that belongs to another scene and is still
        // in the world.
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
        // A tomb level must lead on through a door, while a special place needs an entry back to
        // the hall; the hall itself needs neither.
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
        // Gathers arrival points, triggers, spawn points, the temple's wave points and random
        // start points. An entry may lack an arrival point or a trigger, and OfType drops those
        // nulls.
        var points = All<SceneEntry>(world).SelectMany(e => new[] { e.born, e.trigger }).OfType<GameObject>()
            .Concat(All<BornPoint>(world).Select(b => b.GameObject))
            .Concat(world.Roots.Where(r => r.Name == "EnemyBorns").SelectMany(r => r.Transform.Children.Select(c => c.GameObject)))
            .Concat(All<RandomStartPoint>(world).SelectMany(r => r.Transform.Children.Select(c => c.GameObject)))
            .ToList();
        // One start is enough: if it reaches each of the others, none of them lies on a piece of
        // floor cut off from the rest.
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
        // Each arrival is held against the triggers of all entries, not just its own, with one
        // unit to spare: a trigger of range 2 needs a distance of at least 3.
        foreach (var a in arrivals)
            foreach (var e in entries.Where(e => e.trigger != null))
                Assert.True(System.Numerics.Vector3.Distance(a.Transform.Position, e.trigger!.Transform.Position) >= e.range + 1,
                    $"{a.Name} is within reach of {e.GameObject.Name} in {scene}");
    }

    public static TheoryData<string> TombScenes()
    {
        var data = new TheoryData<string>();
        foreach (var s in SceneChoice.tombScenes) data.Add(s);
        return data;
    }

    /// <summary>
    /// The altar portal's trigger reaches to every side while its door covers only its front. Standing in the
    /// middle of a room, its door split the room until the level was cleared, and a player who came in on the
    /// portal's side was pushed along the door into its trigger: the way down must pass neither.
    /// </summary>
    [Theory]
    [MemberData(nameof(TombScenes))]
    public void The_walk_from_the_way_up_to_the_way_down_keeps_clear_of_the_altar_portal(string scene)
    {
        var world = Load(scene);
        var entries = All<SceneEntry>(world);
        // Single also demands that a tomb scene has exactly one way up and one way down.
        var up = entries.Single(e => e.mode == SceneEntry.MODE_UP).born!.Transform.Position;
        var down = entries.Single(e => e.mode == SceneEntry.MODE_DOWN).born!.Transform.Position;
        var path = new List<System.Numerics.Vector3>();
        Assert.True(world.GetSystem<NavigationWorld>().CalculatePath(up, down, path), $"no path down in {scene}");
        // A player's body reaches half a metre past the path the walk follows.
        const float body = 0.5f;
        foreach (var altar in entries.Where(e => e.mode == SceneEntry.MODE_ALTAR && e.trigger != null))
        {
            var at = altar.trigger!.Transform.Position;
            var door = altar.doorObj!.Transform;
            var half = door.Right * (altar.range + 2);
            for (int i = 1; i < path.Count; i++)
            {
                // The distance is taken to the whole leg and not to its corners, since a long
                // straight leg can pass close to the trigger between two far corners.
                float d = DistanceToSegment(at, path[i - 1], path[i]);
                Assert.True(d >= altar.range + body, $"the way down in {scene} passes {d:F1} from the altar portal");
                Assert.False(Crosses(path[i - 1], path[i], door.Position - half, door.Position + half),
                    $"the way down in {scene} goes through the altar portal's door");
            }
        }
    }

    /// <summary>Whether two segments cross on the floor plan.</summary>
    private static bool Crosses(System.Numerics.Vector3 a, System.Numerics.Vector3 b, System.Numerics.Vector3 c, System.Numerics.Vector3 d)
    {
        // The sign tells on which side of the line from p to q the point r lies, and 0 means on
        // the line. Height is left out.
        static float Side(System.Numerics.Vector3 p, System.Numerics.Vector3 q, System.Numerics.Vector3 r) =>
            (q.X - p.X) * (r.Z - p.Z) - (q.Z - p.Z) * (r.X - p.X);
        // Two segments cross when the ends of each lie on opposite sides of the other, which makes
        // both products negative. In X and Z, (0,0) to (2,2) against (0,2) to (2,0) gives 4 * -4
        // and -4 * 4, so they cross. Segments that only touch give 0 and do not count.
        return Side(a, b, c) * Side(a, b, d) < 0 && Side(c, d, a) * Side(c, d, b) < 0;
    }

    private static float DistanceToSegment(System.Numerics.Vector3 p, System.Numerics.Vector3 a, System.Numerics.Vector3 b)
    {
        var ab = b - a;
        // t is how far along the segment the nearest point lies, held between its ends. For a
        // (0,0,0), b (4,0,0) and p (7,0,4) it is 28 / 16 = 1.75, held to 1, so the distance is
        // taken from b and is 5. A segment of almost no length uses a, which avoids dividing by
        // zero.
        float t = ab.LengthSquared() < 1e-6f ? 0 : Math.Clamp(System.Numerics.Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return System.Numerics.Vector3.Distance(p, a + ab * t);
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
            // The floor area is cut to a whole number, so two scenes whose areas differ by a
            // fraction can count as one size.
            sizes.Add((int)floors.Sum(f => f.Transform.LocalScale.X * f.Transform.LocalScale.Z));
            // The floors are merged into the level's first mesh, the first floor's colour in its first vertex.
            var merged = All<MeshRenderer>(world).First(m => m.GameObject.Name == "combines" && m.Geometry != null);
            colours.Add(merged.Geometry!.Colors[0].ToHex());
        }
        // There are sixteen tomb scenes, so each needs a floor area of its own; colours may be
        // shared, as long as six different ones appear.
        Assert.Equal(16, sizes.Count);
        Assert.True(colours.Count >= 6, $"only {colours.Count} floor colours");
    }
}
