/*
 * Checks SceneMap's enemyMap and the sweep updateDeadEnemy, which pays for dead beasts and later
 * takes them out. Beasts are spawned into a CreatureScene and killed with underAttack; the tests
 * then alternate time steps with sweeps, since the sweep runs here only when called. deadNum
 * counts the paid deaths, and SceneManager.isPuzzle and isTemple change how a death is treated.
 */
using System.Numerics;
using Tombfang.Game.Creatures;
using Tombfang.Game.Tests.Creatures;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Level;

/// <summary>The level's registry and its dead-enemy sweep.</summary>
[Collection(StaticsCollection.Name)]
public sealed class SceneMapTests
{
    [Fact]
    public void The_registry_keeps_insertion_order_across_removals()
    {
        var scene = new CreatureScene();
        // Keeps the player far from the beasts while the test runs.
        scene.Player.Transform.Position = new Vector3(500, 0, 0);
        var beasts = Enumerable.Range(0, 6).Select(i => scene.Spawn(1, new Vector3(i * 3, 0, 0))).ToList();
        // Two gaps are made before the late spawn because a plain Dictionary may reuse a freed
        // slot, which would list the newcomer ahead of beasts[5].
        scene.Map.enemyMap.Remove(beasts[1].GameObject.InstanceId);
        scene.Map.enemyMap.Remove(beasts[4].GameObject.InstanceId);
        var late = scene.Spawn(2, new Vector3(0, 0, 9));
        var order = scene.Map.enemyMap.Values.ToList();
        Assert.Equal(new[] { beasts[0], beasts[2], beasts[3], beasts[5], late }, order);
        Assert.All(order, e => Assert.Equal(e.GameObject.InstanceId, scene.Map.enemyMap.First(kv => kv.Value == e).Key));
    }

    [Fact]
    public void A_dead_beast_is_paid_once_on_the_next_sweep_and_leaves_about_2_seconds_after_its_fall()
    {
        var scene = new CreatureScene();
        scene.Player.Transform.Position = new Vector3(500, 0, 0);
        var e = scene.Spawn(1, Vector3.Zero);
        var other = scene.Spawn(2, new Vector3(4, 0, 0));
        e.underAttack(scene.Player, e.hp + 1, false);
        // The kill itself pays nothing; the count moves only with the sweep.
        Assert.Equal(0, scene.Map.deadNum);
        scene.Map.updateDeadEnemy();
        Assert.True(e.hadeDrop);
        Assert.Equal(1, scene.Map.deadNum);
        // 18 steps of 0.1 s reach 1.8 s, when the body must still be registered; the 4 steps below
        // reach 2.2 s, when it must be gone. Sweeping after each step also shows that the same
        // death is never paid twice.
        for (int i = 0; i < 18; i++)
        {
            scene.StepSeconds(0.1);
            scene.Map.updateDeadEnemy();
        }
        Assert.Equal(1, scene.Map.deadNum);
        Assert.True(scene.Map.enemyMap.ContainsKey(e.GameObject.InstanceId));
        for (int i = 0; i < 4; i++)
        {
            scene.StepSeconds(0.1);
            scene.Map.updateDeadEnemy();
        }
        Assert.False(scene.Map.enemyMap.ContainsKey(e.GameObject.InstanceId));
        Assert.True(scene.Map.enemyMap.ContainsKey(other.GameObject.InstanceId));
        Assert.True(e.Exists);   // the body stays where it fell
        Assert.Equal(1, scene.Map.deadNum);
    }

    [Fact]
    public void Altar_and_temple_bodies_sink_and_are_destroyed_and_temple_beasts_are_never_paid()
    {
        var scene = new CreatureScene();
        scene.Player.Transform.Position = new Vector3(500, 0, 0);
        // Set before the spawns and kills, so both beasts live and die in altar mode.
        SceneManager.isPuzzle = 1;
        var altar = scene.Spawn(1, Vector3.Zero);
        var temple = scene.Spawn(2, new Vector3(4, 0, 0));
        temple.isTemple = true;
        altar.underAttack(scene.Player, altar.hp + 1, false);
        temple.underAttack(scene.Player, temple.hp + 1, false);
        // 2.5 s is past the roughly 2 seconds a body stays registered.
        for (int i = 0; i < 25; i++)
        {
            scene.StepSeconds(0.1);
            scene.Map.updateDeadEnemy();
        }
        scene.Step();
        // Two beasts died but only the altar one is paid, so the count is 1.
        Assert.Equal(1, scene.Map.deadNum);
        Assert.False(temple.hadeDrop);
        Assert.Empty(scene.Map.enemyMap);
        Assert.False(altar.Exists);
        Assert.False(temple.Exists);
    }

    [Fact]
    public void The_lost_temple_fight_fells_everyone_without_pay()
    {
        var scene = new CreatureScene();
        scene.Spawn(1, Vector3.Zero);
        scene.Spawn(2, new Vector3(3, 0, 0));
        scene.Map.clearEnemy();
        // The sweep comes right after the felling and would pay at once if these deaths counted
        // like kills.
        scene.Map.updateDeadEnemy();
        Assert.Equal(0, scene.Map.deadNum);
        Assert.True(scene.Map.allEnemiesDead());
        Assert.All(scene.Map.enemyMap.Values, e => Assert.Equal(Enemy.STATE_ON_DIE, e.tstate));
    }

    [Fact]
    public void The_first_spawn_of_a_mode_makes_the_map_current()
    {
        // The scene leaves its map unregistered, so sceneMap starts as null and only the spawn can
        // set it.
        var scene = new CreatureScene(registerMap: false);
        Assert.Null(SceneManager.inst!.sceneMap);
        scene.Spawn(1, Vector3.Zero);
        Assert.Same(scene.Map, SceneManager.inst.sceneMap);
    }
}
