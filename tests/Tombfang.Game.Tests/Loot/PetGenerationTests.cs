/*
 * Checks how GunManager creates pets and works out their stats. createPet takes the skills from
 * the pet's row or, with gen set, draws them; resetPetInfo computes atk, def and maxHp from the
 * growth values in the underscore fields, the level and the spent points. The tables, the actor
 * seam and the save flag are static, so the constructor installs the fixture before each test.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Store;

namespace Tombfang.Game.Tests.Loot;

[Collection(StaticsCollection.Name)]
public sealed class PetGenerationTests
{
    public PetGenerationTests() => StoreFixture.Install();

    [Fact]
    public void A_new_pet_from_its_row_has_the_row_skills_and_growth_values_at_full_life()
    {
        var pet = GunManager.createPet(2, gen: false);

        Assert.Equal((11, 12, 13), (pet.skill1, pet.skill2, pet.skill3));
        // Attack and defence carry their flat 0.4 % on top of the growth values.
        Assert.Equal(10 * 1.004, pet.atk, 5);
        Assert.Equal(5 * 1.004, pet.def, 5);
        Assert.Equal(100, pet.maxHp);
        Assert.Equal((pet.maxHp, 3.0, 1.0, 0.0), (pet.hp, pet.rec, pet.howlPct, pet.evd));
        Assert.Equal(0.1, pet.crit, 6);
        Assert.False(StoreManager.saveFlag);
    }

    [Fact]
    public void A_lab_pet_draws_its_skills_and_saves()
    {
        var pet = GunManager.createPet(1, gen: true);

        var skills = new[] { pet.skill1, pet.skill2, pet.skill3 };
        // The three skills come from a pool of four and may not repeat.
        Assert.Equal(3, skills.Distinct().Count());
        Assert.All(skills, s => Assert.Contains(s, new[] { 11, 12, 13, 14 }));
        Assert.Equal(0, pet._atk);
        Assert.True(StoreManager.saveFlag);
    }

    [Theory]
    [InlineData(1, 0, 100, 100.4)]
    [InlineData(1, 10, 100, 110.4)]
    [InlineData(3, 0, 100, 136.89 * 1.004)]
    public void Attack_grows_with_level_and_points(int level, int points, double growth, double atk)
    {
        // Points are added after the flat 0.4 % is taken: 100 + 10 + 0.4 = 110.4. Growth compounds
        // by 17 % for each level above the first, so level 3 has 100 * 1.17 * 1.17 = 136.89 before
        // the flat part.
        var pet = new Pet(2) { level = level, __atk = points, _atk = growth, _def = 5, _maxHp = 100 };

        GunManager.resetPetInfo(pet);

        Assert.Equal(atk, pet.atk, 3);
    }

    [Theory]
    [InlineData(500, 100)]
    [InlineData(40, 40)]
    public void Life_above_the_new_maximum_is_cut_and_lower_life_stays(double hp, double after)
    {
        var pet = new Pet(2) { hp = hp, _maxHp = 100, _atk = 1, _def = 1 };

        GunManager.resetPetInfo(pet);

        Assert.Equal(after, pet.hp, 3);
    }

    [Fact]
    public void A_pet_that_cannot_be_sold_takes_its_growth_from_the_row_and_the_snake_buff_strengthens_model_6()
    {
        DataTableManager.petTable[6].canSell = 0;
        ActorSeam.actor = new TestActor { snakeBuff = true };
        // The growth values of 99 must be overwritten by the row's, since canSell is 0. The buff
        // adds a tenth to the defence of 5, while the flat 0.4 % still counts from the plain 5:
        // 5.5 + 0.02 = 5.52.
        var pet = new Pet(6) { _atk = 99, _def = 99, _maxHp = 99 };

        GunManager.resetPetInfo(pet);

        Assert.Equal((10.0, 100.0), (pet._atk, pet._maxHp));
        Assert.Equal(0.12, pet.blood, 5);
        Assert.Equal(5 * 1.1 + 0.004 * 5, pet.def, 4);
    }
}
