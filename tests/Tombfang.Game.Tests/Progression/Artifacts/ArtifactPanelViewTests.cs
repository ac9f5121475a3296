/*
 * These tests drive the artifact panel by taps and check the bag and the worn list behind it. One
 * tap on a cell shows its details; a quick second tap moves the artifact between bag and slots, if
 * level, id and bag space allow it. ArtifactRig supplies the opened panel and clears both static
 * lists, so a test fills them between Create and Open.
 */
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Progression;
using Tombfang.Game.Tests.Fixtures;
using static Tombfang.Game.Tests.Progression.Artifacts.ArtifactRig;

namespace Tombfang.Game.Tests.Progression.Artifacts;

[Collection(StaticsCollection.Name)]
public sealed class ArtifactPanelViewTests
{
    /// <summary>
    /// Levels 9 and 10 lie on either side of the third slot's opening. The count of open slots is
    /// also the index of the first locked one, which is the slot tapped.
    /// </summary>
    [Theory]
    [InlineData(9, 2)]
    [InlineData(10, 3)]
    public void The_slots_open_by_level_and_a_locked_one_says_when_it_opens(int level, int open)
    {
        var a = Create(level).Open();

        Assert.Equal(Enumerable.Range(0, 6).Select(i => i < open), a.Panel.equipList.Select(s => s.isactive));
        a.Rig.Tap(a.Panel.equipList[open].root);

        Assert.Equal($"This slot opens at level {ArtifactPanelView.SlotLevels[open]}.", a.Rig.Popups.tipsTop.msgTxt.Text);
    }

    /// <summary>
    /// Endurance 50 keeps the icon white and still, 8 turns it orange and 3 red, both blinking. The
    /// colours are compared exactly, so they are written as the same n / 255f fractions.
    /// </summary>
    [Theory]
    [InlineData(50, false, 1f, 1f, 1f)]
    [InlineData(8, true, 242 / 255f, 141 / 255f, 50 / 255f)]
    [InlineData(3, true, 1f, 0f, 0f)]
    public void A_worn_artifact_close_to_breaking_blinks_in_its_slot(double endure, bool blinks, float r, float g, float b)
    {
        var a = Create();
        a.Bag.artiEquipList.Add(Arti(501, endure));
        a.Open();

        var slot = a.Panel.equipList[0];
        Assert.Equal(blinks, slot.flash!.Enabled);
        var c = slot.icon.Color;
        Assert.Equal((r, g, b), (c.R, c.G, c.B));
    }

    [Fact]
    public void Opening_sorts_drops_dead_entries_and_fills_sixty_places()
    {
        var a = Create();
        var dead = Arti(501);
        // An entry with a count of 0 is dead. Opening removes it from the store itself, so the
        // usage text counts 2 and not 3.
        dead.num = 0;
        a.Bag.artiList.AddRange(new[] { Arti(514), dead, Arti(502) });
        a.Open();

        Assert.Equal(new[] { 502, 514 }, a.Bag.artiList.Select(i => i.id));
        Assert.Equal(DEF.MAX_ARTIFACT_BAG_SIZE, a.Panel.cells.Count);
        Assert.Equal(new int?[] { 502, 514, null }, a.Panel.cells.Take(3).Select(c => c.treasure?.id));
        Assert.Equal("Artifact bag 2/60", a.Panel.txtBagUsage.Text);
        Assert.False(a.Panel.detalRoot.ActiveSelf);
    }

    [Fact]
    public void One_tap_shows_the_details_and_a_quick_second_tap_wears_it()
    {
        var a = Create();
        // Endurance 5 of 130 is low enough to turn the repair text red.
        var arti = Arti(501, 5);
        a.Bag.artiList.Add(arti);
        a.Open();

        a.Rig.Tap(a.CellOf(arti).root);
        Assert.True(a.Panel.detalRoot.ActiveSelf);
        Assert.Equal("Attack +3\nEndurance:5/130", a.Panel.dtlDesc.Text);
        Assert.Equal("R1", a.Panel.dtlRank.Text);
        Assert.Equal(new Tombfang.Engine.Mathematics.Color(1, 0, 0, 1), a.Panel.txtRepair.Color);
        Assert.Empty(a.Bag.artiEquipList);

        // Follows the first tap at once, so the two count as a double tap and the artifact is
        // worn.
        a.Rig.Tap(a.CellOf(arti).root);

        Assert.Same(arti, Assert.Single(a.Bag.artiEquipList));
        Assert.Empty(a.Bag.artiList);
        Assert.Same(arti, a.Panel.equipList[0].treasure);
        Assert.Contains("equipArti", HeadlessPlatform.Analytics.Names);
    }

