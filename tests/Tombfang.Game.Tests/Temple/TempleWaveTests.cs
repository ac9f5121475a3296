/*
 * Checks the timing and make-up of the temple's waves on a headless rig whose stage row each test
 * chooses. After startTower the temple pauses for two seconds, then each wave spawns in ticks half
 * a second apart, and the next wave is due a set delay after the last tick. Tests step the scene
 * and read the wave number, tick number and state from ForgetTemple, the beasts from the registry
 * and the messages from the HUD recorder. The lane, kind and growth rules are also asked of
 * TempleWaves directly, with no scene running.
 */
using Tombfang.Engine.Services;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Tests.Creatures;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Temple;

/// <summary>The temple's clock: the pause, the waves and their ticks, the tips, the elites and the boss.</summary>
[Collection(StaticsCollection.Name)]
public sealed class TempleWaveTests
{
    /// <summary>
    /// One step of the scene in seconds. Events fall on whole frames, so the time checks allow up
    /// to two of these.
    /// </summary>
    private const double Frame = 1.0 / 60;

    [Theory]
    [InlineData(3, 4, 20, 101)]
    [InlineData(1, 2, 5, 0)]
    [InlineData(2, 1, 3, 102)]
    public void Waves_start_after_the_pause_and_each_delay_and_the_boss_comes_with_the_last_tick(int boshu, int detsity, int delay, int boss)
    {
        var rig = new TempleRig(TempleRig.Row(boshu, detsity, delay, boss));
        var t = rig.Temple;
        rig.Hud.clock = () => rig.Scene.now;
        Assert.Equal(-1, t.state);
        rig.Step(30);
        Assert.Empty(rig.Beasts);

        double start = rig.Scene.now;
        t.startTower();
        Assert.Equal(ForgetTemple.STATE_NONE, t.state);
        Assert.Equal("0/" + boshu, rig.Hud.waves[^1]);
        var waveStarts = new List<double>();
        var ticks = new List<(int wave, double at, int made)>();
        int lastTick = 0, lastWave = 0;
        // The limit is three seconds for the pause plus delay and ticks for every wave. The first
        // row gives 60 * (3 + 3 * (20 + 4)) = 4500 frames, more than it needs because ticks are
        // only half a second apart.
        for (int f = 0; f < 60 * (3 + boshu * (delay + detsity)) && !t.initAll; f++)
        {
            int before = rig.Beasts.Count();
            rig.Step();
            // The wave is checked before the tick so that lastTick is back at 0 when a wave and
            // its first tick arrive in the same frame. Otherwise, with one tick a wave, tick 1
            // would equal the former wave's tick 1 and go uncounted.
            if (t.boshu != lastWave)
            {
                lastWave = t.boshu;
                lastTick = 0;
                waveStarts.Add(rig.Scene.now);
            }
            if (t.intNum != lastTick)
            {
                lastTick = t.intNum;
                ticks.Add((t.boshu, rig.Scene.now, rig.Beasts.Count() - before));
            }
        }
        Assert.True(t.initAll, "every wave was spawned");
        Assert.Equal(boshu, waveStarts.Count);
        Assert.InRange(waveStarts[0] - start, 2, 2 + 2 * Frame);
        for (int w = 1; w < boshu; w++)
        {
            // The delay runs from the former wave's last tick, not from its start, so a wave with
            // more ticks pushes the next one back.
            double lastOfWave = ticks.Last(k => k.wave == w).at;
            Assert.InRange(waveStarts[w] - lastOfWave, delay, delay + 2 * Frame);
        }
        Assert.Equal(boshu * detsity, ticks.Count);
        foreach (var w in Enumerable.Range(1, boshu))
        {
            var mine = ticks.Where(k => k.wave == w).Select(k => k.at).ToList();
            Assert.InRange(mine[0] - waveStarts[w - 1], 0, 2 * Frame);
            for (int i = 1; i < mine.Count; i++) Assert.InRange(mine[i] - mine[i - 1], 0.5, 0.5 + 2 * Frame);
        }
        // Six lanes' points a tick, and the boss with the very last one.
        Assert.All(ticks.SkipLast(1), k => Assert.Equal(6, k.made));
        Assert.Equal(boss > 0 ? 7 : 6, ticks[^1].made);
        Assert.Equal(boss > 0 ? 1 : 0, rig.Beasts.Count(e => e.isBoss));
        Assert.Equal(boss > 0 ? 1 : 0, rig.Hud.bosses.Count);
        var tips = rig.Hud.tips.Select(x => x.text).ToList();
        // The tip 1303 comes with every wave but the last, which has 1304 instead: three waves
        // give two and one.
        Assert.Equal(boshu - 1, tips.Count(x => x == DEF.getLLStr(1303)));
        Assert.Equal(1, tips.Count(x => x == DEF.getLLStr(1304)));
        Assert.Equal(boshu + "/" + boshu, rig.Hud.waves[^1]);
    }

