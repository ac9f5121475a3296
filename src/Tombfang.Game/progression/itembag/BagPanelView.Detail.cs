/*
 * Builds and fills the right column of the item bag: the chosen item's picture and texts, the use
 * and sell buttons, and the box for choosing how many to sell. buildDetail creates the widgets and
 * wires the clicks to use, clickSellBtn, decSellItem, incSellItem and confirmSell, and setCaptions
 * writes the fixed captions. showItemDesc takes a grid cell and decides from its table row which
 * buttons and notes appear, closing a sell box left open for the item before.
 */
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using L = Tombfang.Game.Progression.GunBagLayout;

namespace Tombfang.Game.Progression;

public sealed partial class BagPanelView
{
    public const int TEXT_USE = 1035, TEXT_COMPOSE = 1183, TEXT_COMPOSE_NEED = 1184, ITEM_GIFT = 601, ITEM_MAP_PIECE = 911;
    /// <summary>
    /// The column is 860 - 564 = 296 wide, which is two buttons of 140 with a gap of 16.
    /// </summary>
    private const float DX = 564, DW = 860 - DX;

    public UiElement descBg = null!, sellPanel = null!;
    public UiText txtName = null!, txtDesc = null!, txtBtnUse = null!, txtUseCondition = null!, sellCount = null!, sellValue = null!;
    public UiImage imgDetail = null!;
    public UiButton btnUse = null!, btnSell = null!, btnInc = null!, btnDec = null!, btnConfirmSell = null!;
    private UiText txtSell = null!, txtConfirm = null!;

    private void buildDetail(UiElement c)
    {
        descBg = c.Add(new UiElement("DescBg"));
        descBg.PlaceAt(Vector2.Zero, new Vector2(DX, 0), new Vector2(DW, 476));
        imgDetail = L.image(descBg, "ImgDetail", 0, 0, 64, 64);
        txtName = L.text(descBg, "TxtName", 72, 0, DW - 72, 64, 20, TextAlignment.MiddleLeft);
        txtDesc = L.text(descBg, "TxtDesc", 0, 72, DW, 150, 16);
        txtUseCondition = L.text(descBg, "TxtUseCondition", 0, 226, DW, 26, 16);
        (btnUse, txtBtnUse) = L.button(descBg, "BtnUse", 0, 258, 140, 48);
        (btnSell, txtSell) = L.button(descBg, "BtnSell", 156, 258, 140, 48);
        btnUse.Clicked += _ => use();
        btnSell.Clicked += _ => clickSellBtn();
        // A child of descBg, so it hides along with the column; it covers 318 to 468 of the 476 in
        // height.
        sellPanel = descBg.Add(new UiElement("SellPanel"));
        sellPanel.PlaceAt(Vector2.Zero, new Vector2(0, 318), new Vector2(DW, 150));
        var back = sellPanel.Add(new UiImage("Back") { Color = new Color(0.14f, 0.12f, 0.1f, 1f) });
        back.Stretch();
        (btnDec, _) = L.button(sellPanel, "BtnDec", 8, 8, 56, 44);
        sellCount = L.text(sellPanel, "SellCount", 70, 8, DW - 140, 44, 20, TextAlignment.MiddleCenter);
        (btnInc, _) = L.button(sellPanel, "BtnInc", DW - 64, 8, 56, 44);
        // The caption is looked up by name, so a label made under a name other than "Label" would
        // end here in a null reference.
        btnDec.Find<UiText>("Label")!.Text = "-";
        btnInc.Find<UiText>("Label")!.Text = "+";
        sellValue = L.text(sellPanel, "SellValue", 8, 56, DW - 16, 30, 18, TextAlignment.MiddleCenter);
        sellValue.Color = DEF.COLOR_GOLD;
        (btnConfirmSell, txtConfirm) = L.button(sellPanel, "BtnConfirmSell", DW / 2 - 70, 92, 140, 48);
        btnDec.Clicked += _ => decSellItem();
        btnInc.Clicked += _ => incSellItem();
        btnConfirmSell.Clicked += _ => confirmSell();
        sellPanel.SetActive(false);
    }

    private void setCaptions()
    {
        panel.title.Text = DEF.getLLStr(10003);
        txtSell.Text = DEF.getLLStr(10016);
        txtConfirm.Text = DEF.getLLStr(10016);
        // A starting text; showItemDesc writes it again for usable items and swaps it for the
        // compose caption on a map piece.
        txtBtnUse.Text = DEF.getLLStr(TEXT_USE);
    }

    public void showItemDesc(BagCellView cell)
    {
        txtUseCondition.Text = "";
        // Both are needed further down: the row comes from model and the owned count from itm.
        bool has = cell.itm != null && cell.model != null;
        foreach (var e in new UiElement[] { txtName, txtDesc, imgDetail, btnUse, txtUseCondition }) e.SetActive(has);
        // Off before the check for an empty cell, so that nothing of the previous item's sale
        // stays on screen.
        btnSell.SetActive(false);
        sellPanel.SetActive(false);
        if (!has) return;
        var row = cell.model!;
        txtName.Text = DEF.getQualityString(row.name, row.quality);
        txtDesc.Text = row.desc;
        imgDetail.SpritePath = "image/icon/item/" + row.icon;
        switch (row.useAble)
        {
            case 1:
                btnUse.SetActive(true);
                txtBtnUse.Text = DEF.getLLStr(TEXT_USE);
                // Too low a level adds the red note but leaves the button up.
                if (StoreManager.actorInfo.level < row.level)
                    txtUseCondition.Text = DEF.getRedText(DEF.getLLStr(1068) + " " + row.level);
                break;
            case 2:
                btnUse.SetActive(true);
                if (row.id == ITEM_MAP_PIECE)
                {
                    txtBtnUse.Text = DEF.getLLStr(TEXT_COMPOSE);
                    string need = DEF.getLLStr(TEXT_COMPOSE_NEED) + ":" + DEF.COMPOSE_MAP_COST;
                    // The count in this cell decides the colour, and exactly COMPOSE_MAP_COST
                    // pieces already give green.
                    txtUseCondition.Text = cell.itm!.num >= DEF.COMPOSE_MAP_COST ? DEF.getGreenText(need) : DEF.getRedText(need);
                }
                break;
            default:
                btnUse.SetActive(false);
                break;
        }
        // Has to follow the switch, since it takes back a button the switch may have turned on.
        if (row.id == ITEM_GIFT && StoreManager.actorInfo.use601) btnUse.SetActive(false);
        // Selling depends on the price alone, so an item that can't be used may still be sold, and
        // one priced 0 gets no sell button.
        btnSell.SetActive(row.price > 0);
        descBg.SetActive(true);
    }
}
