/*
 * Covers what happens to a pet's record and life: skills switched on by level, hits, dodges,
 * poison, healing and death. The Pet helper makes a scene with one pet in it and lets one frame
 * pass, after which tests overwrite fields of petInfo to make a case certain. They then call
 * underAttack or setPosion, or step the clock, and read the record. Numbers shown to the player
 * are collected in scene.Hud, which tells a dodge or a poison bite from an ordinary hit.
 */
using System.Numerics;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Creatures.Pets;

/// <summary>A pet's skills by level, the damage it takes, its poison, its healing pulse and its death.</summary>
[Collection(StaticsCollection.Name)]
public sealed class PetCombatTests
{
    /// <summary>
    /// The edit runs before the record is worked out from its level, so skills set there count in
    /// the stats. Life is filled after that, so the pet starts whole.
    /// </summary>
    private static (CreatureScene scene, GamePet pet) Pet(int level = 1, Action<Pet>? edit = null)
    {
        var scene = new CreatureScene();
        var pet = scene.AddGamePet(new Vector3(1, 0, 0), level: level, edit: edit);
        scene.Step();
        return (scene, pet);
    }

    [Fact]
    public void Rebinding_a_pet_applies_its_skill_stat_changes_once()
    {
        // Ferocity (7) and Agility (3) change attack and dodge.
        var (_, pet) = Pet(level: 20, edit: p => { p.skill1 = 7; p.skill2 = 3; p.skill3 = 9; });
        // Read after the pet was first bound. Two more loads must give the same figures, so each
        // has to start from the base values and not from its own last result.
        double atk = pet.petInfo.atk, evd = pet.petInfo.evd, speed = pet.petInfo.speed;
        pet.loadProperty();
        pet.loadProperty();
        Assert.Equal(atk, pet.petInfo.atk, 6);
        Assert.Equal(evd, pet.petInfo.evd, 6);
        Assert.Equal(speed, pet.petInfo.speed, 6);
        // With a baseAtk of 100 and an __atk of 5 this is 110 + 5 + 0.44 = 115.44. Both sides are
        // rounded to whole numbers before they are compared.
        Assert.Equal(pet.petInfo.baseAtk * 1.1 + pet.petInfo.__atk + 0.004 * pet.petInfo.baseAtk * 1.1, atk, 0);
        Assert.True(pet.skill_7 && pet.skill_3 && pet.skill_9);
    }

    [Theory]
    [InlineData(1, true, false, false)]
    [InlineData(8, true, true, false)]
    [InlineData(18, true, true, true)]
    public void Each_skill_works_from_its_rows_level(int level, bool first, bool second, bool third)
    {
        // All three skills are on the record at every level; only the level decides which flags
        // come on. Skill 2 works from the start, skill 6 is on by level 8 and skill 10 by level
        // 18.
        var (_, pet) = Pet(level, p => { p.skill1 = 2; p.skill2 = 6; p.skill3 = 10; });
        Assert.Equal(first, pet.skill_2);
        Assert.Equal(second, pet.skill_6);
        Assert.Equal(third, pet.skill_10);
    }

    [Theory]
    [InlineData(false, 4.25, 6.25)]
    [InlineData(true, 2.125, 3.125)]
    public void A_hit_below_the_pets_defence_still_costs_its_floor_share_of_life(bool temple, double low, double high)
    {
        var (scene, pet) = Pet();
        pet.isTemple = temple;
        // Defence 50 is more than the hit of 40, so the plain difference would cost nothing and
        // the loss must come from the floor. In the temple that floor is halved.
        pet.petInfo.def = 50;
        pet.petInfo.maxHp = pet.petInfo.hp = 1000;
        pet.petInfo.evd = 0;
        // The loss may fall anywhere in the range, so several hits are tried. Twenty cost at most
        // 125 of the 1000 life, so the pet survives them.
        for (int i = 0; i < 20; i++)
        {
            double before = pet.petInfo.hp;
            pet.underAttack(null, 40, false);
            Assert.InRange(before - pet.petInfo.hp, low, high);
        }
        Assert.Equal(20, scene.Hud.numbers.Count);
    }

    [Fact]
    public void A_dodged_hit_neither_hurts_nor_poisons_nor_makes_the_attacker_its_enemy()
    {
        var (scene, pet) = Pet();
        var spitter = scene.Dummy(new Vector3(0, 0, 3));
        spitter.poisonRate = 100;
        // A dodge value of 1 makes the dodge certain, even against a hit that would poison.
        pet.petInfo.evd = 1;
        double life = pet.petInfo.hp;
        pet.underAttack(spitter, 1000, false);
        Assert.Equal(life, pet.petInfo.hp);
        Assert.False(pet.petInfo.onPosion);
        Assert.Null(pet.enemy);
        // Single also fails if a damage number was shown beside the dodge.
        Assert.Equal((2, 1), scene.Hud.numbers.Single());
    }

