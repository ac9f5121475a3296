/*
 * Runs the enemy once a frame. update() handles the statuses and the life bar, then gives a boss's
 * own logic the chance to take the frame, and otherwise passes control to one step method chosen
 * by tstate. The idle, wander and patrol steps look for prey and start the chase, the chase
 * becomes an attack within atkDist, and both chase and attack give up once the target is out of
 * scope. Steps change state mostly through the changeState methods, which set up agent and clip.
 */
using System.Numerics;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

public sealed partial class Enemy
{
    public const float DEAD_HOLD_SECONDS = 2;

    /// <summary>The death clip has been held its 2 s; from then on the body only lies there.</summary>
    public bool bodyLaid;

    /// <summary>Approach offsets around the target, tried in turn when a path ends off the target's floor.</summary>
    private static readonly Vector3[] pathOffsets =
    {
        new(0, 0, 0), new(-1, 1, 0), new(1, 1, 0), new(0, 1, -1), new(0, 1, 1),
        new(-0.8f, 1, 0.8f), new(-0.8f, 1, -0.8f), new(0.8f, 1, 0.8f), new(0.8f, 1, -0.8f),
    };

    /// <summary>The per-frame tick outside the arena, run by the scene map in registry order.</summary>
    public void update()
    {
        if (bodyLaid) return;
        // The status checks must run before the frozen return below, because checkCold is what
        // ends the freeze.
        checkPosion();
        checkCold();
        checkFire();
        bloodBar?.setValue(maxHp > 0 ? hp / maxHp : 0);
        if (isBoss && inited && bl.update(this)) return;
        // A dead enemy goes on even when frozen, so that stepDying can still lay the body down.
        if (onCold && !isDead) return;
        switch (tstate)
        {
            case STATE_IDLE: stepIdle(); break;
            case STATE_WALK_RANDOM: stepWander(); break;
            case STATE_CATCH_ENEMY: stepChase(); break;
            case STATE_ON_DIE: stepDying(setSweepMark: true); break;
            case STATE_ATTACK_1:
            case STATE_ATTACK_2: stepAttack(arena: false); break;
            case STATE_GO_BACK: stepGoHome(); break;
            case STATE_WATCH: stepPatrol(); break;
        }
    }

    private void stepIdle()
    {
        fightUp = 1;
        if (onStun)
        {
            // While stunned the enemy neither senses prey nor adds to restTime.
            if (now - stunTime > 3) onStun = false;
            else return;
        }
        if (inScope(this))
        {
            sensed();
            return;
        }
        restTime++;
        if (restTime <= idleTime) return;
        if (isBoss && SceneManager.isDeathCave >= 1) changeStateWatch();
        else changeStateRandomWalk();
    }

    private void stepWander()
    {
        if (onNavEnd(aget!, tgtPos, 0.5f, dish))
        {
            changeStateIdle();
            randomCry();
        }
        // Tested last, so prey in range overrides the idle state that arrival may just have
        // entered.
        if (inScope(this)) sensed();
    }

    private void stepPatrol()
    {
        if (onNavEnd(aget!, watchPoint, 0.6f, dish)) changeStateIdle();
        if (inScope(this)) sensed();
    }

    /// <summary>
    /// There is no scope test on the way home: prey is ignored until atkPoint is reached.
    /// </summary>
    private void stepGoHome()
    {
        fightUp = 1;
        if (onNavEnd(aget!, atkPoint, 0.6f, dish)) changeStateIdle();
    }

    /// <summary>Prey in range: the pack hears of it (not in the temple), and the chase begins.</summary>
    private void sensed()
    {
        if (!isTemple) onCry(tgt.tgt);
        changeStateCatchEnemy();
    }

    private void giveUp()
    {
        // A temple enemy stops where it stands and is not healed, since only changeStateGoBack
        // restores life and values.
        if (isTemple) changeStateIdle();
        else changeStateGoBack();
    }

