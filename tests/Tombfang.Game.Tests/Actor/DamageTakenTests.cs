/*
 * Exercises the player actor's bookkeeping around life: each test builds an ActorWorld, calls
 * underAttack or a timed effect on the actor, lets simulated seconds pass and then reads the
 * actor, the recording HUD and the static stores. Random outcomes come from ShotWorld.Script,
 * whose values are used in order: dodge roll, damage spread, poison roll when there is an
 * attacking enemy, then one wear roll per worn artifact. A changed roll order in the actor
 * therefore shifts the later values to the wrong use. Items, tables, level and save flag live in
 * static classes, so the tests share one xUnit collection and do not run in parallel.
 */
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Shots;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Actor;

/// <summary>What happens to the player: hits with dodge and defence, poison, artifact wear, regeneration, death and level-up.</summary>
[Collection(StaticsCollection.Name)]
public sealed class DamageTakenTests
{
    /// <summary>An enemy whose hits poison for a number of seconds with a chance in percent.</summary>
    private sealed class Biter : GameObj, IPoisonAttacker
    {
        /// <summary>
        /// With the default rate of 100 a scripted roll of 40 poisons; tests that want a refusal
        /// lower the rate first.
        /// </summary>
        public int posionAtk { get; set; } = 5;
        public float poisonRate { get; set; } = 100;
    }

    /// <summary>
    /// The attacker joins the actor's own world as a component, the form in which underAttack
    /// receives an enemy; tests without an enemy pass null.
    /// </summary>
    private static Biter BiterIn(ActorWorld w) => new GameObject("Biter", w.World).AddComponent<Biter>();

    [Fact]
    public void A_dodged_hit_flashes_red_and_does_nothing_more()
    {
        var w = ActorWorld.Create(ActorWorld.Pistol);
        w.Actor.m_evd = 0.3f;
        StoreManager.bagInfo.artiEquipList.Add(new Item(501, 1) { endure = 10 });
        // The roll of 0.29 lies just under the dodge chance of 0.3. No spread or wear value
        // follows, because a dodge ends the hit before damage and wear.
        ShotWorld.Script(0.29);
        w.Actor.underAttack(BiterIn(w), 100, false);
        Assert.Equal(1000, w.Actor.hp);
        Assert.Equal(1, w.Hud.Count("hit"));
        Assert.Equal(10, StoreManager.bagInfo.artiEquipList[0].endure);
        Assert.False(w.Actor.onPosion);
    }

    /// <summary>
    /// The third row shows the floor: defence 0.3 is raised to 0.5, and 100 * 0.5 * 0.9 takes 45.
    /// The second needs no floor: 100 * 0.8 * 1.1 takes 88.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 100f)]
    [InlineData(0.8f, 1.1f, 88f)]
    [InlineData(0.3f, 0.9f, 45f)]
    public void Damage_is_defence_times_attack_times_a_spread_and_defence_never_below_half(float def, float spread, float lost)
    {
        var w = ActorWorld.Create(ActorWorld.Pistol);
        w.Actor.m_def = def;
        ShotWorld.Script(0.5, spread);
        w.Actor.underAttack(null, 100, false);
        Assert.Equal(1000 - lost, w.Actor.hp, 3);
        // The floor is written back into m_def, not merely applied to this one hit.
        Assert.Equal(Math.Max(def, 0.5f), w.Actor.m_def);
    }

    [Fact]
    public void An_enemy_hit_may_poison_and_the_poison_ticks_each_second_for_its_length()
    {
        var w = ActorWorld.Create(ActorWorld.Pistol);
        var biter = BiterIn(w);
        // Regeneration is switched off, since healing between ticks would falsify the tick count
        // below.
        w.Actor.m_recover = 0;
        // dodge roll, spread, poison roll (below the rate of 100), then the wear of no artifacts.
        ShotWorld.Script(0.5, 1, 40);
        w.Actor.underAttack(biter, 10, false);
        Assert.True(w.Actor.onPosion);
        Assert.Equal(1, w.Hud.Count("poison"));
        // Read after the hit, so its own damage of 10 stays out of the poison loss.
        float after = w.Actor.hp;
        w.Seconds(5.5);
        Assert.False(w.Actor.onPosion);
        Assert.Equal(1, w.Hud.Count("poison end"));
        // A tick takes 15 life, so four or five ticks mean a loss of 60 or 75.
        int ticks = (int)Math.Round((after - w.Actor.hp) / 15);
        // The first tick falls due a second after the last one of the run (at its start here).
        Assert.InRange(ticks, 4, 5);
    }

