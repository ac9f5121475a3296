
namespace Tombfang.Game.Core;

/// <summary>The scene a change leads to; no scene when the level state names none.</summary>
public readonly record struct SceneTarget(string? scene, bool closePanels, bool isHall);

/// <summary>Which scene the level state names, and which loading scene leads there.</summary>
public static class SceneChoice
{
    public const string HALL = "hall";
    public const string LOADING = "loading";
    public const string LOADING1 = "loading1";

    /// <summary>Tomb level 1 to 30 to its scene: sixteen scenes, several used for more than one level.</summary>
    public static readonly IReadOnlyList<string> levelScenes = new[]
    {
        "",
        "level_1", "n_2_1", "n_1_1", "level_2_1", "level_3_1", "n_2_2", "level_2_5", "n_2_3", "level_2_3", "n_1_3",
        "n_2_4", "level_2_0", "level_2_5", "n_1_2", "n_2_5", "level_2_4", "level_2_1", "n_1_1", "level_2_2", "n_2_4",
        "level_2_0", "n_1_2", "level_2_3", "n_2_3", "level_2_1", "n_1_1", "level_2_4", "n_2_5", "level_2_5", "n_1_3",
    };

    /// <summary>The sixteen tomb scenes, each once.</summary>
    public static IEnumerable<string> tombScenes => levelScenes.Skip(1).Distinct();

    public static string? sceneOfLevel(int level) =>
        level >= 1 && level < levelScenes.Count ? levelScenes[level] : null;

    /// <summary>The first rule that holds picks the target; the treasure room rolls between its two rooms.</summary>
    public static SceneTarget chooseTarget()
    {
        if (LevelState.current.isDeathCave >= 1) return new("deathCave" + LevelState.current.isDeathCave, false, false);
        if (LevelState.current.isTower >= 1) return new("neverEnd", false, false);
        if (LevelState.current.isForgetTemple >= 1) return new("ft", true, false);
        if (LevelState.current.isLostPlace >= 1) return new("T4", true, false);
        if (LevelState.current.isPuzzle >= 1) return new("devilAltar", true, false);
        if (LevelState.current.isTreasureRoom >= 1) return new(DEF.randomInt(0, 100) > 49 ? "r2" : "r1", false, false);
        if (LevelState.current.bossLevelId >= 1) return new("bossRoom", false, false);
        if (LevelState.current.curLevel == 0) return new(HALL, false, true);
        return new(sceneOfLevel(LevelState.current.curLevel), false, false);
    }

    /// <summary>"loading1" about two changes in five once the player is above level 1, else "loading".</summary>
    public static string loadingScene(int playerLevel) =>
        playerLevel > 1 && DEF.randomInt(0, 100) > 59 ? LOADING1 : LOADING;
}
