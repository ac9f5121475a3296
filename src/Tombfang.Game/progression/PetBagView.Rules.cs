/*
 * Holds the parts of the bag that need no view instance: sorting the pet list, forwarding to
 * PetRevive and PetRules, and composing the stats text. onShow sorts the stored list before the
 * cells are made, and showCurentPet asks for the text each time it paints a pet.
 */
using System.Text;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;

namespace Tombfang.Game.Progression;

/// <summary>The pet bag's static rules: the order of the list, the revive time and the stats text.</summary>
public sealed partial class PetBagView
{
    /// <summary>Fighting pets first by slot, then the rest by their row's sort and level, both high first.</summary>
    public static void sortPets(List<Pet> list)
    {
        for (int i = 0; i < list.Count - 1; i++)
            for (int j = i + 1; j < list.Count; j++)
                if (comesFirst(list[j], list[i])) (list[i], list[j]) = (list[j], list[i]);
    }

    private static bool comesFirst(Pet j, Pet i)
    {
        // A fighting pet yields only to another fighting pet with a lower slot number, whatever
        // their sort and level.
        if (i.onFight) return j.onFight && j.no < i.no;
        int si = DataTableManager.petTable[i.modelId].sort, sj = DataTableManager.petTable[j.modelId].sort;
        // Sort outranks level: sort 5 at level 1 goes before sort 3 at level 40. The last test
        // lifts a fighting pet over one that is not.
        return sj > si || (sj == si && j.level > i.level) || j.onFight;
    }

    public static int getReliveDelay(Pet p) => PetRevive.reviveSeconds(p);
    public static int getReliveCD(Pet p) => PetRevive.getReliveCD(p);
    public static void resetPetSkill(Pet p) => PetRules.resetPetSkill(p);
    public static int getPetTypeNum() => PetRules.getPetTypeNum();
    public static string getMaxBagStr() => DEF.MAX_PET_BAG_SIZE.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The six stat lines, recomputed first; points set by items show as a green bonus.</summary>
    public static string getpetInfo(Pet p)
    {
        GunManager.resetPetInfo(p);
        var row = DataTableManager.petTable[p.modelId];
        bool role0 = StoreManager.actorInfo.gender == 0;
        var sb = new StringBuilder();
        double atk = p.atk * (role0 ? 1.05 : 1);
        // Each point counts 1 plus 0.4% of the base value, and gender 0 adds 5% of atk. With 10
        // points, baseAtk 100 and atk 200 that is 10 + 4 + 10 = 24, beside a shown attack of 210.
        double atkBonus = p.__atk + p.baseAtk * (p.__atk * 0.004f) + (role0 ? p.atk * 0.05 : 0);
        line(sb, 1072, DEF.formatFloat(atk, 1), p.__atk >= 1 || role0 ? DEF.formatFloat(atkBonus, 1) : null);
        line(sb, 1073, DEF.formatFloat(p.def, 1), p.__def >= 1 ? DEF.formatFloat(p.__def + p.baseDef * (p.__def * 0.004f), 1) : null);
        // Here the bonus is added to the value as well: speed 5 with 3 points reads 106 (+6).
        line(sb, 1074, DEF.formatFloat(p.speed * 20 + 2 * p.__spd, 0), p.__spd >= 1 ? DEF.formatFloat(2 * p.__spd, 0) : null);
        line(sb, 1075, DEF.formatFloat(p.crit * 100, 1) + "%", null);
        line(sb, 1076, DEF.formatFloat(row.hate * 100, 0) + "%", null);
        line(sb, 1077, DEF.formatFloat(p.hp, 0) + "/" + DEF.formatFloat(p.maxHp + 3 * p.__maxHp, 0),
            p.__maxHp >= 1 ? DEF.formatFloat(3 * p.__maxHp, 0) : null);
        return sb.ToString();
    }

    private static void line(StringBuilder sb, int label, string value, string? bonus)
    {
        sb.Append(DEF.getLLStr(label)).Append(" :  ").Append(value);
        if (bonus != null) sb.Append(DEF.getGreenText("(+" + bonus + ")"));
        sb.Append('\n');
    }
}
