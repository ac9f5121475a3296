/*
 * Works out what one shot does to an enemy. shotEnemy rolls for a miss, then builds the damage in
 * a fixed order, from attack roll and defence through head, ring and super-fire bonuses, applies
 * it with underAttack and shows the number. It reads the shared bindPart, isAim, isBlack and
 * aimReward, which must already describe this shot. tryChain may then launch a BulletLightning,
 * which calls getRangeEnemy again for its hops.
 */
using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

public sealed partial class SceneManager
{
    public const int NUM_PLAIN = 0, NUM_CRIT = 1, NUM_MISS = 2, NUM_HEAD = 3, NUM_HEAD_CRIT = 4, NUM_FATAL = 5;
    public const int FATAL_PART = 2;

    /// <summary>The rolls of a shot on an enemy; answers the splash, or none when the shot ends without one.</summary>
    private string? shotEnemy(GameActor actor, GameObject obj, Vector3 hitPoint, float dmgPct, bool chainHit)
    {
        var enemy = AimRules.enemyOf(obj);
        if (enemy == null || enemy.isArena || enemy.body.isDead) return null;
        var gun = actor.curGun!;

        string splash = bloodEftPref;
        // A body hit also counts as a head shot when a head collider of the same enemy lies
        // anywhere along the aim ray.
        bool head = obj.Tag == AimRules.TAG_HEAD || shootHead(obj);
        bool burst = false;
        if (head) splash = bloodShotHeadPref;
        if (actor.onSuperFire) splash = bloodEftSuperPref;
        if (head && DEF.random(0, 1) < actor.m_double_shot_pct)
        {
            burst = true;
            splash = bloodBrustHeadPref;
        }

        // A shot on a boss ring skips this roll and cannot miss.
        if (bindPart == null)
        {
            // With m_hit 1 and evd 0.2 the chance is 0.96 aimed and 0.72 otherwise; the floor of
            // 0.7 keeps misses at 30 % at most.
            float chance = Math.Max((actor.m_hit - enemy.evd) * (isAim ? 1.2f : 0.9f), 0.7f);
            if (DEF.random(0, 1) > chance)
            {
                enemy.body.underAttack(actor, MISS_DAMAGE, false);
                ActorLinks.hud.setLoseBlootEft(NUM_MISS, 1, hitPoint, false);
                return null;
            }
        }

        float distPct = actor.getShotDamPct(Vector3.Distance(enemy.body.Transform.Position, actor.Transform.Position));
        float minAtk = (float)gun.minAtk, maxAtk = (float)gun.maxAtk;
        // Attack 10 to 20 with m_atk_pct 1 rolls 12.5 to 20 on the head and 10 to 18.8 on the
        // body.
        float a = head
            ? DEF.random(minAtk + (maxAtk - minAtk) * 0.25f, maxAtk * actor.m_atk_pct)
            : DEF.random(minAtk, maxAtk * actor.m_atk_pct * 0.94f);
        bool crit = false;
        float r = DEF.random(0, 1);
        if (isAim && r < actor.m_crit_pct)
        {
            crit = true;
            a = maxAtk * actor.m_atk_pct * DEF.random(1, 1.2f);
        }

        // Defence lowers only the first term: a of 20 against m_def 8 with m_armor_dis 0 gives 12
        // * 0.75 + 20 * 0.25 = 14, and 5 still gets through when defence exceeds the attack.
        float damage = distPct * (Math.Max(a - enemy.m_def, 0) * 0.75f + a * (actor.m_armor_dis * 0.8f + 0.25f)) * dmgPct;
        if (!chainHit && StoreManager.actorInfo.fireModeAuto) damage *= 0.85f * aimReward;
        if (head)
        {
            damage *= burst ? actor.m_head_shot_pct + 1 : actor.m_head_shot_pct;
            if (actor.m_speed_down) enemy.causeSlow(hitPoint);
        }
        // The floor comes before the life drain, which therefore counts none of the ring, isBlack,
        // flat head or super-fire bonuses added below.
        damage = Math.Max(damage, 1);
        if (actor.m_blood_pct > 0) StoreManager.addHp(damage * actor.m_blood_pct);
        if (actor.m_posion_pct > 0)
            enemy.setPosion(actor, actor.m_posion_time, enemy.isBoss ? actor.m_posion_pct * 0.4f + 20 : actor.m_posion_pct, 0.01f);
        if (bindPart != null)
        {
            enemy.onHitEvent(bindPart);
            if (bindPart.part == FATAL_PART) damage += enemy.body.maxHp * 0.1f;
        }
        if (isBlack) damage *= 2.5f;
        if (head) damage += 3;
        if (actor.onSuperFire) damage *= actor.onSuperFireDmgPct;

        enemy.body.underAttack(actor, damage, false);
        showNumber(damage, hitPoint, head, crit);
        if (!chainHit) tryChain(actor, enemy, hitPoint, dmgPct);
        return splash;
    }

    private void showNumber(float damage, Vector3 hitPoint, bool head, bool crit)
    {
        var hud = ActorLinks.hud;
        if (bindPart != null && bindPart.part == FATAL_PART)
        {
            hud.setLoseBlootEft(NUM_FATAL, (int)damage, bindPart.bindObj.Transform.Position, isBlack);
            return;
        }
        int kind = head ? (crit ? NUM_HEAD_CRIT : NUM_HEAD) : crit ? NUM_CRIT : NUM_PLAIN;
        hud.setLoseBlootEft(kind, (int)damage, hitPoint, isBlack);
    }

    private void tryChain(GameActor actor, IShotTarget enemy, Vector3 hitPoint, float dmgPct)
    {
        // An m_lightning of 1 gives 14 %, and from 23 up the roll always passes.
        if (actor.m_lightning <= 0 || DEF.randomInt(0, 100) >= actor.m_lightning * 4 + 10) return;
        var next = getRangeEnemy(enemy, (int)CHAIN_FIRST_RANGE);
        if (next == null) return;
        var template = World.LoadTemplate(lightningBullet);
        var rot = Root.mainCamera?.Transform.Rotation ?? Quaternion.Identity;
        // Without the template a bare object carries the bolt, so the chain still strikes.
        var obj = template?.Instantiate(hitPoint, rot) ?? new GameObject("lightning", World);
        if (template == null) obj.Transform.Position = hitPoint;
        var bolt = obj.GetComponent<BulletLightning>() ?? obj.AddComponent<BulletLightning>();
        bolt.setTarget(next, dmgPct * CHAIN_FIRST_SHARE);
    }

    /// <summary>
    /// The next enemy for a chain hop, in registry order: alive, not in an event, not <paramref name="t"/>,
    /// and either fighting within 1.5 × range, or idle within range and less than 2 above or below.
    /// </summary>
    public IShotTarget? getRangeEnemy(IShotTarget t, int range)
    {
        if (sceneMap is not IEnemyRegistry reg) return null;
        var from = t.body.Transform.Position;
        for (int i = 0; i < reg.enemyCount; i++)
        {
            var e = reg.enemyAt(i);
            if (e == t || !Engine.Objects.GameObject.IsAlive(e.body) || e.body.isDead || e.onEvent) continue;
            var p = e.body.Transform.Position;
            float d = Vector3.Distance(p, from);
            // The first match wins, not the nearest; with range 6 a fighting enemy qualifies below
            // 9 at any height.
            if (e.isFighting ? d < range * 1.5f : d < range && Math.Abs(p.Y - from.Y) < 2) return e;
        }
        return null;
    }
}
