namespace Tombfang.Engine.Objects;

/// <summary>
/// A named thing in the world: a transform, components, a tag and a layer. Destroying is deferred
/// to the end of the frame; after that <see cref="IsDestroyed"/> is true and <see cref="IsAlive(GameObject)"/> false.
/// </summary>
public sealed class GameObject
{
    private static int nextInstanceId;
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    public GameObject(string name = "GameObject", GameWorld? world = null)
    {
        Name = name;
        World = world ?? GameWorld.Current ?? throw new InvalidOperationException("no world to create objects in");
        InstanceId = Interlocked.Increment(ref nextInstanceId);
        Transform = new Transform(this);
        World.AddRoot(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public int InstanceId { get; }
    public GameWorld World { get; }
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => components;

    /// <summary>Marked objects stay in the world when a new scene loads.</summary>
    public bool DontDestroyOnLoad { get; set; }
    /// <summary>The scene file the object came from, or null for objects made at run time.</summary>
    public string? SceneName { get; internal set; }

    public bool IsDestroyed { get; internal set; }
    internal bool DestroyPending { get; set; }

    /// <summary>The "does it still exist" test the game uses on references it keeps.</summary>
    public static bool IsAlive(GameObject? obj) => obj != null && !obj.IsDestroyed;
    public static bool IsAlive(Component? c) => c != null && c.Exists;

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Transform.Parent == null || Transform.Parent.GameObject.ActiveInHierarchy);

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        if (wasActive != ActiveInHierarchy) World.OnHierarchyActiveChanged(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (component.GameObject != null) throw new InvalidOperationException($"{component} is already attached");
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' was destroyed");
        component.GameObject = this;
        components.Add(component);
        World.OnComponentAdded(component);
        return component;
    }

    /// <summary>Adds a component without running its hooks yet; the loader sets fields first.</summary>
    internal void AttachLoading(Component component)
    {
        component.GameObject = this;
        components.Add(component);
    }

    internal void RemoveComponentEntry(Component c) => components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) return t;
        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) into.Add(t);
    }

    /// <summary>This object's component, or the nearest ancestor's.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>This object's component, or the first found depth-first among its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var c = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (c != null) return c;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(into);
        foreach (var child in Transform.Children) child.GameObject.GetComponentsInChildren(into, includeInactive);
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Destroys at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(GameObject? obj, float delay = 0f)
    {
        if (obj == null || obj.IsDestroyed) return;
        obj.World.Destroy(obj, delay);
    }

    public static void Destroy(Component? component)
    {
        if (component == null || !component.Exists) return;
        component.World.DestroyComponent(component);
    }

    public void DestroyChildren()
    {
        foreach (var child in Transform.Children) Destroy(child.GameObject);
    }

    internal void OnParentChanged() => World.OnParentChanged(this);

    public override string ToString() => $"GameObject '{Name}' #{InstanceId}";
}
