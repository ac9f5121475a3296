using Tombfang.Engine.UI;

namespace Tombfang.Game.Interface;

/// <summary>
/// The controls the introductions point at. The HUD's own are found here; a panel built elsewhere puts its
/// control in when it builds its view (the treasure panel its make and close buttons, the tower set-up panel its
/// start button).
/// </summary>
public sealed partial class MaskManager
{
    /// <summary>The HUD's portrait button, the first target of the treasure introduction.</summary>
    public UiElement? OBJ_HEAD => UIManager.inst?.btnHead;
    /// <summary>The role card's treasure button.</summary>
    public UiElement? OBJ_BTN_TREASURE => UIManager.inst?.btnTreasureBag;
    /// <summary>The role card's artifact button.</summary>
    public UiElement? OBJ_BTN_ARTIFACT => UIManager.inst?.btnArtifact;
    public UiElement? OBJ_BTN_MAKE_ARTIFACT { get; set; }
    public UiElement? OBJ_BTN_CLOSE_TREASURE { get; set; }
    public UiElement? OBJ_BTN_START_TOWER { get; set; }
}
