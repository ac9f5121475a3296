/*
 * Treats a capsule as a core segment, worldA to worldB, with a radius around it, so each query
 * reduces to a ray or distance test against that segment. ComputeWorldShape caches the segment and
 * radius in world space, and the queries need that cache to be current. CharacterController
 * derives from this class and sweeps the same cached segment.
 */
using System.Numerics;

namespace Tombfang.Engine.Physics;

/// <summary>A capsule standing along the object's Y axis; height is end to end, caps included.</summary>
public class CapsuleCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f, height = 2f;
    internal Vector3 worldA, worldB;
    internal float worldRadius;

    public Vector3 Center { get => center; set { center = value; MarkShapeDirty(); } }
    public float Radius { get => radius; set { radius = value; MarkShapeDirty(); } }
    public float Height { get => height; set { height = value; MarkShapeDirty(); } }

    private protected override Aabb ComputeWorldShape(in Matrix4x4 m, Quaternion rotation, Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        // The cross-section stays round under uneven scale by taking the larger of X and Z; Y
        // scale stretches only the height.
        worldRadius = MathF.Abs(radius) * MathF.Max(s.X, s.Z);
        // Half the core's length, with the caps taken off: radius 0.5 and height 2 give 0.5. A
        // height below twice the radius gives 0, leaving a sphere with worldA equal to worldB.
        float half = MathF.Max(0f, MathF.Abs(height) * s.Y * 0.5f - worldRadius);
        var c = Vector3.Transform(center, m);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        worldA = c - up * half;
        worldB = c + up * half;
        var r = new Vector3(worldRadius);
        return new Aabb(Vector3.Min(worldA, worldB) - r, Vector3.Max(worldA, worldB) + r);
    }

    internal override bool RaycastShape(Vector3 o, Vector3 d, float max, out float t, out Vector3 normal)
    {
        normal = default;
        if (!ShapeMath.RayCapsule(o, d, worldA, worldB, worldRadius, out t) || t > max) return false;
        var p = o + d * t;
        // The normal points from the nearest core point to the hit, which suits both the side and
        // the caps.
        normal = SafeNormal(p - ShapeMath.ClosestOnSegment(worldA, worldB, p), -d);
        return true;
    }

    /// <summary>
    /// A sphere of radius r touches the capsule just when its centre is worldRadius + r from the
    /// core, so the cast becomes a ray against a fatter capsule.
    /// </summary>
    internal override bool SphereCastShape(Vector3 o, Vector3 d, float r, float max, out float t) =>
        ShapeMath.RayCapsule(o, d, worldA, worldB, worldRadius + r, out t) && t <= max;

    internal override void PointContact(Vector3 p, out Vector3 closest, out Vector3 normal, out float distance)
    {
        var core = ShapeMath.ClosestOnSegment(worldA, worldB, p);
        var off = p - core;
        float len = off.Length();
        // A point on the core has no direction away from it, so up is used to avoid dividing by
        // zero.
        normal = len > 1e-7f ? off / len : Vector3.UnitY;
        closest = core + normal * worldRadius;
        distance = len - worldRadius;
    }

    /// <summary>
    /// Solves segment against segment directly, replacing the base class's iterative search. The
    /// distance is negative once the segment is inside the capsule.
    /// </summary>
    internal override void SegmentContact(Vector3 a, Vector3 b, out Vector3 onSegment, out Vector3 closest, out Vector3 normal, out float distance)
    {
        ShapeMath.ClosestSegmentSegment(a, b, worldA, worldB, out onSegment, out var core);
        var off = onSegment - core;
        float len = off.Length();
        normal = len > 1e-7f ? off / len : Vector3.UnitY;
        closest = core + normal * worldRadius;
        distance = len - worldRadius;
    }
}
