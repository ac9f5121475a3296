using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Game.Creatures;

namespace Tombfang.Game.World;

/// <summary>
/// The visible projectile of pets and ranged enemies. It flies along its forward from the launch,
/// a homing one turning to its receiver every frame, hits once within 0.5 of the receiver's hit point
/// and is gone 0.1 s later, at the end of its range, or as soon as its receiver no longer exists.
/// One launched from a pool goes back to it rather than being destroyed, and is set afresh by its next launch.
/// </summary>
public sealed class Bullet : Component
{
    public const float HIT_RADIUS = 0.5f, AFTER_HIT = 0.1f, RANGE_FACTOR = 1.5f;

    public GameObj? spender;
    public GameObj? receiver;
    /// <summary>The damage for a receiver that is not an enemy; an enemy takes the pet's own hit.</summary>
    public float attack;
    public Vector3 _newPos;
    public float spd = 6;
    public bool hadAttack;
    public float maxDis;
    public bool follow;
    public bool init;
    /// <summary>Display-only flight: it moves and never hits.</summary>
    public bool isAni;
    /// <summary>World time at which it is gone; never before a launch sets it.</summary>
    public double endAt = double.PositiveInfinity;

    public void setTarget(GameObj s, float atk, GameObj r, float speed, Vector3 tagPos, float dist, bool fol)
    {
        spd = speed;
        isAni = false;
        hadAttack = false;
        endAt = double.PositiveInfinity;
        spender = s;
        receiver = r;
        attack = atk;
        follow = fol;
        _newPos = Transform.Position;
        face(tagPos);
        maxDis = dist * RANGE_FACTOR;
        expireAfter(maxDis);
        init = true;
    }

    public void setAni(Vector3 pos, Vector3 tagPos, float dist, float speed)
    {
        _newPos = pos;
        Transform.Position = pos;
        face(tagPos);
        maxDis = dist;
        isAni = true;
        hadAttack = false;
        endAt = double.PositiveInfinity;
        spd = speed;
        expireAfter(dist);
        init = true;
    }

    /// <summary>Gone once it has flown the distance; a projectile that cannot move leaves that to the launch's 6 s.</summary>
    private void expireAfter(float distance)
    {
        if (spd > 0) endIn(distance / spd);
    }

    private void endIn(double seconds) => endAt = Math.Min(endAt, World.Time.Time + seconds);

    /// <summary>Back to its pool when it came from one, destroyed otherwise.</summary>
    private void end()
    {
        init = false;
        spender = receiver = null;
        endAt = double.PositiveInfinity;
        if (GameObject.GetComponent<PooledEffect>() is { } pooled) pooled.hide();
        else GameObject.Destroy(GameObject);
    }

    protected override void Update()
    {
        if (!init) return;
        if (World.Time.Time >= endAt)
        {
            end();
            return;
        }
        float step = World.Time.DeltaTime * spd;
        if (isAni)
        {
            fly(step);
            return;
        }
        if (receiver == null || !receiver.Exists)
        {
            end();
            return;
        }
        if (follow) face(receiver.getLoseBloodPos());
        fly(step);
        if (hadAttack || Vector3.Distance(receiver.getLoseBloodPos(), Transform.Position) >= HIT_RADIUS) return;
        hadAttack = true;
        deliver(receiver);
        endIn(AFTER_HIT);
    }

    private void fly(float step)
    {
        _newPos += Transform.Forward * step;
        Transform.Position = _newPos;
    }

    /// <summary>
    /// An enemy takes the firing pet's hit (none when the pet has gone meanwhile); anyone else takes the
    /// attack value, from a spender that still exists or from no one.
    /// </summary>
    private void deliver(GameObj r)
    {
        var from = spender != null && spender.Exists ? spender : null;
        if (r is Enemy enemy)
        {
            if (from != null) SceneManager.inst?.enemyUnderPetAttack(enemy, from);
            return;
        }
        r.underAttack(from, attack, false);
    }

    private void face(Vector3 point)
    {
        if (Vector3.DistanceSquared(point, Transform.Position) > 1e-8f) Transform.LookAt(point);
    }
}
