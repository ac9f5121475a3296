namespace Tombfang.Game.Core;

public static partial class StoreManager
{
    public static bool canAddExp() => actorInfo.level < DEF.MAX_ACTOR_LEVEL;

    /// <summary>Adds player experience; several levels can come in one call. True on a level-up.</summary>
    public static bool addExp(float exp)
    {
        if (exp <= 0) return false;
        actorInfo.exp += exp;
        int gained = climbLevels(ref actorInfo.level, ref actorInfo.exp);
        if (gained == 0) return false;
        checkAchiByCheck();
        actorInfo.showRT = true;
        return true;
    }

    public static bool addExpAndShow(float exp)
    {
        exp = Math.Max(exp, 1f);
        HudSeam.hud.queueExp((int)exp);
        HudSeam.hud.showGotItem(1, DEF.getLLStr(1330), (int)exp);
        return addExp(exp);
    }

    /// <summary>Level-ups while the experience reaches the level row's need; at the top level the
    /// experience is held at the last row's need. Returns the levels gained.</summary>
    private static int climbLevels(ref int level, ref double exp)
    {
        var row = DataTableManager.levelTable[level];
        if (level >= DEF.MAX_ACTOR_LEVEL)
        {
            exp = Math.Min(exp, row.exp);
            return 0;
        }
        int gained = 0;
        while (exp >= row.exp)
        {
            level++;
            gained++;
            exp -= row.exp;
            row = DataTableManager.levelTable[level];
            if (level >= DEF.MAX_ACTOR_LEVEL)
            {
                exp = Math.Min(exp, row.exp);
                break;
            }
        }
        return gained;
    }

    /// <summary>A pet that has caught up with the player's level and experience gets nothing more.</summary>
    public static bool canAddPetExp(Pet pet) =>
        !(pet.level >= actorInfo.level && pet.exp >= actorInfo.exp);

    /// <summary>Pet experience, never past the player's level and experience. Saves nothing itself.</summary>
    public static bool addPetExp(Pet pet, float exp)
    {
        if (exp <= 0 || !canAddPetExp(pet)) return false;
        pet.exp += exp;
        if (pet.level >= actorInfo.level) holdAtPlayer(pet);
        int gained = climbLevels(ref pet.level, ref pet.exp);
        if (pet.level >= actorInfo.level) holdAtPlayer(pet);
        return gained > 0;
    }

    private static void holdAtPlayer(Pet pet)
    {
        pet.exp = Math.Min(pet.exp, actorInfo.exp);
        pet.level = actorInfo.level;
    }

    /// <summary>The same gain for every owned pet that is not on the field.</summary>
    public static void addOffPetExp(float petexp)
    {
        foreach (var pet in petInfo.petList)
            if (!pet.onFight) addPetExp(pet, petexp);
    }
}
