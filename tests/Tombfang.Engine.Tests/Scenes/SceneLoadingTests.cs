/*
 * Checks how scene and template JSON becomes live objects, how one scene replaces another, and
 * what errors a malformed file gives. Each test writes its files into its own TestWorld, loads
 * them through World.Scenes or LoadTemplate, and inspects the world's roots. Marker is the
 * component the JSON names; its fields cover the value kinds to be read and it records when Awake
 * and Update ran. LoadImmediate has finished when it returns, while Load and LoadAsync need the
 * host to step.
 */
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Scenes;
using Tombfang.Engine.Tests.Fixtures;

namespace Tombfang.Engine.Tests.Scenes;

/// <summary>
/// A component that serves as a probe: the JSON fills its members by name, with a lower-case first
/// letter, and the tests read back what arrived.
/// </summary>
public sealed class Marker : Component
{
    public int Updates;
    protected override void Update() => Updates++;
    public int Hp = 1;
    public Color Tint = Color.White;
    public Vector3 Offset;
    public List<string> Notes = new();
    /// <summary>
    /// True only if Hp had already left its default of 1 when Awake ran, so it shows that the
    /// loader fills fields before waking a component. Test data must use another hp than 1 for this
    /// to mean anything.
    /// </summary>
    public bool AwokeWithFields;
    private int lives;
    /// <summary>
    /// A setter that throws, so that a value of the right JSON kind can still be refused; the
    /// loader has to turn that into an error naming the object and field.
    /// </summary>
    public int Lives { get => lives; set => lives = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "lives cannot be negative"); }
    protected override void Awake() => AwokeWithFields = Hp != 1;
}

[Collection(StaticsCollection.Name)]
public sealed class SceneLoadingTests : IDisposable
{
    private readonly TestWorld tw = new();

    /// <summary>
    /// Scene files name components by registered text, so Marker must be known before any load.
    /// This runs again for each test, because xUnit makes a new instance each time.
    /// </summary>
    public SceneLoadingTests() => ComponentRegistry.Register<Marker>("Marker");
    public void Dispose() => tw.Dispose();

    /// <summary>
    /// Beast takes its tag, component and child from the template, while its own name and position
    /// replace the template's. Lamp covers both a child and an object that starts inactive.
    /// </summary>
    private const string Hall = """
    { "settings": { "ambient": "#102030" },
      "objects": [
        { "name": "Floor", "tag": "floor", "layer": 3, "position": [0, -1, 0], "scale": [20, 1, 20],
          "components": [ { "type": "Marker", "hp": 7, "tint": "#FF0000", "offset": [1, 2, 3], "notes": ["a", "b"] } ],
          "children": [ { "name": "Lamp", "position": [0, 3, 0], "active": false } ] },
        { "name": "Beast", "template": "enemy/wolf", "position": [4, 0, 0] }
      ] }
    """;

    /// <summary>
    /// Its hp of 30 differs from Marker's default, so a value that arrives must have come from the
    /// template.
    /// </summary>
    private const string Wolf = """
    { "name": "Wolf", "tag": "enemy", "components": [ { "type": "Marker", "hp": 30 } ],
      "children": [ { "name": "Head", "tag": "head", "position": [0, 1, -0.5] } ] }
    """;

    [Fact]
    public void A_component_the_file_switches_off_starts_off_and_runs_once_switched_on()
    {
        tw.WriteAsset("scenes/off.json", """{ "objects": [ { "name": "Cam", "components": [ { "type": "Marker", "enabled": false } ] } ] }""");
        tw.World.Scenes.LoadImmediate("off");
        var m = tw.World.Roots.Single(r => r.Name == "Cam").GetComponent<Marker>()!;

        // Two frames with the component off must leave the count at 0. The two frames after
        // switching on must then give exactly 2, so no missed updates are made up for.
        tw.Host.Step(2);
        Assert.False(m.Enabled);
        Assert.Equal(0, m.Updates);

        m.Enabled = true;
        tw.Host.Step(2);
        Assert.Equal(2, m.Updates);
    }

