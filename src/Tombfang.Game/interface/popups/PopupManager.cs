using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>
/// The popup service: the two tip lines, the message box, the confirm box with its modes, the
/// rating and exit dialogs, the info boxes, the daily-cave rules and the video waiting panel. It stays
/// up while the HUD hides for a scene load, so tips and boxes still show then.
/// </summary>
public sealed partial class PopupManager : Component, IPopupLink
{
    public const int LAYER_ORDER = 10;

    public static PopupManager? inst { get => popupManagerState.inst; set => popupManagerState.inst = value; }

    /// <summary>The popup layer on the canvas; above every panel of the HUD.</summary>
    public UiElement layer { get; } = new("Popups");
    /// <summary>Parent of the boxes and dialogs; the panel mask closes its children.</summary>
    public UiElement popupRoot { get; } = new("PopupRoot");

    public HudPanel msgBox { get; } = new("MsgBox", new Vector2(720, 360));
    public HudPanel confirmBox { get; } = new("ConfirmBox", new Vector2(640, 340));
    public UiText msgText { get; } = new("MsgText");
    public UiText confirmText { get; } = new("ConfirmText");
    public UiButton confirmYes { get; } = new("Yes");
    public UiButton confirmNo { get; } = new("No");
    public Tips tips { get; } = new("Tips", 420);
    public Tips tipsTop { get; } = new("TipsTop", 96);
    public UiText skillInfo { get; } = new("SkillInfo");
    public HudPanel skillInfoObj { get; } = new("SkillInfoObj", new Vector2(520, 220));
    public HudPanel saleItemObj { get; } = new("SaleItemObj", new Vector2(560, 260));
    public UiImage saleItemIcon { get; } = new("SaleItemIcon");
    public UiText saleItemName { get; } = new("SaleItemName");
    public UiText saleItemDesc { get; } = new("SaleItemDesc");
    public HudPanel DCDesc { get; } = new("DCDesc", new Vector2(760, 460));
    public HudPanel ratingObj { get; } = new("RatingObj", new Vector2(640, 340));
    public UiButton ratingAccept { get; } = new("RatingAccept");
    public HudPanel exitObj { get; } = new("ExitObj", new Vector2(640, 320));
    public UiButton exitButton { get; } = new("ExitButton");
    /// <summary>The video waiting panel.</summary>
    public static HudPanel? videoAdLoading { get => popupManagerState.videoAdLoading; set => popupManagerState.videoAdLoading = value; }

    /// <summary>Mode of the confirm box opened last; 0 when the service is made, never reset.</summary>
    public int confirmMode;

    private readonly PopupTipSink tipSink;
    private readonly SaveNoticePopup saveNotices;
    private readonly VideoAdLoading videoLoading;
    private readonly VideoScreen videoScreen;

    public PopupManager()
    {
        tipSink = new PopupTipSink(this);
        saveNotices = new SaveNoticePopup(this);
        PopupLayout.build(this);
        videoLoading = new VideoAdLoading(videoAdLoadingPanel);
        videoScreen = new VideoScreen(layer);
        confirmYes.Clicked += _ => onConfirmYes();
        ratingAccept.Clicked += _ => onRatingAccept();
        exitButton.Clicked += _ => exitSystem();
    }

    public HudPanel videoAdLoadingPanel { get; } = new("VideoAdLoading", new Vector2(520, 240));

    protected override void Awake() => GameCanvas.attach(World, layer);

    protected override void OnEnable()
    {
        inst = this;
        videoAdLoading = videoAdLoadingPanel;
        VideoAdLoading.inst = videoLoading;
        layer.SetActive(true);
        InterfaceLinks.popups = this;
        TipsSeam.sink = tipSink;
        saveNotices.attach();
    }

    protected override void OnDisable()
    {
        layer.SetActive(false);
        saveNotices.detach();
    }

    protected override void OnDestroy()
    {
        GameCanvas.detach(layer);
        if (InterfaceLinks.popups == this) InterfaceLinks.popups = null;
        if (TipsSeam.sink == tipSink) TipsSeam.sink = TipsSeam.None;
        if (inst != this) return;
        inst = null;
        videoAdLoading = null;
    }

    protected override void FixedUpdate()
    {
        // Inside a fixed step this is the step's own length.
        float step = World.Time.DeltaTime;
        tips.step(step);
        tipsTop.step(step);
        videoLoading.step(step);
        MyAD.inst?.step(step);
    }

    // Per-frame work of the reward queue, the progress bar and the floating numbers, implemented with
    // the notifications in their own file; nothing runs here until then.
    partial void onUpdate();

    /// <summary>Per-frame work, driven by the root after the world.</summary>
    public void update()
    {
        onUpdate();
        videoScreen.step();
    }

    public void hidePanels() => MaskManager.hidePanels();

    void IPopupLink.showExit() => showExit();

    private static PopupManagerState popupManagerState => GameSession.current.part<PopupManagerState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class PopupManagerState
    {
        public PopupManager? inst;
        public HudPanel? videoAdLoading;
    }
}
