using System.Buffers.Binary;
using Raylib_cs;

namespace Tombfang.RaylibBackend.Fonts;

/// <summary>
/// Keeps a face's glyph atlas between runs in one file: the glyphs' places and advances and the atlas's raw
/// pixels, named after the font file (path, size, time), the size and the characters, so building the atlas
/// (rendering every glyph) happens once. Raw pixels, not a picture format: encoding one would cost the first
/// run more than the cache saves. The file is written beside and renamed; one that cannot be read or does not
/// match is simply built again and written over.
/// </summary>
internal static unsafe class FontAtlasCache
{
    private const uint Magic = 0x54464154; // "TFAT"
    private const int Version = 2, HeaderBytes = 28, GlyphBytes = 32;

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
        return $"{Path.GetFileNameWithoutExtension(fontPath)}-{baseSize}-{h:x16}.atlas";
    }

    /// <summary>The cached font, or false when there is none that reads back whole and matches.</summary>
    public static bool TryLoad(string folder, string key, int baseSize, int[] codepoints, out Font font)
    {
        font = default;
        byte[] data;
        try
        {
            var path = Path.Combine(folder, key);
            if (!File.Exists(path)) return false;
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
        if (!Matches(data, baseSize, codepoints)) return false;

        int count = codepoints.Length;
        var header = data.AsSpan();
        int width = BinaryPrimitives.ReadInt32LittleEndian(header[16..]), height = BinaryPrimitives.ReadInt32LittleEndian(header[20..]);
        var format = (PixelFormat)BinaryPrimitives.ReadInt32LittleEndian(header[24..]);
        Texture2D texture;
        fixed (byte* pixels = &data[HeaderBytes + count * GlyphBytes])
            texture = Raylib.LoadTextureFromImage(new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = format });
        if (texture.Id == 0) return false;

        // raylib frees these when the font is unloaded, so they come from its allocator.
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (int i = 0; i < count; i++)
        {
            var g = data.AsSpan(HeaderBytes + i * GlyphBytes, GlyphBytes);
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
            GlyphPadding = BinaryPrimitives.ReadInt32LittleEndian(header[12..]),
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
        return true;
    }

    /// <summary>Writes the font's glyphs and atlas; a failure only costs the next run the time to build them.</summary>
    public static void Save(string folder, string key, Font font)
    {
        var image = Raylib.LoadImageFromTexture(font.Texture);
        try
        {
            if (image.Data == null) return;
            int pixelBytes = Raylib.GetPixelDataSize(image.Width, image.Height, image.Format);
            int glyphEnd = HeaderBytes + font.GlyphCount * GlyphBytes;
            var data = new byte[glyphEnd + pixelBytes];
            var header = data.AsSpan();
            BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
            BinaryPrimitives.WriteInt32LittleEndian(header[4..], Version);
            BinaryPrimitives.WriteInt32LittleEndian(header[8..], font.GlyphCount);
            BinaryPrimitives.WriteInt32LittleEndian(header[12..], font.GlyphPadding);
            BinaryPrimitives.WriteInt32LittleEndian(header[16..], image.Width);
            BinaryPrimitives.WriteInt32LittleEndian(header[20..], image.Height);
            BinaryPrimitives.WriteInt32LittleEndian(header[24..], (int)image.Format);
            for (int i = 0; i < font.GlyphCount; i++)
            {
                var g = data.AsSpan(HeaderBytes + i * GlyphBytes, GlyphBytes);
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
            new ReadOnlySpan<byte>(image.Data, pixelBytes).CopyTo(data.AsSpan(glyphEnd));
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, key);
            var temp = path + "." + Environment.ProcessId + ".tmp";
            File.WriteAllBytes(temp, data);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The header, the size and every glyph's character must be the ones asked for, in order.</summary>
    internal static bool Matches(ReadOnlySpan<byte> data, int baseSize, int[] codepoints)
    {
        int glyphEnd = HeaderBytes + codepoints.Length * GlyphBytes;
        if (data.Length < glyphEnd || baseSize <= 0) return false;
        if (BinaryPrimitives.ReadUInt32LittleEndian(data) != Magic || BinaryPrimitives.ReadInt32LittleEndian(data[4..]) != Version) return false;
        if (BinaryPrimitives.ReadInt32LittleEndian(data[8..]) != codepoints.Length) return false;
        int width = BinaryPrimitives.ReadInt32LittleEndian(data[16..]), height = BinaryPrimitives.ReadInt32LittleEndian(data[20..]);
        int format = BinaryPrimitives.ReadInt32LittleEndian(data[24..]);
        if (width <= 0 || height <= 0 || width > 16384 || height > 16384 || !Enum.IsDefined((PixelFormat)format)) return false;
        if (data.Length != glyphEnd + Raylib.GetPixelDataSize(width, height, (PixelFormat)format)) return false;
        for (int i = 0; i < codepoints.Length; i++)
            if (BinaryPrimitives.ReadInt32LittleEndian(data[(HeaderBytes + i * GlyphBytes)..]) != codepoints[i]) return false;
        return true;
    }
}
