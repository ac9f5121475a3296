using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;

namespace Tombfang.Engine.Rendering;

/// <summary>
/// A bar hanging in the world, as over a boss: a background and a fill that grows from the left, turned about
/// the vertical axis to face the camera. Sizes are world units; the object's position is the bar's centre.
/// </summary>
public sealed class WorldBar : Component
{
    private float fill = 1f;

    public float Width = 1.5f;
    public float Height = 0.15f;
    public Color FillColor = new(0.85f, 0.1f, 0.1f);
    public Color BackColor = new(0.1f, 0.1f, 0.1f, 0.8f);
    public Vector3 Offset;

    public float Fill
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public Vector3 Center => Transform.Position + Offset;

    /// <summary>The bar's horizontal right-hand direction as seen from a camera at <paramref name="eye"/>.</summary>
    public Vector3 RightSeenFrom(Vector3 eye)
    {
        var toBar = Center - eye;
        toBar.Y = 0;
        if (toBar.LengthSquared() < 1e-8f) return Vector3.UnitX;
        toBar = Vector3.Normalize(toBar);
        // Facing away from the camera along toBar, right is toBar x up.
        return Vector3.Normalize(Vector3.Cross(toBar, Vector3.UnitY));
    }

    protected override void OnEnable() => World.GetSystem<RenderWorld>().Add(this);
    protected override void OnDisable() => World.GetSystem<RenderWorld>().Remove(this);
}
