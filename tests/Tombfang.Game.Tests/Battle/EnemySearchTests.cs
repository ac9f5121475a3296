/*
 * Checks which enemy, group or spawn point the scene service picks, using one crowded scene in
 * which the candidates differ in state, distance, height or target. Fixture builds that scene, run
 * turns a query text into a service call and the answer into names, and the table tests compare
 * those names. Registry order matters, since several searches return the first match and not the
 * nearest, so adding or moving an enemy in Fixture can change many rows. Further tests cover an
 * unregistered map, pets without a tower, the arena list and treasure points.
 */
using System.Numerics;
using Tombfang.Game.Creatures;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Battle;

[Collection(StaticsCollection.Name)]
public sealed class EnemySearchTests
{
    /// <summary>
    /// The player stands at the origin (beast bonus 1: scope 16); the tower at (55, 0, 0) is guarded
    /// by the pet. Registry order is the order below.
    /// </summary>
    private static BattleScene Fixture()
    {
        var s = new BattleScene();
        var player = s.Player;
        var tower = s.AddTarget("tower", new Vector3(55, 0, 0), tower: true);
        var pet = s.AddPet(new Vector3(0, 0, 5));
        pet.myTower = tower;
        // The sentinel and the dead enemy chase the player just as the chaser does, but stand
        // nearer and come earlier in the registry. A search that failed to leave either out would
        // answer with it before reaching the chaser.
        s.Add("sentinel", new Vector3(3, 0, 0), id: 40, state: Enemy.STATE_CATCH_ENEMY, target: player);
        s.Add("dead", new Vector3(1, 0, 0), state: Enemy.STATE_CATCH_ENEMY, dead: true, target: player);
        s.Add("event", new Vector3(2, 0, 0)).onEvent = true;
        // Its offset of 4 and 3 puts it exactly 5 from the origin. That tests the inclusive edge
        // of the group search, while its height makes getScopeEnemy pass it over.
        s.Add("high", new Vector3(4, 3, 0));
        // Idle is about 14.3 from the player and the chaser 12, both within the scope of 16. Idle
        // is registered first, so getScopeEnemy must answer idle although the chaser is nearer.
        s.Add("idle", new Vector3(14, 0, 3));
        s.Add("chaser", new Vector3(12, 0, 0), state: Enemy.STATE_CATCH_ENEMY, target: player);
        s.Add("striker", new Vector3(20, 0, 0), state: Enemy.STATE_ATTACK_2);
        s.Add("homeward", new Vector3(21, 0, 0), state: Enemy.STATE_GO_BACK, target: player);
        s.Add("temple", new Vector3(30, 0, 0)).isTemple = true;
        s.Add("coldTemple", new Vector3(31, 0, 0), state: Enemy.STATE_CATCH_ENEMY).isTemple = true;
        s.Add("towerFoe", new Vector3(50, 0, 0), target: tower);
        s.Add("farFoe", new Vector3(47, 0, 0));
        var temple = s.names.First(kv => kv.Value == "temple").Key;
        temple.hateMap.add(player, 5);
        return s;
    }

    private static Enemy named(BattleScene s, string name) => s.names.First(kv => kv.Value == name).Key;

    private static string run(BattleScene s, string query)
    {
        var sm = s.Service;
        // Both lookups run for every query and First throws when nothing matches, so a scene must
        // hold a pet and a tower even if the query uses neither.
        var pet = s.World.Roots.First(o => o.Name == "Pet").GetComponent<TestBattlePet>()!;
        var tower = s.World.Roots.First(o => o.Name == "tower").GetComponent<TestTarget>()!;
        return query switch
        {
            "getActortEnemy" => s.nameOf(sm.getActortEnemy()),
            "fighting" => fighting(s),
            "getScopeEnemy" => s.nameOf(sm.getScopeEnemy()),
            "getTowerScopeEnemy(tower)" => s.nameOf(sm.getTowerScopeEnemy(tower)),
            "getTowerScopeEnemy(pet)" => s.nameOf(sm.getTowerScopeEnemy(pet)),
            "getTowerEnemy(pet)" => s.nameOf(sm.getTowerEnemy(pet)),
            "getNearEnemy(chaser,5)" => s.nameOf(sm.getNearEnemy(named(s, "chaser"), 5)),
            "getNearEnemy(event,3)" => s.nameOf(sm.getNearEnemy(named(s, "event"), 3)),
            "getNearEnemy(towerFoe,2)" => s.nameOf(sm.getNearEnemy(named(s, "towerFoe"), 2)),
            "getGroopEnemy(0,5,event,9)" => s.namesOf(sm.getGroopEnemy(Vector3.Zero, 5, named(s, "event"), 9)),
            "getGroopEnemy(0,5,event,1)" => s.namesOf(sm.getGroopEnemy(Vector3.Zero, 5, named(s, "event"), 1)),
            "getGroopEnemy(0,5,none,0)" => s.namesOf(sm.getGroopEnemy(Vector3.Zero, 5, null, 0)),
            "hadEnemy" => sm.hadEnemy().ToString(),
            "isFightState" => SceneManager.isFightState().ToString(),
            "shotTargetAuto" => sm.shotTargetAuto().ToString(),
            _ => throw new ArgumentException(query),
        };
    }

