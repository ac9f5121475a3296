/*
 * These tests cover repairing and selling a chosen artifact, from the bag or from a worn slot.
 * Selected builds the common start: one artifact 514, an optional stack of repair crystals, the
 * panel open and the artifact tapped. A repair acts at once, while a sale asks first and checks
 * ownership again on the yes.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Progression;
using Tombfang.Game.Tests.Fixtures;
using static Tombfang.Game.Tests.Progression.Artifacts.ArtifactRig;

namespace Tombfang.Game.Tests.Progression.Artifacts;

[Collection(StaticsCollection.Name)]
public sealed class ArtifactRepairAndSaleTests
{
    /// <summary>
    /// With 0 crystals no stack is added at all. The tap at the end matters, because repair and
    /// sell act on the chosen artifact.
    /// </summary>
    private static (ArtifactRig a, Item arti) Selected(double endure, int crystals, bool worn = false)
    {
        var a = Create();
        var arti = Arti(514, endure);
        (worn ? a.Bag.artiEquipList : a.Bag.artiList).Add(arti);
        if (crystals > 0) StoreManager.bagInfo.itemList.Add(new Item(ArtifactPanelView.REPAIR_ITEM, crystals));
        a.Open();
        a.Rig.Tap((worn ? a.Panel.equipList[0] : a.CellOf(arti)).root);
        return (a, arti);
    }

    /// <summary>
    /// One crystal adds 5: 100 becomes 105, while 188 would reach 193 and is held at 190, still for
    /// a whole crystal. At 190 nothing is spent.
    /// </summary>
    [Theory]
    [InlineData(188, 2, 190, 1)]
    [InlineData(100, 1, 105, 0)]
    [InlineData(190, 1, 190, 1)]
    public void Repair_spends_one_crystal_for_five_endurance_never_above_full(double endure, int crystals, double after, int left)
    {
        var (a, arti) = Selected(endure, crystals);

        a.Rig.Tap(a.Panel.btnRepair);

        Assert.Equal(after, arti.endure);
        Assert.Equal(left, StoreManager.ownItemNum(ArtifactPanelView.REPAIR_ITEM));
        Assert.EndsWith($"{after}/190", a.Panel.dtlDesc.Text);
    }

    [Fact]
    public void Repair_without_a_crystal_names_it_and_changes_nothing()
    {
        var (a, arti) = Selected(50, 0);

        a.Rig.Tap(a.Panel.btnRepair);

        Assert.Equal(50, arti.endure);
        Assert.Contains("Soul Crystal", a.Rig.Popups.tips.msgTxt.Text);
    }

    /// <summary>
    /// A full 514 is worth 570, or 3 coins for each point of endurance: 95 gives 285, and 0.5 gives
    /// 1.5, which is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(190, false, 570)]
    [InlineData(95, true, 285)]
    [InlineData(0.5, false, 1)]
    public void A_sale_asks_with_the_value_and_pays_it_for_the_artifact_removed(double endure, bool worn, int value)
    {
        var (a, arti) = Selected(endure, 0, worn);
        int coins = StoreManager.actorInfo.coin;

        a.Rig.Tap(a.Panel.btnSell);
        Assert.Equal($"You will get {value} coins. Go ahead?", a.Rig.Popups.confirmText.Text);
        a.Rig.Tap(a.Rig.Popups.confirmYes);

        Assert.Equal(coins + value, StoreManager.actorInfo.coin);
        Assert.DoesNotContain(arti, a.Bag.artiList);
        Assert.DoesNotContain(arti, a.Bag.artiEquipList);
    }

    [Fact]
    public void Of_two_equal_artifacts_only_the_one_chosen_is_sold()
    {
        var a = Create();
        // The two match in id and endurance, so only the object itself tells them apart. The test
        // counts on sorting to leave the twin in cell 1.
        Item one = Arti(514), twin = Arti(514);
        a.Bag.artiList.AddRange(new[] { one, twin });
        a.Open();
        a.Rig.Tap(a.Panel.cells[1].root);

        a.Rig.Tap(a.Panel.btnSell);
        a.Rig.Tap(a.Rig.Popups.confirmYes);

        Assert.Same(one, Assert.Single(a.Bag.artiList));
    }

    [Fact]
    public void A_sale_of_an_artifact_no_longer_owned_pays_nothing()
    {
        var (a, arti) = Selected(190, 0);
        a.Rig.Tap(a.Panel.btnSell);
        // Removed while the box is open, so the sale has to look for the artifact again when it is
        // confirmed.
        a.Bag.artiList.Remove(arti);
        int coins = StoreManager.actorInfo.coin;

        a.Rig.Tap(a.Rig.Popups.confirmYes);
        a.Panel.confirmSell();

        Assert.Equal(coins, StoreManager.actorInfo.coin);
    }
}