    [Fact]
    public void A_scene_builds_objects_fields_children_and_templates()
    {
        tw.WriteAsset("scenes/hall.json", Hall);
        tw.WriteAsset("templates/enemy/wolf.json", Wolf);
        tw.World.Scenes.LoadImmediate("hall");

        var floor = tw.World.Roots.Single(r => r.Name == "Floor");
        var m = floor.GetComponent<Marker>()!;
        Assert.Equal((7, "floor", 3), (m.Hp, floor.Tag, floor.Layer));
        // hp is 7 in the file, so Awake must have seen the loaded value and not the default of 1.
        Assert.True(m.AwokeWithFields);
        Assert.Equal(Color.Red, m.Tint);
        Assert.Equal(new Vector3(1, 2, 3), m.Offset);
        Assert.Equal(new[] { "a", "b" }, m.Notes);
        Assert.False(floor.Transform.Find("Lamp")!.GameObject.ActiveSelf);
        // The hex pairs are divided by 255, so 10 hex becomes 16 / 255.
        Assert.Equal(new Color(0x10 / 255f, 0x20 / 255f, 0x30 / 255f), tw.World.Scenes.Settings.Ambient);

        var beast = tw.World.Roots.Single(r => r.Name == "Beast");
        Assert.Equal(("enemy", 30), (beast.Tag, beast.GetComponent<Marker>()!.Hp));
        Assert.Equal(new Vector3(4, 0, 0), beast.Transform.Position);
        // The template's own child must come along although the scene's entry for Beast lists no
        // children.
        Assert.Equal("head", beast.Transform.Find("Head")!.GameObject.Tag);
        // An object built from a template belongs to the scene that asked for it.
        Assert.Equal("hall", beast.SceneName);
    }

    [Fact]
    public void Loading_a_scene_replaces_the_old_one_but_keeps_survivors()
    {
        tw.WriteAsset("scenes/a.json", """{ "objects": [ { "name": "A" } ] }""");
        tw.WriteAsset("scenes/b.json", """{ "objects": [ { "name": "B" } ] }""");
        tw.World.Scenes.LoadImmediate("a");
        // Made by code after the load and marked to survive, so it is in the world but not
        // described by either scene.
        var keeper = new GameObject("Root", tw.World) { DontDestroyOnLoad = true };
        var a = tw.World.Roots.Single(r => r.Name == "A");

        string? loaded = null;
        // Subscribed only after scene a has loaded, so the name caught can only come from loading
        // b.
        tw.World.Scenes.SceneLoaded += n => loaded = n;
        tw.World.Scenes.Load("b");
        Assert.True(GameObject.IsAlive(a)); // at the end of the frame, not now
        tw.Host.Step();
        Assert.False(GameObject.IsAlive(a));
        Assert.True(GameObject.IsAlive(keeper));
        Assert.Equal("b", loaded);
        // Sorted by name because the order of the roots is not part of the promise; the comparison
        // also shows that A left nothing behind.
        Assert.Equal(new[] { "B", "Root" }, tw.World.Roots.Select(r => r.Name).OrderBy(n => n));
    }

    [Fact]
    public void A_background_load_reports_rising_progress_then_done()
    {
        tw.WriteAsset("scenes/a.json", """{ "objects": [ { "name": "A" } ] }""");
        var op = tw.World.Scenes.LoadAsync("a");
        var seen = new List<float>();
        // Progress moves on only as frames run, so the loop steps the host. The cap of 10 turns a
        // load that never ends into a failed assertion instead of a hang.
        while (!op.IsDone && seen.Count < 10) { tw.Host.Step(); seen.Add(op.Progress); }
        Assert.True(op.IsDone);
        Assert.Null(op.Error);
        // Equal neighbours pass, so progress may stand still but must not fall.
        Assert.Equal(seen.OrderBy(p => p), seen);
        // At least three frames are needed, so a load that did its whole work in one step would
        // fail.
        Assert.True(seen.Count >= 3);
        Assert.Equal("a", tw.World.Scenes.ActiveScene);
    }

