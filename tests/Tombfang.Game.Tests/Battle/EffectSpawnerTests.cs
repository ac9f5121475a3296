/*
 * Checks the visual effects that the scene service puts on enemies: their place, how long they
 * show, and what happens on reuse, on replacement and when the path or owner is no good. Each test
 * builds a BattleScene, calls a spawner on its Service and moves the clock with StepTo, which
 * takes the time since the scene began, not a duration. The table test reaches the spawners by
 * name through spawn, and the last two go through BattleCreatureLinks to check the wiring too.
 */
using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Rendering;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Battle;

[Collection(StaticsCollection.Name)]
public sealed class EffectSpawnerTests
{
    /// <summary>
    /// The times passed here match the lives in the table below: playIceEft with 3 lives 4 s and
    /// playBornEft with 2 lives 3 s, but addEffect with 5 lives exactly 5 s. An unknown name
    /// throws, so a mistyped row fails.
    /// </summary>
    private static GameObject? spawn(BattleScene s, string spawner, Enemy e) => spawner switch
    {
        "playCureEft" => s.Service.playCureEft(e.GameObject),
        "playBlastFireEft" => s.Service.playBlastFireEft(e),
        "playIceEft" => s.Service.playIceEft(e.GameObject, 3),
        "playBornEft" => s.Service.playBornEft(e.GameObject, 2),
        "playRangPosion" => s.Service.playRangPosion(e.GameObject),
        "playRangSnow" => s.Service.playRangSnow(e.GameObject),
        "playFlame" => s.Service.playFlame(e.GameObject),
        "addEffect" => s.Service.addEffect(e.GameObject, "effect/ice", 5),
        _ => throw new ArgumentException(spawner),
    };

    /// <summary>Still showing: a timed effect is hidden back in its pool when its time is up.</summary>
    private static bool shown(GameObject? fx) => GameObject.IsAlive(fx) && fx!.ActiveInHierarchy;

    [Theory]
    // spawner, template object, attached, local offset is the body centre, seconds it lives, particle kind
    [InlineData("playCureEft", "cure", true, false, 2.0, ParticleEffect.Poison)]
    [InlineData("playBlastFireEft", "blastFire", true, true, 2.0, ParticleEffect.Blast)]
    [InlineData("playIceEft", "ice", true, false, 4.0, ParticleEffect.Ice)]      // time + 1
    [InlineData("playBornEft", "burn", true, false, 3.0, ParticleEffect.Fire)]
    [InlineData("playRangPosion", "rangPosion", false, false, 6.0, ParticleEffect.Poison)]
    [InlineData("playRangSnow", "rangSnow", false, false, 6.0, ParticleEffect.Ice)]
    [InlineData("playFlame", "flame", false, false, 6.0, ParticleEffect.Fire)]
    [InlineData("addEffect", "ice", true, false, 5.0, ParticleEffect.Ice)]
    public void Each_spawner_places_its_effect_and_removes_it_on_time(string spawner, string name, bool attached, bool atBody, double life, ParticleEffect kind)
    {
        var s = new BattleScene();
        var e = s.Add("beast", new Vector3(4, 0, 2));
        // The enemy is turned 1 radian about the Y axis so that an effect which copied its
        // rotation would be noticed: the dot product checked below would then be cos(0.5) = 0.88.
        e.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(1, 0, 0);
        var fx = spawn(s, spawner, e)!;
        Assert.Equal(name, fx.Name);
        Assert.Equal(kind, fx.GetComponent<ParticleEmitter>()!.Effect);
        Assert.Equal(attached ? e.Transform : null, fx.Transform.Parent);
        Assert.Equal(atBody ? e.halfPos : (attached ? Vector3.Zero : e.Transform.Position),
            attached ? fx.Transform.LocalPosition : fx.Transform.Position);
        Assert.True(MathF.Abs(Quaternion.Dot(fx.Transform.Rotation, Quaternion.Identity)) > 0.9999f); // created unrotated, not turned with the enemy

        // The move tells the two kinds apart: an attached effect comes along and stays within 2,
        // which leaves room for the body centre offset, while a free one is left 10 behind.
        e.Transform.Position += new Vector3(10, 0, 0);
        Assert.Equal(attached, Vector3.Distance(fx.Transform.Position, e.Transform.Position) < 2);

        s.StepTo(life - 0.05);
        Assert.True(shown(fx));
        s.StepTo(life + 0.05);
        Assert.False(shown(fx));
        Assert.DoesNotContain(e.Transform.Children, c => c == fx.Transform); // not left hanging on the enemy
    }

