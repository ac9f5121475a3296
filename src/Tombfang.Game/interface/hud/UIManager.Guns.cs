using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>The HUD's ammunition readout, the gun-type buttons and the wear warnings.</summary>
public sealed partial class UIManager
{
    /// <summary>Below this many bullets the icon warns and blinks; below the second it turns red.</summary>
    public const int FEW_BULLETS = 300, VERY_FEW_BULLETS = 100;

    public UiText txtBullte { get; } = new("TxtBullte");
    public UiImage bulletIcon { get; } = new("BulletIcon");
    public UiImage firstBuyBulletGuide { get; } = new("FirstBuyBulletGuide");
    public UiImage gunRepairIcon { get; } = new("GunRepairIcon");
    public UiImage gunEndureHintIcon { get; } = new("GunEndureHintIcon");
    public UiImage artEndureHintIcon { get; } = new("ArtEndureHintIcon");
    public UiButton btnGun1 { get; } = new("BtnGun1");
    public UiButton btnGun2 { get; } = new("BtnGun2");
    public UiButton btnGun3 { get; } = new("BtnGun3");
    public UiImage btnGunIcon1 { get; } = new("BtnGunIcon1");
    public UiImage btnGunIcon2 { get; } = new("BtnGunIcon2");
    public UiImage btnGunIcon3 { get; } = new("BtnGunIcon3");
    /// <summary>Blinks the bullet icon while ammunition is short; made with the fight HUD.</summary>
    public FlashImage? bulletFlashIcon;

    private static readonly Color Grey = new(0.4f, 0.4f, 0.4f, 1f);

    /// <summary>Bullets of the held gun's type (0 for any other type).</summary>
    public static double heldBullets()
    {
        var info = StoreManager.actorInfo;
        return Root.actor?.gm?.type switch
        {
            1 => info.bulletA,
            2 => info.bulletB,
            3 => info.bulletC,
            _ => 0,
        };
    }

    public void bulletChange()
    {
        // Called on every paid shot; with a fractional cost the whole count often stays as it was.
        double held = Math.Truncate(heldBullets());
        if (held == shownBullets) return;
        shownBullets = held;
        showWhole(txtBullte, held);
    }

    private double shownBullets = double.NaN;

    /// <summary>Everything that depends on the gun in hand.</summary>
    public void changeGun()
    {
        int type = Root.actor?.gm?.type ?? 0;
        if (type < 1 || type > 3) return;
        var icons = new[] { btnGunIcon1, btnGunIcon2, btnGunIcon3 };
        for (int i = 0; i < icons.Length; i++) icons[i].Color = i + 1 == type ? DEF.COLOR_DEEP_GREY : Color.White;
        bulletIcon.SpritePath = "image/icon/item/10" + type;
        gunRepairIcon.SpritePath = "image/icon/rewardIcon/g" + type;
        bulletChange();
        setFireMode();
    }

    /// <summary>The switch buttons show only for a player who owns guns of at least two types.</summary>
    public void checkGun()
    {
        var owned = new bool[4];
        foreach (var g in StoreManager.equipInfo.gunList)
            if (DataTableManager.gunTable.TryGetValue(g.modelId, out var row) && row.type >= 1 && row.type <= 3)
                owned[row.type] = true;
        int kinds = (owned[1] ? 1 : 0) + (owned[2] ? 1 : 0) + (owned[3] ? 1 : 0);
        btnGun1.SetActive(owned[1] && kinds >= 2);
        btnGun2.SetActive(owned[2] && kinds >= 2);
        btnGun3.SetActive(owned[3] && kinds >= 2);
    }

    /// <summary>The 2 s HUD tick: short ammunition, a worn gun, worn artifacts and the video button.</summary>
    partial void onMinorUpdate()
    {
        if (!online) return;
        ensureBlinker();
        warnBullets();
        warnGunWear();
        double m = HudTickParts.lowestArtifactEndure();
        artEndureHintIcon.SetActive(m < 10);
        if (m < 10) tint(artEndureHintIcon, m < 4);
        showVideoButton();
    }

    private void warnBullets()
    {
        double b = heldBullets();
        if (b < FEW_BULLETS)
        {
            if (StoreManager.actorInfo.isFB) firstBuyBulletGuide.SetActive(true);
            tint(bulletIcon, b < VERY_FEW_BULLETS);
            if (bulletFlashIcon != null && !bulletFlashIcon.Enabled) bulletFlashIcon.Enabled = true;
            return;
        }
        if (bulletFlashIcon is { Enabled: true })
        {
            bulletFlashIcon.Enabled = false;
            bulletFlashIcon.reset();
        }
        firstBuyBulletGuide.SetActive(false);
        bulletIcon.Color = Color.White;
    }

    private void warnGunWear()
    {
        var gun = Root.actor?.curGun;
        if (gun == null) return;
        if (gun.endure < 5)
        {
            gunEndureHintIcon.SetActive(true);
            tint(gunEndureHintIcon, gun.endure < 2);
            return;
        }
        gunEndureHintIcon.SetActive(false);
        txtBullte.Color = Color.White;
    }

    private void showVideoButton()
    {
        var video = RewardVideoSeam.state;
        if (video == null || !video.isOnReady)
        {
            btnRewardVedio.SetActive(false);
            return;
        }
        btnRewardVedio.SetActive(true);
        int left = (int)(video.getRewardCD() - (GameClock.GetTimeStamp() - StoreManager.actorInfo.lrt_99));
        btnRewardVedio.Color = left >= 0 ? Grey : Color.White;
    }

    /// <summary>Red or orange, keeping the image's alpha.</summary>
    private static void tint(UiImage img, bool red)
    {
        var c = red ? new Color(1, 0, 0) : DEF.COLOR_ORANGE;
        img.Color = c.WithAlpha(img.Alpha);
    }
}
