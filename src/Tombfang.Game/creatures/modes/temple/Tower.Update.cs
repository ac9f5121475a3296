using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

public sealed partial class Tower
{
    public const float SINK_PER_FRAME = 0.01f, HIDE_AFTER = 10, GUARD_BACK_AFTER = 10, MEND_EVERY = 5;
    /// <summary>Each frame the tower turns 80 % of one degree: a slow watchful sweep.</summary>
    public const float TURN_STEP = 1, TURN_SHARE = 0.8f;

    /// <summary>The tower's frame, run by the temple: sink when fallen, else turn, guard, shoot and mend.</summary>
    public void update()
    {
        if (isDead)
        {
            if (!GameObject.ActiveSelf) return;
            Transform.Position -= new Vector3(0, SINK_PER_FRAME, 0);
            if (now - deadTime > HIDE_AFTER) GameObject.SetActive(false);
            return;
        }
        float yaw = Transform.EulerAngles.Y;
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, MathUtil.FromEuler(new Vector3(0, yaw + TURN_STEP, 0)), TURN_SHARE);
        updateGuard();
        shoot();
        if (now - lastHpTime > MEND_EVERY)
        {
            lastHpTime = now;
            hp = Math.Min(hp + 1, maxHp);
            showLife();
        }
    }

    /// <summary>The guard fights; ten seconds after it fell a fresh copy takes its place.</summary>
    private void updateGuard()
    {
        if (myPet == null) return;
        if (!GameObject.IsAlive(myPet.GameObject))
        {
            myPet = null;
            return;
        }
        myPet.update();
        if (pi is { dead: true } && now - myPet.deadTowerTimer > GUARD_BACK_AFTER)
        {
            GameObject.Destroy(myPet.GameObject);
            myPet = null;
            if (opi != null) makeGuard(opi);
        }
    }

    private void shoot()
    {
        if (!Enemy.isLive(enemy))
        {
            enemy = SceneManager.inst?.getTowerScopeEnemy(this);
            return;
        }
        if (now - lastShootTime <= shotFreq) return;
        lastShootTime = now;
        float r = gu != null ? DEF.random(min, max) : 0;
        SceneManager.inst?.shotTargetByTower(this, enemy, damage(enemy!, gu != null, r));
    }

    /// <summary>
    /// A fixed share of the target's life (3 % of a boss, 5 % of an elite, 8 % of any other) plus 1, and with
    /// a gun a roll of its attack, a quarter of it through any defence and three quarters above the defence.
    /// </summary>
    public static float damage(Enemy target, bool withGun, float r)
    {
        float f = target.isBoss ? 0.03f : target.isElite ? 0.05f : 0.08f;
        float g = withGun ? r * 0.25f + Math.Max((r - target.m_def) * 0.75f, 0) : 0;
        return f * target.maxHp + 1 + g;
    }

    /// <summary>Every hit costs one life; the tower falls below 0, not at it, and its guard goes with it.</summary>
    public override void underAttack(GameObj? e, float atk, bool isPosion)
    {
        if (isDead) return;
        hp -= 1;
        showLife();
        if (!Enemy.isLive(enemy) && e is Enemy attacker) enemy = attacker;
        if (hp >= 0) return;
        isDead = true;
        deadTime = now;
        if (myPet != null && GameObject.IsAlive(myPet.GameObject)) GameObject.Destroy(myPet.GameObject);
        myPet = null;
    }

    private void showLife()
    {
        if (bloodBar != null) bloodBar.Fill = maxHp > 0 ? hp / maxHp : 0;
    }
}
