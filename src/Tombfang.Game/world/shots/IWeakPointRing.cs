using Tombfang.Engine.Objects;

namespace Tombfang.Game.World;

/// <summary>One weak-point ring of a boss, as aiming and shots see it.</summary>
public interface IWeakPointRing
{
    /// <summary>The bone object the ring marks; the shot lands at its position.</summary>
    GameObject bindObj { get; }
    /// <summary>The boss that owns the ring.</summary>
    IShotTarget e { get; }
    /// <summary>0 weakens, 1 slows, 2 is the fatal point.</summary>
    int part { get; }
}
