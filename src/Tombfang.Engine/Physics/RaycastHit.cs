using System.Numerics;
using Tombfang.Engine.Objects;

namespace Tombfang.Engine.Physics;

/// <summary>What a ray or sphere cast met: the collider, its object and root object, the point, normal and distance.</summary>
public readonly struct RaycastHit
{
    public RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider Collider { get; }
    public Vector3 Point { get; }
    public Vector3 Normal { get; }
    public float Distance { get; }

    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    /// <summary>The top of the collider's hierarchy, where a creature's own component usually sits.</summary>
    public GameObject Root => Collider.Transform.Root.GameObject;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
    public string Tag => Collider.GameObject.Tag;

    public override string ToString() => $"hit {Collider} at {Point} ({Distance:0.###})";
}

internal static class HitOrder
{
    /// <summary>Cached once: sorting through an IComparer would make a fresh delegate each call.</summary>
    public static readonly Comparison<RaycastHit> ByDistance = static (a, b) => a.Distance.CompareTo(b.Distance);
}
