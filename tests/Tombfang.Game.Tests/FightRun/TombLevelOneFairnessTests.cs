using System.Numerics;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Tests.Data;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.FightRun;

/// <summary>
/// How hard the first tombs hit a new player: the beasts of tomb level 1 that come for him leave him time
/// to fight, each strikes once a cycle, and no boss of the first tombs out-damages the others by spitting.
/// </summary>
[Collection(StaticsCollection.Name)]
public sealed class TombLevelOneFairnessTests
{
    [Fact]
    public void A_new_player_who_stands_among_the_first_pack_of_tomb_level_1_lives_half_a_minute()
    {
        var fight = LevelFight.EnterTombLevel1(4242, autoFire: false);
        var player = fight.Player;
        Assert.Equal(120, player.maxHp);
        var beast = fight.NearestBeast();
        player.Transform.Position = beast.Transform.Position + new Vector3(1.5f, 0, 0);
        var strikes = new Dictionary<Enemy, List<double>>();
        var wasStriking = new Dictionary<Enemy, bool>();
        int frames = 0;
        while (!player.isDead && frames < 60 * 120)
        {
            fight.Frame();
            frames++;
            foreach (var e in fight.Map.enemyMap.Values)
            {
                // Strikes at the player; the first pet, which a new player has, draws some of them.
                bool struck = e.hadAttack && e.tstate is Enemy.STATE_ATTACK_1 or Enemy.STATE_ATTACK_2 && e.tgt.tgt == player;
                if (struck && !wasStriking.GetValueOrDefault(e)) (strikes.TryGetValue(e, out var l) ? l : strikes[e] = new()).Add(frames / 60.0);
                wasStriking[e] = struck;
            }
        }
        Assert.True(strikes.Count >= 2, "the pack never came");
        // Even a player who never fires outlives thirty seconds of them.
        Assert.True(frames >= 30 * 60, $"dead after {frames / 60.0:F1} s among {strikes.Count} beasts");
        foreach (var (e, times) in strikes)
            for (int i = 1; i < times.Count; i++)
                Assert.True(times[i] - times[i - 1] >= e.maxAtkDelay - 0.02, $"{e.me.name} struck twice within {times[i] - times[i - 1]:F2} s");
    }

    [Fact]
    public void A_spitting_boss_of_the_first_tombs_deals_a_second_no_more_than_a_biting_one()
    {
        TestGame.NewRun(1);
        DataTableManager.init(Path.Combine(ShippedData.RepoRoot, "assets", "data"));
        // The enemy rules give a spitting boss a strike every 0.8 s, whatever its row's delay.
        const float SpitCycle = 0.8f;
        var bosses = Enumerable.Range(1, 10).Select(l => DataTableManager.enemyTable[100 + l]).ToList();
        float biting = bosses.Where(b => b.atkMode != 1).Max(b => b.atk / b.atkDealy);
        Assert.Contains(bosses, b => b.atkMode == 1);
        foreach (var b in bosses.Where(b => b.atkMode == 1))
            Assert.True(b.atk / SpitCycle <= biting * 1.05f, $"{b.name} spits {b.atk / SpitCycle:F1} a second, biters at most {biting:F1}");
    }
}
