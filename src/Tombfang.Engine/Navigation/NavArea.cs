using System.Numerics;
using Tombfang.Engine.Objects;

namespace Tombfang.Engine.Navigation;

/// <summary>
/// A walkable region: the top face of the box (<see cref="Center"/>, <see cref="Size"/>) in the object's
/// own axes, so the box of a floor's collider can be copied here. Turning the object tilts the face,
/// which makes ramps and stairs (stairs as one sloped area).
/// </summary>
public sealed class NavArea : Component
{
    private Vector3 center, size = new(1f, 0f, 1f);

    public Vector3 Center { get => center; set { center = value; Changed(); } }
    public Vector3 Size { get => size; set { size = value; Changed(); } }

    protected override void OnEnable() => World.GetSystem<NavigationWorld>().AddArea(this);
    protected override void OnDisable() => World.GetSystem<NavigationWorld>().RemoveArea(this);

    private void Changed()
    {
        if (GameObject != null && IsActiveAndEnabled) World.GetSystem<NavigationWorld>().MarkDirty();
    }

    /// <summary>A world point of the walkable face and its upward normal.</summary>
    internal (Vector3 Point, Vector3 Normal) Plane()
    {
        var point = Transform.TransformPoint(center + new Vector3(0, size.Y * 0.5f, 0));
        var normal = Vector3.Normalize(Transform.TransformDirection(Vector3.UnitY));
        return (point, normal.Y < 0 ? -normal : normal);
    }

    /// <summary>Whether a world point on the face lies within the rectangle.</summary>
    internal bool Covers(Vector3 worldOnFace)
    {
        var local = Transform.InverseTransformPoint(worldOnFace) - center;
        return MathF.Abs(local.X) <= MathF.Abs(size.X) * 0.5f + 1e-4f && MathF.Abs(local.Z) <= MathF.Abs(size.Z) * 0.5f + 1e-4f;
    }

    /// <summary>The corners of the face in world space, for the grid's extent.</summary>
    internal void Corners(Span<Vector3> into)
    {
        float hx = size.X * 0.5f, hz = size.Z * 0.5f, y = size.Y * 0.5f;
        into[0] = Transform.TransformPoint(center + new Vector3(-hx, y, -hz));
        into[1] = Transform.TransformPoint(center + new Vector3(hx, y, -hz));
        into[2] = Transform.TransformPoint(center + new Vector3(-hx, y, hz));
        into[3] = Transform.TransformPoint(center + new Vector3(hx, y, hz));
    }
}
