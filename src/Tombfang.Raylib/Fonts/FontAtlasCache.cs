using System.Buffers.Binary;
using Raylib_cs;

namespace Tombfang.RaylibBackend.Fonts;

/// <summary>
/// Keeps a face's glyph atlas between runs: the atlas as a PNG and the glyphs' places and advances beside it,
/// named after the font file (path, size, time), the size and the characters, so building the atlas (rendering
/// every glyph) happens once. Both files are written beside and renamed; a cache that cannot be read or does
/// not match is simply built again and written over.
/// </summary>
internal static unsafe class FontAtlasCache
{
    private const uint Magic = 0x54464154; // "TFAT"
    private const int Version = 1, GlyphBytes = 32;

    public static string KeyOf(string fontPath, int baseSize, int[] codepoints)
    {
        var info = new FileInfo(fontPath);
        ulong h = 14695981039346656037UL;
        void Mix(long v) { h = (h ^ (ulong)v) * 1099511628211UL; }
        foreach (char c in Path.GetFullPath(fontPath)) Mix(c);
        Mix(info.Length);
        Mix(info.LastWriteTimeUtc.Ticks);
        Mix(baseSize);
        foreach (int c in codepoints) Mix(c);
        return $"{Path.GetFileNameWithoutExtension(fontPath)}-{baseSize}-{h:x16}";
    }

    /// <summary>The cached font, or false when there is none that reads back whole and matches.</summary>
    public static bool TryLoad(string folder, string key, int baseSize, int[] codepoints, out Font font)
    {
        font = default;
        string png = Path.Combine(folder, key + ".png"), bin = Path.Combine(folder, key + ".glyphs");
        byte[] data;
        try
        {
            if (!File.Exists(png) || !File.Exists(bin)) return false;
            data = File.ReadAllBytes(bin);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
        if (!Matches(data, baseSize, codepoints)) return false;

        var image = Raylib.LoadImage(png);
        if (image.Data == null) return false;
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (texture.Id == 0) return false;

        int count = codepoints.Length;
        // raylib frees these when the font is unloaded, so they come from its allocator.
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        var span = data.AsSpan(16);
        for (int i = 0; i < count; i++)
        {
            var g = span.Slice(i * GlyphBytes, GlyphBytes);
            glyphs[i] = new GlyphInfo
            {
                Value = BinaryPrimitives.ReadInt32LittleEndian(g),
                OffsetX = BinaryPrimitives.ReadInt32LittleEndian(g[4..]),
                OffsetY = BinaryPrimitives.ReadInt32LittleEndian(g[8..]),
                AdvanceX = BinaryPrimitives.ReadInt32LittleEndian(g[12..]),
            };
            recs[i] = new Rectangle(
                BinaryPrimitives.ReadSingleLittleEndian(g[16..]), BinaryPrimitives.ReadSingleLittleEndian(g[20..]),
                BinaryPrimitives.ReadSingleLittleEndian(g[24..]), BinaryPrimitives.ReadSingleLittleEndian(g[28..]));
        }
        font = new Font
        {
            BaseSize = baseSize,
            GlyphCount = count,
            GlyphPadding = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(12)),
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
        return true;
    }

    /// <summary>Writes the font's atlas and glyphs; a failure only costs the next run the time to build them.</summary>
    public static void Save(string folder, string key, Font font)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var data = new byte[16 + font.GlyphCount * GlyphBytes];
            BinaryPrimitives.WriteUInt32LittleEndian(data, Magic);
            BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(4), Version);
            BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(8), font.GlyphCount);
            BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(12), font.GlyphPadding);
            for (int i = 0; i < font.GlyphCount; i++)
            {
                var g = data.AsSpan(16 + i * GlyphBytes, GlyphBytes);
                var glyph = font.Glyphs[i];
                var rec = font.Recs[i];
                BinaryPrimitives.WriteInt32LittleEndian(g, glyph.Value);
                BinaryPrimitives.WriteInt32LittleEndian(g[4..], glyph.OffsetX);
                BinaryPrimitives.WriteInt32LittleEndian(g[8..], glyph.OffsetY);
                BinaryPrimitives.WriteInt32LittleEndian(g[12..], glyph.AdvanceX);
                BinaryPrimitives.WriteSingleLittleEndian(g[16..], rec.X);
                BinaryPrimitives.WriteSingleLittleEndian(g[20..], rec.Y);
                BinaryPrimitives.WriteSingleLittleEndian(g[24..], rec.Width);
                BinaryPrimitives.WriteSingleLittleEndian(g[28..], rec.Height);
            }
            string temp = "." + Environment.ProcessId + ".tmp";
            string png = Path.Combine(folder, key + ".png"), bin = Path.Combine(folder, key + ".glyphs");
            var image = Raylib.LoadImageFromTexture(font.Texture);
            bool written = Raylib.ExportImage(image, png + temp + ".png");
            Raylib.UnloadImage(image);
            if (!written) return;
            File.WriteAllBytes(bin + temp, data);
            // The picture first: glyphs without their picture are never found as a pair that matches.
            File.Move(png + temp + ".png", png, overwrite: true);
            File.Move(bin + temp, bin, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>The header and every glyph's character must be the ones asked for, in order.</summary>
    internal static bool Matches(ReadOnlySpan<byte> data, int baseSize, int[] codepoints)
    {
        if (data.Length != 16 + codepoints.Length * GlyphBytes) return false;
        if (BinaryPrimitives.ReadUInt32LittleEndian(data) != Magic || BinaryPrimitives.ReadInt32LittleEndian(data[4..]) != Version) return false;
        if (BinaryPrimitives.ReadInt32LittleEndian(data[8..]) != codepoints.Length || baseSize <= 0) return false;
        for (int i = 0; i < codepoints.Length; i++)
            if (BinaryPrimitives.ReadInt32LittleEndian(data[(16 + i * GlyphBytes)..]) != codepoints[i]) return false;
        return true;
    }
}
