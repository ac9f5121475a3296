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

    public static TheoryData<int, int, string> DeathCaves() => new()
    {
        // cave, its level (how many of the killed bosses it draws from), scene
        { 1, 3, "deathCave1" },
        { 2, 9, "deathCave2" },
    };

    [Theory]
    [MemberData(nameof(DeathCaves))]
    public void A_death_cave_holds_one_invincible_boss_drawn_from_the_first_bosses_killed(int cave, int level, string scene)
    {
        int[] killed = { 103, 101, 105, 102, 104, 106, 108, 107, 109, 110, 111 };
        var drawn = new HashSet<int>();
        for (int seed = 1; seed <= 6; seed++)
        {
            GameRun.ResetAll(seed);
            GameRun.StoreReturningPlayer(20, a => a.killBossList.AddRange(killed));
            var run = GameRun.Boot();
            run.StepUntilArrivedIn("hall");
            SceneManager.gotoDeathCave(cave, level);
            run.StepUntilArrivedIn(scene);
            run.Step(2);

            var boss = Assert.Single(SceneMap.inst!.enemyMap.Values, e => e.isBoss);
            Assert.Contains(boss.bossId, killed.Take(level));
            Assert.NotNull(boss.wudi);
            Assert.Equal("BossPoint", SceneMap.inst.enemyGroupBornPoints.Single(p => p.bossRatio >= 1).GameObject.Name);
            // Its invincibility is a life far beyond any gun until the cave's runes wear it down.
            var row = boss.me;
            // (A rune that happens to lie by the arrival is eaten at once and takes off its first step.)
            int step = boss.runeTime == 0 ? 39 : 30;
            Assert.True(boss.runeTime <= 1);
            Assert.Equal((row.hp + 5) * MathF.Pow(1.2f, level + step), boss.maxHp, boss.maxHp * 1e-4f);
            boss.underAttack(run.Root.player, 1000, false);
            Assert.False(boss.isDead);
            drawn.Add(boss.bossId);
            Assert.Equal(0, run.World.ErrorCount);
        }
        Assert.True(drawn.Count > 1, "every seed drew the same boss");
    }

    [Fact]
    public void The_temple_before_its_defence_holds_no_beast_that_could_ignore_the_players_shots()
    {
        GameRun.ResetAll();
        GameRun.StoreReturningPlayer();
        var run = GameRun.Boot();
        run.StepUntilArrivedIn("hall");
        SceneManager.gotoForgetTemple(1);
        run.StepUntilArrivedIn("ft");
        run.StepSeconds(1);

        // Beasts that cannot take the player as their prey there would give up at every hit and heal whole.
        var beasts = new List<Enemy>();
        foreach (var r in run.World.Roots) r.GetComponentsInChildren(beasts, includeInactive: true);
        Assert.Empty(beasts);
        Assert.Null(SceneManager.inst!.sceneMap);
        Assert.Equal(0, run.World.ErrorCount);
    }
}
