/*
 * Fires one shot at a time at a recording target and compares the damage dealt and the number
 * shown with values worked out by hand. Each test builds a fresh world with ShotWorld.Create, then
 * adjusts the actor, gun and target, and installs a script of random numbers where rolls matter
 * before it calls ShotWorld.Shoot. The results are read back from the lists in TestEnemy and from
 * the numbers the HUD collected. The script is strict in one direction: a draw too many throws
 * inside the shot, while a draw too few only shows where a test checks Left.
 */
using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Shots;

/// <summary>One shot's rolls from a scripted random source against a test target: the damage and the number shown.</summary>
[Collection(StaticsCollection.Name)]
public sealed class ShotRollTests
{
    /// <summary>
    /// Means no ring under the aim. It has to be negative because 0 and 2 are ring parts used by
    /// the cases.
    /// </summary>
    private const int None = -1;

    /// <summary>
    /// The defaults describe a sure hit on an undefended body: a scripted 0.1 hits, and with Crit
    /// at 0.01 a roll of 0.5 is no critical while 0.005 is one. A case names only what it changes.
    /// </summary>
    public sealed record Case(string Name, double[] Rolls, float Expected, int Kind, bool Head = false, float Black = 0,
        float Crit = 0.01f, float Hit = 1, float Evd = 0, float Def = 0, int Ring = None, bool Auto = false, bool Grey = false)
    {
        /// <summary>
        /// Gives the test runner the case's short name to show instead of the record's full list of
        /// values.
        /// </summary>
        public override string ToString() => Name;
    }

    // Body shots roll: hit chance, attack (10 to 47), critical; a critical then its factor (1 to 1.2).
    // Head shots first roll the burst, and attack from 20 to 50; a black roll (0 to 100) comes first of all.
    public static TheoryData<Case> Cases() => new()
    {
        new("miss: 0.5 hit against 0.2 evasion is still a 0.7 chance", new[] { 0.71 }, 0, SceneManager.NUM_MISS, Hit: 0.5f, Evd: 0.2f),
        new("hit at the edge of the 0.7 chance", new[] { 0.7, 20, 0.5 }, 20, SceneManager.NUM_PLAIN, Hit: 0.5f, Evd: 0.2f),
        new("critical replaces the roll by the top attack", new[] { 0.1, 20, 0.005, 1.1 }, 55, SceneManager.NUM_CRIT),
        new("head shot: x1.4 and 3 more", new[] { 0.5, 0.1, 30, 0.5 }, 30 * 1.4f + 3, SceneManager.NUM_HEAD, Head: true),
        new("head shot with a critical", new[] { 0.5, 0.1, 30, 0.005, 1.0 }, 50 * 1.4f + 3, SceneManager.NUM_HEAD_CRIT, Head: true),
        new("black shot: 2.5 times, greyed", new[] { 19, 0.1, 20, 0.5 }, 50, SceneManager.NUM_PLAIN, Black: 10, Grey: true),
        new("black roll just missed", new[] { 20, 0.1, 20, 0.5 }, 20, SceneManager.NUM_PLAIN, Black: 10),
        new("defence above the roll leaves a quarter", new[] { 0.1, 20, 0.5 }, 5, SceneManager.NUM_PLAIN, Def: 100),
        new("fatal ring: no hit roll, a tenth of the life more", new[] { 20, 0.5 }, 120, SceneManager.NUM_FATAL, Hit: 0, Ring: 2),
        new("weakening ring: counted, no bonus", new[] { 20, 0.5 }, 20, SceneManager.NUM_PLAIN, Hit: 0, Ring: 0),
        new("auto-fire takes 15 %", new[] { 0.1, 20, 0.5 }, 17, SceneManager.NUM_PLAIN, Auto: true),
    };

