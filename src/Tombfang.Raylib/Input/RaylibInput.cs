using System.Numerics;
using Raylib_cs;
using Tombfang.Engine.Input;

namespace Tombfang.RaylibBackend.Input;

/// <summary>
/// Reads raylib's mouse and keyboard into the engine's input state once a frame, after the host's
/// <see cref="InputState.BeginFrame"/>. Only changes are fed (press, move, release, key down, key up), so
/// events a script feeds in the same frame stand. The mouse is the touch fallback: window pixels are mapped
/// to canvas units with the same letterboxing the picture uses. Losing focus drops all input, as a lifted
/// finger would, so no key stays stuck down.
/// The main button's edges come from the X server's raw events where there are any, because raylib's poll
/// loses a click that goes down and up between two frames; they reach the game through a
/// <see cref="ClickPacer"/>, so every click, however short and however many in a frame, is a whole one.
/// </summary>
public sealed class RaylibInput : IDisposable
{
    private readonly XRawButtons? rawButtons = XRawButtons.TryOpen();
    private readonly ClickPacer clicks = new();
    private Vector2 lastMouse = new(float.NaN);
    private bool hadFocus = true;

    /// <summary>True when every click is seen, including those shorter than a frame.</summary>
    public bool SeesEveryClick => rawButtons != null;

    public void Poll(InputState input)
    {
        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        input.WindowSize = window;
        bool focused = Raylib.IsWindowFocused();
        // Clicks on other windows, or while ours had no focus, are not ours.
        rawButtons?.Drain(clicks, takePresses: focused && Raylib.IsCursorOnScreen());
        if (!focused)
        {
            if (hadFocus) input.Clear();
            clicks.Clear();
            hadFocus = false;
            return;
        }
        hadFocus = true;

        var canvasPoint = CanvasScaler.WindowToCanvas(window, Raylib.GetMousePosition());
        if (rawButtons == null)
        {
            if (Raylib.IsMouseButtonPressed(MouseButton.Left)) clicks.Add(true);
            if (Raylib.IsMouseButtonReleased(MouseButton.Left)) clicks.Add(false);
        }
        // The way there first, so a drag's last stretch turns before its release ends it.
        var from = float.IsNaN(lastMouse.X) ? canvasPoint : lastMouse;
        if (canvasPoint != lastMouse) input.MouseMove(canvasPoint);
        clicks.Feed(input, from, canvasPoint);
        lastMouse = canvasPoint;

        foreach (var key in RaylibKeyMap.AllKeys)
        {
            var rk = RaylibKeyMap.ToRaylib(key);
            if (Raylib.IsKeyPressed(rk)) input.KeyDown(key);
            if (Raylib.IsKeyReleased(rk)) input.KeyUp(key);
        }
    }

    public void Dispose() => rawButtons?.Dispose();
}
