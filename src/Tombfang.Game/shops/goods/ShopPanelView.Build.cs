/*
 * Builds the shop panel's fixed controls and fills its detail area. build creates four tabs, the
 * detail strip and the empty cell container, and it must run before setCaptions or showItemDesc,
 * which use the controls it stores. The tab arrays run in parallel, so one index gives a tab's
 * button, label, picture, mark and caption. A tap on a goods cell arrives at showItemDesc from
 * ShopCellView.onClick.
 */
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using L = Tombfang.Game.Progression.GunBagLayout;

namespace Tombfang.Game.Shops;

public sealed partial class ShopPanelView
{
    /// <summary>The tabs' captions: supplies, gunsmith's goods, skills, rare goods.</summary>
    public static readonly int[] TabTexts = { 11200, 11201, 11202, 11203 };
    // Each tab's picture: a thing of the kind it sells.
    private static readonly string[] TabIcons = { "image/icon/item/101", "image/icon/item/912", "image/icon/item/301", "image/icon/item/204" };

    public UiElement cRoot = null!;
    public UiText txtName = null!, txtDesc = null!;
    public UiImage imgDetail = null!, detailBack = null!;
    public readonly UiButton[] tabs = new UiButton[4];
    /// <summary>The tabs' pictures, tab 1 first; the tab shown is in full colour.</summary>
    public readonly UiImage[] btnFilters = new UiImage[4];
    /// <summary>The mark under each tab, tab 1 first.</summary>
    public readonly UiImage[] imgReds = new UiImage[4];
    private readonly UiText[] tabLabels = new UiText[4];

    private void build(UiElement c)
    {
        for (int t = 0; t < 4; t++)
        {
            // Tabs are 200 wide with a gap of 6, so they start at x 0, 206, 412 and 618.
            var (tab, label) = L.button(c, "Tab" + (t + 1), t * (ShopLayout.TAB_W + ShopLayout.TAB_GAP), 0, ShopLayout.TAB_W, ShopLayout.TAB_H);
            label.Stretch(44, 2, 4, 4);
            label.FontSize = 18;
            label.MinFontSize = 12;
            btnFilters[t] = L.image(tab, "Picture", 6, 4, 34, 34, TabIcons[t]);
            // A strip 4 high along the tab's lower edge, from y 40 to 44.
            imgReds[t] = L.image(tab, "Mark", 0, ShopLayout.TAB_H - 4, ShopLayout.TAB_W, 4);
            (tabs[t], tabLabels[t]) = (tab, label);
        }
        tabs[0].Clicked += _ => f1();
        tabs[1].Clicked += _ => f2();
        tabs[2].Clicked += _ => f3();
        tabs[3].Clicked += _ => f4();
        // The strip runs from y 52 to 142, which leaves 8 free above the first row of cells at
        // 150.
        detailBack = L.image(c, "Detail", 0, ShopLayout.DETAIL_Y, 1080, ShopLayout.DETAIL_H);
        detailBack.Color = new Color(0.12f, 0.11f, 0.1f, 1f);
        imgDetail = L.image(c, "ImgDetail", 6, ShopLayout.DETAIL_Y + 4, 82, 82);
        txtName = L.text(c, "TxtName", 100, ShopLayout.DETAIL_Y + 4, 970, 30, 22, TextAlignment.MiddleLeft);
        txtDesc = L.text(c, "TxtDesc", 100, ShopLayout.DETAIL_Y + 36, 970, 50, 16);
        // Nothing is chosen yet, so the detail parts stay hidden until showItemDesc turns them on;
        // the strip behind them remains visible.
        foreach (var e in new UiElement[] { imgDetail, txtName, txtDesc }) e.SetActive(false);
        cRoot = c.Add(new UiElement("Cells"));
        // The container fills the whole content area, so ShopLayout.cellAt has to include LIST_Y
        // itself: cell 5 goes to x 272, y 242.
        cRoot.Stretch();
    }

    private void setCaptions()
    {
        panel.title.Text = DEF.getLLStr(10011);
        for (int t = 0; t < 4; t++) tabLabels[t].Text = DEF.getLLStr(TabTexts[t]);
    }

    /// <summary>The detail area shows the cell's item: its name in its quality's colour, its text and picture.</summary>
    public void showItemDesc(ShopCellView cell)
    {
        foreach (var e in new UiElement[] { imgDetail, txtName, txtDesc }) e.SetActive(true);
        // Reads the item through the cell's model, so the cell must have been through setModel; an
        // id missing from the item table throws here.
        var item = DataTableManager.itemTable[cell.model.itemId];
        txtName.Text = DEF.getQualityString(item.name, item.quality);
        txtDesc.Text = item.desc;
        imgDetail.SpritePath = "image/icon/item/" + item.icon;
    }

    /// <summary>
    /// Cells call showItemDesc directly when tapped, so a step added only here would not run for
    /// those taps.
    /// </summary>
    public void selectItem(ShopCellView cell) => showItemDesc(cell);
}
