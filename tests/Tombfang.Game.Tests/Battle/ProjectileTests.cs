/*
 * Checks the flight of shots from launch to end: homing and straight paths, hits, range, lifetime,
 * reuse, look and speed, and the tower's instant shot. Tests fire through Service.bulletShot,
 * whose arguments are shooter, start, attack, receiver, speed, range and aim offset, then step the
 * clock and read the receiver's hits. Drift moves a receiver sideways so that homing and straight
 * flight end differently. inFlight must be used to ask whether a shot has ended, because a pooled
 * one still exists after its flight.
 */
using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Battle;

[Collection(StaticsCollection.Name)]
public sealed class ProjectileTests
{
    /// <summary>Moves its object by a fixed velocity every frame.</summary>
    private sealed class Drift : Component
    {
        /// <summary>
        /// In units per second, because Update multiplies it by the frame time.
        /// </summary>
        public Vector3 velocity;
        protected override void Update() => Transform.Position += velocity * World.Time.DeltaTime;
    }

    private static void drift(GameObj o, Vector3 v) => o.GameObject.AddComponent<Drift>().velocity = v;

    /// <summary>Still flying and shown: an ended shot is hidden back in its pool, or destroyed when it had none.</summary>
    private static bool inFlight(Bullet b) => b.Exists && b.GameObject.ActiveInHierarchy;

    [Fact]
    public void A_pets_homing_shot_catches_a_receiver_that_moves_away_and_hits_it_once()
    {
        var s = new BattleScene();
        var pet = s.AddPet(Vector3.Zero);
        var runner = s.AddTarget("runner", new Vector3(0, -0.4f, -6));
        drift(runner, new Vector3(3, 0, 0)); // sideways, slower than the shot
        // Chasing at 8 a receiver that starts 6 away and moves sideways at 3 takes about 6 x 8 /
        // (64 - 9) = 0.87 s. The rest of the 2 s gives a second hit time to show up.
        var b = s.Service.bulletShot(pet, Vector3.Zero, 25, runner, 8, 20, Vector3.Zero)!;
        Assert.True(b.follow);
        s.StepTo(2);
        Assert.Equal(new[] { ((GameObj?)pet, 25f) }, runner.hits);
        Assert.True(b.hadAttack);
        Assert.False(inFlight(b)); // gone 0.1 s after its hit
    }

    [Fact]
    public void An_enemy_shot_flies_straight_misses_a_receiver_that_moved_and_expires_at_its_range()
    {
        var s = new BattleScene();
        var shooter = s.Add("shooter", Vector3.Zero);
        var runner = s.AddTarget("runner", new Vector3(0, -0.4f, -5));
        drift(runner, new Vector3(6, 0, 0));
        // The shot needs about 0.7 s to cover the 5 units, and by then the runner is more than 4
        // to the side. The shot flies on past the spot until its maxDis of 15 is used up, although
        // the range asked for is 10.
        var b = s.Service.bulletShot(shooter, Vector3.Zero, 25, runner, 7, 10, Vector3.Zero)!;
        Assert.False(b.follow);
        Assert.Equal(15, b.maxDis);
        s.StepTo(2.1); // range time 15 / 7 = 2.14 s
        Assert.True(inFlight(b));
        s.StepTo(2.2);
        Assert.False(inFlight(b));
        Assert.Empty(runner.hits);
    }

    [Fact]
    public void A_shot_whose_receiver_is_destroyed_in_flight_removes_itself_without_a_hit()
    {
        var s = new BattleScene();
        var pet = s.AddPet(Vector3.Zero);
        var target = s.AddTarget("target", new Vector3(0, 0, -20));
        // The 20 units would take 4 s at speed 5, so the shot is still on its way when its
        // receiver is destroyed a few frames later.
        var b = s.Service.bulletShot(pet, Vector3.Zero, 25, target, 5, 30, Vector3.Zero)!;
        s.Step(10);
        GameObject.Destroy(target.GameObject);
        s.Step(2);
        Assert.False(inFlight(b));
        Assert.Empty(target.hits);
        Assert.Null(s.Service.bulletShot(pet, Vector3.Zero, 25, target, 5, 30, Vector3.Zero));
    }

    [Fact]
    public void A_reused_shot_starts_afresh_and_hits_its_new_receiver_once()
    {
        var s = new BattleScene();
        var shooter = s.Add("shooter", Vector3.Zero);
        var first = s.AddTarget("first", new Vector3(0, -0.4f, -3));
        var b = s.Service.bulletShot(shooter, Vector3.Zero, 5, first, 10, 10, Vector3.Zero)!;
        s.StepTo(1);
        Assert.False(inFlight(b));

        // The second receiver stands along X while the first stood along -Z, so a shot that kept
        // its old heading would miss. It must also start again from the shooter, 0.4 above the
        // given point.
        var second = s.AddTarget("second", new Vector3(3, -0.4f, 0));
        var again = s.Service.bulletShot(shooter, Vector3.Zero, 7, second, 10, 10, Vector3.Zero)!;
        Assert.Same(b, again);
        Assert.True(inFlight(again));
        Assert.False(again.hadAttack);
        Assert.Equal(new Vector3(0, 0.4f, 0), again.Transform.Position);
        s.StepTo(2);
        Assert.Equal(7, second.hits.Single().atk);
        Assert.Single(first.hits);
        Assert.False(inFlight(again));
    }

