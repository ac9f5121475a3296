/*
 * Creates the controls of the treasure panel and wires its buttons. The constructor calls build
 * once, and that fills the fields declared null!, so it has to run before a cell, a caption or the
 * wealth line is touched. buildDetail hangs the right-hand column on a root of its own.
 * setCaptions comes later, from onShow, so a change of language shows the next time the panel
 * opens.
 */
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using L = Tombfang.Game.Shops.TreasureLayout;

namespace Tombfang.Game.Shops;

public sealed partial class TreasurePanelView
{
    public const int TEXT_TITLE = 10008, TEXT_SELL = 10016, TEXT_CRAFT = 10024, TEXT_WEALTH = 1201, TEXT_NONE = 11300;

    public UiImage dtlIcon = null!, dtlbg = null!;
    public UiText dtlDesc = null!, dtlValue = null!, dtlName = null!, dtlNum = null!, txtSell = null!, txtCraft = null!, txtWealthBtn = null!;
    public UiButton btnSell = null!, btnMachining = null!, btnWealth = null!;

    private void build(UiElement c)
    {
        // Parent for the cells that initBag creates; it stays in place while clearCells empties it
        // for each rebuild.
        cRoot = c.Add(new UiElement("Cells"));
        cRoot.PlaceAt(System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(L.GRID_W, L.GRID_H));
        noneTips = L.text(c, "NoneTips", 20, 120, L.GRID_W - 40, 120, 22, TextAlignment.MiddleCenter);
        totalWealth = L.text(c, "TotalWealth", 0, 424, 300, 52, 22, TextAlignment.MiddleLeft);
        (btnWealth, txtWealthBtn) = L.button(c, "BtnWealth", 306, 424, L.GRID_W - 312, 52, 20);
        btnWealth.Clicked += _ => WealthPanelView.open();
        buildDetail(c);
    }

    private void buildDetail(UiElement c)
    {
        // The column gets what the grid and a gap of 16 leave of a width of 860, so a wider grid
        // narrows the details.
        float x = L.GRID_W + 16, w = 860 - x;
        // The controls for the chosen treasure hang here, so onShow can hide them with a single
        // SetActive call.
        detalRoot = c.Add(new UiElement("DetalRoot"));
        detalRoot.PlaceAt(System.Numerics.Vector2.Zero, new System.Numerics.Vector2(x, 0), new System.Numerics.Vector2(w, 476));
        dtlbg = L.image(detalRoot, "DtlBg", 0, 0, 104, 104, "image/icon/q0");
        dtlIcon = L.image(detalRoot, "DtlIcon", 8, 8, 88, 88);
        dtlNum = L.text(detalRoot, "DtlNum", 0, 106, 104, 26, 20, TextAlignment.MiddleCenter);
        dtlName = L.text(detalRoot, "DtlName", 116, 0, w - 116, 104, 21, TextAlignment.MiddleLeft);
        dtlDesc = L.text(detalRoot, "DtlDesc", 0, 140, w, 110, 16);
        dtlValue = L.text(detalRoot, "DtlValue", 0, 256, w, 150, 16);
        dtlValue.Color = DEF.COLOR_GREEN;
        // Two buttons and a gap of 12 fill the column: with w at 400 each is 194 wide and the
        // second spans 206 to 400.
        float half = (w - 12) / 2;
        (btnSell, txtSell) = L.button(detalRoot, "BtnSell", 0, 424, half, 52);
        (btnMachining, txtCraft) = L.button(detalRoot, "BtnMachining", half + 12, 424, half, 52);
        btnSell.Clicked += _ => sell();
        btnMachining.Clicked += _ => machining();
    }

    /// <summary>The fixed captions, in the language of the moment.</summary>
    private void setCaptions()
    {
        panel.title.Text = DEF.getLLStr(TEXT_TITLE);
        txtSell.Text = DEF.getLLStr(TEXT_SELL);
        txtCraft.Text = DEF.getLLStr(TEXT_CRAFT);
        txtWealthBtn.Text = DEF.getLLStr(TEXT_WEALTH);
        noneTips.Text = DEF.getLLStr(TEXT_NONE);
    }
}
