/*
 * Turns one frame of stick or key input into a move of the character controller. fixedUpdate asks
 * GetInput for the speed, which also fills m_Input and spdpct, then bends the camera-relative
 * direction along the ground and calls Move. m_MoveDir lasts between frames, so falling speed
 * builds up in its Y while X and Z are rewritten each step. Until initPlayer has set
 * m_CharacterController, a step does nothing.
 */
using System.Numerics;
using Tombfang.Engine.Input;
using Tombfang.Engine.Physics;

namespace Tombfang.Game.World;

public sealed partial class FirstPersonController
{
    /// <summary>One movement step over the frame time; the player's per-frame tick calls it.</summary>
    public void fixedUpdate()
    {
        var controller = m_CharacterController;
        if (controller == null) return;
        float dt = World.Time.DeltaTime;
        float speed = GetInput();

        var cam = m_Camera ?? Core.Root.mainCamera;
        var desired = Vector3.Zero;
        if (cam != null)
        {
            var f = cam.Transform.Forward;
            desired = new Vector3(f.X, 0, f.Z) * m_Input.Y + cam.Transform.Right * m_Input.X;
        }
        // Along the ground under the feet; the length comes from the speed alone.
        var normal = groundNormal(controller);
        // Y is dropped afterwards, so slopes shorten the horizontal step: heading (1,0,0) on
        // normal (0.6,0.8,0) becomes (0.8,-0.6,0), and speed 4 gives X 3.2.
        desired = normalised(desired - normal * Vector3.Dot(desired, normal));
        m_MoveDir.X = desired.X * speed;
        m_MoveDir.Z = desired.Z * speed;

        // The constant downward push keeps contact on the ground; in the air gravity adds to the
        // last Y.
        if (controller.IsGrounded) m_MoveDir.Y = -m_StickToGroundForce;
        else m_MoveDir += World.GetSystem<PhysicsWorld>().Gravity * m_GravityMultiplier * dt;
        m_CollisionFlags = controller.Move(m_MoveDir * dt);
    }

    /// <summary>The stick, else the keys; answers the speed. Without a stick, or dead, nothing moves.</summary>
    private float GetInput()
    {
        float chosen = m_IsWalking ? m_WalkSpeed : m_RunSpeed;
        var stick = UIJoyStick.inst;
        if (debugMode)
        {
            var k = readKeys();
            spdpct = 1;
            m_Input = clampLength(k);
            return stick != null ? chosen * stick.speedPct : chosen;
        }
        // Zero speed stops only the horizontal part; gravity still applies in fixedUpdate.
        if (stick == null || Core.Root.actor is { isDead: true }) return 0;
        Vector2 input;
        float fraction;
        if (UIJoyStick.onMove)
        {
            input = new Vector2(stick.moveDis.X, stick.moveDis.Y);
            fraction = stick.speedPct;
        }
        else
        {
            input = readKeys();
            fraction = 1;
        }
        spdpct = fraction;
        m_Input = clampLength(input);
        return chosen * fraction;
    }

    private Vector2 readKeys()
    {
        var k = keys;
        // A wins over D when both are held, as S does over W.
        float x = k.GetKey(Key.A) ? -1 : k.GetKey(Key.D) ? 1 : 0;
        float y = k.GetKey(Key.S) ? -1 : k.GetKey(Key.W) ? 1 : 0;
        onMove = x != 0 || y != 0;
        return new Vector2(x, y);
    }

    /// <summary>The ground's normal under the capsule within half its height, or zero over nothing.</summary>
    private Vector3 groundNormal(CharacterController c)
    {
        var centre = c.Transform.TransformPoint(c.Center);
        var physics = World.GetSystem<PhysicsWorld>();
        return physics.SphereCast(centre, c.Radius, -Vector3.UnitY, c.Height * 0.5f, Layers.AllLayers, out var hit) ? hit.Normal : Vector3.Zero;
    }

    private static Vector2 clampLength(Vector2 v) => v.LengthSquared() > 1 ? Vector2.Normalize(v) : v;

    /// <summary>
    /// A near-zero vector stays zero, since normalising it could give NaN.
    /// </summary>
    private static Vector3 normalised(Vector3 v) => v.LengthSquared() > 1e-10f ? Vector3.Normalize(v) : Vector3.Zero;
}
