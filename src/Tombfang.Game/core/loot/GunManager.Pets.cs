using Tombfang.Game.Progression;

namespace Tombfang.Game.Core;

public static partial class GunManager
{
    /// <summary>A new level-1 pet. With gen its skills are drawn and its growth values are left to
    /// the caller (the lab sets them); without, both come from its row.</summary>
    public static Pet createPet(int modelId, bool gen)
    {
        var pet = new Pet(modelId);
        var row = DataTableManager.petTable[modelId];
        if (gen) PetRules.resetPetSkill(pet);
        else
        {
            pet.skill1 = row.sk1;
            pet.skill2 = row.sk2;
            pet.skill3 = row.sk3;
            pet._atk = row.atk;
            pet._def = row.def;
            pet._maxHp = row.hp;
        }
        pet.evd = 0;
        pet.crit = row.crit;
        resetPetInfo(pet);
        pet.hp = pet.maxHp;
        return pet;
    }

    /// <summary>Recomputes a pet's fighting stats from its row, its level and the points spent on it.</summary>
    public static void resetPetInfo(Pet g)
    {
        var row = DataTableManager.petTable[g.modelId];
        int L = g.level - 1;
        if (row.canSell == 0)
        {
            g._atk = row.atk;
            g._def = row.def;
            g._maxHp = row.hp;
        }
        g.atk = g.baseAtk = g._atk * MathF.Pow(1.17f, L);
        g.crit = row.crit * MathF.Pow(1.04f, L);
        g.evd = 0;
        g.def = g.baseDef = g._def * MathF.Pow(1.173f, L);
        g.blood = 0;
        g.speed = row.runSpeed;
        g.maxHp = g._maxHp * MathF.Pow(1.18f, L);
        g.rec = 3;
        g.howlPct = 1;
        g.bloodO = 0;
        if (g.modelId == 6 && ActorSeam.actor?.snakeBuff == true)
        {
            g.blood += 0.12f;
            g.def *= 1.1f;
        }
        g.def += g.__def + 0.004f * g.baseDef;
        g.maxHp += 3 * g.__maxHp;
        g.speed += 0.1f * g.__spd;
        g.atk += g.__atk + 0.004f * g.baseAtk;
        if (g.hp > g.maxHp) g.hp = g.maxHp;
    }
}
