/*
 * Creates the gun bag's widgets under the panel's content element, once, from the constructor.
 * build makes the tabs and the cell area, then buildStage, buildTexts and buildActions fill the
 * right side of a content area 860 wide. Clicks are wired here to the tab and action methods.
 * Texts start empty: setCaptions writes the fixed ones at every opening, and showCurentGun the
 * ones that depend on the gun. The tab marks, the stage and the rank-up arrow start hidden until
 * resetType, onShow and showCurentGun switch them on.
 */
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using L = Tombfang.Game.Progression.GunBagLayout;

namespace Tombfang.Game.Progression;

public sealed partial class GunBagView
{
    public const int TEXT_EQUIP = 10018, TEXT_SELL = 10016, TEXT_RANK_UP = 10017, TEXT_EQUIPPED = 10803, TEXT_ON_TOWER = 10804;
    /// <summary>
    /// Caption ids by tab index, so entry t belongs to gun type t + 1.
    /// </summary>
    public static readonly int[] TabTexts = { 10800, 10801, 10802 };
    // The stat each of the bonus counts r141 to r143 raises.
    private static readonly int[] BonusTexts = { 1072, 1087, 1090 };
    private static readonly Color NotOwnedTab = new(0.35f, 0.35f, 0.35f, 1f);

    public UiElement stageRoot = null!, cRoot = null!;
    public UiImage stage = null!, displayModel = null!, iconMoney = null!, upGunGuide = null!;
    public UiText gunName = null!, gunNameBig = null!, gunInfo = null!, extInfo = null!, desc = null!, bagUsage = null!;
    public UiText levelTxt = null!, repairCostTxt = null!, txtrepair = null!, txtSell = null!, txtEquip = null!;
    public UiText txtRankLevel = null!, txtRankUpCoin = null!, txtRankBtn = null!, r141 = null!, r142 = null!, r143 = null!;
    public UiText notUseable = null!, equippedMark = null!;
    public UiButton btnEquip = null!, btnSell = null!, btnRepair = null!, btnRankUp = null!;
    public UiElement rankupPanel = null!;
    /// <summary>
    /// The tab arrays count from 0 while gun types run from 1 to 3, so type 2 uses entry 1.
    /// </summary>
    public readonly UiButton[] tabs = new UiButton[3];
    public readonly UiImage[] tabIcons = new UiImage[3];
    public readonly UiImage[] tabSelects = new UiImage[3];
    private readonly UiText[] tabLabels = new UiText[3];
    private readonly UiText[] extraLabels = new UiText[3];

    private void build(UiElement c)
    {
        for (int t = 0; t < 3; t++)
        {
            // Tabs stand 120 apart and are 116 wide, so the third ends at 356, inside the 360 of
            // the list.
            var (tab, label) = L.button(c, "Tab" + (t + 1), t * 120, 0, 116, L.TAB_H);
            // The left inset of 36 clears the icon, which covers 2 to 34.
            label.Stretch(36, 2, 2, 2);
            label.FontSize = 15;
            label.MinFontSize = 11;
            tabIcons[t] = L.image(tab, "Icon", 2, 10, 32, 32, "image/icon/rewardIcon/g" + (t + 1));
            // Grey until onShow finds an owned gun of this type and turns the icon white.
            tabIcons[t].Color = NotOwnedTab;
            tabSelects[t] = L.image(tab, "Select", 0, L.TAB_H - 5, 116, 5);
            tabSelects[t].Color = new Color(0.95f, 0.65f, 0.2f, 1f);
            tabSelects[t].SetActive(false);
            (tabs[t], tabLabels[t]) = (tab, label);
        }
        tabs[0].Clicked += _ => setletGun1();
        tabs[1].Clicked += _ => setletGun2();
        tabs[2].Clicked += _ => setletGun3();
        cRoot = c.Add(new UiElement("Cells"));
        // A right inset of 860 - 360 = 500 leaves the cells the width of the list, and the origin
        // stays at the content's corner, from which cellAt counts.
        cRoot.Stretch(0, 0, 860 - L.LIST_W, 0);
        buildStage(c);
        buildTexts(c);
        buildActions(c);
    }

    private void buildStage(UiElement c)
    {
        stageRoot = c.Add(new UiElement("StageRoot"));
        stageRoot.PlaceAt(Vector2.Zero, new Vector2(L.DETAIL_X, 0), new Vector2(220, 150));
        stage = L.image(stageRoot, "Stage", 0, 0, 220, 150);
        stage.Color = new Color(0.12f, 0.11f, 0.1f, 1f);
        // The stage's picture fills the frame; a gun without a model of its own shows its class picture there instead.
        displayModel = L.image(stage, "Model", 0, 0, 220, 150);
        // Hidden, with the picture inside it, until onShow; onHide hides it again.
        stage.SetActive(false);
    }

