using System.Numerics;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;

namespace Tombfang.Game.World;

public sealed partial class SceneManager
{
    public const float PET_FLAT_SHARE = 0.38f, PET_PIERCE_SHARE = 0.62f, PET_CRIT_FACTOR = 1.35f;
    public const float PET_POISON_SHARE = 0.01f, PET_SLOW_FACTOR = 0.97f;

    /// <summary>
    /// One melee or projectile hit of a pet. Nothing during a talk, nor from a combat object that
    /// carries no pet record.
    /// </summary>
    public void enemyUnderPetAttack(Enemy e, GameObj p)
    {
        var hud = ActorLinks.hud;
        if (hud.talkMode || petOf(p) is not { } pet) return;
        spawnPetSplash(e.Transform.Position);

        var rec = pet.petInfo;
        float atk = (float)rec.atk;
        float damage = atk * PET_FLAT_SHARE + Math.Max(atk - e.m_def, 0) * PET_PIERCE_SHARE;
        bool crit = DEF.random(0, 1) < rec.crit;
        if (crit) damage *= PET_CRIT_FACTOR;
        damage *= DEF.random(0.7f, 0.9f);

        // Life steal reads the damage before its floor of 1.
        if (rec.blood > 0)
        {
            float heal = damage * (float)rec.blood;
            BattleLinks.links.addPetHp(p, heal, true);
            if (!pet.isArena && rec.bloodO > 0) StoreManager.addHp(heal * (float)rec.bloodO);
        }

        damage = Math.Max(damage, 1);
        hud.setLoseBlootEft(crit ? NUM_CRIT : NUM_PLAIN, (int)damage, e.getLoseBloodPos(), false);
        e.underAttack(p, damage, false);

        if ((pet.skill_12 || pet.skill_13) && pet.mp != null) e.setPosion(p, pet.mp.posionAtk, pet.mp.posionRate, PET_POISON_SHARE);
        if (pet.skill_14) e.weak();
        if (pet.skill_15) e.run_speed *= PET_SLOW_FACTOR;
    }

    /// <summary>The pet's blood splash, turned like the camera; it goes after the same time as a shot's.</summary>
    private void spawnPetSplash(Vector3 at) => spawnSplash(bloodEftPref, at);
}
