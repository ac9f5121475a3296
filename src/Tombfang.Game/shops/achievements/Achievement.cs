using System.Globalization;
using Tombfang.Game.Core;
using Tombfang.Game.Progression;

namespace Tombfang.Game.Shops;

/// <summary>The eight achievement conditions: what a row shows against its target and the words of its condition.</summary>
public static class Achievement
{
    public const int CONDITION_1_PASS_TOMB = 1;
    public const int CONDITION_2_ARENA = 2;
    public const int CONDITION_3_LEVEL_UP = 3;
    public const int CONDITION_4_GET_TREATURE = 4;
    public const int CONDITION_5_OWN_PET = 5;
    public const int CONDITION_6_PASS_DEATH_CAVE = 6;
    public const int CONDITIONS = 8, TEXT_STEP = 1275, TEXT_CONDITION = 1278, TEXT_COMPLETED = 1286;

    /// <summary>The condition texts, conditions 1 to 8 ("S%" takes the progress).</summary>
    public static readonly int[] ConditionTexts = { 1279, 1280, 1281, 1282, 1283, 1284, 1293, 1306 };

    /// <summary>The value a row of the condition shows against its target; null outside 1 to 8.</summary>
    public static int? progress(int condition)
    {
        var a = StoreManager.actorInfo;
        return condition switch
        {
            CONDITION_1_PASS_TOMB => a.maxDarkTombLevel - 1,
            CONDITION_2_ARENA => a.arenaID - 1,
            CONDITION_3_LEVEL_UP => a.level,
            CONDITION_4_GET_TREATURE => a.trnum,
            CONDITION_5_OWN_PET => PetBagView.getPetTypeNum(),
            CONDITION_6_PASS_DEATH_CAVE => a.dcnum,
            7 => StoreManager.getGunNum(5),
            8 => a.FTstep,
            _ => null,
        };
    }

    /// <summary>"4/10": the progress and the target; empty for a condition outside 1 to 8.</summary>
    public static string progressText(ModelAchievement row) =>
        progress(row.condition) is { } p ? num(p) + "/" + num(row.obj) : "";

    public static string conditionText(ModelAchievement row) =>
        row.condition is >= 1 and <= CONDITIONS ? DEF.getLLStr(ConditionTexts[row.condition - 1], progressText(row)) : "";

    /// <summary>A tab's name: its condition's words without the number.</summary>
    public static string tabName(int condition) => DEF.getLLStr(ConditionTexts[condition - 1], "").Trim();

    public static string num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
