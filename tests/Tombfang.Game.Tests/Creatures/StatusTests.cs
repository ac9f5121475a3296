/*
 * Puts one enemy through its status effects in a test scene whose clock moves only when a test
 * steps it. Beast builds the usual set-up: a distant player, a recorder installed as the static
 * CreatureLinks.effects, and one spawned enemy. A test then calls a setter or underAttack, steps
 * the clock and reads the enemy's fields, the HUD's numbers and the recorder's counts. Some tests
 * also pin Platform.Random so that a chance falls on a known side. These statics are shared, so
 * the class sits in a named xUnit collection, whose tests do not run in parallel with each other.
 */
using System.Numerics;
using Tombfang.Engine.Services;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Creatures;

/// <summary>Poison, cold, fire, stun, slow and weakening: their chances, lengths and ticks.</summary>
[Collection(StaticsCollection.Name)]
public sealed class StatusTests
{
    /// <summary>
    /// With boss set, the id is ignored and row 101 is spawned; elite keeps the id given. The
    /// player starts 500 units away, so a test that needs it close must move it, as the stun test
    /// does.
    /// </summary>
    private static (CreatureScene scene, Enemy e, EffectsRecorder fx) Beast(bool elite = false, bool boss = false, int id = 1)
    {
        var scene = new CreatureScene();
        scene.Player.Transform.Position = new Vector3(500, 0, 0);
        var fx = new EffectsRecorder();
        CreatureLinks.effects = fx;
        scene.StepSeconds(2);   // clear of the clocks' zero
        var e = scene.Spawn(boss ? 101 : id, Vector3.Zero, elite, boss);
        return (scene, e, fx);
    }

    /// <summary>
    /// A running total for the scene, not what is on screen at the moment: the poison test still
    /// counts 6 three seconds after the last tick.
    /// </summary>
    private static int Dots(CreatureScene s) => s.Hud.numbers.Count(n => n.kind == Enemy.NUMBER_DOT);

    [Fact]
    public void Poison_of_3_lasts_6_seconds_and_ticks_once_a_second()
    {
        var (scene, e, _) = Beast();
        e.maxHp = e.hp = 1000;
        // Read before the poison tints the beast, so the end of the test can show that the same
        // colour comes back.
        var own = e.rend!.colorOf(0);
        double start = scene.now;
        e.setPosion(scene.Player, 3, 100, 0.01f);
        Assert.True(e.onPosion);
        Assert.NotEqual(own, e.rend.colorOf(0));
        Assert.Equal(6f, e.posionDealy);
        scene.StepTo(start + 5.9);
        Assert.True(e.onPosion);
        // Six ticks before the sixth second is over mean that the first falls at once and not
        // after a full second: they come at about 0, 1, 2, 3, 4 and 5.
        Assert.Equal(6, Dots(scene));
        scene.StepTo(start + 6.1);
        Assert.False(e.onPosion);
        // Runs well past the end to catch a late tick. The loss of 10 a tick equals 1000 x 0.01,
        // which is why the life was set to a round 1000.
        scene.StepTo(start + 9);
        Assert.Equal(6, Dots(scene));
        Assert.Equal(1000 - 6 * 10, e.hp, 2);
        Assert.All(scene.Hud.numbers.Where(n => n.kind == Enemy.NUMBER_DOT), n => Assert.Equal(10, n.value));
        Assert.Equal(own, e.rend.colorOf(0));
    }

    [Fact]
    public void Poison_is_refused_on_a_frozen_or_dead_beast_and_without_seconds()
    {
        var (scene, e, _) = Beast();
        e.setPosion(scene.Player, 0, 100, 0.01f);
        Assert.False(e.onPosion);
        // The cold has to be in place before the second poison call, which uses the same arguments
        // that take hold in the test above.
        e.setCold(100, 5);
        e.setPosion(scene.Player, 3, 100, 0.01f);
        Assert.False(e.onPosion);
    }

