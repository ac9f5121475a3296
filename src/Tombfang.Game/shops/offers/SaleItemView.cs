using System.Globalization;
using System.Numerics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using L = Tombfang.Game.Shops.TreasureLayout;

namespace Tombfang.Game.Shops;

/// <summary>One reward cell of a gift: its picture and count; pressed and held it shows what it is.</summary>
public sealed class SaleItemView
{
    public static readonly Vector2 Size = new(116, 120);

    public readonly UiButton root;
    public readonly UiImage icon;
    public readonly UiText txtNum;
    public string path = "", name = "", desc = "";

    public SaleItemView(UiElement parent, string objName, Vector2 at)
    {
        root = parent.Add(new UiButton(objName) { Color = new Tombfang.Engine.Mathematics.Color(0.16f, 0.14f, 0.12f, 1f) });
        root.PlaceAt(Vector2.Zero, at, Size);
        icon = L.image(root, "Icon", (Size.X - 72) / 2, 6, 72, 72);
        txtNum = L.text(root, "TxtNum", 2, 82, Size.X - 4, 34, 20, TextAlignment.MiddleCenter);
        root.PointerDown += _ => onPressDown();
        root.PointerUp += _ => onPressUp();
    }

    private void show(string picture, string n, string d, int count)
    {
        path = picture;
        icon.SpritePath = picture;
        name = n;
        desc = d;
        txtNum.Text = "X " + count.ToString(CultureInfo.InvariantCulture);
    }

    public void setItem(int id, int num)
    {
        var row = DataTableManager.itemTable.GetValueOrDefault(id);
        show("image/icon/item/" + (row?.icon ?? id).ToString(CultureInfo.InvariantCulture), row?.name ?? "", row?.desc ?? "", num);
    }

    /// <summary>A pet's picture is its model's, as in every pet list of the game.</summary>
    public void setPet(int id, string text)
    {
        var row = DataTableManager.petTable.GetValueOrDefault(id);
        show("image/icon/rewardIcon/p" + (row?.modelID ?? id).ToString(CultureInfo.InvariantCulture), row?.name ?? "", text, 1);
    }

    /// <summary>A gun's picture is its class's: the models of a class share their silhouette.</summary>
    public void setGun(int id)
    {
        var row = DataTableManager.gunTable.GetValueOrDefault(id);
        show("image/icon/rewardIcon/g" + (row?.type ?? 1).ToString(CultureInfo.InvariantCulture), row?.name ?? "", row?.description ?? "", 1);
    }

    public void onPressDown() => PopupManager.showSaleItemInfo(path, name, desc);
    public void onPressUp() => PopupManager.hideSaleItemInfo();
}
