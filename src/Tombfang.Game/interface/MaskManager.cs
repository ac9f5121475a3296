using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>
/// The tutorial spotlight: it darkens the screen but one control, frames it, points a hand at it and follows
/// it at every fixed step. The same component closes every panel and popup at once.
/// </summary>
public sealed partial class MaskManager : Component
{
    public const float HANDS_OFFSET = 45;

    public static MaskManager? inst { get => maskManagerState.inst; set => maskManagerState.inst = value; }

    public float handsW = HANDS_OFFSET, handsH = HANDS_OFFSET;
    /// <summary>The control in the spotlight; none while it is off.</summary>
    public UiElement? item { get; private set; }
    public Spotlight spotlight { get; } = new();
    /// <summary>The scene the spotlight was pointed in: another scene has other controls.</summary>
    private string? pointedIn;

    /// <summary>The HUD's panel root.</summary>
    public UiElement? uiItemRoot => UIManager.inst?.panelRoot;
    /// <summary>The popup root.</summary>
    public UiElement? popItemRoot => PopupManager.inst?.popupRoot;

    protected override void Awake() => GameCanvas.attach(World, spotlight.root);

    protected override void OnEnable() => inst = this;

    protected override void Start() => inst = this;

    protected override void OnDestroy()
    {
        GameCanvas.detach(spotlight.root);
        if (inst == this) inst = null;
    }

    /// <summary>Hides every child of the panel root, in child order, then every child of the popup root.</summary>
    public static void hidePanels()
    {
        if (inst == null) return;
        hideChildren(inst.uiItemRoot);
        hideChildren(inst.popItemRoot);
    }

    private static void hideChildren(UiElement? root)
    {
        if (root == null) return;
        foreach (var child in root.Children.ToArray()) child.SetActive(false);
    }

    /// <summary>Points the spotlight at a control; none does nothing.</summary>
    public static void maskItem(UiElement? target)
    {
        if (inst == null || target == null) return;
        inst.item = target;
        inst.pointedIn = inst.World.Scenes.ActiveScene;
        inst.layout();
    }

    /// <summary>The same; the message has no effect.</summary>
    public static void maskItem(UiElement? target, string message) => maskItem(target);

    /// <summary>Switches the spotlight off and ends both introductions.</summary>
    public static void clear()
    {
        if (inst != null)
        {
            inst.item = null;
            inst.spotlight.hideAll();
        }
        DEF.clearFlag();
    }

    protected override void FixedUpdate()
    {
        if (item != null) layout();
    }

    /// <summary>
    /// Follows the target. A target taken off the screen, or a scene change, ends the spotlight: left drawn, it
    /// would darken the HUD with a hole over nothing.
    /// </summary>
    private void layout()
    {
        var target = item!;
        if (target.Canvas == null || World.Scenes.ActiveScene != pointedIn)
        {
            clear();
            return;
        }
        var rootRect = spotlight.root.CanvasRect;
        var rect = target.CanvasRect;
        var centre = new Vector2(rect.Center.X - rootRect.Center.X, rootRect.Center.Y - rect.Center.Y);
        spotlight.show(SpotlightLayout.of(centre, rect.Size, rootRect.Size, handsW, handsH));
    }

    private static MaskManagerState maskManagerState => GameSession.current.part<MaskManagerState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class MaskManagerState
    {
        public MaskManager? inst;
    }
}