    /// <summary>
    /// The lengths are 10 x 2, 10 x 1 and 10 x 0.6, so each row reaches the cap of 10. The scaled
    /// chances are 120, 150 and 120, all above 100, and the test pins no roll.
    /// </summary>
    [Theory]
    [InlineData(false, false, 100f, 20f)]   // chance x 1.2, min(q, 10) x 2
    [InlineData(true, false, 150f, 10f)]    // elite: chance x 1, x 1
    [InlineData(false, true, 200f, 6f)]     // boss: chance x 0.6, x 0.6
    public void Fire_burns_for_its_rank_and_takes_2_percent_a_second(bool elite, bool boss, float ratio, float seconds)
    {
        var (scene, e, fx) = Beast(elite, boss);
        e.setFire(ratio);
        Assert.True(e.onFire);
        Assert.Equal(seconds, e.fireDealy, 3);
        Assert.Equal(1, fx.burns);
        float max = e.maxHp;
        double start = scene.now;
        scene.StepTo(start + 2.5);
        Assert.Equal(3, Dots(scene));
        // A tick is cut to a whole number and is at least 1: a life of 260 gives 5.2, shown as 5,
        // and a life of 30 gives 0.6, raised to 1.
        Assert.Equal((int)Math.Max(max * 0.02f, 1), scene.Hud.numbers.First(n => n.kind == Enemy.NUMBER_DOT).value);
        scene.StepTo(start + seconds + 0.1);
        Assert.False(e.onFire);
    }

    [Theory]
    [InlineData(false, false, 3f)]
    [InlineData(true, false, 2f)]
    [InlineData(false, true, 1f)]
    public void The_shooters_cold_freezes_by_rank_then_the_beast_chases_again(bool elite, bool boss, float seconds)
    {
        var (scene, e, fx) = Beast(elite, boss);
        // The hate gives the beast a target to return to; the last assertion needs it to be
        // chasing again once the ice is gone.
        e.tgt.addHate(e, scene.Player, 1);
        // A length of -1 leaves the seconds to the beast's rank: 3, 2 or 1.
        e.setCold(1000, -1);
        Assert.True(e.onCold);
        Assert.Equal(seconds, e.coldDealy);
        Assert.False(e.aget!.Enabled);
        Assert.Equal(1, fx.ice);
        double start = scene.now;
        scene.StepTo(start + seconds - 0.05);
        Assert.True(e.onCold);
        scene.StepTo(start + seconds + 0.05);
        Assert.False(e.onCold);
        Assert.Equal(Enemy.STATE_CATCH_ENEMY, e.tstate);
    }

    // The roll that still takes hold for each rank with the shooter's cold of 20.
    [Theory]
    [InlineData(false, false, 20)]
    [InlineData(true, false, 10)]
    [InlineData(false, true, 6)]
    public void The_talents_cold_chance_shrinks_with_rank(bool elite, bool boss, int lastRoll)
    {
        var (_, e, _) = Beast(elite, boss);
        // The rank scales 20 by 1, 0.5 or 0.3, and a roll equal to the result still freezes: an
        // elite resists 11 but not 10. The failing roll goes first, because a beast already frozen
        // could not show a refusal.
        Platform.Random = new FixedRolls(lastRoll + 1);
        e.setCold(20, -1);
        Assert.False(e.onCold);
        Platform.Random = new FixedRolls(lastRoll);
        e.setCold(20, -1);
        Assert.True(e.onCold);
    }

    [Fact]
    public void A_stun_holds_the_beast_idle_for_3_seconds_whatever_length_was_asked()
    {
        var (scene, e, _) = Beast();
        // Close enough to be noticed, so that waking shows as a chase; 0.5 seconds are asked for
        // below, yet the beast is still idle after 2.9.
        scene.Player.Transform.Position = new Vector3(3, 0, 0);
        e.setStun(0.5f);
        double start = scene.now;
        scene.StepTo(start + 2.9);
        Assert.Equal(Enemy.STATE_IDLE, e.tstate);
        scene.StepTo(start + 3.3);
        Assert.Equal(Enemy.STATE_CATCH_ENEMY, e.tstate);
    }

