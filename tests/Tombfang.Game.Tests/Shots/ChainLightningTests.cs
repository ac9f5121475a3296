using Tombfang.Game.Core;
using System.Numerics;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Shots;

/// <summary>Chain lightning: who it hops to, what its strikes deal, and that a chain always ends.</summary>
[Collection(StaticsCollection.Name)]
public sealed class ChainLightningTests
{
    private static int Lightnings(Tombfang.Game.Tests.Actor.ActorWorld w) =>
        w.World.Roots.Count(r => !r.IsDestroyed && r.GetComponent<BulletLightning>() != null);

    [Fact]
    public void A_chain_strikes_three_times_at_most_and_sets_off_no_chains_of_its_own()
    {
        var (w, map) = ShotWorld.Create();
        // Every roll would chain, so a strike that could start a new lightning would show up here.
        w.Actor.m_lightning = 100;
        var first = map.Add(w, ShotWorld.BodyHigh);
        var second = map.Add(w, ShotWorld.BodyHigh + new Vector3(2, 0, 0));
        var third = map.Add(w, ShotWorld.BodyHigh + new Vector3(-2, 0, 0));
        // The shot: hit, attack, critical, chain. Each strike: hit, attack, critical, and nothing more.
        var rolls = ShotWorld.Script(0.1, 20, 0.5, 0, 0.1, 20, 0.5, 0.1, 20, 0.5, 0.1, 20, 0.5);

        ShotWorld.Shoot(w);
        Assert.Equal(1, Lightnings(w));
        w.Seconds(6);

        Assert.Equal(0, Lightnings(w));
        Assert.Equal(0, rolls.Left);
        int strikes = new[] { first, second, third }.Sum(e => e.Hits.Count) - 1;
        Assert.Equal(3, strikes);
        Assert.Contains($"sound {SoundManager.SOUND_LIGHTNING}", w.Sound.Played);
    }

    [Fact]
    public void A_strike_deals_the_share_of_six_tenths_by_seven_tenths_and_shows_no_critical()
    {
        var (w, map) = ShotWorld.Create();
        w.Actor.m_lightning = 10;
        w.Actor.m_crit_pct = 1;
        // The shot kills the first, so the lightning has nowhere to hop after its strike.
        map.Add(w, ShotWorld.BodyHigh, life: 50);
        var next = map.Add(w, ShotWorld.BodyHigh + new Vector3(2, 0, 0));
        // The shot chains (roll 49 is below 10 x 4 + 10); the strike never rolls a critical factor.
        ShotWorld.Script(0.1, 20, 0.5, 1.1, 49, 0.1, 20, 0.0);
        ShotWorld.Shoot(w);
        w.Frames(40);
        Assert.Equal(20 * 0.42f, next.Damage, 3);
        Assert.Equal(SceneManager.NUM_PLAIN, w.Hud.Numbers[^1].Kind);
    }

    [Fact]
    public void A_strike_uses_the_unaimed_hit_factor()
    {
        var (w, map) = ShotWorld.Create();
        w.Actor.m_lightning = 10;
        map.Add(w, ShotWorld.BodyHigh, life: 10);
        var next = map.Add(w, ShotWorld.BodyHigh + new Vector3(2, 0, 0));
        // 0.95 hits an aimed shot (chance 1.2) but misses a strike (chance 0.9).
        ShotWorld.Script(0.95, 20, 0.5, 0, 0.95);
        ShotWorld.Shoot(w);
        w.Frames(40);
        Assert.Equal(SceneManager.MISS_DAMAGE, Assert.Single(next.Hits).Damage);
    }

    [Fact]
    public void No_chain_without_a_neighbour_or_when_the_roll_fails()
    {
        var (w, map) = ShotWorld.Create();
        w.Actor.m_lightning = 10;
        map.Add(w, ShotWorld.BodyHigh);
        ShotWorld.Script(0.1, 20, 0.5, 0);
        ShotWorld.Shoot(w);
        Assert.Equal(0, Lightnings(w));

        map.Add(w, ShotWorld.BodyHigh + new Vector3(2, 0, 0));
        ShotWorld.Script(0.1, 20, 0.5, 50);
        ShotWorld.Shoot(w);
        Assert.Equal(0, Lightnings(w));
    }

    public static TheoryData<string, Vector3, bool, bool> Neighbours() => new()
    {
        // what, offset from the struck enemy, fighting, found within range 8
        { "idle within range", new Vector3(7, 0, 0), false, true },
        { "idle beyond range", new Vector3(9, 0, 0), false, false },
        { "idle within range but high above", new Vector3(3, 2.5f, 0), false, false },
        { "fighting within one and a half ranges", new Vector3(11, 0, 0), true, true },
        { "fighting beyond", new Vector3(13, 0, 0), true, false },
        { "fighting high above", new Vector3(3, 5f, 0), true, true },
    };

    [Theory]
    [MemberData(nameof(Neighbours))]
    public void The_next_enemy_is_chosen_by_range_height_and_fight(string what, Vector3 offset, bool fighting, bool found)
    {
        var (w, map) = ShotWorld.Create();
        var struck = map.Add(w, new Vector3(0, 0, -10));
        var other = map.Add(w, new Vector3(0, 0, -10) + offset);
        other.isFighting = fighting;
        var next = w.Scene.getRangeEnemy(struck, 8);
        Assert.True(found == (next == other), what);
    }

    [Fact]
    public void The_first_in_registry_order_wins_and_the_dead_or_busy_are_passed_over()
    {
        var (w, map) = ShotWorld.Create();
        var struck = map.Add(w, new Vector3(0, 0, -10));
        var dead = map.Add(w, new Vector3(1, 0, -10));
        var busy = map.Add(w, new Vector3(2, 0, -10));
        var far = map.Add(w, new Vector3(5, 0, -10));
        var near = map.Add(w, new Vector3(0.5f, 0, -10));
        dead.isDead = true;
        busy.onEvent = true;
        Assert.Same(far, w.Scene.getRangeEnemy(struck, 8));
        Assert.NotSame(near, w.Scene.getRangeEnemy(struck, 8));
    }
}
