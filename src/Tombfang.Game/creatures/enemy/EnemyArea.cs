using System.Numerics;
using Tombfang.Game.Core;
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
        var player = Root.actor;
        if (map == null) return;
        var all = map.enemyMap;
        for (int i = 0; i < all.Count; i++)
        {
            var e = all.GetAt(i).Value;
            if (e.isDead || !e.Exists) continue;
            var p = e.Transform.Position;
            if (MathF.Abs(p.Y - point.Y) >= 4) continue;
            float dx = p.X - point.X, dz = p.Z - point.Z;
            if (dx * dx + dz * dz > radius * radius) continue;
            float d = (e.maxHp * share + flat) * DEF.random(0.9f, 1.1f);
            if (e.isBoss) d *= bossFactor;
            d = Math.Max(d, 1);
            ActorLinks.hud.setLoseBlootEft(0, (int)d, e.getLoseBloodPos(), false);
            e.underAttack(player, d, false);
        }
    }
}
