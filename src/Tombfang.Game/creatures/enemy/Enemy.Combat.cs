/*
 * Takes an enemy from a hit to its death. underAttack books hate, subtracts the damage, lets the
 * player's direct hits roll for a burst, and then either calls die or goes on to cold, fire and
 * the first-hit alarm. Arena beasts stop before those last steps.
 */
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

public sealed partial class Enemy
{
    /// <summary>A hit of <paramref name="dmg"/> by <paramref name="obj"/>; <paramref name="isPosion"/> marks damage-over-time ticks.</summary>
    public override void underAttack(GameObj? obj, float dmg, bool isPosion)
    {
        if (onEvent || hp <= 0 || tstate == STATE_GO_BACK) return;
        var player = Root.actor;
        bool byPlayer = obj != null && obj.isActor;
        if (obj != null) tgt.addHate(this, obj, hateFrom(obj, dmg, player));
        if (wudi != null) CreatureLinks.effects.showTips(DEF.getLLStr(1264));
        hp -= dmg;
        if (byPlayer && !isPosion && player != null) tryBlastFire(player, dmg);
        if (hp <= 0)
        {
            // The burst's own hit on this enemy may already have felled it.
            if (!isDead) die(obj);
            return;
        }
        if (isArena) return;
        if (byPlayer && !isPosion && player != null)
        {
            if (player.m_cold > 0) setCold(player.m_cold, -1);
            int tempFire = CreatureLinks.effects.tempFire;
            if (player.m_fire > 0 || tempFire >= 1) setFire(player.m_fire + tempFire);
        }
        // A frozen beast leaves cryed unset, so a hit after the thaw can still raise the alarm.
        // atkPoint becomes the point outScope measures the leash from.
        if (!onCold && !cryed)
        {
            cryed = true;
            atkPoint = Transform.Position;
            onCry(obj);
            changeStateCatchEnemy();
        }
    }

    /// <summary>
    /// A pet's hit of 100 with row hate 1 and skill_16 gives 100 * 1.4 * 1 * 1.05 = 147 hate; a
    /// tower gives a flat 0.01 whatever its damage.
    /// </summary>
    private static float hateFrom(GameObj obj, float dmg, GameActor? player)
    {
        if (obj.isPet)
        {
            var pet = obj as IPetAttacker;
            float rowHate = pet?.rowHate ?? 1;
            return dmg * (pet?.skill_16 == true ? 1.4f : 1) * rowHate * 1.05f;
        }
        if (obj.isTower) return 0.01f;
        if (obj == player && player!.gm != null) return dmg * player.m_hate;
        return dmg;
    }

    /// <summary>The shared-cooldown burst: an area hit around this enemy worth a share of each one's life.</summary>
    private void tryBlastFire(GameActor player, float dmg)
    {
        float m = player.m_blast_fire;
        if (!(m > 0) || now - lastBlastTime <= 1) return;
        // With m = 2 the roll must fall below 18; the wider range for type 2 makes that rarer.
        int r = DEF.randomInt(0, player.gm?.type == 2 ? 250 : 100);
        if (r >= 5 * m + 8) return;
        // Stamped before the area hit: if that hit comes back to this enemy, the running cooldown
        // refuses a second burst.
        lastBlastTime = now;
        CreatureLinks.effects.playBlastFireEft(this);
        // With m = 2 a boss loses a 0.02 share and others 0.09.
        float share = isBoss ? (0.5f * m + 1) / 100 : (3 * m + 3) / 100;
        EnemyArea.hitByActor(Transform.Position, share, 0.3f * dmg, 4, 0.5f);
    }

    private void die(GameObj? killer)
    {
        hateMap.Clear();
        if (killer is IPetAttacker { skill_19: true }) CreatureLinks.effects.addPetHpPct(killer, 0.05f);
        isDead = true;
        hp = 0;
        changeStateOnDie();
        int div = me.div;
        EnemySounds.play(this, div is 0 or 1 or 5 ? EnemySounds.SOUND_ZOMBIE_DEAD : EnemySounds.SOUND_DEAD);
        // Cleared as well as destroyed, so the later null-checked bar updates skip it.
        if (bloodBar != null)
        {
            Tombfang.Engine.Objects.GameObject.Destroy(bloodBar.GameObject);
            bloodBar = null;
        }
    }

    /// <summary>The death pay-out, run once by the dead-enemy sweep.</summary>
    public void deadLogic() => EnemyRewards.payOut(this);
}
