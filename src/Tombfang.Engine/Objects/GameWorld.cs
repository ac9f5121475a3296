/*
 * Runs the world's frame loop over components and systems. A host calls Step, which makes this
 * world Current, asks GameTime how many fixed steps are due, then walks the three hook lists and
 * the systems in phase order. Refresh adds and removes components on those lists as they go live
 * or stop, and queues unstarted ones in pendingStart. Component hooks run through Call, so one
 * failure is counted and logged without ending the frame, unless ThrowOnError is set. Destroy
 * requests collect in queues that EndOfFrame drains once the frame's hooks are done.
 */
using Tombfang.Engine.Scenes;
using Tombfang.Engine.Services;
using Tombfang.Engine.Timing;

namespace Tombfang.Engine.Objects;

/// <summary>
/// Owns every live object and steps them. One frame: pending Starts, fixed steps (FixedUpdate, then
/// systems), Update, systems, routines, LateUpdate, systems, due destroys, scene loads.
/// </summary>
public sealed partial class GameWorld
{
    private readonly List<GameObject> roots = new();
    private readonly List<Component> pendingStart = new();
    private readonly List<GameObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    /// <summary>
    /// At is a moment on the Time.Time clock, not a remaining delay: a delay of 0.5 asked for at
    /// time 2 is stored as 2.5.
    /// </summary>
    private readonly List<(double At, GameObject Obj)> delayedDestroys = new();
    private readonly List<IWorldSystem> systems = new();
    private readonly Dictionary<Type, IWorldSystem> systemsByType = new();
    /// <summary>
    /// Each list reads and writes a component's slot through its own field, so one component can be
    /// on all three lists at once.
    /// </summary>
    private readonly ComponentList updates = new(c => c.updateSlot, (c, s) => c.updateSlot = s);
    private readonly ComponentList fixedUpdates = new(c => c.fixedSlot, (c, s) => c.fixedSlot = s);
    private readonly ComponentList lateUpdates = new(c => c.lateSlot, (c, s) => c.lateSlot = s);

    public GameWorld(AssetLibrary? assets = null)
    {
        Time = new GameTime();
        Routines = new RoutineScheduler(Time, ReportError);
        Assets = assets ?? AssetLibrary.Default;
        Scenes = new SceneDirector(this);
        // Only fills an empty Current, so a second world does not displace the first; Step
        // switches Current for the length of a frame.
        Current ??= this;
    }

    /// <summary>The world the host steps; new objects go here unless told otherwise.</summary>
    public static GameWorld? Current { get; set; }

    public GameTime Time { get; }
    public RoutineScheduler Routines { get; }
    public AssetLibrary Assets { get; }
    public SceneDirector Scenes { get; }
    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>Tests set this so that a failing hook fails the test instead of being logged.</summary>
    public bool ThrowOnError { get; set; }
    public int ErrorCount { get; private set; }

    public T GetSystem<T>() where T : class, IWorldSystem, new()
    {
        // The lookup is by exact concrete type, because AddSystem files a system under its runtime
        // type; asking FindSystem for an interface or base type finds nothing.
        if (systemsByType.TryGetValue(typeof(T), out var s)) return (T)s;
        var sys = new T();
        AddSystem(sys);
        return sys;
    }

    public T? FindSystem<T>() where T : class, IWorldSystem => systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void AddSystem(IWorldSystem system)
    {
        // Registered before Attach runs, so an Attach that asks the world for this same type gets
        // this instance instead of creating another.
        systemsByType[system.GetType()] = system;
        systems.Add(system);
        system.Attach(this);
    }

