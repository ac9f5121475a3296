using System.Numerics;

namespace Tombfang.Game.World;

/// <summary>
/// What a player's shot needs of an enemy. The enemy component (a <see cref="GameObj"/> on the root
/// object of its colliders) implements it; shot resolution finds it on the hit collider's root.
/// </summary>
public interface IShotTarget
{
    /// <summary>The enemy itself, as the combatant that takes the hit.</summary>
    GameObj body { get; }
    bool isBoss { get; }
    /// <summary>Fights in the pet arena and ignores the player's shots.</summary>
    bool isArena { get; }
    /// <summary>Busy with a scripted event: it cannot be aimed at or chained to.</summary>
    bool onEvent { get; }
    /// <summary>Its current defence.</summary>
    float m_def { get; }
    /// <summary>The evasion of its enemy-table row.</summary>
    float evd { get; }
    /// <summary>It has a target in its hate table (chain hops reach fighting enemies further).</summary>
    bool isFighting { get; }

    void setPosion(GameObj o, float posiAtk, float ratio, float dmgpct);
    void causeSlow(Vector3 point);
    /// <summary>Counts a hit on one of its weak-point rings and applies the ring's effect.</summary>
    void onHitEvent(IWeakPointRing ring);
}