    [Fact]
    public void A_killing_hit_marks_the_record_dead_with_its_time_and_the_pet_falls_with_its_own_clip()
    {
        var (scene, pet) = Pet();
        pet.petInfo.evd = 0;
        // Cleared first, so that finding it set afterwards proves the death asked for a save.
        StoreManager.saveFlag = false;
        double stamp = GameClock.GetTimeStamp();
        pet.underAttack(null, 1e6f, false);
        Assert.True(pet.petInfo.dead && pet.isDead);
        Assert.Equal(0, pet.petInfo.hp);
        Assert.InRange(pet.petInfo.deadTime, stamp - 1, stamp + 1);
        Assert.True(StoreManager.saveFlag);
        Assert.Equal(GamePet.STATE_ON_DIE, pet.tstate);
        // A second later the pet must still be lying there: no other state or clip may take over.
        scene.Step(60);
        Assert.Equal("fallBack", pet.ani!.Current!.Name);
        Assert.Equal(GamePet.STATE_ON_DIE, pet.tstate);
    }

    [Fact]
    public void A_five_second_poison_bites_at_once_and_then_about_once_a_second_while_it_lasts()
    {
        var (scene, pet) = Pet();
        pet.petInfo.maxHp = pet.petInfo.hp = 1000;
        pet.setPosion(5, 100);
        Assert.True(pet.petInfo.onPosion);
        // The first bite comes in the first frame and costs 20 of the 1000 life.
        scene.Step();
        Assert.Equal(980, pet.petInfo.hp, 3);
        scene.StepSeconds(6);
        Assert.False(pet.petInfo.onPosion);
        // Lost life divided by 20 gives the number of bites. With one at the start and one each
        // second after, 5 s allows five, or six if the last falls right at the end.
        double bites = (1000 - pet.petInfo.hp) / 20;
        Assert.InRange(bites, 5, 6);
        Assert.All(scene.Hud.numbers, n => Assert.Equal((GamePet.NUM_POISON, 20), n));
    }

    [Fact]
    public void A_poison_of_no_length_never_starts()
    {
        var (_, pet) = Pet();
        pet.setPosion(0, 100);
        Assert.False(pet.petInfo.onPosion);
    }

    [Fact]
    public void The_healing_pulse_waits_while_pet_and_player_are_whole_and_comes_once_one_is_hurt()
    {
        var (scene, pet) = Pet(level: 18, edit: p => { p.skill1 = 10; });
        Assert.True(pet.skill_10);
        // Nobody is hurt during these 12 s, so the pulse falls due and is held back. That is why
        // it comes in the very next frame once the player loses life.
        scene.StepSeconds(12);
        Assert.Equal(pet.petInfo.maxHp, pet.petInfo.hp);
        scene.Player.hp = scene.Player.maxHp - 1000;
        float before = scene.Player.hp;
        scene.Step();
        Assert.True(scene.Player.hp > before, "the player healed");
        float healed = scene.Player.hp;
        scene.Player.hp = healed - 1000;
        scene.StepSeconds(5);
        // The player is hurt again, but the next pulse is still more than 5 s away.
        Assert.Equal(healed - 1000, scene.Player.hp);
    }

    [Fact]
    public void A_pet_hit_by_a_beast_fights_it_back_and_heals_by_its_life_steal()
    {
        var (scene, pet) = Pet(level: 10, edit: p => { p.skill1 = 1; });
        var healed = new List<float>();
        // Replaces the static link, so the pet's heals are recorded here instead of changing its
        // life.
        Game.World.BattleLinks.links = new HealRecorder(healed);
        var beast = scene.Dummy(new Vector3(0, 0, 2));
        beast.maxHp = beast.hp = 1e6f;
        pet.underAttack(beast, 1, false);
        Assert.Same(beast, pet.enemy);
        scene.StepUntil(() => healed.Count > 0, "healed by a bite");
        Assert.True(beast.hp < beast.maxHp);
    }

    private sealed class HealRecorder(List<float> healed) : Game.World.IBattleLinks
    {
        public void addPetHp(Game.World.GameObj pet, float hp, bool showHint) => healed.Add(hp);
        public IReadOnlyList<Enemy>? arenaEnemies => null;
    }
}
