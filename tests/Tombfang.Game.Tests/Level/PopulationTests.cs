/*
 * Fills fight scenes through SceneMap.initFightMap and checks which beasts, bosses and chests come
 * out. Each test makes a CreatureScene for a level, sets the static state that matters (killed
 * bosses, altar or death cave mode), lays spawn points with Points, and only then calls
 * initFightMap. Results are read from enemyMap, SceneManager and StoreManager. A seed is given
 * where a test depends on the rolls.
 */
using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Tests.Creatures;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Level;

/// <summary>A fight scene filled from the tables at its spawn points.</summary>
[Collection(StaticsCollection.Name)]
public sealed class PopulationTests
{
    /// <summary>
    /// Stands in for the level's links and keeps the chests in the order they are placed; the other
    /// calls do nothing.
    /// </summary>
    private sealed class ChestRecorder : ILevelLinks
    {
        public readonly List<ChestInfo> placed = new();
        public void initChest(ChestInfo chest) => placed.Add(chest);
        public void sceneChangeName(string name, int dan) { }
        public void playBoss(GameObject boss) { }
        public void clearBossAim() { }
    }

    /// <summary>Spawn points along a line: (fly, bossRatio) each, scale 4 x 2, facing the given yaw.</summary>
    private static List<BornPoint> Points(CreatureScene scene, float yaw, params (int fly, int boss)[] points)
    {
        var root = new GameObject("EnemyRoot", scene.World);
        var list = new List<BornPoint>();
        for (int i = 0; i < points.Length; i++)
        {
            var go = new GameObject("Born" + i, scene.World);
            go.Transform.SetParent(root.Transform);
            // Points stand 12 apart, so the second one is at (12, 0, 20), the place two tests look
            // for.
            go.Transform.Position = new Vector3(i * 12, 0, 20);
            go.Transform.LocalScale = new Vector3(4, 1, 2);
            go.Transform.EulerAngles = new Vector3(0, yaw, 0);
            var bp = go.AddComponent<BornPoint>();
            bp.fly = points[i].fly;
            bp.bossRatio = points[i].boss;
            list.Add(bp);
        }
        // The map takes its spawn points from this root, so Points has to run before initFightMap.
        scene.Map.enemyBornRoot = root;
        return list;
    }

    private static List<Enemy> Beasts(CreatureScene s) => s.Map.enemyMap.Values.Where(e => !e.isBoss).ToList();

    [Fact]
    public void Tomb_level_1_puts_one_plain_beast_of_its_list_on_each_point_and_one_boss()
    {
        var scene = new CreatureScene(seed: 3, level: 1);
        // The second and fourth points may hold a boss. It is placed at the second, in addition to
        // the plain beast there, which is why five points still give five beasts.
        Points(scene, 0, (0, 0), (0, 1), (0, 0), (0, 1), (0, 0));
        scene.Map.initFightMap();
        var beasts = Beasts(scene);
        Assert.Equal(5, beasts.Count);
        Assert.All(beasts, e => Assert.False(e.isElite));
        // 3 and 7 are the ids in level 1's list.
        Assert.All(beasts, e => Assert.Contains(e.enemyId, new[] { 3, 7 }));
        var boss = Assert.Single(scene.Map.enemyMap.Values, e => e.isBoss);
        Assert.Equal(101, boss.bossId);
        Assert.Equal(new Vector3(12, 0, 20), boss.getBornPoint());
        Assert.True(SceneManager.hadBoss);
        Assert.Same(scene.Map, SceneManager.inst!.sceneMap);
    }

    [Fact]
    public void A_level_whose_boss_is_already_killed_places_none_and_opens_the_way_down()
    {
        var scene = new CreatureScene(level: 4);
        // 104 is the boss of level 4. With it dead the level counts as passed, and the deepest
        // open level rises from 2 to 4 + 1 = 5.
        StoreManager.actorInfo.killBossList.Add(104);
        StoreManager.actorInfo.maxDarkTombLevel = 2;
        Points(scene, 0, (1, 1));
        scene.Map.initFightMap();
        Assert.DoesNotContain(scene.Map.enemyMap.Values, e => e.isBoss);
        Assert.True(SceneManager.levelPass);
        Assert.Equal(5, StoreManager.actorInfo.maxDarkTombLevel);
    }

