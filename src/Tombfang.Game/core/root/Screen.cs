using Tombfang.Engine.UI;

namespace Tombfang.Game.Core;

/// <summary>
/// The window as the game sees it: the size in canvas pixels and the frame rate asked of the host.
/// The host writes the size when the window opens or changes.
/// </summary>
public static class Screen
{
    public static float width = UiCanvas.ReferenceWidth;
    public static float height = UiCanvas.ReferenceHeight;
    public static int targetFrameRate = 60;
    /// <summary>Graphics quality 0 to 2 that the renderer reads.</summary>
    public static int qualityLevel = 1;
}
