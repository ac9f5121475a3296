using Raylib_cs;

namespace Tombfang.RaylibBackend.Rendering;

/// <summary>
/// The off-screen pictures of cameras that draw to a texture, by target name, made on first use and remade when
/// the camera asks for another size. Their textures are stored upside down, as render textures are.
/// </summary>
public sealed class RenderTargets : IDisposable
{
    private readonly Dictionary<string, RenderTexture2D> byName = new(StringComparer.Ordinal);

    public RenderTexture2D Get(string name, int width, int height)
    {
        width = Math.Clamp(width, 1, 4096);
        height = Math.Clamp(height, 1, 4096);
        if (byName.TryGetValue(name, out var rt) && rt.Texture.Width == width && rt.Texture.Height == height) return rt;
        if (rt.Id != 0) Raylib.UnloadRenderTexture(rt);
        rt = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        byName[name] = rt;
        return rt;
    }

    /// <summary>The picture of a target drawn at least once, for the interface to show; looked up by the characters
    /// of its name, so a sprite path's tail needs no new string.</summary>
    public bool TryGetTexture(ReadOnlySpan<char> name, out Texture2D texture)
    {
        var found = byName.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var rt);
        texture = rt.Texture;
        return found;
    }

    public void Dispose()
    {
        foreach (var rt in byName.Values) Raylib.UnloadRenderTexture(rt);
        byName.Clear();
    }
}
