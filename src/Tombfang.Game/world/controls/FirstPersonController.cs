using System.Numerics;
using Tombfang.Engine.Hosting;
using Tombfang.Engine.Input;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Physics;
using Tombfang.Engine.Rendering;
using Tombfang.Engine.Services;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

/// <summary>
/// The player's movement controller: the stick (or the keys a, d, s, w) turned into motion on the
/// ground, relative to where the camera looks, with gravity; and the footsteps the walk sway asks for.
/// </summary>
public sealed partial class FirstPersonController : Component, IActorControls, IControllerColliderHitHandler
{
    /// <summary>A movement key is down.</summary>
    public static bool onMove { get => firstPersonControllerState.onMove; set => firstPersonControllerState.onMove = value; }

    public bool m_IsWalking = true;
    /// <summary>Walk speed; the scene's value is the player's base speed, the stats set it later.</summary>
    public float m_WalkSpeed { get; set; } = 4f;
    public float m_RunSpeed = 8f;
    public float m_StickToGroundForce = 10f;
    public float m_GravityMultiplier = 2f;
    public string[] m_FootstepSounds = { "FOOTSTEP_1", "FOOTSTEP_2", "FOOTSTEP_3", "FOOTSTEP_4" };
    public string[] m_FootstepSounds_Female = { "FOOTSTEP_3", "FOOTSTEP_1", "FOOTSTEP_4", "FOOTSTEP_2" };
    public string[] m_FootstepSounds_ALL = Array.Empty<string>();
    /// <summary>The camera whose heading steers the walk; the player's main camera when the scene names none.</summary>
    public Camera? m_Camera;
    public Vector2 m_Input;
    public Vector3 m_MoveDir;
    public CharacterController? m_CharacterController;
    public CollisionFlags m_CollisionFlags;
    /// <summary>Test input from the keyboard only.</summary>
    public bool debugMode;
    public float spdpct;

    // Shape of the controller made when the player object carries none (feet at the object's origin).
    public float controllerRadius = 0.4f, controllerHeight = 1.8f;

    bool IActorControls.isWalkMode => UIJoyStick.isWalkMode;
    bool IActorControls.onMove => UIJoyStick.onMove || onMove;
    void IActorControls.setup() => initPlayer();
    void IActorControls.step() => fixedUpdate();
    public void stopDrag() => MouseControl.inst?.stopDrag();
    // The controller runs no routines of its own.
    public void stopRoutines() { }

    /// <summary>Takes the controller of its own object, making one that stands on the object's origin when there is none.</summary>
    public void initPlayer()
    {
        m_CharacterController = GetComponent<CharacterController>();
        if (m_CharacterController != null) return;
        m_CharacterController = GameObject.AddComponent<CharacterController>();
        m_CharacterController.Radius = controllerRadius;
        m_CharacterController.Height = controllerHeight;
        m_CharacterController.Center = new Vector3(0, controllerHeight * 0.5f, 0);
    }

    /// <summary>One footstep from the gender's list, never the clip played last; silent in the temple, in the air and with sound off.</summary>
    public void PlayFootStepAudio()
    {
        if (SceneManager.isForgetTemple > 0 || m_CharacterController is not { IsGrounded: true }) return;
        if (!StoreManager.actorInfo.soundOn) return;
        m_FootstepSounds_ALL = StoreManager.actorInfo.gender == 1 ? m_FootstepSounds : m_FootstepSounds_Female;
        var list = m_FootstepSounds_ALL;
        if (list.Length < 2) return;
        int n = DEF.randomInt(1, list.Length);
        SoundManager.inst?.playFoot(GameObject, Platform.Audio.GetClip(list[n]));
        (list[n], list[0]) = (list[0], list[n]);
    }

    /// <summary>Bumped objects with a free body are pushed along, unless the controller only stands on them.</summary>
    public void OnControllerColliderHit(in ControllerColliderHit hit)
    {
        if (m_CollisionFlags == CollisionFlags.Below) return;
        var body = hit.Rigidbody;
        if (body == null || body.IsKinematic) return;
        body.AddImpulseAtPoint(hit.Controller.Velocity * 0.1f, hit.Point);
    }

    private InputState keys => World.GetSystem<HostInterface>().Input;

    private static FirstPersonControllerState firstPersonControllerState => GameSession.current.part<FirstPersonControllerState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class FirstPersonControllerState
    {
        public bool onMove;
    }
}
