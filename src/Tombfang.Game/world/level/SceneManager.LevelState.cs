/*
 * Static doors onto the current run's level state, so callers can write SceneManager.curLevel
 * without holding a session. Nothing is stored here: each access goes through GameSession.current,
 * and a new session brings its own values at once.
 */
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

/// <summary>The level state under the names the rest of the game reads; it lives in the run's
/// <see cref="LevelState"/>, whose operations are the only writers besides the moves.</summary>
public sealed partial class SceneManager
{
    /// <summary>
    /// Looked up anew on each access. A parameter named level hides it, which is why gotoLevel has
    /// to write SceneManager.level.
    /// </summary>
    private static LevelState level => GameSession.current.level;

    public static int curLevel { get => level.curLevel; set => level.curLevel = value; }
    /// <summary>
    /// Above 0 it is a key of the enemy table; goUp then leads to the hall instead of one level up.
    /// </summary>
    public static int bossLevelId { get => level.bossLevelId; set => level.bossLevelId = value; }
    public static int bossLevel { get => level.bossLevel; set => level.bossLevel = value; }
    public static int nextStep { get => level.nextStep; set => level.nextStep = value; }
    public static bool levelPass { get => level.levelPass; set => level.levelPass = value; }
    public static int isDeathCave { get => level.isDeathCave; set => level.isDeathCave = value; }
    public static int isTower { get => level.isTower; set => level.isTower = value; }
    public static int isForgetTemple { get => level.isForgetTemple; set => level.isForgetTemple = value; }
    public static int isLostPlace { get => level.isLostPlace; set => level.isLostPlace = value; }
    public static int isPuzzle { get => level.isPuzzle; set => level.isPuzzle = value; }
    public static int puzTime { get => level.puzTime; set => level.puzTime = value; }
    public static int isTreasureRoom { get => level.isTreasureRoom; set => level.isTreasureRoom = value; }
    public static bool hadBoss { get => level.hadBoss; set => level.hadBoss = value; }
    public static Dictionary<int, MapInfo> mapInfoList => level.mapInfoList;
}
