using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;

namespace Tombfang.Game.Shops;

/// <summary>
/// The treasure bag: the treasures sorted by level and quality, the chosen one's details, its sale for coins
/// and its crafting into an artifact of the same id. Entries stay listed at count 0, so later finds stack on them.
/// </summary>
public sealed partial class TreasurePanelView
{
    public static TreasurePanelView? inst { get => treasurePanelViewState.inst; set => treasurePanelViewState.inst = value; }

    public readonly HudPanel panel;
    private readonly UIManager hud;
    public UiElement cRoot = null!, detalRoot = null!;
    public UiText noneTips = null!, totalWealth = null!;
    public bool selectOne;
    public Item? selected;
    public TreasureCellView? tcv;
    public readonly List<TreasureCellView> cells = new();

    public TreasurePanelView(UIManager hud, HudPanel panel)
    {
        this.hud = hud;
        this.panel = panel;
        build(panel.content);
        panel.ActiveChanged += (_, on) => { if (on) onShow(); else onHide(); };
    }

    private void onShow()
    {
        hud.openTreasureBag();
        if (DEF.ON_TREASURE_INTRO) MaskManager.maskItem(btnMachining);
        inst = this;
        ConfirmTargets.confirmSellTreasure = confirmSell;
        setCaptions();
        sortItem(StoreManager.bagInfo.treasureList);
        selectOne = false;
        detalRoot.SetActive(false);
        reset();
    }

    private void onHide()
    {
        clearCells();
        if (ConfirmTargets.confirmSellTreasure == confirmSell) ConfirmTargets.confirmSellTreasure = null;
        if (DEF.ON_TREASURE_INTRO) MaskManager.maskItem(hud.btnArtifact);
    }

    /// <summary>Rebuilds the cells and the wealth line.</summary>
    public void reset()
    {
        bool any = StoreManager.bagInfo.treasureList.Count > 0;
        noneTips.SetActive(!any);
        if (any) initBag();
        else clearCells();
        refreshWealth();
    }

    public void refreshWealth() => totalWealth.Text = DEF.getLLStr(TEXT_WEALTH) + " : " + getTotalWealth();

    public void initBag()
    {
        clearCells();
        var list = StoreManager.bagInfo.treasureList;
        float pitch = TreasureLayout.rowPitch(list.Count);
        for (int n = 0; n < list.Count; n++)
        {
            var cell = new TreasureCellView(cRoot, TreasureLayout.cellAt(n, pitch), Math.Min(TreasureLayout.CELL, pitch - 4));
            cells.Add(cell);
            cell.setTreasure(list[n], false);
            if (selectOne) continue;
            cell.onClick();
            selectOne = true;
        }
    }

    private void clearCells()
    {
        foreach (var c in cells) c.root.RemoveFromParent();
        cells.Clear();
    }

    /// <summary>A selected cell that has been destroyed counts as none.</summary>
    private bool alive(TreasureCellView? cell) => cell != null && cells.Contains(cell);

    private static TreasurePanelViewState treasurePanelViewState => GameSession.current.part<TreasurePanelViewState>();

    private sealed class TreasurePanelViewState
    {
        public TreasurePanelView? inst;
    }
}
