/*
 * Checks how taunts and runes change whom enemies hate and follow, and which enemies each one
 * reaches. Every test places enemies on both sides of a limit of distance, height, count or state,
 * makes one service call and reads the result without stepping the clock. Hate is read through
 * hateOf, and tgt.tgt shows the target an enemy has chosen from it.
 */
using System.Numerics;
using Tombfang.Game.Creatures;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Battle;

[Collection(StaticsCollection.Name)]
public sealed class TauntAndRuneTests
{
    /// <summary>
    /// An enemy without an entry for the object counts as hate 0, so tests can check spared enemies
    /// without a lookup that throws.
    /// </summary>
    private static float hateOf(Enemy e, Tombfang.Game.World.GameObj o) => e.hateMap.TryGetValue(o, out float h) ? h : 0;

    [Fact]
    public void Taunt_with_three_already_on_the_pet_feeds_those_within_30_and_pulls_no_one()
    {
        var s = new BattleScene();
        var pet = s.AddPet(Vector3.Zero);
        var near1 = s.Add("near1", new Vector3(5, 0, 0), target: pet);
        var near2 = s.Add("near2", new Vector3(0, 0, 29), target: pet);
        // At 31 this enemy is too far to be fed, yet it still counts as the third one on the pet.
        // That is why the other, only 3 away, is not pulled.
        var far = s.Add("far", new Vector3(31, 0, 0), target: pet);
        var other = s.Add("other", new Vector3(3, 0, 0), target: s.Player);
        Assert.True(s.Service.setTargetToPet(pet, 7));
        Assert.Equal(7, hateOf(near1, pet));
        Assert.Equal(7, hateOf(near2, pet));
        Assert.Equal(0, hateOf(far, pet));
        Assert.Equal(0, hateOf(other, pet));
    }

    [Fact]
    public void Taunt_pulls_fighting_enemies_nearby_one_by_one_until_three_are_counted()
    {
        var s = new BattleScene();
        var pet = s.AddPet(Vector3.Zero);
        // One enemy is on the pet already, so two more are pulled, in registry order. First and
        // second fill the count of three, which leaves third out although it is near and fighting.
        var onPet = s.Add("onPet", new Vector3(2, 0, 0), target: pet);
        var idle = s.Add("idle", new Vector3(3, 0, 0));
        var beyond = s.Add("beyond", new Vector3(0, 0, 40), target: s.Player);
        var first = s.Add("first", new Vector3(4, 0, 0), target: s.Player);
        var dead = s.Add("dead", new Vector3(4, 0, 1), target: s.Player, dead: true);
        var second = s.Add("second", new Vector3(5, 0, 0), target: s.Player);
        var third = s.Add("third", new Vector3(6, 0, 0), target: s.Player);
        s.Service.setTargetToPet(pet, 7);
        Assert.Equal(7, hateOf(onPet, pet));
        Assert.Equal(7, hateOf(first, pet));
        Assert.Equal(7, hateOf(second, pet));
        foreach (var spared in new[] { idle, beyond, dead, third }) Assert.Equal(0, hateOf(spared, pet));
        Assert.Same(pet, first.tgt.tgt);
    }

    [Fact]
    public void An_arena_pet_taunts_the_arena_enemies_at_any_distance()
    {
        var s = new BattleScene();
        var pet = s.AddPet(Vector3.Zero);
        pet.isArena = true;
        var far = s.Add("far", new Vector3(100, 0, 0), target: s.Player);
        var mapOnly = s.Add("mapOnly", new Vector3(1, 0, 0), target: s.Player);
        // Taken out of the map, the enemy can be found only through the arena list. mapOnly is the
        // reverse case: close to the pet but not in the list.
        s.Map.enemyMap.Remove(far.GameObject.InstanceId);
        s.Links.arena = new List<Enemy> { far };
        s.Service.setTargetToPet(pet, 3);
        Assert.Equal(3, hateOf(far, pet));
        Assert.Equal(0, hateOf(mapOnly, pet));
    }

