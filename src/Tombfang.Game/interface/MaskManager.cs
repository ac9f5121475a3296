using Tombfang.Engine.Objects;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>
/// The panel mask: closes every panel and popup at once. The tutorial spotlight that shares this
/// component comes with the tutorial; until then pointing it does nothing.
/// </summary>
public sealed class MaskManager : Component
{
    public static MaskManager? inst { get => maskManagerState.inst; set => maskManagerState.inst = value; }

    /// <summary>The HUD's panel root.</summary>
    public UiElement? uiItemRoot => UIManager.inst?.panelRoot;
    /// <summary>The popup root.</summary>
    public UiElement? popItemRoot => PopupManager.inst?.popupRoot;

    /// <summary>The HUD's head button, the first target of the treasure introduction.</summary>
    public UiElement? OBJ_HEAD => UIManager.inst?.btnHead;

    protected override void OnEnable() => inst = this;

    protected override void Start() => inst = this;

    protected override void OnDestroy()
    {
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

    /// <summary>Points the tutorial spotlight at a control (the tutorial's own work).</summary>
    public static void maskItem(UiElement? target) { }

    /// <summary>Ends the tutorial spotlight (the tutorial's own work) and the introductions it pointed for.</summary>
    public static void clear() => DEF.clearFlag();

    private static MaskManagerState maskManagerState => GameSession.current.part<MaskManagerState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class MaskManagerState
    {
        public MaskManager? inst;
    }
}