    [Fact]
    public void A_pets_shot_on_an_enemy_delivers_the_pets_own_hit_not_the_attack_value()
    {
        var s = new BattleScene();
        var pet = s.AddPet(Vector3.Zero, atk: 100);
        var e = s.Add("beast", new Vector3(0, -1, -4));
        e.m_def = 40;
        Tombfang.Engine.Services.Platform.Random = new FractionRolls(0f);
        // The attack value 9999 must play no part. The damage comes from the pet's attack of 100
        // against a defence of 40, and the roll of 0 sets the spread to 0.7.
        s.Service.bulletShot(pet, Vector3.Zero, 9999, e, 10, 10, Vector3.Zero);
        s.StepTo(1);
        Assert.Equal(52.64f, e.maxHp - e.hp, 2); // 75.2 x 0.7, once
    }

    [Fact]
    public void Nothing_outlives_six_seconds()
    {
        var s = new BattleScene();
        var shooter = s.Add("shooter", Vector3.Zero);
        var target = s.AddTarget("target", new Vector3(0, 0, -500));
        // At speed 1 the receiver is 500 s away and the range is 1000, so neither a hit nor the
        // range can end the flight. Only the limit of 6 s is left.
        var b = s.Service.bulletShot(shooter, Vector3.Zero, 1, target, 1, 1000, Vector3.Zero)!;
        s.StepTo(5.9);
        Assert.True(inFlight(b));
        s.StepTo(6.05);
        Assert.False(inFlight(b));
    }

    [Theory]
    [InlineData("enemy", "spiderBullet", 6f)]
    [InlineData("greatSpider", "spiderBulletSuper", 6f)]
    [InlineData("sentinel", "wizardBullet", 6f)]
    [InlineData("greatSpiderSentinel", "wizardBullet", 6f)] // the model test wins
    [InlineData("pet", "spiderBullet", 6f)]
    [InlineData("pet104", "spiderBulletSuper", 10f)]
    public void The_shooter_chooses_the_look_and_a_heavy_pet_its_speed(string shooter, string look, float speed)
    {
        var s = new BattleScene();
        GameObj spender;
        if (shooter.StartsWith("pet", StringComparison.Ordinal))
        {
            var pet = s.AddPet(Vector3.Zero);
            if (shooter == "pet104") pet.petInfo.modelId = 104;
            spender = pet;
        }
        else
        {
            // The search for "entinel" leaves out the first letter because Contains is
            // case-sensitive and the names hold both "sentinel" and "Sentinel". Id 40 makes the
            // enemy a sentinel, which decides the look even for a great spider.
            var e = s.Add(shooter, Vector3.Zero, id: shooter.Contains("entinel") ? 40 : 1);
            e.isGreatSpider = shooter.StartsWith("greatSpider", StringComparison.Ordinal);
            spender = e;
        }
        var b = s.Service.bulletShot(spender, Vector3.Zero, 1, s.AddTarget("t", new Vector3(0, 0, -5)), 6, 5, Vector3.Zero)!;
        Assert.Equal(look, b.GameObject.Name);
        Assert.Equal(speed, b.spd);
        Assert.Equal(new Vector3(0, 0.4f, 0), b.Transform.Position);
    }

    [Fact]
    public void The_offset_moves_the_aim_point_of_a_straight_shot()
    {
        var s = new BattleScene();
        var shooter = s.Add("shooter", new Vector3(0, -0.4f, 0));
        var target = s.AddTarget("t", new Vector3(0, -1, -10));
        // Without the offset the receiver lies straight along -Z and dir.X would be 0. With 10
        // added on X it must be about 0.707.
        var b = s.Service.bulletShot(shooter, new Vector3(0, -0.4f, 0), 1, target, 6, 10, new Vector3(10, 0, 0))!;
        var dir = b.Transform.Forward;
        Assert.Equal(Vector3.Normalize(new Vector3(10, 0, -10)).X, dir.X, 3);
    }

    [Fact]
    public void A_display_flight_moves_and_never_hits()
    {
        var s = new BattleScene();
        var target = s.AddTarget("t", new Vector3(0, -1, -3));
        var b = new GameObject("ani", s.World).AddComponent<Bullet>();
        // A receiver is set on purpose, and after 0.5 s the flight passes its place at Z -3. Only
        // the display mode can then explain the empty hits.
        b.receiver = target;
        b.setAni(Vector3.Zero, new Vector3(0, 0, -3), 6, 6);
        s.StepTo(0.5);
        Assert.Equal(-3, b.Transform.Position.Z, 1);
        Assert.Empty(target.hits);
        s.StepTo(1.05);
        Assert.False(inFlight(b));
    }

    [Fact]
    public void A_tower_shot_traces_numbers_and_hits_in_the_towers_name()
    {
        var s = new BattleScene();
        var tower = s.AddTarget("tower", new Vector3(0, 0, 10), tower: true);
        var e = s.Add("beast", Vector3.Zero);
        // No step follows, so the damage must be dealt within the call. The enemy loses the full
        // 42.7 while the number shown is cut to 42.
        s.Service.shotTargetByTower(tower, e, 42.7f);
        Assert.Equal(42.7f, e.maxHp - e.hp, 3);
        Assert.Equal((SceneManager.NUM_PLAIN, 42, false), s.Hud.numbers.Single());
        Assert.Single(s.Service.actorBulletList);
        Assert.True(e.hateMap.ContainsKey(tower));

        var dead = s.Add("dead", Vector3.UnitX, dead: true);
        s.Service.shotTargetByTower(tower, dead, 10);
        s.Service.shotTargetByTower(tower, null, 10);
        Assert.Single(s.Hud.numbers);
    }
}
