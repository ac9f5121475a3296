using System.Numerics;

namespace Tombfang.Engine.UI;

/// <summary>One pointer event as an element receives it. Positions are canvas units.</summary>
public sealed class UiPointerEvent
{
    public UiPointerEvent(int fingerId, Vector2 position, Vector2 delta, Vector2 pressPosition, double pressTime,
        UiElement? hit, UiElement target)
    {
        FingerId = fingerId;
        Position = position;
        Delta = delta;
        PressPosition = pressPosition;
        PressTime = pressTime;
        Hit = hit;
        Target = target;
    }

    public int FingerId { get; }
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event of this finger.</summary>
    public Vector2 Delta { get; }

    public Vector2 PressPosition { get; }

    /// <summary>Event-system time (seconds) when the finger went down.</summary>
    public double PressTime { get; }

    /// <summary>The top-most raycast target under the pointer now, which may be a child of the target or nothing at all.</summary>
    public UiElement? Hit { get; }

    /// <summary>The element receiving the event.</summary>
    public UiElement Target { get; }
}
