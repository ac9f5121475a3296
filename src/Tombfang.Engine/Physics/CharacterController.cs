using System.Numerics;
using Tombfang.Engine.Objects;

namespace Tombfang.Engine.Physics;

/// <summary>
/// A walking capsule moved only by <see cref="Move"/>: it stops at and slides along solid colliders,
/// climbs steps up to <see cref="StepOffset"/> and slopes up to <see cref="SlopeLimit"/>, and reports
/// where it touched. Other rays see it as a capsule. Triggers and colliders on its own object are ignored.
/// </summary>
public sealed partial class CharacterController : CapsuleCollider
{
    private readonly List<Collider> nearby = new();
    // Room for a crowd: what one move touches is kept without growing the list mid-fight.
    private readonly List<ControllerColliderHit> hits = new(16);
    private float fallSpeed;
    private bool walkableLanding;

    public float StepOffset { get; set; } = 0.3f;
    /// <summary>Steepest walkable slope in degrees; steeper ground is treated as wall.</summary>
    public float SlopeLimit { get; set; } = 45f;
    /// <summary>Contacts this close count as touching, so a controller at rest stays grounded.</summary>
    public float SkinWidth { get; set; } = 0.08f;
    public float MinMoveDistance { get; set; } = 0.001f;

    public CollisionFlags CollisionFlags { get; private set; }
    public bool IsGrounded => (CollisionFlags & CollisionFlags.Below) != 0;
    /// <summary>The last move's displacement over the frame time.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Moves by <paramref name="motion"/> (world units, not per second) and answers where it touched.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled) return CollisionFlags.None;
        hits.Clear();
        var flags = CollisionFlags.None;
        var start = Transform.Position;
        if (motion.LengthSquared() < MinMoveDistance * MinMoveDistance)
        {
            // Too small to move, but a resting controller still knows what it stands on.
            Sweep(start, new Vector3(0, -SkinWidth * 0.5f, 0), Pass.Down, ref flags);
            CollisionFlags = flags;
            Velocity = Vector3.Zero;
            return flags;
        }

        var horizontal = new Vector3(motion.X, 0, motion.Z);
        bool climb = horizontal.LengthSquared() > 1e-10f && StepOffset > 0f && (IsGrounded || motion.Y <= 0f);
        var pos = MoveInPasses(start, horizontal, motion.Y, climb, ref flags, out bool landedWalkable);
        if (climb && !landedWalkable)
        {
            // The lift only helps onto walkable ground; otherwise it would creep up steep slopes.
            hits.Clear();
            flags = CollisionFlags.None;
            pos = MoveInPasses(start, horizontal, motion.Y, false, ref flags, out _);
        }

        Transform.Position = pos;
        float dt = World.Time.DeltaTime;
        Velocity = dt > 0 ? (pos - start) / dt : Vector3.Zero;
        CollisionFlags = flags;
        NotifyHits();
        return flags;
    }

    /// <summary>Lift by the step offset (when climbing), rise, move sideways, then come down by the lift and any fall.</summary>
    private Vector3 MoveInPasses(Vector3 start, Vector3 horizontal, float vertical, bool climb, ref CollisionFlags flags, out bool landedWalkable)
    {
        var pos = start;
        float lift = 0f;
        if (climb)
        {
            pos = Sweep(pos, new Vector3(0, StepOffset, 0), Pass.Up, ref flags);
            lift = pos.Y - start.Y;
        }
        if (vertical > 0f) pos = Sweep(pos, new Vector3(0, vertical, 0), Pass.Up, ref flags);
        pos = Sweep(pos, horizontal, Pass.Side, ref flags);
        landedWalkable = false;
        float down = -lift + MathF.Min(vertical, 0f);
        if (down < 0f)
        {
            walkableLanding = false;
            pos = Sweep(pos, new Vector3(0, down, 0), Pass.Down, ref flags);
            landedWalkable = walkableLanding;
        }
        return pos;
    }

    /// <summary>Walks at <paramref name="speed"/> units a second (its height ignored) under gravity; answers whether grounded.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        float dt = World.Time.DeltaTime;
        var gravity = World.GetSystem<PhysicsWorld>().Gravity.Y;
        fallSpeed = IsGrounded ? gravity * dt : fallSpeed + gravity * dt;
        Move(new Vector3(speed.X * dt, fallSpeed * dt, speed.Z * dt));
        if (IsGrounded) fallSpeed = 0f;
        return IsGrounded;
    }

    private void NotifyHits()
    {
        if (hits.Count == 0) return;
        var comps = GameObject.Components;
        for (int h = 0; h < hits.Count; h++)
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is IControllerColliderHitHandler handler && comps[i].IsActiveAndEnabled)
                    handler.OnControllerColliderHit(hits[h]);
    }

    private void RecordHit(Collider c, Vector3 point, Vector3 normal, Vector3 direction, float length)
    {
        for (int i = 0; i < hits.Count; i++) if (hits[i].Collider == c) return;
        hits.Add(new ControllerColliderHit(this, c, point, normal, direction, length));
    }
}