    /// <summary>
    /// Worked example, the body critical: 0.1 hits, 20 is drawn as the attack, 0.005 is below 0.01
    /// and so critical, and 1.1 is the factor. The 20 is dropped for the gun's top attack of 50,
    /// giving 50 x 1.1 = 55. The fatal ring adds a tenth of the target's 1000 life to its roll: 20
    /// + 100 = 120.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_shot_rolls_its_damage_and_shows_its_number(Case c)
    {
        var (w, map) = ShotWorld.Create(auto: c.Auto);
        var a = w.Actor;
        // These must follow Create, which sets the same fields to its own neutral values.
        a.m_hit = c.Hit;
        a.m_black = c.Black;
        a.m_crit_pct = c.Crit;
        // The height of the feet alone decides which part is hit: raising them by 0.5 lifts the
        // head out of the centre ray and puts the body in its place.
        var e = map.Add(w, c.Head ? ShotWorld.HeadHigh : ShotWorld.BodyHigh);
        e.evd = c.Evd;
        e.m_def = c.Def;
        TestRing? ring = null;
        if (c.Ring != None)
        {
            // The ring needs an object with a position of its own, one unit above the enemy's
            // feet, so that a number placed at the ring can be told from one placed at the enemy.
            var bone = new GameObject("Bone", w.World);
            bone.Transform.SetParent(e.Transform, false);
            bone.Transform.LocalPosition = new Vector3(0, 1, 0);
            w.Hud.ringUnderAim = ring = new TestRing(bone, e, c.Ring);
        }
        // Installed last, so nothing in the set-up can use up a scripted number.
        var rolls = ShotWorld.Script(c.Rolls);

        ShotWorld.Shoot(w);

        // Nothing may be left over: a roll that the shot skipped would otherwise pass unseen, as
        // only surplus draws throw.
        Assert.Equal(0, rolls.Left);
        Assert.Equal(c.Expected, e.Damage, 3);
        var number = Assert.Single(w.Hud.Numbers);
        Assert.Equal(c.Kind, number.Kind);
        Assert.Equal(c.Grey, number.Grey);
        // A miss still reaches the target as a hit carrying MISS_DAMAGE, which Damage leaves out
        // of its sum, and the HUD gets a value of 1 rather than 0.
        if (c.Kind == SceneManager.NUM_MISS)
        {
            Assert.Equal(SceneManager.MISS_DAMAGE, Assert.Single(e.Hits).Damage);
            Assert.Equal(1, number.Value);
            return;
        }
        // The HUD shows whole numbers with the fraction cut off, not rounded.
        Assert.Equal((int)c.Expected, number.Value);
        Assert.Same(a, Assert.Single(e.Hits).From);
        if (ring != null)
        {
            // Both ring parts report the ring to the enemy once; only for the fatal part 2 is the
            // number's place checked, against the bone.
            Assert.Same(ring, Assert.Single(e.RingHits));
            if (c.Ring == 2) Assert.Equal(ring.bindObj.Transform.Position, number.Pos);
        }
    }

    [Fact]
    public void Every_hit_deals_at_least_one_and_a_head_shot_at_least_four()
    {
        var (w, map) = ShotWorld.Create();
        // With attack and defence set like this, the quarter that defence leaves is far below 1,
        // so the result can only come from the lower limit.
        w.Actor.curGun!.minAtk = 1;
        w.Actor.curGun.maxAtk = 1.1;
        var body = map.Add(w, ShotWorld.BodyHigh);
        body.m_def = 1000;
        ShotWorld.Script(0.1, 1, 0.5);
        ShotWorld.Shoot(w);
        Assert.Equal(1f, body.Damage, 4);

        // The same enemy is lowered into the head position and keeps its defence of 1000. Its hits
        // are cleared because Damage adds up the whole list.
        body.Transform.Position = ShotWorld.HeadHigh;
        body.Hits.Clear();
        ShotWorld.Script(0.5, 0.1, 1.1, 0.5);
        ShotWorld.Shoot(w);
        // The limit of 1 applies before the head shot's 3 more, giving 1 + 3. Applied afterwards
        // it would leave a little over 3, since the small damage plus 3 is already above 1.
        Assert.Equal(4f, body.Damage, 4);
    }