    [Fact]
    public void A_slow_second_tap_only_selects_again()
    {
        var a = Create();
        var arti = Arti(501);
        a.Bag.artiList.Add(arti);
        a.Open();

        a.Rig.Tap(a.CellOf(arti).root);
        // Eighteen steps between the taps are enough that they no longer pair up.
        a.Rig.Host.Step(18);
        a.Rig.Tap(a.CellOf(arti).root);

        Assert.Empty(a.Bag.artiEquipList);
    }

    public static TheoryData<string, int, int[], int[]> RefusedWear => new()
    {
        // Level 4: one slot, already in use.
        { "every open slot in use", 4, new[] { 502 }, new[] { 501 } },
        // The same id at another endurance is still the same artifact.
        { "the id already worn", 40, new[] { 501 }, new[] { 501 } },
    };

    [Theory]
    [MemberData(nameof(RefusedWear))]
    public void Wearing_is_refused_without_a_tip(string why, int level, int[] worn, int[] bag)
    {
        var a = Create(level);
        // The worn copies have endurance 50 and the bag ones the full value, so the second case
        // meets the same id with a different endurance.
        a.Bag.artiEquipList.AddRange(worn.Select(id => Arti(id, 50)));
        a.Bag.artiList.AddRange(bag.Select(id => Arti(id)));
        a.Open();

        a.DoubleTap(a.CellOf(a.Bag.artiList[0]));

        Assert.True(a.Bag.artiEquipList.Count == worn.Length, why);
        Assert.Equal(bag.Length, a.Bag.artiList.Count);
        // The refusal is silent, unlike taking off into a full bag, which shows a tip.
        Assert.False(a.Rig.Popups.tipsTop.isUp);
    }

    [Fact]
    public void Taking_off_slot_0_of_three_moves_the_others_up_and_back_into_the_bag()
    {
        var a = Create();
        Item first = Arti(501), second = Arti(502), third = Arti(503);
        a.Bag.artiEquipList.AddRange(new[] { first, second, third });
        a.Open();

        a.DoubleTap(a.Panel.equipList[0]);

        // The worn list closes up, so the slots show it without a gap and slot 2 becomes empty.
        Assert.Equal(new[] { second, third }, a.Bag.artiEquipList);
        Assert.Same(first, Assert.Single(a.Bag.artiList));
        Assert.Equal(new[] { second, third, null }, a.Panel.equipList.Take(3).Select(s => s.treasure));
    }

    [Fact]
    public void A_full_bag_refuses_every_take_off_but_wearing_frees_a_place()
    {
        var a = Create();
        var worn = Arti(523);
        a.Bag.artiEquipList.Add(worn);
        // Fills all 60 places with 501, 502 and 503 in turn. None of them is the worn 523, so
        // wearing one later is not refused for a repeated id.
        for (int i = 0; i < DEF.MAX_ARTIFACT_BAG_SIZE; i++) a.Bag.artiList.Add(Arti(501 + i % 3));
        a.Open();

        a.DoubleTap(a.Panel.equipList[0]);
        Assert.Same(worn, Assert.Single(a.Bag.artiEquipList));
        Assert.Equal("Your bag is full!", a.Rig.Popups.tipsTop.msgTxt.Text);

        // Wearing needs no free place and leaves 59 in the bag, which makes room for the take-off
        // below.
        a.DoubleTap(a.Panel.cells[0]);
        Assert.Equal(DEF.MAX_ARTIFACT_BAG_SIZE - 1, a.Bag.artiList.Count);
        // Lets time pass so that the next double tap starts afresh.
        a.Rig.Host.Step(20);
        a.DoubleTap(a.Panel.equipList[0]);
        Assert.Equal(DEF.MAX_ARTIFACT_BAG_SIZE, a.Bag.artiList.Count);
    }
}
