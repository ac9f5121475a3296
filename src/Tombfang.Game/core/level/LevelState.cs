namespace Tombfang.Game.Core;

/// <summary>
/// Where the player is and how he arrived: the hall, a tomb level or a special place. It lives for the
/// whole run and survives every scene load. Every writer goes through an operation here, so each field
/// is set and reset in one place: the moves, the population (<see cref="bossPlaced"/>,
/// <see cref="openWayDown"/>), a tomb boss's death (<see cref="openWayDown"/>) and the hall's altar portal
/// (<see cref="startAltarChain"/>). A new run makes a new one, which is the only reset of
/// <see cref="bossLevel"/>.
/// </summary>
public sealed class LevelState
{
    /// <summary>The current run's level state.</summary>
    public static LevelState current => GameSession.current.level;

    /// <summary>0 the hall, 1 to 30 a tomb level; in a special place the level its move gave.</summary>
    public int curLevel;
    /// <summary>Boss of the boss room; 0 none, -1 after a level was picked in the tomb guide.</summary>
    public int bossLevelId;
    /// <summary>Table level of the last boss room's boss; kept for the whole run.</summary>
    public int bossLevel;
    /// <summary>How the player arrives: 0 start or hall, 1 came up, 2 came down or entered a special place.</summary>
    public int nextStep;
    /// <summary>The way down out of the current tomb level is open.</summary>
    public bool levelPass;
    public int isDeathCave;
    public int isTower;
    public int isForgetTemple;
    public int isLostPlace;
    /// <summary>Devil-altar kind 1 to 3.</summary>
    public int isPuzzle;
    /// <summary>Devil altars entered in a row since the player last left the hall.</summary>
    public int puzTime;
    public int isTreasureRoom;
    /// <summary>The current scene's boss has been placed.</summary>
    public bool hadBoss;
    /// <summary>Chests placed per tomb level while the player stays below the hall.</summary>
    public readonly Dictionary<int, MapInfo> mapInfoList = new();

    /// <summary>Back in the hall: every special place left, the way open, the chest memory gone.</summary>
    public void gotoHall()
    {
        bossLevelId = 0;
        isDeathCave = 0;
        isTreasureRoom = 0;
        isForgetTemple = 0;
        puzTime = 0;
        isPuzzle = 0;
        isLostPlace = 0;
        isTower = 0;
        hadBoss = false;
        nextStep = 0;
        levelPass = true;
        curLevel = 0;
        mapInfoList.Clear();
    }

    /// <summary>One level deeper; false (and nothing changed beyond the level) when that is past the last
    /// tomb level, which the caller turns into a return to the hall.</summary>
    public bool goDown(int deepestLevel)
    {
        curLevel++;
        if (curLevel > DEF.TOTAL_DARK_TOOM_LEVEL) return false;
        hadBoss = false;
        nextStep = 2;
        // Deeper than ever before only once this level's boss is down.
        levelPass = curLevel < deepestLevel;
        return true;
    }

    /// <summary>One level up; false when that was level 1 and the hall is next. A boss room has no level
    /// above: its way up is a return to the hall, which the caller makes.</summary>
    public bool goUp()
    {
        levelPass = true;
        nextStep = 1;
        curLevel--;
        return curLevel != 0;
    }

    /// <summary>A level picked in the tomb guide; false when it lies past the last tomb level.</summary>
    public bool gotoLevel(int level, int deepestLevel)
    {
        curLevel = level;
        bossLevelId = -1;
        levelPass = level < deepestLevel;
        if (level > DEF.TOTAL_DARK_TOOM_LEVEL) return false;
        hadBoss = false;
        nextStep = 2;
        return true;
    }

    /// <param name="kind">The altar kind, 1 to 3.</param>
    public void goPuzzle(int kind)
    {
        hadBoss = false;
        isPuzzle = kind;
        nextStep = 2;
        puzTime++;
        curLevel = puzTime + 1;
    }

    public void gotoDeathCave(int dcid, int level)
    {
        isDeathCave = dcid;
        enterSpecialPlace(level);
    }

    public void gotoForgetTemple(int max)
    {
        isForgetTemple = max;
        enterSpecialPlace(max);
    }

    /// <param name="bossId">The boss's enemy id.</param>
    /// <param name="bossTableLevel">The boss row's level.</param>
    public void gotoBossLevel(int bossId, int bossTableLevel)
    {
        bossLevel = bossTableLevel;
        bossLevelId = bossId;
        enterSpecialPlace(bossTableLevel);
    }

    /// <param name="level">The treasure map's level times 4.</param>
    public void gotoTreasureRoom(int level)
    {
        isTreasureRoom = 1;
        enterSpecialPlace(level);
    }

    public void gotoTower(int max)
    {
        isTower = max;
        enterSpecialPlace(max);
    }

    public void goLostPlace(int max)
    {
        isLostPlace = max;
        enterSpecialPlace(max);
    }

    /// <summary>The hall's altar portal starts a new chain of altars.</summary>
    public void startAltarChain() => puzTime = 0;

    /// <summary>The population placed this scene's boss.</summary>
    public void bossPlaced() => hadBoss = true;

    /// <summary>The way down opens: the level's boss is dead, or was already on the killed list.</summary>
    public void openWayDown() => levelPass = true;

    private void enterSpecialPlace(int level)
    {
        nextStep = 2;
        curLevel = level;
    }
}
