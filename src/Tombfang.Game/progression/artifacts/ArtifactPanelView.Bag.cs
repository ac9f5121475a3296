using System.Globalization;
using Tombfang.Engine.Mathematics;
using Tombfang.Game.Core;
using Tombfang.Game.Shops;
using L = Tombfang.Game.Progression.ArtifactLayout;

namespace Tombfang.Game.Progression;

public sealed partial class ArtifactPanelView
{
    private static readonly Color EmptyFrame = new(0.4f, 0.37f, 0.33f, 1f), OpenSlotFrame = new(0.75f, 0.62f, 0.3f, 1f);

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
        tint(cell);
        cells.Add(cell);
    }

    // The frames are drawn light grey so that the quality's colour tints them; an empty place stays dark.
    private static void tint(TreasureCellView cell)
    {
        var row = cell.treasure is { } t ? DataTableManager.itemTable.GetValueOrDefault(t.id) : null;
        cell.bg.Color = row == null ? EmptyFrame : qualityColour(row.quality);
    }

    private static Color qualityColour(int quality)
    {
        int rgb = int.Parse(DEF.qualityHex(quality), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Color((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, 1f);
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
            slot.bg.Color = i < worn.Count ? qualityColour(DataTableManager.itemTable[worn[i].id].quality) : i < n ? OpenSlotFrame : EmptyFrame;
        }
    }
}
