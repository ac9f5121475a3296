/*
 * Checks the devil altar's waves: their timing, placing, beast kinds, elites, bosses and the
 * on-screen wave line. Tests about timing or spawning run an AltarRig and step its scene, while
 * the rules for bosses and wave kinds are called as static methods after TestGame.NewRun. Chance
 * is pinned by putting FixedRolls into Platform.Random, which has to happen after the run or rig
 * is created and before the altar rolls.
 */
using System.Numerics;
using Tombfang.Engine.Services;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Tests.Creatures;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Modes;

[Collection(StaticsCollection.Name)]
public sealed class DevilAltarTests
{
    [Fact]
    public void The_first_wave_comes_after_the_pause_and_two_seconds_of_an_empty_level()
    {
        var rig = new AltarRig();
        Assert.True(rig.Shown);
        Assert.Equal(DevilAltar.STATE_NONE, rig.Altar.state);
        var wave = rig.NextWave();
        // Four seconds are the opening pause plus two seconds with no beast in the level; the
        // extra tenth leaves room for whole frames.
        Assert.InRange(rig.Now, 4.0, 4.1);
        Assert.Equal(1, rig.Altar.boshu);
        Assert.Equal(DevilAltar.STATE_FIGHT, rig.Altar.state);
        Assert.InRange(wave.Count, 2, 3);
        var row = DataTableManager.towerTable[1];
        // A kind of 0 in the table row means an empty slot, so it is dropped before the wave's ids
        // are compared.
        var kinds = new[] { row.monster0, row.monster1, row.monster2 }.Where(k => k > 0).ToArray();
        Assert.All(wave, e => Assert.Contains(e.enemyId, kinds));
        Assert.All(wave, e => Assert.False(e.isBoss));
        Assert.All(wave, e => Assert.Equal(1, e.towerGroup));
        Assert.All(wave, e => Assert.Equal(1, e.enemyLv));
    }

    [Fact]
    public void A_wave_stands_within_two_metres_of_one_point_and_the_next_comes_two_seconds_after_the_level_is_empty()
    {
        var rig = new AltarRig(seed: 11);
        double empty = -1;
        for (int n = 1; n <= 3; n++)
        {
            var wave = rig.NextWave();
            // The first pass has no earlier clearing to measure from, so empty is still -1 and the
            // check is skipped.
            if (empty >= 0) Assert.InRange(rig.Now - empty, 2.0, 2.15);
            Assert.Equal(n, rig.Altar.boshu);
            // The first beast tells which of the two points the wave used. The limit of 3 covers a
            // beast in the corner of the square: two metres off on both axes is about 2.83 away.
            var point = Vector3.Distance(wave[0].Transform.Position, AltarRig.PointA) < 3 ? AltarRig.PointA : AltarRig.PointB;
            Assert.All(wave, e =>
            {
                var d = e.Transform.Position - point;
                Assert.InRange(MathF.Abs(d.X), 0, DevilAltar.SPREAD);
                Assert.InRange(MathF.Abs(d.Z), 0, DevilAltar.SPREAD);
            });
            // Killed beasts can stay in enemyMap for a while, and the two-second wait counts from
            // the empty map, so the time is taken only after the map has drained.
            rig.KillAll();
            while (rig.Scene.Map.enemyMap.Count > 0) rig.Scene.Step();
            empty = rig.Now;
        }
    }

    [Fact]
    public void Beasts_the_scene_placed_itself_hold_back_the_first_wave_until_they_are_cleared()
    {
        var rig = new AltarRig();
        var placed = rig.Scene.Spawn(1, new Vector3(0, 0, 5));
        // Ten seconds is far beyond the four after which an undisturbed altar sends its first
        // wave, so a count of 0 shows the placed beast is holding it back.
        rig.Scene.StepSeconds(10);
        Assert.Equal(0, rig.Altar.boshu);
        placed.underAttack(rig.Scene.Player, 1e9f, false);
        rig.NextWave();
        Assert.Equal(1, rig.Altar.boshu);
    }

