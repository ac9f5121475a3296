/*
 * Checks when a shot draws a tracer and how tracers and splash effects are pooled. The tracer
 * tests call actorBulletShot directly with a start, an end, a mode and a flag that is true for a
 * tower, then look at the scene's actorBulletList. Pooled objects return only as game time passes,
 * so the tests step the host between shots and then tell reuse from creation by whether the count
 * grew.
 */
using System.Numerics;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Actor;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Shots;

/// <summary>The tracers: when a player's shot shows one, their modes, and the pool that reuses free ones.</summary>
[Collection(StaticsCollection.Name)]
public sealed class TracerTests
{
    /// <summary>
    /// 20 units apart, well over the 3 that a player's tracer needs.
    /// </summary>
    private static readonly Vector3 Start = new(0, 1.6f, 0), Far = new(0, 1.6f, -20);

    /// <summary>
    /// The pistol row passes, and the hidden rows each spoil one condition of it. Lengths 2.9 and 3
    /// pin the limit, which is itself long enough.
    /// </summary>
    public static TheoryData<string, int, int, float, bool> Shown() => new()
    {
        // why, gun, graphics setting, length, shown
        { "pistol", ActorWorld.Pistol, 1, 20, true },
        { "graphics off", ActorWorld.Pistol, 0, 20, false },
        { "shotgun", ActorWorld.Shotgun, 1, 20, false },
        { "too short", ActorWorld.Pistol, 1, 2.9f, false },
        { "just long enough", ActorWorld.Smg, 1, 3, true },
    };

    [Theory]
    [MemberData(nameof(Shown))]
    public void A_player_tracer_shows_only_when_the_setting_gun_and_length_allow(string why, int gun, int qh3, float length, bool shown)
    {
        var (w, _) = ShotWorld.Create(gun);
        StoreManager.actorInfo.qh3 = qh3;
        // The final false marks a player's shot; a tower's skips these conditions.
        w.Scene.actorBulletShot(Start, Start + new Vector3(0, 0, -length), 0, false);
        Assert.True(shown == (w.Scene.actorBulletList.Count == 1), why);
    }

    [Fact]
    public void A_free_tracer_of_the_same_mode_is_reused_and_super_fire_turns_plain_ones_blue()
    {
        var (w, _) = ShotWorld.Create();
        var scene = w.Scene;
        scene.actorBulletShot(Start, Far, 0, false);
        var first = scene.actorBulletList[0];
        Assert.False(first.isFree);
        // The first tracer is still flying, so the pool has nothing to offer and must grow to 2.
        scene.actorBulletShot(Start, Far, 0, false);
        Assert.Equal(2, scene.actorBulletList.Count);

        // Long enough for the 20 unit flight to end, which frees the tracer and hides its object.
        w.Host.StepSeconds(0.3);
        Assert.True(first.isFree);
        Assert.False(first.GameObject.ActiveSelf);
        // Free tracers exist now, but of mode 0. A request for mode 1 may not take them, so the
        // count goes to 3.
        scene.actorBulletShot(Start, Far, 1, false);
        Assert.Equal(3, scene.actorBulletList.Count);
        scene.actorBulletShot(Start, Far, 0, false);
        Assert.Equal(3, scene.actorBulletList.Count);
        // The count alone would not say which tracer was taken; this shows that the first one is
        // in use again.
        Assert.False(first.isFree);

        w.Actor.setSuperFire(0.5f, 10);
        scene.actorBulletShot(Start, Far, 0, false);
        // Mode 0 was asked for and mode 2 came out. No tracer of that mode was pooled yet, so the
        // new one is last in the list.
        Assert.Equal(2, scene.actorBulletList[^1].mode);
    }

    [Fact]
    public void A_tower_tracer_always_shows_and_flies_slower()
    {
        // Shotgun, graphics setting 0 and a length of 1 would each hide a player's tracer.
        var (w, _) = ShotWorld.Create(ActorWorld.Shotgun);
        StoreManager.actorInfo.qh3 = 0;
        w.Scene.actorBulletShot(Start, Start + new Vector3(0, 0, -1), 0, true);
        var t = Assert.Single(w.Scene.actorBulletList);
        Assert.Equal(20, t.spd);
        Assert.Equal(new Vector3(0.8f, 0.8f, 0.3f), t.Transform.LocalScale);
    }

    [Fact]
    public void Splashes_hide_after_their_time_and_are_reused()
    {
        var (w, _) = ShotWorld.Create();
        var wall = new Tombfang.Engine.Objects.GameObject("Wall", w.World);
        wall.Transform.Position = new Vector3(0, 1.6f, -8);
        wall.Transform.LocalScale = new Vector3(4, 4, 0.2f);
        wall.AddComponent<Tombfang.Engine.Physics.BoxCollider>();
        // Counts hidden splashes as well as visible ones, so the figure is the size of the pool
        // and not what is on screen.
        int Splashes() => w.World.Roots.Count(r => r.GetComponent<Tombfang.Game.World.PooledEffect>() != null);

        ShotWorld.Shoot(w);
        var splash = w.World.Roots.Single(r => r.GetComponent<Tombfang.Game.World.PooledEffect>() != null);
        Assert.True(splash.ActiveSelf);
        // Fired with no time passed, so the first splash is still showing and a second has to be
        // built.
        ShotWorld.Shoot(w);
        Assert.Equal(2, Splashes());
        w.Host.StepSeconds(Tombfang.Game.World.SceneManager.SPLASH_SECONDS + 0.1);
        Assert.False(splash.ActiveSelf);
        // No time passes between these five: two take the hidden splashes and three build new
        // ones, which makes 5 in all.
        for (int i = 0; i < 5; i++) ShotWorld.Shoot(w);
        Assert.Equal(5, Splashes());
        Assert.True(splash.ActiveSelf);
    }

    [Fact]
    public void Hiding_every_pooled_effect_at_once_builds_nothing()
    {
        var (w, _) = ShotWorld.Create();
        var scene = w.Scene;
        var shown = new List<Tombfang.Game.World.PooledEffect>();
        // Many effects are out at once, so that returning them would expose a free list that has
        // to grow.
        for (int i = 0; i < 40; i++)
            shown.Add(scene.effects.spawn(w.World, scene.hitwallEftPref, Far, Quaternion.Identity, 0)!.GetComponent<Tombfang.Game.World.PooledEffect>()!);

        // Read after the spawning, which may allocate, and limited to this thread so that work
        // elsewhere does not count. The difference is taken before the checks on isFree, which
        // allocate themselves.
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var e in shown) e.hide();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.All(shown, e => Assert.True(e.isFree));
    }
}
