/*
 * Builds the controls of the generated gun shop and fills its detail area. build runs once from
 * the constructor and setCaptions at each showing. showCurentGun runs when the list is rebuilt,
 * for its first gun, and when a cell is clicked; it sets curGun, the gun that coinBuy charges for
 * and hands over. The cells themselves are added under cRoot by initGunBag.
 */
using System.Globalization;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Progression;
using L = Tombfang.Game.Progression.GunBagLayout;

namespace Tombfang.Game.Shops;

public sealed partial class GunShopView
{
    public UiElement cRoot = null!, stageRoot = null!;
    public UiImage stage = null!, displayModel = null!;
    public UiText gunName = null!, gunNameBig = null!, gunInfo = null!, extInfo = null!, levelText = null!, priceCoin = null!;
    public UiButton btnBuy = null!, btnReset = null!;
    private UiText txtBuy = null!, txtReset = null!, txtPrice = null!;

    /// <summary>
    /// Runs before the constructor assigns hud, so nothing here may touch preview, which needs hud
    /// on first use.
    /// </summary>
    private void build(UiElement c)
    {
        (btnReset, txtReset) = L.button(c, "BtnReset", 0, 0, 356, 52);
        // The right margin of 90 ends the caption at 356 - 90 = 266, just before the diamond icon
        // at 276.
        txtReset.Stretch(8, 2, 90, 2);
        txtReset.FontSize = 18;
        L.image(btnReset, "IconDiamond", 276, 12, 28, 28, GoodsRules.MoneyIcons[GoodsRules.MONEY_DIAMOND]);
        // Taken from the constant that resetShopByGem charges, so the label and the cost agree.
        L.text(btnReset, "ResetCost", 306, 0, 44, 52, 20, TextAlignment.MiddleLeft).Text = RESET_DIAMONDS.ToString(CultureInfo.InvariantCulture);
        btnReset.Clicked += _ => resetShopByGem();
        cRoot = c.Add(new UiElement("Cells"));
        cRoot.Stretch();
        stageRoot = c.Add(new UiElement("StageRoot"));
        stageRoot.PlaceAt(System.Numerics.Vector2.Zero, new System.Numerics.Vector2(376, 0), new System.Numerics.Vector2(260, 180));
        stage = L.image(stageRoot, "Stage", 0, 0, 260, 180);
        stage.Color = new Color(0.12f, 0.11f, 0.1f, 1f);
        // The stage's picture fills the frame; a gun without a model of its own shows its class picture there instead.
        displayModel = L.image(stage, "Model", 0, 0, 260, 180);
        // Stays hidden until onShow has opened the preview and listed the guns.
        stage.SetActive(false);
        gunNameBig = L.text(c, "GunNameBig", 650, 0, 430, 34, 24);
        gunName = L.text(c, "GunName", 650, 38, 430, 26, 18);
        levelText = L.text(c, "LevelText", 650, 68, 430, 26, 18);
        gunInfo = L.text(c, "GunInfo", 376, 192, 330, 250, 17);
        extInfo = L.text(c, "ExtInfo", 716, 192, 364, 250, 16);
        txtPrice = L.text(c, "TxtPrice", 376, 452, 150, 52, 20, TextAlignment.MiddleRight);
        L.image(c, "IconCoin", 534, 464, 28, 28, GoodsRules.MoneyIcons[GoodsRules.MONEY_COIN]);
        priceCoin = L.text(c, "PriceCoin", 568, 452, 200, 52, 22, TextAlignment.MiddleLeft);
        (btnBuy, txtBuy) = L.button(c, "BtnBuy", 860, 450, 220, 56);
        btnBuy.Color = ShopLayout.BuyColor;
        btnBuy.Clicked += _ => coinBuy();
    }

    private void setCaptions()
    {
        panel.title.Text = DEF.getLLStr(10077);
        txtReset.Text = DEF.getLLStr(11204);
        txtBuy.Text = DEF.getLLStr(1012);
        txtPrice.Text = DEF.getLLStr(1111);
    }

    /// <summary>Shows a gun in the detail area and on the stage; the buy button acts on it from now on.</summary>
    public void showCurentGun(Gun g)
    {
        // Set before the cells are repainted: reload marks the cell whose gun equals curGun.
        curGun = g;
        GunRules.getCurGunProp(g);
        // The gun's modelId must be a key of gunTable; candidates checks this for guns taken from
        // bosses.
        var row = DataTableManager.gunTable[g.modelId];
        // When showGun returns null the class picture is used, so a row of type 3 shows
        // image/icon/rewardIcon/g3.
        displayModel.SpritePath = preview.showGun(row, 1) != null ? preview.picture : "image/icon/rewardIcon/g" + row.type;
        levelText.Text = DEF.getLLStr(1068) + " " + row.level;
        // Red warns that the player's level is below the gun's; coinBuy itself compares no levels.
        levelText.Color = StoreManager.actorInfo.level < row.level ? DEF.COLOR_RED : DEF.COLOR_WHITE;
        gunInfo.Text = DEF.getQualityString(GunRules.getGunInfo(g), g.quality);
        extInfo.Text = DEF.getQualityString(GunRules.getGunExtInfo(g.extInfoList), g.quality);
        gunName.Text = DEF.getQualityString(DEF.getGunName(row.name, g.quality), g.quality);
        gunNameBig.Text = gunName.Text;
        // The price was fixed when the list was rolled, and coinBuy charges this same stored
        // value.
        priceCoin.Text = g.priceCoin.ToString(CultureInfo.InvariantCulture);
    }
}