    private void stepChase()
    {
        if (outScope(this))
        {
            giveUp();
            return;
        }
        // Relies on outScope having returned true for a missing target.
        var t = tgt.tgt!.Transform.Position;
        if (onNavEnd(aget!, t, atkDist, dish)) changeStateAttack();
        else repath(t);
        randomCatchCry();
        if (cacufightUp() && aget != null) aget.Speed = run_speed * fightUp;
    }

    private void repath(Vector3 t)
    {
        // Only each sixth call asks for a path, which limits the cost of path finding during a
        // chase.
        if (++findPathDealy < 6) return;
        findPathDealy = 0;
        var agent = aget!;
        bool ok = agent.SetDestination(t + pathOffsets[findPathStep]);
        // A path ending more than 2 above or below the target counts as failed and moves on to the
        // next of the nine offsets, wrapping from 8 to 0; a good path keeps the offset in use.
        if (!ok || !agent.HasPath || MathF.Abs(agent.PathEnd.Y - t.Y) > 2)
            findPathStep = findPathStep >= 8 ? 0 : findPathStep + 1;
    }

    private void stepDying(bool setSweepMark)
    {
        deadTime += World.Time.DeltaTime;
        if (deadTime <= DEAD_HOLD_SECONDS) return;
        ani?.Stop();
        ani = null;
        bodyLaid = true;
        // bodyLaid stops update(), so deadTime no longer grows by itself and has to be moved on
        // here.
        if (setSweepMark) deadTime = 5;
    }

    private void stepAttack(bool arena)
    {
        if (arena ? outArenaScope(this) : outScope(this))
        {
            if (arena) changeStateIdle();
            else giveUp();
            return;
        }
        var target = tgt.tgt!;
        var t = target.Transform.Position;
        faceToward(t);
        atk_delay += World.Time.DeltaTime;
        // The blow falls 0.5 s into the cycle, so a cycle of 1 s strikes at about 0.5, 1.5 and 2.5
        // s. maxAtkDelay has to stay above 0.5, or the reset comes first and no blow is dealt.
        float cycle = arena ? 1 : maxAtkDelay;
        if (atk_delay >= cycle)
        {
            switchAttackClip();
            hadAttack = false;
            atk_delay = 0;
            // Reach is tested only at the end of a cycle; a target that steps back in mid-swing
            // but stays in scope is still sent the blow.
            if (Vector3.Distance(Transform.Position, t) > atkDist) changeStateCatchEnemy();
        }
        if (!hadAttack && atk_delay >= 0.5f)
        {
            randomAttackCry();
            hadAttack = true;
            tgt.underAttack(this, arena ? m_atk : m_atk * fightUp, me.atkMode, Transform.Position);
        }
        if (!arena) cacufightUp();
    }

    private void faceToward(Vector3 t)
    {
        var p = Transform.Position;
        var dir = new Vector3(t.X - p.X, 0, t.Z - p.Z);
        // Directly above or below the target there is no heading to compute, so the rotation is
        // kept.
        if (dir.LengthSquared() < 1e-6f) return;
        // Forward is -Z, hence the signs: a target toward -Z gives yaw 0, one toward +X gives -90
        // degrees.
        float yaw = MathF.Atan2(-dir.X, -dir.Z);
        var look = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        // Turns a fifth of the remaining angle per call: 90 degrees left become 72, then 57.6.
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, look, 0.2f);
    }

    private void switchAttackClip()
    {
        // One roll picks the next attack, below 50 the second and otherwise the first; if that is
        // the current one, the running clip is left untouched.
        int roll = DEF.randomInt(0, 100);
        if (tstate == STATE_ATTACK_1 && roll < 50) tstate = STATE_ATTACK_2;
        else if (tstate == STATE_ATTACK_2 && roll >= 50) tstate = STATE_ATTACK_1;
        else return;
        setClipSpeed(ANI_ATTACK_1, ani_attack_speed * pct);
        setClipSpeed(ANI_ATTACK_2, ani_attack_speed * pct);
        ani?.CrossFade(tstate == STATE_ATTACK_1 ? ANI_ATTACK_1 : ANI_ATTACK_2, 0.5f);
    }
}
