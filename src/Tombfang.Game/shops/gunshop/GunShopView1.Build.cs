/*
 * Builds the NPC gun shop's two pages, guns and bullet packs, below a row of two tabs. Both pages
 * fill the same area, and the tab handlers show one while hiding the other. build runs once from
 * the constructor, setCaptions at each showing, and showCurentGun fills the gun page. The bullet
 * rows, names, packs and buttons share one order: index i stands for bullet type i + 1.
 */
using System.Globalization;
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using L = Tombfang.Game.Progression.GunBagLayout;

namespace Tombfang.Game.Shops;

public sealed partial class GunShopView1
{
    /// <summary>
    /// Caption colour of the tab that is not shown; the open tab's caption is gold.
    /// </summary>
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);
    /// <summary>
    /// Text ids for getLLStr, in the same order as BulletPacks; a change of order in one needs the
    /// same change in the other.
    /// </summary>
    private static readonly int[] BulletNames = { 1026, 1027, 1028 };

    public UiElement gunPage = null!, bulletTrradePanel = null!, stageRoot = null!;
    public UiImage stage = null!, displayModel = null!;
    public UiText gunName = null!, gunInfo = null!, extInfo = null!, levelTxt = null!, bagUsage = null!, txtBuyValue = null!;
    public UiText txtGunShop = null!, txtBulletShop = null!, txtBullteACount = null!, txtBullteBCount = null!, txtBullteCCount = null!;
    public UiButton tabGuns = null!, tabBullets = null!, btnLast = null!, btnNext = null!, btnBuy = null!;
    public readonly UiButton[] btnBullets = new UiButton[3];
    private UiText txtBuy = null!;
    private readonly UiText[] bulletNames = new UiText[3], packTexts = new UiText[3];

    /// <summary>
    /// The constructor calls this before it assigns hud, so preview must not be used here.
    /// </summary>
    private void build(UiElement c)
    {
        (tabGuns, txtGunShop) = L.button(c, "TabGuns", 0, 0, 200, 44);
        (tabBullets, txtBulletShop) = L.button(c, "TabBullets", 206, 0, 200, 44);
        tabGuns.Clicked += _ => clickGunPanel();
        tabBullets.Clicked += _ => clickBulletPanel();
        gunPage = c.Add(new UiElement("GunPage"));
        // The top margin of 56 clears the 44 high tabs and leaves a gap of 12.
        gunPage.Stretch(0, 56, 0, 0);
        buildGunPage(gunPage);
        bulletTrradePanel = c.Add(new UiElement("BulletTradePanel"));
        bulletTrradePanel.Stretch(0, 56, 0, 0);
        buildBulletTab(bulletTrradePanel);
    }

    private void buildGunPage(UiElement p)
    {
        stageRoot = p.Add(new UiElement("StageRoot"));
        stageRoot.PlaceAt(Vector2.Zero, Vector2.Zero, new Vector2(300, 200));
        stage = L.image(stageRoot, "Stage", 0, 0, 300, 200);
        stage.Color = new Color(0.12f, 0.11f, 0.1f, 1f);
        // The stage's picture fills the frame; a gun without a model of its own shows its class picture there instead.
        displayModel = L.image(stage, "Model", 0, 0, 300, 200);
        // Hidden until onShow has opened the preview and shown the first gun.
        stage.SetActive(false);
        (btnLast, _) = L.button(p, "BtnLast", 0, 212, 64, 52);
        btnLast.Find<UiText>("Label")!.Text = "<";
        (btnNext, _) = L.button(p, "BtnNext", 236, 212, 64, 52);
        btnNext.Find<UiText>("Label")!.Text = ">";
        // Paging wraps round: with 5 guns, going back from index 0 gives (-1 % 5 + 5) % 5 = 4.
        // With fewer than two guns the buttons only play their sound.
        btnLast.Clicked += _ => lastBtnClick();
        btnNext.Clicked += _ => nextBtnClick();
        bagUsage = L.text(p, "BagUsage", 70, 212, 160, 52, 22, TextAlignment.MiddleCenter);
        gunName = L.text(p, "GunName", 320, 0, 760, 34, 24);
        levelTxt = L.text(p, "LevelTxt", 320, 38, 760, 26, 18);
        gunInfo = L.text(p, "GunInfo", 320, 72, 360, 280, 17);
        extInfo = L.text(p, "ExtInfo", 690, 72, 390, 280, 16);
        // One text holds the caption, the price and the currency name, so this page has no
        // separate coin icon.
        txtBuyValue = L.text(p, "TxtBuyValue", 320, 390, 520, 56, 20, TextAlignment.MiddleLeft);
        (btnBuy, txtBuy) = L.button(p, "BtnBuy", 860, 390, 220, 56);
        btnBuy.Color = ShopLayout.BuyColor;
        btnBuy.Clicked += _ => buyBtnClick();
    }

    private void buildBulletTab(UiElement p)
    {
        var counts = new UiText[3];
        for (int i = 0; i < 3; i++)
        {
            // Rows are 124 high and 140 apart, which leaves 16 between them; the third starts at
            // 296 and ends at 420.
            float y = 16 + i * 140;
            var back = L.image(p, "BulletRow" + (i + 1), 0, y, 1080, 124);
            back.Color = ShopLayout.CellColor;
            // Row index 0 gives item picture 101, the same as 100 + type for bullet type 1.
            L.image(p, "BulletIcon" + (i + 1), 16, y + 14, 96, 96, "image/icon/item/" + (101 + i));
            bulletNames[i] = L.text(p, "BulletName" + (i + 1), 128, y + 14, 420, 40, 22, TextAlignment.MiddleLeft);
            counts[i] = L.text(p, "BulletCount" + (i + 1), 128, y + 62, 420, 40, 18, TextAlignment.MiddleLeft);
            (btnBullets[i], packTexts[i]) = L.button(p, "BtnBullet" + (i + 1), 760, y + 22, 300, 80);
            btnBullets[i].Color = ShopLayout.BuyColor;
            // The bottom margin of 40 keeps the pack text in the upper half of the 80 high button;
            // the coin icon and cost take the lower half.
            packTexts[i].Stretch(8, 4, 8, 40);
            packTexts[i].FontSize = 18;
            L.image(btnBullets[i], "IconCoin", 110, 44, 28, 28, GoodsRules.MoneyIcons[GoodsRules.MONEY_COIN]);
            // The three packs cost the same and differ in size: 300 coins buy 500, 400 or 100
            // bullets.
            L.text(btnBullets[i], "Cost", 142, 40, 120, 36, 20, TextAlignment.MiddleLeft).Text =
                BULLET_PACK_COINS.ToString(CultureInfo.InvariantCulture);
        }
        (txtBullteACount, txtBullteBCount, txtBullteCCount) = (counts[0], counts[1], counts[2]);
        btnBullets[0].Clicked += _ => buyBulletA();
        btnBullets[1].Clicked += _ => buyBulletB();
        btnBullets[2].Clicked += _ => buyBulletC();
        // The gun page is the one open at first; onShow also switches back to it at each showing.
        p.SetActive(false);
    }

    private void setCaptions()
    {
        panel.title.Text = DEF.getLLStr(10077);
        txtGunShop.Text = DEF.getLLStr(11205);
        txtBulletShop.Text = DEF.getLLStr(11206);
        txtBuy.Text = DEF.getLLStr(1012);
        for (int i = 0; i < 3; i++)
        {
            bulletNames[i].Text = DEF.getLLStr(BulletNames[i]);
            // The first row reads 500 followed by the bullet's name.
            packTexts[i].Text = BulletPacks[i].ToString(CultureInfo.InvariantCulture) + " " + DEF.getLLStr(BulletNames[i]);
        }
    }
}
