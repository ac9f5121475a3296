using System.Globalization;
using System.Numerics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using L = Tombfang.Game.Progression.GunBagLayout;

namespace Tombfang.Game.Progression;

public sealed partial class RunePanelView
{
    public const int TEXT_WEAR = 1322, TEXT_TAKE_OFF = 1323, TEXT_SELL = 10016, TEXT_TITLE = 10004;
    private const float DX = 564, DW = 860 - DX;

    public UiElement descBg = null!;
    public UiText txtName = null!, txtDesc = null!, txtBtnUse = null!;
    public UiImage imgDetail = null!;
    public UiButton btnUse = null!, btnSell = null!;
    private UiText txtSell = null!;

    private void buildDetail(UiElement c)
    {
        descBg = c.Add(new UiElement("DescBg"));
        descBg.PlaceAt(Vector2.Zero, new Vector2(DX, 0), new Vector2(DW, 476));
        imgDetail = L.image(descBg, "ImgDetail", 0, 0, 64, 64);
        txtName = L.text(descBg, "TxtName", 72, 0, DW - 72, 64, 20, TextAlignment.MiddleLeft);
        txtDesc = L.text(descBg, "TxtDesc", 0, 72, DW, 170, 16);
        (btnUse, txtBtnUse) = L.button(descBg, "BtnUse", 0, 258, 140, 48);
        (btnSell, txtSell) = L.button(descBg, "BtnSell", 156, 258, 140, 48);
        btnUse.Clicked += _ => use();
        btnSell.Clicked += _ => clickSellBtn();
    }

    private void setCaptions()
    {
        panel.title.Text = DEF.getLLStr(TEXT_TITLE);
        txtSell.Text = DEF.getLLStr(TEXT_SELL);
    }

    /// <summary>The rune's name in its grade's colour, its text with effect, duration and cooldown, and
    /// the wear and sell buttons; an empty cell hides them all.</summary>
    public void showItemDesc(BagCellView cell)
    {
        bool has = cell.itm is Rune && cell.model != null;
        foreach (var e in new UiElement[] { txtName, txtDesc, imgDetail, btnUse, btnSell }) e.SetActive(has);
        descBg.SetActive(true);
        if (!has) return;
        var rune = (Rune)cell.itm!;
        var row = cell.model!;
        txtName.Text = DEF.getQualityString(row.name, rune.num);
        txtDesc.Text = runeDesc(row, rune);
        imgDetail.SpritePath = "image/icon/item/" + row.icon;
        txtBtnUse.Text = DEF.getLLStr(rune.eqp ? TEXT_TAKE_OFF : TEXT_WEAR);
        btnSell.SetActive(!rune.eqp);
    }

    /// <summary>"S1%" the effect's strength, "S2%" its duration (one decimal each), "S3%" the cooldown.</summary>
    public static string runeDesc(ModelItem row, Rune rune) =>
        DEF.getFixedStr(row.desc, DEF.formatFloat(rune.eft, 1), DEF.formatFloat(rune.endure, 1),
            rune.p0.ToString(CultureInfo.InvariantCulture));

    /// <summary>What a rune fetches: its row's price for every grade from 0 up to its own.</summary>
    public static int sellValue(ModelItem row, Rune rune) => row.price * (rune.num + 1);
}
