/*
 * Answers collision queries against a list of triangles by testing them one after another, so cost
 * grows with the triangle count. Setting a mesh or list marks the geometry dirty; Indices then
 * rebuilds the local vertices and indices, and ComputeWorldShape transforms the vertices into
 * world. The queries read indices and world directly, so the pose must be refreshed after a change
 * before they run. The surface has no inside: contact distances here are never negative.
 */
using System.Numerics;
using Tombfang.Engine.Rendering;

namespace Tombfang.Engine.Physics;

/// <summary>
/// A triangle surface, for static scenery: either <see cref="Vertices"/> and <see cref="Triangles"/>
/// (three indices a triangle, counter-clockwise seen from the front) or a primitive <see cref="Mesh"/>
/// sized like the renderer's. Rays meet front faces only, as with a closed solid; sphere casts and
/// controllers meet both sides.
/// </summary>
public sealed class MeshCollider : Collider
{
    private MeshKind? mesh;
    private List<Vector3> vertices = new();
    private List<int> triangles = new();
    /// <summary>
    /// Snapshots taken by Indices. Each entry of world is the local vertex of the same index under
    /// the last synced pose.
    /// </summary>
    private Vector3[] local = Array.Empty<Vector3>();
    private int[] indices = Array.Empty<int>();
    private Vector3[] world = Array.Empty<Vector3>();
    private bool geometryDirty = true;

    public MeshKind? Mesh { get => mesh; set { mesh = value; GeometryChanged(); } }
    /// <summary>
    /// Only assigning a list marks the geometry dirty; editing the list in place goes unnoticed
    /// until a property is set again.
    /// </summary>
    public List<Vector3> Vertices { get => vertices; set { vertices = value; GeometryChanged(); } }
    public List<int> Triangles { get => triangles; set { triangles = value; GeometryChanged(); } }

    /// <summary>
    /// Rebuilds dirty geometry first, so it can throw on bad indices.
    /// </summary>
    public int TriangleCount => Indices().Length / 3;

    private void GeometryChanged()
    {
        geometryDirty = true;
        MarkShapeDirty();
    }

    private int[] Indices()
    {
        if (!geometryDirty) return indices;
        geometryDirty = false;
        // A primitive mesh takes precedence, and the vertex and triangle lists are then ignored.
        if (mesh is MeshKind kind)
        {
            (local, indices) = PrimitiveMeshes.Build(kind);
            return indices;
        }
        if (triangles.Count % 3 != 0) throw new InvalidOperationException($"MeshCollider on '{GameObject?.Name}': triangle indices must come in threes");
        // Checked once here because the queries index world without checks of their own.
        foreach (int i in triangles)
            if (i < 0 || i >= vertices.Count) throw new InvalidOperationException($"MeshCollider on '{GameObject?.Name}': index {i} is out of range");
        local = vertices.ToArray();
        indices = triangles.ToArray();
        return indices;
    }

    /// <summary>
    /// Builds at load so that malformed lists throw then and not at the first query.
    /// </summary>
    protected override void OnLoaded() => Indices();

    private protected override Aabb ComputeWorldShape(in Matrix4x4 m, Quaternion rotation, Vector3 scale)
    {
        Indices();
        // The array is reused while the vertex count stays the same, so a moving mesh does not
        // allocate each time.
        if (world.Length != local.Length) world = new Vector3[local.Length];
        // Without vertices the loop would leave min above max, so an empty mesh gets a zero-size
        // box at the object's position.
        if (local.Length == 0) return Aabb.FromCenter(m.Translation, Vector3.Zero);
        var min = new Vector3(float.MaxValue); var max = new Vector3(float.MinValue);
        for (int i = 0; i < local.Length; i++)
        {
            var w = Vector3.Transform(local[i], m);
            world[i] = w;
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }
        return new Aabb(min, max);
    }

    internal override bool RaycastShape(Vector3 o, Vector3 d, float max, out float t, out Vector3 normal)
    {
        t = float.MaxValue; normal = default;
        for (int i = 0; i < indices.Length; i += 3)
        {
            Vector3 a = world[indices[i]], b = world[indices[i + 1]], c = world[indices[i + 2]];
            // Each hit must beat the best t so far, so the result is the nearest triangle whatever
            // their order.
            if (ShapeMath.RayTriangle(o, d, a, b, c, false, out float ti) && ti < t && ti <= max)
            {
                t = ti;
                normal = SafeNormal(Vector3.Cross(b - a, c - a), -d);
            }
        }
        return t <= max;
    }

