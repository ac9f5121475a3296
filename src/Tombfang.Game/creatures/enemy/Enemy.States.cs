/*
 * Enters the states of the enemy's state machine: the changeState methods set tstate, start or
 * stop the path agent and fade in a clip, and the per-frame tick then does the state's ongoing
 * work. The counters and goals that the tick reads, such as restTime, tgtPos and hadAttack, are
 * set up here, so a state is normally entered through its method and not by writing tstate. The
 * one exception is the swap between the two attack states, which the tick does itself.
 */
using System.Numerics;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

public sealed partial class Enemy
{
    public void changeStateIdle()
    {
        restTime = 0;
        // Counted in ticks, not seconds: stepIdle adds one to restTime per frame, so 240 lasts
        // about 4 s at 60 frames a second and 8 s at 30.
        idleTime = DEF.randomInt(100, 400);
        tstate = STATE_IDLE;
        setAgent(false);
        playClip(ANI_IDLE, ani_idle_speed * pct, 0.3f);
    }

    public void changeStateRandomWalk()
    {
        restTime = 0;
        tstate = STATE_WALK_RANDOM;
        // The box is centred on the born point, not on the current position, so repeated walks
        // cannot drift away from the spawn.
        tgtPos = born + new Vector3(DEF.random(-xx, xx), 0, DEF.random(-zz, zz));
        walkTo(tgtPos, move_speed);
        playClip(ANI_WALK, ani_walk_speed * pct, 0.3f);
    }

    /// <summary>A death-cave boss walks to one of the cave's spawn points.</summary>
    public void changeStateWatch()
    {
        restTime = 0;
        tstate = STATE_WATCH;
        var points = SceneMap.inst?.enemyGroupBornPoints;
        if (points != null && points.Count > 0)
            watchPoint = points[DEF.randomInt(0, points.Count)].Transform.Position;
        else watchPoint = born;
        walkTo(watchPoint, move_speed);
        playClip(ANI_WALK, ani_walk_speed * pct, 0.3f);
    }

    public void changeStateCatchEnemy()
    {
        // A late call must not pull a dead enemy out of STATE_ON_DIE and set it running again.
        if (isDead) return;
        tstate = STATE_CATCH_ENEMY;
        setAgent(true);
        // fightUp scales only the agent's speed; run_speed stays the unscaled base.
        if (aget != null) aget.Speed = run_speed * fightUp;
        playClip(ANI_CATCH, ani_catch_speed * pct, 0.3f);
    }

    public void changeStateAttack()
    {
        // Both resets start a fresh swing: stepAttack strikes once atk_delay reaches 0.5 s while
        // hadAttack is still false.
        hadAttack = false;
        atk_delay = 0;
        setAgent(false);
        bool second = DEF.randomInt(0, 100) >= 50;
        tstate = second ? STATE_ATTACK_2 : STATE_ATTACK_1;
        playClip(second ? ANI_ATTACK_2 : ANI_ATTACK_1, ani_attack_speed * pct, 0.2f);
    }

    /// <summary>Gives up: forgets its hate, heals, takes back its own values and runs to where the chase began.</summary>
    public void changeStateGoBack()
    {
        hateMap.Clear();
        onCauseSlow = false;
        weakTime = 0;
        fightUp = 1;
        hp = maxHp;
        m_def = bakDef;
        m_atk = bakAtk;
        // Must come before walkTo, or a slowed enemy would run home at its slowed pace; a restored
        // 2 gives a way back at 3.
        run_speed = bakSpd;
        tstate = STATE_GO_BACK;
        walkTo(atkPoint, 1.5f * run_speed);
        playClip(ANI_RUN_AWAY, ani_run_speed * pct, 0.3f);
        bl.resetHitEvent(this);
        tgt.tgt = null;
    }

    /// <summary>Falls: no more path, no more ray hits, the death clip once.</summary>
    public void changeStateOnDie()
    {
        tstate = STATE_ON_DIE;
        setAgent(false);
        if (body != null) body.Enabled = false;
        foreach (var c in colliders) c.Enabled = false;
        // State and colliders are already dealt with, so a model without a death clip still dies
        // and is laid down by stepDying.
        if (ani == null || !ani.HasClip(ANI_DIE)) return;
        setClipSpeed(ANI_DIE, ani_die_speed);
        ani.CrossFade(ANI_DIE, 0.3f);
        var state = ani[ANI_DIE];
        if (state != null) state.Time = 0;
    }

    /// <summary>Plays the first attack clip once; left for animation bindings.</summary>
    public void playAttack() => ani?.CrossFade(ANI_ATTACK_1, 0.3f);

    private void walkTo(Vector3 point, float speed) => CreatureMotion.walkTo(aget, point, speed);

    private void setAgent(bool on) => CreatureMotion.setAgent(aget, on);

    private void playClip(string name, float speed, float fade) => CreatureMotion.playClip(ani, name, speed, fade);

    private void setClipSpeed(string name, float speed) => CreatureMotion.setClipSpeed(ani, name, speed);
}
