namespace Tombfang.Engine.UI;

/// <summary>
/// A button: click on release over it, and optionally press-and-hold, which fires once the finger has stayed
/// down for <see cref="HoldSeconds"/> and then every <see cref="RepeatInterval"/> while it stays, if asked.
/// A press whose hold fired is not also a click.
/// </summary>
public class UiButton : UiImage
{
    // Frame times add up in floating point; without the slack a half-second hold at 60 frames a second
    // could fire a frame late.
    private const double TimeSlack = 1e-6;
    private const float MinRepeatInterval = 1f / 120f;

    private int pressFinger = -1;
    private int heldFinger = -1;
    private double nextHold;

    public UiButton(string name = "", string? spritePath = null) : base(name, spritePath)
    {
    }

    public event Action<UiButton>? Clicked;
    public event Action<UiButton>? Held;

    /// <summary>Seconds the finger must stay down before <see cref="Held"/> fires; 0 or less turns holding off.</summary>
    public float HoldSeconds { get; set; }

    public bool RepeatWhileHeld { get; set; }

    public float RepeatInterval { get; set; } = 0.1f;

    public bool IsPressed => pressFinger >= 0;

    protected internal override bool HandlesPress => true;

    protected internal override void OnPointerDown(UiPointerEvent e)
    {
        base.OnPointerDown(e);
        if (pressFinger >= 0) return;
        pressFinger = e.FingerId;
        heldFinger = -1;
        nextHold = e.PressTime + HoldSeconds;
    }

    protected internal override void OnPressHeld(UiPointerEvent e, double now)
    {
        if (e.FingerId != pressFinger || HoldSeconds <= 0) return;
        while (now + TimeSlack >= nextHold)
        {
            if (heldFinger == pressFinger && !RepeatWhileHeld) return;
            heldFinger = pressFinger;
            nextHold += Math.Max(RepeatInterval, MinRepeatInterval);
            Held?.Invoke(this);
            if (pressFinger < 0) return; // the handler hid or released the button
        }
    }

    protected internal override void OnPointerUp(UiPointerEvent e)
    {
        base.OnPointerUp(e);
        if (e.FingerId == pressFinger) pressFinger = -1;
    }

    protected internal override void OnPointerClick(UiPointerEvent e)
    {
        base.OnPointerClick(e);
        if (e.FingerId == heldFinger)
        {
            heldFinger = -1;
            return;
        }
        Clicked?.Invoke(this);
    }

    protected internal override void OnPressLost()
    {
        pressFinger = -1;
        heldFinger = -1;
    }

    /// <summary>Clicks the button from code, as a scripted press would.</summary>
    public void Click() => Clicked?.Invoke(this);
}
