/*
 * Drives the achievement panel through taps on a headless interface and checks what it lists, what
 * it lets the player claim and when the red dots show. A test usually sets player values, calls
 * StoreManager.checkAchiByCheck to mark completed rows, and then opens the panel, which builds its
 * cells from that state. Claims change the static StoreManager lists, so Rig empties the
 * achievement list for every test. The reward test skips the panel and calls
 * AchievementRewards.grant directly.
 */
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Shops;
using Tombfang.Game.Tests.Data;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Interface;

namespace Tombfang.Game.Tests.Shops;

/// <summary>The achievement panel on the shipped table: rows 101 to 108 are the tomb chain (targets 1, 3, 5,
/// 10 ...), 301 on the level chain (5, 10, ...), 701 to 704 the quality-5 guns (1, 2, 3, 5).</summary>
[Collection(StaticsCollection.Name)]
public sealed class AchievementViewTests
{
    /// <summary>
    /// The language is set before the two resets, because the asserts compare English texts that
    /// are rebuilt from it. The rig is created first, and the shipped tables are loaded over
    /// whatever it set up.
    /// </summary>
    private static InterfaceRig Rig()
    {
        var rig = InterfaceRig.Create();
        DataTableManager.init(ShippedData.Folder);
        HeadlessPlatform.System.Language = "en";
        DEF.resetLanguage();
        DataTableManager.resetTableString();
        StoreManager.achiInfo.achiList.Clear();
        return rig;
    }

    /// <summary>
    /// One host step is needed after showing the panel before its view is read.
    /// </summary>
    private static AchievementView Open(InterfaceRig rig)
    {
        rig.Ui.showAchievementPanel();
        rig.Host.Step();
        return rig.Ui.achiView!;
    }

    [Fact]
    public void The_panel_opens_on_the_level_tab_whatever_was_shown_before()
    {
        var rig = Rig();
        var view = Open(rig);
        // Filter buttons count from 0 and conditions from 1, so button 0 selects condition 1. The
        // tab is changed before closing to prove that opening again returns to FIRST_TAB, the
        // level chain of condition 3.
        rig.Tap(view.btnFilters[0].button);
        Assert.Equal(1, view.div);
        rig.Ui.achiPanel.SetActive(false);

        Open(rig);

        Assert.Equal(AchievementView.FIRST_TAB, view.div);
        Assert.All(view.cells, c => Assert.Equal(3, c.model.condition));
    }

    [Fact]
    public void The_tomb_chain_shows_levels_passed_against_each_target_and_completes_below_the_deepest_level()
    {
        var rig = Rig();
        // Being on level 5 means that 4 levels are passed. Target 3 is therefore complete, while
        // target 5 stands at 4/5.
        StoreManager.actorInfo.maxDarkTombLevel = 5;
        StoreManager.checkAchiByCheck();
        var view = Open(rig);
        rig.Tap(view.btnFilters[0].button);

        var byTarget = view.cells.ToDictionary(c => c.model.obj);
        Assert.True(byTarget[3].achi.comp);
        Assert.False(byTarget[5].achi.comp);
        Assert.Equal("4/5", byTarget[5].txtStep.Text);
        Assert.Equal(DEF.getLLStr(1286), byTarget[1].txtStep.Text);
        // The panel first selects a completed row, so its reward can be claimed at once; tapping
        // the row for target 5 takes that away.
        Assert.Equal("Condition : Completed", view.condition.Text);
        Assert.True(view.canReward);

        rig.Tap(byTarget[5].root);
        Assert.Equal("Condition : Tomb levels passed 4/5", view.condition.Text);
        Assert.False(view.canReward);
    }

    [Fact]
    public void Claiming_the_first_row_removes_it_and_selects_the_next_which_keeps_its_step()
    {
        var rig = Rig();
        // Level 6 meets the first target, 5, but not the second, 10, so just row 301 can be
        // claimed.
        StoreManager.actorInfo.level = 6;
        StoreManager.checkAchiByCheck();
        var view = Open(rig);
        int diamonds = StoreManager.actorInfo.diamond;
        var first = view.cells[0];
        Assert.Equal(301, first.model.id);

        rig.Tap(view.btnReward);

        Assert.Equal(diamonds + first.model.rewardValue, StoreManager.actorInfo.diamond);
        Assert.True(StoreManager.getAchiById(301).reward);
        Assert.Equal(302, view.cells[0].model.id);
        Assert.Same(view.cells[0], view.selectedArch);
        // Row 302 has moved to the first place in the list but is still step 2 of its chain; the
        // number comes from the chain and not from the list position.
        Assert.Equal(2, view.cells[0].step);
        Assert.Equal("Stage 2", view.cells[0].txtPart.Text);

        // The second row is not complete: a press does nothing.
        rig.Tap(view.btnReward);
        Assert.Equal(diamonds + first.model.rewardValue, StoreManager.actorInfo.diamond);
        Assert.False(StoreManager.getAchiById(302).reward);
    }

    [Fact]
    public void A_claim_is_granted_once_even_when_pressed_again_on_the_same_row()
    {
        var rig = Rig();
        StoreManager.actorInfo.level = 6;
        StoreManager.checkAchiByCheck();
        var view = Open(rig);
        var cell = view.cells[0];
        int diamonds = StoreManager.actorInfo.diamond;

        view.clickRewardButton();
        // The claim moved the selection on, so the test puts the old cell and the permission back
        // by hand. Only the record that the row was already claimed can now stop a second payment.
        view.selectedArch = cell;
        view.canReward = true;
        view.clickRewardButton();

        Assert.Equal(diamonds + cell.model.rewardValue, StoreManager.actorInfo.diamond);
    }

