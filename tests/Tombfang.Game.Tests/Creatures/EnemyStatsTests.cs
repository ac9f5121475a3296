/*
 * Checks the numbers a beast starts with, in two ways. The first tests call EnemyStats.compute on
 * one made-up row and rebuild the expected values from a formula or from a plain beast of the same
 * level. The later ones spawn beasts in a CreatureScene, so the values pass through the real
 * spawn, and compare fields with a plain beast or with the table row. Spawned beasts use static
 * tables, and the shared collection keeps these classes from running in parallel with each other.
 */
using System.Numerics;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Creatures;

/// <summary>The values a beast is made with, by level band, depth step, rank and place.</summary>
[Collection(StaticsCollection.Name)]
public sealed class EnemyStatsTests
{
    /// <summary>
    /// Round figures, so that each factor can be read straight off a result.
    /// </summary>
    private static readonly ModelEnemy Row = new() { id = 99, hp = 100, def = 10, atk = 20, walkSpeed = 1, runSpeed = 5 };

    // level, growth per level, depth bonus on life, depth bonus on defence, run factor
    [Theory]
    [InlineData(1, 1.16f, 1.12f, 1f, 1f)]
    [InlineData(2, 1.16f, 1.12f, 1f, 1f)]
    [InlineData(3, 1.17f, 1.12f, 1f, 1.05f)]
    [InlineData(6, 1.175f, 1.12f, 1f, 1.1f)]      // n = 5: the growth band moved, the depth step not yet
    [InlineData(7, 1.175f, 1.18f, 1.02f, 1.1f)]   // n = 6: first level of the 1.18 step
    [InlineData(11, 1.18f, 1.18f, 1.02f, 1.15f)]  // n = 10: last level of the 1.18 step
    [InlineData(12, 1.18f, 1.24f, 1.04f, 1.15f)]  // n = 11: the 1.24 step
    [InlineData(16, 1.185f, 1.24f, 1.04f, 1.18f)]
    [InlineData(21, 1.19f, 1.24f, 1.04f, 1.2f)]
    public void A_common_beast_grows_by_its_level_band_and_depth_step(int level, float g, float lifeStep, float defStep, float run)
    {
        // Growth is raised to the levels above the first, so at level 1 the power is 1 and the row
        // values come through ungrown.
        int n = level - 1;
        float grow = MathF.Pow(g, n);
        var s = EnemyStats.compute(Row, level, false, false, false, 0, false);
        // At level 2, n is 1 and grow is 1.16, giving (5 + 116) * 1.12 * 1.05 = 142.296. The flat
        // 5 per level is added before the factors, so they scale it too.
        Assert.Equal((5 * n + 100 * grow) * lifeStep * 1.05f, s.maxHp, 2);
        Assert.Equal(10 * grow * defStep, s.m_def, 3);
        Assert.Equal(20 * grow, s.m_atk, 3);
        // Speed takes the band's run factor but not the growth: 5 * 1.05 * 0.8 = 4.2 at level 3.
        Assert.Equal(5 * run * 0.8f, s.run_speed, 4);
    }

    [Fact]
    public void A_level_one_beast_has_its_row_values_and_1_176_times_its_life()
    {
        var s = EnemyStats.compute(Row, 1, false, false, false, 0, false);
        // 100 * 1.12 * 1.05: the depth step and the common bonus apply even with no growth.
        Assert.Equal(117.6f, s.maxHp, 3);
        Assert.Equal(10, s.m_def, 4);
        Assert.Equal(20, s.m_atk, 4);
    }

    [Fact]
    public void An_elite_has_three_times_the_scaled_life_and_stronger_values()
    {
        var plain = EnemyStats.compute(Row, 8, false, false, false, 0, false);
        var elite = EnemyStats.compute(Row, 8, true, false, false, 0, false);
        // Both beasts share a level, so growth and depth cancel out and only the elite factors
        // remain.
        Assert.Equal(plain.maxHp * 3, elite.maxHp, 2);
        Assert.Equal(plain.m_def * 1.1f, elite.m_def, 3);
        Assert.Equal(plain.m_atk * 1.2f, elite.m_atk, 3);
        Assert.Equal(plain.run_speed * 1.2f, elite.run_speed, 4);
        Assert.Equal(1.2f, elite.pct);
    }

