using Tombfang.Engine.Timing;

namespace Tombfang.Engine.Objects;

/// <summary>
/// Behaviour attached to a game object. The world calls the hooks in this order: Awake (when added),
/// OnEnable, Start (before the first Update), then each frame FixedUpdate (per fixed step), Update,
/// LateUpdate; OnDisable when disabled or deactivated; OnDestroy at the end of the frame it is destroyed.
/// Only overridden per-frame hooks are called, so idle components cost nothing.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    internal bool awoken, started, enabledCalled, destroyed;
    internal int updateSlot = -1, fixedSlot = -1, lateSlot = -1;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public GameWorld World => GameObject.World;

    /// <summary>False once the component or its object has been destroyed.</summary>
    public bool Exists => !destroyed && GameObject != null && !GameObject.IsDestroyed;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            // A scene file sets it before the component is attached; the world reads it when it attaches.
            if (GameObject is { } owner) owner.World.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !destroyed && GameObject.ActiveInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>Called after the fields were set from a scene or template file, before Awake.</summary>
    protected virtual void OnLoaded() { }

    // The world calls the hooks through these, so subclasses anywhere override plain protected members.
    internal void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunStart() => Start();
    internal void RunUpdate() => Update();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunOnDisable() => OnDisable();
    internal void RunOnDestroy() => OnDestroy();
    internal void RunOnLoaded() => OnLoaded();

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    /// <summary>Starts a timed routine owned by this component; it ends when the component is destroyed.</summary>
    public Routine StartRoutine(IEnumerator<RoutineWait> body) => World.Routines.Start(body, this);

    /// <summary>Runs <paramref name="action"/> now and then every <paramref name="interval"/> seconds.</summary>
    public Routine Repeat(float interval, Action action) => World.Routines.Repeat(interval, action, this);

    public void StopRoutines() => World.Routines.CancelOwnedBy(this);

    public override string ToString() => $"{GetType().Name} on '{GameObject?.Name}'";
}
