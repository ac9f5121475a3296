using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;

namespace Tombfang.Game.World;

/// <summary>Keeps the object turned about the vertical so its forward axis points away from the main camera.</summary>
public sealed class FaceCamera : Component
{
    protected override void FixedUpdate()
    {
        var cam = Core.Root.mainCamera;
        if (cam == null || !GameObject.IsAlive(cam)) return;
        var own = Transform.Position;
        var c = cam.Transform.Position;
        var away = new Vector3(own.X - c.X, 0, own.Z - c.Z);
        if (away.LengthSquared() < 1e-10f) return;
        Transform.Rotation = MathUtil.LookRotation(away, Vector3.UnitY);
    }
}
