/*
 * Picks a cry in two steps: a random roll decides whether the beast cries at all, then its family
 * selects the sound, with -1 for silence. Resting, attacking and chasing each have their own odds
 * and table, so a family may be silent in one and heard in another; temple beasts cry less often
 * in all three.
 */
using Tombfang.Game.Core;

namespace Tombfang.Game.Creatures;

/// <summary>The beasts' cries by family (the row's div); families without a cry stay silent.</summary>
public sealed partial class Enemy
{
    public void randomCry()
    {
        var player = Root.actor;
        if (player == null || Root.disFromActor(GameObject) > 40) return;
        if (DEF.randomInt(0, 100) >= (isTemple ? 4 : 21)) return;
        int id = me.div switch
        {
            0 or 1 or 5 => EnemySounds.SOUND_ZOMBIE_IDLE,
            3 => EnemySounds.SOUND_MOUSE_CRY,
            4 => DEF.randomInt(0, 100) >= 50 ? EnemySounds.SOUND_LEOPARD_CRY_2 : EnemySounds.SOUND_LEOPARD_CRY_1,
            6 => EnemySounds.SOUND_TIGER_CRY,
            _ => -1,
        };
        if (id >= 0) EnemySounds.play(this, id);
    }

    /// <summary>
    /// Unlike randomCry this has no distance limit, and family 2 has a sound here.
    /// </summary>
    public void randomAttackCry()
    {
        if (DEF.randomInt(0, 100) >= (isTemple ? 4 : 31)) return;
        int id = me.div switch
        {
            0 or 1 => DEF.randomInt(0, 100) < 90 ? EnemySounds.SOUND_ZOMBIE_ATTACK_1 : EnemySounds.SOUND_ZOMBIE_ATTACK_2,
            2 => EnemySounds.SOUND_SNAKE_CRY,
            3 => EnemySounds.SOUND_MOUSE_CRY,
            4 => DEF.randomInt(0, 100) < 50 ? EnemySounds.SOUND_LEOPARD_CRY_1 : EnemySounds.SOUND_LEOPARD_CRY_2,
            5 => EnemySounds.SOUND_ZOMBIE_IDLE,
            6 => EnemySounds.SOUND_TIGER_CRY,
            _ => -1,
        };
        if (id >= 0) EnemySounds.play(this, id);
    }

    public void randomCatchCry()
    {
        // The odds are tiny because the chase rolls again on each tick, as arenaUpdate does.
        bool cry = isTemple ? DEF.randomInt(0, 10000) < 11 : DEF.randomInt(0, 1000) < 5;
        if (!cry) return;
        int id = me.div switch
        {
            0 or 1 => DEF.randomInt(0, 2) == 1 ? EnemySounds.SOUND_ZOMBIE_ATTACK_3 : EnemySounds.SOUND_ZOMBIE_IDLE,
            5 => EnemySounds.SOUND_ZOMBIE_IDLE,
            _ => -1,
        };
        if (id >= 0) EnemySounds.play(this, id);
    }
}
