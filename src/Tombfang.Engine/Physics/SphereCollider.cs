/*
 * Answers ray, sphere-sweep, point and segment queries against a sphere in world space.
 * ComputeWorldShape caches the world centre and radius, and the queries read only that cache, so
 * it must run after a change before they give current results.
 */
using System.Numerics;

namespace Tombfang.Engine.Physics;

/// <summary>A sphere; the radius grows with the largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    internal Vector3 worldCenter;
    internal float worldRadius;

    public Vector3 Center { get => center; set { center = value; MarkShapeDirty(); } }
    public float Radius { get => radius; set { radius = value; MarkShapeDirty(); } }

    private protected override Aabb ComputeWorldShape(in Matrix4x4 m, Quaternion rotation, Vector3 scale)
    {
        worldCenter = Vector3.Transform(center, m);
        var s = Vector3.Abs(scale);
        // A sphere cannot stretch, so the largest axis wins: radius 0.5 at scale (1, -3, 2) gives
        // 1.5.
        worldRadius = MathF.Abs(radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        return Aabb.FromCenter(worldCenter, new Vector3(worldRadius));
    }

    internal override bool RaycastShape(Vector3 o, Vector3 d, float max, out float t, out Vector3 normal)
    {
        normal = default;
        if (!ShapeMath.RaySphere(o, d, worldCenter, worldRadius, out t) || t > max) return false;
        normal = SafeNormal(o + d * t - worldCenter, -d);
        return true;
    }

    /// <summary>
    /// Sweeping a sphere of radius r is the same as casting a ray at this sphere grown by r.
    /// </summary>
    internal override bool SphereCastShape(Vector3 o, Vector3 d, float r, float max, out float t) =>
        ShapeMath.RaySphere(o, d, worldCenter, worldRadius + r, out t) && t <= max;

    internal override void PointContact(Vector3 p, out Vector3 closest, out Vector3 normal, out float distance)
    {
        var off = p - worldCenter;
        float len = off.Length();
        // At the centre no direction exists, so up is used; distance is then -worldRadius. Inside
        // points give negative distances, with closest still on the surface.
        normal = len > 1e-7f ? off / len : Vector3.UnitY;
        closest = worldCenter + normal * worldRadius;
        distance = len - worldRadius;
    }

    internal override void SegmentContact(Vector3 a, Vector3 b, out Vector3 onSegment, out Vector3 closest, out Vector3 normal, out float distance)
    {
        // The segment point nearest the centre has the smallest signed distance, which reduces
        // this to a point query.
        onSegment = ShapeMath.ClosestOnSegment(a, b, worldCenter);
        PointContact(onSegment, out closest, out normal, out distance);
    }
}
