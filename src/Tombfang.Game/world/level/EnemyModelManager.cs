using Tombfang.Game.Core;
namespace Tombfang.Game.World;

/// <summary>
/// The per-level pools of common beasts: each id stands in a level's list as often as its weight, and a
/// spawn point without a fixed beast draws one entry uniformly. Built once at game start.
/// </summary>
public static class EnemyModelManager
{
    public const int ENEMY_ZOMBIE_FAT = 1, ENEMY_ZOMBIE_THIN = 2, ENEMY_ZOMBIE_WOMAN = 3, ENEMY_6_TOMB_ZOMBIE = 4,
                     ENEMY_7_GHOUL = 5, ENEMY_8_HORROR_ZOMBIE = 6, ENEMY_2_SPIDER = 7, ENEMY_1_MOUSE = 8,
                     ENEMY_10 = 10, ENEMY_11 = 11, ENEMY_12 = 12, ENEMY_13 = 13;

    public const int FIRST_LEVEL = 1, LAST_LEVEL = 40;

    public static Dictionary<int, List<int>> levelDic => enemyModelManagerState.levelDic;

    // Each level: pairs of enemy id and weight.
    private static readonly int[][] levels =
    {
        new[] { 3, 5, 7, 5 },
        new[] { 10, 5, 3, 5, 7, 5 },
        new[] { 10, 3, 8, 5, 1, 5, 20, 5 },
        new[] { 20, 5, 11, 6, 8, 5, 7, 5, 1, 5 },
        new[] { 11, 5, 20, 5, 12, 5, 7, 5, 2, 5 },
        new[] { 8, 5, 11, 5, 10, 5, 7, 5, 2, 5, 1, 5, 21, 5 },
        new[] { 7, 5, 12, 5, 11, 5, 8, 5, 2, 5, 1, 5 },
        new[] { 7, 5, 10, 5, 12, 5, 21, 5, 20, 5, 4, 5 },
        new[] { 12, 5, 11, 5, 21, 5, 8, 5, 4, 5 },
        new[] { 21, 5, 12, 5, 11, 5, 7, 5, 4, 10, 5, 5 },
        new[] { 13, 5, 10, 5, 21, 5, 7, 5, 4, 10, 5, 5 },
        new[] { 13, 5, 21, 5, 11, 5, 7, 5, 4, 10, 5, 10 },
        new[] { 21, 5, 13, 5, 8, 5, 4, 10, 5, 10, 6, 5 },
        new[] { 13, 5, 10, 5, 7, 5, 4, 5, 5, 5, 6, 5 },
        new[] { 13, 5, 11, 5, 8, 50, 5, 10, 4, 10, 6, 10, 20, 5 },
        new[] { 13, 5, 10, 5, 21, 5, 7, 5, 5, 10, 4, 10, 6, 10 },
        new[] { 13, 5, 11, 5, 20, 5, 7, 5, 5, 10, 4, 10, 6, 10 },
        new[] { 13, 5, 10, 5, 7, 5, 21, 5, 5, 10, 4, 10, 6, 10 },
        new[] { 13, 5, 21, 5, 10, 5, 8, 5, 5, 10, 4, 10, 6, 10 },
    };

    private static readonly int[] deepLevels = { 13, 5, 11, 5, 10, 5, 21, 5, 20, 5, 7, 5, 5, 10, 4, 10, 6, 10 };

    public static void init()
    {
        levelDic.Clear();
        for (int i = 0; i < levels.Length; i++) levelDic[i + 1] = build(levels[i]);
        // Levels 20 to 40 share one list.
        var deep = build(deepLevels);
        for (int level = levels.Length + 1; level <= LAST_LEVEL; level++) levelDic[level] = deep;
    }

    /// <summary>Every beast the pools can spawn, which the enemy table must hold.</summary>
    public static IEnumerable<int> poolEnemies()
    {
        foreach (var pairs in levels.Append(deepLevels))
            for (int i = 0; i < pairs.Length; i += 2) yield return pairs[i];
    }

    public static void addList(List<int> list, int id, int count)
    {
        for (int i = 0; i < count; i++) list.Add(id);
    }

    /// <summary>
    /// The list of a place level. A level beyond the tables (a devil altar after forty in a row, a deep
    /// treasure room) takes the nearest level's list, so such a place is still populated.
    /// </summary>
    public static List<int> getList(int level)
    {
        if (levelDic.Count == 0) init();
        return levelDic[Math.Clamp(level, FIRST_LEVEL, LAST_LEVEL)];
    }

    private static List<int> build(int[] pairs)
    {
        var list = new List<int>();
        for (int i = 0; i < pairs.Length; i += 2) addList(list, pairs[i], pairs[i + 1]);
        return list;
    }

    private static EnemyModelManagerState enemyModelManagerState => GameSession.current.part<EnemyModelManagerState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class EnemyModelManagerState
    {
        public readonly Dictionary<int, List<int>> levelDic = new();
    }
}
