using Tombfang.Engine.Services;

namespace Tombfang.RaylibBackend.Fonts;

/// <summary>
/// The faces the game draws with: a Latin and Cyrillic face, then a CJK face for what the first lacks. Each is
/// loaded with just the characters it supplies of those asked for. Needs an open window.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>Glyphs are rendered at this size and scaled; large enough for headings on a 1280x720 canvas.</summary>
    public const int BaseSize = 40;

    private const int CjkProbe = 0x4E2D; // a common ideograph: a face without it is no CJK face
    private readonly List<RaylibFontFace> faces;

    private FontLibrary(List<RaylibFontFace> faces, bool hasCjk)
    {
        this.faces = faces;
        HasCjk = hasCjk;
        Measurer = new FontTextMeasurer(faces);
    }

    /// <summary>False when no CJK font was found: the game should show English.</summary>
    public bool HasCjk { get; }
    public FontTextMeasurer Measurer { get; }
    public IReadOnlyList<RaylibFontFace> Faces => faces;

    /// <summary>Printable ASCII, Latin-1 and Cyrillic, plus the typographic quotes, dashes and ellipsis.</summary>
    public static IReadOnlyList<int> DefaultCodepoints { get; } = BuildDefaults();

    public static IEnumerable<int> CodepointsOf(string text)
    {
        foreach (var rune in text.EnumerateRunes()) yield return rune.Value;
    }

    public static string CacheFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        var root = !string.IsNullOrEmpty(xdg) ? xdg : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(root, "tombfang", "fonts");
    }

    public static FontLibrary Load(IEnumerable<int> codepoints, ILog log, string? cacheFolder = null, FontSources? sources = null)
    {
        sources ??= FontSources.System;
        // A hash set, not a sorted one: the texts run to about 146,000 characters, nearly all repeats,
        // and only the few thousand distinct ones are sorted, once.
        var seen = new HashSet<int>(DefaultCodepoints);
        foreach (var c in codepoints) if (c >= 32 && c != 0xFEFF) seen.Add(c);
        var sorted = seen.ToArray();
        Array.Sort(sorted);
        cacheFolder ??= CacheFolder();
        var faces = new List<RaylibFontFace>();
        var left = new List<int>(sorted);

        var latin = Pick(sources.Latin, 'A', cacheFolder, log);
        if (latin is { } l) TryAdd(faces, l, left, cacheFolder, log);
        var cjk = Pick(sources.Cjk, CjkProbe, cacheFolder, log);
        bool hasCjk = cjk is { } cjkFont && TryAdd(faces, cjkFont, left, cacheFolder, log);
        if (!hasCjk) log.Warn("fonts: no CJK font found (install fonts-wqy-microhei); Chinese text cannot be shown, English is used");
        if (faces.Count == 0)
        {
            log.Warn("fonts: no usable font files found; drawing with raylib's built-in font");
            faces.Add(RaylibFontFace.BuiltIn());
        }
        if (left.Count > 0) log.Info($"fonts: {left.Count} characters have no glyph in any face (first U+{left[0]:X4})");
        return new FontLibrary(faces, hasCjk);
    }

    /// <summary>The first candidate that reads as a font and has the probe character, as a plain font file.</summary>
    private static (string File, CharacterMap Map)? Pick(IEnumerable<string> candidates, int probe, string cacheFolder, ILog log)
    {
        foreach (var path in candidates)
        {
            try
            {
                var plain = TtcExtractor.PlainFontFile(path, cacheFolder);
                var map = CharacterMap.FromFile(plain);
                if (map.Contains(probe)) return (plain, map);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or OverflowException)
            {
                log.Warn($"fonts: skipping '{path}': {e.Message}");
            }
        }
        return null;
    }

    /// <summary>Loads the face with the characters still missing that it has; false only when it cannot be loaded.</summary>
    private static bool TryAdd(List<RaylibFontFace> faces, (string File, CharacterMap Map) font, List<int> left, string cacheFolder, ILog log)
    {
        var mine = left.Where(font.Map.Contains).ToArray();
        if (mine.Length == 0) return true; // nothing asked for that this face supplies
        try
        {
            faces.Add(RaylibFontFace.Load(font.File, BaseSize, mine, cacheFolder));
            left.RemoveAll(font.Map.Contains);
            log.Info($"fonts: {Path.GetFileName(font.File)} with {mine.Length} characters");
            return true;
        }
        catch (InvalidDataException e)
        {
            log.Warn("fonts: " + e.Message);
            return false;
        }
    }

    private static List<int> BuildDefaults()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) list.Add(c);
        for (int c = 0x400; c <= 0x45F; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026]);
        return list;
    }

    public void Dispose()
    {
        foreach (var f in faces) f.Dispose();
        faces.Clear();
    }
}
