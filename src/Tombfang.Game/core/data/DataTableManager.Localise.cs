using System.Globalization;

namespace Tombfang.Game.Core;

public static partial class DataTableManager
{
    // Offsets from a row's id to the text ids of its localised name and description.
    public const int PET_NAME_TEXT = 4000;
    public const int PET_SKILL_NAME_TEXT = 4200;
    public const int PET_SKILL_DESC_TEXT = 4300;
    public const int ITEM_NAME_TEXT = 5000;
    public const int ITEM_DESC_TEXT = 6000;
    public const int ENEMY_NAME_TEXT = 7000;
    public const int SKILL_NAME_TEXT = 8000;
    public const int SKILL_DESC_TEXT = 8100;
    public const int GUN_DESC_TEXT = 9000;

    /// <summary>
    /// Puts the names and descriptions of six tables into the current language. Runs after the save
    /// is loaded and on every language change; a missing text keeps what the row had, except a gun's
    /// description, which is only ever shown from the text table.
    /// </summary>
    public static void resetTableString()
    {
        foreach (var pet in petTable.Values)
            pet.name = DEF.getLLStrNotNull(pet.id + PET_NAME_TEXT, pet.name);
        foreach (var skill in petSkillTable.Values)
        {
            skill.name = DEF.getLLStrNotNull(skill.id + PET_SKILL_NAME_TEXT, skill.name);
            skill.desc = DEF.getLLStrNotNull(skill.id + PET_SKILL_DESC_TEXT, skill.desc);
        }
        foreach (var item in itemTable.Values)
        {
            item.name = DEF.getLLStrNotNull(item.id + ITEM_NAME_TEXT, item.name);
            item.desc = DEF.getLLStrNotNull(item.id + ITEM_DESC_TEXT, item.desc);
        }
        foreach (var enemy in enemyTable.Values)
            enemy.name = DEF.getLLStrNotNull(enemy.id + ENEMY_NAME_TEXT, enemy.name);
        foreach (var skill in skillTable.Values)
        {
            skill.name = DEF.getLLStrNotNull(skill.id + SKILL_NAME_TEXT, skill.name);
            string eft = skill.eft.ToString(CultureInfo.InvariantCulture);
            skill.desc = DEF.getLLStrNotNull(skill.id + SKILL_DESC_TEXT, skill.desc).Replace("#", eft, StringComparison.Ordinal);
        }
        foreach (var gun in gunTable.Values)
            gun.description = DEF.getLLStr(gun.id + GUN_DESC_TEXT);
    }
}