    /// <summary>Every enemy getActEnemy can answer, in registry order.</summary>
    private static string fighting(BattleScene s)
    {
        // getActEnemy draws at random, so it is asked 200 times. With three equally likely
        // candidates, the chance of missing a given one is (2/3)^200, about 10^-35. Filtering the
        // registry by the set then gives the names in a fixed order.
        var seen = new HashSet<Enemy>();
        for (int i = 0; i < 200; i++) seen.Add(s.Service.getActEnemy()!);
        return s.namesOf(s.Map.enemyMap.Values.Where(seen.Contains));
    }

    /// <summary>
    /// getGroopEnemy takes a centre, a radius, an enemy to leave out and the largest number to
    /// return. The sentinel, which getScopeEnemy passes over, is a valid answer for the near and
    /// group searches.
    /// </summary>
    [Theory]
    [InlineData("getActortEnemy", "chaser")] // the sentinel and the dead one target the player too
    [InlineData("fighting", "chaser,striker,temple")] // not idle, not going home, not a temple enemy without the player's hate
    [InlineData("getScopeEnemy", "idle")] // event, sentinel and 3 above are passed over; first in order beats nearest
    [InlineData("getTowerScopeEnemy(tower)", "towerFoe")] // 5 from the tower; farFoe at 8 comes later
    [InlineData("getTowerScopeEnemy(pet)", "towerFoe")]
    [InlineData("getTowerEnemy(pet)", "towerFoe")]
    [InlineData("getNearEnemy(chaser,5)", "idle")] // 3.6 away; striker at 8 is out of reach
    [InlineData("getNearEnemy(event,3)", "sentinel")] // the dead one at the same distance is skipped
    [InlineData("getNearEnemy(towerFoe,2)", "")]
    [InlineData("getGroopEnemy(0,5,event,9)", "sentinel,high")] // high is exactly 5 away: included
    [InlineData("getGroopEnemy(0,5,event,1)", "sentinel")]
    [InlineData("getGroopEnemy(0,5,none,0)", "")]
    [InlineData("hadEnemy", "True")]
    [InlineData("isFightState", "True")]
    [InlineData("shotTargetAuto", "False")]
    public void Searches_answer_from_the_registry(string query, string expected)
    {
        var s = Fixture();
        Assert.Equal(expected, run(s, query));
    }

    [Theory]
    [InlineData("getActortEnemy", "")]
    [InlineData("fighting", "")]
    [InlineData("getScopeEnemy", "")]
    [InlineData("getTowerScopeEnemy(tower)", "")]
    [InlineData("getTowerEnemy(pet)", "")]
    [InlineData("getGroopEnemy(0,5,none,0)", "")]
    [InlineData("hadEnemy", "False")]
    [InlineData("isFightState", "False")]
    public void Without_a_registered_map_searches_find_nothing(string query, string expected)
    {
        var s = new BattleScene(registerMap: false);
        var tower = s.AddTarget("tower", Vector3.Zero, tower: true);
        s.AddPet(Vector3.Zero).myTower = tower;
        Assert.Equal(expected, query == "fighting" ? s.nameOf(s.Service.getActEnemy()) : run(s, query));
    }

    [Fact]
    public void A_pet_that_guards_no_tower_finds_no_tower_enemy()
    {
        var s = Fixture();
        // The loner stands exactly where towerFoe is, so the null answers come from its missing
        // tower and not from distance.
        var loner = s.AddPet(new Vector3(50, 0, 0));
        Assert.Null(s.Service.getTowerScopeEnemy(loner));
        Assert.Null(s.Service.getTowerEnemy(loner));
    }

    [Fact]
    public void Fight_state_draws_no_random_number_and_ends_with_the_service()
    {
        var s = Fixture();
        // Three enemies can be drawn, so 0.9 x 3 = 2.7 picks index 2, temple. If isFightState had
        // used up that roll, 0.5 would give index 1, striker.
        var rolls = new FractionRolls(0.5f, 0.9f);
        Tombfang.Engine.Services.Platform.Random = rolls;
        Assert.True(SceneManager.isFightState());
        Assert.Equal("temple", s.nameOf(s.Service.getActEnemy())); // the queued 0.9 is still first in line
        SceneManager.inst = null;
        Assert.False(SceneManager.isFightState());
    }

    [Fact]
    public void Arena_group_search_reads_the_arena_list_and_is_empty_without_an_arena()
    {
        var s = Fixture();
        Assert.Empty(s.Service.getArenaGroopEnemy(Vector3.Zero, 100, null, 9));
        // The list puts striker before idle, the reverse of the registry, so the expected answer
        // shows that the arena's own order is kept. The dead one is still filtered out.
        s.Links.arena = new List<Enemy> { named(s, "striker"), named(s, "dead"), named(s, "idle") };
        Assert.Equal("striker,idle", s.namesOf(s.Service.getArenaGroopEnemy(Vector3.Zero, 100, null, 9)));
    }

    [Fact]
    public void Treasure_goes_only_to_ordinary_spawn_points()
    {
        var s = Fixture();
        Assert.Null(s.Service.getTreasurePos());
        // 39 and 40 stand on either side of the limit: points with fly below 40 qualify, the
        // others do not. The 100 draws below make it practically certain that both valid points
        // appear.
        foreach (int fly in new[] { 40, 0, 50, 39 })
        {
            var bp = new Tombfang.Engine.Objects.GameObject("bp" + fly, s.World).AddComponent<BornPoint>();
            bp.fly = fly;
            s.Map.enemyGroupBornPoints.Add(bp);
        }
        var picked = new HashSet<int>();
        for (int i = 0; i < 100; i++) picked.Add(s.Service.getTreasurePos()!.fly);
        Assert.Equal(new[] { 0, 39 }, picked.Order());
    }
}
