/*
 * Steps a beast through one arena tick. The poison, cold and fire checks and the life bar come
 * first, then tstate picks the step: idle looks for a pet, the chase steers until onNavEnd reports
 * arrival, and the dying and attack states hand over to stepDying and stepAttack.
 */
namespace Tombfang.Game.Creatures;

/// <summary>The arena's tick: beasts go for the arena's pets only, never wander, never enrage.</summary>
public sealed partial class Enemy
{
    public void arenaUpdate()
    {
        if (bodyLaid) return;
        checkPosion();
        checkCold();
        checkFire();
        bloodBar?.setValue(maxHp > 0 ? hp / maxHp : 0);
        switch (tstate)
        {
            case STATE_IDLE:
                if (onStun)
                {
                    if (now - stunTime > 3) onStun = false;
                    else return;
                }
                if (inArenaScope(this)) changeStateCatchEnemy();
                break;
            case STATE_CATCH_ENEMY:
                if (outArenaScope(this))
                {
                    changeStateIdle();
                    return;
                }
                // outArenaScope has just found a live target, so tgt.tgt is not null here.
                var t = tgt.tgt!.Transform.Position;
                if (onNavEnd(aget!, t, atkDist, dish)) changeStateAttack();
                else aget?.SetDestination(t);
                randomCatchCry();
                break;
            case STATE_ON_DIE: stepDying(setSweepMark: false); break;
            case STATE_ATTACK_1:
            case STATE_ATTACK_2: stepAttack(arena: true); break;
        }
    }
}
