using System.Numerics;
using Tombfang.Game.World;

namespace Tombfang.Game.Interface;

/// <summary>A boss's weak-point ring as the crosshair sees it.</summary>
public interface IAimRing : IWeakPointRing
{
    /// <summary>The ring is in play.</summary>
    bool act { get; }
    /// <summary>Half the ring's width on screen, canvas units.</summary>
    float radio { get; }
    /// <summary>Where the ring's image sits on screen, canvas units.</summary>
    Vector2 screenPos { get; }
}

/// <summary>The auto-fire crosshair: it spreads red on a target and closes white without one.</summary>
public interface IGunAim
{
    void scaleOn();
    void scaleOff();
}