    [Fact]
    public void A_first_surviving_hit_ends_a_stun_at_once()
    {
        var (scene, e, _) = Beast();
        e.setStun(3);
        // No time is stepped after the hit, so the change of state has to happen inside
        // underAttack itself.
        e.underAttack(scene.Player, 1, false);
        Assert.Equal(Enemy.STATE_CATCH_ENEMY, e.tstate);
    }

    [Fact]
    public void Weakening_counts_only_20_times_and_the_slow_only_once_until_home()
    {
        var (_, e, _) = Beast();
        float def = e.m_def, atk = e.m_atk, run = e.run_speed;
        for (int i = 0; i < 25; i++) e.weak();
        // Calls 21 to 25 must change nothing: 0.99 to the power of 20 leaves about 81.8 percent.
        Assert.Equal(def * MathF.Pow(0.99f, 20), e.m_def, 4);
        Assert.Equal(atk * MathF.Pow(0.99f, 20), e.m_atk, 4);
        // Puts the starting speed back, so the slow is measured from it whatever the weakening
        // did. Two slows that added up would give 0.49 of it instead of 0.7.
        e.run_speed = run;
        e.causeSlow(Vector3.Zero);
        e.causeSlow(Vector3.Zero);
        Assert.Equal(run * 0.7f, e.run_speed, 4);
        e.changeStateGoBack();
        Assert.Equal(run, e.run_speed);
        Assert.Equal(def, e.m_def);
        Assert.Equal(0, e.weakTime);
        // Going home must also clear the mark that blocks a second slow, not just restore the
        // speed; otherwise this call would have no effect.
        e.causeSlow(Vector3.Zero);
        Assert.Equal(run * 0.7f, e.run_speed, 4);
    }

    [Fact]
    public void Blast_fire_bursts_at_most_once_a_second_and_its_own_area_hit_reaches_the_struck_beast()
    {
        var (scene, e, fx) = Beast();
        var neighbour = scene.Spawn(2, new Vector3(2, 0, 0));
        var far = scene.Spawn(3, new Vector3(9, 0, 0));
        scene.Player.m_blast_fire = 1;
        Platform.Random = new FixedRolls(0);
        float before = e.hp, n0 = neighbour.hp, f0 = far.hp;
        e.underAttack(scene.Player, 1, false);
        // Follows without a step of the clock, so the roll succeeds again but the pause of one
        // second holds the burst back.
        e.underAttack(scene.Player, 1, false);
        Assert.Equal(1, fx.blasts);
        Assert.True(neighbour.hp < n0);
        Assert.Equal(f0, far.hp);
        float share = (3 * 1 + 3) / 100f;
        // Two hits of 1 plus one burst: the share is 6 / 100, so a maximum life of 100 would lose
        // 2 + 6 + 0.3 = 8.3. The neighbour 2 units away is hurt and the one at 9 is not, which
        // places the radius between them.
        Assert.Equal(before - 2 - (e.maxHp * share + 0.3f), e.hp, 2);
        scene.StepSeconds(1.1);
        e.underAttack(scene.Player, 1, false);
        Assert.Equal(2, fx.blasts);
    }

    [Theory]
    [InlineData(2, 250, 12, 13)]   // gun of type 2: the roll runs to 250; 5 x 1 + 8 = 13
    [InlineData(1, 100, 12, 13)]
    public void Blast_fire_rolls_against_5m_plus_8(int gunType, int rollRange, int hitRoll, int missRoll)
    {
        var (scene, e, fx) = Beast();
        scene.Player.m_blast_fire = 1;
        scene.Player.gm = new ModelGun { type = gunType };
        // The bound is exclusive: 12 bursts and 13 does not. The miss comes first because a burst
        // would start the one-second pause and hide the result of the second hit.
        Platform.Random = new FixedRolls(missRoll);
        e.underAttack(scene.Player, 1, false);
        Assert.Equal(0, fx.blasts);
        Platform.Random = new FixedRolls(hitRoll);
        e.underAttack(scene.Player, 1, false);
        Assert.Equal(1, fx.blasts);
        Assert.True(rollRange > missRoll);
    }