    [Fact]
    public void A_boss_does_without_the_common_life_bonus()
    {
        var boss = EnemyStats.compute(Row, 4, false, true, false, 0, false);
        var beast = EnemyStats.compute(Row, 4, false, false, false, 0, false);
        // Dividing by 1.05 takes out the common bonus alone, which shows that a boss keeps the
        // growth and the depth step.
        Assert.Equal(beast.maxHp / 1.05f, boss.maxHp, 2);
    }

    [Theory]
    [InlineData(3, 1.5f)]
    [InlineData(20, 2f)]
    public void A_temple_beast_grows_by_1_053_whatever_its_level_then_takes_the_difficulty(int level, float adp)
    {
        int n = level - 1;
        float grow = MathF.Pow(1.053f, n);
        // The depth step still follows the level here. At level 3, n is 2, grow is 1.108809, and
        // life is (10 + 110.8809) * 1.12 * 1.05 * 1.5, about 213.23.
        float step = n > 10 ? 1.24f : n >= 6 ? 1.18f : 1.12f;
        var s = EnemyStats.compute(Row, level, false, false, true, adp, false);
        Assert.Equal((5 * n + 100 * grow) * step * 1.05f * adp, s.maxHp, 1);
        Assert.Equal(20 * grow * adp, s.m_atk, 3);
        Assert.Equal(2f, s.move_speed);
    }

    [Fact]
    public void A_death_cave_boss_is_made_39_levels_deeper_and_walks_faster()
    {
        var s = EnemyStats.compute(Row, 5, false, true, false, 0, true);
        // The exponent is level 5 plus 39. It makes k about 3,048, so the tolerances below scale
        // with k: a float near 320,000 cannot hold a fixed number of decimals.
        float k = MathF.Pow(1.2f, 44);
        Assert.Equal(105 * k, s.maxHp, k * 1e-4);
        Assert.Equal(15 * k, s.m_def, k * 1e-4);
        Assert.Equal(2f, s.move_speed);
    }

    [Fact]
    public void An_elite_made_in_the_scene_is_larger_yellow_and_carries_a_life_bar()
    {
        var scene = new CreatureScene();
        var plain = scene.Spawn(11, new Vector3(0, 0, 0));
        var elite = scene.Spawn(11, new Vector3(5, 0, 0), elite: true);
        Assert.Equal(new Vector3(1.2f, 1.1f, 1.2f), elite.Transform.LocalScale);
        Assert.NotNull(elite.bloodBar);
        Assert.Null(plain.bloodBar);
        var c = elite.rend!.color;
        // Bounds on each channel rather than one exact value, so a slightly different yellow still
        // passes.
        Assert.True(c.R > 0.8f && c.G > 0.6f && c.B < 0.3f, $"elite colour {c}");
        Assert.Equal(elite.maxHp, elite.hp);
        Assert.Equal(plain.poisonRate * 3, elite.poisonRate);
        Assert.Equal(plain.scope * 1.2f, elite.scope, 4);
    }

    [Fact]
    public void A_ranged_boss_reaches_twice_as_far_and_fires_the_larger_bolt()
    {
        var scene = new CreatureScene();
        var boss = scene.Spawn(102, Vector3.Zero, boss: true);
        // Expected reach and scope are read from the table, so a change to the row does not break
        // the test.
        var row = DataTableManager.enemyTable[102];
        Assert.Equal(row.atkDist * 2, boss.atkDist);
        Assert.Equal(10, boss.bulletSpeed);
        Assert.Equal(0.8f, boss.maxAtkDelay);
        Assert.True(boss.isGreatSpider);
        Assert.Equal(102, boss.bossId);
        // The cast comes before the product, so the fraction is lost first: a scope of 7.5 would
        // give 700, not 750.
        Assert.Equal(100 * (int)row.scope, boss.outDis);
    }

    [Fact]
    public void The_sentinel_ignores_height_and_gives_up_beyond_its_own_reach()
    {
        var scene = new CreatureScene();
        var s = scene.Spawn(Enemy.SENTINEL_ID, Vector3.Zero);
        Assert.True(s.dish);
        Assert.Equal(DataTableManager.enemyTable[Enemy.SENTINEL_ID].atkDist, s.outDis);
    }
}
