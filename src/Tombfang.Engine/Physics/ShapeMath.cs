/*
 * Holds the stateless geometry behind the shape tests: rays against sphere, capsule, box and
 * triangle, and closest points on segments and triangles. The ray tests return a bool and write
 * the distance to t, which means something only when the answer is true. RayCapsule builds on
 * RaySphere and the segment distance; the others stand alone. Small thresholds such as 1e-12 guard
 * divisions against degenerate segments and parallel rays.
 */
using System.Numerics;

namespace Tombfang.Engine.Physics;

/// <summary>
/// Ray and closest-point tests on world-space shapes. Rays take a unit direction and answer the
/// distance along it; a ray starting inside a solid shape answers no hit.
/// </summary>
internal static class ShapeMath
{
    public static bool RaySphere(Vector3 o, Vector3 d, Vector3 center, float radius, out float t)
    {
        t = 0;
        var m = o - center;
        // With d of unit length the hit solves t² + 2bt + c = 0, so a direction of another length
        // gives wrong distances. From 5 away at radius 1: c = 24, b = -5, disc = 1, t = 4.
        float c = Vector3.Dot(m, m) - radius * radius;
        if (c <= 0f) return false; // inside
        float b = Vector3.Dot(m, d);
        // The origin is outside by now, so a ray heading away from the centre cannot hit.
        if (b > 0f) return false;
        float disc = b * b - c;
        if (disc < 0f) return false;
        t = -b - MathF.Sqrt(disc);
        return true;
    }

    /// <summary>Ray against the capsule around segment a-b; exact for the cylinder and both caps.</summary>
    public static bool RayCapsule(Vector3 o, Vector3 d, Vector3 a, Vector3 b, float radius, out float t)
    {
        // Starts at the largest value so that the cylinder and both end spheres can compete for
        // the smallest t; it stays there on a miss.
        t = float.MaxValue;
        if (SegmentPointDistanceSq(a, b, o) <= radius * radius) return false; // inside
        var axis = b - a;
        float len2 = axis.LengthSquared();
        bool hit = false;
        if (len2 > 1e-12f)
        {
            // Infinite cylinder, restricted to the segment's span.
            var ao = o - a;
            // Both are fractions of the segment's length, so od + tc * dd is the hit's place along
            // it, 0 at a and 1 at b.
            float dd = Vector3.Dot(d, axis) / len2, od = Vector3.Dot(ao, axis) / len2;
            var dp = d - axis * dd;
            var op = ao - axis * od;
            float qa = dp.LengthSquared(), qb = Vector3.Dot(op, dp), qc = op.LengthSquared() - radius * radius;
            // A ray parallel to the axis has no sideways part and would divide by zero; only the
            // end spheres can stop it.
            if (qa > 1e-12f)
            {
                float disc = qb * qb - qa * qc;
                if (disc >= 0f)
                {
                    float tc = (-qb - MathF.Sqrt(disc)) / qa;
                    float s = od + tc * dd;
                    // For a segment from (0,0,0) to (0,2,0), radius 0.5, a ray from (-3,1,0) along
                    // +X gives tc = 2.5 and s = 0.5, a hit on the side.
                    if (tc >= 0f && s >= 0f && s <= 1f) { t = tc; hit = true; }
                }
            }
        }
        if (RaySphere(o, d, a, radius, out float ta) && ta < t) { t = ta; hit = true; }
        if (RaySphere(o, d, b, radius, out float tb) && tb < t) { t = tb; hit = true; }
        return hit;
    }

