using Tombfang.Engine.Mathematics;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Shops;

namespace Tombfang.Game.Progression;

/// <summary>
/// The artifact panel: the bag of sixty places, the wearing slots that the player's level opens, and the chosen
/// artifact's bonuses with its repair and sale. A click selects; a second quick click wears or takes off.
/// </summary>
public sealed partial class ArtifactPanelView : IArtifactCellOwner
{
    public static ArtifactPanelView? inst { get => artifactPanelViewState.inst; set => artifactPanelViewState.inst = value; }

    public readonly HudPanel panel;
    public Item? selected;
    public TreasureCellView? tcv;
    public Color oldRepairColor;
    public int sellValue;
    public readonly List<TreasureCellView> cells = new();

    public ArtifactPanelView(HudPanel panel)
    {
        this.panel = panel;
        build(panel.content);
        oldRepairColor = txtRepair.Color;
        // The hit and death handlers redraw the panel after worn artifacts broke; only an open panel listens.
        LifecycleSeams.artifactPanelReset = resetIfOpen;
        panel.ActiveChanged += (_, on) => { if (on) onShow(); else onHide(); };
        if (panel.ActiveSelf) onShow();
    }

    private void onShow()
    {
        UIManager.inst?.openArtifact();
        if (DEF.ON_TREASURE_INTRO) MaskManager.clear();
        noneTips.SetActive(false);
        equipRoot.SetActive(true);
        tcv = null;
        var bag = StoreManager.bagInfo.artiList;
        sortItem(bag);
        roleIcon.SpritePath = "image/icon/head/" + StoreManager.actorInfo.gender switch { 0 => "99", 2 => "97", _ => "0" };
        bag.RemoveAll(a => a.num == 0);
        inst = this;
        ConfirmTargets.confirmSellArti = confirmSell;
        setCaptions();
        detalRoot.SetActive(false);
        reset();
    }

    private void onHide()
    {
        if (inst == this) inst = null;
        if (ConfirmTargets.confirmSellArti == confirmSell) ConfirmTargets.confirmSellArti = null;
        tcv = null;
        clearCells();
    }

    private void resetIfOpen()
    {
        if (inst == this) reset();
    }

    /// <summary>Sorts, hides the detail box and rebuilds the bag and the slots.</summary>
    public void reset()
    {
        sortItem(StoreManager.bagInfo.artiList);
        detalRoot.SetActive(false);
        tcv = null;
        initBag();
        txtBagUsage.Text = DEF.getLLStr(TEXT_BAG) + " " + StoreManager.bagInfo.artiList.Count + "/" + DEF.MAX_ARTIFACT_BAG_SIZE;
    }

    private static ArtifactPanelViewState artifactPanelViewState => GameSession.current.part<ArtifactPanelViewState>();

    private sealed class ArtifactPanelViewState
    {
        public ArtifactPanelView? inst;
    }
}
