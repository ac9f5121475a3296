/*
 * Shows the stored runes in a grid and registers the sale that a confirm box can trigger. Showing
 * the panel sets inst and the confirm handler, then sorts the runes and remakes the cells; hiding
 * it withdraws the handler and drops the cells. The chosen cell dft is shared by the details,
 * wearing and selling, and each rebuild sets it to the first cell.
 */
using System.Numerics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;

namespace Tombfang.Game.Progression;

/// <summary>
/// The rune bag: 84 cells over the sorted rune list, the chosen rune's grade, effect, duration and
/// cooldown, wearing it (at most one is worn: the HUD's rune skill) and selling one that is not worn.
/// </summary>
public sealed partial class RunePanelView
{
    public const int GRID_COLUMNS = 12;
    public static RunePanelView? inst { get => runePanelViewState.inst; set => runePanelViewState.inst = value; }

    public readonly HudPanel panel;
    private readonly UIManager hud;
    public BagCellView? dft;
    public readonly List<BagCellView> cells = new();
    public UiElement cRoot = null!;

    public RunePanelView(UIManager hud)
    {
        this.hud = hud;
        panel = hud.runePanel;
        cRoot = panel.content.Add(new UiElement("Cells"));
        cRoot.Stretch(0, 0, 300, 0);
        buildDetail(panel.content);
        panel.ActiveChanged += (_, on) =>
        {
            if (on) onShow();
            else onHide();
        };
    }

    private void onShow()
    {
        inst = this;
        ConfirmTargets.confirmSellRune = confirmSell;
        setCaptions();
        reset();
        hud.openRuneBag();
    }

    private void onHide()
    {
        // Method delegates compare by target and method, so only this panel's own handler is
        // cleared and any other is left in place.
        if (ConfirmTargets.confirmSellRune == confirmSell) ConfirmTargets.confirmSellRune = null;
        clearCells();
    }

    public void reset()
    {
        initBag();
        descBg.SetActive(true);
    }

    public void initBag()
    {
        var list = StoreManager.bagInfo.runeList;
        sortItem(list);
        clearCells();
        // Runes past the grid size get no cell but stay in the list.
        for (int i = 0; i < DEF.MAX_BAG_SIZE; i++) initCell(i < list.Count ? list[i] : null, i);
    }

    private void clearCells()
    {
        foreach (var c in cells) c.root.RemoveFromParent();
        cells.Clear();
        dft = null;
    }

    private void initCell(Rune? rune, int index)
    {
        float step = BagCellView.SIZE + 2;
        var cell = new BagCellView(cRoot, new Vector2(index % GRID_COLUMNS * step, index / GRID_COLUMNS * step)) { selected = selectItem };
        cells.Add(cell);
        if (rune != null && rowOf(rune) is { } row) cell.setRune(row, rune, index == 0);
        // Cell 0 is chosen even when empty; showItemDesc then hides the details and buttons.
        if (index == 0) selectItem(cell);
    }

    private static ModelItem? rowOf(Rune rune) => DataTableManager.itemTable.GetValueOrDefault(rune.id);

    /// <summary>Two exchange passes over the list entries: by id, then by grade within one id.</summary>
    public static void sortItem(List<Rune> list)
    {
        // The entries themselves change places, so a held Rune reference stays the same rune. As
        // id and grade, (7, 2), (5, 1), (7, 0) becomes (5, 1), (7, 2), (7, 0) here and (5, 1), (7,
        // 0), (7, 2) after the second pass.
        for (int i = 0; i < list.Count; i++)
            for (int j = i + 1; j < list.Count; j++)
                if (list[j].id < list[i].id) (list[i], list[j]) = (list[j], list[i]);
        for (int i = 0; i < list.Count; i++)
            for (int j = i + 1; j < list.Count; j++)
                if (list[j].id == list[i].id && list[j].num < list[i].num) (list[i], list[j]) = (list[j], list[i]);
    }

    public void selectItem(BagCellView cell)
    {
        if (cell != dft)
        {
            // The old cell must lose its mark before dft moves on to the new one.
            dft?.unSelect();
            dft = cell;
            cell.doSelect();
        }
        showItemDesc(cell);
    }

    private static RunePanelViewState runePanelViewState => GameSession.current.part<RunePanelViewState>();

    private sealed class RunePanelViewState
    {
        public RunePanelView? inst;
    }
}