    [Fact]
    public void A_poison_roll_above_the_rate_is_refused_and_no_enemy_means_no_poison()
    {
        var w = ActorWorld.Create(ActorWorld.Pistol);
        var biter = BiterIn(w);
        biter.poisonRate = 30;
        // The roll of 31 misses the rate of 30 by one.
        ShotWorld.Script(0.5, 1, 31);
        w.Actor.underAttack(biter, 10, false);
        Assert.False(w.Actor.onPosion);
        // Two values are enough here: without an enemy no poison roll is drawn.
        ShotWorld.Script(0.5, 1);
        w.Actor.underAttack(null, 10, false);
        Assert.False(w.Actor.onPosion);
    }

    [Fact]
    public void Hits_wear_the_artifacts_and_a_broken_one_is_removed_and_recomputed()
    {
        var w = ActorWorld.Create(ActorWorld.Pistol);
        DataTableManager.treasuretable[501] = new ModelTreasure { id = 501, identify = 7 };
        DataTableManager.treasuretable[502] = new ModelTreasure { id = 502 };
        var weak = new Item(501, 1) { endure = 0.01 };
        var strong = new Item(502, 1) { endure = 50 };
        StoreManager.bagInfo.artiEquipList.AddRange(new[] { weak, strong });
        // Brings the 7 of artifact 501 into m_identify, so that its later fall to 0 proves a
        // recompute after the loss.
        w.Actor.loadProperty();
        Assert.Equal(7, w.Actor.m_identify);
        StoreManager.saveFlag = false;
        // With no enemy the wear rolls follow the spread directly, in list order. The weak
        // artifact loses 0.02 * 0.91 = 0.0182, more than its 0.01, and breaks; the strong one
        // loses 0.01 * 0.91.
        ShotWorld.Script(0.5, 1, 0.02, 0.01);
        w.Actor.underAttack(null, 10, false);
        Assert.Equal(new[] { strong }, StoreManager.bagInfo.artiEquipList);
        Assert.Equal(50 - 0.01 * 0.91, strong.endure, 5);
        Assert.Equal(0, w.Actor.m_identify);
        Assert.Contains("lost 501", w.Hud.Calls);
        Assert.Contains("artifact panel", w.Hud.Calls);
        Assert.True(StoreManager.saveFlag);
        Assert.Empty(w.Actor.ll);
    }

    [Fact]
    public void A_lethal_hit_kills_once_and_the_dead_take_no_more()
    {
        var w = ActorWorld.Create(ActorWorld.Pistol);
        // Gender 0 selects the female death sound checked below.
        StoreManager.actorInfo.gender = 0;
        // The fire button is held when the blow lands, so the cleared onMain shows that death
        // releases it.
        w.Actor.shotBtnDown();
        ShotWorld.Script(0.5, 1);
        w.Actor.underAttack(null, 5000, false);
        Assert.True(w.Actor.isDead);
        Assert.Equal(0, w.Actor.hp);
        Assert.Equal(1, w.Hud.Count("dead"));
        Assert.False(w.Actor.onMain);
        Assert.Contains($"sound {SoundManager.SOUND_ACTOR_DEAD_FEMALE}", w.Sound.Played);
        Assert.Contains("dead", Tombfang.Game.Tests.Store.StoreFixture.Analytics.Events);
        // No rolls are scripted for this hit, as a dead actor returns before it would flash the
        // HUD; the count stays at one.
        w.Actor.underAttack(null, 10, false);
        w.Actor.undePosion(10);
        Assert.Equal(1, w.Hud.Count("hit"));
    }

