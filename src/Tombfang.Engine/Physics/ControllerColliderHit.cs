using System.Numerics;
using Tombfang.Engine.Objects;

namespace Tombfang.Engine.Physics;

/// <summary>One collider a character controller bumped into during a move.</summary>
public readonly struct ControllerColliderHit
{
    public ControllerColliderHit(CharacterController controller, Collider collider, Vector3 point, Vector3 normal, Vector3 moveDirection, float moveLength)
    {
        Controller = controller;
        Collider = collider;
        Point = point;
        Normal = normal;
        MoveDirection = moveDirection;
        MoveLength = moveLength;
    }

    public CharacterController Controller { get; }
    public Collider Collider { get; }
    public Vector3 Point { get; }
    public Vector3 Normal { get; }
    public Vector3 MoveDirection { get; }
    public float MoveLength { get; }
    public GameObject GameObject => Collider.GameObject;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}

/// <summary>Components on a controller's object that want to hear what each move bumped into.</summary>
public interface IControllerColliderHitHandler
{
    void OnControllerColliderHit(in ControllerColliderHit hit);
}
