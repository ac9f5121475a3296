/*
 * Builds the bag grid from the stored item list each time the panel opens and drops it when the
 * panel closes. Opening runs reset and initBag, which sort the list, remake the cells and choose
 * the first one. dft is the chosen cell that the details, use and sale work on; clearCells sets it
 * to null, so nothing is chosen once the panel has closed.
 */
using System.Numerics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;

namespace Tombfang.Game.Progression;

/// <summary>
/// The item bag: a grid of 84 cells over the sorted item list, the chosen item's details, its use and its
/// sale by count. Using an item is where every usable item turns into its effect.
/// </summary>
public sealed partial class BagPanelView
{
    public const int GRID_COLUMNS = 12;
    /// <summary>
    /// Held by the current GameSession instead of a static field, so it changes with the session.
    /// </summary>
    public static BagPanelView? inst { get => bagPanelViewState.inst; set => bagPanelViewState.inst = value; }

    public readonly HudPanel panel;
    private readonly UIManager hud;
    public BagCellView? dft;
    public int sellNum;
    public readonly List<BagCellView> cells = new();
    public UiElement cRoot = null!;

    public BagPanelView(UIManager hud)
    {
        this.hud = hud;
        panel = hud.bagPanel;
        cRoot = panel.content.Add(new UiElement("Cells"));
        cRoot.Stretch(0, 0, 300, 0);
        buildDetail(panel.content);
        panel.ActiveChanged += (_, on) =>
        {
            if (on) onShow();
            else clearCells();
        };
    }

    private void onShow()
    {
        inst = this;
        setCaptions();
        reset();
        hud.redBagBag.SetActive(false);
    }

    public void reset()
    {
        initBag();
        descBg.SetActive(true);
    }

    public void initBag()
    {
        // Reorders the stored list itself, and must run before the cells are made, since each cell
        // takes the Item at its own index.
        sortItem(StoreManager.bagInfo.itemList);
        clearCells();
        var list = StoreManager.bagInfo.itemList;
        // Cells past the end of the list stay empty, and items past the grid size get no cell.
        for (int i = 0; i < DEF.MAX_BAG_SIZE; i++) initCell(i < list.Count ? list[i] : null, i);
    }

    private void clearCells()
    {
        foreach (var c in cells) c.root.RemoveFromParent();
        cells.Clear();
        dft = null;
    }

    private void initCell(Item? item, int index)
    {
        float step = BagCellView.SIZE + 2;
        // Whole-number division gives the row: index 13 lands in column 1, row 1.
        var cell = new BagCellView(cRoot, new Vector2(index % GRID_COLUMNS * step, index / GRID_COLUMNS * step)) { selected = selectItem };
        cells.Add(cell);
        if (item != null && DataTableManager.itemTable.TryGetValue(item.id, out var row))
            cell.setModel(row, item, index == 0, shownCount(item));
        // The first cell is chosen even when it is empty, so dft is set again after each build.
        if (index == 0) selectItem(cell);
    }

    /// <summary>Ammunition and diamonds are counted in the player's record, not in their stacks.</summary>
    private static int shownCount(Item item) => item.id switch
    {
        101 => (int)StoreManager.actorInfo.bulletA,
        102 => (int)StoreManager.actorInfo.bulletB,
        103 => (int)StoreManager.actorInfo.bulletC,
        1 => StoreManager.actorInfo.diamond,
        _ => item.num,
    };

    /// <summary>Type, then subtype, then id, each ascending.</summary>
    public static void sortItem(List<Item> list)
    {
        static ModelItem? row(Item i) => DataTableManager.itemTable.TryGetValue(i.id, out var r) ? r : null;
        // Ids without a table row sort last. (3, 1, 205) comes before (3, 2, 150), because subtype
        // is compared before id.
        static (int, int, int) key(Item i) => row(i) is { } r ? (r.type, r.subType, i.id) : (int.MaxValue, 0, i.id);
        for (int i = 0; i < list.Count; i++)
            for (int j = i + 1; j < list.Count; j++)
                if (key(list[j]).CompareTo(key(list[i])) < 0) changeItem(list[i], list[j]);
    }

    /// <summary>
    /// Swaps contents, not list positions, so an Item reference kept across a sort may stand for
    /// another stack.
    /// </summary>
    public static void changeItem(Item a, Item b)
    {
        (a.id, b.id) = (b.id, a.id);
        (a.num, b.num) = (b.num, a.num);
    }

    public void selectItem(BagCellView cell)
    {
        if (cell != dft)
        {
            dft?.unSelect();
            dft = cell;
            cell.doSelect();
        }
        // Runs for a cell that is already chosen too, which refreshes its details.
        showItemDesc(cell);
    }

    /// <summary>Rebinds the chosen cell after a change that left its stack in the bag.</summary>
    private void rebindSelected()
    {
        if (dft?.itm is not { } item || dft.model is not { } row) return;
        dft.setModel(row, item, true, shownCount(item));
        showItemDesc(dft);
    }

    private static BagPanelViewState bagPanelViewState => GameSession.current.part<BagPanelViewState>();

    private sealed class BagPanelViewState
    {
        public BagPanelView? inst;
    }
}