    internal override bool SphereCastShape(Vector3 o, Vector3 d, float r, float max, out float t)
    {
        t = float.MaxValue;
        for (int i = 0; i < indices.Length; i += 3)
        {
            Vector3 a = world[indices[i]], b = world[indices[i + 1]], c = world[indices[i + 2]];
            // Skips only this triangle; the sphere can still hit others farther along.
            if (Vector3.DistanceSquared(ShapeMath.ClosestOnTriangle(o, a, b, c), o) <= r * r) continue; // touching at the start
            var n = SafeNormal(Vector3.Cross(b - a, c - a), Vector3.UnitY);
            // Turns the normal towards the start, so the face is met from whichever side the
            // sphere comes.
            if (Vector3.Dot(n, o - a) < 0) n = -n;
            var shift = n * r;
            // The sphere touches the flat of the triangle when its centre reaches the plane moved
            // r towards it. The three capsules after this cover the edges and corners, where the
            // moved triangle falls short.
            if (ShapeMath.RayTriangle(o, d, a + shift, b + shift, c + shift, true, out float tf) && tf < t) t = tf;
            if (ShapeMath.RayCapsule(o, d, a, b, r, out float te) && te < t) t = te;
            if (ShapeMath.RayCapsule(o, d, b, c, r, out te) && te < t) t = te;
            if (ShapeMath.RayCapsule(o, d, c, a, r, out te) && te < t) t = te;
        }
        return t <= max;
    }

    internal override void PointContact(Vector3 p, out Vector3 closest, out Vector3 normal, out float distance)
    {
        // With no triangles the distance stays float.MaxValue, which callers read as no contact.
        closest = p; normal = Vector3.UnitY; distance = float.MaxValue;
        for (int i = 0; i < indices.Length; i += 3)
        {
            Vector3 a = world[indices[i]], b = world[indices[i + 1]], c = world[indices[i + 2]];
            var q = ShapeMath.ClosestOnTriangle(p, a, b, c);
            float dist = Vector3.Distance(p, q);
            if (dist >= distance) continue;
            distance = dist;
            closest = q;
            var face = SafeNormal(Vector3.Cross(b - a, c - a), Vector3.UnitY);
            // The normal runs from the surface to p, so it follows the side p is on; the face
            // normal serves only when p lies on the triangle.
            normal = SafeNormal(p - q, face);
        }
    }

    internal override void SegmentContact(Vector3 sa, Vector3 sb, out Vector3 onSegment, out Vector3 closest, out Vector3 normal, out float distance)
    {
        // Each triangle is convex, so search the segment per triangle and keep the nearest.
        onSegment = sa; closest = sa; normal = Vector3.UnitY; distance = float.MaxValue;
        var segBox = new Aabb(Vector3.Min(sa, sb), Vector3.Max(sa, sb));
        for (int i = 0; i < indices.Length; i += 3)
        {
            Vector3 a = world[indices[i]], b = world[indices[i + 1]], c = world[indices[i + 2]];
            var triBox = new Aabb(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
            // Box test before the costly search. The margin is the best distance so far, capped at
            // 4, so after a hit at 0.5 only triangles whose boxes come within 0.5 on each axis are
            // searched. When no box comes within 4, the distance stays float.MaxValue.
            if (!triBox.Overlaps(segBox.Expanded(MathF.Min(distance, 4f)))) continue;
            var s = ClosestParameter(sa, sb, a, b, c);
            var p = Vector3.Lerp(sa, sb, s);
            var q = ShapeMath.ClosestOnTriangle(p, a, b, c);
            float dist = Vector3.Distance(p, q);
            if (dist >= distance) continue;
            distance = dist;
            onSegment = p;
            closest = q;
            normal = SafeNormal(p - q, SafeNormal(Vector3.Cross(b - a, c - a), Vector3.UnitY));
        }
    }

    /// <summary>
    /// Ternary search for the point of the segment nearest the triangle, as a fraction from 0 at sa
    /// to 1 at sb. It relies on the distance to a convex shape having a single valley along a line.
    /// </summary>
    private static float ClosestParameter(Vector3 sa, Vector3 sb, Vector3 a, Vector3 b, Vector3 c)
    {
        float lo = 0f, hi = 1f;
        // Each round keeps two thirds of the range, so 20 rounds narrow it to about 0.0003 of the
        // segment's length.
        for (int i = 0; i < 20; i++)
        {
            float m1 = lo + (hi - lo) / 3f, m2 = hi - (hi - lo) / 3f;
            var p1 = Vector3.Lerp(sa, sb, m1); var p2 = Vector3.Lerp(sa, sb, m2);
            if (Vector3.DistanceSquared(ShapeMath.ClosestOnTriangle(p1, a, b, c), p1) <= Vector3.DistanceSquared(ShapeMath.ClosestOnTriangle(p2, a, b, c), p2)) hi = m2;
            else lo = m1;
        }
        return (lo + hi) * 0.5f;
    }
}
