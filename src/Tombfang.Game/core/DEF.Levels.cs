
namespace Tombfang.Game.Core;

public static partial class DEF
{
    /// <summary>The tomb level the player is on, or -1 in the hall and in every special place
    /// (death cave, boss room, treasure room, forgotten temple, lost place, devil altar).</summary>
    public static int getDarkTombLevel()
    {
        bool special = LevelState.current.isDeathCave > 0 || LevelState.current.bossLevelId > 0 || LevelState.current.isTreasureRoom > 0
            || LevelState.current.isForgetTemple > 0 || LevelState.current.isLostPlace > 0 || LevelState.current.isPuzzle > 0;
        return !special && LevelState.current.curLevel > 0 ? LevelState.current.curLevel : -1;
    }
}
