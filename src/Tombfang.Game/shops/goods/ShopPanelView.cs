using Tombfang.Game.Core;
using Tombfang.Game.Interface;

namespace Tombfang.Game.Shops;

/// <summary>
/// The goods shop, in two variants on one panel: the hall shop (diamonds and blood gems, four tabs) and the
/// trader's shop (coins and green gems, three tabs). Each listed goods row is a cell with its own buy
/// button; the detail area above the list shows the goods last chosen.
/// </summary>
public sealed partial class ShopPanelView
{
    public static ShopPanelView? inst { get => shopPanelViewState.inst; set => shopPanelViewState.inst = value; }

    public readonly HudPanel panel;
    public bool isNPC;
    /// <summary>The tab shown, 1 to 4.</summary>
    public int div = 1;
    public readonly List<ShopCellView> cells = new();
    /// <summary>Cells one tab can show: the goods table keeps every tab of each shop within it.</summary>
    public const int MAX_CELLS = ShopLayout.MAX_CELLS;

    public ShopPanelView(UIManager hud)
    {
        panel = hud.shopPanel;
        panel.PlaceAt(new System.Numerics.Vector2(0.5f, 0.5f), ShopLayout.PanelOffset, ShopLayout.PanelSize);
        build(panel.content);
        panel.ActiveChanged += (_, on) => { if (on) onShow(); else onHide(); };
    }

    private void onShow()
    {
        inst = this;
        setCaptions();
        // Opened without its opener's set-up (the mask shows it again): the list of the tab it had.
        if (cells.Count == 0) initBag(isNPC);
    }

    private void onHide()
    {
        clearCells();
    }

    /// <summary>Opens as the hall shop or the trader's on a tab; the trader has no fourth tab.</summary>
    public void initBag(bool isNpc, int d)
    {
        div = d;
        tabs[3].SetActive(!isNpc);
        initBag(isNpc);
    }

    /// <summary>Paints the tabs and lists the goods of the tab that this shop sells, in table order.</summary>
    public void initBag(bool isNpc)
    {
        for (int i = 1; i <= 4; i++)
        {
            btnFilters[i - 1].Color = i == div ? ShopLayout.TabOn : ShopLayout.TabOff;
            imgReds[i - 1].Color = i == div ? ShopLayout.TabOn : ShopLayout.RedOff;
        }
        isNPC = isNpc;
        clearCells();
        int n = 0;
        foreach (var row in DataTableManager.goodsTable.Values)
            if (row.div == div && GoodsRules.isListed(row, isNPC)) initCell(row, n++);
    }

    public void initCell(ModelGoods row, int index)
    {
        var cell = new ShopCellView(cRoot, ShopLayout.cellAt(index));
        cells.Add(cell);
        cell.setModel(row);
        if (index == 0) showItemDesc(cell);
    }

    public void f1() => tab(1);
    public void f2() => tab(2);
    public void f3() => tab(3);
    public void f4() => tab(4);

    private void tab(int d)
    {
        SoundManager.playButton();
        div = d;
        initBag(isNPC);
    }

    /// <summary>After a sale every cell reads its stock, price and held money again.</summary>
    public void buyItem()
    {
        foreach (var c in cells) c.setModel(c.model);
    }

    private void clearCells()
    {
        foreach (var c in cells) c.root.RemoveFromParent();
        cells.Clear();
    }

    private static ShopPanelViewState shopPanelViewState => GameSession.current.part<ShopPanelViewState>();

    private sealed class ShopPanelViewState
    {
        public ShopPanelView? inst;
    }
}
