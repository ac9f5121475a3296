/*
 * Answers ray, sphere-cast and nearest-point queries against a box that may be turned and scaled.
 * ComputeWorldShape caches the world centre, half sizes and rotation, and the queries read only
 * that cache, so the pose must be refreshed before they run. SphereCastShape and PointContact turn
 * their input into box axes with the inverse rotation, where the box is axis-aligned about zero.
 */
using System.Numerics;

namespace Tombfang.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/> in the object's own axes.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center, size = Vector3.One;
    internal Vector3 worldCenter, half;
    internal Quaternion rotation = Quaternion.Identity, inverse = Quaternion.Identity;

    public Vector3 Center { get => center; set { center = value; MarkShapeDirty(); } }
    public Vector3 Size { get => size; set { size = value; MarkShapeDirty(); } }

    private protected override Aabb ComputeWorldShape(in Matrix4x4 m, Quaternion rot, Vector3 scale)
    {
        worldCenter = Vector3.Transform(center, m);
        // Abs keeps the half sizes non-negative under a negative size or mirrored scale, as the
        // Clamp in PointContact needs its low bound below its high one.
        half = Vector3.Abs(size * scale) * 0.5f;
        rotation = rot;
        // The conjugate equals the inverse only for a unit quaternion.
        inverse = Quaternion.Conjugate(rot);
        var r = Matrix4x4.CreateFromQuaternion(rot);
        // Rows of r are the box's axes in world space, so each world extent sums the half sizes
        // weighted by one column. A box with halves of 1 turned 45 degrees about Y reaches 1.414
        // along X and Z.
        var ext = new Vector3(
            MathF.Abs(r.M11) * half.X + MathF.Abs(r.M21) * half.Y + MathF.Abs(r.M31) * half.Z,
            MathF.Abs(r.M12) * half.X + MathF.Abs(r.M22) * half.Y + MathF.Abs(r.M32) * half.Z,
            MathF.Abs(r.M13) * half.X + MathF.Abs(r.M23) * half.Y + MathF.Abs(r.M33) * half.Z);
        return Aabb.FromCenter(worldCenter, ext);
    }

    internal override bool RaycastShape(Vector3 o, Vector3 d, float max, out float t, out Vector3 normal) =>
        ShapeMath.RayBox(o, d, worldCenter, rotation, half, out t, out normal) && t <= max;

    internal override bool SphereCastShape(Vector3 o, Vector3 d, float r, float max, out float t)
    {
        t = 0;
        PointContact(o, out _, out _, out float startGap);
        if (startGap <= r) return false; // already touching
        // Hit the box grown by r, then round off its edges and corners (Ericson 5.5.7).
        if (!ShapeMath.RayBox(o, d, worldCenter, rotation, half + new Vector3(r), out t, out _) || t > max) return false;
        var lo = Vector3.Transform(o - worldCenter, inverse);
        var ld = Vector3.Transform(d, inverse);
        var p = lo + ld * t;
        int outside = 0, count = 0;
        for (int i = 0; i < 3; i++)
            if (MathF.Abs(ShapeMath.Get(p, i)) > ShapeMath.Get(half, i)) { outside |= 1 << i; count++; }
        // With at most one axis outside, the entry point is on a flat part of the grown box,
        // exactly r from the real face, so t stands.
        if (count <= 1) return true;
        // For half (1, 1, 1) and p (1.2, -1.3, 0) the corner is (1, -1, 1) and X and Y are
        // outside, so only the edge from there to (1, -1, -1) is tested.
        var corner = new Vector3(Sign(p.X) * half.X, Sign(p.Y) * half.Y, Sign(p.Z) * half.Z);
        // Stays at float.MaxValue when the ray slips past the rounded edges, which turns the grown
        // box's hit into a miss.
        float best = float.MaxValue;
        for (int axis = 0; axis < 3; axis++)
        {
            // With two axes outside, only the edge along the third counts; at a corner, all three edges.
            if (count == 2 && (outside & (1 << axis)) != 0) continue;
            var other = corner;
            if (axis == 0) other.X = -other.X; else if (axis == 1) other.Y = -other.Y; else other.Z = -other.Z;
            if (ShapeMath.RayCapsule(lo, ld, corner, other, r, out float te) && te < best) best = te;
        }
        t = best;
        return best <= max;
    }

    internal override void PointContact(Vector3 p, out Vector3 closest, out Vector3 normal, out float distance)
    {
        var lp = Vector3.Transform(p - worldCenter, inverse);
        var q = Vector3.Clamp(lp, -half, half);
        // Clamp returns a point inside or on the box unchanged, so any difference means it is
        // outside.
        if (q != lp)
        {
            closest = worldCenter + Vector3.Transform(q, rotation);
            var off = p - closest;
            distance = off.Length();
            normal = SafeNormal(off, Vector3.UnitY);
            return;
        }
        // Inside: leave through the nearest face.
        int axis = 0;
        float depth = half.X - MathF.Abs(lp.X);
        if (half.Y - MathF.Abs(lp.Y) < depth) { axis = 1; depth = half.Y - MathF.Abs(lp.Y); }
        if (half.Z - MathF.Abs(lp.Z) < depth) { axis = 2; depth = half.Z - MathF.Abs(lp.Z); }
        var n = Vector3.Zero;
        // For half (1, 2, 3) and lp (0.9, 0, 0) the normal is +X, q moves to X = 1 and the
        // distance is -0.1.
        if (axis == 0) { n.X = Sign(lp.X); q.X = n.X * half.X; }
        else if (axis == 1) { n.Y = Sign(lp.Y); q.Y = n.Y * half.Y; }
        else { n.Z = Sign(lp.Z); q.Z = n.Z * half.Z; }
        normal = Vector3.Transform(n, rotation);
        closest = worldCenter + Vector3.Transform(q, rotation);
        distance = -depth;
    }

    /// <summary>
    /// Zero counts as positive, so a point at the exact centre still gets a unit normal.
    /// </summary>
    private static float Sign(float v) => v < 0 ? -1f : 1f;
}
