using System.Numerics;
using Tombfang.Engine.Objects;

namespace Tombfang.Engine.Physics;

/// <summary>
/// Every live collider of one world in a dynamic bounding-volume tree, the queries over them, and the
/// rigid-body step. Poses are synced lazily: a query first refreshes the colliders whose transform
/// changed since the last one (nothing at all when no transform changed), so it always sees where
/// things stand now. Main thread only; queries are not re-entrant.
/// </summary>
public sealed partial class PhysicsWorld : IWorldSystem
{
    /// <summary>Fat-box margin: a collider moving less than this stays in its leaf.</summary>
    private const float Margin = 0.2f;

    private readonly AabbTree tree = new();
    private readonly List<Collider> colliders = new();
    private long syncedStamp = -1;
    private bool shapesDirty = true;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);
    public GameWorld World { get; private set; } = null!;
    public int ColliderCount => colliders.Count;

    public void Attach(GameWorld world) => World = world;

    public void FixedStep(float dt) => StepBodies(dt);

    internal void Add(Collider c)
    {
        if (c.registryIndex >= 0) return;
        c.RefreshPose();
        c.proxy = tree.Insert(c.Bounds.Expanded(Margin), c);
        c.registryIndex = colliders.Count;
        colliders.Add(c);
    }

    internal void Remove(Collider c)
    {
        int i = c.registryIndex;
        if (i < 0) return;
        tree.Remove(c.proxy);
        int last = colliders.Count - 1;
        colliders[i] = colliders[last];
        colliders[i].registryIndex = i;
        colliders.RemoveAt(last);
        c.registryIndex = -1;
        c.proxy = -1;
    }

    internal void MarkShapesDirty() => shapesDirty = true;

    /// <summary>Brings the broad phase up to date with every moved collider; queries call it themselves.</summary>
    public void SyncTransforms()
    {
        long stamp = Transform.ChangeStamp;
        if (stamp == syncedStamp && !shapesDirty) return;
        syncedStamp = stamp;
        shapesDirty = false;
        for (int i = 0; i < colliders.Count; i++) colliders[i].RefreshPose();
    }

    internal void MoveProxy(Collider c) => tree.Update(c.proxy, c.Bounds, Margin);

    /// <summary>Re-reads which body each collider belongs to after a body came or went.</summary>
    internal void RefreshAttachedBodies(GameObject root)
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            for (var t = c.Transform; t != null; t = t.Parent)
                if (t.GameObject == root)
                {
                    c.AttachedRigidbody = c.GameObject.GetComponentInParent<Rigidbody>();
                    break;
                }
        }
    }

    private static bool Accepts(Collider c, int layerMask, bool hitTriggers) =>
        (hitTriggers || !c.IsTrigger) && Layers.Contains(layerMask, c.Layer);
}
