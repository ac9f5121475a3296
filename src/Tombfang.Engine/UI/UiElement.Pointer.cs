namespace Tombfang.Engine.UI;

public partial class UiElement
{
    // Events bubble: the event system hands each kind to the nearest element, from the one hit upwards,
    // that listens for it. So a stick's knob image can sit on top of the stick's touch area without
    // stealing its drags.
    public event Action<UiPointerEvent>? PointerDown;
    public event Action<UiPointerEvent>? PointerUp;
    public event Action<UiPointerEvent>? PointerClick;
    public event Action<UiPointerEvent>? BeginDrag;
    public event Action<UiPointerEvent>? Drag;
    public event Action<UiPointerEvent>? EndDrag;

    /// <summary>Whether this element takes presses (down, up, click); controls say yes whether or not anyone listens.</summary>
    protected internal virtual bool HandlesPress => PointerDown is not null || PointerUp is not null || PointerClick is not null;

    protected internal virtual bool HandlesDrag => BeginDrag is not null || Drag is not null || EndDrag is not null;

    protected internal virtual void OnPointerDown(UiPointerEvent e) => PointerDown?.Invoke(e);
    protected internal virtual void OnPointerUp(UiPointerEvent e) => PointerUp?.Invoke(e);
    protected internal virtual void OnPointerClick(UiPointerEvent e) => PointerClick?.Invoke(e);
    protected internal virtual void OnBeginDrag(UiPointerEvent e) => BeginDrag?.Invoke(e);
    protected internal virtual void OnDrag(UiPointerEvent e) => Drag?.Invoke(e);
    protected internal virtual void OnEndDrag(UiPointerEvent e) => EndDrag?.Invoke(e);

    /// <summary>Called once a frame while a finger holds this element pressed (press-and-hold timing).</summary>
    protected internal virtual void OnPressHeld(UiPointerEvent e, double now) { }

    /// <summary>
    /// The press ended without an up event, because the element was hidden or made non-interactable while held.
    /// Controls drop their pressed state here.
    /// </summary>
    protected internal virtual void OnPressLost() { }
}
