/*
 * Answers ray, sphere-sweep and overlap questions against the collider tree. A cast makes its
 * direction unit length, syncs moved colliders, then hands the tree a small visitor struct; the
 * tree offers candidates, and the visitor applies the layer and trigger filter and the exact shape
 * test. The visitor goes by ref because its fields carry the answer back. Lists belong to the
 * caller and are cleared first, so they can be reused between calls.
 */
using System.Runtime.InteropServices;
using System.Numerics;
using Tombfang.Engine.UI;

namespace Tombfang.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>The first collider on the ray within <paramref name="maxDistance"/>. A collider the ray starts inside is not hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool hitTriggers = false)
    {
        hit = default;
        // A unit direction makes the hit distance a world length that compares directly with
        // maxDistance. On refusal hit stays default, whose Collider is null.
        if (!Normalize(ref direction) || maxDistance < 0) return false;
        SyncTransforms();
        var v = new ClosestRay { Origin = origin, Direction = direction, Mask = layerMask, Triggers = hitTriggers };
        tree.RayCast(origin, direction, maxDistance, 0f, ref v);
        if (v.Best == null) return false;
        hit = new RaycastHit(v.Best, origin + direction * v.Distance, v.Normal, v.Distance);
        return true;
    }

    public bool Raycast(CameraRay ray, float maxDistance, int layerMask, out RaycastHit hit, bool hitTriggers = false) =>
        Raycast(ray.Origin, ray.Direction, maxDistance, layerMask, out hit, hitTriggers);

    /// <summary>Every collider on the ray, nearest first, into <paramref name="results"/> (cleared first); answers the count.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, List<RaycastHit> results, bool hitTriggers = false)
    {
        // Cleared before the checks, so a refused cast leaves an empty list and not the previous
        // hits.
        results.Clear();
        if (!Normalize(ref direction) || maxDistance < 0) return 0;
        SyncTransforms();
        var v = new AllRay { Origin = origin, Direction = direction, Mask = layerMask, Triggers = hitTriggers, Results = results };
        tree.RayCast(origin, direction, maxDistance, 0f, ref v);
        // Sorts the list's own storage in place, so the list must not grow while the span is in
        // use. Hits at equal distances come in no fixed order.
        if (results.Count > 1) CollectionsMarshal.AsSpan(results).Sort(HitOrder.ByDistance);
        return results.Count;
    }

    public int RaycastAll(CameraRay ray, float maxDistance, int layerMask, List<RaycastHit> results, bool hitTriggers = false) =>
        RaycastAll(ray.Origin, ray.Direction, maxDistance, layerMask, results, hitTriggers);

    /// <summary>
    /// Sweeps a sphere along the direction; the hit point and normal are where it first touches. Colliders
    /// the sphere already touches at the start are left out.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool hitTriggers = false)
    {
        hit = default;
        if (!Normalize(ref direction) || maxDistance < 0 || radius < 0) return false;
        SyncTransforms();
        var v = new ClosestSphere { Origin = origin, Direction = direction, Radius = radius, Mask = layerMask, Triggers = hitTriggers };
        tree.RayCast(origin, direction, maxDistance, radius, ref v);
        if (v.Best == null) return false;
        var centre = origin + direction * v.Distance;
        // Touch point and normal are worked out once, for the winner only, with the sphere's
        // centre where the sweep stopped. Distance is the centre's travel: a radius of 0.5 swept
        // straight at a wall 10 away gives 9.5.
        v.Best.PointContact(centre, out var point, out var normal, out _);
        hit = new RaycastHit(v.Best, point, normal, v.Distance);
        return true;
    }

    /// <summary>Colliders touching or inside the sphere, into <paramref name="results"/> (cleared first); answers the count.</summary>
    public int OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> results, bool hitTriggers = false)
    {
        results.Clear();
        SyncTransforms();
        var v = new SphereOverlap { Center = center, Radius = radius, Mask = layerMask, Triggers = hitTriggers, Results = results };
        // The tree is asked with the cube around the sphere, so it can offer colliders near the
        // cube's corners that the sphere misses; the visitor's distance test removes those.
        tree.Query(Aabb.FromCenter(center, new Vector3(radius)), ref v);
        return results.Count;
    }

    /// <summary>Colliders whose bounds meet the box, unfiltered by shape; the controller and bodies narrow them down.</summary>
    internal void QueryBounds(in Aabb box, List<Collider> results)
    {
        results.Clear();
        // Room for every collider: a mover's list never grows in the middle of a fight as a crowd closes in.
        if (results.Capacity < colliders.Count) results.Capacity = colliders.Count;
        // Has to precede the tree query, or a collider moved since the last sync would be looked
        // up at its old place.
        SyncTransforms();
        var v = new BoundsOverlap { Results = results };
        tree.Query(box, ref v);
    }

    /// <summary>
    /// Refuses a direction too short to divide by, or one with NaN in it, and leaves d unchanged
    /// then; otherwise d becomes unit length in place.
    /// </summary>
    private static bool Normalize(ref Vector3 d)
    {
        float len = d.Length();
        if (len < 1e-9f || float.IsNaN(len)) return false;
        d /= len;
        return true;
    }

    /// <summary>
    /// Keeps the nearest hit by shrinking the limit: Visit returns t on a hit and the old max
    /// otherwise. It overwrites Best without comparing distances, so it relies on the returned
    /// value coming back as the next max. Hits at 8 and then 5 end with 5; after 5, a shape at 8 is
    /// beyond max.
    /// </summary>
    private struct ClosestRay : IRayVisitor
    {
        public Vector3 Origin, Direction, Normal;
        public int Mask;
        public bool Triggers;
        public Collider? Best;
        public float Distance;

        public float Visit(Collider c, float max)
        {
            if (!Accepts(c, Mask, Triggers) || !c.RaycastShape(Origin, Direction, max, out float t, out var n)) return max;
            Best = c; Distance = t; Normal = n;
            return t;
        }
    }

    /// <summary>
    /// Returns max unchanged even after a hit, since shortening the ray would lose the colliders
    /// farther along it. Hits arrive in tree order and RaycastAll sorts them.
    /// </summary>
    private struct AllRay : IRayVisitor
    {
        public Vector3 Origin, Direction;
        public int Mask;
        public bool Triggers;
        public List<RaycastHit> Results;

        public float Visit(Collider c, float max)
        {
            if (Accepts(c, Mask, Triggers) && c.RaycastShape(Origin, Direction, max, out float t, out var n))
                Results.Add(new RaycastHit(c, Origin + Direction * t, n, t));
            return max;
        }
    }

    /// <summary>
    /// Narrows the limit as ClosestRay does, but stores no normal, because SphereCast derives it
    /// from the final centre.
    /// </summary>
    private struct ClosestSphere : IRayVisitor
    {
        public Vector3 Origin, Direction;
        public float Radius, Distance;
        public int Mask;
        public bool Triggers;
        public Collider? Best;

        public float Visit(Collider c, float max)
        {
            if (!Accepts(c, Mask, Triggers) || !c.SphereCastShape(Origin, Direction, Radius, max, out float t)) return max;
            Best = c; Distance = t;
            return t;
        }
    }

    private struct SphereOverlap : IBoxVisitor
    {
        public Vector3 Center;
        public float Radius;
        public int Mask;
        public bool Triggers;
        public List<Collider> Results;

        public bool Visit(Collider c)
        {
            // True is returned for rejected and kept colliders alike, because the whole set is
            // wanted and not the first match.
            if (!Accepts(c, Mask, Triggers)) return true;
            c.PointContact(Center, out _, out _, out float d);
            // Touching counts, since a distance equal to Radius is kept.
            if (d <= Radius) Results.Add(c);
            return true;
        }
    }

    /// <summary>
    /// Takes no mask or trigger flag on purpose of its internal callers, which apply rules of their
    /// own to the list.
    /// </summary>
    private struct BoundsOverlap : IBoxVisitor
    {
        public List<Collider> Results;
        public bool Visit(Collider c)
        {
            Results.Add(c);
            return true;
        }
    }
}
