using Tombfang.Game.Core;

namespace Tombfang.Game.Progression;

/// <summary>The one rule for player-skill experience (chests, the cure button, crafting, the lab and item use).</summary>
public static class SkillRules
{
    public const string SKILL_ICON = "image/icon/skill/";

    /// <summary>Experience needed to pass a rank.</summary>
    public static int getSkillUpExp(int rank) => (rank + 1) * (rank + 1);

    /// <summary>Adds experience to a learnt skill, ranking it up to its row's maximum. False, with
    /// the top tip 1131, for a skill not learnt. Callers save.</summary>
    public static bool addSkillExp(int id, int exp)
    {
        var skill = StoreManager.getSkill(id);
        if (skill == null)
        {
            TipsSeam.showTipsTop(DEF.getLLStr(1131));
            return false;
        }
        var row = DataTableManager.skillTable[id];
        var hud = HudSeam.hud;
        skill.exp += exp;
        int need = getSkillUpExp(skill.level);
        if (skill.level < row.maxRank)
        {
            bool rankedUp = false;
            while (skill.exp >= need)
            {
                skill.level++;
                rankedUp = true;
                skill.exp -= need;
                need = getSkillUpExp(skill.level);
                if (skill.level >= row.maxRank)
                {
                    if (skill.exp > need) skill.exp = need;
                    break;
                }
            }
            hud.showGotSkillExp(row.name, exp);
            if (rankedUp) hud.showRankUp(SKILL_ICON + id);
        }
        else if (skill.exp > need) skill.exp = need;
        else hud.showGotSkillExp(row.name, exp);
        return true;
    }
}
