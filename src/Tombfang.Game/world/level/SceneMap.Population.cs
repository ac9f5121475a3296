/*
 * Fills a level with creatures and chests when the map starts. initFightMap gathers the BornPoint
 * children of enemyBornRoot, so that field must be set first, and hands them in child order to
 * populatePoint, which settles the group, a chest and the boss. Beasts and bosses alike go through
 * spawn, which enters them in enemyMap, the registry that the frame update and the dead sweep
 * walk. The chest chance is carried from point to point, and boss placement depends on
 * SceneManager.hadBoss.
 */
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Services;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;

namespace Tombfang.Game.World;

public sealed partial class SceneMap
{
    public const string ENEMY_FOLDER = "enemy/", BOSS_FOLDER = "enemy/boss/";
    /// <summary>
    /// Values of BornPoint.fly that call for one lone beast; the value still serves as its enemy
    /// id.
    /// </summary>
    public const int SPECIAL_FIXED = 40, SPECIAL_SINGLE = 50;

    /// <summary>Places the level's beasts, elites, boss, chests and cave runes at its spawn points.</summary>
    public void initFightMap()
    {
        int level = SceneManager.curLevel;
        if (level == 0 || enemyBornRoot == null) return;
        int tombLevel = DEF.getDarkTombLevel();
        MapInfo? chestsToMake = null;
        if (tombLevel >= 1)
        {
            if (SceneManager.mapInfoList.TryGetValue(level, out var known))
            {
                foreach (var c in known.clist)
                    if (c is ChestInfo chest) LevelLinks.links.initChest(chest);
            }
            else
            {
                // Only a tomb level without a record gets a list here. Null makes populatePoint
                // skip the chest roll, so a revisit shows the recorded chests and adds none.
                chestsToMake = new MapInfo();
                SceneManager.mapInfoList[level] = chestsToMake;
            }
        }
        enemyGroupBornPoints.Clear();
        var root = enemyBornRoot.Transform;
        for (int i = 0; i < root.ChildCount; i++)
        {
            var bp = root.GetChild(i).GameObject.GetComponent<BornPoint>();
            if (bp != null) enemyGroupBornPoints.Add(bp);
        }
        if (SceneManager.isDeathCave >= 1) dropCaveRunes();

        // Chest chance in percent, halved by integer division after each chest: 20, 10, 5, 2, 1,
        // 0, so one filling makes at most five.
        int q = 20;
        for (int i = 0; i < enemyGroupBornPoints.Count; i++) populatePoint(enemyGroupBornPoints[i], i, level, tombLevel, chestsToMake, ref q);
        if (SceneManager.inst != null) SceneManager.inst.sceneMap = this;
    }

    private void dropCaveRunes()
    {
        var picks = DEF.randomList(enemyGroupBornPoints.Count, 3);
        foreach (int i in picks) initDropRune(enemyGroupBornPoints[i].Transform.Position);
    }

    /// <summary>One rune pick-up over the point (the pick-up lifts itself 1.5 above it).</summary>
    public void initDropRune(Vector3 point) => EnemyRewards.placeRune(point);

    /// <summary>The base group size of a spawn point.</summary>
    public int getEnemyNum()
    {
        int level = SceneManager.curLevel;
        if (level <= 1) return DEF.randomInt(1, 3);
        if (level == 2) return 2;
        return DEF.randomInt(1, 4);
    }

    private void populatePoint(BornPoint point, int index, int level, int tombLevel, MapInfo? chests, ref int q)
    {
        var t = point.Transform;
        var scale = t.LocalScale;
        float a = 0.5f * scale.X, b = 0.5f * scale.Z;
        float yaw = t.EulerAngles.Y;
        // spawn scatters along the world axes, so a sideways point swaps its half-extents: scale X
        // 8, Z 2 at yaw 90 turns (4, 1) into (1, 4).
        if (MathF.Abs(yaw % 180) >= 10) (a, b) = (b, a);

        int d = getEnemyNum();
        bool elite = false;
        if (level != 1 && DEF.randomInt(0, 100) < 10)
        {
            elite = true;
            // Truncated: 3 becomes 4, but 1 stays 1.
            d = (int)(d * 1.5f);
        }
        if (SceneManager.isPuzzle >= 1 && StoreManager.actorInfo.pz1 && index == 0) elite = true;

        int id = point.fly > 0 ? point.fly : drawEnemy(level);
        var row = DataTableManager.enemyTable.GetValueOrDefault(id);
        int n = 0;
        if (row == null) Platform.Log.Warn($"spawn point {point.GameObject.Name}: no enemy row {id}; the point stays empty");
        else n = tombLevel == 1 ? 1 : (int)(d * row.dentisy);
        if (SceneManager.isDeathCave >= 1 && DEF.randomInt(0, 100) < 80) n = 0;

        bool special = point.fly == SPECIAL_FIXED || point.fly == SPECIAL_SINGLE;
        // Comes after the cave's 80 % thinning, so a special point keeps its one beast; it also
        // never rolls a chest. For SPECIAL_FIXED, zero a and b put the beast, and a boss placed
        // here, exactly on the point.
        if (special)
        {
            elite = false;
            n = row == null ? 0 : 1;
            if (point.fly == SPECIAL_FIXED) a = b = 0;
        }
        else if (chests != null && DEF.randomInt(0, 100) < q)
        {
            makeChest(point, chests, level);
            q /= 2;
        }

        if (n > 0)
        {
            for (int k = 0; k < n; k++) spawn(ENEMY_FOLDER + id, id, elite, false, level, point, a, b);
            // The elite is one more beast on top of the n plain ones.
            if (elite) spawn(ENEMY_FOLDER + id, id, true, false, level, point, a, b);
        }
        placeBoss(point, level, a, b);
    }

