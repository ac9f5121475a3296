/*
 * Follows a beast's hate table from the moment hate is added to the strike that comes of it. Tests
 * fill hateMap through tgt.addHate, or through underAttack on the beast, then read the target in
 * tgt.tgt and the beast's state. Adding hate also picks the target at once, while selectTarget can
 * be called alone to judge the table again and drop its dead. The last tests fire a ranged strike
 * through tgt.underAttack and step the scene while the bolt flies.
 */
using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Game.Creatures;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Creatures;

/// <summary>Who a beast fights: the highest hate, the earlier entry on a tie, dead entries purged.</summary>
[Collection(StaticsCollection.Name)]
public sealed class HateTests
{
    // Hates added in order to objects a, b, c (by index), and the index expected as the target.
    [Theory]
    [InlineData(new[] { 0, 1 }, new[] { 5f, 5f }, 0)]
    [InlineData(new[] { 0, 1 }, new[] { 5f, 6f }, 1)]
    [InlineData(new[] { 0, 1, 0 }, new[] { 5f, 6f, 2f }, 0)]
    [InlineData(new[] { 2, 1, 0 }, new[] { 3f, 3f, 3f }, 2)]
    [InlineData(new[] { 0, 1, 2, 2 }, new[] { 4f, 4f, 2f, 2f }, 0)]
    public void The_highest_hate_wins_and_ties_go_to_the_earlier_entry(int[] who, float[] hates, int expected)
    {
        var scene = new CreatureScene();
        var e = scene.Spawn(1, new Vector3(50, 0, 50));
        var objs = new[] { scene.AddPet(new Vector3(80, 0, 0)), scene.AddPet(new Vector3(80, 0, 5)), scene.AddPet(new Vector3(80, 0, 10)) };
        // Hate for one object adds up. In the third row the first pet has 5, the second 6, then
        // the first gains 2 and wins with 7. In the fifth all three end on 4 and the first entered
        // wins. Entry order counts, not the array index: the fourth row enters the last pet first,
        // so that one wins.
        for (int i = 0; i < who.Length; i++) e.tgt.addHate(e, objs[who[i]], hates[i]);
        Assert.Same(objs[expected], e.tgt.tgt);
        // Gaining a target also sends a resting beast into the chase.
        Assert.Equal(Enemy.STATE_CATCH_ENEMY, e.tstate);
    }

    [Fact]
    public void An_empty_table_keeps_the_old_target_and_a_table_of_the_dead_empties()
    {
        var scene = new CreatureScene();
        var e = scene.Spawn(1, new Vector3(50, 0, 50));
        var a = scene.AddPet(new Vector3(60, 0, 0));
        var b = scene.AddPet(new Vector3(60, 0, 5));
        e.tgt.addHate(e, a, 1);
        // Emptied directly, without a new choice being made, so the old target is still set when
        // selectTarget finds nothing to judge.
        e.hateMap.Clear();
        Assert.Null(e.tgt.selectTarget(e));
        Assert.Same(a, e.tgt.tgt);

        e.tgt.addHate(e, a, 1);
        e.tgt.addHate(e, b, 2);
        // The two entries are lost in different ways, one by its flag and one by its object being
        // destroyed. Both must count as dead.
        a.isDead = true;
        GameObject.Destroy(b.GameObject);
        scene.Step();
        Assert.Null(e.tgt.selectTarget(e));
        // Unlike the empty table above, a table that held only dead entries also clears the
        // target.
        Assert.Null(e.tgt.tgt);
        Assert.Equal(0, e.hateMap.Count);
    }

    [Fact]
    public void A_dead_entry_is_purged_and_the_next_live_one_chosen_in_table_order()
    {
        var scene = new CreatureScene();
        var e = scene.Spawn(1, new Vector3(50, 0, 50));
        var a = scene.AddPet(new Vector3(60, 0, 0));
        var b = scene.AddPet(new Vector3(60, 0, 5));
        var c = scene.AddPet(new Vector3(60, 0, 9));
        // The highest entry is the one that dies, so the choice falls to two that tie on 4, and
        // the earlier of them must win.
        e.tgt.addHate(e, a, 9);
        e.tgt.addHate(e, b, 4);
        e.tgt.addHate(e, c, 4);
        a.isDead = true;
        Assert.Same(b, e.tgt.selectTarget(e));
        // Choosing also cleans up: the dead entry is removed from the map, not just passed over.
        Assert.False(e.hateMap.ContainsKey(a));
    }

    [Fact]
    public void The_sentinel_never_hates_a_pet_and_no_beast_hates_the_player_in_the_temple()
    {
        var scene = new CreatureScene();
        var sentinel = scene.Spawn(Enemy.SENTINEL_ID, new Vector3(50, 0, 50));
        var pet = scene.AddPet(new Vector3(55, 0, 50));
        sentinel.tgt.addHate(sentinel, pet, 10);
        Assert.Equal(0, sentinel.hateMap.Count);

        var beast = scene.Spawn(1, new Vector3(-50, 0, 50));
        SceneManager.isForgetTemple = 1;
        beast.tgt.addHate(beast, scene.Player, 10);
        Assert.Equal(0, beast.hateMap.Count);
        SceneManager.isLostPlace = 1;
        // The first flag is cleared once the second is set, so each is shown to be enough by
        // itself.
        SceneManager.isForgetTemple = 0;
        beast.tgt.addHate(beast, scene.Player, 10);
        Assert.Equal(0, beast.hateMap.Count);
    }

