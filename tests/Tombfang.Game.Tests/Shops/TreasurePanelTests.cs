/*
 * Plays the treasure bag panel from showing it to selling and crafting, and checks the static
 * store next to the texts on screen. Open fills the stored treasure list before the bag is shown,
 * and Learn adds the crafting skill for the tests that need it. A tap then changes the stored
 * counts, coins, artifacts or skill experience, and the panel's labels have to follow. Tests that
 * depend on the crafting roll replace the platform's random source after Open, so that the roll is
 * known.
 */
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Shops;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Interface;

namespace Tombfang.Game.Tests.Shops;

/// <summary>The treasure bag played by taps: 523 the Emerald Cobra (level 4, quality 2, sells for 660, durability 220),
/// 505 the Sun Disc (level 1, quality 3).</summary>
[Collection(StaticsCollection.Name)]
public sealed class TreasurePanelTests
{
    /// <summary>
    /// The bag has to be filled before it is shown, since showing sorts the list and builds the
    /// cells. The red dot is lit beforehand so that a test can see the showing put it out.
    /// </summary>
    private static (InterfaceRig rig, TreasurePanelView panel) Open(params (int id, int num)[] treasures)
    {
        var rig = TreasureRig.Create();
        TreasureRig.Hold(treasures);
        rig.Ui.redTreasureBag.SetActive(true);
        rig.Ui.showTreasureBag();
        rig.Host.Step();
        return (rig, rig.Ui.treasurePanelView!);
    }

    private static void Learn(int level) => StoreManager.skillInfo.skillList.Add(new Skill(TreasurePanelView.SKILL_CRAFT, level));

    [Fact]
    public void Showing_the_bag_sorts_it_selects_the_first_treasure_and_clears_its_red_dot()
    {
        // Given in the wrong order on purpose: 505 is level 1 and must come before 523 of level 4.
        var (rig, panel) = Open((523, 2), (505, 3));

        Assert.Equal(new[] { 505, 523 }, panel.cells.Select(c => c.treasure!.id));
        Assert.Same(panel.cells[0], panel.tcv);
        Assert.True(panel.detalRoot.ActiveSelf);
        Assert.StartsWith("Sun Disc(Wealth+3)", panel.dtlName.VisibleText);
        // Count times level times quality: 3 × 1 × 3 for the Sun Disc plus 2 × 4 × 2 for the
        // Emerald Cobra, 25 in all.
        Assert.Equal("Wealth : " + (3 * 3 + 2 * 8), panel.totalWealth.Text);
        Assert.False(panel.noneTips.ActiveSelf);
        Assert.False(rig.Ui.redTreasureBag.ActiveSelf);
    }

    [Fact]
    public void An_empty_bag_says_so_and_builds_no_cells()
    {
        var (_, panel) = Open();

        Assert.True(panel.noneTips.ActiveSelf);
        Assert.Empty(panel.cells);
        Assert.False(panel.detalRoot.ActiveSelf);
        Assert.Equal("Wealth : 0", panel.totalWealth.Text);
    }

    [Fact]
    public void A_treasure_at_count_0_greys_sell_and_craft_and_neither_acts()
    {
        var (rig, panel) = Open((523, 0));
        // With the skill learnt, the count of 0 is the only thing left to stop the crafting.
        Learn(5);
        int coins = StoreManager.actorInfo.coin;

        rig.Tap(panel.btnSell);
        rig.Tap(panel.btnMachining);

        Assert.Equal(DEF.getRedText("0"), panel.dtlNum.Text);
        Assert.Equal(DEF.getRedText("0"), panel.cells[0].num.Text);
        Assert.Equal(0.5f, panel.txtSell.Color.R, 3);
        Assert.Equal(0.5f, panel.txtCraft.Color.G, 3);
        Assert.False(rig.Popups.confirmBox.ActiveSelf);
        Assert.Empty(StoreManager.bagInfo.artiList);
        Assert.Equal(coins, StoreManager.actorInfo.coin);
    }

    [Fact]
    public void Selling_asks_with_the_price_and_yes_pays_it_for_one_treasure()
    {
        var (rig, panel) = Open((523, 2));
        // Coins are read before the sale, so the check rests on the difference and not on what the
        // rig starts with.
        int coins = StoreManager.actorInfo.coin;

        rig.Tap(panel.btnSell);
        Assert.Equal("You will get 660 coins. Go ahead?", rig.Popups.confirmText.VisibleText);
        rig.Tap(rig.Popups.confirmYes);

        Assert.Equal(coins + 660, StoreManager.actorInfo.coin);
        Assert.Equal(1, StoreManager.ownTreasureNum(523));
        Assert.Equal(DEF.getWhiteText("1"), panel.dtlNum.Text);
        Assert.Equal(DEF.getWhiteText("1"), panel.cells[0].num.Text);
        // One treasure of level 4 and quality 2 is left, worth 1 × 4 × 2.
        Assert.Equal("Wealth : 8", panel.totalWealth.Text);
    }