    [Fact]
    public void A_turned_spawn_point_swaps_its_area_and_the_special_points_hold_one_beast()
    {
        var scene = new CreatureScene(level: 6);
        Points(scene, 90, (2, 0), (40, 0), (50, 0));
        scene.Map.initFightMap();
        var byId = scene.Map.enemyMap.Values.GroupBy(e => e.enemyId).ToDictionary(g => g.Key, g => g.ToList());
        // Scale 4 x 2 gives half sizes 2 and 1; the 90 degree turn swaps them to 1 and 2.
        Assert.All(byId[2], e => Assert.Equal((1f, 2f), (e.xx, e.zz)));
        var sentinel = Assert.Single(byId[40]);
        // A special point has no area to spread over, so its one beast stands exactly on it.
        Assert.Equal((0f, 0f), (sentinel.xx, sentinel.zz));
        Assert.Equal(new Vector3(12, 0, 20), sentinel.Transform.Position);
        Assert.False(Assert.Single(byId[50]).isElite);
    }

    [Fact]
    public void A_point_naming_a_beast_the_table_lacks_stays_empty_and_the_level_goes_on()
    {
        var scene = new CreatureScene(level: 3);
        Points(scene, 0, (99, 0), (1, 0));
        scene.Map.initFightMap();
        Assert.All(scene.Map.enemyMap.Values, e => Assert.Equal(1, e.enemyId));
        // Assert.All passes on an empty map, so this makes sure that the second point was really
        // filled.
        Assert.NotEmpty(scene.Map.enemyMap);
        Assert.True(HeadlessPlatform.Log.Contains("no enemy row 99"));
    }

    [Fact]
    public void An_altar_wave_beyond_the_last_list_still_fills_its_points_and_places_its_boss()
    {
        // The level lists end at 40, so wave 45 has none of its own.
        var scene = new CreatureScene(level: 45);
        SceneManager.isPuzzle = 2;
        Points(scene, 0, (0, 1), (0, 0));
        scene.Map.initFightMap();
        Assert.Contains(scene.Map.enemyMap.Values, e => !e.isBoss);
        Assert.Equal(201, Assert.Single(scene.Map.enemyMap.Values, e => e.isBoss).bossId);
        // The altar forces an elite at its first point while the player's first-visit flag is set.
        Assert.Contains(scene.Map.enemyMap.Values, e => e.isElite);
    }

    [Fact]
    public void A_death_cave_of_a_player_who_killed_no_boss_has_no_boss()
    {
        var scene = new CreatureScene(level: 3);
        SceneManager.isDeathCave = 1;
        // Both points ask for a boss, but a death cave draws from the bosses already killed and
        // this player has none, so the points alone must not bring one.
        Points(scene, 0, (0, 1), (0, 1));
        scene.Map.initFightMap();
        Assert.DoesNotContain(scene.Map.enemyMap.Values, e => e.isBoss);
        Assert.False(SceneManager.hadBoss);
    }

    [Fact]
    public void A_tomb_levels_chests_are_rolled_once_and_placed_again_on_return()
    {
        var scene = new CreatureScene(seed: 11, level: 5);
        var chests = new ChestRecorder();
        // Set before initFightMap, because chests are handed out through this static link as the
        // map is filled.
        LevelLinks.links = chests;
        Points(scene, 0, Enumerable.Repeat((1, 0), 12).ToArray());
        scene.Map.initFightMap();
        // ToList copies the list, so chests added to clist by the second fill would show in the
        // count at the end.
        var first = SceneManager.mapInfoList[5].clist.Cast<ChestInfo>().ToList();
        Assert.Equal(first, chests.placed);
        // Emptied so that the second comparison sees only what the return placed.
        chests.placed.Clear();
        scene.Map.initFightMap();
        Assert.Equal(first, chests.placed);
        Assert.Equal(first.Count, SceneManager.mapInfoList[5].clist.Count);
    }
}
