/*
 * Runs the pet's behaviour once per update: poison and healing first, then the step for the
 * current tstate. Idle, stroll and follow look for prey through inScope(), which fills enemy; the
 * chase closes in on it and the attack step strikes it. A step changes state through the
 * changeState methods, and the new state's step first runs on the next update.
 */
using System.Numerics;
using Tombfang.Game.Core;

namespace Tombfang.Game.Creatures;

public sealed partial class GamePet
{
    /// <summary>Farther than this from its owner, straight line, a pet runs back.</summary>
    public const float FOLLOW_DISTANCE = 6;
    /// <summary>A player's pet gives up a stroll after this many seconds, even short of its point.</summary>
    public const float STROLL_SECONDS = 8;
    public const float ARRIVE_NEAR = 0.6f;

    public void update()
    {
        if (ani == null) return;
        // A display pet only walks on the spot: it returns before its record, health or state is
        // touched.
        if (showMode > 0)
        {
            ani.CrossFade(ANI_WALK, 0.3f);
            return;
        }
        if (petInfo.dead) return;
        checkPosion();
        checkCure();
        switch (tstate)
        {
            case STATE_IDLE: stepIdle(); break;
            case STATE_WALK_RANDOM: stepStroll(); break;
            case STATE_CATCH_ENEMY: stepChase(); break;
            case STATE_ATTACK_1:
            case STATE_ATTACK_2:
                stepAttack();
                cast_skill_6();
                break;
            case STATE_FOLLOWING: stepFollow(); break;
        }
    }

    private void stepIdle()
    {
        if (inScope())
        {
            cry();
            changeStateCatchEnemy();
            return;
        }
        // Counts updates, not seconds, so the length of a rest depends on the frame rate.
        restTime += 1;
        if (ownerDistance() > FOLLOW_DISTANCE) changeStateFollowing();
        else if (restTime > idleTime) changeStateRandomWalk();
    }

    private void stepStroll()
    {
        if (inScope())
        {
            cry();
            changeStateCatchEnemy();
            return;
        }
        if (ownerDistance() > FOLLOW_DISTANCE)
        {
            changeStateFollowing();
            return;
        }
        // A temple pet has no time limit, but arriving, or having no agent or path, ends the
        // stroll for any pet.
        bool arrived = aget != null && Enemy.onNavEnd(aget, tgtPos, ARRIVE_NEAR, false);
        bool tooLong = !isTemple && now - restTime > STROLL_SECONDS;
        if (arrived || tooLong || aget == null || !aget.HasPath) changeStateIdle();
    }

    private void stepChase()
    {
        if (!Enemy.isLive(enemy))
        {
            changeStateIdle();
            return;
        }
        // On true the enemy has been swapped and the chase restarted, so the old target's position
        // must not be used below.
        if (protectOwner()) return;
        var at = enemy!.Transform.Position;
        // Attack starts at 0.2 inside the radius and breaks off 0.5 outside it. With atk_radio 1
        // that is 0.8 and 1.5, and the gap keeps the pet from flickering between chase and attack.
        if (aget != null && Enemy.onNavEnd(aget, at, atk_radio - 0.2f, false)) changeStateAttack();
        else aget?.SetDestination(at);
        cast_skill_6();
    }

    private void stepFollow()
    {
        if (inScope())
        {
            cry();
            changeStateCatchEnemy();
            return;
        }
        var o = owner;
        // Without an owner or agent the pet stays in this state, still looking for prey on each
        // update.
        if (o == null || aget == null) return;
        if (Enemy.onNavEnd(aget, o.Transform.Position, ARRIVE_NEAR, false)) changeStateIdle();
        else aget.SetDestination(o.Transform.Position);
    }

    /// <summary>One frame of the attack cycle: turn, the cycle end's tests every second, the strike half a second in.</summary>
    private void stepAttack()
    {
        turnToEnemy();
        atk_delay += World.Time.DeltaTime;
        if (atk_delay >= 1)
        {
            maybeSwitchAttackClip();
            atk_delay = 0;
            hadAtk = false;
            if (!Enemy.isLive(enemy) || enemy!.tstate == Enemy.STATE_GO_BACK)
            {
                changeStateIdle();
                return;
            }
            if (Vector3.Distance(Transform.Position, enemy.Transform.Position) > atk_radio + 0.5f)
            {
                changeStateCatchEnemy();
                return;
            }
        }
        // Changing prey here drops the pending strike; the next attack starts its wait afresh.
        if (protectOwner()) return;
        if (!hadAtk && atk_delay >= 0.5f)
        {
            // The strike restarts the count, so the cycle ends a full second later: 0.5 s to the
            // strike plus 1 s after it puts strikes about 1.5 s apart.
            atk_delay = 0;
            hadAtk = true;
            strike();
        }
    }

    private void turnToEnemy()
    {
        if (enemy == null) return;
        var d = enemy.Transform.Position - Transform.Position;
        d.Y = 0;
        // Straight above or below the enemy there is no ground direction, and normalizing a zero
        // vector would give NaN.
        if (d.LengthSquared() < 1e-8f) return;
        forward = Vector3.Normalize(d);
        // Models face -z, as the beasts do.
        var want = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-forward.X, -forward.Z));
        // The body closes a fifth of the remaining turn per update, while forward points at the
        // enemy at once.
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, want, 0.2f);
    }

    private void maybeSwitchAttackClip()
    {
        int roll = DEF.randomInt(0, 100);
        // The roll alone settles the result: 30 ends in attack 2 and 70 in attack 1, whichever was
        // playing. The clip is touched only on a real change.
        int to = tstate == STATE_ATTACK_1 && roll < 50 ? STATE_ATTACK_2
               : tstate == STATE_ATTACK_2 && roll >= 50 ? STATE_ATTACK_1 : tstate;
        if (to == tstate || ani == null) return;
        tstate = to;
        float speed = ani_attack_speed * pct;
        if (ani[ANI_ATTACK_1] is { } a1) a1.Speed = speed;
        if (ani[ANI_ATTACK_2] is { } a2) a2.Speed = speed;
        ani.CrossFade(to == STATE_ATTACK_2 ? ANI_ATTACK_2 : ANI_ATTACK_1, 0.5f);
    }

    private float ownerDistance()
    {
        var o = owner;
        // No owner counts as distance 0, so the pet is never sent to follow nobody.
        return o == null ? 0 : Vector3.Distance(Transform.Position, o.Transform.Position);
    }
}
