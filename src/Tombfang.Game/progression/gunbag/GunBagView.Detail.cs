/*
 * Fills the detail area for one gun and decides which buttons it offers. showCurentGun stores the
 * gun in curGun, recomputes its stats, writes the texts, sets the buttons and has makeRankUpInfo
 * show the price; the list, the cells and the actions call it whenever the shown gun or its values
 * change. It can alter the gun as well as display it, because a rank above the cap is lowered.
 * Widgets keep their state from one gun to the next, so a part that one gun hides has to be
 * switched on again for another.
 */
using Tombfang.Engine.Mathematics;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Progression;

public sealed partial class GunBagView
{
    public const string COIN_ICON = "image/icon/rewardIcon/coin", RANK_ITEM_ICON = "image/icon/item/912";

    /// <summary>Shows a gun in the detail area; the buttons act on it from now on.</summary>
    public void showCurentGun(Gun g)
    {
        curGun = g;
        var row = rowOf(g);
        bool super = row.isSuper == 1;
        int maxRank = GunRules.getMaxRank(g);
        // The cap is written to the gun itself, ahead of getCurGunProp, so that stats, texts and
        // price below use the lowered rank.
        if (g.rank > maxRank) g.rank = maxRank;
        GunRules.getCurGunProp(g);
        var owned = StoreManager.equipInfo.gunList;
        bagUsage.Text = owned.Count + "/" + DEF.MAX_GUN_BAG_SIZE;
        // A null from showGun means there is no model to show, and the picture of the gun's type
        // takes its place.
        displayModel.SpritePath = preview.showGun(row, 1) != null ? preview.picture : "image/icon/rewardIcon/g" + row.type;
        gunInfo.Text = GunRules.getGunInfo(g);

        bool tooLow = StoreManager.actorInfo.level < row.level;
        levelTxt.Text = DEF.getLLStr(1068) + "." + row.level;
        levelTxt.Color = tooLow ? DEF.COLOR_RED : DEF.COLOR_WHITE;
        btnEquip.SetActive(!tooLow && !g.isEquip);
        equippedMark.SetActive(g.isEquip);
        btnSell.SetActive(row.canSell == 1 && !g.isEquip);
        // Switched on first, as the gun shown before may have hidden it.
        rankupPanel.SetActive(true);
        DEF.setTextColorByQuality(gunName, g.quality);
        DEF.setTextColorByQuality(extInfo, g.quality);
        DEF.setTextColorByQuality(gunNameBig, g.quality);

        bool worn = g.endure < g.maxEndure;
        btnRepair.SetActive(worn);
        repairCostTxt.SetActive(worn);
        if (worn)
        {
            repairCostTxt.Text = DEF.getLLStr(1085) + " : " + GunRules.getRepairCost(g) + " " + DEF.getLLStr(1086);
            txtrepair.Color = g.endure < 5 ? new Color(1, 0, 0, 1) : txtSell.Color;
        }
        extInfo.Text = GunRules.getGunExtInfo(g.extInfoList);
        desc.Text = super ? row.description : "";
        gunName.Text = DEF.getQualityString(row.name + " R" + g.rank, g.quality);
        gunNameBig.Text = DEF.getQualityString(DEF.getGunName(row.name, g.quality), g.quality);
        txtRankLevel.Text = DEF.getLLStr(1015) + " " + g.rank;
        // A super gun at its cap keeps the button, so that a click can reach the level tip in
        // clickRankUp.
        if (g.rank >= maxRank && !super) rankupPanel.SetActive(false);
        makeRankUpInfo(g);
        // The coin test is strict: at a price of 500 the arrow needs 501 coins. A super gun passes
        // without a look at the item stock.
        if (StoreManager.actorInfo.isUG && owned.Count > 1 && (super || GunRules.getRankUpCoin(g) < StoreManager.actorInfo.coin))
            upGunGuide.SetActive(true);
        r141.Text = g.__atk + "/" + g.rank;
        r142.Text = g.__hit + "/" + g.rank;
        r143.Text = g.__end + "/" + g.rank;
        bool onTower = SceneManager.isForgetTemple > 0 && gunOnUse(g);
        notUseable.SetActive(onTower);
        // Has to follow the level and equip test above, whose result it overrides.
        if (onTower) btnEquip.SetActive(false);
    }

    /// <summary>The rank-up price and whether the player has it: item 912 for a super gun, coins otherwise.</summary>
    public void makeRankUpInfo(Gun g)
    {
        bool super = rowOf(g).isSuper == 1;
        int need = super ? GunRules.getRankUpItem(g) : GunRules.getRankUpCoin(g);
        int stock = super ? StoreManager.ownItemNum(GunRules.RANK_UP_ITEM) : StoreManager.actorInfo.coin;
        iconMoney.SpritePath = super ? RANK_ITEM_ICON : COIN_ICON;
        txtRankUpCoin.Text = need.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Owning exactly the price is enough: need 3 with stock 3 gives green.
        txtRankUpCoin.Color = stock < need ? DEF.COLOR_RED : DEF.COLOR_GREEN;
        txtRankBtn.Color = stock < need ? DEF.COLOR_GREY : DEF.COLOR_GREEN;
    }

    /// <summary>Whether the gun stands on one of the temple's towers; no tower holds a gun until the temple's set-up does.</summary>
    public static Func<Gun, bool> gunOnUse { get => gunBagViewState.gunOnUse; set => gunBagViewState.gunOnUse = value; }
}
