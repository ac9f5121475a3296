using Raylib_cs;
using Tombfang.Engine.Rendering;
using Tombfang.Engine.Scenes;
using Tombfang.Engine.Services;

namespace Tombfang.RaylibBackend.Rendering;

/// <summary>
/// GPU textures by name, made or loaded on first use and kept: the procedural ones, images under
/// assets/textures/ for meshes, and sprite pictures for the interface. A name that finds nothing is remembered
/// as missing (and logged once), so a bad name costs one lookup, not one a frame.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    private readonly AssetLibrary assets;
    private readonly ILog? log;
    private readonly Dictionary<string, Texture2D?> meshTextures = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Texture2D?> sprites = new(StringComparer.Ordinal);

    public TextureCache(AssetLibrary assets, ILog? log)
    {
        this.assets = assets;
        this.log = log;
    }

    /// <summary>The texture of a mesh renderer's texture name, or null to draw plain colour.</summary>
    public Texture2D? ForMesh(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (meshTextures.TryGetValue(name, out var t)) return t;
        var pixels = ProceduralImages.Make(name);
        t = pixels != null ? FromPixels(pixels, ProceduralImages.Size, ProceduralImages.Size) : LoadFile(TextureNames.ImagePath(name), "texture");
        if (t is { } tex)
        {
            Raylib.GenTextureMipmaps(&tex);
            Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(tex, TextureWrap.Repeat);
            t = tex;
        }
        else log?.Warn($"texture '{name}' is neither built in nor an image at assets/{TextureNames.ImagePath(name)}; drawing plain colour");
        meshTextures[name] = t;
        return t;
    }

    /// <summary>The picture of a sprite path ("image/icon/gun_1" is assets/image/icon/gun_1.png), or null.</summary>
    public Texture2D? ForSprite(string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        if (sprites.TryGetValue(path, out var t)) return t;
        t = LoadFile(Path.HasExtension(path) ? path : path + ".png", "sprite");
        if (t is { } tex) Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        sprites[path] = t;
        return t;
    }

    private Texture2D? LoadFile(string relative, string what)
    {
        string full;
        try { full = assets.Resolve(relative); }
        catch (AssetPathException e)
        {
            log?.Warn($"{what} '{relative}': {e.Message}");
            return null;
        }
        if (!File.Exists(full)) return null;
        var tex = Raylib.LoadTexture(full);
        if (tex.Id != 0) return tex;
        log?.Warn($"{what} '{relative}' could not be read as an image");
        return null;
    }

    private static Texture2D FromPixels(byte[] rgba, int width, int height)
    {
        fixed (byte* data = rgba)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Raylib.LoadTextureFromImage(image);
        }
    }

    public void Dispose()
    {
        foreach (var t in meshTextures.Values) if (t is { } x) Raylib.UnloadTexture(x);
        foreach (var t in sprites.Values) if (t is { } x) Raylib.UnloadTexture(x);
        meshTextures.Clear();
        sprites.Clear();
    }
}
