using System.Numerics;
using Tombfang.Engine.Objects;

namespace Tombfang.Game.World;

/// <summary>
/// Common base of everything that fights: the player, pets, enemies and temple towers. A hit is
/// computed on the attacker's side and delivered through <see cref="underAttack"/>.
/// </summary>
public class GameObj : Component
{
    public bool isPet;
    public bool isActor;
    public bool isDead;
    public bool isEnemy;
    public bool isTower;
    public float hp;
    public float maxHp;

    /// <summary>Takes a hit of <paramref name="atk"/> from <paramref name="e"/> (none for hits of no one);
    /// <paramref name="isPosion"/> marks damage over time. The base ignores it.</summary>
    public virtual void underAttack(GameObj? e, float atk, bool isPosion) { }

    /// <summary>Where hit effects, floating numbers and homing shots aim.</summary>
    public virtual Vector3 getLoseBloodPos() => Vector3.Zero;
}