    [Fact]
    public void Ice_rune_freezes_the_surroundings_for_certain_and_scales_their_hate()
    {
        var s = new BattleScene();
        var near = s.Add("near", new Vector3(9.9f, 0, 0));
        // Only about 4.1 from the player, this enemy is well inside the radius and is left out for
        // its height of 4. The far one at exactly 10 shows that the radius itself is excluded.
        var high = s.Add("high", new Vector3(1, 4, 0));
        var far = s.Add("far", new Vector3(10, 0, 0));
        near.hateMap.add(s.Player, 100);
        far.hateMap.add(s.Player, 100);
        Tombfang.Engine.Services.Platform.Random = new FractionRolls(0.999f); // the highest roll: still certain
        s.Service.rangeIce(4, 0.5f);
        Assert.True(near.onCold);
        Assert.Equal(4, near.coldDealy);
        Assert.Equal(50, hateOf(near, s.Player));
        Assert.False(high.onCold);
        Assert.False(far.onCold);
        Assert.Equal(100, hateOf(far, s.Player));
    }

    [Fact]
    public void Poison_rune_poisons_for_the_full_time_at_the_given_share()
    {
        var s = new BattleScene();
        var near = s.Add("near", new Vector3(3, 0, 0));
        var frozen = s.Add("frozen", new Vector3(2, 0, 0));
        // Closer than the poisoned one, so being frozen is what keeps the poison off.
        frozen.onCold = true;
        s.Service.rangePosion(8, 0.05f);
        Assert.True(near.onPosion);
        Assert.Equal(8, near.posionDealy);
        Assert.Equal(0.05f, near.posionDmgPct);
        Assert.False(frozen.onPosion);
    }

    [Fact]
    public void Calming_rune_scales_every_hate_of_the_player_and_lets_each_choose_again()
    {
        var s = new BattleScene();
        var pet = s.AddPet(Vector3.Zero);
        // At 500 away it shows that this rune has no range limit. The player's hate falls to 100 x
        // 0.1 = 10, below the pet's 30, so the enemy turns to the pet.
        var e = s.Add("far", new Vector3(500, 0, 0), target: s.Player);
        e.hateMap.add(s.Player, 100);
        e.hateMap.add(pet, 30);
        s.Service.clearTheat(0.1f);
        Assert.Equal(10, hateOf(e, s.Player), 3);
        Assert.Same(pet, e.tgt.tgt);
    }

    [Fact]
    public void Enemies_far_above_or_below_give_up_unless_dying()
    {
        var s = new BattleScene();
        var above = s.Add("above", new Vector3(0, 6, 0), state: Enemy.STATE_CATCH_ENEMY, target: s.Player);
        var level = s.Add("level", new Vector3(0, 5, 0), state: Enemy.STATE_CATCH_ENEMY, target: s.Player);
        // 9 below is beyond the limit of 5, but a dying enemy must keep its state and not be sent
        // home. The level one sits exactly on the limit and goes on chasing.
        var dying = s.Add("dying", new Vector3(0, -9, 0), state: Enemy.STATE_ON_DIE);
        above.hp = 10;
        s.Service.clearHightHate(5);
        Assert.Equal(Enemy.STATE_GO_BACK, above.tstate);
        Assert.Equal(above.maxHp, above.hp);
        Assert.Equal(Enemy.STATE_CATCH_ENEMY, level.tstate);
        Assert.Equal(Enemy.STATE_ON_DIE, dying.tstate);
    }

    [Fact]
    public void Only_live_bosses_eat_a_rune()
    {
        var s = new BattleScene();
        var boss = s.Add("boss", Vector3.Zero, boss: true);
        var deadBoss = s.Add("deadBoss", Vector3.UnitX, boss: true, dead: true);
        var beast = s.Add("beast", Vector3.UnitZ);
        s.Service.eatRune();
        Assert.Equal(1, boss.runeTime);
        Assert.Equal(0, deadBoss.runeTime);
        Assert.Equal(0, beast.runeTime);
    }
}
