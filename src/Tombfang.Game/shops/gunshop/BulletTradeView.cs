/*
 * Sells bullets for coins from a HUD panel with three offers. The constructor builds the controls
 * once, and each activation of the panel runs show, which reads the type of the gun in hand and
 * works out the three amounts. A tap on an offer passes its cost and the matching amount to
 * tradeCoin, which checks the gun again, takes the coins, adds the bullets and saves.
 */
using System.Globalization;
using System.Numerics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using L = Tombfang.Game.Progression.GunBagLayout;

namespace Tombfang.Game.Shops;

/// <summary>The HUD's quick bullet trade: three amounts of bullets for the gun in hand, for 15, 150 and 1500 coins.</summary>
public sealed class BulletTradeView
{
    public static readonly Vector2 PanelSize = new(760, 420);
    /// <summary>
    /// Index i goes with offers[i] and with the amounts in order. Cost and amount both grow tenfold
    /// per step, so the price per bullet is the same in each offer: for gun type 1, 15 coins buy 50
    /// bullets and 1500 buy 5000.
    /// </summary>
    public static readonly int[] Costs = { 15, 150, 1500 };

    public readonly HudPanel panel;
    /// <summary>
    /// Zero until show has found a gun that takes bullets; tradeCoin refuses a zero amount.
    /// </summary>
    public int tnum1, tnum2, tnum3;
    public UiText txtTradeName = null!, txtBullet1 = null!, txtBullet2 = null!, txtBullet3 = null!;
    public UiImage bulletIcon1 = null!, bulletIcon2 = null!, bulletIcon3 = null!, moneyIcon1 = null!, moneyIcon2 = null!, moneyIcon3 = null!;
    public readonly UiButton[] offers = new UiButton[3];

    public BulletTradeView(UIManager hud)
    {
        panel = hud.bulletTrader;
        panel.PlaceAt(new Vector2(0.5f, 0.5f), new Vector2(0, 30), PanelSize);
        build(panel.content);
        // Only activation is handled, so the SetActive(false) inside show does not run show again.
        panel.ActiveChanged += (_, on) => { if (on) show(); };
    }

    private void build(UiElement c)
    {
        txtTradeName = L.text(c, "TxtTradeName", 0, 0, 720, 40, 24, TextAlignment.MiddleCenter);
        var texts = new UiText[3];
        var bullets = new UiImage[3];
        var money = new UiImage[3];
        // A step of 244 with a width of 228 leaves a gap of 16; the third offer ends at 2 * 244 +
        // 228 = 716, inside the panel's 760.
        for (int i = 0; i < 3; i++)
        {
            (offers[i], _) = L.button(c, "Offer" + (i + 1), i * 244, 56, 228, 270);
            // The button's own label is hidden because the count and cost texts below take its
            // place.
            offers[i].Find<UiText>("Label")!.SetActive(false);
            bullets[i] = L.image(offers[i], "BulletIcon", 54, 14, 120, 120);
            texts[i] = L.text(offers[i], "Count", 0, 140, 228, 44, 28, TextAlignment.MiddleCenter);
            money[i] = L.image(offers[i], "MoneyIcon", 50, 206, 36, 36);
            L.text(offers[i], "Cost", 92, 200, 120, 48, 26, TextAlignment.MiddleLeft).Text = Costs[i].ToString(CultureInfo.InvariantCulture);
        }
        (txtBullet1, txtBullet2, txtBullet3) = (texts[0], texts[1], texts[2]);
        (bulletIcon1, bulletIcon2, bulletIcon3) = (bullets[0], bullets[1], bullets[2]);
        (moneyIcon1, moneyIcon2, moneyIcon3) = (money[0], money[1], money[2]);
        offers[0].Clicked += _ => tradeCoin5();
        offers[1].Clicked += _ => tradeCoin50();
        offers[2].Clicked += _ => tradeCoin500();
    }

    /// <summary>The offers follow the gun in hand; with no gun that takes bullets the panel puts itself away.</summary>
    public void show()
    {
        // A missing actor or gun gives 0, which falls to the default case just as an unlisted type
        // does.
        int type = Root.actor?.gm?.type ?? 0;
        (int n, int title) offer = type switch
        {
            1 => (50, 1026),
            2 => (40, 1027),
            3 => (10, 1028),
            _ => (0, 0),
        };
        if (offer.n == 0)
        {
            panel.SetActive(false);
            return;
        }
        (tnum1, tnum2, tnum3) = (offer.n, offer.n * 10, offer.n * 100);
        panel.title.Text = DEF.getLLStr(10042);
        txtTradeName.Text = DEF.getLLStr(offer.title) + " " + DEF.getLLStr(1024);
        txtBullet1.Text = tnum1.ToString(CultureInfo.InvariantCulture);
        txtBullet2.Text = tnum2.ToString(CultureInfo.InvariantCulture);
        txtBullet3.Text = tnum3.ToString(CultureInfo.InvariantCulture);
        // Type 2, for example, gives image/icon/item/102.
        string bullet = "image/icon/item/" + (100 + type);
        foreach (var i in new[] { bulletIcon1, bulletIcon2, bulletIcon3 }) i.SpritePath = bullet;
        foreach (var i in new[] { moneyIcon1, moneyIcon2, moneyIcon3 }) i.SpritePath = GoodsRules.MoneyIcons[GoodsRules.MONEY_COIN];
    }

    public void tradeCoin5() => tradeCoin(Costs[0], tnum1);
    public void tradeCoin50() => tradeCoin(Costs[1], tnum2);
    public void tradeCoin500() => tradeCoin(Costs[2], tnum3);

    /// <summary>Coins for bullets of the gun in hand, read again at the tap: without such a gun nothing is sold.</summary>
    public void tradeCoin(int d, int num)
    {
        SoundManager.playButton();
        int type = Root.actor?.gm?.type ?? 0;
        // Checked before costCoin, so no coins are asked for when there is nothing to hand over.
        if (type < 1 || type > 3 || num <= 0) return;
        if (!StoreManager.costCoin(d)) return;
        SoundManager.playSuccess();
        StoreManager.addBullet(type, num);
        StoreManager.actorInfo.isFB = false;
        // Saved after both the payment and the bullets, so that one save covers the whole trade.
        StoreManager.save();
        if (type == 1) AnalyticsManager.tradeBulletA(d);
        else if (type == 2) AnalyticsManager.tradeBulletB(d);
        else AnalyticsManager.tradeBulletC(d);
    }
}
