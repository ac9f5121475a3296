/*
 * Carries out the NPC gun shop's sales and switches between its two tabs. buyBtnClick sells the
 * gun that showCurentGun last put in curGun, then repaints the page from the changed stock list.
 * The bullet buttons all go through buyBullets, which sells a fixed pack. In both sales a false
 * result from costCoin ends the purchase before anything is handed over.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Interface;

namespace Tombfang.Game.Shops;

public sealed partial class GunShopView1
{
    /// <summary>The buy button: room in the bag, then the coins; an emptied list is refilled at once.</summary>
    public void buyBtnClick()
    {
        SoundManager.playButton();
        var list = StoreManager.shopInfo.gunList;
        if (list.Count == 0 || curGun is not { } g) return;
        // Tested before costCoin, so a full bag costs no coins.
        if (StoreManager.equipInfo.gunList.Count >= DEF.MAX_GUN_BAG_SIZE)
        {
            PopupManager.showBagFull();
            return;
        }
        if (!StoreManager.costCoin(getBuyValue())) return;
        SoundManager.playSuccess();
        StoreManager.addGun(g);
        list.Remove(g);
        // The sold gun's index no longer fits the shortened list, so the view returns to the first
        // gun.
        curGunId = 0;
        // The refill must come before showCurentGun, which would otherwise blank the page and hide
        // the buy button.
        if (list.Count == 0) GunManager.resetGunShop();
        showCurentGun();
        AnalyticsManager.buyShopGun();
        StoreManager.save();
    }

    /// <summary>The bullet tab: the counts held, and packs for coins.</summary>
    public void clickBulletPanel()
    {
        SoundManager.playButton();
        updateBulletCount();
        bulletTrradePanel.SetActive(true);
        gunPage.SetActive(false);
        txtGunShop.Color = Grey;
        txtBulletShop.Color = DEF.COLOR_GOLD;
    }

    public void clickGunPanel() => clickGunPanel(sound: true);

    /// <summary>
    /// onShow passes false, so opening the shop plays no button sound.
    /// </summary>
    private void clickGunPanel(bool sound)
    {
        if (sound) SoundManager.playButton();
        bulletTrradePanel.SetActive(false);
        gunPage.SetActive(true);
        txtGunShop.Color = DEF.COLOR_GOLD;
        txtBulletShop.Color = Grey;
    }

    public void updateBulletCount()
    {
        var a = StoreManager.actorInfo;
        // The cast drops any fraction: 12.7 would show as 12.
        txtBullteACount.Text = DEF.getLLStr(1030) + ":" + (int)a.bulletA;
        txtBullteBCount.Text = DEF.getLLStr(1030) + ":" + (int)a.bulletB;
        txtBullteCCount.Text = DEF.getLLStr(1030) + ":" + (int)a.bulletC;
    }

    public void buyBulletA() => buyBullets(1);
    public void buyBulletB() => buyBullets(2);
    public void buyBulletC() => buyBullets(3);

    private void buyBullets(int type)
    {
        SoundManager.playButton();
        if (!StoreManager.costCoin(BULLET_PACK_COINS)) return;
        SoundManager.playSuccess();
        // Types run from 1 and the array from 0, so type 3 reads BulletPacks[2], 100 bullets.
        StoreManager.addBullet(type, BulletPacks[type - 1]);
        updateBulletCount();
    }
}
