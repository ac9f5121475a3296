namespace Tombfang.Engine.Objects;

/// <summary>Bringing components to life and to their end as objects are added, toggled and destroyed.</summary>
public sealed partial class GameWorld
{
    internal void AddRoot(GameObject obj) => roots.Add(obj);

    internal void OnParentChanged(GameObject obj)
    {
        bool isRoot = obj.Transform.Parent == null;
        int at = roots.IndexOf(obj);
        if (isRoot && at < 0) roots.Add(obj);
        else if (!isRoot && at >= 0) roots.RemoveAt(at);
        OnHierarchyActiveChanged(obj);
    }

    internal void OnComponentAdded(Component c)
    {
        if (!c.GameObject.ActiveInHierarchy) return;
        Awaken(c);
        Refresh(c);
    }

    /// <summary>Runs Awake then OnEnable for a component the loader attached with its fields set.</summary>
    internal void BringToLife(GameObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++) Awaken(comps[i]);
        for (int i = 0; i < comps.Count; i++) Refresh(comps[i]);
        foreach (var child in obj.Transform.Children) BringToLife(child.GameObject);
    }

    internal void RefreshEnabled(Component c)
    {
        if (c.GameObject.ActiveInHierarchy) Awaken(c);
        Refresh(c);
    }

    internal void OnHierarchyActiveChanged(GameObject obj)
    {
        bool active = obj.ActiveInHierarchy;
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (active) Awaken(comps[i]);
            Refresh(comps[i]);
        }
        // By index: the children are a read-only list, and a foreach over it would box an enumerator
        // each time pooled effects are shown or hidden.
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) OnHierarchyActiveChanged(children[i].GameObject);
    }

    private void Awaken(Component c)
    {
        if (c.awoken || c.destroyed) return;
        c.awoken = true;
        Call(c, static x => x.RunAwake());
    }

    /// <summary>Matches a component's enabled hooks and call lists to whether it is live now.</summary>
    private void Refresh(Component c)
    {
        bool live = c.IsActiveAndEnabled && c.awoken;
        if (live == c.enabledCalled) return;
        c.enabledCalled = live;
        if (live)
        {
            var hooks = HookTable.For(c.GetType());
            if ((hooks & HookTable.Hooks.Update) != 0) updates.Add(c);
            if ((hooks & HookTable.Hooks.Fixed) != 0) fixedUpdates.Add(c);
            if ((hooks & HookTable.Hooks.Late) != 0) lateUpdates.Add(c);
            if (!c.started) pendingStart.Add(c);
            Call(c, static x => x.RunOnEnable());
        }
        else
        {
            updates.Remove(c);
            fixedUpdates.Remove(c);
            lateUpdates.Remove(c);
            Call(c, static x => x.RunOnDisable());
        }
    }

    internal void Destroy(GameObject obj, float delay)
    {
        if (delay > 0f) { delayedDestroys.Add((Time.Time + delay, obj)); return; }
        QueueDestroy(obj);
    }

    private void QueueDestroy(GameObject obj)
    {
        if (obj.DestroyPending || obj.IsDestroyed) return;
        obj.DestroyPending = true;
        destroyQueue.Add(obj);
    }

    internal void DestroyComponent(Component c)
    {
        if (!componentDestroyQueue.Contains(c)) componentDestroyQueue.Add(c);
    }

    /// <summary>Destroys at once: used at the end of a frame and when a scene is unloaded.</summary>
    internal void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        obj.Transform.Parent?.DetachChild(obj.Transform);
        if (obj.Transform.Parent == null) roots.Remove(obj);
        TearDown(obj);
    }

    /// <summary>Removes what a failed build left behind, so a bad file leaves no half-made objects.</summary>
    internal void DestroyRootsNotIn(HashSet<GameObject> keep)
    {
        for (int i = roots.Count - 1; i >= 0; i--)
            if (!keep.Contains(roots[i])) DestroyNow(roots[i]);
    }

    private void TearDown(GameObject obj)
    {
        // Children go first so that a parent's OnDestroy still sees a consistent, emptied subtree.
        var children = obj.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--) TearDown(children[i].GameObject);
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++) EndComponent(comps[i]);
        obj.IsDestroyed = true;
        Routines.CancelOwnedBy(obj);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.destroyed) return;
        EndComponent(c);
        c.GameObject.RemoveComponentEntry(c);
    }

    private void EndComponent(Component c)
    {
        if (c.destroyed) return;
        if (c.enabledCalled)
        {
            c.enabledCalled = false;
            updates.Remove(c); fixedUpdates.Remove(c); lateUpdates.Remove(c);
            Call(c, static x => x.RunOnDisable());
        }
        c.destroyed = true;
        if (c.awoken) Call(c, static x => x.RunOnDestroy());
        Routines.CancelOwnedBy(c);
    }
}
