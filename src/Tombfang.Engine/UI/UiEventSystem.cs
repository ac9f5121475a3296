using System.Numerics;
using Tombfang.Engine.Input;

namespace Tombfang.Engine.UI;

/// <summary>
/// Turns the frame's touches into pointer events on a canvas. A finger that goes down captures the element it
/// pressed: that element gets the finger's up, and its drag, wherever the finger goes. A release over the pressed
/// element is also a click. Run <see cref="Process"/> once a frame after the input is fed and before the game's
/// per-frame work, so that the game sees the interface's answer for this frame.
/// </summary>
public sealed class UiEventSystem
{
    private sealed class Pointer
    {
        public int FingerId;
        public Vector2 Position;
        public Vector2 PressPosition;
        public double PressTime;
        public UiElement? PressTarget;
        public UiElement? DragTarget;
        public bool Dragging;
        public UiPointerEvent? HoldEvent;
    }

    private readonly Dictionary<int, Pointer> pointers = new();
    private readonly List<UiElement> hits = new();
    private readonly HashSet<int> seen = new();
    private readonly List<int> gone = new();
    private readonly List<Pointer> held = new();

    public UiEventSystem(UiCanvas canvas)
    {
        Canvas = canvas;
    }

    public UiCanvas Canvas { get; }

    /// <summary>Seconds processed so far (the sum of the frame times given to <see cref="Process"/>).</summary>
    public double Time { get; private set; }

    /// <summary>Canvas units a finger must move from where it pressed before a drag begins, so that taps do not drag.</summary>
    public float DragThreshold { get; set; } = 5f;

    public void Process(InputState input, float deltaSeconds)
    {
        Time += deltaSeconds;
        seen.Clear();
        foreach (var touch in input.Touches)
        {
            seen.Add(touch.FingerId);
            pointers.TryGetValue(touch.FingerId, out var p);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    if (p is not null) Release(p, click: false);
                    Press(touch);
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    if (p is not null) MoveTo(p, touch.Position);
                    break;
                case TouchPhase.Ended:
                    if (p is null) break;
                    MoveTo(p, touch.Position);
                    Release(p, click: true);
                    break;
                case TouchPhase.Cancelled:
                    if (p is not null) Release(p, click: false);
                    break;
            }
        }
        gone.Clear();
        foreach (var id in pointers.Keys)
            if (!seen.Contains(id)) gone.Add(id);
        foreach (var id in gone) Release(pointers[id], click: false);
        TickHeldPresses();
    }

    /// <summary>
    /// Whether a raycast target (interactable or not) lies under a canvas point. The look control asks this to leave
    /// touches on buttons and panels to the interface.
    /// </summary>
    public bool IsPointerOverUi(Vector2 canvasPoint)
    {
        Canvas.HitTest(canvasPoint, hits);
        return hits.Count > 0;
    }

    public bool IsPointerOverUi(Touch touch) => IsPointerOverUi(touch.Position);

    /// <summary>Whether an element with this name is among the raycast targets under the point.</summary>
    public bool IsPointerOver(Vector2 canvasPoint, string elementName) => Canvas.IsOver(canvasPoint, elementName);

    /// <summary>The element a finger is holding pressed, or null.</summary>
    public UiElement? PressedBy(int fingerId) => pointers.TryGetValue(fingerId, out var p) ? p.PressTarget : null;

    /// <summary>Lets go of every finger without up or click events, as when the interface is torn down.</summary>
    public void CancelAll()
    {
        foreach (var p in pointers.Values) p.PressTarget?.OnPressLost();
        pointers.Clear();
    }

    private void Press(Touch touch)
    {
        Canvas.HitTest(touch.Position, hits);
        var top = hits.Count > 0 ? hits[0] : null;
        var p = new Pointer
        {
            FingerId = touch.FingerId,
            Position = touch.Position,
            PressPosition = touch.Position,
            PressTime = Time,
            PressTarget = Handler(top, e => e.HandlesPress),
            DragTarget = Handler(top, e => e.HandlesDrag),
        };
        pointers[touch.FingerId] = p;
        if (p.PressTarget is { } target) target.OnPointerDown(Event(p, target, top, Vector2.Zero));
    }

    private void MoveTo(Pointer p, Vector2 position)
    {
        var delta = position - p.Position;
        if (delta == Vector2.Zero) return;
        p.Position = position;
        if (p.DragTarget is not { } target) return;
        if (!Receives(target))
        {
            p.DragTarget = null;
            p.Dragging = false;
            return;
        }
        if (!p.Dragging)
        {
            if (Vector2.Distance(position, p.PressPosition) < DragThreshold) return;
            p.Dragging = true;
            target.OnBeginDrag(Event(p, target, TopAt(position), delta));
        }
        target.OnDrag(Event(p, target, TopAt(position), delta));
    }

    private void Release(Pointer p, bool click)
    {
        pointers.Remove(p.FingerId);
        var top = TopAt(p.Position);
        if (p.PressTarget is { } press)
        {
            if (Receives(press))
            {
                press.OnPointerUp(Event(p, press, top, Vector2.Zero));
                if (click && press.IsSelfOrAncestorOf(top)) press.OnPointerClick(Event(p, press, top, Vector2.Zero));
            }
            else press.OnPressLost();
        }
        if (p.Dragging && p.DragTarget is { } drag && Receives(drag))
            drag.OnEndDrag(Event(p, drag, top, Vector2.Zero));
    }

    private void TickHeldPresses()
    {
        // Copied first: a hold handler may release fingers or hide elements.
        held.Clear();
        held.AddRange(pointers.Values);
        foreach (var p in held)
        {
            if (p.PressTarget is not { } target) continue;
            if (!Receives(target))
            {
                // Hidden or disabled while held: the control lets go quietly, as its up will never come.
                p.PressTarget = null;
                target.OnPressLost();
                continue;
            }
            // One event object per press, so holding a button allocates nothing from frame to frame.
            var e = p.HoldEvent ??= Event(p, target, null, Vector2.Zero);
            e.Position = p.Position;
            target.OnPressHeld(e, Time);
        }
    }

    private static bool Receives(UiElement e) => e.IsVisible && e.InteractableInHierarchy;

    /// <summary>
    /// The nearest element, from the one hit up through its parents, that takes this kind of event. Only that
    /// element is asked: a disabled button swallows the press rather than passing it to the panel behind.
    /// Null when it does not receive events now.
    /// </summary>
    private static UiElement? Handler(UiElement? hit, Func<UiElement, bool> takes)
    {
        for (var e = hit; e is not null and not UiCanvas; e = e.Parent)
            if (takes(e)) return Receives(e) ? e : null;
        return null;
    }

    private UiElement? TopAt(Vector2 point)
    {
        Canvas.HitTest(point, hits);
        return hits.Count > 0 ? hits[0] : null;
    }

    private static UiPointerEvent Event(Pointer p, UiElement target, UiElement? hit, Vector2 delta) =>
        new(p.FingerId, p.Position, delta, p.PressPosition, p.PressTime, hit, target);
}
