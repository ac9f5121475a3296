namespace Tombfang.Game.Interface;

public sealed partial class UIManager
{
    /// <summary>The settings panel's view, made the first time the menu opens.</summary>
    public MenuPanelView? menuView;
}
