using Tombfang.Game.Core;

namespace Tombfang.Game.Shops;

/// <summary>The treasure bag: the sorted treasures, the chosen one's details, its sale and its crafting into an artifact.</summary>
public sealed partial class TreasurePanelView
{
    public static TreasurePanelView? inst { get => treasurePanelViewState.inst; set => treasurePanelViewState.inst = value; }

    public Item? selected;
    public TreasureCellView? tcv;

    public void selectItem(TreasureCellView cell, Item item)
    {
        if (cell == tcv) return;
        tcv?.unSelect();
        selected = item;
        tcv = cell;
    }

    private static TreasurePanelViewState treasurePanelViewState => GameSession.current.part<TreasurePanelViewState>();

    private sealed class TreasurePanelViewState
    {
        public TreasurePanelView? inst;
    }
}
