namespace Tombfang.Game.Interface;

public sealed partial class UIManager
{
    /// <summary>The hall cutscene runs frame by frame while the HUD is up.</summary>
    protected override void Update() => storyUIManager.update();
}
