using System.Numerics;
using Tombfang.Engine.Objects;

namespace Tombfang.Engine.Physics;

/// <summary>
/// A shape that ray casts, overlaps, rigid bodies and character controllers meet. It takes its object's
/// tag and layer, lives in the physics world while enabled and active, and follows its object's world
/// pose (position, rotation and scale). Triggers are skipped by the queries unless asked for and never block.
/// </summary>
public abstract class Collider : Component
{
    internal int proxy = -1;
    internal int registryIndex = -1;
    private int syncedVersion = -1;
    private bool shapeDirty = true;
    private PhysicsWorld? physics;
    private Aabb bounds;

    public bool IsTrigger { get; set; }
    public string Tag => GameObject.Tag;
    public int Layer => GameObject.Layer;
    /// <summary>The body on this object or its nearest ancestor, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody { get; internal set; }

    /// <summary>World bounds as of the pose the physics world last saw.</summary>
    public Aabb Bounds
    {
        get
        {
            RefreshPose();
            return bounds;
        }
    }

    protected override void OnEnable()
    {
        physics = World.GetSystem<PhysicsWorld>();
        AttachedRigidbody = GameObject.GetComponentInParent<Rigidbody>();
        physics.Add(this);
    }

    protected override void OnDisable() => physics?.Remove(this);

    /// <summary>Subclasses call this when a shape field changes, so the next query sees it.</summary>
    protected void MarkShapeDirty()
    {
        shapeDirty = true;
        physics?.MarkShapesDirty();
    }

    /// <summary>
    /// Recomputes the world shape when the transform or a field changed, and moves the broad-phase leaf
    /// with it, whoever asks first; true when it did.
    /// </summary>
    internal bool RefreshPose()
    {
        var t = Transform;
        if (!shapeDirty && t.Version == syncedVersion) return false;
        var m = t.LocalToWorld;
        syncedVersion = t.Version;
        shapeDirty = false;
        bounds = ComputeWorldShape(m, t.Rotation, t.LossyScale);
        if (proxy >= 0) physics?.MoveProxy(this);
        return true;
    }

    /// <summary>Caches the world-space shape and answers its bounds.</summary>
    private protected abstract Aabb ComputeWorldShape(in Matrix4x4 localToWorld, Quaternion rotation, Vector3 scale);

    /// <summary>First entry of a unit-direction ray into the shape; a ray starting inside answers false.</summary>
    internal abstract bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal);

    /// <summary>Distance a sphere travels along the unit direction until it touches; false when it misses or starts touching.</summary>
    internal abstract bool SphereCastShape(Vector3 origin, Vector3 direction, float radius, float maxDistance, out float distance);

    /// <summary>
    /// The surface point nearest <paramref name="p"/>, the outward normal there (towards p) and the signed
    /// distance (negative inside a solid shape).
    /// </summary>
    internal abstract void PointContact(Vector3 p, out Vector3 closest, out Vector3 normal, out float distance);

    /// <summary>
    /// The nearest pair between segment a-b and the shape. Signed distance to a convex shape is convex
    /// along the segment, so a golden-section search finds it; exact shapes override.
    /// </summary>
    internal virtual void SegmentContact(Vector3 a, Vector3 b, out Vector3 onSegment, out Vector3 closest, out Vector3 normal, out float distance)
    {
        const float phi = 0.618034f;
        float lo = 0f, hi = 1f;
        float x1 = hi - phi * (hi - lo), x2 = lo + phi * (hi - lo);
        float f1 = SignedDistance(Vector3.Lerp(a, b, x1)), f2 = SignedDistance(Vector3.Lerp(a, b, x2));
        for (int i = 0; i < 18; i++)
        {
            if (f1 < f2) { hi = x2; x2 = x1; f2 = f1; x1 = hi - phi * (hi - lo); f1 = SignedDistance(Vector3.Lerp(a, b, x1)); }
            else { lo = x1; x1 = x2; f1 = f2; x2 = lo + phi * (hi - lo); f2 = SignedDistance(Vector3.Lerp(a, b, x2)); }
        }
        float s = (lo + hi) * 0.5f;
        // The ends are where a flat face meets the segment most often; check them exactly.
        float fa = SignedDistance(a), fb = SignedDistance(b), fs = SignedDistance(Vector3.Lerp(a, b, s));
        if (fa <= fs && fa <= fb) s = 0f; else if (fb <= fs) s = 1f;
        onSegment = Vector3.Lerp(a, b, s);
        PointContact(onSegment, out closest, out normal, out distance);
    }

    private float SignedDistance(Vector3 p)
    {
        PointContact(p, out _, out _, out float d);
        return d;
    }

    /// <summary>The point of the shape nearest <paramref name="position"/> (the position itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        RefreshPose();
        PointContact(position, out var closest, out _, out float d);
        return d < 0 ? position : closest;
    }

    internal static Vector3 SafeNormal(Vector3 v, Vector3 fallback)
    {
        float len = v.Length();
        return len > 1e-7f ? v / len : fallback;
    }
}
