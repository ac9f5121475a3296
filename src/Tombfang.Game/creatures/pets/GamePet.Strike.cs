using System.Numerics;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

public sealed partial class GamePet
{
    public const int RANGED_MODE = 1;
    public const float PET_BULLET_SPEED = 7, HEAVY_BULLET_SPEED = 10;
    public const int HEAVY_BULLET_MODEL = 104;
    public const int MULTI_SHOT_TARGETS = 2;
    public const float SLAM_COOLDOWN = 5, ROAR_COOLDOWN = 10, QUAKE_COOLDOWN = 1;

    public float skill_18_CD, skill_20_CD, skill_22_CD;

    /// <summary>The one hit of an attack cycle: a homing shot for a ranged pet, a bite and its casts otherwise.</summary>
    private void strike()
    {
        var sm = SceneManager.inst;
        if (sm == null || enemy == null || mp == null) return;
        if (mp.atkMode == RANGED_MODE)
        {
            shootAt(sm, enemy);
            if (!skill_11) return;
            var more = isArena
                ? sm.getArenaGroopEnemy(Transform.Position, mp.atkDist, enemy, MULTI_SHOT_TARGETS)
                : sm.getGroopEnemy(Transform.Position, mp.atkDist, enemy, MULTI_SHOT_TARGETS);
            for (int i = 0; i < more.Count; i++) shootAt(sm, more[i]);
            return;
        }
        sm.enemyUnderPetAttack(enemy, this);
        cast_skill_18();
        cast_skill_20();
        if (!isArena) cast_skill_22();
    }

    private void shootAt(SceneManager sm, Enemy target)
    {
        float speed = petInfo.modelId == HEAVY_BULLET_MODEL ? HEAVY_BULLET_SPEED : PET_BULLET_SPEED;
        sm.bulletShot(this, Transform.Position, (float)petInfo.atk, target, speed, atk_radio, Vector3.Zero);
    }

    /// <summary>Ground slam after a bite: a small area hit, every 5 s at most.</summary>
    public void cast_skill_18()
    {
        if (!skill_18 || now - skill_18_CD <= SLAM_COOLDOWN) return;
        skill_18_CD = now;
        cry();
        areaCast(0.35, 0.18f, 0.25f, 5, stun: false);
    }

    /// <summary>Roar after a bite: a wider, harder area hit that may stun, every 10 s at most.</summary>
    public void cast_skill_20()
    {
        if (!skill_20 || now - skill_20_CD <= ROAR_COOLDOWN) return;
        skill_20_CD = now;
        roar();
        areaCast(0.8, 0.45f, 0.6f, 7, stun: true);
    }

    /// <summary>The quake: every beast around loses a share of its own life, every second at most.</summary>
    public void cast_skill_22()
    {
        if (!skill_22 || now - skill_22_CD <= QUAKE_COOLDOWN || SceneManager.inst is not { } sm) return;
        skill_22_CD = now;
        sm.attrangeTargetPct(this, Transform.Position, beastFactor * 8);
    }

    private void areaCast(double critShare, float low, float high, float radius, bool stun)
    {
        if (SceneManager.inst is not { } sm) return;
        sm.playCureEft(GameObject);
        bool crit = DEF.random(0, 1) < petInfo.crit;
        float dam = (float)(crit ? petInfo.atk * critShare : petInfo.atk * DEF.random(low, high));
        sm.attrangeTarget(this, Transform.Position, beastFactor * radius, dam, crit ? 1 : 0, stun);
    }

    /// <summary>The player's beast factor widens the casts; 1 when he is not there.</summary>
    private static float beastFactor => Root.actor?.m_beast is > 0 and var b ? b : 1;
}
