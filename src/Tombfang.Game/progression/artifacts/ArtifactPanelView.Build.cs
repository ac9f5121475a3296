/*
 * Builds the artifact panel's fixed element tree once, from the constructor, and leaves the
 * changing content to the other methods. The wearing slots are made here and kept, while the bag's
 * root stays empty until initBag fills it with cells on each reset. The detail box is filled by
 * selectItem and hidden by reset. Captions are set apart from the build, each time the panel is
 * shown.
 */
using System.Numerics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Shops;
using L = Tombfang.Game.Progression.ArtifactLayout;
using W = Tombfang.Game.Progression.GunBagLayout;

namespace Tombfang.Game.Progression;

public sealed partial class ArtifactPanelView
{
    public const int TEXT_TITLE = 10007, TEXT_BAG = 11100, TEXT_HINT = 11101, TEXT_REPAIR = 1085, TEXT_SELL = 10016;

    /// <summary>
    /// These stay null until build has run, so the constructor calls it before it reads txtRepair's
    /// colour or can call onShow.
    /// </summary>
    public UiElement cRoot = null!, detalRoot = null!, equipRoot = null!;
    public UiImage dtlIcon = null!, dtlbg = null!, roleIcon = null!;
    public UiText dtlName = null!, dtlDesc = null!, dtlRank = null!, txtRepair = null!, txtSell = null!, txtBagUsage = null!, noneTips = null!, txtHint = null!;
    public UiButton btnRepair = null!, btnSell = null!;
    /// <summary>
    /// Slot i shows entry i of artiEquipList and opens at SlotLevels[i], so this length must not
    /// exceed that of SlotLevels, or build would index past its end.
    /// </summary>
    public readonly TreasureCellView[] equipList = new TreasureCellView[6];

    private void build(UiElement c)
    {
        panel.PlaceAt(new Vector2(0.5f, 0.5f), L.PanelOffset, L.PanelSize);
        equipRoot = c.Add(new UiElement("EquipRoot"));
        equipRoot.PlaceAt(Vector2.Zero, Vector2.Zero, new Vector2(L.EQUIP_W, 440));
        roleIcon = W.image(equipRoot, "RoleIcon", (L.EQUIP_W - 96) / 2, 0, 96, 96);
        for (int i = 0; i < equipList.Length; i++)
        {
            equipList[i] = new TreasureCellView(equipRoot, L.slotAt(i), L.SLOT, withEndure: true)
            {
                tmode = TreasureCellView.MODE_ARTI_SLOT,
                actLevel = SlotLevels[i],
                artifactPanel = this,
            };
            equipList[i].root.Name = "Slot" + (i + 1);
            // The slots live as long as the panel, so they can carry the blinker of an artifact about to break.
            if (UIManager.inst?.GameObject is { } owner) equipList[i].attachFlash(owner);
        }
        // The last slot starts at 108 + 2 * 84 = 276 and ends at 348, which leaves 16 above the
        // hint.
        txtHint = W.text(equipRoot, "TxtHint", 0, 364, L.EQUIP_W, 76, 14, TextAlignment.UpperCenter);
        cRoot = c.Add(new UiElement("Cells"));
        // Ten columns of 60 from x 212 end at 812, 16 short of the detail box at 828.
        cRoot.PlaceAt(Vector2.Zero, new Vector2(L.BAG_X, 0), new Vector2(L.COLUMNS * L.PITCH, 6 * L.PITCH));
        txtBagUsage = W.text(c, "TxtBagUsage", L.BAG_X, 6 * L.PITCH + 8, L.COLUMNS * L.PITCH, 26, 17, TextAlignment.MiddleLeft);
        noneTips = W.text(c, "NoneTips", L.BAG_X, 6 * L.PITCH + 36, L.COLUMNS * L.PITCH, 26, 16, TextAlignment.MiddleLeft);
        buildDetail(c);
    }

    private void buildDetail(UiElement c)
    {
        detalRoot = c.Add(new UiElement("DetalRoot"));
        detalRoot.PlaceAt(Vector2.Zero, new Vector2(L.DETAIL_X, 0), new Vector2(L.DETAIL_W, 510));
        dtlbg = W.image(detalRoot, "DtlBg", 0, 0, 72, 72);
        dtlIcon = W.image(detalRoot, "DtlIcon", 6, 6, 60, 60);
        dtlName = W.text(detalRoot, "DtlName", 80, 0, L.DETAIL_W - 80, 44, 19, TextAlignment.MiddleLeft);
        dtlRank = W.text(detalRoot, "DtlRank", 80, 44, L.DETAIL_W - 80, 28, 17, TextAlignment.MiddleLeft);
        dtlDesc = W.text(detalRoot, "DtlDesc", 0, 84, L.DETAIL_W, 356, 16);
        (btnRepair, txtRepair) = W.button(detalRoot, "BtnRepair", 0, L.ACTION_Y, 122, L.ACTION_H);
        (btnSell, txtSell) = W.button(detalRoot, "BtnSell", L.DETAIL_W - 122, L.ACTION_Y, 122, L.ACTION_H);
        foreach (var label in new[] { txtRepair, txtSell })
        {
            label.FontSize = 20;
            label.MinFontSize = 12;
        }
        // Subscribed once with the build; subscribing on each show would stack handlers, and one
        // click could then spend several repair items.
        btnRepair.Clicked += _ => repair();
        // Only opens the confirm box; confirmSell removes the artifact and pays.
        btnSell.Clicked += _ => sellItem();
    }

    /// <summary>The fixed captions, in the language of the moment.</summary>
    private void setCaptions()
    {
        panel.title.Text = DEF.getLLStr(TEXT_TITLE);
        txtRepair.Text = DEF.getLLStr(TEXT_REPAIR);
        txtSell.Text = DEF.getLLStr(TEXT_SELL);
        txtHint.Text = DEF.getLLStr(TEXT_HINT);
    }
}
