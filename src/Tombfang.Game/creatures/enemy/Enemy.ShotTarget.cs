/*
 * Forwards the shot interface's reads and calls to the enemy's own state, its table row or its
 * boss logic; being explicit, these members are reached only through an IShotTarget reference.
 */
using System.Numerics;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

/// <summary>What the player's shots read and call on a beast.</summary>
public sealed partial class Enemy : IShotTarget
{
    GameObj IShotTarget.body => this;
    bool IShotTarget.isBoss => isBoss;
    bool IShotTarget.isArena => isArena;
    bool IShotTarget.onEvent => onEvent;
    float IShotTarget.m_def => m_def;
    float IShotTarget.evd => me.evd;
    /// <summary>
    /// Fighting means holding a target, whatever tstate says.
    /// </summary>
    bool IShotTarget.isFighting => tgt.tgt != null;

    void IShotTarget.setPosion(GameObj o, float posiAtk, float ratio, float dmgpct) => setPosion(o, posiAtk, ratio, dmgpct);
    void IShotTarget.causeSlow(Vector3 point) => causeSlow(point);
    void IShotTarget.onHitEvent(IWeakPointRing ring) => bl.onHitEvent(this, ring);
}