    [Fact]
    public void Attack_ranges_differ_for_head_and_body()
    {
        var (w, map) = ShotWorld.Create();
        map.Add(w, ShotWorld.BodyHigh);
        var rolls = ShotWorld.Script(0.1, 10, 0.5);
        ShotWorld.Shoot(w);
        // Asked holds the bounds of each ranged draw, so this checks the range itself and not just
        // the number taken from it. Rounding hides float error in the computed bounds.
        Assert.Contains((10.0, 47.0), rolls.Asked.Select(r => (Math.Round(r.Min, 3), Math.Round(r.Max, 3))));

        // A second world keeps the body target out of the way. Its script replaces the first, so
        // rolls must be assigned again before Asked is read.
        var (w2, map2) = ShotWorld.Create();
        map2.Add(w2, ShotWorld.HeadHigh);
        rolls = ShotWorld.Script(0.5, 0.1, 20, 0.5);
        ShotWorld.Shoot(w2);
        Assert.Contains((20.0, 50.0), rolls.Asked.Select(r => (Math.Round(r.Min, 3), Math.Round(r.Max, 3))));
    }

    [Fact]
    public void Poison_slow_and_life_steal_reach_the_target_and_the_player()
    {
        var (w, map) = ShotWorld.Create();
        var a = w.Actor;
        a.m_posion_pct = 50;
        a.m_posion_time = 6;
        a.m_speed_down = true;
        a.m_blood_pct = 0.5f;
        a.hp = 100;
        var boss = map.Add(w, ShotWorld.HeadHigh);
        boss.isBoss = true;
        // These four are burst, hit, attack and critical. None is for poison: the shot hands the
        // chance to the target and does not roll it.
        ShotWorld.Script(0.5, 0.1, 20, 0.5);
        ShotWorld.Shoot(w);
        // The chance handed on is 50 x 0.4 + 20 = 40, next to the 6 seconds set above.
        Assert.Equal((6f, 50 * 0.4f + 20, 0.01f), Assert.Single(boss.Poisons));
        Assert.Equal(1, boss.Slows);
        // Life steal takes the damage before the head shot's 3 more.
        Assert.Equal(100 + 20 * 1.4f * 0.5f, a.hp, 3);
    }

    [Theory]
    [InlineData("arena")]
    [InlineData("dead")]
    public void A_shot_at_an_arena_or_dead_enemy_does_nothing(string kind)
    {
        var (w, map) = ShotWorld.Create();
        var e = map.Add(w, ShotWorld.BodyHigh);
        if (kind == "arena") e.isArena = true;
        else e.isDead = true;
        // With an empty script the first draw would throw, so the shot must turn away from such a
        // target before it rolls anything.
        ShotWorld.Script();
        ShotWorld.Shoot(w);
        Assert.Empty(e.Hits);
        Assert.Empty(w.Hud.Numbers);
    }

    [Fact]
    public void A_destructible_breaks_on_its_third_shot_and_then_only_splashes()
    {
        var (w, _) = ShotWorld.Create();
        // The tag and the collider make the crate something the centre ray can strike; the lid is
        // the piece that is switched off when the crate breaks.
        var crate = new GameObject("Crate", w.World) { Tag = AimRules.TAG_TROCH };
        crate.Transform.Position = new Vector3(0, 1.6f, -6);
        crate.AddComponent<Engine.Physics.BoxCollider>();
        var lid = new GameObject("Lid", w.World);
        lid.Transform.SetParent(crate.Transform, false);
        var item = crate.AddComponent<RoomItem>();
        item.destroyItem.Add(lid);
        // Left empty because shots at a destructible draw no random numbers.
        ShotWorld.Script();
        for (int i = 1; i <= 4; i++)
        {
            ShotWorld.Shoot(w);
            // The lid stays through shots 1 and 2 and is gone from shot 3 on. The fourth shot
            // shows that hitting a broken crate neither brings it back nor takes hp below 0.
            Assert.Equal(i < 3, lid.ActiveSelf);
        }
        Assert.Equal(0, item.hp);
    }
}
