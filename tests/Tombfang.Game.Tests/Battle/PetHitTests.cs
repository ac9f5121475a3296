/*
 * Checks what one pet hit does to an enemy through enemyUnderPetAttack: damage, the number shown,
 * hate, life steal, skill effects and the blood splash. Most tests build a scene, set the pet's
 * record, strike and read the result from the enemy, the Hud or the Links. Where exact damage
 * matters, Platform.Random must be replaced before the strike, because the critical roll and the
 * spread both draw from it.
 */
using System.Numerics;
using Tombfang.Engine.Services;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Battle;

[Collection(StaticsCollection.Name)]
public sealed class PetHitTests
{
    /// <summary>
    /// The spread factor is 0.7 + 0.2 x roll, so rolls of 0, 0.5 and 1 give 0.7, 0.8 and 0.9. The
    /// critical test is strict: a chance of 0 gives no critical even on a roll of 0. A critical
    /// multiplies the spread damage: 75.2 x 0.7 x 1.35 = 71.064.
    /// </summary>
    [Theory]
    // attack, defence, critical chance, roll fraction (the critical roll and the 0.7..0.9 factor), damage dealt, number kind
    [InlineData(100, 40, 0.0, 0f, 52.64, SceneManager.NUM_PLAIN)]      // 75.2 x 0.7
    [InlineData(100, 40, 0.0, 1f, 67.68, SceneManager.NUM_PLAIN)]      // 75.2 x 0.9
    [InlineData(100, 150, 0.0, 0f, 26.6, SceneManager.NUM_PLAIN)]      // 38 x 0.7: defence above attack
    [InlineData(100, 40, 0.5, 0f, 71.064, SceneManager.NUM_CRIT)]      // roll 0 under the chance: x 1.35
    [InlineData(100, 40, 0.5, 0.5f, 60.16, SceneManager.NUM_PLAIN)]    // roll 0.5 is not below 0.5: 75.2 x 0.8
    [InlineData(1, 0, 0.0, 0f, 1, SceneManager.NUM_PLAIN)]             // 0.7 raised to 1
    public void Pet_hit_damage_follows_attack_defence_critical_and_spread(double atk, float def, double crit, float roll, double dealt, int kind)
    {
        var s = new BattleScene();
        var e = s.Add("beast", new Vector3(2, 0, 0));
        e.m_def = def;
        var pet = s.AddPet(Vector3.Zero, atk);
        pet.petInfo.crit = crit;
        Platform.Random = new FractionRolls(roll);
        s.Service.enemyUnderPetAttack(e, pet);
        Assert.Equal(dealt, e.maxHp - e.hp, 3);
        // The number shown drops the fraction, so 71.064 appears as 71 while the enemy loses the
        // full amount.
        Assert.Equal((kind, (int)dealt, false), s.Hud.numbers.Single());
        Assert.True(e.hateMap.ContainsKey(pet));
    }

    [Fact]
    public void Life_steal_heals_from_the_damage_before_its_floor()
    {
        var s = new BattleScene();
        var e = s.Add("beast", Vector3.Zero);
        // Attack 1 gives 0.7, which is raised to 1 for the enemy's loss. Stealing from the raised
        // value would heal 0.5 and 0.25 instead of the expected 0.35 and 0.175.
        var pet = s.AddPet(Vector3.Zero, atk: 1);
        pet.petInfo.blood = 0.5;
        pet.petInfo.bloodO = 0.5;
        s.Player.hp = 500;
        Platform.Random = new FractionRolls(0f);
        s.Service.enemyUnderPetAttack(e, pet);
        Assert.Equal(1, e.maxHp - e.hp, 3);
        Assert.Equal(0.35f, s.Links.heals.Single().hp, 4);  // 0.7 x 0.5
        Assert.Equal(500.175f, s.Player.hp, 3);             // 0.35 x 0.5
    }

    [Fact]
    public void An_arena_pet_steals_life_for_itself_only()
    {
        var s = new BattleScene();
        var pet = s.AddPet(Vector3.Zero);
        pet.isArena = true;
        pet.petInfo.blood = 0.5;
        // A share of 1 would pass the whole heal to the player, so an unchanged 500 shows that the
        // arena flag blocks it.
        pet.petInfo.bloodO = 1;
        s.Player.hp = 500;
        s.Service.enemyUnderPetAttack(s.Add("beast", Vector3.Zero), pet);
        Assert.Single(s.Links.heals);
        Assert.Equal(500, s.Player.hp);
    }

    [Fact]
    public void Nothing_happens_during_a_talk_or_from_an_object_without_a_pet_record()
    {
        var s = new BattleScene();
        var e = s.Add("beast", Vector3.Zero);
        s.Hud.talk = true;
        s.Service.enemyUnderPetAttack(e, s.AddPet(Vector3.Zero));
        s.Hud.talk = false;
        s.Service.enemyUnderPetAttack(e, s.AddTarget("notAPet", Vector3.Zero));
        Assert.Equal(e.maxHp, e.hp);
        Assert.Empty(s.Hud.numbers);
        Assert.DoesNotContain(s.World.Roots, o => o.Name == "blood");
    }

    [Fact]
    public void Pet_skills_poison_weaken_and_slow_on_every_hit()
    {
        var s = new BattleScene();
        var e = s.Add("beast", Vector3.Zero);
        e.m_atk = 100;
        var pet = s.AddPet(Vector3.Zero);
        pet.mp = new ModelPet { posionAtk = 3, posionRate = 100 };
        pet.skill_13 = pet.skill_14 = pet.skill_15 = true;
        // The cuts compound with each hit. After three, attack is 100 x 0.99^3 = 97.03 and run
        // speed is (0.97 x 0.99)^3 = 0.8856.
        for (int i = 0; i < 3; i++) s.Service.enemyUnderPetAttack(e, pet);
        Assert.True(e.onPosion);
        Assert.Equal(6, e.posionDealy);
        Assert.Same(pet, e.posionSpender);
        Assert.Equal(100 * MathF.Pow(0.99f, 3), e.m_atk, 3);
        Assert.Equal(MathF.Pow(0.97f * 0.99f, 3), e.run_speed, 4); // the weakening slows it too
    }

    [Fact]
    public void The_blood_splash_goes_by_itself()
    {
        var s = new BattleScene();
        s.Service.enemyUnderPetAttack(s.Add("beast", Vector3.Zero), s.AddPet(Vector3.Zero));
        Assert.Contains(s.World.Roots, o => o.Name == "blood");
        s.StepTo(SceneManager.SPLASH_SECONDS + 0.05);
        Assert.DoesNotContain(s.World.Roots, o => o.Name == "blood");
    }
}
