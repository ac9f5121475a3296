/*
 * Checks how StoreManager turns gained experience into levels for the player and for pets,
 * including the ceilings of both. Tests set level and experience directly, add a gain and compare
 * both values afterwards.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Store;

/// <summary>The fixture's level rows need 100 × level experience to pass a level.</summary>
[Collection(StaticsCollection.Name)]
public sealed class ExperienceTests
{
    public ExperienceTests() => StoreFixture.Install();

    /// <summary>
    /// From level 1 a gain of 600 pays 100 + 200 + 300 and lands on level 4 with 0 left. At level
    /// 39, 3800 + 5000 - 3900 leaves 4900, which is cut to level 40's own 4000.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 600, true, 4, 0)]
    [InlineData(1, 0, 99, false, 1, 99)]
    [InlineData(1, 50, 0, false, 1, 50)]
    [InlineData(39, 3800, 5000, true, 40, 4000)]
    [InlineData(40, 3999, 100, false, 40, 4000)]
    public void Experience_climbs_levels_and_stops_at_the_top(int level, double exp, float gain, bool levelUp, int levelAfter, double expAfter)
    {
        var a = StoreManager.actorInfo;
        a.level = level;
        a.exp = exp;
        a.showRT = false;

        Assert.Equal(levelUp, StoreManager.addExp(gain));

        Assert.Equal((levelAfter, expAfter), (a.level, a.exp));
        Assert.Equal(levelUp, a.showRT);
        Assert.Equal(levelAfter < 40, StoreManager.canAddExp());
    }

    [Fact]
    public void Shown_experience_is_at_least_one_whole_point()
    {
        // A gain of 0.3 is raised to 1 before it is stored as well as shown.
        StoreManager.addExpAndShow(0.3f);

        Assert.Equal(new[] { "popup exp 1", "got 1 Exp 1" }, StoreFixture.Hud.Calls);
        Assert.Equal(1, StoreManager.actorInfo.exp);
    }

    /// <summary>
    /// The player at level 5 with 50 points is the ceiling. A level 4 pet gaining 1000 has 600 left
    /// after 400 and is cut to 50; a level 2 pet gaining 250 stays below it and keeps 250 - 200 =
    /// 50.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 1000, true, 5, 50)]
    [InlineData(5, 50, 10, false, 5, 50)]
    [InlineData(5, 10, 100, false, 5, 50)]
    [InlineData(2, 0, 250, true, 3, 50)]
    public void A_pet_never_passes_the_player(int level, double exp, float gain, bool levelUp, int levelAfter, double expAfter)
    {
        StoreManager.actorInfo.level = 5;
        StoreManager.actorInfo.exp = 50;
        var pet = new Pet(1) { level = level, exp = exp };

        Assert.Equal(levelUp, StoreManager.addPetExp(pet, gain));

        Assert.Equal((levelAfter, expAfter), (pet.level, pet.exp));
        // Pet experience does not request a save by itself, unlike a coin or item gain.
        Assert.False(StoreManager.saveFlag);
    }

    [Fact]
    public void Experience_for_pets_off_the_field_skips_the_fighting_ones()
    {
        // Level 10 keeps the player's ceiling out of the way: the resting pet spends 100 of the
        // 150 to reach level 2 and keeps 50.
        StoreManager.actorInfo.level = 10;
        var fighting = new Pet(1) { onFight = true };
        var resting = new Pet(2);
        StoreManager.petInfo.petList.AddRange(new[] { fighting, resting });

        StoreManager.addOffPetExp(150);

        Assert.Equal((1, 0.0), (fighting.level, fighting.exp));
        Assert.Equal((2, 50.0), (resting.level, resting.exp));
    }
}
