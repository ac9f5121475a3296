/*
 * Tests the three area hits of the scene service: by a pet with fixed damage, by a pet with a
 * share of the victim's life, and by the player. Each case places enemies in a BattleScene, queues
 * random fractions where the amount matters, and calls the service with a centre and a radius.
 * Results are read from the enemies' lost hp, from the numbers the BattleHud records, and from
 * flags such as onStun and isDead. Enemies start with hp equal to maxHp, so maxHp - hp is the
 * damage dealt.
 */
using System.Numerics;
using Tombfang.Engine.Services;
using Tombfang.Game.Creatures;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Battle;

[Collection(StaticsCollection.Name)]
public sealed class AreaHitTests
{
    /// <summary>
    /// Around the centre (0, 0, 0) with radius 5: the bounds in height (less than 4) and horizontal
    /// distance (at most 5, height ignored) each with a case on either side.
    /// </summary>
    private static BattleScene Ring()
    {
        var s = new BattleScene();
        // 3 and 4 make a horizontal distance of exactly 5, so the bound is inclusive. In three
        // dimensions it would be about 6.3, which shows that height is left out of the radius.
        s.Add("edge", new Vector3(3, 3.9f, 4));        // horizontal 5, 3.9 above: hit
        s.Add("below", new Vector3(0, -3.99f, 0));     // hit
        s.Add("above4", new Vector3(0, 4, 0));         // 4 above: never
        s.Add("outside", new Vector3(4, 0, 3.01f));    // horizontal 5.0009: out
        s.Add("farButLevel", new Vector3(0, 0, -4.9f)); // hit
        // Well inside the ring and with full hp, so nothing but the dead flag spares it, and a hit
        // on it would show.
        s.Add("dead", new Vector3(1, 0, 0), dead: true);
        return s;
    }

    /// <summary>
    /// Lists whoever has lost hp, in the map's order, which the expected string in the test relies
    /// on.
    /// </summary>
    private static string victims(BattleScene s) =>
        s.namesOf(s.Map.enemyMap.Values.Where(e => e.hp < e.maxHp));

    [Theory]
    [InlineData("byPet")]
    [InlineData("pctByPet")]
    [InlineData("byActor")]
    public void Each_area_hit_strikes_exactly_those_within_its_bounds(string kind)
    {
        var s = Ring();
        // The pet stands 20 units off, beyond the radius, so the distance has to be measured from
        // the given centre and not from the attacker.
        var pet = s.AddPet(new Vector3(0, 0, 20));
        var sm = s.Service;
        switch (kind)
        {
            case "byPet": sm.attrangeTarget(pet, Vector3.Zero, 5, 10, 0, false); break;
            case "pctByPet": sm.attrangeTargetPct(pet, Vector3.Zero, 5); break;
            // The arguments after the centre are the share of life, a flat amount, the radius and
            // the factor for bosses.
            default: sm.attrangeTargetPctByActor(Vector3.Zero, 0.03f, 5, 5, 1); break;
        }
        Assert.Equal("edge,below,farButLevel", victims(s));
        Assert.Equal(3, s.Hud.numbers.Count);
    }

    [Theory]
    // roll fraction, expected damage: the factor 0.9..1.1 around 10, floored at 1 for a tiny hit
    [InlineData(0f, 10f, 9f)]
    [InlineData(1f, 10f, 11f)]
    [InlineData(0.5f, 0.2f, 1f)]
    public void Fixed_area_damage_varies_by_a_tenth_and_is_never_below_one(float roll, float dam, float expected)
    {
        var s = new BattleScene();
        var e = s.Add("one", Vector3.Zero);
        // The roll picks a point in 0.9 to 1.1: fraction 0 turns 10 into 9, fraction 1 into 11. In
        // the third row the factor is 1 and the damage 0.2, which is raised to 1.
        Platform.Random = new FractionRolls(roll);
        s.Service.attrangeTarget(s.AddPet(Vector3.Zero), Vector3.Zero, 1, dam, 1, false);
        Assert.Equal(expected, e.maxHp - e.hp, 3);
        Assert.Equal((SceneManagerNumbers.Crit, (int)expected, false), s.Hud.numbers.Single());
    }

