/*
 * Checks how GunManager makes guns: the quality roll, the bonuses and their values, the shop gun's
 * stats and the choice of shop stock. Many tests put a ScriptedRandom in Platform.Random, which
 * hands out the listed numbers in order. They therefore depend on how many draws GunManager makes
 * and in which order, and moving or adding a draw breaks them even if the odds stay the same. The
 * constructor installs the fixture first, so a test's own script replaces the random source
 * afterwards.
 */
using Tombfang.Engine.Services;
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Store;

namespace Tombfang.Game.Tests.Loot;

[Collection(StaticsCollection.Name)]
public sealed class GunGenerationTests
{
    public GunGenerationTests() => StoreFixture.Install();

    [Theory]
    [InlineData(991, 4)]
    [InlineData(990, 3)]
    [InlineData(961, 3)]
    [InlineData(960, 2)]
    [InlineData(901, 2)]
    [InlineData(900, 1)]
    [InlineData(601, 1)]
    [InlineData(600, 0)]
    [InlineData(0, 0)]
    public void A_rolled_quality_follows_the_thresholds(int roll, int quality)
    {
        // A super gun never rolls bonuses, so the quality roll is the only draw.
        var scripted = new ScriptedRandom(new[] { roll });
        Platform.Random = scripted;

        // A quality of -1 asks for a roll. The roll must be above a threshold, not on it: above
        // 600 gives 1, above 900 gives 2, above 960 gives 3 and above 990 gives 4, so 960 is still
        // quality 2.
        var g = GunManager.createGun(351, -1);

        Assert.Equal(quality, g.quality);
        Assert.Empty(g.extInfoList);
        Assert.Equal((100.0, 100.0, 1), (g.endure, g.maxEndure, g.rank));
        Assert.Equal(0, scripted.IntsLeft);
    }

    [Fact]
    public void A_given_quality_still_draws_one_number_and_quality_0_gets_no_bonus()
    {
        // 999 would roll quality 4, so getting 0 shows that the given quality wins although the
        // number is drawn. The second 999 serves the second gun.
        var scripted = new ScriptedRandom(new[] { 999, 999 });
        Platform.Random = scripted;

        var g = GunManager.createGun(101, 0);

        Assert.Equal(0, g.quality);
        Assert.Empty(g.extInfoList);
        Assert.Equal(1, scripted.IntsLeft);
        // A super gun of quality 5 draws its one number too, and no bonuses.
        Assert.Empty(GunManager.createGun(351, 5).extInfoList);
        Assert.Equal(0, scripted.IntsLeft);
    }

    [Fact]
    public void A_quality_2_gun_gets_two_or_three_different_bonuses_its_quality_allows()
    {
        // One gun shows only one of the possible bonus counts, so they are collected over 300
        // guns.
        var counts = new HashSet<int>();
        for (int i = 0; i < 300; i++)
        {
            var g = GunManager.createGun(101, 2);
            var codes = g.extInfoList.Select(e => e.id).ToList();
            counts.Add(codes.Count);
            Assert.Equal(codes.Count, codes.Distinct().Count());
            // Codes 16 and 20 need qualities 3 and 4; code 9 has no weight for type-1 guns.
            Assert.All(codes, c => Assert.Contains(c, new[] { 1, 4, 5, 6, 7 }));
        }
        Assert.Equal(new[] { 2, 3 }, counts.Order());
    }