    [Theory]
    [InlineData(true, 99, 0)]
    [InlineData(false, 4, 0)]
    [InlineData(false, 5, -1)]
    public void At_most_one_elite_comes_a_visit(bool pz1, int roll, int eliteIndex)
    {
        // pz1 gives an elite even on a roll of 99; without it a roll of 4 does and 5 does not. An
        // eliteIndex of -1 stands for no elite in either wave.
        var rig = new AltarRig(beforeItWakes: () => StoreManager.actorInfo.pz1 = pz1);
        rig.Scene.StepSeconds(3.5);
        // The fixed roll goes in at 3.5 seconds, after the rig is set up but before the first wave
        // at about 4.
        Platform.Random = new FixedRolls(roll);
        var first = rig.NextWave();
        rig.KillAll();
        while (rig.Scene.Map.enemyMap.Count > 0) rig.Scene.Step();
        var second = rig.NextWave();
        var all = first.Concat(second).ToList();
        // The same roll also applies to the second wave, so a total of one shows that the first
        // elite blocks another.
        Assert.Equal(eliteIndex < 0 ? 0 : 1, all.Count(e => e.isElite));
        if (eliteIndex >= 0) Assert.True(first[eliteIndex].isElite);
    }

    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(2, 69, true)]
    [InlineData(2, 70, false)]
    [InlineData(3, 19, true)]
    [InlineData(3, 20, false)]
    [InlineData(7, 69, true)]
    public void The_boss_chance_is_70_percent_on_waves_2_7_12_and_20_percent_elsewhere_from_wave_2(int wave, int roll, bool boss)
    {
        // Rolls are compared as below the chance: on wave 2 a 69 brings the boss and a 70 does
        // not, on wave 3 the edge lies between 19 and 20. Wave 1 refuses even a roll of 0.
        TestGame.NewRun();
        Platform.Random = new FixedRolls(roll);
        Assert.Equal(boss, DevilAltar.hasBoss(wave));
    }

    [Theory]
    [InlineData(6, 0, false, 201)]
    [InlineData(7, 35, false, 201)]
    [InlineData(7, 34, false, 202)]
    [InlineData(12, 34, true, 202)]
    [InlineData(12, 34, false, 203)]
    [InlineData(30, 0, false, 203)]
    public void The_boss_kind_follows_the_wave_the_rolls_and_the_owed_rune(int wave, int roll, bool pz3, int kind)
    {
        // The rows sit on both sides of each condition. Wave 6 gives 201 even on a 0, wave 7 needs
        // a roll under 35 for 202, and wave 12 with a 34 gives 203 unless pz3 is set, which brings
        // it back to 202.
        TestGame.NewRun();
        StoreManager.actorInfo.pz3 = pz3;
        Platform.Random = new FixedRolls(roll);
        Assert.Equal(kind, DevilAltar.bossKindFor(wave));
    }

    [Fact]
    public void Each_boss_of_a_kind_takes_the_count_of_those_before_it_as_its_group()
    {
        var rig = new AltarRig();
        rig.Scene.StepSeconds(1);
        // A roll of 0 passes the boss chance on both waves, and waves below 7 give kind 201, so
        // both bosses are of one kind and share one counter.
        Platform.Random = new FixedRolls(0);
        var groups = new List<int>();
        for (int w = 2; w <= 3; w++)
        {
            // The wave number is set by hand and initEnemy called directly, so no waiting is
            // needed; the one second stepped so far is too short for the altar to have sent a wave
            // itself.
            rig.Altar.boshu = w;
            rig.Altar.initEnemy();
            // The groups list holds two things: group numbers from 0 up, and instance ids stored
            // as -1 - id to keep them negative. An id of 7 is kept as -8. This lets Single skip
            // the first boss, which is still alive on the second pass.
            var boss = rig.Scene.Map.enemyMap.Values.Single(e => e.isBoss && !groups.Contains(-1 - e.GameObject.InstanceId));
            Assert.Equal(DevilAltar.BOSS_201, boss.enemyId);
            groups.Add(boss.towerGroup);
            groups.Add(-1 - boss.GameObject.InstanceId);
        }
        Assert.Equal(new[] { 0, 1 }, groups.Where(g => g >= 0));
        Assert.Equal(2, rig.Altar.num201);
    }

    [Fact]
    public void Waves_past_the_last_row_keep_the_last_row_and_a_row_without_kinds_sends_kind_13()
    {
        TestGame.NewRun(shippedTables: true);
        var table = DataTableManager.towerTable;
        var last = table.GetAt(table.Count - 1).Value;
        Assert.Equal(DevilAltar.waveKinds(last.id), DevilAltar.waveKinds(last.id + 50));
        // A row with only its id set has no kinds above 0, which is the case that falls back to
        // DEFAULT_KIND.
        table[1] = new ModelTower { id = 1 };
        Assert.Equal(new[] { DevilAltar.DEFAULT_KIND }, DevilAltar.waveKinds(1));
    }

    [Fact]
    public void The_altar_line_shows_the_wave_number_once_a_second_of_living_time()
    {
        var rig = new AltarRig();
        rig.Scene.StepSeconds(0.9);
        Assert.Empty(rig.Lines);
        rig.Scene.StepSeconds(0.2);
        Assert.Equal(new[] { "0" }, rig.Lines);
        rig.NextWave();
        rig.Scene.StepSeconds(1.05);
        Assert.Equal("1", rig.Lines[^1]);
        // With the player dead the line's clock stops: three seconds would otherwise have added
        // about three lines.
        rig.Scene.Player.isDead = true;
        int shown = rig.Lines.Count;
        rig.Scene.StepSeconds(3);
        Assert.Equal(shown, rig.Lines.Count);
    }
}
