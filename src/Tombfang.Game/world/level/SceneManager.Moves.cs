using Tombfang.Engine.Services;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

/// <summary>
/// The moves between places. Each sets its part of the level state (<see cref="LevelState"/>) and then
/// asks the root to change scene; the root picks the scene from the state. Fields a move does not
/// name keep their values, so moves between special places that skip the hall leave older flags set.
/// </summary>
public sealed partial class SceneManager
{
    public static void gotoHall()
    {
        level.gotoHall();
        Platform.Log.Debug("go to hall ");
        changeLevel();
    }

    public static void goDown()
    {
        var a = StoreManager.actorInfo;
        if (!level.goDown(a.maxDarkTombLevel)) gotoHall();
        else
        {
            Platform.Log.Debug("godown " + curLevel);
            a.curDarkTombLevel = curLevel;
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
        bool above = level.goUp();
        StoreManager.actorInfo.curDarkTombLevel = curLevel;
        Platform.Log.Debug("goup  " + curLevel);
        if (!above) gotoHall();
        else changeLevel();
    }

    public static void gotoLevel(int level)
    {
        if (!SceneManager.level.gotoLevel(level, StoreManager.actorInfo.maxDarkTombLevel))
        {
            gotoHall();
            return;
        }
        Platform.Log.Debug("godown " + level);
        changeLevel();
        StoreManager.actorInfo.curDarkTombLevel = level;
    }

    /// <param name="max">The altar kind, 1 to 3.</param>
    public static void goPuzzle(int max)
    {
        level.goPuzzle(max);
        changeLevel();
    }

    public static void gotoDeathCave(int dcid, int max)
    {
        level.gotoDeathCave(dcid, max);
        changeLevel();
    }

    public static void gotoForgetTemple(int max)
    {
        level.gotoForgetTemple(max);
        changeLevel();
    }

    public static void gotoBossLevel(int id)
    {
        int tableLevel = DataTableManager.enemyTable.TryGetValue(id, out var row)
            ? row.level
            : throw new KeyNotFoundException($"no enemy row {id} for the boss room");
        level.gotoBossLevel(id, tableLevel);
        changeLevel();
    }

    /// <param name="max">The treasure map's level times 4.</param>
    public static void gotoTreasureRoom(int max)
    {
        level.gotoTreasureRoom(max);
        changeLevel();
    }

    public static void gotoTower(int max)
    {
        level.gotoTower(max);
        changeLevel();
    }

    public static void goLostPlace(int max)
    {
        level.goLostPlace(max);
        changeLevel();
    }

    private static void changeLevel() =>
        (Root.inst ?? throw new InvalidOperationException("a move needs the game root")).changeLevel();
}
