using System.Numerics;
using Tombfang.Engine.Input;

namespace Tombfang.RaylibBackend.Rendering;

/// <summary>A rectangle of framebuffer pixels, origin top-left.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    /// <summary>The letterboxed 16:9 area of a framebuffer where the 3D view and the canvas go.</summary>
    public static PixelRect ViewportOf(int framebufferWidth, int framebufferHeight)
    {
        var (pos, size) = CanvasScaler.ViewportFor(new Vector2(framebufferWidth, framebufferHeight));
        int x = (int)MathF.Round(pos.X), y = (int)MathF.Round(pos.Y);
        return new PixelRect(x, y, Math.Max(1, (int)MathF.Round(pos.X + size.X) - x), Math.Max(1, (int)MathF.Round(pos.Y + size.Y) - y));
    }
}
