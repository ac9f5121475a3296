using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;

namespace Tombfang.Game.World;

/// <summary>
/// The floating move stick of the HUD: a press in its area puts the base under the finger, the knob
/// follows within the radius, and how far it is pushed sets the speed. Points are canvas units (y
/// down); <see cref="moveDis"/> is given with y up, as the movement controller reads it.
/// </summary>
public sealed class UIJoyStick : Component
{
    public const float DOUBLE_TAP_SECONDS = 0.3f;
    /// <summary>Pushed this far (of the radius) or more, the sway runs.</summary>
    public const float RUN_SWAY_PCT = 0.65f;

    public static UIJoyStick? inst { get => uiJoyStickState.inst; set => uiJoyStickState.inst = value; }
    public static bool onMove { get => uiJoyStickState.onMove; set => uiJoyStickState.onMove = value; }
    /// <summary>Walk mode; every start of the game is in run mode.</summary>
    public static bool isWalkMode { get => uiJoyStickState.isWalkMode; set => uiJoyStickState.isWalkMode = value; }
    public static bool moveMode { get => uiJoyStickState.moveMode; set => uiJoyStickState.moveMode = value; }

    /// <summary>Rest place of the base and knob (canvas units).</summary>
    public Vector3 initPosition = new(150, UiCanvas.ReferenceHeight - 180, 0);
    public Vector3 centerPos;
    public float r;
    public float lastClickAimTime;
    public Vector3 moveDis;
    public float speedPct;

    // The stick's elements, placed in canvas units on a layer over the whole screen; only the touch
    // area (the lower left of the screen) takes touches.
    public UiElement root { get; } = new("JoyStick");
    public UiImage area { get; } = new("JoyStickArea");
    public UiImage bg { get; } = new("JoyStickBg");
    public UiImage aim { get; } = new("JoyStickAim");
    public UiElement border { get; } = new("border");
    public UiText txtAim { get; } = new("TxtAim", "R");

    /// <summary>Distance of the radius mark from the knob's rest place.</summary>
    public float borderDistance = 90;

    private bool attached;

    public UIJoyStick() => JoyStickLayout.build(this);

    protected override void Start()
    {
        attach();
        inst = this;
        initPosition = new Vector3(aim.AnchoredPosition, 0);
        r = Vector2.Distance(aim.AnchoredPosition, border.AnchoredPosition);
        PanelSeams.stopJoystick = release;
        OnDragEnd();
    }

    protected override void OnEnable()
    {
        root.SetActive(true);
        if (inst == this) OnDragEnd();
    }

    protected override void OnDisable()
    {
        root.SetActive(false);
        if (inst == this) OnDragEnd();
    }

    protected override void OnDestroy()
    {
        root.RemoveFromParent();
        if (inst != this) return;
        inst = null;
        onMove = false;
    }

    /// <summary>Under the HUD's fight layer when a HUD shares the object, else straight on the canvas.</summary>
    private void attach()
    {
        if (attached) return;
        attached = true;
        var ui = GetComponent<UIManager>() ?? UIManager.inst;
        if (ui != null) ui.fightUI.Add(root);
        else GameCanvas.attach(World, root);
    }

    public void OnPointDown(UiPointerEvent e)
    {
        bg.SetActive(true);
        centerPos = new Vector3(e.Position, 0);
        moveDis = Vector3.Zero;
        place(bg, centerPos);
        place(aim, centerPos);
        onMove = true;
    }

    public void OnDragIng(UiPointerEvent e) => dragTo(e.Position);

    /// <summary>The knob goes to the finger, or to the rim in the finger's direction when it is beyond the radius.</summary>
    public void dragTo(Vector2 point)
    {
        var p = new Vector3(point, 0);
        var knob = Vector3.Distance(p, centerPos) < r ? p : centerPos + Vector3.Normalize(p - centerPos) * r;
        place(aim, knob);
        var off = (knob - centerPos) / r;
        moveDis = new Vector3(off.X, -off.Y, 0);
        speedPct = Vector3.Distance(knob, centerPos) / r;
        moveMode = speedPct < RUN_SWAY_PCT;
    }

    public void OnDragEnd()
    {
        onMove = false;
        moveMode = true;
        speedPct = 0;
        place(bg, initPosition);
        place(aim, initPosition);
        bg.SetActive(false);
    }

    /// <summary>Two taps within 0.3 s switch walk and run; the speed follows through the stat recompute.</summary>
    public void clickAim()
    {
        float now = (float)World.Time.Time;
        if (now - lastClickAimTime < DOUBLE_TAP_SECONDS)
        {
            isWalkMode = !isWalkMode;
            txtAim.Text = isWalkMode ? "W" : "R";
            Root.actor?.loadProperty();
        }
        lastClickAimTime = now;
    }

    /// <summary>The story layer or a portal takes over: the hold ends where the knob is.</summary>
    public static void release() => onMove = false;

    private static void place(UiElement e, Vector3 canvasPoint) => e.AnchoredPosition = new Vector2(canvasPoint.X, canvasPoint.Y);

    private static UIJoyStickState uiJoyStickState => GameSession.current.part<UIJoyStickState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class UIJoyStickState
    {
        public UIJoyStick? inst;
        public bool onMove;
        public bool isWalkMode;
        public bool moveMode;
    }
}
