using Tombfang.Game.Core;

namespace Tombfang.Game.Creatures;

public sealed partial class GamePet
{
    // One flag per pet-skill id; the table has no skill 21.
    public bool skill_1, skill_2, skill_3, skill_4, skill_5, skill_7, skill_8, skill_9, skill_10,
                skill_11, skill_12, skill_13, skill_14, skill_15, skill_16, skill_17, skill_18, skill_19, skill_20, skill_22;

    /// <summary>
    /// Binds the pet to its record: the stats are recomputed from the row first, so the skills' stat
    /// changes land on fresh values and a rebind never stacks them.
    /// </summary>
    public void setPetInfo(Pet p)
    {
        create();
        clearSkills();
        isDead = p.dead;
        petInfo = p;
        p.blood = 0;
        GunManager.resetPetInfo(p);
        mp = DataTableManager.petTable[p.modelId];
        atk_radio = mp.atkDist;
        if (p.level >= mp.skill1LV) activeSkill(p.skill1);
        if (p.level >= mp.skill2LV) activeSkill(p.skill2);
        if (p.level >= mp.skill3LV) activeSkill(p.skill3);
        run_speed = (float)p.speed * 0.9f;
        hp = (float)p.hp;
        maxHp = (float)p.maxHp;
        if (aget != null && tstate is STATE_CATCH_ENEMY or STATE_FOLLOWING) aget.Speed = run_speed;
    }

    public void loadProperty() => setPetInfo(petInfo);

    /// <summary>Sets one skill's flag and applies its change to the record's stats.</summary>
    public void activeSkill(int id)
    {
        var p = petInfo;
        switch (id)
        {
            case 1: skill_1 = true; p.blood += 0.23; break;
            case 2: skill_2 = true; break;
            case 3: skill_3 = true; p.evd += 0.1; break;
            case 4: skill_4 = true; p.def *= 1.1; break;
            case 5: skill_5 = true; p.crit += 0.05; break;
            case 6: skill_6 = true; break;
            case 7: skill_7 = true; p.atk *= 1.1; break;
            case 8: skill_8 = true; p.rec *= 0.8; break;
            case 9: skill_9 = true; p.speed *= 1.3; break;
            case 10: skill_10 = true; break;
            case 11: skill_11 = true; break;
            case 12: skill_12 = true; break;
            case 13: skill_13 = true; break;
            case 14: skill_14 = true; break;
            case 15: skill_15 = true; break;
            case 16: skill_16 = true; break;
            // Loyalty grants nothing yet; its flag is kept for the player's stat pass to find.
            case 17: skill_17 = true; break;
            case 18: skill_18 = true; break;
            case 19: skill_19 = true; break;
            case 20: skill_20 = true; break;
            case 22: skill_22 = true; break;
        }
    }

    private void clearSkills()
    {
        skill_1 = skill_2 = skill_3 = skill_4 = skill_5 = skill_6 = skill_7 = skill_8 = skill_9 = skill_10 = false;
        skill_11 = skill_12 = skill_13 = skill_14 = skill_15 = skill_16 = skill_17 = skill_18 = skill_19 = skill_20 = skill_22 = false;
    }
}
