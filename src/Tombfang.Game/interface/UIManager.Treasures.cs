using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Shops;

namespace Tombfang.Game.Interface;

/// <summary>The treasure bag, the wealth panel with its leaderboard, the treasure map and the login-day gifts.</summary>
public sealed partial class UIManager
{
    public HudPanel treasurePanel { get; } = new("TreasurePanel");
    public HudPanel wealthPanel { get; } = new("WealthPanel", new Vector2(700, 480));
    public HudPanel leaderboardPanel { get; } = new("LeaderboardPanel", new Vector2(620, 470));
    /// <summary>Over the HUD's treasure-map mark: it brings the map back after its panel was closed.</summary>
    public UiButton btnTreasureMap { get; } = new("BtnTreasureMap") { Color = new Color(0, 0, 0, 0) };

    private static readonly Color OpaqueBackdrop = new(0.08f, 0.07f, 0.06f, 1f);

    public TreasurePanelView? treasurePanelView;
    public WealthPanelView? wealthView;
    public DinoPayView? dinoPayView;
    public TreasureMapView? treasureMapView;

    private void buildTreasures()
    {
        foreach (var p in new[] { treasurePanel, wealthPanel, leaderboardPanel }) panelRoot.Add(p);
        // They open over the role card, the HUD and each other: what lies beneath must not show through.
        foreach (var p in new[] { treasurePanel, wealthPanel, leaderboardPanel, dinoPayPanel }) p.backdrop.Color = OpaqueBackdrop;
        treasurePanelView = new TreasurePanelView(this, treasurePanel);
        wealthView = new WealthPanelView(wealthPanel, new LeaderboardView(leaderboardPanel));
        dinoPayView = new DinoPayView(this, dinoPayPanel);
        PanelSeams.dinoPaySetMode = dinoPayView.setMode;
        LifecycleSeams.freeGiftList = () => DinoPayView.getGiftList(DinoPayView.MODE_FREE_GIFTS);
        ConfirmTargets.confirmDiscardTreasure = TreasureMapView.confirmDiscard;
        PopupManager.cancelTreasureMap = TreasureMapView.cancel;
        btnTreasureBag.Clicked += _ => showTreasureBag();
        treasureMap.ActiveChanged += (_, on) => { if (on) ensureTreasureMap().onShow(); };
        treasureIcon.SpritePath ??= "image/icon/map/treasureIcon";
        btnTreasureMap.Stretch();
        treasureIcon.Add(btnTreasureMap);
        btnTreasureMap.Clicked += _ =>
        {
            SoundManager.playButton();
            showTreasureMap();
        };
    }

    public void showTreasureBag()
    {
        SoundManager.playButton();
        treasurePanel.show();
    }

    /// <summary>The map's view is a component (it waits for the progress bar), so it is made once the HUD has its object.</summary>
    private TreasureMapView ensureTreasureMap()
    {
        if (treasureMapView != null) return treasureMapView;
        var holder = new Engine.Objects.GameObject("TreasureMapView", World);
        holder.Transform.SetParent(Transform, false);
        treasureMapView = holder.AddComponent<TreasureMapView>();
        treasureMapView.attach(this);
        return treasureMapView;
    }
}
