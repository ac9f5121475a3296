using Tombfang.Game.Core;

namespace Tombfang.Game.Creatures;

/// <summary>The rules of a temple wave that depend on the stage's row alone: its beasts, its lanes, its strength.</summary>
public static class TempleWaves
{
    /// <summary>A stage row naming no beast sends this kind.</summary>
    public const int DEFAULT_KIND = 13;
    /// <summary>A spawn makes the wave's elite when a roll of 0 to 99 comes out at most this.</summary>
    public const int ELITE_ROLL = 9;

    public static List<int> kinds(ModelTower row)
    {
        var list = new List<int>(3);
        foreach (int k in new[] { row.monster0, row.monster1, row.monster2 })
            if (k > 0) list.Add(k);
        if (list.Count == 0) list.Add(DEFAULT_KIND);
        return list;
    }

    /// <summary>Each wave's beasts are 2 % stronger than the one before.</summary>
    public static float adp(int boshu) => 1 + 0.02f * boshu;

    /// <summary>
    /// The six wave points that spawn at this stage, two to a lane. Lane 1 also feeds the second-line tower
    /// and is the one that spawns when no lane tower is in play, so there is always someone to come.
    /// </summary>
    public static bool[] getActEnemyBorn(ModelTower row)
    {
        bool none = row.t1 != 1 && row.t2 != 1 && row.t3 != 1 && row.t4 != 1;
        bool lane1 = row.t1 == 1 || row.t4 == 1 || none;
        return new[] { lane1, lane1, row.t2 == 1, row.t2 == 1, row.t3 == 1, row.t3 == 1 };
    }

    /// <summary>
    /// The tower a beast of a lane goes for: its lane's tower while it stands, then the second line,
    /// then the gem heart. Index 0 to 4 of the five towers, or -1 for a beast of no lane.
    /// </summary>
    public static int towerFor(int towerGroup, Func<int, bool> standing)
    {
        if (towerGroup < 1 || towerGroup > 3) return -1;
        if (standing(towerGroup - 1)) return towerGroup - 1;
        return standing(ForgetTemple.SECOND_LINE) ? ForgetTemple.SECOND_LINE : ForgetTemple.GEM_HEART;
    }
}
