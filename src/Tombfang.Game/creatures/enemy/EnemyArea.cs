using System.Numerics;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

/// <summary>Area hits dealt in the player's name over the enemies of the current map.</summary>
public static class EnemyArea
{
    /// <summary>
    /// Every live enemy within <paramref name="radius"/> horizontally and less than 4 above or below the
    /// point takes its maximum life x share plus the flat part, x 0.9..1.1, x the boss factor on a boss,
    /// at least 1, as a hit by the player.
    /// </summary>
    public static void hitByActor(Vector3 point, float share, float flat, float radius, float bossFactor)
    {
        var map = SceneMap.inst;
        if (map == null) return;
        SceneManager.hitAreaByActor(new EnemyScan(map.enemyMap), point, share, flat, radius, bossFactor);
    }
}