    private void buildTexts(UiElement c)
    {
        // The column beside the 220-wide stage starts at 376 + 234 = 610 and has 250 left.
        float x = L.DETAIL_X + 234, w = 860 - x;
        gunNameBig = L.text(c, "GunNameBig", x, 0, w, 30, 22);
        gunName = L.text(c, "GunName", x, 32, w, 24, 18);
        levelTxt = L.text(c, "LevelTxt", x, 58, w, 22, 18);
        txtRankLevel = L.text(c, "TxtRankLevel", x, 82, w, 22, 18);
        bagUsage = L.text(c, "BagUsage", x, 106, w, 22, 18);
        notUseable = L.text(c, "NotUseable", x, 128, w, 22, 18);
        notUseable.Color = DEF.COLOR_RED;
        gunInfo = L.text(c, "GunInfo", L.DETAIL_X, 160, 240, 170, 17);
        extInfo = L.text(c, "ExtInfo", L.DETAIL_X + 250, 160, 860 - L.DETAIL_X - 250, 120, 16);
        desc = L.text(c, "Desc", L.DETAIL_X + 250, 284, 860 - L.DETAIL_X - 250, 56, 14);
        var counts = new UiText[3];
        for (int i = 0; i < 3; i++)
        {
            // Three pairs of label and count, 160 apart; the last count ends at 376 + 320 + 104 +
            // 56 = 856, just inside the 860.
            extraLabels[i] = L.text(c, "R14" + (i + 1) + "Label", L.DETAIL_X + i * 160, 340, 100, 24, 15, TextAlignment.MiddleRight);
            counts[i] = L.text(c, "R14" + (i + 1), L.DETAIL_X + i * 160 + 104, 340, 56, 24, 15, TextAlignment.MiddleLeft);
        }
        (r141, r142, r143) = (counts[0], counts[1], counts[2]);
        repairCostTxt = L.text(c, "RepairCostTxt", L.DETAIL_X, 372, 860 - L.DETAIL_X, 40, 17, TextAlignment.MiddleLeft);
    }

    private void buildActions(UiElement c)
    {
        float y = L.ACTION_Y, h = L.ACTION_H;
        // Shares its place with btnEquip. showCurentGun shows the mark for an equipped gun and the
        // button only for one that is not, so the two don't overlap.
        equippedMark = L.text(c, "EquippedMark", L.DETAIL_X, y, 110, h, 18, TextAlignment.MiddleCenter);
        equippedMark.Color = DEF.COLOR_GREEN;
        (btnEquip, txtEquip) = L.button(c, "BtnEquip", L.DETAIL_X, y, 110, h);
        (btnSell, txtSell) = L.button(c, "BtnSell", L.DETAIL_X + 116, y, 110, h);
        (btnRepair, txtrepair) = L.button(c, "BtnRepair", L.DETAIL_X + 232, y, 110, h);
        btnEquip.Clicked += _ => equipOn();
        btnSell.Clicked += _ => sellBtnClick();
        btnRepair.Clicked += _ => repairBtnClick();
        rankupPanel = c.Add(new UiElement("RankupPanel"));
        // Placed before the button is made, since the widths below are read from rankupPanel.Size:
        // 860 - 376 - 348 = 136.
        rankupPanel.PlaceAt(Vector2.Zero, new Vector2(L.DETAIL_X + 348, y), new Vector2(860 - L.DETAIL_X - 348, h));
        (btnRankUp, txtRankBtn) = L.button(rankupPanel, "BtnRankUp", 0, 0, rankupPanel.Size.X, h);
        // The caption keeps the upper half of the button; the price icon and its number take the
        // lower half.
        txtRankBtn.Stretch(4, 0, 4, h / 2);
        txtRankBtn.FontSize = 18;
        iconMoney = L.image(btnRankUp, "IconMoney", 30, h / 2 + 2, 20, 20);
        txtRankUpCoin = L.text(btnRankUp, "TxtRankUpCoin", 54, h / 2, rankupPanel.Size.X - 58, h / 2, 16, TextAlignment.MiddleLeft);
        btnRankUp.Clicked += _ => clickRankUp();
        // Centred over the button at 136 / 2 - 16 = 52, with its lower edge 2 above the button's
        // top.
        upGunGuide = L.image(rankupPanel, "UpGunGuide", rankupPanel.Size.X / 2 - 16, -34, 32, 32, "image/icon/map/actorIcon");
        upGunGuide.Rotation = 180;
        upGunGuide.SetActive(false);
    }

    /// <summary>The fixed captions, in the language of the moment.</summary>
    private void setCaptions()
    {
        panel.title.Text = DEF.getLLStr(10001);
        for (int t = 0; t < 3; t++) tabLabels[t].Text = DEF.getLLStr(TabTexts[t]);
        txtEquip.Text = DEF.getLLStr(TEXT_EQUIP);
        txtSell.Text = DEF.getLLStr(TEXT_SELL);
        txtrepair.Text = DEF.getLLStr(1085);
        txtRankBtn.Text = DEF.getLLStr(TEXT_RANK_UP);
        // The words are fixed here, but showCurentGun decides from the tower check whether they
        // show.
        notUseable.Text = DEF.getLLStr(TEXT_ON_TOWER);
        for (int i = 0; i < 3; i++) extraLabels[i].Text = DEF.getLLStr(BonusTexts[i]);
        equippedMark.Text = DEF.getLLStr(TEXT_EQUIPPED);
    }
}
