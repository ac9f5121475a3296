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
/// </summary>
public sealed class RaylibInput
{
    private Vector2 lastMouse = new(float.NaN);
    private bool hadFocus = true;

    public void Poll(InputState input)
    {
        bool focused = Raylib.IsWindowFocused();
        if (!focused)
        {
            if (hadFocus) input.Clear();
            hadFocus = false;
            return;
        }
        hadFocus = true;

        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var canvasPoint = CanvasScaler.WindowToCanvas(window, Raylib.GetMousePosition());
        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        bool released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        // A click quicker than a frame brings both edges at once; the input state shows the press first.
        if (pressed) input.MousePress(canvasPoint);
        if (released) input.MouseRelease(canvasPoint);
        if (!pressed && !released && canvasPoint != lastMouse) input.MouseMove(canvasPoint);
        lastMouse = canvasPoint;

        foreach (var key in RaylibKeyMap.AllKeys)
        {
            var rk = RaylibKeyMap.ToRaylib(key);
            if (Raylib.IsKeyPressed(rk)) input.KeyDown(key);
            if (Raylib.IsKeyReleased(rk)) input.KeyUp(key);
        }
    }
}
