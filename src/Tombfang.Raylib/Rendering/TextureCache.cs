/*
 * Turns names and atlases into GPU textures, with one dictionary for each kind of request. ForMesh
 * tries generated pixels before a file, ForSprite reads files only, and ForAtlas composes a
 * picture in main memory from SourceImage before uploading it. The cache owns what it returns:
 * callers must not unload a texture, and Dispose releases them all. Loading and disposal both need
 * raylib's graphics context to be open.
 */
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
    /// <summary>
    /// Ignores case, as ProceduralImages.Make does, so spellings that differ only in case share one
    /// texture. A null value marks a name already tried without success.
    /// </summary>
    private readonly Dictionary<string, Texture2D?> meshTextures = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Texture2D?> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<TextureAtlas, Texture2D> atlases = new();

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
            // Mipmaps must exist before the trilinear filter is set, as raylib falls back without
            // them. The call also writes the mipmap count into the struct, which is why tex is
            // copied back to t below.
            Raylib.GenTextureMipmaps(&tex);
            Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(tex, TextureWrap.Repeat);
            t = tex;
        }
        else log?.Warn($"texture '{name}' is neither built in nor an image at assets/{TextureNames.ImagePath(name)}; drawing plain colour");
        // Failures are stored too, so an image added later is not seen by this cache.
        meshTextures[name] = t;
        return t;
    }

    /// <summary>
    /// A packed texture, composed once: each cell the named texture resampled to it, white for none. Sampled
    /// without mipmaps, which would blend neighbouring cells.
    /// </summary>
    public Texture2D ForAtlas(TextureAtlas atlas)
    {
        // The atlas is read only on its first use; later changes to its cells would not reach the
        // texture.
        if (atlases.TryGetValue(atlas, out var t)) return t;
        var image = Raylib.GenImageColor(TextureAtlas.Size, TextureAtlas.Size, Color.White);
        for (int i = 0; i < atlas.Textures.Count; i++)
        {
            // A cell with no name, or whose image is not found, keeps the white background.
            if (atlas.Textures[i] is not { } name || SourceImage(name) is not { } source) continue;
            var cell = source;
            // Resizing frees the old pixels and allocates new ones, so from here on only cell may
            // be used and unloaded, not source.
            Raylib.ImageResize(ref cell, atlas.CellPixels, atlas.CellPixels);
            var (corner, _) = atlas.Rectangles[i];
            // Rectangle corners are fractions of the atlas: an X of 0.5 lands halfway across in
            // pixels.
            var at = new Rectangle(corner.X * TextureAtlas.Size, corner.Y * TextureAtlas.Size, atlas.CellPixels, atlas.CellPixels);
            Raylib.ImageDraw(ref image, cell, new Rectangle(0, 0, atlas.CellPixels, atlas.CellPixels), at, Color.White);
            Raylib.UnloadImage(cell);
        }
        t = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(t, TextureWrap.Clamp);
        atlases[atlas] = t;
        return t;
    }

    /// <summary>
    /// The caller owns the returned image and must unload it.
    /// </summary>
    private Image? SourceImage(string name)
    {
        if (ProceduralImages.Make(name) is { } pixels)
        {
            // The pixels are copied into memory that raylib allocated, because resizing and
            // unloading free it with raylib's own allocator, which must not be given a managed
            // array.
            var copy = Raylib.GenImageColor(ProceduralImages.Size, ProceduralImages.Size, Color.White);
            fixed (byte* data = pixels) Buffer.MemoryCopy(data, copy.Data, pixels.Length, pixels.Length);
            return copy;
        }
        try
        {
            string full = assets.Resolve(TextureNames.ImagePath(name));
            if (File.Exists(full))
            {
                var image = Raylib.LoadImage(full);
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                return image;
            }
        }
        catch (AssetPathException e) { log?.Warn($"texture '{name}': {e.Message}"); }
        return null;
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

    /// <summary>
    /// A missing file gives null without a log line, while a rejected path or an unreadable image
    /// is logged here.
    /// </summary>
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
        // Raylib reports a failed load by an Id of 0, not by an exception.
        if (tex.Id != 0) return tex;
        log?.Warn($"{what} '{relative}' could not be read as an image");
        return null;
    }

    /// <summary>
    /// Expects width * height * 4 bytes. The array is pinned only for the upload, which copies it
    /// to the GPU, so the temporary image must not be unloaded.
    /// </summary>
    private static Texture2D FromPixels(byte[] rgba, int width, int height)
    {
        fixed (byte* data = rgba)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Raylib.LoadTextureFromImage(image);
        }
    }

    /// <summary>
    /// Names remembered as missing hold null and are skipped. Clearing the dictionaries makes a
    /// second call harmless, but textures handed out earlier are no longer valid.
    /// </summary>
    public void Dispose()
    {
        foreach (var t in meshTextures.Values) if (t is { } x) Raylib.UnloadTexture(x);
        foreach (var t in sprites.Values) if (t is { } x) Raylib.UnloadTexture(x);
        foreach (var t in atlases.Values) Raylib.UnloadTexture(t);
        meshTextures.Clear();
        sprites.Clear();
        atlases.Clear();
    }
}