    [Fact]
    public void Hits_and_poison_stand_still_during_a_talk()
    {
        var w = ActorWorld.Create(ActorWorld.Pistol);
        w.Hud.talk = true;
        w.Actor.underAttack(null, 100, false);
        w.Actor.setPosion(5, 100);
        Assert.Equal(1000, w.Actor.hp);
        // The poisoned state is set by hand, so the tick itself is tested and not just the refusal
        // to start one. The check is a lower bound, which leaves room for regeneration.
        w.Actor.hp = 900;
        w.Actor.onPosion = true;
        w.Actor.posionDealy = 5;
        w.Seconds(2);
        Assert.True(w.Actor.hp >= 900);
    }

    [Fact]
    public void Regeneration_heals_a_hundredth_every_three_seconds_and_waits_also_at_full_life()
    {
        var w = ActorWorld.Create(ActorWorld.Pistol);
        var a = w.Actor;
        // A heal is a hundredth of 1000 life times the recovery factor 2, so 20 points: 500
        // becomes 520.
        a.m_recover = 2;
        w.Seconds(3.1);
        float restarted = a.lastRecTime;
        Assert.True(restarted > 3);
        // The timer restarted just after 3 s although life was full. The heal is therefore due
        // just after 6 s: 5.6 s is too early, 6.6 s is past it.
        a.hp = 500;
        w.Seconds(2.5);
        Assert.Equal(500, a.hp);
        w.Seconds(1);
        Assert.Equal(520, a.hp);
    }

    [Fact]
    public void Level_up_takes_the_new_row_heals_in_full_and_tells_the_hud()
    {
        var w = ActorWorld.Create(ActorWorld.Pistol);
        DataTableManager.levelTable[2] = new ModelLevel { id = 2, hp = 1500 };
        StoreManager.actorInfo.level = 2;
        w.Actor.hp = 10;
        w.Actor.onLevelUp();
        // Gender 2 adds 3 percent life, which turns 1500 into 1545; dividing by 1.03 makes the
        // check independent of the gender in the store.
        Assert.Equal(1500, w.Actor.maxHp * (StoreManager.actorInfo.gender == 2 ? 1 / 1.03f : 1), 2);
        Assert.Equal(w.Actor.maxHp, w.Actor.hp);
        // The last three HUD calls are compared in order, so swapping them in onLevelUp fails
        // here.
        Assert.Equal(new[] { "red point", "pet gift", "level up" }, w.Hud.Calls.TakeLast(3));
        Assert.Contains("levelUp_2", Tombfang.Game.Tests.Store.StoreFixture.Analytics.Events);
    }

    [Fact]
    public void Super_fire_and_the_speed_boost_run_out_after_their_time()
    {
        var w = ActorWorld.Create(ActorWorld.Pistol);
        var a = w.Actor;
        w.Seconds(1.1);
        // Sets m_walk_speed before the boost, as the expected controller speeds are multiples of
        // it.
        a.loadProperty();
        a.setSuperFire(0.5f, 1);
        a.setupSpeedPct(0.5f, 1);
        Assert.Equal(1.5f, a.onSuperFireDmgPct);
        Assert.Equal(a.m_walk_speed * 1.5f, w.Controls.m_WalkSpeed, 4);
        // Both effects last one second: 0.9 s is still inside, and the further 0.2 s passes the
        // end.
        w.Seconds(0.9);
        Assert.True(a.onSuperFire);
        w.Seconds(0.2);
        Assert.False(a.onSuperFire);
        Assert.Equal(1, a.speedPct);
        Assert.Equal(a.m_walk_speed, w.Controls.m_WalkSpeed, 4);
    }

    [Fact]
    public void The_grey_view_switches_on_the_main_camera_and_off_stops_the_controller()
    {
        var w = ActorWorld.Create(ActorWorld.Pistol);
        w.Actor.setBlackWhite(true);
        // Fetched after the view was switched on, and the same component is then seen disabled.
        var grey = w.Camera.GetComponent<Engine.Rendering.ImageEffect>();
        Assert.True(grey!.Enabled);
        w.Actor.setBlackWhite(false);
        Assert.False(grey.Enabled);
        // Two calls were made but one stop is counted.
        Assert.Equal(1, w.Controls.stopped);
    }
}
