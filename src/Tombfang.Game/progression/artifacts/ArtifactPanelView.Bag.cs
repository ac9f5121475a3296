using Tombfang.Game.Core;
using Tombfang.Game.Shops;
using L = Tombfang.Game.Progression.ArtifactLayout;

namespace Tombfang.Game.Progression;

public sealed partial class ArtifactPanelView
{
    /// <summary>One cell per artifact in list order, then empty cells up to sixty places; then the slots.</summary>
    public void initBag()
    {
        clearCells();
        var bag = StoreManager.bagInfo.artiList;
        foreach (var arti in bag) initCell(arti);
        for (int i = bag.Count; i < DEF.MAX_ARTIFACT_BAG_SIZE; i++) initCell(null);
        resetEquip();
    }

    public void initCell(Item? arti)
    {
        var cell = new TreasureCellView(cRoot, L.bagCellAt(cells.Count), L.CELL, withEndure: true)
        {
            tmode = TreasureCellView.MODE_ARTI_BAG,
            artifactPanel = this,
        };
        cell.setTreasure(arti, false);
        cells.Add(cell);
    }

    private void clearCells()
    {
        foreach (var c in cells) c.root.RemoveFromParent();
        cells.Clear();
    }

    /// <summary>The first slots the player's level opens, the rest locked; the worn artifacts in slot order.</summary>
    public void resetEquip()
    {
        int n = getArtiSlotNum();
        var worn = StoreManager.bagInfo.artiEquipList;
        for (int i = 0; i < equipList.Length; i++)
        {
            var slot = equipList[i];
            slot.unSelect();
            slot.setDisable(i < n);
            if (i < worn.Count) slot.setTreasure(worn[i], true);
        }
    }
}
