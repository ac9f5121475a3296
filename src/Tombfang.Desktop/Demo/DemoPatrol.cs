using System.Numerics;
using Tombfang.Engine.Objects;

namespace Tombfang.Desktop.Demo;

/// <summary>Walks its object round a circle, facing the way it goes; the creature's Animation moves its legs.</summary>
public sealed class DemoPatrol : Component
{
    public Vector3 Center;
    public float Radius = 3f;
    /// <summary>Walking speed in units a second; negative walks the other way round.</summary>
    public float Speed = 1.2f;
    /// <summary>Where on the circle it starts, in degrees.</summary>
    public float StartAngle;

    private float angle;

    protected override void Start()
    {
        angle = StartAngle * MathF.PI / 180f;
        Place();
    }

    protected override void Update()
    {
        if (Radius <= 0) return;
        angle += Speed / Radius * World.Time.DeltaTime;
        Place();
    }

    private void Place()
    {
        var offset = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * Radius;
        Transform.Position = Center + offset;
        // Forward is -Z: the tangent of the circle in the walking direction.
        var tangent = Vector3.Normalize(new Vector3(-MathF.Sin(angle), 0, MathF.Cos(angle)) * MathF.Sign(Speed == 0 ? 1 : Speed));
        float yaw = MathF.Atan2(-tangent.X, -tangent.Z);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }
}
