/*
 * Turns the player's progress into achievement state. The check walks the achievement table and
 * tests a row's condition only while its entry is neither rewarded nor complete. Completion is not
 * undone here, even if the figure later drops.
 */
using Tombfang.Game.Progression;

namespace Tombfang.Game.Core;

public static partial class StoreManager
{
    /// <summary>Marks every achievement whose condition now holds; true when some reward waits.</summary>
    public static bool checkAchiByCheck()
    {
        int kinds = PetRules.getPetTypeNum();
        bool toCollect = false;
        foreach (var row in DataTableManager.achievementTable.Values)
        {
            var achi = getAchiById(row.id);
            if (achi.reward) continue;
            if (!achi.comp && conditionHolds(row.condition, row.obj, kinds)) achi.comp = true;
            if (achi.comp) toCollect = true;
        }
        // Entries completed earlier but not yet rewarded count too, so such calls save and signal
        // the HUD again.
        if (toCollect)
        {
            save();
            HudSeam.hud.getAchi();
        }
        return toCollect;
    }

    /// <summary>
    /// Conditions 1 and 2 must exceed obj, 3 to 8 only reach it: with obj 5, level 5 holds but
    /// arenaID 5 does not.
    /// </summary>
    private static bool conditionHolds(int condition, int obj, int petKinds)
    {
        var a = actorInfo;
        return condition switch
        {
            1 => a.maxDarkTombLevel > obj,
            2 => a.arenaID > obj,
            3 => a.level >= obj,
            4 => a.trnum >= obj,
            5 => petKinds >= obj,
            6 => a.dcnum >= obj,
            7 => getGunNum(5) >= obj,
            8 => a.FTstep >= obj,
            _ => false,
        };
    }

    /// <summary>The achievement's state, made on demand for a stored record that lacks it.</summary>
    public static Achi getAchiById(int id)
    {
        var achi = achiInfo.achiList.Find(x => x.id == id);
        if (achi != null) return achi;
        // Added in memory only; saving is left to the caller.
        achi = new Achi { id = id };
        achiInfo.achiList.Add(achi);
        return achi;
    }
}
