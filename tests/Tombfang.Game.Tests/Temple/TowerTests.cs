/*
 * Checks the towers of the temple in a small scene: what a shot deals, how life is lost and
 * mended, how targets are chosen and how a guard pet is replaced. Most tests build a TempleRig
 * with driven towers, place beasts at set distances and step the scene by frames or seconds; the
 * damage and lane rules are also called directly as static methods. Towers are indexed 0 to 4,
 * with index 4 the gem heart.
 */
using System.Numerics;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Temple;

/// <summary>A tower's shot, its turn, its life of one point a hit, its mending and its guard pet.</summary>
[Collection(StaticsCollection.Name)]
public sealed class TowerTests
{
    /// <summary>
    /// The rows fit 8 % of the life for a normal beast, 5 % for an elite and 3 % for a boss, plus
    /// 1. A gun adds a quarter of its roll whatever the defence, and three quarters of the roll
    /// less the defence, not below zero: for roll 100, defence 40 gives 25 + 0.75 x 60 = 70, while
    /// defence 150 leaves just the 25.
    /// </summary>
    [Theory]
    // kind, the target's life and defence, a gun's roll r (0 without a gun) → damage
    [InlineData("normal", 1000, 0, false, 0, 81)]
    [InlineData("elite", 1000, 0, false, 0, 51)]
    [InlineData("boss", 1000, 0, false, 0, 31)]
    [InlineData("normal", 1000, 40, true, 100, 81 + 25 + 45)]
    [InlineData("normal", 1000, 150, true, 100, 81 + 25)]
    [InlineData("boss", 10000, 100, true, 300, 301 + 75 + 150)]
    public void A_shot_deals_a_share_of_the_targets_life_plus_one_and_a_guns_roll(string kind, float maxHp, float def, bool gun, float r, float expected)
    {
        var rig = new TempleRig(TempleRig.Row());
        var e = rig.Scene.Spawn(3, new Vector3(0, 0, 20), elite: kind == "elite", boss: false);
        // Boss, life and defence are written over the spawned beast, so the result rests on the
        // row and not on the creature table.
        e.isBoss = kind == "boss";
        e.maxHp = maxHp;
        e.m_def = def;
        Assert.Equal(expected, Tower.damage(e, gun, r), 3);
    }

