using Raylib_cs;

namespace Tombfang.RaylibBackend.Fonts;

/// <summary>A raylib font loaded with the characters it has out of those asked for, and its advances.</summary>
public sealed unsafe class RaylibFontFace : IGlyphFace, IDisposable
{
    private readonly Dictionary<int, float> advances = new();
    private readonly float fallbackAdvance;
    private readonly bool owned;

    private RaylibFontFace(Font font, bool owned, string source)
    {
        Font = font;
        this.owned = owned;
        Source = source;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            advances[g.Value] = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width;
        }
        fallbackAdvance = advances.TryGetValue('?', out var q) ? q : font.BaseSize * 0.5f;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
    }

    public Font Font { get; }
    public string Source { get; }
    public int CharacterCount => advances.Count;

    public bool Covers(int codepoint) => advances.ContainsKey(codepoint);

    public float Advance(int codepoint, float fontSize) =>
        (advances.TryGetValue(codepoint, out var a) ? a : fallbackAdvance) * fontSize / Font.BaseSize;

    /// <summary>The face with these characters; with a cache folder, its atlas is read from there when a
    /// matching one was kept, and kept there when it had to be built.</summary>
    public static RaylibFontFace Load(string path, int baseSize, int[] codepoints, string? cacheFolder = null)
    {
        string? key = cacheFolder != null ? FontAtlasCache.KeyOf(path, baseSize, codepoints) : null;
        if (key != null && FontAtlasCache.TryLoad(cacheFolder!, key, baseSize, codepoints, out var cached))
            return new RaylibFontFace(cached, owned: true, path);
        var font = Raylib.LoadFontEx(path, baseSize, codepoints, codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0) throw new InvalidDataException($"raylib could not load the font '{path}'");
        // Only a font that kept every character asked for is kept: the cache is read back by that list.
        if (key != null && font.GlyphCount == codepoints.Length) FontAtlasCache.Save(cacheFolder!, key, font);
        return new RaylibFontFace(font, owned: true, path);
    }

    /// <summary>raylib's built-in font, for a machine with no usable font files at all.</summary>
    public static RaylibFontFace BuiltIn() => new(Raylib.GetFontDefault(), owned: false, "built-in");

    public void Dispose()
    {
        // After the window has closed the GPU objects are gone already; unloading then would crash.
        if (owned && Raylib.IsWindowReady()) Raylib.UnloadFont(Font);
    }
}
