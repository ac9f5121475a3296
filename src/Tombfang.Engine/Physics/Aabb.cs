using System.Numerics;

namespace Tombfang.Engine.Physics;

/// <summary>An axis-aligned box in world space: the broad phase's currency.</summary>
public readonly struct Aabb
{
    public readonly Vector3 Min, Max;

    public Aabb(Vector3 min, Vector3 max)
    {
        Min = min;
        Max = max;
    }

    public static Aabb FromCenter(Vector3 center, Vector3 halfExtents) => new(center - halfExtents, center + halfExtents);

    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Extents => (Max - Min) * 0.5f;

    /// <summary>Half the surface area; the tree's insertion cost.</summary>
    public float Perimeter
    {
        get
        {
            var d = Max - Min;
            return d.X * d.Y + d.Y * d.Z + d.Z * d.X;
        }
    }

    public Aabb Expanded(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public static Aabb Union(in Aabb a, in Aabb b) => new(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));

    public bool Contains(in Aabb inner) =>
        inner.Min.X >= Min.X && inner.Min.Y >= Min.Y && inner.Min.Z >= Min.Z &&
        inner.Max.X <= Max.X && inner.Max.Y <= Max.Y && inner.Max.Z <= Max.Z;

    public bool Overlaps(in Aabb o) =>
        Min.X <= o.Max.X && Max.X >= o.Min.X && Min.Y <= o.Max.Y && Max.Y >= o.Min.Y && Min.Z <= o.Max.Z && Max.Z >= o.Min.Z;

    /// <summary>Slab test of a ray given as origin and inverse direction; true when it meets the box within [0, maxT].</summary>
    public bool IntersectsRay(Vector3 origin, Vector3 invDir, float maxT, float margin = 0f)
    {
        var grow = new Vector3(margin);
        var t1 = (Min - grow - origin) * invDir;
        var t2 = (Max + grow - origin) * invDir;
        var tmin = Vector3.Min(t1, t2);
        var tmax = Vector3.Max(t1, t2);
        float enter = MathF.Max(MathF.Max(tmin.X, tmin.Y), MathF.Max(tmin.Z, 0f));
        float exit = MathF.Min(MathF.Min(tmax.X, tmax.Y), MathF.Min(tmax.Z, maxT));
        return enter <= exit;
    }

    /// <summary>1/d per axis, with zero components turned into a huge finite value so slab tests stay NaN-free.</summary>
    public static Vector3 SafeInverse(Vector3 d) => new(Inv(d.X), Inv(d.Y), Inv(d.Z));

    private static float Inv(float v) => MathF.Abs(v) < 1e-20f ? MathF.CopySign(1e20f, v == 0 ? 1f : v) : 1f / v;

    public override string ToString() => $"[{Min} .. {Max}]";
}
