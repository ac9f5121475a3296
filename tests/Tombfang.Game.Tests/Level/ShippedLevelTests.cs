using Tombfang.Game.Creatures;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Root;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Level;

/// <summary>A shipped tomb level reached the player's way, populated, run and swept by the game's own ticks.</summary>
[Collection(StaticsCollection.Name)]
public sealed class ShippedLevelTests
{
    [Fact]
    public void Tomb_level_1_is_filled_at_its_spawn_points_and_its_beasts_live_in_the_games_frame()
    {
        GameRun.ResetAll();
        GameRun.StoreReturningPlayer();
        var run = GameRun.Boot();
        run.StepUntilArrivedIn("hall");
        SceneManager.goDown();
        run.StepUntilArrivedIn("level_1");
        run.Step(2);

        var map = SceneMap.inst!;
        Assert.Same(map, SceneManager.inst!.sceneMap);
        Assert.True(map.initEnemy);
        int points = map.enemyGroupBornPoints.Count;
        Assert.Equal(points, map.enemyMap.Values.Count(e => !e.isBoss));
        var boss = Assert.Single(map.enemyMap.Values, e => e.isBoss);
        Assert.Equal(101, boss.bossId);

        // The root's frame ticks them and its 0.1 s sweep pays the fallen.
        var victim = map.enemyMap.Values.First(e => !e.isBoss);
        victim.underAttack(run.Root.player, victim.hp + 1, false);
        run.StepSeconds(0.25);
        Assert.True(victim.hadeDrop);
        run.StepSeconds(2.5);
        Assert.DoesNotContain(victim, map.enemyMap.Values);
        Assert.Equal(1, map.deadNum);
        Assert.Equal(0, run.World.ErrorCount);
    }

    [Fact]
    public void A_beast_of_tomb_level_1_senses_the_player_runs_at_him_and_strikes()
    {
        GameRun.ResetAll();
        GameRun.StoreReturningPlayer();
        var run = GameRun.Boot();
        run.StepUntilArrivedIn("hall");
        SceneManager.goDown();
        run.StepUntilArrivedIn("level_1");
        var player = run.Root.player!;
        var beast = SceneMap.inst!.enemyMap.Values.First(e => !e.isBoss);
        player.maxHp = player.hp = 500;
        float life = player.hp;
        player.Transform.Position = beast.Transform.Position + new System.Numerics.Vector3(2.5f, 0, 0);
        run.StepUntil(() => beast.tstate is Enemy.STATE_ATTACK_1 or Enemy.STATE_ATTACK_2, "the beast attacking");
        Assert.Same(player, beast.tgt.tgt);
        run.StepSeconds(1.2);
        Assert.True(player.hp < life, "the beast's strike landed");
    }
}