    /// <summary>
    /// Pairs a scene text with a fragment its error must contain. Objects are named by their path
    /// from the root, and one without a usable name by its index: in 'Gate/[0]/[0]' the outer child
    /// has no name and the inner one's is a number. Faults outside the objects appear as
    /// '(settings)' or '(file)'. A fault inside a template is reported as a chain, from the object
    /// that asked for it to the object at fault.
    /// </summary>
    public static TheoryData<string, string> MalformedScenes => new()
    {
        { """{ "objects": [ { "name": "Gate", "components": [ { "type": "Nope" } ] } ] }""", "object 'Gate': unknown component type 'Nope'" },
        { """{ "objects": [ { "name": "Gate", "components": [ { "type": "Marker", "hp": "lots" } ] } ] }""", "object 'Gate': Marker.hp" },
        { """{ "objects": [ { "name": "Gate", "children": [ { "name": "Bar", "components": [ { "type": "Marker", "speed": 2 } ] } ] } ] }""", "object 'Gate/Bar': Marker has no field 'speed'" },
        { """{ "objects": [ { "name": "Gate", "position": [1, 2] } ] }""", "object 'Gate'" },
        { """{ "objects": [ { "name": "Gate", "colour": 2 } ] }""", "unknown key 'colour'" },
        { """{ "objects": [ { "name": "Gate", "template": "missing/thing" } ] }""", "template 'missing/thing' not found" },
        { """{ "objects": [ { "name": "Gate" } """, "not valid JSON" },
        { """{ "things": [] }""", "\"objects\" array" },
        // Wrong kinds of JSON where the file's shape asks for an object, a list, a text or a flag.
        { """{ "objects": [ { "name": "A" }, 5 ] }""", "object '[1]': an object description must be a JSON object, not a number" },
        { """{ "objects": [ { "name": 7 } ] }""", "object '[0]': \"name\" must be a text, not a number" },
        { """{ "objects": [ { "name": "Gate", "components": { "type": "Marker" } } ] }""", "object 'Gate': \"components\" must be a list, not an object" },
        { """{ "objects": [ { "name": "Gate", "components": [ "Marker" ] } ] }""", "object 'Gate': component [0] must be a JSON object, not a text" },
        { """{ "objects": [ { "name": "Gate", "components": [ { "type": 3 } ] } ] }""", "object 'Gate': component [0] needs a \"type\" text" },
        { """{ "objects": [ { "name": "Gate", "components": [ { "hp": 3 } ] } ] }""", "object 'Gate': component [0] needs a \"type\" text" },
        { """{ "objects": [ { "name": "Gate", "children": { "name": "Bar" } } ] }""", "object 'Gate': \"children\" must be a list, not an object" },
        { """{ "objects": [ { "name": "Gate", "children": [ { "name": "Bar" }, null ] } ] }""", "object 'Gate/[1]': an object description must be a JSON object, not null" },
        { """{ "objects": [ { "name": "Gate", "children": [ { "children": [ { "name": 1 } ] } ] } ] }""", "object 'Gate/[0]/[0]': \"name\" must be a text" },
        { """{ "objects": [ { "name": "Gate", "active": "no" } ] }""", "object 'Gate': \"active\" must be true or false, not a text" },
        { """{ "objects": [ { "name": "Gate", "template": 4 } ] }""", "object 'Gate': \"template\" must be a resource path, not a number" },
        { """{ "objects": [ { "name": "Gate", "tag": 4 } ] }""", "object 'Gate'" },
        { """{ "objects": [ { "name": "Gate", "layer": 1.5 } ] }""", "object 'Gate'" },
        { """{ "objects": [ { "name": "Gate", "scale": "big" } ] }""", "object 'Gate'" },
        { """{ "objects": [ { "name": "Gate", "rotation": [0, "up", 0] } ] }""", "object 'Gate'" },
        { """{ "objects": [ { "name": "Gate", "components": [ { "type": "Marker", "lives": -1 } ] } ] }""", "object 'Gate': Marker.lives: lives cannot be negative" },
        { """{ "objects": [ { "name": "Gate", "components": [ { "type": "Marker", "notes": [1, 2] } ] } ] }""", "object 'Gate': Marker.notes" },
        { """{ "objects": [ { "name": "Gate", "components": [ { "type": "Marker", "offset": [1, 2, 3, 4] } ] } ] }""", "object 'Gate': Marker.offset" },
        { """{ "objects": [ { "name": "Gate", "template": "../outside" } ] }""", "object 'Gate': resource path 'templates/../outside.json' refused" },
        { """{ "objects": [ { "name": "Gate", "template": "broken/list" } ] }""", "object 'Gate': in template 'broken/list': templates/broken/list.json: object '[0]': an object description must be a JSON object, not a list" },
        { """{ "objects": [ { "name": "Gate", "template": "broken/child" } ] }""", "in template 'broken/child': templates/broken/child.json: object 'Wolf/Head': \"active\" must be true or false" },
        { """{ "objects": [ { "name": "Gate", "template": "broken/json" } ] }""", "in template 'broken/json': templates/broken/json.json: object '(file)': not valid JSON" },
        { """{ "objects": [ { "name": "Gate", "template": "broken/outer" } ] }""", "in template 'broken/outer': templates/broken/outer.json: object 'Pack/Leader': in template 'broken/child'" },
        { """{ "settings": 5, "objects": [] }""", "object '(settings)'" },
        { """{ "settings": { "ambient": 5 }, "objects": [] }""", "object '(settings)'" },
        { """{ "settings": { "gravity": "down" }, "objects": [] }""", "object '(settings)'" },
    };

