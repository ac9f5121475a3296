/*
 * Tests how the scene looks for a target around the crosshair and what auto fire does with the
 * result. ShotWorld sets up gun, mode and enemy registry, the test places an enemy, and one call
 * of testTarget does the search. The outcome is read from the HUD's record of accepted or rested
 * aims, from the actor's firing state, and from the offset and reward the scene stores. shotTarget
 * later uses that stored reward, so it must follow testTarget.
 */
using System.Numerics;
using Tombfang.Game.Tests.Actor;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;
using GameRoot = Tombfang.Game.Core.Root;

namespace Tombfang.Game.Tests.Shots;

/// <summary>The 0.1 s aim test: the rings of offsets, which guns search past the centre, and the damage each ring is worth.</summary>
[Collection(StaticsCollection.Name)]
public sealed class AimRingTests
{
    /// <summary>A thin enemy that covers only the screen point at the given offset from the centre, 10 units ahead.</summary>
    private static TestEnemy ThinEnemyAt(ActorWorld w, TestRegistry map, float offx, float offy)
    {
        // Casting through the wanted pixel and taking the point 10 along the ray places the enemy
        // by screen offset, whatever the camera's position.
        var ray = w.Camera.ScreenPointToRay(new Vector2(GameRoot.HALF_WIDTH + offx, GameRoot.HALF_HEIGHT + offy));
        var p = ray.PointAt(10);
        var e = TestEnemy.At(w.World, p - new Vector3(0, 0.7f, 0), withHead: false, width: 0.06f);
        var body = e.Transform.Find("Body")!;
        // The body is shrunk so that it covers one search point only; a wider one could be hit
        // from a neighbouring ring and give the wrong factor.
        body.LocalScale = new Vector3(0.06f, 0.06f, 0.06f);
        map.Enemies.Add(e);
        return e;
    }

    public static TheoryData<int, int, float> RingPoints() => new()
    {
        // gun, offset right in pixels (on ring 0, 1 or 2), the damage factor of the ring that finds it
        { ActorWorld.Shotgun, 0, 1f },
        { ActorWorld.Shotgun, 8, 0.95f },
        { ActorWorld.Shotgun, 15, 0.9f },
        { ActorWorld.Shotgun, 45, 0.85f },
        { ActorWorld.Shotgun, 60, 0.8f },
        { ActorWorld.Pistol, 0, 1f },
        { ActorWorld.Smg, 0, 1f },
    };

    /// <summary>
    /// The scene must store the very offset that hit, along with its factor. The offset 8 is tried
    /// at (8, 8), while 15 is tried at (15, 0).
    /// </summary>
    [Theory]
    [MemberData(nameof(RingPoints))]
    public void Auto_fire_finds_a_target_on_its_ring_and_fires(int gun, int offset, float reward)
    {
        var (w, map) = ShotWorld.Create(gun, auto: true);
        // Rings 1 and 3 lie on the diagonals.
        float offy = offset is 8 or 45 ? offset : 0;
        ThinEnemyAt(w, map, offset, offy);

        w.Scene.testTarget();

        Assert.Single(w.Hud.Accepted);
        Assert.Equal((offset, offy, reward), (w.Scene.offx, w.Scene.offy, w.Scene.aimReward));
        Assert.True(w.Actor.isOnFire());
    }

    [Theory]
    [InlineData(ActorWorld.Pistol)]
    [InlineData(ActorWorld.Smg)]
    public void Guns_other_than_shotguns_try_only_the_centre(int gun)
    {
        var (w, map) = ShotWorld.Create(gun, auto: true);
        // A shotgun would find this same spot with factor 0.9, so an empty result comes from the
        // gun and not from the place.
        ThinEnemyAt(w, map, 15, 0);
        w.Scene.testTarget();
        Assert.Empty(w.Hud.Accepted);
        Assert.Equal(1, w.Hud.Count("rest aim"));
        Assert.False(w.Actor.isOnFire());
    }

    [Fact]
    public void A_shot_found_on_ring_two_carries_the_auto_and_ring_factors()
    {
        var (w, map) = ShotWorld.Create(ActorWorld.Shotgun, auto: true);
        var e = ThinEnemyAt(w, map, 15, 0);
        w.Scene.testTarget();
        ShotWorld.Script(0.1, 20, 0.5);
        w.Scene.shotTarget(null, Vector3.Zero, 1f);
        // A base of 20 times 0.85 for auto fire times 0.9 for the ring gives 15.3.
        Assert.Equal(20 * 0.85f * 0.9f, e.Damage, 3);
    }

    [Fact]
    public void Manual_mode_tries_the_centre_only_and_does_not_fire()
    {
        var (w, map) = ShotWorld.Create(ActorWorld.Shotgun);
        ThinEnemyAt(w, map, 15, 0);
        w.Scene.testTarget();
        Assert.Empty(w.Hud.Accepted);
        // The second enemy stands at the centre, where manual mode does look: the aim is accepted,
        // yet nothing is fired.
        map.Add(w, ShotWorld.BodyHigh);
        w.Scene.testTarget();
        Assert.Single(w.Hud.Accepted);
        Assert.False(w.Actor.isOnFire());
    }

    [Fact]
    public void A_boss_ring_under_the_crosshair_comes_first()
    {
        // The boss can also be hit by the ordinary search, so the empty Accepted list shows that
        // the ring was taken instead of it.
        var (w, map) = ShotWorld.Create(auto: true);
        var boss = map.Add(w, ShotWorld.BodyHigh);
        w.Hud.ringUnderAim = new TestRing(boss.GameObject, boss, 0);
        w.Scene.testTarget();
        Assert.Equal(1, w.Hud.Count("aim ring"));
        Assert.Empty(w.Hud.Accepted);
        Assert.True(w.Actor.isOnFire());
    }

    [Fact]
    public void Losing_the_target_releases_auto_fire()
    {
        var (w, map) = ShotWorld.Create(auto: true);
        var e = map.Add(w, ShotWorld.BodyHigh);
        w.Scene.testTarget();
        Assert.True(w.Actor.isOnFire());
        // The enemy stays in the registry and in place; being dead is enough for the next test to
        // drop it and stop the fire.
        e.isDead = true;
        w.Scene.testTarget();
        Assert.False(w.Actor.isOnFire());
    }

    /// <summary>
    /// A valid target stands at the centre in each case and a single condition is changed, so that
    /// condition alone must rest the aim. Level 0 is the hall.
    /// </summary>
    [Theory]
    [InlineData("hall")]
    [InlineData("dead player")]
    [InlineData("in an event")]
    [InlineData("story")]
    public void No_aim_in_the_hall_for_the_dead_or_at_an_enemy_in_an_event(string why)
    {
        var (w, map) = ShotWorld.Create(auto: true);
        var e = map.Add(w, ShotWorld.BodyHigh);
        if (why == "hall") SceneManager.curLevel = 0;
        if (why == "dead player") w.Actor.isDead = true;
        if (why == "in an event") e.onEvent = true;
        if (why == "story") w.Hud.story = true;
        // Called on the actor here, not on the scene as in the tests above.
        w.Actor.testTarget();
        Assert.Empty(w.Hud.Accepted);
        Assert.Equal(1, w.Hud.Count("rest aim"));
    }
}