    [Fact]
    public void A_frozen_beast_takes_a_new_target_without_starting_to_chase()
    {
        var scene = new CreatureScene();
        var e = scene.Spawn(1, new Vector3(50, 0, 50));
        var pet = scene.AddPet(new Vector3(60, 0, 0));
        e.setCold(100, 5);
        // Confirms that the freeze took hold; otherwise the idle state at the end would prove
        // nothing about it.
        Assert.True(e.onCold);
        e.tgt.addHate(e, pet, 1);
        Assert.Same(pet, e.tgt.tgt);
        Assert.Equal(Enemy.STATE_IDLE, e.tstate);
    }

    [Fact]
    public void A_ranged_strike_on_a_target_that_just_died_does_nothing()
    {
        var scene = new CreatureScene();
        var e = scene.Spawn(12, new Vector3(0, 0, 0));
        var pet = scene.AddPet(new Vector3(3, 0, 0));
        e.tgt.addHate(e, pet, 1);
        // The pet dies after it was chosen and before the strike, so the beast still holds it as
        // its target.
        pet.isDead = true;
        e.tgt.underAttack(e, 10, 1, e.Transform.Position);
        scene.Step(120);
        Assert.Equal(0, pet.hits);
    }

    // attacker: 0 the player with a gun, 1 the player empty-handed, 2 a pet, 3 a pet with the hate skill, 4 a tower
    [Theory]
    [InlineData(0, 10f, 5f)]            // damage x the player's hate factor 0.5
    [InlineData(1, 10f, 10f)]
    [InlineData(2, 10f, 10 * 2 * 1.05f)]
    [InlineData(3, 10f, 10 * 1.4f * 2 * 1.05f)]
    [InlineData(4, 10f, 0.01f)]
    public void A_hit_records_hate_by_who_struck(int attacker, float dmg, float hate)
    {
        var scene = new CreatureScene();
        scene.Player.Transform.Position = new Vector3(500, 0, 0);
        var e = scene.Spawn(1, Vector3.Zero);
        // Enough life to survive the hit, and a round figure to subtract the damage from.
        e.maxHp = e.hp = 1000;
        scene.Player.m_hate = 0.5f;
        // Only with a gun does the player's hate factor count: 10 * 0.5 = 5, against the full 10
        // empty-handed.
        if (attacker == 0) scene.Player.gm = new Tombfang.Game.Core.ModelGun { type = 1 };
        var pet = scene.AddPet(new Vector3(300, 0, 0));
        // A pet's hate is damage * rowHate * 1.05, here 10 * 2 * 1.05 = 21, and the hate skill
        // multiplies that by 1.4 to 29.4.
        pet.rowHate = 2;
        pet.skill_16 = attacker == 3;
        if (attacker == 4)
        {
            pet.isPet = false;
            pet.isTower = true;
        }
        GameObj who = attacker <= 1 ? scene.Player : pet;
        e.underAttack(who, dmg, false);
        // The table is keyed by the object that struck, so the player and a pet build up hate
        // separately.
        Assert.True(e.hateMap.TryGetValue(who, out var recorded));
        Assert.Equal(hate, recorded, 4);
        Assert.Equal(1000 - dmg, e.hp, 3);
    }

    [Fact]
    public void A_ranged_beasts_bolt_flies_to_its_target_and_strikes_once()
    {
        var scene = new CreatureScene();
        scene.Player.Transform.Position = new Vector3(500, 0, 0);
        var e = scene.Spawn(12, Vector3.Zero);
        var pet = scene.AddPet(new Vector3(4, 0, 0));
        scene.Map.enemyMap.Clear();   // only the one strike fired here
        e.tgt.addHate(e, pet, 1);
        e.tgt.underAttack(e, 10, 1, e.Transform.Position);
        // The scene runs on well after the bolt should land, so a second strike from the same bolt
        // would be counted.
        scene.StepSeconds(3);
        Assert.Equal(1, pet.hits);
    }

    [Fact]
    public void A_bolt_whose_target_moved_away_expires_without_striking()
    {
        var scene = new CreatureScene();
        scene.Player.Transform.Position = new Vector3(500, 0, 0);
        var e = scene.Spawn(12, Vector3.Zero);
        var pet = scene.AddPet(new Vector3(4, 0, 0));
        scene.Map.enemyMap.Clear();   // only the one strike fired here
        e.tgt.addHate(e, pet, 1);
        e.tgt.underAttack(e, 10, 1, e.Transform.Position);
        // Moved behind the beast once the bolt is fired, so the bolt's path no longer leads to the
        // pet.
        pet.Transform.Position = new Vector3(-20, 0, 0);
        scene.Step();
        // Bolts are root objects of the world. Single fails if there is none or more than one, so
        // the checks below concern the bolt just fired.
        var bolt = scene.World.Roots.Select(r => r.GetComponent<EnemyBolt>()).Single(b => b != null)!;
        Assert.True(bolt.flying);
        // A bolt lasts for one and a half times the beast's reach or for MAX_LIFE, whichever is
        // shorter; the 0.1 s is a margin. A reach of 6 at speed 10 gives 0.9 s.
        scene.StepSeconds(Math.Min(1.5 * e.atkDist / e.bulletSpeed, EnemyBolt.MAX_LIFE) + 0.1);
        Assert.False(bolt.flying);
        Assert.Equal(0, pet.hits);
    }
}
