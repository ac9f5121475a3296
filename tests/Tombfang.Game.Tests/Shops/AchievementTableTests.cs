/*
 * Checks the shipped achievement rows against the other shipped tables and the game's limits, so
 * that a table edit cannot create a goal nobody can reach or a reward that does not exist. The
 * constructor starts a seeded run and loads the shipped tables, which the tests then read from
 * DataTableManager's statics. The last test checks the counting of owned pets, on which a pet goal
 * depends.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Progression;
using Tombfang.Game.Shops;
using Tombfang.Game.Tests.Data;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Shops;

/// <summary>The shipped achievement table can be played from the first day to the last: every chain fits its
/// list, every target can be reached and every reward exists.</summary>
[Collection(StaticsCollection.Name)]
public sealed class AchievementTableTests
{
    public AchievementTableTests()
    {
        TestGame.NewRun(seed: 3);
        DataTableManager.init(ShippedData.Folder);
    }

    /// <summary>
    /// A row with modelID 12 counts as kind 101, so the two together add one kind and not two.
    /// Otherwise the limit for the pet goal would be one too high.
    /// </summary>
    private static int PetKinds() =>
        DataTableManager.petTable.Values.Select(p => p.modelID is 12 ? 101 : p.modelID).Distinct().Count();

    [Fact]
    public void Every_condition_has_a_chain_that_fits_its_list_with_targets_rising_within_reach()
    {
        // The highest reachable value per condition, in condition order: condition c reads reach[c
        // - 1], so condition 5 is held to the number of pet kinds. int.MaxValue marks goals
        // without an upper limit.
        int[] reach =
        {
            DEF.TOTAL_DARK_TOOM_LEVEL, DataTableManager.arenaTable.Count, DEF.MAX_ACTOR_LEVEL, int.MaxValue,
            PetKinds(), int.MaxValue, DEF.MAX_GUN_BAG_SIZE, DataTableManager.towerTable.Count,
        };
        for (int c = 1; c <= Achievement.CONDITIONS; c++)
        {
            var chain = DataTableManager.achievementTable.Values.Where(r => r.condition == c).Select(r => r.obj).ToList();
            Assert.InRange(chain.Count, 1, 8);
            // The chain is compared with its sorted copy, so the rows must already stand in target
            // order. The next check relies on this when it takes the first and last entries as the
            // smallest and largest targets.
            Assert.Equal(chain.OrderBy(o => o), chain);
            Assert.True(chain[0] >= 1 && chain[^1] <= reach[c - 1], $"condition {c} asks for {chain[^1]} of {reach[c - 1]}");
        }
    }

    [Fact]
    public void Every_reward_names_a_row_of_its_kind()
    {
        foreach (var row in DataTableManager.achievementTable.Values)
        {
            string what = "achievement " + row.id;
            switch (row.rewardType)
            {
                case AchievementRewards.REWARD_ITEM:
                    Assert.True(DataTableManager.itemTable.ContainsKey(row.rewardID), what);
                    Assert.True(row.rewardValue > 0, what);
                    break;
                case AchievementRewards.REWARD_ARTIFACT:
                    // An artifact needs two rows under the same id: an item row of the treasure
                    // type and a row in the treasure table.
                    Assert.Equal(AchievementView.ITEM_TREASURE, DataTableManager.itemTable[row.rewardID].type);
                    Assert.True(DataTableManager.treasuretable.ContainsKey(row.rewardID), what);
                    break;
                case AchievementRewards.REWARD_GUN:
                    // Gun rewards must be super guns, and their row must state quality 5.
                    Assert.Equal(1, DataTableManager.gunTable[row.rewardID].isSuper);
                    Assert.Equal(5, row.quality);
                    break;
                case AchievementRewards.REWARD_PET:
                    Assert.True(DataTableManager.petTable.ContainsKey(row.rewardID), what);
                    break;
                default:
                    Assert.Fail(what + " has reward type " + row.rewardType);
                    break;
            }
            Assert.NotEqual("", AchievementRewards.icon(row));
        }
    }

    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 1, 1, 2 }, 2)]
    [InlineData(new[] { 3, 13, 101 }, 3)]
    public void Pet_kinds_are_counted_by_the_owned_pets_rows(int[] pets, int kinds)
    {
        // Duplicates count once: pets 1, 1 and 2 give 2 kinds, and no pets give 0.
        foreach (int id in pets) StoreManager.petInfo.petList.Add(new Pet(id));
        Assert.Equal(kinds, PetRules.getPetTypeNum());
    }
}