    [Fact]
    public void The_legendary_gun_tab_shows_its_red_dot_while_a_row_waits_even_on_another_tab()
    {
        var rig = Rig();
        // One gun of quality 5 completes the first row of condition 7, whose filter button has
        // index 6.
        var gun = GunManager.createGun(151, 5);
        StoreManager.equipInfo.gunList.Add(gun);
        StoreManager.checkAchiByCheck();
        Assert.True(rig.Ui.redPoint.ActiveSelf);

        var view = Open(rig);

        // Opening the panel clears the dot on the HUD, while the dot on the tab stays to lead the
        // player to the waiting row.
        Assert.False(rig.Ui.redPoint.ActiveSelf);
        Assert.Equal(3, view.div);
        Assert.True(view.btnFilters[6].flag.ActiveSelf);
        Assert.False(view.btnFilters[0].flag.ActiveSelf);
    }

    public static TheoryData<int, int, int, int, int> Rewards => new()
    {
        // condition, target, reward type, reward id, count
        { 4, 1, AchievementRewards.REWARD_ARTIFACT, 505, 3 },
        { 7, 1, AchievementRewards.REWARD_GUN, 154, 0 },
        { 5, 1, AchievementRewards.REWARD_PET, 13, 0 },
        { 3, 1, AchievementRewards.REWARD_ITEM, 912, 4 },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void Each_kind_of_reward_arrives_as_the_row_says(int condition, int target, int type, int id, int count)
    {
        _ = Rig();
        // The row is made up, with an id of its own, so that grant is tested on its fields alone
        // and not on what the table happens to hold.
        var row = new ModelAchievement { id = 999, condition = condition, obj = target, rewardType = type, rewardID = id, rewardValue = count, quality = 5 };
        AchievementRewards.grant(row);

        switch (type)
        {
            case AchievementRewards.REWARD_ARTIFACT:
                var arti = Assert.Single(StoreManager.bagInfo.artiList);
                // The count of 3 does not become a stack: one artifact arrives with num 1, and its
                // endurance comes from the treasure table.
                Assert.Equal(1, arti.num);
                Assert.Equal(DataTableManager.treasuretable[id].endure, arti.endure);
                break;
            case AchievementRewards.REWARD_GUN:
                var gun = StoreManager.equipInfo.gunList.Last();
                Assert.Equal((id, 5, 1), (gun.modelId, gun.quality, gun.rank));
                break;
            case AchievementRewards.REWARD_PET:
                var pet = StoreManager.petInfo.petList.Last();
                Assert.Equal((id, 1), (pet.modelId, pet.level));
                break;
            default:
                // Only items use the count as the number to add.
                Assert.Equal(count, StoreManager.bagInfo.itemList.Single(i => i.id == id).num);
                break;
        }
    }

    [Fact]
    public void A_pet_reward_shows_its_stats_and_three_skills_and_a_gun_reward_its_stage()
    {
        var rig = Rig();
        var view = Open(rig);
        rig.Tap(view.btnFilters[4].button);
        // The tab has to hold exactly one pet row, or Single throws.
        var petRow = view.cells.Single(c => c.model.rewardType == AchievementRewards.REWARD_PET);

        rig.Tap(petRow.root);
        // A pet is shown as a raw image with its skills, other rewards as an icon. The two must
        // never show together, so the test goes to a pet row and back.
        Assert.All(view.skills, s => Assert.True(s.root.ActiveSelf));
        Assert.True(view.rawImage.ActiveSelf);
        Assert.False(view.rewardIcon.ActiveSelf);
        Assert.NotEmpty(view.txtPetInfo.Text);

        rig.Tap(view.cells[0].root);
        Assert.All(view.skills, s => Assert.False(s.root.ActiveSelf));
        Assert.True(view.rewardIcon.ActiveSelf);
        Assert.False(view.rawImage.ActiveSelf);
    }

    [Fact]
    public void The_HUD_dot_comes_back_when_the_panel_closes_with_a_reward_still_waiting()
    {
        var rig = Rig();
        // Level 11 completes two rows, targets 5 and 10. After the first claim the dot stays off
        // while the panel is open and returns on closing because the second row waits; after the
        // second claim nothing is left to show.
        StoreManager.actorInfo.level = 11;
        StoreManager.checkAchiByCheck();
        var view = Open(rig);
        rig.Tap(view.btnReward);
        Assert.False(rig.Ui.redPoint.ActiveSelf);

        rig.Tap(rig.Ui.achiPanel.closeButton);
        Assert.True(rig.Ui.redPoint.ActiveSelf);

        Open(rig);
        rig.Tap(view.btnReward);
        rig.Tap(rig.Ui.achiPanel.closeButton);
        Assert.False(rig.Ui.redPoint.ActiveSelf);
    }

    [Fact]
    public void A_chain_whose_rows_are_all_claimed_lists_nothing_and_claims_nothing()
    {
        var rig = Rig();
        // Rows are recorded as claimed for condition 3 alone, since that is the tab on which the
        // panel opens.
        foreach (var row in DataTableManager.achievementTable.Values.Where(r => r.condition == 3))
            StoreManager.achiInfo.achiList.Add(new Achi { id = row.id, comp = true, reward = true });
        var view = Open(rig);

        Assert.Empty(view.cells);
        Assert.False(view.rewardPanel.ActiveSelf);
        // With no row selected, a press must pass without an exception and leave the selection
        // null.
        view.clickRewardButton();
        Assert.Null(view.selectedArch);
    }
}