    /// <summary>Ray against an oriented box given by centre, unit axes and half extents; the normal is the face's.</summary>
    public static bool RayBox(Vector3 o, Vector3 d, Vector3 center, Quaternion rotation, Vector3 half, out float t, out Vector3 normal)
    {
        // The conjugate undoes the rotation only for a unit quaternion. Turning the ray into the
        // box's axes keeps lengths, so t is valid in the world as well.
        var inv = Quaternion.Conjugate(rotation);
        var lo = Vector3.Transform(o - center, inv);
        var ld = Vector3.Transform(d, inv);
        t = 0; normal = default;
        if (MathF.Abs(lo.X) <= half.X && MathF.Abs(lo.Y) <= half.Y && MathF.Abs(lo.Z) <= half.Z) return false; // inside
        float enter = float.MinValue, exit = float.MaxValue;
        int axis = -1;
        for (int i = 0; i < 3; i++)
        {
            float oi = Get(lo, i), di = Get(ld, i), hi = Get(half, i);
            // A ray parallel to this pair of faces either misses outright or is not limited by
            // them; skipping also avoids dividing by zero.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > enter) { enter = t1; axis = i; }
            if (t2 < exit) exit = t2;
            // The ray must be between all three pairs of faces at once. Spans of 2 to 4 on X and 5
            // to 6 on Y give enter 5 and exit 4, a miss.
            if (enter > exit) return false;
        }
        if (axis < 0 || enter < 0f) return false;
        t = enter;
        var n = Vector3.Zero;
        // The last pair entered holds the face that was hit, and its normal points against the
        // ray.
        float sign = Get(ld, axis) > 0 ? -1f : 1f;
        if (axis == 0) n.X = sign; else if (axis == 1) n.Y = sign; else n.Z = sign;
        normal = Vector3.Transform(n, rotation);
        return true;
    }

    /// <summary>One-sided ray-triangle test (counter-clockwise front faces), Möller–Trumbore.</summary>
    public static bool RayTriangle(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c, bool twoSided, out float t)
    {
        t = 0;
        var e1 = b - a; var e2 = c - a;
        var p = Vector3.Cross(d, e2);
        float det = Vector3.Dot(e1, p);
        // det is positive when the ray runs against the front normal, so the one-sided test drops
        // back faces and edge-on rays together; twoSided drops only the edge-on ones.
        if (twoSided ? MathF.Abs(det) < 1e-12f : det < 1e-12f) return false;
        float invDet = 1f / det;
        var s = o - a;
        float u = Vector3.Dot(s, p) * invDet;
        if (u < 0f || u > 1f) return false;
        var q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(d, q) * invDet;
        // u and v are the weights of b and c, so a point inside has both at least 0 and a sum of
        // at most 1.
        if (v < 0f || u + v > 1f) return false;
        t = Vector3.Dot(e2, q) * invDet;
        return t >= 0f;
    }

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // A segment of almost no length counts as the point a.
        if (len2 < 1e-12f) return a;
        float s = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * s;
    }

    public static float SegmentPointDistanceSq(Vector3 a, Vector3 b, Vector3 p) => Vector3.DistanceSquared(ClosestOnSegment(a, b, p), p);

    /// <summary>Closest points of two segments (p1-q1 and p2-q2).</summary>
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1; var d2 = q2 - p2; var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= 1e-12f && e <= 1e-12f) { c1 = p1; c2 = p2; return; }
        if (a <= 1e-12f) { s = 0; t = Math.Clamp(f / e, 0f, 1f); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= 1e-12f) { t = 0; s = Math.Clamp(-c / a, 0f, 1f); }
            else
            {
                float b = Vector3.Dot(d1, d2), denom = a * e - b * b;
                // Parallel segments have no single closest pair, so s = 0 is taken and t follows
                // from it.
                s = denom > 1e-12f ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // When t leaves its range it is clamped and s is solved again for that end. With
                // (0,0,0)-(4,0,0) and (1,1,0)-(1,3,0), t comes out -0.5, becomes 0, and s = 0.25
                // gives (1,0,0) and (1,1,0).
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>Closest point of triangle abc to p (Ericson, Real-Time Collision Detection 5.1.5).</summary>
    public static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a; var ac = c - a; var ap = p - a;
        // Corners and edges are ruled out one by one, and the later formulas depend on the earlier
        // returns.
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f) return a;
        var bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3) return b;
        float vc = d1 * d4 - d3 * d2;
        // d1 - d3 equals the squared length of ab, so the quotient is the fraction of the way from
        // a to b.
        if (vc <= 0f && d1 >= 0f && d3 <= 0f) return a + ab * (d1 / (d1 - d3));
        var cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6) return c;
        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f) return a + ac * (d2 / (d2 - d6));
        float va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f) return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        // Only a point over the interior gets here; dividing by the sum makes the three weights
        // add up to 1.
        float denom = 1f / (va + vb + vc);
        return a + ab * (vb * denom) + ac * (vc * denom);
    }

    public static float Get(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;
}
