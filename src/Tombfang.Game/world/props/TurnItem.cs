using System.Numerics;
using Tombfang.Engine.Objects;

namespace Tombfang.Game.World;

/// <summary>An ornament that turns about its upright axis, about 0.8 degree a frame; any tilt fades away.</summary>
public sealed class TurnItem : Component
{
    public const float BLEND = 0.8f;

    protected override void Update()
    {
        var q = Transform.Rotation;
        // The heading about the vertical axis, one degree further on.
        var forward = Vector3.Transform(-Vector3.UnitZ, q);
        float heading = MathF.Atan2(-forward.X, -forward.Z);
        var upright = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading + MathF.PI / 180f);
        Transform.Rotation = Quaternion.Normalize(Quaternion.Lerp(q, upright, BLEND));
    }
}