    [Theory]
    [InlineData(0f, 150f)]
    [InlineData(1f, 200f)]
    public void Share_hit_on_a_boss_of_ten_thousand_deals_150_to_200_greyed(float roll, float expected)
    {
        var s = new BattleScene();
        var boss = s.Add("boss", Vector3.Zero, life: 10000, boss: true);
        Platform.Random = new FractionRolls(roll);
        s.Service.attrangeTargetPct(s.AddPet(Vector3.Zero), Vector3.Zero, 1);
        // 150 and 200 are 1.5 and 2 percent of the 10000 life, at the two ends of the roll.
        Assert.Equal(expected, boss.maxHp - boss.hp, 2);
        Assert.True(s.Hud.numbers.Single().grey);
    }

    [Fact]
    public void Actor_area_hit_scales_bosses_and_sends_the_hate_to_the_player()
    {
        var s = new BattleScene();
        var boss = s.Add("boss", Vector3.Zero, life: 1000, boss: true);
        var beast = s.Add("beast", Vector3.UnitX, life: 1000);
        Platform.Random = new FractionRolls(0.5f); // factor 1
        s.Service.attrangeTargetPctByActor(Vector3.Zero, 0.03f, 20, 4, 0.5f);
        Assert.Equal(25, boss.maxHp - boss.hp, 3);   // (30 + 20) x 0.5
        // The beast takes the same 3 percent of 1000 plus 20, without the boss factor.
        Assert.Equal(50, beast.maxHp - beast.hp, 3);
        // No attacker is passed in, so the service itself has to credit the player that the scene
        // set up.
        Assert.True(beast.hateMap.ContainsKey(s.Player));
    }

    [Fact]
    public void Stun_takes_hold_below_a_roll_of_30()
    {
        var s = new BattleScene();
        var stunned = s.Add("stunned", Vector3.Zero);
        var spared = s.Add("spared", Vector3.UnitX);
        // per victim: the damage factor, then the stun roll (29 of 100, then 30); a stun draws an idle time
        Platform.Random = new FractionRolls(0.5f, 0.5f, 0.29f, 0.5f, 0.5f, 0.30f);
        // The first fraction passed to FractionRolls is the fallback; the other five form the
        // queue. The first victim uses three (damage, stun roll, idle time) and the second two, so
        // the order of the enemies decides who gets 29 and who gets 30.
        s.Service.attrangeTarget(s.AddPet(Vector3.Zero), Vector3.Zero, 2, 10, 0, true);
        Assert.True(stunned.onStun);
        Assert.False(spared.onStun);
    }

    [Fact]
    public void An_arena_pet_hits_the_arena_list_and_nothing_without_an_arena()
    {
        var s = new BattleScene();
        var inMap = s.Add("inMap", Vector3.Zero);
        var pet = s.AddPet(Vector3.Zero);
        pet.isArena = true;
        s.Service.attrangeTarget(pet, Vector3.Zero, 5, 10, 0, false);
        // The enemy is in the registered map and in range, yet an arena pet looks only at the
        // arena list, which is still null here.
        Assert.Equal(inMap.maxHp, inMap.hp);

        s.Links.arena = new List<Enemy> { inMap };
        s.Service.attrangeTargetPct(pet, Vector3.Zero, 5);
        Assert.True(inMap.hp < inMap.maxHp);
    }

    [Fact]
    public void A_victim_killed_by_the_hit_stays_registered_and_the_scan_goes_on()
    {
        var s = new BattleScene();
        var first = s.Add("first", Vector3.Zero, life: 5);
        var second = s.Add("second", Vector3.UnitX, life: 1000);
        // Even the lowest roll deals 90, far more than the first enemy's 5 hp, so no fixed roll is
        // needed.
        s.Service.attrangeTarget(s.AddPet(Vector3.Zero), Vector3.Zero, 5, 100, 0, false);
        Assert.True(first.isDead);
        Assert.True(second.hp < second.maxHp);
        // The dead enemy remains in the map, so the collection does not change while the hit is
        // going through it.
        Assert.Equal(2, s.Map.enemyMap.Count);
    }
}

/// <summary>
/// Short names for the scene service's number kinds, so the expected values follow its constants.
/// </summary>
internal static class SceneManagerNumbers
{
    public const int Plain = Tombfang.Game.World.SceneManager.NUM_PLAIN, Crit = Tombfang.Game.World.SceneManager.NUM_CRIT;
}
