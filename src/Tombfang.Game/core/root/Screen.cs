using Tombfang.Engine.UI;

namespace Tombfang.Game.Core;

/// <summary>
/// The window as the game sees it: the size in canvas pixels and the frame rate asked of the host.
/// The host writes the size when the window opens or changes.
/// </summary>
public static class Screen
{
    public static float width { get => screenState.width; set => screenState.width = value; }
    public static float height { get => screenState.height; set => screenState.height = value; }
    public static int targetFrameRate { get => screenState.targetFrameRate; set => screenState.targetFrameRate = value; }
    /// <summary>Graphics quality 0 to 2 that the renderer reads.</summary>
    public static int qualityLevel { get => screenState.qualityLevel; set => screenState.qualityLevel = value; }

    private static ScreenState screenState => GameSession.current.part<ScreenState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class ScreenState
    {
        public float width = UiCanvas.ReferenceWidth;
        public float height = UiCanvas.ReferenceHeight;
        public int targetFrameRate = 60;
        public int qualityLevel = 1;
    }
}