    [Fact]
    public void A_killing_hit_sets_no_cold_fire_or_alarm_and_a_dead_beast_takes_no_more()
    {
        var (scene, e, _) = Beast();
        var kin = scene.Spawn(2, new Vector3(2, 0, 0));
        // Values this high would take hold on a survivor, so their absence below comes from the
        // kill.
        scene.Player.m_cold = 1000;
        scene.Player.m_fire = 1000;
        e.underAttack(scene.Player, e.hp + 5, false);
        Assert.True(e.isDead);
        Assert.Equal(0, e.hp);
        Assert.False(e.onCold);
        Assert.False(e.onFire);
        Assert.False(e.cryed);
        Assert.Equal(Enemy.STATE_IDLE, kin.tstate);
        // A hit on the dead beast must not enter the hate map either, nor push the life below 0.
        e.underAttack(scene.Player, 5, false);
        Assert.Equal(0, e.hp);
        Assert.Equal(0, e.hateMap.Count);
    }

    [Fact]
    public void A_hit_in_a_boss_event_changes_nothing_and_shows_no_tip()
    {
        var (scene, e, fx) = Beast();
        // The aura makes an ordinary hit show a tip, as the last assertion proves, so the empty
        // list during the event means that underAttack left before reaching that point.
        fx.addWudiEft(e);
        e.onEvent = true;
        e.underAttack(scene.Player, 5, false);
        Assert.Equal(e.maxHp, e.hp);
        Assert.Equal(0, e.hateMap.Count);
        Assert.Empty(fx.tips);
        e.onEvent = false;
        e.underAttack(scene.Player, 5, false);
        Assert.Single(fx.tips);
    }

    [Fact]
    public void Damage_ticks_stand_still_during_a_talk()
    {
        var (scene, e, _) = Beast();
        e.setPosion(scene.Player, 3, 100, 0.01f);
        scene.Hud.talk = true;
        scene.StepSeconds(3);
        Assert.Equal(0, Dots(scene));
        scene.Hud.talk = false;
        // One tick and not three: those that fell due during the talk are dropped, and the poison
        // itself is still there afterwards.
        scene.Step();
        Assert.Equal(1, Dots(scene));
    }

    [Fact]
    public void A_pet_with_the_heal_on_kill_skill_gets_5_percent_back()
    {
        var (scene, e, fx) = Beast();
        var pet = scene.AddPet(new Vector3(300, 0, 0));
        pet.skill_19 = true;
        e.underAttack(pet, e.hp + 1, false);
        // The heal is recorded as a share of 0.05, not as an amount of life.
        Assert.Equal((pet, 0.05f), Assert.Single(fx.petHeals));
    }

    [Fact]
    public void The_third_cave_rune_takes_the_bosss_aura_and_caps_its_life()
    {
        var scene = new CreatureScene(level: 5);
        var fx = new EffectsRecorder();
        CreatureLinks.effects = fx;
        // Set before the spawn, because the boss is expected to carry its aura as soon as it
        // exists.
        SceneManager.isDeathCave = 1;
        var boss = scene.Spawn(101, Vector3.Zero, boss: true);
        Assert.NotNull(boss.wudi);
        float full = boss.maxHp;
        boss.eatRune();
        boss.eatRune();
        Assert.True(boss.maxHp < full);
        boss.eatRune();
        Assert.Null(boss.wudi);
        var row = DataTableManager.enemyTable[101];
        // The cap is worked out from the table row, not from the life left after two runes: a row
        // hp of 1000 would give 1005 x 2.48832, about 2500.8.
        Assert.Equal((row.hp + 5) * MathF.Pow(1.2f, 5), boss.maxHp, 1);
        Assert.True(boss.hp <= boss.maxHp);
        Assert.Equal(3, fx.tips.Count);
    }
}