    [Fact]
    public void A_reused_effect_moves_to_its_new_owner_and_keeps_its_own_time()
    {
        var s = new BattleScene();
        var first = s.Add("first", new Vector3(4, 0, 2));
        var second = s.Add("second", new Vector3(-4, 0, 8));
        var ice = s.Service.playIceEft(first.GameObject, 1)!;
        s.StepTo(2.05);
        Assert.False(shown(ice));

        var again = s.Service.playIceEft(second.GameObject, 3)!;
        Assert.Same(ice, again);
        Assert.Same(second.Transform, again.Transform.Parent);
        Assert.Equal(Vector3.Zero, again.Transform.LocalPosition);
        Assert.True(MathF.Abs(Quaternion.Dot(again.Transform.Rotation, Quaternion.Identity)) > 0.9999f);
        Assert.True(again.GetComponent<ParticleEmitter>()!.IsPlaying); // plays again on its reuse
        // The new life of 4 s counts from the reuse at 2.05, so the effect must show at 6.00 and
        // be hidden at 6.10. With the 2 s of its first use it would end near 4.05.
        s.StepTo(2.05 + 3.95);
        Assert.True(shown(again));
        s.StepTo(2.05 + 4.05);
        Assert.False(shown(again));
    }

    [Fact]
    public void The_blast_plays_its_sound_and_the_aura_is_kept_on_the_enemy()
    {
        var s = new BattleScene();
        var e = s.Add("boss", Vector3.Zero, boss: true);
        s.Service.playBlastFireEft(e);
        Assert.Equal(new[] { SoundManager.SOUND_BLAST }, s.Sound.played);

        var aura = s.Service.addWudiEft(e)!;
        Assert.Same(aura, e.wudi);
        Assert.Equal(e.halfPos, aura.Transform.LocalPosition);
        // The second call comes while the first aura is still on the enemy. wudi must then hold
        // the new object, and the old one must be destroyed, not merely hidden.
        var second = s.Service.addWudiEft(e)!;
        s.StepTo(30);
        Assert.Same(second, e.wudi);
        Assert.True(GameObject.IsAlive(second));
        Assert.False(GameObject.IsAlive(aura)); // replaced, not left burning forever
    }

    /// <summary>
    /// A path that yields no effect must give null and not an exception, with a delay or without
    /// one. The good row has delay 0, which sets no end to the effect.
    /// </summary>
    [Theory]
    [InlineData("effect/ice", 0, true)]
    [InlineData("effect/none", 3, false)]
    [InlineData("../scenes/hall", 3, false)]
    [InlineData("/etc/passwd", 0, false)]
    public void Add_effect_keeps_an_effect_of_delay_0_and_makes_nothing_of_a_bad_path(string path, int delay, bool made)
    {
        var s = new BattleScene();
        var e = s.Add("beast", Vector3.Zero);
        var fx = s.Service.addEffect(e.GameObject, path, delay);
        Assert.Equal(made, fx != null);
        s.StepTo(20);
        if (made) Assert.True(GameObject.IsAlive(fx));
    }

    [Fact]
    public void Nothing_is_attached_to_an_object_that_is_gone()
    {
        var s = new BattleScene();
        var e = s.Add("beast", Vector3.Zero);
        GameObject.Destroy(e.GameObject);
        s.Step();
        Assert.Null(s.Service.playIceEft(e.GameObject, 2));
        Assert.Null(s.Service.playFlame(e.GameObject));
    }

    [Fact]
    public void Frozen_and_burning_enemies_show_their_effects_once_the_links_are_installed()
    {
        var s = new BattleScene();
        BattleCreatureLinks.install();
        var e = s.Add("beast", Vector3.Zero);
        e.setCold(100, 2);
        // The child is fetched now and kept, because an ended effect no longer hangs on the enemy.
        // A freeze of 2 s shows its ice for 3 s, one second more, as a direct playIceEft call
        // does.
        var ice = e.Transform.Children.Single(c => c.GameObject.Name == "ice");
        s.StepTo(2.95);
        Assert.True(shown(ice.GameObject));
        s.StepTo(3.05);
        Assert.False(shown(ice.GameObject));
    }

    [Fact]
    public void Ranged_beasts_fire_the_services_projectiles_once_installed()
    {
        var s = new BattleScene();
        BattleCreatureLinks.install();
        var shooter = s.Add("shooter", Vector3.Zero);
        var target = s.AddTarget("target", new Vector3(0, -0.4f, -3));
        CreatureLinks.projectiles.bulletShot(shooter, Vector3.Zero, 12, target, 6, 5, Vector3.Zero);
        Assert.Contains(s.World.Roots, o => o.Name == "spiderBullet");
        // At speed 6 the 3 units take about 0.5 s, so the hit has landed by 1 s.
        s.StepTo(1);
        Assert.Equal(12, target.hits.Single().atk);
    }
}
