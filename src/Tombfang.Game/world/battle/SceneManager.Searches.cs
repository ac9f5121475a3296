using System.Numerics;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;

namespace Tombfang.Game.World;

public sealed partial class SceneManager
{
    public const float SCOPE_RANGE = 16, SCOPE_HEIGHT = 2;
    public const float PET_TOWER_RANGE = 8, TOWER_RANGE = 10;
    /// <summary>Spawn points whose fixed enemy is this or above are special places, never the treasure's.</summary>
    public const int TREASURE_FLY_LIMIT = 40;

    /// <summary>The first enemy that fights the player (the sentinel left out).</summary>
    public Enemy? getActortEnemy()
    {
        var player = Root.actor;
        if (player == null) return null;
        var all = mapEnemies;
        for (int i = 0; i < all.Count; i++)
        {
            var e = all[i];
            if (isCandidate(e) && e.enemyId != SENTINEL_ID && e.tgt.tgt == player) return e;
        }
        return null;
    }

    /// <summary>A random one of the fighting enemies, or none.</summary>
    public Enemy? getActEnemy()
    {
        gatherFighting();
        return el.Count == 0 ? null : el[DEF.randomInt(0, el.Count)];
    }

    /// <summary>Some enemy of the scene fights. Draws nothing from the shared random source.</summary>
    public static bool isFightState()
    {
        if (inst == null) return false;
        inst.gatherFighting();
        return inst.el.Count > 0;
    }

    /// <summary>
    /// Fills <see cref="el"/>: chasing or striking enemies, or temple enemies that hate the player;
    /// never the sentinel.
    /// </summary>
    private void gatherFighting()
    {
        el.Clear();
        var player = Root.actor;
        var all = mapEnemies;
        for (int i = 0; i < all.Count; i++)
        {
            var e = all[i];
            if (!isCandidate(e) || e.enemyId == SENTINEL_ID) continue;
            bool fighting = e.isTemple
                ? player != null && e.hateMap.ContainsKey(player)
                : e.tstate is Enemy.STATE_CATCH_ENEMY or Enemy.STATE_ATTACK_1 or Enemy.STATE_ATTACK_2;
            if (fighting) el.Add(e);
        }
    }

    /// <summary>The first enemy near the player for a pet to go for: within 16 x his beast bonus and 2 of his height.</summary>
    public Enemy? getScopeEnemy()
    {
        var player = Root.actor;
        if (player == null) return null;
        var p = player.Transform.Position;
        float range = SCOPE_RANGE * player.m_beast;
        var all = mapEnemies;
        for (int i = 0; i < all.Count; i++)
        {
            var e = all[i];
            if (!isCandidate(e) || e.onEvent || e.enemyId == SENTINEL_ID) continue;
            var q = e.Transform.Position;
            if (Vector3.Distance(q, p) < range && MathF.Abs(q.Y - p.Y) < SCOPE_HEIGHT) return e;
        }
        return null;
    }

    /// <summary>
    /// The first enemy near a tower: for a tower within 10 of itself, for a temple pet within 8 of its
    /// tower (none when the pet guards no tower).
    /// </summary>
    public Enemy? getTowerScopeEnemy(GameObj guard)
    {
        GameObj? tower = guard.isTower ? guard : petOf(guard)?.myTower;
        if (tower == null) return null;
        float range = guard.isTower ? TOWER_RANGE : PET_TOWER_RANGE;
        var at = tower.Transform.Position;
        var all = mapEnemies;
        for (int i = 0; i < all.Count; i++)
        {
            var e = all[i];
            if (isCandidate(e) && Vector3.Distance(e.Transform.Position, at) < range) return e;
        }
        return null;
    }

    /// <summary>The first enemy that fights the pet's tower.</summary>
    public Enemy? getTowerEnemy(GameObj pet)
    {
        var tower = petOf(pet)?.myTower;
        if (tower == null) return null;
        var all = mapEnemies;
        for (int i = 0; i < all.Count; i++)
        {
            var e = all[i];
            if (isCandidate(e) && e.tgt.tgt == tower) return e;
        }
        return null;
    }

    /// <summary>The nearest other enemy at most <paramref name="maxd"/> from <paramref name="mmm"/>; the first found wins a tie.</summary>
    public Enemy? getNearEnemy(Enemy mmm, int maxd)
    {
        Enemy? best = null;
        float bestDist = float.MaxValue;
        var from = mmm.Transform.Position;
        var all = mapEnemies;
        for (int i = 0; i < all.Count; i++)
        {
            var e = all[i];
            if (e == mmm || !isCandidate(e)) continue;
            float d = Vector3.Distance(e.Transform.Position, from);
            if (d <= maxd && d < bestDist)
            {
                best = e;
                bestDist = d;
            }
        }
        return best;
    }

    /// <summary>Up to <paramref name="num"/> enemies other than <paramref name="decide"/> within range of the point, in registry order.</summary>
    public List<Enemy> getGroopEnemy(Vector3 pos, float range, Enemy? decide, int num) => groop(mapEnemies, pos, range, decide, num);

    /// <summary>The same over the arena's enemies; empty without the arena's controller.</summary>
    public List<Enemy> getArenaGroopEnemy(Vector3 pos, float range, Enemy? decide, int num) =>
        groop(new EnemyScan(BattleLinks.links.arenaEnemies), pos, range, decide, num);

    private static List<Enemy> groop(EnemyScan all, Vector3 pos, float range, Enemy? decide, int num)
    {
        var list = new List<Enemy>();
        for (int i = 0; i < all.Count && list.Count < num; i++)
        {
            var e = all[i];
            if (e != decide && isCandidate(e) && Vector3.Distance(e.Transform.Position, pos) <= range) list.Add(e);
        }
        return list;
    }

    /// <summary>A random ordinary group spawn point of the map, where a treasure map's hoard is hidden.</summary>
    public BornPoint? getTreasurePos()
    {
        if (sceneMap is not SceneMap map) return null;
        var points = new List<BornPoint>();
        foreach (var bp in map.enemyGroupBornPoints)
            if (bp.fly < TREASURE_FLY_LIMIT) points.Add(bp);
        return points.Count == 0 ? null : points[DEF.randomInt(0, points.Count)];
    }

    public bool hadEnemy() => sceneMap is SceneMap map && map.enemyMap.Count > 0;

    /// <summary>The HUD's auto-shot never resolves here: its caller resets the aim.</summary>
    public bool shotTargetAuto() => false;
}