    /// <summary>
    /// The old scene is loaded first so that the failed load has something to damage. The roots
    /// must be just Old afterwards, so the load may neither clear the world early nor leave a
    /// half-built Gate.
    /// </summary>
    [Theory]
    [MemberData(nameof(MalformedScenes))]
    public void A_malformed_scene_names_the_file_and_the_object_and_leaves_the_old_scene(string text, string expected)
    {
        tw.WriteAsset("scenes/ok.json", """{ "objects": [ { "name": "Old" } ] }""");
        tw.World.Scenes.LoadImmediate("ok");
        // The template rows need these files: a list where an object is expected, a child with a
        // number for a flag, a text that breaks off, and a template that uses the faulty child
        // template, for the nested message.
        tw.WriteAsset("templates/broken/list.json", """[ { "name": "Wolf" } ]""");
        tw.WriteAsset("templates/broken/child.json", """{ "name": "Wolf", "children": [ { "name": "Head", "active": 1 } ] }""");
        tw.WriteAsset("templates/broken/json.json", """{ "name": "Wolf", """);
        tw.WriteAsset("templates/broken/outer.json", """{ "name": "Pack", "children": [ { "name": "Leader", "template": "broken/child" } ] }""");
        tw.WriteAsset("scenes/bad.json", text);
        var e = Assert.Throws<SceneFormatException>(() => tw.World.Scenes.LoadImmediate("bad"));
        // The scene file must be named even when the fault lies in a template, as it is the file
        // that was asked for.
        Assert.Contains("scenes/bad.json", e.Message);
        Assert.Contains(expected, e.Message);
        Assert.Equal(new[] { "Old" }, tw.World.Roots.Select(r => r.Name));
    }

    [Fact]
    public void Templates_answer_null_when_missing_and_paths_stay_inside_assets()
    {
        // A missing template is an ordinary answer here, yet a scene that names one fails to load,
        // as the table above shows.
        Assert.Null(tw.World.LoadTemplate("enemy/none"));
        Assert.Throws<AssetPathException>(() => tw.World.LoadTemplate("../../etc/passwd"));
        Assert.Throws<AssetPathException>(() => tw.World.Assets.Resolve("/etc/passwd"));
        // The path starts inside a real folder but climbs above the root, so checking only its
        // beginning would not be enough.
        Assert.Throws<AssetPathException>(() => tw.World.Assets.Resolve("scenes/../../x"));
        // Load normally waits for the end of the frame, but a missing scene must be reported at
        // the call, while the caller can still catch it.
        Assert.Throws<FileNotFoundException>(() => tw.World.Scenes.Load("nowhere"));
    }

    [Fact]
    public void Each_instantiation_is_a_fresh_live_copy()
    {
        tw.WriteAsset("templates/enemy/wolf.json", Wolf);
        var t = tw.World.LoadTemplate("enemy/wolf")!;
        var a = t.Instantiate(new Vector3(1, 0, 0), Quaternion.Identity);
        var b = t.Instantiate(new Vector3(2, 0, 0), Quaternion.Identity);
        // Changing one copy must not reach the other, as it would if both shared a component or
        // wrote back to the template.
        a.GetComponent<Marker>()!.Hp = 5;
        Assert.Equal(30, b.GetComponent<Marker>()!.Hp);
        Assert.NotEqual(a.InstanceId, b.InstanceId);
        Assert.Equal(2f, b.Transform.Position.X);
        // Instantiating must keep the same order as scene loading: hp becomes 30 first, then Awake
        // runs.
        Assert.True(a.GetComponent<Marker>()!.AwokeWithFields);
    }
}
