using System.Numerics;

namespace Tombfang.Engine.Physics;

/// <summary>
/// A body the fixed step moves: gravity, drag, pushes at a point giving spin, and contacts with the
/// colliders around it (static ones and kinematic bodies; bodies do not collide with each other).
/// Its shape is the box, sphere or capsule colliders on its own object. A kinematic body is moved by
/// its transform only. A body at rest falls asleep until something pushes it.
/// </summary>
public sealed class Rigidbody : Objects.Component
{
    private float mass = 1f;
    private bool isKinematic;
    private Vector3 velocity, angularVelocity;
    internal Vector3 force, torque;
    internal float restTime;
    internal int bodyIndex = -1;
    private PhysicsWorld? physics;

    public float Mass { get => mass; set => mass = MathF.Max(value, 1e-4f); }
    public float Drag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;
    public bool UseGravity { get; set; } = true;
    /// <summary>Share of the speed into a contact that comes back out (0 dead, 1 elastic).</summary>
    public float Bounciness { get; set; } = 0.1f;
    public float Friction { get; set; } = 0.5f;
    /// <summary>Centre of mass in the object's own axes.</summary>
    public Vector3 CenterOfMass { get; set; }

    public bool IsKinematic
    {
        get => isKinematic;
        set { isKinematic = value; WakeUp(); }
    }

    public Vector3 Velocity { get => velocity; set { velocity = value; WakeUp(); } }
    /// <summary>Spin in radians a second about the world axes.</summary>
    public Vector3 AngularVelocity { get => angularVelocity; set { angularVelocity = value; WakeUp(); } }
    public bool IsSleeping { get; private set; }

    public Vector3 WorldCenterOfMass => Transform.TransformPoint(CenterOfMass);

    public void AddForce(Vector3 f, ForceMode mode = ForceMode.Force) => AddForceAtPosition(f, WorldCenterOfMass, mode);

    /// <summary>A push at a world point: the part off the centre of mass also sets the body spinning.</summary>
    public void AddForceAtPosition(Vector3 f, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        var arm = position - WorldCenterOfMass;
        switch (mode)
        {
            case ForceMode.Force: force += f; torque += Vector3.Cross(arm, f); break;
            case ForceMode.Acceleration: force += f * mass; torque += Vector3.Cross(arm, f * mass); break;
            case ForceMode.Impulse: ApplyImpulse(f, arm); break;
            case ForceMode.VelocityChange: ApplyImpulse(f * mass, arm); break;
        }
        WakeUp();
    }

    public void AddImpulseAtPoint(Vector3 impulse, Vector3 point) => AddForceAtPosition(impulse, point, ForceMode.Impulse);

    public void AddTorque(Vector3 t) { if (!isKinematic) { torque += t; WakeUp(); } }

    public void WakeUp()
    {
        IsSleeping = false;
        restTime = 0;
    }

    public void Sleep()
    {
        IsSleeping = true;
        velocity = angularVelocity = Vector3.Zero;
    }

    internal void ApplyImpulse(Vector3 impulse, Vector3 arm)
    {
        velocity += impulse / mass;
        angularVelocity += Vector3.Transform(Vector3.Cross(arm, impulse), InverseInertiaWorld());
    }

    internal void SetVelocities(Vector3 v, Vector3 w)
    {
        velocity = v;
        angularVelocity = w;
    }

    /// <summary>The inverse inertia tensor in world axes, from the body's first collider (a solid ball otherwise).</summary>
    internal Matrix4x4 InverseInertiaWorld()
    {
        var local = BodyInertia.InverseLocal(this);
        var r = Matrix4x4.CreateFromQuaternion(Transform.Rotation);
        // Vectors multiply on the left here: into the body's axes (R^T), scale, back out (R).
        return Matrix4x4.Transpose(r) * local * r;
    }

    protected override void OnEnable()
    {
        physics = World.GetSystem<PhysicsWorld>();
        physics.AddBody(this);
        WakeUp();
    }

    protected override void OnDisable() => physics?.RemoveBody(this);
}
