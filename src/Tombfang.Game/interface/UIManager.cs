using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>
/// The heads-up display and the registry through which the rest of the game reaches the interface:
/// the fight and story layers, the panels with their openers and the red dots. It sits on the root's
/// GameUI object, so its elements hide while the root hides that object during a scene load.
/// </summary>
public sealed partial class UIManager : Component, IHudLink
{
    public static UIManager? inst { get => uiManagerState.inst; set => uiManagerState.inst = value; }
    /// <summary>Revives used since the player last arrived in the hall.</summary>
    public static int relifeTime { get => uiManagerState.relifeTime; set => uiManagerState.relifeTime = value; }

    // Layers.
    public UiElement gameUI { get; } = new("GameUI");
    public UiElement fightUI { get; } = new("FightUI");
    public UiElement storyUI { get; } = new("StoryUI");
    public UiElement deadMask { get; } = new("DeadMask");
    public UiElement npcDialog { get; } = new("NpcDialog");
    public UiElement tempUIRoot { get; } = new("TempUIRoot");
    /// <summary>Parent of every panel below; the panel mask closes its children.</summary>
    public UiElement panelRoot { get; } = new("PanelRoot");
    /// <summary>The talk player, drawn on the story layer.</summary>
    public StoryUIManager storyUIManager { get; }
    /// <summary>The hall characters' option menu, on the NPC dialog layer.</summary>
    public NpcDialogPanel npcDialogPanel { get; }
    /// <summary>The role card's portrait and texts, on the actor menu.</summary>
    public RoleInfoView roleInfo { get; }

    // HUD state that outlives this frame's parts.
    public readonly string[] tempTextGot = { "", "", "", "", "", "" };
    public float skillDelay = 999, lastCureTime = -1000, CureCD = 30, updealy = 3, lastUpTime;
    public Vector3 minAim = new(0.8f), maxAim = new(1f);
    public float lastAimTime = -5, aimCdStartTime, aimCdTotalTime;
    public int tempFire;
    public int tradeCoinPct = 40;
    public bool online;
    public GameObject? treasurePoint, treasureBoxShowPoint;

    private readonly HudFeedback feedback;
    private readonly HudActorLink actorLink;

    public UIManager()
    {
        feedback = new HudFeedback(this);
        actorLink = new HudActorLink(this);
        HudLayout.build(this);
        storyUIManager = new StoryUIManager(storyUI);
        npcDialogPanel = new NpcDialogPanel(this);
        roleInfo = new RoleInfoView(actorMenu);
        buildLifecycle();
        bindButtons();
    }

    protected override void Awake()
    {
        GameCanvas.attach(World, gameUI);
        GameCanvas.attach(World, storyUIManager.mask);
        bindSceneViews();
        buildFightHud();
        VideoAds.install(this);
    }

    /// <summary>A child object named like a registry panel draws that panel itself.</summary>
    private void bindSceneViews()
    {
        foreach (var panel in panels)
        {
            var view = Transform.Find(panel.Name)?.GameObject;
            if (view != null) panel.useSceneView(view);
        }
    }

    protected override void OnEnable()
    {
        inst = this;
        // Not over the logo or the first-run screen: the root shows the HUD again on the first arrival.
        gameUI.SetActive(Root.inst?.gameStarted ?? true);
        HudLinks.install(this, feedback, actorLink);
        installAltarLine();
    }

    protected override void OnDisable() => gameUI.SetActive(false);

    protected override void OnDestroy()
    {
        GameCanvas.detach(gameUI);
        GameCanvas.detach(storyUIManager.mask);
        HudLinks.uninstall(this, feedback, actorLink);
        // The static keeps pointing at the last enabled HUD; a destroyed one must not be called.
        if (inst == this) inst = null;
    }

    /// <summary>The story layer takes over: fight controls hide, the fire button and the stick let go.</summary>
    public void gotoStoryMode()
    {
        storyUI.SetActive(true);
        fightUI.SetActive(false);
        Root.actor?.fireBtnUp();
        PanelSeams.stopJoystick();
    }

    public void gotoFightMode()
    {
        storyUI.SetActive(false);
        fightUI.SetActive(true);
    }

    /// <summary>The HUD's own screen rectangle (the tutorial spotlight sizes itself with it).</summary>
    public UiRect getRectWidth() => gameUI.CanvasRect;

    public void addTreasure(GameObject g) => treasureBoxShowPoint = g;

    // The HUD's ticks, its scene reset and the pet heads belong to the readouts, the lifecycle and the
    // abilities, which implement these hooks in their own files; until then the frame has nothing to redraw.
    partial void onFixedUpdate();
    partial void onMinorUpdate();
    partial void onSceneChange();
    partial void onShowPetUI();
    partial void onClearForLoading();

    /// <summary>The 0.1 s tick.</summary>
    public void fixedUpdate() => onFixedUpdate();
    /// <summary>The 2 s tick.</summary>
    public void minorUpdate() => onMinorUpdate();
    public void sceneChange() => onSceneChange();
    public void showPetUI() => onShowPetUI();

    /// <summary>The loading view opens: the short-lived pieces under the aim go.</summary>
    public void clearForLoading()
    {
        for (int i = tempUIRoot.Children.Count - 1; i >= 0; i--) tempUIRoot.Children[i].RemoveFromParent();
        onClearForLoading();
    }

    // Switches the HUD keeps for its callers; none of them has anything to do.
    public void checkRedPoint() { }
    public void setManualMode() { }
    public void showDevilAltarItem() { }
    public void clickBtnFreeAD() { }
    public void showSellItem() { }
    public void getRewardVedio() { }

    private static UIManagerState uiManagerState => GameSession.current.part<UIManagerState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class UIManagerState
    {
        public UIManager? inst;
        public int relifeTime;
    }
}
