/*
 * Pins down when component hooks run and when destruction takes effect. Small private components
 * either write their hook names to a shared log or count their updates, while the tests create
 * objects, step the world and compare the outcome. Creation and activation act at once, whereas
 * destruction waits for a step, so the tests check on both sides of one.
 */
using Tombfang.Engine.Objects;
using Tombfang.Engine.Tests.Fixtures;

namespace Tombfang.Engine.Tests.Objects;

[Collection(StaticsCollection.Name)]
public sealed class LifecycleTests : IDisposable
{
    private readonly TestWorld tw = new();
    /// <summary>
    /// Static so that the nested Recorder can reach it without a reference to the test. xUnit
    /// constructs the class anew for each test, and the constructor empties the list left by the
    /// one before.
    /// </summary>
    private static readonly List<string> Log = new();

    public LifecycleTests() => Log.Clear();
    public void Dispose() => tw.Dispose();

    private sealed class Recorder : Component
    {
        /// <summary>
        /// On an active object Awake has already run when AddComponent returns, so it logs the
        /// default "r". A new Id shows up in Awake just where activation is held back, as in the
        /// inactive parent test.
        /// </summary>
        public string Id = "r";
        protected override void Awake() => Log.Add(Id + ".Awake");
        protected override void OnEnable() => Log.Add(Id + ".OnEnable");
        protected override void Start() => Log.Add(Id + ".Start");
        protected override void FixedUpdate() => Log.Add(Id + ".Fixed");
        protected override void Update() => Log.Add(Id + ".Update");
        protected override void LateUpdate() => Log.Add(Id + ".Late");
        protected override void OnDisable() => Log.Add(Id + ".OnDisable");
        protected override void OnDestroy() => Log.Add(Id + ".OnDestroy");
    }

    private sealed class Counter : Component
    {
        public int Updates;
        protected override void Update() => Updates++;
    }

    [Fact]
    public void Hooks_run_in_engine_order_across_a_life()
    {
        var go = new GameObject("a", tw.World);
        go.AddComponent<Recorder>();
        // No step has run yet: both hooks fire inside AddComponent, while Start waits for the
        // first step.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, Log);
        Log.Clear();

        tw.World.Step(0.02f); // exactly one fixed step
        Assert.Equal(new[] { "r.Start", "r.Fixed", "r.Update", "r.Late" }, Log);
        Log.Clear();

        go.SetActive(false);
        go.SetActive(true);
        GameObject.Destroy(go);
        Assert.False(go.IsDestroyed); // deferred
        tw.World.Step(0.01f);           // no fixed step this frame
        // The first pair comes from the two SetActive calls, without a second Awake or Start.
        // Update and Late still run after Destroy, because the object lives out the frame and is
        // torn down at its end.
        Assert.Equal(new[] { "r.OnDisable", "r.OnEnable", "r.Update", "r.Late", "r.OnDisable", "r.OnDestroy" }, Log);
        Assert.True(go.IsDestroyed);
        Assert.False(GameObject.IsAlive(go));
        Assert.DoesNotContain(go, tw.World.Roots);
    }

    [Fact]
    public void Inactive_parent_holds_back_awake_and_updates_of_children()
    {
        var parent = new GameObject("p", tw.World);
        parent.SetActive(false);
        var child = new GameObject("c", tw.World);
        // The parent must be set before the component is added; on a still active root, Awake
        // would run at once and the log would not stay empty.
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Recorder>().Id = "c";
        tw.World.Step(1 / 60f);
        Assert.Empty(Log);

        parent.SetActive(true);
        tw.World.Step(1 / 60f);
        // Fixed entries are left out because a 1/60 s frame is shorter than the 0.02 s fixed step,
        // so a frame need not contain one.
        Assert.Equal(new[] { "c.Awake", "c.OnEnable", "c.Start", "c.Update", "c.Late" }, Log.Where(l => !l.EndsWith(".Fixed", StringComparison.Ordinal)));
    }

    [Fact]
    public void Destroy_after_delay_waits_for_game_time_and_destroys_children()
    {
        var parent = new GameObject("p", tw.World);
        var child = new GameObject("c", tw.World);
        child.Transform.SetParent(parent.Transform);
        GameObject.Destroy(parent, 0.5f);
        // At 60 frames a second, 29 frames make 0.483 s and the 30th reaches the delay of 0.5 s.
        tw.Host.Step(29);
        Assert.True(GameObject.IsAlive(parent));
        tw.Host.Step(1);
        Assert.False(GameObject.IsAlive(parent));
        Assert.False(GameObject.IsAlive(child));
    }

    [Fact]
    public void Removing_a_component_mid_frame_does_not_skip_its_neighbours()
    {
        var go = new GameObject("a", tw.World);
        var first = go.AddComponent<Counter>();
        var killer = go.AddComponent<Killer>();
        var last = go.AddComponent<Counter>();
        killer.Victim = first;
        // Updates run in the order the components were added. If the removal in frame 1 shifted
        // the list under the loop, the last counter would miss its turn and end at 1 instead of 2.
        tw.Host.Step(2);
        Assert.Equal(1, first.Updates);  // ran in frame 1 before its removal
        Assert.Equal(2, last.Updates);
        // The expression gives null when the lookup still finds this killer and the killer
        // otherwise, so the assertion passes only while the killer is attached.
        Assert.Null(go.GetComponent<Killer>() is { } k && k == killer ? null : killer);
    }

    private sealed class Killer : Component
    {
        public Component? Victim;
        /// <summary>
        /// Clearing Victim makes this a single removal, in the first frame that has one set.
        /// </summary>
        protected override void Update() { if (Victim != null) { GameObject.Destroy(Victim); Victim = null; } }
    }

    [Fact]
    public void Destroy_children_and_component_lookups_follow_the_hierarchy()
    {
        var root = new GameObject("root", tw.World);
        var mid = new GameObject("mid", tw.World);
        var leaf = new GameObject("leaf", tw.World);
        mid.Transform.SetParent(root.Transform);
        leaf.Transform.SetParent(mid.Transform);
        var counter = mid.AddComponent<Counter>();

        // The leaf has no Counter of its own, so the search has to climb to mid; from root it has
        // to go down to the same one.
        Assert.Same(counter, leaf.GetComponentInParent<Counter>());
        Assert.Same(counter, root.GetComponentInChildren<Counter>());
        Assert.Same(mid.Transform, root.Transform.Find("mid"));
        Assert.Same(leaf.Transform, root.Transform.Find("mid/leaf"));
        Assert.Same(root.Transform, leaf.Transform.Root);

        root.DestroyChildren();
        tw.Host.Step();
        Assert.True(GameObject.IsAlive(root));
        Assert.False(GameObject.IsAlive(leaf));
        Assert.Equal(0, root.Transform.ChildCount);
    }

    [Fact]
    public void Instance_ids_are_unique()
    {
        var ids = Enumerable.Range(0, 50).Select(i => new GameObject("o" + i, tw.World).InstanceId).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
    }
}