    [Fact]
    public void A_gun_type_without_weights_gets_no_bonus_and_one_error_line()
    {
        // Quality 1 would normally bring a bonus, so the empty list comes from the missing weights
        // and not from the rule for quality 0. The gun is still returned.
        var g = GunManager.createGun(401, 1);

        Assert.Empty(g.extInfoList);
        Assert.Single(HeadlessPlatform.Log.Lines, l => l.Message == "not random a eft of gun" && l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(1, 1, 1, 5)]
    [InlineData(1, 2, 1, 10)]
    [InlineData(3, 3, 5, 15)]
    [InlineData(1, 4, 10, 20)]
    [InlineData(2, 1, 1, 50)]
    [InlineData(2, 3, 50, 150)]
    [InlineData(2, 4, 100, 200)]
    public void A_bonus_value_lies_between_the_bounds_of_type_and_quality(int type, int quality, double low, double high)
    {
        var eft = DataTableManager.guneftTable[4];
        // Only two floats are scripted, one for each bound. The third call finds none left and
        // must land midway, as 10 between 5 and 15, which also shows that the range asked for has
        // these bounds.
        Platform.Random = new ScriptedRandom(Array.Empty<int>(), new[] { (float)low, (float)high });

        Assert.Equal(low, GunManager.randomEftValue(type, eft, quality), 3);
        Assert.Equal(high, GunManager.randomEftValue(type, eft, quality), 3);
        Assert.Equal((low + high) / 2, GunManager.randomEftValue(type, eft, quality), 3);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_quality_outside_1_to_4_gives_0_for_a_row_whose_min_is_positive(int quality)
    {
        Assert.Equal(0, GunManager.randomEftValue(1, DataTableManager.guneftTable[4], quality));
    }

    [Theory]
    [InlineData(800, 0)]
    [InlineData(801, 1)]
    public void A_shop_gun_is_quality_1_above_roll_800_with_its_stats_near_the_row(int roll, int quality)
    {
        // The first number is the quality roll; the zeros after it feed the later draws, so the
        // stats can be worked out exactly.
        Platform.Random = new ScriptedRandom(new[] { roll, 0, 0, 0, 0, 0, 0, 0, 0 });

        var g = GunManager.dropNpcShopGun(DataTableManager.gunTable[101]);

        // Most stats checked here are the row's value times this factor: the row's 20 gives a
        // maximum attack of 12 at quality 0 and 14 at quality 1. The minimum attack is 10 at both.
        float f = 0.6f + 0.1f * quality;
        Assert.Equal(quality, g.quality);
        Assert.Equal(10, g.minAtk);
        Assert.Equal(f * 20f, g.maxAtk, 4);
        Assert.Equal(f * 100f, g.endure, 3);
        Assert.Equal(g.endure, g.maxEndure);
        Assert.Equal(f * 0.6f, g.hitRate, 5);
        Assert.Equal((double)(f * 30f), g.shotDis, 4);
        Assert.Equal(quality == 1, g.extInfoList.Count > 0);
    }

    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(1, new[] { 101 })]
    [InlineData(3, new[] { 101, 102, 103 })]
    public void The_shop_holds_every_reachable_gun_when_there_are_three_or_fewer(int tombLevel, int[] models)
    {
        StoreManager.actorInfo.maxDarkTombLevel = tombLevel;
        // Gun 999 stands for old stock. It must be gone after the reset, even when no gun is
        // reachable and the shop ends up empty.
        StoreManager.shopInfo.gunList.Add(new Gun(999));
        Platform.Random = new ScriptedRandom(new[] { 0, 0, 0 });

        GunManager.resetGunShop();

        Assert.Equal(models, StoreManager.shopInfo.gunList.Select(g => g.modelId));
        // A reset that leaves the shop empty does not ask for a save.
        Assert.Equal(models.Length > 0, StoreManager.saveFlag);
    }

    [Fact]
    public void More_than_three_reachable_guns_are_picked_three_in_the_order_drawn()
    {
        StoreManager.actorInfo.maxDarkTombLevel = 5;
        // Picks from [0,1,2,3]: index 3, then 0, then 1 of what is left; then one quality roll per gun.
        Platform.Random = new ScriptedRandom(new[] { 3, 0, 1, 0, 0, 0 });

        GunManager.resetGunShop();

        // Index 3 of 101 to 104 is 104, index 0 of the rest is 101, and index 1 of the remaining
        // 102 and 103 is 103.
        Assert.Equal(new[] { 104, 101, 103 }, StoreManager.shopInfo.gunList.Select(g => g.modelId));
    }
}
