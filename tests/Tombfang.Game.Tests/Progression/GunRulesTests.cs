/*
 * Checks the gun formulas without any interface: the stats that getCurGunProp writes into a gun,
 * the rank limit, the prices and the info texts. The constructor installs the fixture, then each
 * test builds a Gun, calls one rule and compares numbers. The rules also read static state, such
 * as the player's role and level, worn artifacts and table rows, so a test that compares two guns
 * must compute the first before it changes that state.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Progression;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Store;

namespace Tombfang.Game.Tests.Progression;

/// <summary>Gun rows of the fixture: minAtk 10, maxAtk 20, hit 0.6, shotDist 30, shotSpd 2, endure 100, price 1000.</summary>
[Collection(StaticsCollection.Name)]
public sealed class GunRulesTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the fixture is installed again and the
    /// role is back at 0 before every one.
    /// </summary>
    public GunRulesTests()
    {
        StoreFixture.Install();
        StoreManager.actorInfo.gender = 0;
    }

    [Fact]
    public void A_normal_quality_2_rank_3_gun_has_the_documented_stats()
    {
        // The endurance of 500 lies above anything the gun can hold, so the last check shows it
        // cut to the computed maximum of 82.64. Range is untouched by quality and rank and stays
        // at the row's 30.
        var g = new Gun(101) { quality = 2, rank = 3, endure = 500 };

        GunRules.getCurGunProp(g);

        Assert.Equal(8, g.minAtk);
        Assert.Equal(1.68, g._maxAtk, 4);
        Assert.Equal(18.08, g.maxAtk, 4);
        Assert.Equal(0.4876, g.hitRate, 4);
        Assert.Equal(82.64, g.maxEndure, 3);
        Assert.Equal(30, g.shotDis);
        Assert.Equal(g.maxEndure, g.endure);
    }

    [Fact]
    public void Recomputing_twice_gives_the_same_gun()
    {
        var g = new Gun(101) { quality = 3, rank = 4, endure = 50, __atk = 2, __hit = 1, __end = 2 };
        g.extInfoList.Add(new ExtInfo(7, 10));

        GunRules.getCurGunProp(g);
        string once = RecordJson.Write(g);
        // The second call must start again from the row and the gun's own inputs. If it built on
        // the stats of the first, the range bonus of code 7 would be applied twice and the two
        // texts would differ.
        GunRules.getCurGunProp(g);

        Assert.Equal(once, RecordJson.Write(g));
    }

    [Theory]
    [InlineData(1, 1 * (6 * 1.0 + 8))]
    [InlineData(2, 1.5 * (6 * 1.1 + 8))]
    public void A_super_gun_ignores_its_damage_factor_at_rank_1(int rank, double total)
    {
        // Rank 1 totals 1 × (6 + 8) = 14, and rank 2 totals 1.5 × (6.6 + 8) = 21.9. The test adds
        // no bonus itself, yet two are expected in the list.
        var g = new Gun(351) { quality = 5, rank = rank, endure = 100 };

        GunRules.getCurGunProp(g);

        // Growth base 1.1, damage factor 1.5 from rank 2; the lowest and highest attack add up to the total.
        Assert.Equal(total, g.minAtk + g.maxAtk, 4);
        Assert.Equal(new[] { (101, 20.0), (104, 5.0) }, g.extInfoList.Select(e => (e.id, e.value)));
        Assert.Equal(0.7 + 0.01 * (rank - 1), g.hitRate, 5);
    }

    [Fact]
    public void Role_1_adds_five_percent_of_the_base_attack_and_three_points_of_hit()
    {
        var plain = new Gun(101) { quality = 0 };
        var role1 = new Gun(101) { quality = 0 };
        GunRules.getCurGunProp(plain);
        // Role 1 is switched on only after plain is computed, because the rule reads the role at
        // the time of the call.
        StoreManager.actorInfo.gender = 1;
        GunRules.getCurGunProp(role1);

        Assert.Equal(plain.maxAtk * 1.05, role1.maxAtk, 4);
        Assert.Equal(plain.hitRate + 0.03, role1.hitRate, 6);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(5)]
    public void Two_range_or_speed_bonuses_compound_on_the_running_factor(int code)
    {
        var g = new Gun(101) { quality = 1 };
        g.extInfoList.Add(new ExtInfo(code, 10));
        g.extInfoList.Add(new ExtInfo(code, 20));

        GunRules.getCurGunProp(g);

        // Code 7 acts on range and code 5 on speed. Bonuses of 10 and 20 give a factor of 1.12, so
        // 33.6 and 2.24; plain adding would give 1.30 and multiplying both 1.32.
        double base0 = code == 7 ? 30 : 2;
        double value = code == 7 ? g.shotDis : g.shotSpd;
        Assert.Equal(base0 * 1.12, value, 4);
    }

    [Fact]
    public void Worn_artifacts_and_a_never_wearing_bonus_take_effect()
    {
        var plain = new Gun(101) { quality = 0, endure = 3 };
        GunRules.getCurGunProp(plain);
        StoreManager.bagInfo.artiEquipList.Add(new Item(501, 1) { endure = 50 });
        var g = new Gun(101) { quality = 0, endure = 3 };
        // Code 16 fills the endurance: the gun comes in with 3 and must leave with its maximum.
        g.extInfoList.Add(new ExtInfo(16, 0));

        GunRules.getCurGunProp(g);

        // Artifact 501: +4 attack, +10 % attack, +5 hit.
        Assert.Equal(plain.maxAtk * 1.1 + 4, g.maxAtk, 4);
        Assert.Equal(plain.hitRate + 0.05, g.hitRate, 6);
        Assert.Equal(g.maxEndure, g.endure);
    }

    /// <summary>
    /// Below quality 5 the limit comes from the quality, even at player level 1; at quality 5 it is
    /// the player level itself.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 8)]
    [InlineData(4, 1, 20)]
    [InlineData(5, 1, 1)]
    [InlineData(5, 23, 23)]
    public void The_maximum_rank_follows_quality_or_player_level(int quality, int level, int max)
    {
        StoreManager.actorInfo.level = level;
        Assert.Equal(max, GunRules.getMaxRank(new Gun(101) { quality = quality }));
    }

    /// <summary>
    /// The second row is a gun with nothing to repair, which still costs 1.
    /// </summary>
    [Theory]
    [InlineData(3, 500, 50, 100, 19)]
    [InlineData(0, 0, 100, 100, 1)]
    [InlineData(0, 0, 0, 100, 20)]
    public void Repair_costs_round_up_after_the_single_precision_steps(int quality, double tcoin, double endure, double maxEndure, int cost)
    {
        var g = new Gun(101) { quality = quality, tcoin = tcoin, endure = endure, maxEndure = maxEndure };
        Assert.Equal(cost, GunRules.getRepairCost(g));
    }

    /// <summary>
    /// The growth compounds: two ranks multiply the first cost by about 1.21, from 141 to 171.
    /// </summary>
    [Theory]
    [InlineData(1, 141)]
    [InlineData(2, 155)]
    [InlineData(3, 171)]
    public void Rank_up_coins_grow_by_a_tenth_a_rank(int rank, int coins)
    {
        DataTableManager.gunTable[101].level = 10;
        Assert.Equal(coins, GunRules.getRankUpCoin(new Gun(101) { rank = rank }));
    }

    /// <summary>
    /// The result is a number of items to pay, not an item id.
    /// </summary>
    [Fact]
    public void A_super_gun_ranks_up_with_item_912()
    {
        Assert.Equal(3 + 2, GunRules.getRankUpItem(new Gun(351) { rank = 5 }));
    }

    [Theory]
    [InlineData(5, 100, 1000, 200, 409)]
    [InlineData(0, 0, 1, 0, 1)]
    [InlineData(2, 50, 1000, 0, 100)]
    public void Sale_value_truncates_and_is_at_least_one(int quality, double endure, float price, double tcoin, int value)
    {
        DataTableManager.gunTable[101].price = price;
        var g = new Gun(101) { quality = quality, endure = endure, maxEndure = 10, tcoin = tcoin };
        Assert.Equal(value, GunRules.getSellValue(g));
    }

    [Fact]
    public void The_bonus_text_writes_each_code_in_its_form()
    {
        DataTableManager.localTable[1092] = new ModelLocal { id = 1092, en = "Life steal" };
        DataTableManager.localTable[1227] = new ModelLocal { id = 1227, en = "Cold" };
        DataTableManager.localTable[1107] = new ModelLocal { id = 1107, en = "Never wears" };
        // The list covers a percentage cut to one decimal, a value of 0.3 written as 1, a bonus
        // with no number, and an unknown code, 999, which adds no line at all.
        var list = new List<ExtInfo> { new(1, 12.34), new(20, 0.3), new(16, 0), new(999, 5) };

        Assert.Equal("Life steal+12.3%\nCold+1\nNever wears\n", GunRules.getGunExtInfo(list));
        Assert.Equal("", GunRules.getGunExtInfo(new List<ExtInfo>()));
    }

    /// <summary>
    /// The line shows twice the stored endurance. 5.01 doubles to 10.02 and also reads as 10 but
    /// stays plain, so the colour is decided before the number is shortened.
    /// </summary>
    [Theory]
    [InlineData(5.0, true)]
    [InlineData(5.01, false)]
    public void The_endurance_line_turns_red_at_ten_shown_points(double endure, bool red)
    {
        DataTableManager.localTable[1090] = new ModelLocal { id = 1090, en = "Endurance" };
        var g = new Gun(101) { quality = 0, endure = endure };
        GunRules.getCurGunProp(g);

        string line = GunRules.getGunInfo(g).Split('\n').Single(l => l.StartsWith("Endurance", StringComparison.Ordinal));

        Assert.Equal(red ? "Endurance : <color=#FF5858>10</color>/140" : "Endurance : 10/140", line);
    }
}