    private static int drawEnemy(int level)
    {
        var list = EnemyModelManager.getList(level);
        return list[DEF.randomInt(0, list.Count)];
    }

    private static void makeChest(BornPoint point, MapInfo chests, int level)
    {
        // Up to level 4 a chest is always wood; deeper, 80 in 100 are.
        bool wood = DEF.randomInt(0, 100) < 80 || level <= 4;
        float yaw = point.Transform.EulerAngles.Y + 90 * DEF.randomInt(0, 4);
        var chest = new ChestInfo
        {
            iswood = wood,
            isopen = false,
            postion = point.Transform.Position,
            rotation = MathUtil.FromEuler(new Vector3(0, yaw, 0)),
        };
        chests.clist.Add(chest);
        LevelLinks.links.initChest(chest);
    }

    private void placeBoss(BornPoint point, int level, float a, float b)
    {
        // Asked before the guard: bossFor also opens the way down once this level's boss is
        // killed, so that happens even at points with bossRatio below 1.
        int f = bossFor(level);
        int ratio = SceneManager.isPuzzle == 1 ? 0 : point.bossRatio;
        if (SceneManager.hadBoss || ratio < 1 || f <= 0) return;
        if (!DataTableManager.enemyTable.TryGetValue(f, out var row))
        {
            Platform.Log.Warn($"no enemy row {f} for the boss of level {level}; the level has no boss");
            return;
        }
        LevelState.current.bossPlaced();
        Platform.Log.Debug("init boss  " + f);
        var boss = spawn(BOSS_FOLDER + row.model, f, false, true, level, point, a, b);
        if (boss == null) return;
        boss.bossId = f;
        LevelLinks.links.playBoss(boss.GameObject);
    }

    /// <summary>The boss id of this place; 0 or below when it has none (a passed tomb level).</summary>
    private static int bossFor(int level)
    {
        int f = level + 100;
        switch (SceneManager.isPuzzle)
        {
            case 1: return 0;
            case 2: return 201;
            case 3: return 202;
        }
        var a = StoreManager.actorInfo;
        if (SceneManager.bossLevelId > 0) return SceneManager.bossLevelId;
        // Integer division: level 10 gives 102.
        if (SceneManager.isTreasureRoom > 0) return level / 4 + 100;
        if (SceneManager.isDeathCave >= 1)
        {
            // A player who has killed no boss yet meets none here.
            int count = Math.Min(level, a.killBossList.Count);
            // Draws only from the start of the kill list: level 3 with five kills picks from
            // entries 0 to 2.
            return count > 0 ? a.killBossList[DEF.randomInt(0, count)] : -1;
        }
        if (a.killBossList.Contains(f))
        {
            LevelState.current.openWayDown();
            if (a.maxDarkTombLevel < level + 1) a.maxDarkTombLevel = level + 1;
            return -1;
        }
        return f;
    }

    private Enemy? spawn(string path, int id, bool elite, bool boss, int level, BornPoint point, float a, float b)
    {
        var template = World.LoadTemplate(path);
        if (template == null)
        {
            Platform.Log.Warn($"no enemy template '{path}'; the beast is left out");
            return null;
        }
        var obj = template.Instantiate();
        var e = obj.GetComponent<Enemy>() ?? obj.AddComponent<Enemy>();
        var home = point.Transform.Position;
        obj.Transform.Position = home + new Vector3(DEF.random(-a, a), 0, DEF.random(-b, b));
        e.init(id, elite, boss, level, false, 0, point.high);
        enemyMap[obj.InstanceId] = e;
        // The enemy is told the unscattered centre, while its body stands at a random offset
        // within a and b.
        e.setBornPoint(home, a, b);
        return e;
    }
}
