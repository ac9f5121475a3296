using Tombfang.Engine.Mathematics;
using Tombfang.Game.Core;
using Tombfang.Game.Shops;

namespace Tombfang.Game.Progression;

public sealed partial class ArtifactPanelView
{
    /// <summary>Shows an artifact in the detail box; the cell that held the selection before lets it go.</summary>
    public void selectItem(TreasureCellView t, Item s)
    {
        if (tcv != null && tcv != t) tcv.unSelect();
        selected = s;
        tcv = t;
        var row = DataTableManager.itemTable[s.id];
        dtlIcon.SpritePath = "image/icon/item/" + row.icon;
        dtlName.Text = DEF.getQualityString(row.name, row.quality);
        dtlDesc.Text = getTreasureInfo(s);
        dtlRank.Text = "R" + row.level;
        dtlbg.SpritePath = "image/icon/q" + row.quality;
        txtRepair.Color = s.endure < 10 ? new Color(1, 0, 0, 1) : oldRepairColor;
        detalRoot.SetActive(true);
    }

    /// <summary>Wears an artifact of the bag in the next free slot. One of each id, and no more than the open slots.</summary>
    public void equipItem(TreasureCellView t, Item s)
    {
        var bag = StoreManager.bagInfo;
        if (bag.artiEquipList.Exists(w => w.id == s.id) || bag.artiEquipList.Count >= getArtiSlotNum()) return;
        // By reference: two artifacts of one id and endurance are still two, and only the one clicked moves.
        if (!bag.artiList.Remove(s)) return;
        bag.artiEquipList.Add(s);
        StoreManager.save();
        reset();
        reloadWearer();
        AnalyticsManager.log("equipArti");
    }

    /// <summary>Takes a worn artifact back into the bag; the artifacts behind it move up one slot.</summary>
    public void equipItemOff(TreasureCellView t, Item s)
    {
        if (checkArtiBagFull()) return;
        var bag = StoreManager.bagInfo;
        if (!bag.artiEquipList.Remove(s)) return;
        t.setDisable(true);
        bag.artiList.Add(s);
        StoreManager.save();
        reset();
        reloadWearer();
    }

    private static void reloadWearer()
    {
        Root.actor?.loadProperty();
        Root.loadPetProp();
    }
}
