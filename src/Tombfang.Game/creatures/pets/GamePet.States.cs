/*
 * Puts the pet into its states: each change method sets tstate, which update() reads to pick the
 * next step, and sets up the agent and clip to match. The step methods decide when to change; the
 * values reset here are the ones they count on. restTime is shared with two meanings: a count of
 * updates while idle, a start time while strolling.
 */
using System.Numerics;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

public sealed partial class GamePet
{
    public void changeStateIdle()
    {
        // The stroll leaves a clock time here, which would pass idleTime at the wrong moment if
        // the count did not restart.
        restTime = 0;
        idleTime = DEF.randomInt(100, 400);
        tstate = STATE_IDLE;
        setAgent(false);
        ani?.CrossFade(ANI_IDLE, 0.3f);
    }

    public void changeStateRandomWalk()
    {
        tstate = STATE_WALK_RANDOM;
        restTime = now;
        var o = owner;
        // Up to 2 units from the owner on each ground axis, or from the pet itself when it has no
        // owner.
        tgtPos = (o != null ? o.Transform.Position : Transform.Position) + new Vector3(DEF.random(-2, 2), 0, DEF.random(-2, 2));
        walkTo(tgtPos, move_speed);
        playClip(ANI_WALK, ani_walk_speed * pct, 0.3f);
    }

    public void changeStateCatchEnemy()
    {
        tstate = STATE_CATCH_ENEMY;
        setAgent(true);
        if (aget != null) aget.Speed = run_speed;
        playClip(ANI_CATCH, ani_catch_speed * pct, 0.3f);
    }

    public void changeStateFollowing()
    {
        tstate = STATE_FOLLOWING;
        setAgent(true);
        if (aget != null) aget.Speed = run_speed;
        playClip(ANI_CATCH, ani_catch_speed * pct, 0.3f);
    }

    public void changeStateAttack()
    {
        setAgent(false);
        bool second = DEF.randomInt(0, 100) >= 50;
        tstate = second ? STATE_ATTACK_2 : STATE_ATTACK_1;
        playClip(second ? ANI_ATTACK_2 : ANI_ATTACK_1, ani_attack_speed * pct, 0.2f);
        // Both must be cleared together: stepAttack strikes once the delay reaches 0.5 with hadAtk
        // still false.
        atk_delay = 0;
        hadAtk = false;
        if (!second && DEF.randomInt(0, 100) < 30) cry();
    }

    public void changeStateOnDie()
    {
        tstate = STATE_ON_DIE;
        setAgent(false);
        deadTowerTimer = now;
        if (ani != null && ani.HasClip(ANI_DIE))
        {
            playClip(ANI_DIE, ani_die_speed * pct, 0.3f);
            var s = ani[ANI_DIE];
            if (s != null) s.Time = 0;
        }
        ActorLinks.sound.playSound(SoundManager.SOUND_DEAD, Transform.Position);
    }

    private void walkTo(Vector3 point, float speed) => CreatureMotion.walkTo(aget, point, speed);

    private void setAgent(bool on) => CreatureMotion.setAgent(aget, on);

    private void playClip(string name, float speed, float fade) => CreatureMotion.playClip(ani, name, speed, fade);
}