    /// <summary>Advances the world by one frame of <paramref name="seconds"/> real time.</summary>
    public void Step(float seconds)
    {
        // Kept so that stepping one world inside or beside another hands Current back afterwards;
        // if there was none, this world stays Current.
        var previous = Current;
        Current = this;
        try
        {
            int steps = Time.BeginFrame(seconds);
            RunPendingStarts();
            for (int s = 0; s < steps; s++) FixedStep();
            // Run a second time because fixed steps can bring components to life; those get their
            // Start before this frame's Update.
            RunPendingStarts();
            float dt = Time.DeltaTime;
            for (int i = 0; i < updates.Count; i++)
            {
                var c = updates[i];
                // A slot can be null, and a component enabled during this loop has not had its
                // Start yet, so it is passed over until a later frame.
                if (c != null && c.started) Call(c, static x => x.RunUpdate());
            }
            for (int i = 0; i < systems.Count; i++) systems[i].Update(dt);
            Routines.Tick();
            for (int i = 0; i < lateUpdates.Count; i++)
            {
                var c = lateUpdates[i];
                if (c != null && c.started) Call(c, static x => x.RunLateUpdate());
            }
            for (int i = 0; i < systems.Count; i++) systems[i].LateUpdate(dt);
            EndOfFrame();
        }
        finally { Current = previous ?? this; }
    }

    private void FixedStep()
    {
        Time.InFixedStep = true;
        try
        {
            for (int i = 0; i < fixedUpdates.Count; i++)
            {
                var c = fixedUpdates[i];
                if (c != null && c.started) Call(c, static x => x.RunFixedUpdate());
            }
            // Systems get the step scaled by game speed: a fixed step of 0.02 at a time scale of
            // 0.5 arrives as 0.01.
            float fdt = Time.FixedDeltaTime * Time.TimeScale;
            for (int i = 0; i < systems.Count; i++) systems[i].FixedStep(fdt);
        }
        finally { Time.InFixedStep = false; }
        Time.AdvanceFixed();
    }

    /// <summary>
    /// Count is read again on each turn, so components enabled by a Start hook are started in the
    /// same pass. Inactive ones stay in the list and wait.
    /// </summary>
    private void RunPendingStarts()
    {
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            if (c.started || !c.IsActiveAndEnabled) continue;
            // Set before the call, so a Start that throws is not retried, and a component queued
            // twice by being disabled and enabled again starts once.
            c.started = true;
            Call(c, static x => x.RunStart());
        }
        pendingStart.RemoveAll(static c => c.started || c.destroyed);
    }

    private void EndOfFrame()
    {
        // Walked backwards so that RemoveAt does not shift entries still to be checked.
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            // The small tolerance keeps rounding in the stored sum from putting a due destroy off
            // by a frame.
            if (delayedDestroys[i].At > Time.Time + 1e-9) continue;
            var obj = delayedDestroys[i].Obj;
            delayedDestroys.RemoveAt(i);
            if (!obj.IsDestroyed) QueueDestroy(obj);
        }
        // Destroying may queue more (OnDestroy destroying others): drain until quiet.
        while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
        {
            // Both loops re-read Count, so an entry that a hook appends to the queue being walked
            // is handled before Clear drops it.
            for (int i = 0; i < componentDestroyQueue.Count; i++) DestroyComponentNow(componentDestroyQueue[i]);
            componentDestroyQueue.Clear();
            for (int i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
            destroyQueue.Clear();
        }
        Scenes.EndOfFrame();
        updates.Compact();
        fixedUpdates.Compact();
        lateUpdates.Compact();
    }

    internal void NotifySystemsSceneUnloaded()
    {
        for (int i = 0; i < systems.Count; i++) systems[i].SceneUnloaded();
    }

    internal void Call(Component c, Action<Component> hook)
    {
        // The filter lets the exception pass untouched when ThrowOnError is set, so a test sees
        // the hook's own exception.
        try { hook(c); }
        catch (Exception e) when (!ThrowOnError) { ReportError(e, c.ToString()); }
    }

    /// <summary>
    /// Also handed to the routine scheduler, which is how the throwing branch is reached; Call
    /// comes here only when ThrowOnError is off.
    /// </summary>
    private void ReportError(Exception e, string where)
    {
        ErrorCount++;
        if (ThrowOnError) throw new InvalidOperationException($"error in {where}", e);
        try { Platform.Log.Error(e, where); }
        catch (InvalidOperationException) { Console.Error.WriteLine($"{where}: {e}"); }
    }
}
