using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Interface;

namespace Tombfang.Game.Progression;

/// <summary>
/// The artifact trader: today's daily trades and the one-off trades, one offer at a time with what it costs
/// against what the player owns and its reward on a lit stage; the trade itself, and a paid re-roll of the day.
/// It sits on the HUD's object and fills the HUD's treasure-trade panel.
/// </summary>
public sealed partial class ArtifactTradeView : Component
{
    public const int STORY_NOTHING_LEFT = 9001;
    public const float STAGE_LIGHT = 3.5f;

    public static ArtifactTradeView? inst { get => artifactTradeViewState.inst; set => artifactTradeViewState.inst = value; }

    public HudPanel? panel;
    public List<ModelTrade> tradeList = new();
    public int curgiftID;
    public ModelTrade? mtt;
    public List<Item> cost = new();
    public bool canTrade;
    public GamePet? gamePet;
    public ModelPet? model;
    public float dftLightInd;

    /// <summary>Fills the HUD's treasure-trade panel; shown and hidden with it.</summary>
    public void attach(HudPanel p)
    {
        if (panel != null) return;
        panel = p;
        p.PlaceAt(new Vector2(0.5f, 0.5f), TradeLayout.PanelOffset, TradeLayout.PanelSize);
        build(p.content);
        p.ActiveChanged += (_, on) => { if (on) onShow(); else onHide(); };
        if (p.ActiveSelf) onShow();
    }

    /// <summary>The game root's daily reset and the re-roll draw the day's offers here.</summary>
    public static void dailyReset() => ArtifactTradeRules.dailyReset();

    private void onShow()
    {
        inst = this;
        ConfirmTargets.confirmResetArtiShop = confirmResetShop;
        setCaptions();
        dftLightInd = stageLight.Intensity;
        stageLight.Intensity = STAGE_LIGHT;
        mtt = null;
        curgiftID = 0;
        tradeList = ArtifactTradeRules.openOffers();
        if (tradeList.Count == 0)
        {
            NpcDialogPanel.gotoStory(STORY_NOTHING_LEFT);
            panel?.SetActive(false);
            return;
        }
        reset();
    }

    private void onHide()
    {
        if (ConfirmTargets.confirmResetArtiShop == confirmResetShop) ConfirmTargets.confirmResetArtiShop = null;
        stageLight.Intensity = dftLightInd;
        hideStage();
        destroyPreview();
    }

    protected override void FixedUpdate()
    {
        if (gamePet != null && GameObject.IsAlive(gamePet.gameObject)) gamePet.update();
    }

    private static ArtifactTradeViewState artifactTradeViewState => GameSession.current.part<ArtifactTradeViewState>();

    private sealed class ArtifactTradeViewState
    {
        public ArtifactTradeView? inst;
    }
}
