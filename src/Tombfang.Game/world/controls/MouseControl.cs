using System.Numerics;
using Tombfang.Engine.Hosting;
using Tombfang.Engine.Input;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Rendering;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

/// <summary>
/// The look control on the player's main camera: a drag over the free part of the screen turns the
/// view, a short touch taps the world, and every frame ends with the walk sway. Screen points are
/// canvas units (y down); turning counts window pixels with y up, so a drag's way is scaled to the
/// window's pixels and its y negated on the way in: the speed tiers then see the pixels a finger moved.
/// </summary>
public sealed partial class MouseControl : Component
{
    public const float TAP_SECONDS = 0.3f;

    public static MouseControl? inst { get => mouseControlState.inst; set => mouseControlState.inst = value; }

    public Camera? camera;
    public bool drag;
    public int fingerId = -1;
    public float startTime;
    public int startStep;
    public Vector2 startPosition, oldPosition, endPosition;
    public Vector2 moveDis;
    public float maxTurnSpd = 360f / Core.Screen.width;
    public float sens;
    public float xang, yangle;
    public Quaternion q = Quaternion.Identity;
    public float spd, spd1, cc, cc1, bb, bb1;
    public float ySpeed = 3;
    public Vector3 lockObj;
    public string? pointItem;

    private float now => (float)World.Time.Time;
    private InputState input => World.GetSystem<HostInterface>().Input;
    private static bool storyMode => ActorLinks.hud.storyMode;

    protected override void Start()
    {
        camera = GetComponent<Camera>();
        maxTurnSpd = 360f / input.WindowSize.X;
        inst = this;
        // Look and taps ask the interface what lies under a finger; the HUD's canvas is the one drawn.
        DEF.eventCanvas ??= Core.GameCanvas.of(World);
        Reset();
    }

    protected override void OnEnable() => Reset();

    protected override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    /// <summary>A level view (lowered in the temple and the lost place) and the main camera's yaw; the camera itself waits for the next move.</summary>
    public void Reset()
    {
        yangle = SceneManager.isForgetTemple > 0 ? -40 : SceneManager.isLostPlace > 0 ? -20 : 0;
        drag = false;
        var main = Root.mainCamera;
        if (main != null && GameObject.IsAlive(main))
        {
            xang = yawOf(main.Transform.Rotation);
            q = main.Transform.Rotation;
        }
    }

    /// <summary>Ends the drag without a tap: the finger now works the fire button.</summary>
    public void stopDrag()
    {
        drag = false;
        fingerId = -1;
    }

    protected override void Update()
    {
        if (storyMode) return;
        var inp = input;
        // Degrees per pixel follow the window's width when it is resized.
        maxTurnSpd = 360f / inp.WindowSize.X;
        if (inp.MouseAsTouch) readTouches(inp);
        else readMouse(inp);
        fixedUpdate();
    }

    private void readTouches(InputState inp)
    {
        var touches = inp.Touches;
        if (touches.Count == 0)
        {
            if (drag) endDrag();
            return;
        }
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (!drag)
            {
                if (t.Phase != TouchPhase.Began || !takesLook(t.Position)) continue;
                beginDrag(t.FingerId, t.Position);
                break;
            }
            if (t.FingerId != fingerId) continue;
            if (t.Phase == TouchPhase.Moved)
            {
                var d = (t.Position - oldPosition) * inp.PixelsPerUnit;
                OnTouchMove(d.X, -d.Y);
                oldPosition = endPosition = t.Position;
            }
            else if (t.Phase == TouchPhase.Ended)
            {
                endPosition = t.Position;
                endDrag();
            }
        }
    }

    private void readMouse(InputState inp)
    {
        var p = inp.MousePosition;
        if (!drag)
        {
            if (inp.MouseDownThisFrame && takesLook(p)) beginDrag(InputState.MouseFingerId, p);
            return;
        }
        moveDis = (p - oldPosition) * inp.PixelsPerUnit;
        oldPosition = p;
        OnTouchMove(moveDis.X, -moveDis.Y);
        if (inp.MouseUpThisFrame)
        {
            endPosition = p;
            endDrag();
        }
    }

    /// <summary>Controls keep their touches, except the fire button while it fires: that finger may look too.</summary>
    private static bool takesLook(Vector2 p)
    {
        if (!DEF.IsPointerOverControl(p)) return true;
        return Root.actor?.state == GameActor.STATE_FIRE && DEF.IsPointerFireBtn(new Vector3(p, 0));
    }

    private void beginDrag(int finger, Vector2 p)
    {
        drag = true;
        startStep = 0;
        fingerId = finger;
        startPosition = oldPosition = p;
        startTime = now;
    }

    private void endDrag()
    {
        drag = false;
        fingerId = -1;
        if (now - startTime < TAP_SECONDS) OnTouchUp();
    }

    /// <summary>The look's yaw of a rotation: positive turns right (the engine's yaw turns left).</summary>
    public static float yawOf(Quaternion rotation) => MathUtil.Wrap360(-MathUtil.ToEuler(rotation).Y);

    /// <summary>Yaw right by xang and pitch up by yangle, without roll.</summary>
    public static Quaternion lookRotation(float xang, float yangle) => MathUtil.FromEuler(new Vector3(yangle, -xang, 0));

    private static MouseControlState mouseControlState => GameSession.current.part<MouseControlState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class MouseControlState
    {
        public MouseControl? inst;
    }
}
