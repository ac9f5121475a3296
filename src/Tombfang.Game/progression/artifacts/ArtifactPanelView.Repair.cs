using Tombfang.Game.Core;
using Tombfang.Game.Interface;

namespace Tombfang.Game.Progression;

public sealed partial class ArtifactPanelView
{
    private static bool owned(Item s) => StoreManager.bagInfo.artiList.Contains(s) || StoreManager.bagInfo.artiEquipList.Contains(s);

    /// <summary>One repair item gives 5 endurance, never above the full endurance.</summary>
    public void repair()
    {
        SoundManager.playButton();
        if (selected is not { } s || !owned(s)) return;
        int full = DataTableManager.treasuretable[s.id].endure;
        if (s.endure >= full) return;
        if (!StoreManager.costItem(REPAIR_ITEM, 1)) return;
        s.endure = Math.Min(s.endure + REPAIR_STEP, full);
        StoreManager.save();
        if (tcv is { } cell)
        {
            cell.reload();
            selectItem(cell, s);
        }
    }

    public void sellItem()
    {
        SoundManager.playButton();
        if (selected is not { } s || !owned(s)) return;
        sellValue = getSellValue(s);
        PopupManager.inst?.showConfirmSellArti(sellValue);
    }

    /// <summary>Yes of the sale box: the coins are paid only for an artifact that really left the bag or its slot.</summary>
    public void confirmSell()
    {
        if (selected is not { } s) return;
        int value = getSellValue(s);
        var bag = StoreManager.bagInfo;
        bool fromBag = bag.artiList.Remove(s);
        bool worn = !fromBag && bag.artiEquipList.Remove(s);
        if (!fromBag && !worn) return;
        selected = null;
        StoreManager.addCoin(value);
        StoreManager.save();
        reset();
        if (worn) reloadWearer();
    }
}