    [Fact]
    public void Crafting_the_last_treasure_keeps_its_entry_at_0_and_makes_one_artifact_at_full_durability()
    {
        var (rig, panel) = Open((523, 1));
        Learn(5);

        rig.Tap(panel.btnMachining);

        // The used-up treasure stays in the list with count 0, so code that walks the list must
        // expect such entries.
        var entry = Assert.Single(StoreManager.bagInfo.treasureList);
        Assert.Equal((523, 0), (entry.id, entry.num));
        var arti = Assert.Single(StoreManager.bagInfo.artiList);
        Assert.Equal((523, 1, 220.0), (arti.id, arti.num, arti.endure));
        Assert.Equal(DEF.getRedText("0"), panel.cells[0].num.Text);
        Assert.True(rig.Ui.redArtBag.ActiveSelf);
        Assert.Contains("createArti", HeadlessPlatform.Analytics.Names);
    }

    [Fact]
    public void Crafting_with_60_artifacts_consumes_nothing_rolls_nothing_and_says_the_bag_is_full()
    {
        var (rig, panel) = Open((523, 1));
        Learn(1);
        for (int i = 0; i < DEF.MAX_ARTIFACT_BAG_SIZE; i++) StoreManager.bagInfo.artiList.Add(new Item(505, 1) { endure = 1 });
        // One scripted number is on offer; finding it still there afterwards proves that the
        // refusal comes before the roll.
        var random = new Tombfang.Game.Tests.Store.ScriptedRandom(new[] { 0 });
        Tombfang.Engine.Services.Platform.Random = random;

        rig.Tap(panel.btnMachining);

        Assert.Equal(1, random.IntsLeft);
        Assert.Equal(1, StoreManager.ownTreasureNum(523));
        Assert.Equal(DEF.MAX_ARTIFACT_BAG_SIZE, StoreManager.bagInfo.artiList.Count);
        Assert.Equal(0, StoreManager.getSkill(TreasurePanelView.SKILL_CRAFT)!.exp);
        Assert.Equal("Your bag is full!", rig.Popups.tipsTop.msgTxt.Text);
    }

    [Fact]
    public void Crafting_without_the_skill_names_it_and_changes_nothing()
    {
        // Learn is left out here, so getting the skill is what fails, although a treasure is at
        // hand.
        var (rig, panel) = Open((523, 1));

        rig.Tap(panel.btnMachining);

        Assert.Equal("You need the skill Artifact Crafting to craft artifacts.", rig.Popups.tipsTop.msgTxt.Text);
        Assert.Equal(1, StoreManager.ownTreasureNum(523));
        Assert.Empty(StoreManager.bagInfo.artiList);
    }

    /// <summary>
    /// The treasure is level 4. Skill 1 is far below it, so the weight is 0 and even a roll of 99
    /// trains. Skill 6 is two above it, so the weight is 90 and only rolls under 10 train: 9 does,
    /// 10 does not. Two crafts give 2 experience or none.
    /// </summary>
    [Theory]
    [InlineData(1, 99, 2)]
    [InlineData(6, 9, 2)]
    [InlineData(6, 10, 0)]
    public void The_crafting_roll_trains_the_skill_below_100_minus_its_weight(int skill, int roll, int exp)
    {
        var (rig, panel) = Open((523, 3));
        Learn(skill);
        // Two numbers, one for each of the two crafts below.
        Tombfang.Engine.Services.Platform.Random = new Tombfang.Game.Tests.Store.ScriptedRandom(new[] { roll, roll });

        rig.Tap(panel.btnMachining);
        rig.Tap(panel.btnMachining);

        Assert.Equal(exp, StoreManager.getSkill(TreasurePanelView.SKILL_CRAFT)!.exp);
        Assert.Equal(1, StoreManager.ownTreasureNum(523));
        // Both crafts succeed whatever the roll says; it decides the experience only.
        Assert.Equal(2, StoreManager.bagInfo.artiList.Count);
    }

    [Fact]
    public void A_find_while_the_bag_is_closed_lights_its_dots_and_the_next_showing_lists_it_on_its_stack()
    {
        // The entry at count 0 is there so that the find has a stack to join: 0 + 2 gives one
        // entry of 2, not a second entry.
        var (rig, _) = Open((523, 0));
        rig.Ui.treasurePanel.SetActive(false);

        StoreManager.addItem(523, 2, StoreManager.BAG_ID_CHEST_TREASURE);
        Assert.True(rig.Ui.redTreasureBag.ActiveSelf);
        Assert.True(rig.Ui.redHead.ActiveSelf);
        rig.Ui.showTreasureBag();

        Assert.Equal(2, Assert.Single(StoreManager.bagInfo.treasureList).num);
        Assert.False(rig.Ui.redTreasureBag.ActiveSelf);
        Assert.False(rig.Ui.redHead.ActiveSelf);
    }
}
