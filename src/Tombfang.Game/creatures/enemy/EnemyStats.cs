/*
 * Computes an enemy's starting values in a fixed order: level growth, life bonuses, temple factor,
 * death-cave boss values, then elite factors. The order matters because the cave step overwrites
 * life, defence and attack while the others multiply them.
 */
using Tombfang.Game.Core;

namespace Tombfang.Game.Creatures;

/// <summary>
/// The fighting values an enemy is made with, from its row, its level and its rank. Single precision
/// throughout, as the rest of the enemy computes.
/// </summary>
public struct EnemyStats
{
    public float maxHp, m_def, m_atk, run_speed, move_speed, pct;

    /// <summary>Growth per level and running factor of a level's band.</summary>
    public static (float growth, float run) band(int level) => level switch
    {
        <= 2 => (1.16f, 1f),
        <= 5 => (1.17f, 1.05f),
        <= 10 => (1.175f, 1.1f),
        <= 15 => (1.18f, 1.15f),
        <= 20 => (1.185f, 1.18f),
        _ => (1.19f, 1.2f),
    };

    public static EnemyStats compute(ModelEnemy row, int level, bool isElite, bool isBoss,
                                     bool isTemple, float adp, bool inDeathCave)
    {
        var s = new EnemyStats { move_speed = row.walkSpeed, pct = 1 };
        var (g, r) = band(level);
        s.run_speed = row.runSpeed * r * 0.8f;
        float b = isTemple ? 1.053f : g;
        // Level 1 gives n 0 and growth 1. At level 6 outside the temple, a row.hp of 100 becomes
        // 25 + 100 x 1.175^5, about 249, before the factors below.
        int n = level - 1;
        float grow = MathF.Pow(b, n);
        s.maxHp = 5 * n + row.hp * grow;
        s.m_def = row.def * grow;
        s.m_atk = row.atk * grow;
        // These steps go by n, so they begin at levels 7 and 12, not at the edges of band().
        if (n > 10) { s.maxHp *= 1.24f; s.m_def *= 1.04f; }
        else if (n >= 6) { s.maxHp *= 1.18f; s.m_def *= 1.02f; }
        else s.maxHp *= 1.12f;
        if (!isBoss) s.maxHp *= 1.05f;
        if (isTemple)
        {
            s.maxHp *= adp;
            s.m_def *= adp;
            s.m_atk *= adp;
        }
        if (inDeathCave && isBoss)
        {
            // Growth, life bonuses and adp drop out here; only the elite factors still apply on
            // top.
            float k = MathF.Pow(1.2f, level + 39);
            s.maxHp = (row.hp + 5) * k;
            s.m_def = (row.def + 5) * k;
            s.m_atk = (row.atk + 5) * k;
            s.move_speed = Math.Min(2 * s.move_speed, 2);
        }
        if (isTemple) s.move_speed *= 2;
        if (isElite)
        {
            s.run_speed *= 1.2f;
            s.pct = 1.2f;
            s.move_speed *= 1.2f;
            s.maxHp *= 3;
            s.m_def *= 1.1f;
            s.m_atk *= 1.2f;
        }
        return s;
    }
}
