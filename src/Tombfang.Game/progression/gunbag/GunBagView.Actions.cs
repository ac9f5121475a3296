/*
 * Carries out the buttons of the detail area on curGun, the gun showCurentGun put there last.
 * Equip, repair and rank-up check their conditions, take any price, change the gun, redraw and
 * save. A sale takes two steps: sellBtnClick works out sellValue for the confirmation box, and
 * confirmSellGun checks the gun anew before it pays. Equip, sale and rank-up also set onchage,
 * which makes onHide reload the actor's guns.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Interface;

namespace Tombfang.Game.Progression;

public sealed partial class GunBagView
{
    public const int TIP_LAST_GUN = 1091, TIP_RANK_NEEDS_LEVEL = 1267;

    /// <summary>One equipped gun per type; the gun equipped last is the gun in hand.</summary>
    public void equipOn()
    {
        SoundManager.playButton();
        var list = StoreManager.equipInfo.gunList;
        if (curGun == null || !list.Contains(curGun)) return;
        foreach (var g in list)
            if (rowOf(g).type == curGuntype) g.isEquip = false;
        curGun.isEquip = true;
        dftGun = curGun;
        // The saved value is a position in gunList, not an id, so code that removes a gun has to
        // work it out again.
        StoreManager.equipInfo.curentGunId = list.IndexOf(curGun);
        onchage = true;
        reload();
        showCurentGun(curGun);
        StoreManager.save();
    }

    public void sellBtnClick()
    {
        if (curGun == null || rowOf(curGun).canSell != 1) return;
        SoundManager.playButton();
        if (StoreManager.equipInfo.gunList.Count < 2)
        {
            PopupManager.showTips(DEF.getLLStr(TIP_LAST_GUN));
            return;
        }
        sellValue = GunRules.getSellValue(curGun);
        PopupManager.inst?.showConfirmSell(sellValue);
    }

    /// <summary>Yes of the sale box. An equipped gun or the gun in hand is never sold, whatever the
    /// buttons show, and the coins are paid only for a gun that really left the bag.</summary>
    public void confirmSellGun()
    {
        var list = StoreManager.equipInfo.gunList;
        if (curGun == null || curGun.isEquip || curGun == dftGun || list.Count < 2) return;
        if (!list.Remove(curGun)) return;
        onchage = true;
        StoreManager.addCoin(sellValue);
        // Removal moves the later guns down one place: with the gun in hand at 5 and the sold one
        // at 2, the index becomes 4.
        StoreManager.equipInfo.curentGunId = dftGun == null ? 0 : list.IndexOf(dftGun);
        StoreManager.save();
        curGun = null;
        resetType(curGuntype);
    }

    public void repairBtnClick()
    {
        SoundManager.playButton();
        if (StoreManager.equipInfo.gunList.Count == 0 || curGun == null || curGun.endure >= curGun.maxEndure) return;
        // A false from costCoin ends the repair before the gun is touched.
        if (!StoreManager.costCoin(GunRules.getRepairCost(curGun))) return;
        curGun.endure = curGun.maxEndure;
        showCurentGun(curGun);
        StoreManager.save();
    }

    public void clickRankUp()
    {
        SoundManager.playButton();
        if (StoreManager.equipInfo.gunList.Count == 0 || curGun == null) return;
        var g = curGun;
        bool super = rowOf(g).isSuper == 1;
        if (g.rank >= GunRules.getMaxRank(g))
        {
            if (super) PopupManager.showTips(DEF.getLLStr(TIP_RANK_NEEDS_LEVEL, (StoreManager.actorInfo.level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)));
            return;
        }
        if (super)
        {
            if (!StoreManager.costItem(GunRules.RANK_UP_ITEM, GunRules.getRankUpItem(g))) return;
        }
        else
        {
            int coin = GunRules.getRankUpCoin(g);
            if (!StoreManager.costCoin(coin)) return;
            // tcoin adds up the coins spent on this gun's ranks; a super gun pays in items and
            // leaves it alone.
            g.tcoin += coin;
        }
        SoundManager.playSuccess();
        g.rank++;
        GunRules.getCurGunProp(g);
        cbcv?.setGun(cbcv.gun, true);
        upGunGuide.SetActive(false);
        // Cleared before showCurentGun runs, which could raise the arrow again while isUG is set.
        StoreManager.actorInfo.isUG = false;
        onchage = true;
        showCurentGun(g);
        showStageLight();
        AnalyticsManager.gunRankUp();
        StoreManager.save();
    }
}
