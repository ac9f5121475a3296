namespace Tombfang.Game.World;

public sealed partial class SceneManager
{
    /// <summary>0 the hall, 1 to 30 a tomb level; in a special place the level its move gave.</summary>
    public static int curLevel;
    /// <summary>Boss of the boss room; 0 none, -1 after a level was picked in the tomb guide.</summary>
    public static int bossLevelId;
    /// <summary>Table level of the last boss room's boss; kept for the whole run.</summary>
    public static int bossLevel;
    /// <summary>How the player arrives: 0 start or hall, 1 came up, 2 came down or entered a special place.</summary>
    public static int nextStep;
    /// <summary>The way down out of the current tomb level is open.</summary>
    public static bool levelPass;
    public static int isDeathCave;
    public static int isTower;
    public static int isForgetTemple;
    public static int isLostPlace;
    /// <summary>Devil-altar kind 1 to 3.</summary>
    public static int isPuzzle;
    /// <summary>Devil altars entered in a row since the player last left the hall.</summary>
    public static int puzTime;
    public static int isTreasureRoom;
    /// <summary>The current scene's boss has been placed.</summary>
    public static bool hadBoss;
    public static readonly Dictionary<int, MapInfo> mapInfoList = new();

    /// <summary>The level state of a fresh run, for tests and a restart.</summary>
    public static void resetLevelState()
    {
        curLevel = 0; bossLevelId = 0; bossLevel = 0; nextStep = 0; levelPass = false;
        isDeathCave = 0; isTower = 0; isForgetTemple = 0; isLostPlace = 0; isPuzzle = 0; puzTime = 0;
        isTreasureRoom = 0; hadBoss = false;
        mapInfoList.Clear();
        inst = null;
    }
}
