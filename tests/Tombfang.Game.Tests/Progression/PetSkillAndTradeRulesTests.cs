/*
 * Runs pet, skill and trader rules against the shared static game state. The constructor calls
 * StoreFixture.Install() before each test case, since xUnit builds a new instance per case. A test
 * then puts its own pets, skills or trades into StoreManager, calls one rule, and reads the
 * outcome back from StoreManager or from the calls that the fixture's Hud and Tips recorded.
 */
using Tombfang.Engine.Services;
using Tombfang.Game.Core;
using Tombfang.Game.Progression;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Store;

namespace Tombfang.Game.Tests.Progression;

[Collection(StaticsCollection.Name)]
public sealed class PetSkillAndTradeRulesTests
{
    public PetSkillAndTradeRulesTests() => StoreFixture.Install();

    [Fact]
    public void Pet_skills_are_three_weighted_draws_without_repeats()
    {
        // Weights 11:10, 12:20, 13:30, 14:40. First draw over 100 (roll 35 is skill 13), then over
        // 70 without 13 (roll 65 is skill 14), then over 30 among 11 and 12 (roll 5 is skill 11).
        Platform.Random = new ScriptedRandom(new[] { 35, 65, 5 });
        var pet = new Pet(1);

        PetRules.resetPetSkill(pet);

        Assert.Equal((13, 14, 11), (pet.skill1, pet.skill2, pet.skill3));
        Assert.True(StoreManager.saveFlag);
    }

    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 1, 1, 2 }, 2)]
    [InlineData(new[] { 12, 101 }, 1)]
    [InlineData(new[] { 1, 101, 6 }, 3)]
    public void Species_owned_count_models_12_and_101_as_one(int[] models, int kinds)
    {
        // The {12, 101} row gives 1 because the two ids share a species, while {1, 101, 6} gives
        // 3, so 101 still counts when 12 is absent.
        foreach (int m in models) StoreManager.petInfo.petList.Add(new Pet(m));
        Assert.Equal(kinds, PetRules.getPetTypeNum());
    }

    [Theory]
    [InlineData(2, 5, 6, 3, 2, true)]
    [InlineData(1, 0, 4, 2, 0, true)]
    [InlineData(2, 5, 100, 3, 16, true)]
    [InlineData(3, 10, 20, 3, 16, false)]
    [InlineData(3, 1, 2, 3, 3, true)]
    public void Skill_experience_ranks_up_to_the_row_maximum(int rank, int exp, int gain, int rankAfter, int expAfter, bool logged)
    {
        // Skill 11 tops out at rank 3, whose need is 16.
        StoreManager.skillInfo.skillList.Add(new Skill(11, rank) { exp = exp });

        // True is expected even when the gain is cut off. Rank 2 with 5 + 6 = 11 spends 9 to reach
        // rank 3 and keeps 2; a gain of 100 leaves 96, capped at 16. At rank 3, 10 + 20 is also
        // held at 16, and that case alone logs nothing.
        Assert.True(SkillRules.addSkillExp(11, gain));

        var s = StoreManager.getSkill(11)!;
        Assert.Equal((rankAfter, expAfter), (s.level, s.exp));
        Assert.Equal(logged, StoreFixture.Hud.Calls.Contains($"skill exp skill11 {gain}"));
        Assert.Equal(rankAfter > rank, StoreFixture.Hud.Calls.Contains("rank up image/icon/skill/11"));
    }

    [Fact]
    public void Experience_for_a_skill_not_learnt_is_refused_with_a_tip()
    {
        Assert.False(SkillRules.addSkillExp(14, 3));
        Assert.Equal((TipLine.Top, "Skill not learnt", false), Assert.Single(StoreFixture.Tips.Shown));
    }

    [Fact]
    public void The_trader_forgets_daily_trades_and_draws_five_or_six_for_the_day()
    {
        var a = StoreManager.actorInfo;
        a.treasureTrade.AddRange(new[] { 3, 11, 7, 12 });
        var sizes = new HashSet<int>();

        for (int i = 0; i < 50; i++)
        {
            // The size of the draw is random, so fifty resets are made and both 5 and 6 must turn
            // up among them.
            ArtifactTradeRules.dailyReset();
            sizes.Add(a.tlist.Count);
            Assert.Equal(a.tlist.Count, a.tlist.Distinct().Count());
            Assert.All(a.tlist, id => Assert.InRange(id, 1, 10));
        }

        Assert.Equal(new[] { 11, 12 }, a.treasureTrade);
        Assert.Equal(new[] { 5, 6 }, sizes.Order());
    }
}