    [Fact]
    public void A_tower_loses_one_life_a_hit_stands_at_zero_falls_below_and_its_guard_goes_with_it()
    {
        var rig = new TempleRig(TempleRig.Row(), towerLife: 3).DriveTowers();
        var tower = rig.Towers[4];
        tower.addPet(GunManager.createPet(1, false));
        Assert.NotNull(tower.myPet);
        // Kept now because the tower drops its reference to the guard when it falls.
        var guard = tower.myPet!.GameObject;
        var beast = rig.Scene.Spawn(3, new Vector3(0, 0, 30));
        // A hit costs one life whatever its damage, so three hits of 5000 bring 3 down to 0. At 0
        // the tower still stands; it takes a fourth hit, to -1, to fell it.
        for (int i = 0; i < 3; i++) tower.underAttack(beast, 5000, false);
        Assert.Equal(0, tower.hp);
        Assert.False(tower.isDead);
        Assert.Equal(0, tower.bloodBar!.Fill);
        Assert.Same(beast, tower.enemy);
        tower.underAttack(beast, 1, false);
        Assert.True(tower.isDead);
        Assert.Null(tower.myPet);
        // The guard's object is looked at after a frame has passed, while myPet is already null
        // straight after the hit.
        rig.Step();
        Assert.False(Tombfang.Engine.Objects.GameObject.IsAlive(guard));
        // A fallen tower ignores further hits, so hp stays at -1.
        tower.underAttack(beast, 1, false);
        Assert.Equal(-1, tower.hp);
        // A fallen tower sinks and is out of sight ten seconds later.
        float y = tower.Transform.Position.Y;
        rig.Scene.StepSeconds(5);
        Assert.True(tower.Transform.Position.Y < y - 1);
        Assert.True(tower.GameObject.ActiveSelf);
        rig.Scene.StepSeconds(5.2);
        Assert.False(tower.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_standing_tower_mends_one_life_every_five_seconds_up_to_its_full_life()
    {
        var rig = new TempleRig(TempleRig.Row(), towerLife: 10).DriveTowers();
        var tower = rig.Towers[2];
        // Passes one mending at full life, which adds nothing, so the next falls within the five
        // seconds that follow the hits.
        rig.Scene.StepSeconds(5.1);
        for (int i = 0; i < 3; i++) tower.underAttack(null, 1, false);
        Assert.Equal(7, tower.hp);
        rig.Scene.StepSeconds(5.0);
        Assert.Equal(8, tower.hp);
        Assert.Equal(0.8f, tower.bloodBar!.Fill, 3);
        // Three more mendings come due: 8 goes to 9, then 10, and the third is lost to the limit
        // of full life.
        rig.Scene.StepSeconds(15.1);
        Assert.Equal(10, tower.hp);
        rig.Scene.StepSeconds(5.1);
        Assert.Equal(10, tower.hp);
    }

    [Fact]
    public void A_tower_takes_the_first_beast_within_ten_metres_and_shoots_it_at_its_pace()
    {
        var rig = new TempleRig(TempleRig.Row()).DriveTowers();
        var tower = rig.Towers[4];
        var at = tower.Transform.Position;
        // Half a metre beyond the tower's reach, so it must be neither taken nor hurt, even though
        // it was there first.
        var far = rig.Scene.Spawn(3, at + new Vector3(10.5f, 0, 0));
        rig.Step(5);
        Assert.Null(tower.enemy);
        var near = rig.Scene.Spawn(3, at + new Vector3(0, 0, 6));
        // Enough life to outlast the test; maxHp stays fixed, so the shots are of equal size.
        near.maxHp = near.hp = 1e6f;
        float life = near.hp;
        rig.Step();
        // The frame that takes the target does not yet shoot it, so the life noted above is the
        // full starting value.
        Assert.Same(near, tower.enemy);
        Assert.Equal(life, near.hp);
        // Bare, it shoots a little more than every 0.7 s: 8 % of the life plus 1 each time.
        rig.Scene.StepSeconds(3.0);
        // One shot is 0.08 x 1,000,000 + 1 = 80,001. At a little over 0.7 s apart the fourth comes
        // after about 2.8 s and a fifth would need more than 3.5 s, so three seconds hold four.
        float dealt = life - near.hp;
        float shot = 0.08f * near.maxHp + 1;
        Assert.Equal(4, (int)Math.Round(dealt / shot));
        Assert.Equal(far.maxHp, far.hp);
    }

    [Fact]
    public void A_tower_with_a_gun_shoots_at_the_guns_pace_with_a_copy_of_it()
    {
        var rig = new TempleRig(TempleRig.Row()).DriveTowers();
        var tower = rig.Towers[0];
        var gun = GunManager.createGun(251, 5);
        tower.addGun(gun);
        // ogu keeps the player's own gun and gu is the copy the tower fires, which is why the
        // endure of the player's gun is unchanged after the shooting below.
        Assert.Same(gun, tower.ogu);
        Assert.NotSame(gun, tower.gu);
        // shotFreq is the time between shots, the inverse of the gun's shots per second.
        Assert.Equal(1 / (float)tower.gu!.shotSpd, tower.shotFreq, 4);
        Assert.True(tower.max >= tower.min && tower.min > 0);
        var gunsBefore = gun.endure;
        var e = rig.Scene.Spawn(3, tower.Transform.Position + new Vector3(0, 0, 4));
        e.maxHp = e.hp = 1e7f;
        rig.Scene.StepSeconds(2);
        Assert.True(e.hp < 1e7f);
        Assert.Equal(gunsBefore, gun.endure);
    }

    [Fact]
    public void A_standing_tower_turns_slowly_every_frame()
    {
        var rig = new TempleRig(TempleRig.Row()).DriveTowers();
        var tower = rig.Towers[1];
        float yaw = tower.Transform.EulerAngles.Y;
        rig.Step(50);
        // Brings the difference into 0 to 360 even when the angle wraps: from 350 to 30 it is
        // -320, which becomes 40. Fifty frames at 0.8 degrees make 40, with a degree of slack.
        float turned = ((tower.Transform.EulerAngles.Y - yaw) % 360 + 360) % 360;
        Assert.InRange(turned, 50 * 0.8f - 1, 50 * 0.8f + 1);
    }

    [Fact]
    public void A_guard_pet_that_fell_is_back_whole_ten_seconds_later_and_the_players_pet_is_never_touched()
    {
        var rig = new TempleRig(TempleRig.Row()).DriveTowers();
        var tower = rig.Towers[4];
        var mine = GunManager.createPet(1, false);
        double myLife = mine.hp;
        tower.addPet(mine);
        var guard = tower.myPet!;
        Assert.NotSame(mine, guard.petInfo);
        Assert.True(guard.isTemple);
        Assert.Same(tower, guard.myTower);
        // Hp and the dead flag are set by hand, then the state change is called, as no beast is
        // there to kill the guard.
        guard.petInfo.hp = 0;
        guard.petInfo.dead = true;
        guard.changeStateOnDie();
        // The guard's wait is bracketed: at 9.8 s the fallen one is still in place, at 10.2 s a
        // new one with full life has taken over.
        rig.Scene.StepSeconds(9.8);
        Assert.Same(guard, tower.myPet);
        rig.Scene.StepSeconds(0.4);
        Assert.NotSame(guard, tower.myPet);
        Assert.False(guard.Exists);
        Assert.False(tower.myPet!.petInfo.dead);
        Assert.Equal(tower.myPet.petInfo.maxHp, tower.myPet.petInfo.hp);
        Assert.False(mine.dead);
        Assert.Equal(myLife, mine.hp);
    }

    /// <summary>
    /// Lanes 1 to 3 map to indexes 0 to 2, index 3 is the second line and 4 the last resort. For
    /// lane 3 with 1101, index 2 is down and 3 stands, so 3 is chosen; lanes outside 1 to 3 get -1.
    /// </summary>
    [Theory]
    // lane; which of towers 1..4 stand → the tower index it goes for (-1 none)
    [InlineData(1, "1111", 0)]
    [InlineData(2, "1111", 1)]
    [InlineData(3, "1111", 2)]
    [InlineData(1, "0111", 3)]
    [InlineData(3, "1101", 3)]
    [InlineData(1, "0110", 4)]
    [InlineData(2, "0000", 4)]
    [InlineData(0, "1111", -1)]
    [InlineData(4, "1111", -1)]
    public void A_beast_goes_for_its_lanes_tower_then_the_second_line_then_the_gem_heart(int lane, string standing, int expected)
    {
        // The test for 4 must come first: the string has four characters, so standing[4] would
        // throw. The same row is then put to the live temple, where -1 becomes null.
        Assert.Equal(expected, TempleWaves.towerFor(lane, i => i == 4 || standing[i] == '1'));
        var rig = new TempleRig(TempleRig.Row());
        for (int i = 0; i < 4; i++) rig.Towers[i].isDead = standing[i] == '0';
        var e = rig.Scene.Spawn(3, new Vector3(0, 0, 30));
        e.towerGroup = lane;
        var got = rig.Temple.getEnemyTower(e);
        Assert.Equal(expected < 0 ? null : rig.Towers[expected], got);
    }

    [Fact]
    public void A_guard_with_no_beast_near_its_tower_takes_its_towers_target()
    {
        var rig = new TempleRig(TempleRig.Row()).DriveTowers();
        var tower = rig.Towers[2];
        tower.addPet(GunManager.createPet(1, false));
        var guard = tower.myPet!;
        // At 9.5 m the beast is too far for the guard to find by itself. No frame is stepped here,
        // so the tower's target can come from nothing but the hit below.
        var far = rig.Scene.Spawn(3, tower.Transform.Position + new Vector3(0, 0, 9.5f));
        Assert.False(guard.inScope());
        tower.underAttack(far, 1, false);
        Assert.Same(far, tower.enemy);
        Assert.True(guard.inScope());
        Assert.Same(far, guard.enemy);
    }
}
