/*
 * Shows one goods row and keeps a copy of its remaining stock for pricing and buying. The
 * constructor only lays out the controls; setModel must follow, since the stock, price and click
 * paths all read the model it stores. Stock and price come from GoodsRules, which reads the
 * player's sales and money. The buy button runs clickBuyBtn, while a tap elsewhere on the cell
 * asks the open shop panel to show the item's details.
 */
using System.Globalization;
using System.Numerics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using L = Tombfang.Game.Progression.GunBagLayout;

namespace Tombfang.Game.Shops;

/// <summary>One goods row of the shop's list: its item, the units per sale, today's stock, the price in its
/// money and a buy button.</summary>
public sealed partial class ShopCellView
{
    public ModelGoods model = null!;
    public int stock;
    public readonly UiButton root, btnBuy;
    public readonly UiImage icon, bg, iconMoney;
    public readonly UiText txtCount, txtName, txtStock, txtPrice, txtBtn;

    public ShopCellView(UiElement parent, Vector2 at)
    {
        root = parent.Add(new UiButton("GoodsCell") { Color = ShopLayout.CellColor });
        root.PlaceAt(Vector2.Zero, at, new Vector2(ShopLayout.CELL_W, ShopLayout.CELL_H));
        bg = L.image(root, "Frame", 8, 10, 64, 64, "image/icon/q0");
        icon = L.image(root, "Icon", 14, 16, 52, 52);
        txtCount = L.text(root, "Count", 8, 54, 62, 20, 14, TextAlignment.LowerRight);
        txtName = L.text(root, "Name", 80, 4, 178, 26, 17, TextAlignment.MiddleLeft);
        txtStock = L.text(root, "Stock", 80, 30, 178, 22, 15, TextAlignment.MiddleLeft);
        // The template's own money mark and label, which a money type the shop does not know keeps.
        iconMoney = L.image(root, "IconMoney", 80, 57, 20, 20);
        txtPrice = L.text(root, "Price", 102, 54, 82, 26, 15, TextAlignment.MiddleLeft);
        (btnBuy, txtBtn) = L.button(root, "BtnBuy", 186, 48, 72, 32);
        btnBuy.Color = ShopLayout.BuyColor;
        txtBtn.Stretch(2, 2, 2, 2);
        txtBtn.FontSize = 16;
        txtBtn.MinFontSize = 11;
        root.Clicked += _ => onClick();
        btnBuy.Clicked += _ => clickBuyBtn();
    }

    public void setModel(ModelGoods row)
    {
        // Stays 0 for an unknown money type, so any price above 0 is then drawn in red.
        int held = 0;
        // Also guards the array: MoneyIcons has entries for types 0 to 3 only, and another index
        // would throw.
        if (GoodsRules.isKnownMoney(row.moneyType))
        {
            txtBtn.Text = DEF.getLLStr(1012);
            iconMoney.SpritePath = GoodsRules.MoneyIcons[row.moneyType];
            held = GoodsRules.heldAmount(row.moneyType);
        }
        model = row;
        // Has to come after the model is stored and before getPrice, which works from the stock
        // field.
        getStock();
        // The indexer throws when the item table lacks this id, so each goods row shown needs an
        // item row.
        var item = DataTableManager.itemTable[row.itemId];
        icon.SpritePath = "image/icon/item/" + item.icon;
        txtCount.Text = "x" + row.count.ToString(CultureInfo.InvariantCulture);
        bg.SpritePath = "image/icon/q" + item.quality;
        bg.Color = Tombfang.Engine.Mathematics.Color.ParseHex("#" + DEF.qualityHex(item.quality));
        txtName.Text = item.name;
        string s = stock.ToString(CultureInfo.InvariantCulture);
        txtStock.Text = DEF.getLLStr(1117) + ":" + (stock <= 0 ? DEF.getRedText(s) : s);
        int price = getPrice();
        string p = price.ToString(CultureInfo.InvariantCulture);
        txtPrice.Text = DEF.getLLStr(1111) + ":" + (price > held ? DEF.getRedText(p) : p);
    }

    public void reload() => setModel(model);

    public int getStock() => stock = GoodsRules.getStock(model);

    /// <summary>
    /// With value 100, inc 1.5, maxTimes 5 and freeTime 1, a stock of 5 or 4 gives 100, 3 gives 150
    /// and 2 gives 225.
    /// </summary>
    public int getPrice() => GoodsRules.getPrice(model, stock);

    /// <summary>
    /// Records a sale in the player's shop list as well as updating the field, so call it once per
    /// unit sold. The price must be read first, because the lower stock can raise it.
    /// </summary>
    public void setStock() => stock = GoodsRules.setStock(model);

    public void onClick()
    {
        SoundManager.playButton();
        ShopPanelView.inst?.showItemDesc(this);
    }
}