    /// <summary>
    /// Each lane owns two neighbouring spawn points, so t2 alone turns on indexes 2 and 3. The
    /// fourth tower has no lane of its own: t4 alone gives the same result as no tower, lane one.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, new[] { 1, 1, 0, 0, 0, 0 })]
    [InlineData(0, 0, 0, 1, new[] { 1, 1, 0, 0, 0, 0 })]
    [InlineData(1, 0, 0, 0, new[] { 1, 1, 0, 0, 0, 0 })]
    [InlineData(0, 1, 0, 0, new[] { 0, 0, 1, 1, 0, 0 })]
    [InlineData(0, 0, 1, 0, new[] { 0, 0, 0, 0, 1, 1 })]
    [InlineData(1, 1, 1, 1, new[] { 1, 1, 1, 1, 1, 1 })]
    public void Only_the_lanes_of_the_towers_in_play_spawn_and_lane_one_when_none_is(int t1, int t2, int t3, int t4, int[] active)
    {
        var row = TempleRig.Row(t1: t1, t2: t2, t3: t3, t4: t4);
        Assert.Equal(active.Select(a => a == 1), TempleWaves.getActEnemyBorn(row));
    }

    /// <summary>
    /// Zeros are dropped and the order is kept, so 0, 7, 0 leaves only 7.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 2, new[] { 3, 7, 2 })]
    [InlineData(0, 7, 0, new[] { 7 })]
    [InlineData(0, 0, 0, new[] { 13 })]
    public void A_wave_draws_from_the_rows_beasts_or_kind_13_when_it_names_none(int m0, int m1, int m2, int[] kinds)
    {
        Assert.Equal(kinds, TempleWaves.kinds(TempleRig.Row(m0: m0, m1: m1, m2: m2)));
    }

    [Fact]
    public void A_beast_is_made_for_its_lane_at_the_stages_level_and_grows_two_percent_a_wave()
    {
        var rig = new TempleRig(TempleRig.Row(boshu: 2, detsity: 1, delay: 1, t1: 0, t2: 1, t3: 0, t4: 0, m0: 0, m1: 7));
        rig.Temple.startTower();
        // At 2.5 seconds only the first wave has come: its one tick falls at about 2 and the
        // second wave is due a second later. One open lane with two points makes the two beasts.
        rig.Scene.StepSeconds(2.5);
        var first = rig.Beasts.ToList();
        Assert.Equal(2, first.Count);
        Assert.All(first, e =>
        {
            Assert.True(e.isTemple);
            Assert.Equal(7, e.enemyId);
            Assert.Equal(2, e.towerGroup);
            Assert.Equal(TempleRig.STAGE + 5, e.enemyLv);
        });
        // Growth is linear, 1 + 0.02 * wave: wave 10 gives 1.2, where compounding would give about
        // 1.22.
        Assert.Equal(1.02f, TempleWaves.adp(1), 5);
        Assert.Equal(1.2f, TempleWaves.adp(10), 5);
        // Lane towers the stage leaves out are down and hidden from the start.
        Assert.True(rig.Towers[0].isDead && !rig.Towers[0].GameObject.ActiveSelf);
        Assert.False(rig.Towers[1].isDead);
        Assert.True(rig.Towers[3].isDead);
        Assert.False(rig.Towers[4].isDead);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 0)]
    public void A_wave_makes_at_most_one_elite_at_the_first_roll_of_nine_or_less(int roll, int elitesPerWave)
    {
        var rig = new TempleRig(TempleRig.Row(boshu: 2, detsity: 3, delay: 1));
        // Set after the rig is built and before the defence starts, so the test's rolls are in
        // place for the first spawn.
        Platform.Random = new FixedRolls(roll);
        rig.Temple.startTower();
        rig.Scene.StepSeconds(2.2);
        Assert.Equal(1, rig.Temple.boshu);
        // Now at about 3.4 seconds: the ticks at 2, 2.5 and 3 are done and the second wave, due at
        // 4, has not begun. The next three seconds take in that whole wave, so the count doubles
        // if each wave may have its own elite.
        rig.Scene.StepSeconds(1.2);
        Assert.Equal(elitesPerWave, rig.Beasts.Count(e => e.isElite));
        rig.Scene.StepSeconds(3);
        Assert.Equal(2, rig.Temple.boshu);
        Assert.Equal(2 * elitesPerWave, rig.Beasts.Count(e => e.isElite));
    }

    /// <summary>
    /// Wave 1 ticks at 2 and 2.5 seconds, and wave 2 starts three seconds later at 5.5 and ends its
    /// ticks at 6. So 5.4 still reads wave 1 in the fight, and 5.8 falls between the two ticks of
    /// wave 2.
    /// </summary>
    [Theory]
    // seconds after the start → state, wave (a stage of 2 waves of 2 ticks, 3 s apart)
    [InlineData(1.0, ForgetTemple.STATE_NONE, 0)]
    [InlineData(2.1, ForgetTemple.STATE_INIT_ENEMY, 1)]
    [InlineData(3.0, ForgetTemple.STATE_FIGHT, 1)]
    [InlineData(5.4, ForgetTemple.STATE_FIGHT, 1)]
    [InlineData(5.8, ForgetTemple.STATE_INIT_ENEMY, 2)]
    [InlineData(7.0, ForgetTemple.STATE_FIGHT, 2)]
    public void The_defence_moves_through_its_states_on_the_clock(double seconds, int state, int wave)
    {
        var rig = new TempleRig(TempleRig.Row(boshu: 2, detsity: 2, delay: 3));
        rig.Step();
        double start = rig.Scene.now;
        rig.Temple.startTower();
        while (rig.Scene.now - start < seconds) rig.Step();
        Assert.Equal(state, rig.Temple.state);
        Assert.Equal(wave, rig.Temple.boshu);
        // Only the row at 7 seconds lies past the last tick, so initAll must still be false in the
        // others, even at 5.8 when the last wave has begun.
        Assert.Equal(seconds >= 7, rig.Temple.initAll);
    }
}
