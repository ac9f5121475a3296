using Tombfang.Game.Core;
using Tombfang.Game.Interface;

namespace Tombfang.Game.Shops;

public sealed partial class GunShopView
{
    /// <summary>Rolls a new stock list: one gun per candidate, its quality rolled by its slot, priced in coins.</summary>
    public static void resetGunShop(bool useGem)
    {
        var list = StoreManager.shopInfo.gunList;
        list.Clear();
        var ids = GunShopRules.candidates(StoreManager.actorInfo.maxDarkTombLevel);
        for (int i = 0; i < ids.Count; i++)
        {
            int r = DEF.randomInt(0, 1000);
            int q = GunShopRules.rollQuality(r, i, useGem);
            var g = GunManager.createGun(ids[i], q);
            g.priceCoin = GunShopRules.shopPrice(DataTableManager.gunTable[ids[i]], q, DEF.random(0.97f, 1.03f));
            list.Add(g);
        }
    }

    /// <summary>The buy button: room in the bag first, then the coins; the gun leaves the list for the bag.</summary>
    public void coinBuy()
    {
        if (curGun is not { } g) return;
        if (!PopupManager.canAddGun()) return;
        if (!StoreManager.costCoin(g.priceCoin)) return;
        buyGun();
        AnalyticsManager.log("CoinBuyGun_" + g.modelId + "_" + g.quality);
    }

    /// <summary>Hands the gun over; the last gun sold rolls a new list at once.</summary>
    public void buyGun()
    {
        if (curGun is not { } g) return;
        StoreManager.addGun(g);
        StoreManager.shopInfo.gunList.Remove(g);
        initGunBag();
    }

    /// <summary>The paid restock: diamonds first; the new list has better quality odds.</summary>
    public void resetShopByGem()
    {
        if (!StoreManager.costDiamond(RESET_DIAMONDS)) return;
        SoundManager.playSuccess();
        StoreManager.actorInfo.rgs = false;
        resetGunShop(true);
        StoreManager.save();
        initGunBag();
        AnalyticsManager.log("resetGunShopByGem");
    }
}
