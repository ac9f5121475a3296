using Tombfang.Game.World;

namespace Tombfang.Game.Core;

public static partial class DEF
{
    /// <summary>The tomb level the player is on, or -1 in the hall and in every special place
    /// (death cave, boss room, treasure room, forgotten temple, lost place, devil altar).</summary>
    public static int getDarkTombLevel()
    {
        bool special = SceneManager.isDeathCave > 0 || SceneManager.bossLevelId > 0 || SceneManager.isTreasureRoom > 0
            || SceneManager.isForgetTemple > 0 || SceneManager.isLostPlace > 0 || SceneManager.isPuzzle > 0;
        return !special && SceneManager.curLevel > 0 ? SceneManager.curLevel : -1;
    }
}
