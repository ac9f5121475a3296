using System.Text.Json;
using Raylib_cs;
using Tombfang.Engine.Scenes;
using EngineColor = Tombfang.Engine.Mathematics.Color;

namespace Tombfang.Desktop;

/// <summary>
/// The window's first frame, drawn as soon as it opens: the opening scene's background, so the window shows
/// the colour the game opens on while the fonts and the game load, instead of an empty frame.
/// </summary>
internal static class FirstFrame
{
    private static readonly EngineColor Fallback = new(0, 0, 0);

    public static void Show(AssetLibrary assets, string scene)
    {
        var c = Background(assets, $"scenes/{scene}.json");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(ToByte(c.R), ToByte(c.G), ToByte(c.B), (byte)255));
        Raylib.EndDrawing();
    }

    /// <summary>The scene's "background" setting; black when it has none or the file cannot be read.</summary>
    public static EngineColor Background(AssetLibrary assets, string path)
    {
        try
        {
            using var doc = JsonDocument.Parse(assets.ReadText(path));
            if (doc.RootElement.TryGetProperty("settings", out var settings)
                && settings.TryGetProperty("background", out var bg)
                && bg.GetString() is { } hex
                && EngineColor.TryParseHex(hex, out var c))
                return c;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            // The scene director reports a broken scene properly when it loads it; here black will do.
        }
        return Fallback;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
