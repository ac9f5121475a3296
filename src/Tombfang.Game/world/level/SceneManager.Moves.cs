using Tombfang.Engine.Services;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

/// <summary>
/// The moves between places. Each sets its part of the level state, in the order given, and then
/// asks the root to change scene; the root picks the scene from the state. Fields a move does not
/// name keep their values, so moves between special places that skip the hall leave older flags set.
/// </summary>
public sealed partial class SceneManager
{
    public static void gotoHall()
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
        Platform.Log.Debug("go to hall ");
        mapInfoList.Clear();
        changeLevel();
    }

    public static void goDown()
    {
        curLevel++;
        if (curLevel > DEF.TOTAL_DARK_TOOM_LEVEL) gotoHall();
        else
        {
            hadBoss = false;
            nextStep = 2;
            levelPass = false;
            Platform.Log.Debug("godown " + curLevel);
            var a = StoreManager.actorInfo;
            a.curDarkTombLevel = curLevel;
            // Deeper than ever before only once this level's boss is down.
            levelPass = curLevel < a.maxDarkTombLevel;
            changeLevel();
        }
        StoreManager.save();
    }

    public static void goUp()
    {
        if (bossLevelId > 0)
        {
            gotoHall();
            return;
        }
        levelPass = true;
        nextStep = 1;
        curLevel--;
        StoreManager.actorInfo.curDarkTombLevel = curLevel;
        Platform.Log.Debug("goup  " + curLevel);
        if (curLevel == 0) gotoHall();
        else changeLevel();
    }

    public static void gotoLevel(int level)
    {
        curLevel = level;
        bossLevelId = -1;
        levelPass = level < StoreManager.actorInfo.maxDarkTombLevel;
        if (level > DEF.TOTAL_DARK_TOOM_LEVEL)
        {
            gotoHall();
            return;
        }
        hadBoss = false;
        nextStep = 2;
        Platform.Log.Debug("godown " + level);
        changeLevel();
        StoreManager.actorInfo.curDarkTombLevel = level;
    }

    /// <param name="max">The altar kind, 1 to 3.</param>
    public static void goPuzzle(int max)
    {
        hadBoss = false;
        isPuzzle = max;
        nextStep = 2;
        puzTime++;
        curLevel = puzTime + 1;
        changeLevel();
    }

    public static void gotoDeathCave(int dcid, int max)
    {
        isDeathCave = dcid;
        nextStep = 2;
        curLevel = max;
        changeLevel();
    }

    public static void gotoForgetTemple(int max)
    {
        isForgetTemple = max;
        nextStep = 2;
        curLevel = max;
        changeLevel();
    }

    public static void gotoBossLevel(int id)
    {
        bossLevel = DataTableManager.enemyTable.TryGetValue(id, out var row)
            ? row.level
            : throw new KeyNotFoundException($"no enemy row {id} for the boss room");
        bossLevelId = id;
        nextStep = 2;
        curLevel = bossLevel;
        changeLevel();
    }

    /// <param name="max">The treasure map's level times 4.</param>
    public static void gotoTreasureRoom(int max)
    {
        isTreasureRoom = 1;
        nextStep = 2;
        curLevel = max;
        changeLevel();
    }

    public static void gotoTower(int max)
    {
        isTower = max;
        nextStep = 2;
        curLevel = max;
        changeLevel();
    }

    public static void goLostPlace(int max)
    {
        isLostPlace = max;
        nextStep = 2;
        curLevel = max;
        changeLevel();
    }

    private static void changeLevel() =>
        (Root.inst ?? throw new InvalidOperationException("a move needs the game root")).changeLevel();
}
