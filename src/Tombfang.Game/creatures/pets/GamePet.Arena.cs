using System.Numerics;

namespace Tombfang.Game.Creatures;

public sealed partial class GamePet
{
    /// <summary>
    /// The arena's simpler machine, run by the arena only while the pet lives: no strolls, no owner to
    /// follow or defend; the quake pulses every frame of a chase or an attack instead of after a bite.
    /// </summary>
    public void arenaUpdate()
    {
        checkPosion();
        checkCure();
        switch (tstate)
        {
            case STATE_IDLE:
                if (!inArenaScope()) return;
                cry();
                changeStateCatchEnemy();
                break;
            case STATE_CATCH_ENEMY:
                if (!Enemy.isLive(enemy))
                {
                    changeStateIdle();
                    return;
                }
                var at = enemy!.Transform.Position;
                if (aget != null && Enemy.onNavEnd(aget, at, atk_radio - 0.2f, false)) changeStateAttack();
                else aget?.SetDestination(at);
                cast_skill_22();
                cast_skill_6();
                break;
            case STATE_ATTACK_1:
            case STATE_ATTACK_2:
                stepArenaAttack();
                break;
        }
    }

    /// <summary>The arena's own pick: a random live common beast, a boss only when none is left.</summary>
    public bool inArenaScope()
    {
        enemy = ArenaManager.inst?.getEnemy();
        return enemy != null;
    }

    private void stepArenaAttack()
    {
        if (!Enemy.isLive(enemy))
        {
            changeStateIdle();
            return;
        }
        cast_skill_22();
        turnToEnemy();
        atk_delay += World.Time.DeltaTime;
        if (atk_delay >= 1)
        {
            maybeSwitchAttackClip();
            atk_delay = 0;
            hadAtk = false;
            if (Vector3.Distance(Transform.Position, enemy!.Transform.Position) > atk_radio + 0.5f)
            {
                changeStateCatchEnemy();
                return;
            }
        }
        if (!hadAtk && atk_delay >= 0.5f)
        {
            atk_delay = 0;
            hadAtk = true;
            strike();
        }
        cast_skill_6();
    }
}
