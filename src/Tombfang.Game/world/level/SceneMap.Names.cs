/*
 * Turns the level state into a place name and a danger number, and hands both to the HUD through
 * LevelLinks. The order of the tests matters, because moves that skip the hall can leave an older
 * place's flag set beside the new one.
 */
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

public sealed partial class SceneMap
{
    /// <summary>The hall's localised name, kept once it was read.</summary>
    public static string BORN_SCENE_NAME { get => sceneMapNamesState.BORN_SCENE_NAME; set => sceneMapNamesState.BORN_SCENE_NAME = value; }

    /// <summary>Shows the place name with its danger level; the first matching place wins.</summary>
    public void changeSceneName()
    {
        var (name, dan) = placeName();
        if (name != null) LevelLinks.links.sceneChangeName(name, dan);
    }

    public static (string? name, int dan) placeName()
    {
        int level = SceneManager.curLevel;
        if (level == 0)
        {
            BORN_SCENE_NAME = DEF.getLLStr(2004);
            return (BORN_SCENE_NAME, 0);
        }
        if (SceneManager.isPuzzle >= 1) return (DEF.getLLStr(2008), 2);
        if (SceneManager.isLostPlace >= 1) return ("xxxx", 2);
        // FTstep counts from 0, so a step of 2 shows as "-3".
        if (SceneManager.isForgetTemple >= 1) return (DEF.getLLStr(2002) + "-" + (StoreManager.actorInfo.FTstep + 1), 2);
        if (SceneManager.isDeathCave >= 1)
        {
            // A kind above 2 yields a null name, and changeSceneName then leaves the HUD as it is.
            return SceneManager.isDeathCave switch
            {
                1 => (DEF.getLLStr(2000), 2),
                2 => (DEF.getLLStr(2001), 2),
                _ => (null, 0),
            };
        }
        // A missing row gives an empty name, not null, so it is still sent.
        if (SceneManager.bossLevelId > 0)
            return (DataTableManager.enemyTable.TryGetValue(SceneManager.bossLevelId, out var row) ? row.name : "", 2);
        if (SceneManager.isTreasureRoom >= 1) return (DEF.getLLStr(1195), 2);
        // With a deepest level of 5, level 4 gives 1 and level 5 itself gives 2.
        bool passed = level < StoreManager.actorInfo.maxDarkTombLevel;
        return (DEF.getLLStr(2003) + " " + level, passed ? 1 : 2);
    }

    private static SceneMapNamesState sceneMapNamesState => GameSession.current.part<SceneMapNamesState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class SceneMapNamesState
    {
        public string BORN_SCENE_NAME = "";
    }
}
