/*
 * Assembles small big-endian font files in memory, for code that reads font tables. Collection and
 * Font both lay the data out first, noting where each table lands, and then have WriteDirectory
 * write records that point there. The cmap builders make one kind of table as a plain byte array,
 * ready to be passed to either of them under a tag. Offsets in a directory count from the start of
 * the file, while those inside a cmap count from the start of that table or subtable.
 */
using System.Buffers.Binary;

namespace Tombfang.Raylib.Tests.Fixtures;

/// <summary>Builds tiny font files and collections byte by byte: just a table directory and the tables given.</summary>
public static class SyntheticFonts
{
    public const uint TrueTypeFlavour = 0x00010000;

    /// <summary>A collection of faces; a table array given to two faces is stored once and shared, as real collections do.</summary>
    public static byte[] Collection(params (string Tag, byte[] Data)[][] faces)
    {
        int headerSize = 12 + faces.Length * 4;
        int directories = faces.Sum(f => 12 + f.Length * 16);
        // Keyed by array identity, so only the same instance is shared; two arrays with equal
        // bytes are stored twice.
        var offsets = new Dictionary<byte[], int>(ReferenceEqualityComparer.Instance);
        var body = new MemoryStream();
        // All directories come before any data, so their full size must be known first. One face
        // with two tables gives 16 + 44, so data starts at byte 60.
        int dataStart = headerSize + directories;
        foreach (var face in faces)
            foreach (var (_, data) in face)
                if (!offsets.ContainsKey(data))
                {
                    // The offset is taken before the write, and is absolute because dataStart is
                    // added.
                    offsets[data] = dataStart + (int)body.Length;
                    body.Write(data);
                    while (body.Length % 4 != 0) body.WriteByte(0);
                }
        // The header and directory sizes are multiples of four, so padding the body to four also
        // aligns each table within the file.
        var file = new byte[dataStart + body.Length];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt32BigEndian(span, 0x74746366);
        BinaryPrimitives.WriteUInt32BigEndian(span[4..], 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(span[8..], (uint)faces.Length);
        int dir = headerSize;
        for (int f = 0; f < faces.Length; f++)
        {
            // The collection header lists where each face's directory starts, and dir moves on by
            // exactly the size WriteDirectory fills for that face.
            BinaryPrimitives.WriteUInt32BigEndian(span[(12 + f * 4)..], (uint)dir);
            WriteDirectory(span[dir..], faces[f], t => offsets[t]);
            dir += 12 + faces[f].Length * 16;
        }
        body.ToArray().CopyTo(file, dataStart);
        return file;
    }

    /// <summary>A plain single font with these tables.</summary>
    public static byte[] Font(params (string Tag, byte[] Data)[] tables)
    {
        int at = 12 + tables.Length * 16;
        var offsets = new Dictionary<byte[], int>(ReferenceEqualityComparer.Instance);
        var body = new MemoryStream();
        foreach (var (_, data) in tables)
        {
            // A 5-byte table takes up 8 bytes here with its padding, but its directory record
            // still gives the length as 5.
            offsets[data] = at + (int)body.Length;
            body.Write(data);
            while (body.Length % 4 != 0) body.WriteByte(0);
        }
        var file = new byte[at + body.Length];
        WriteDirectory(file, tables, t => offsets[t]);
        body.ToArray().CopyTo(file, at);
        return file;
    }

    /// <summary>
    /// Fills 12 bytes of header and 16 per table from the start of the span; header bytes 6 to 11
    /// stay zero. Offsets come from the callback because in a collection the span starts at the
    /// face, not at the file.
    /// </summary>
    private static void WriteDirectory(Span<byte> span, (string Tag, byte[] Data)[] tables, Func<byte[], int> offsetOf)
    {
        BinaryPrimitives.WriteUInt32BigEndian(span, TrueTypeFlavour);
        BinaryPrimitives.WriteUInt16BigEndian(span[4..], (ushort)tables.Length);
        for (int i = 0; i < tables.Length; i++)
        {
            var rec = span[(12 + i * 16)..];
            var (tag, data) = tables[i];
            // Packs the first four characters into one number, first character highest. A shorter
            // tag throws, and characters are expected to fit in a byte.
            BinaryPrimitives.WriteUInt32BigEndian(rec, (uint)tag[0] << 24 | (uint)tag[1] << 16 | (uint)tag[2] << 8 | tag[3]);
            // The checksum field gets 0x1000 plus the table's index, not a sum of the data.
            BinaryPrimitives.WriteUInt32BigEndian(rec[4..], (uint)(0x1000 + i));
            BinaryPrimitives.WriteUInt32BigEndian(rec[8..], (uint)offsetOf(data));
            BinaryPrimitives.WriteUInt32BigEndian(rec[12..], (uint)data.Length);
        }
    }

    /// <summary>
    /// A cmap with one format 4 subtable: 'A' to 'C' by delta, U+4E2D through the glyph array, U+4E2E mapped to the
    /// missing glyph (so not present), and the closing segment.
    /// </summary>
    public static byte[] CmapFormat4()
    {
        // Segments must stay in ascending order of End. A delta of -64 takes 65 to glyph 1 and 67
        // to glyph 3, and the closing segment wraps 0xFFFF + 1 round to glyph 0.
        var segments = new (ushort Start, ushort End, short Delta, ushort RangeOffset)[]
        {
            (65, 67, 1 - 65, 0),
            (0x4E2D, 0x4E2E, 0, 4), // two slots ahead of its own lies the glyph array
            (0xFFFF, 0xFFFF, 1, 0),
        };
        // U+4E2D reads the first entry, glyph 5, and U+4E2E the second, 0. Adding a segment after
        // theirs would move this array and call for a larger range offset.
        ushort[] glyphArray = { 5, 0 };
        int segCount = segments.Length;
        int subLength = 14 + segCount * 8 + 2 + glyphArray.Length * 2;
        var sub = new byte[subLength];
        var s = sub.AsSpan();
        BinaryPrimitives.WriteUInt16BigEndian(s, 4);
        BinaryPrimitives.WriteUInt16BigEndian(s[2..], (ushort)subLength);
        BinaryPrimitives.WriteUInt16BigEndian(s[6..], (ushort)(segCount * 2));
        // Four parallel arrays of two-byte entries, with two reserved bytes after the ends. With
        // three segments they start at 14, 22, 28 and 34, and the glyphs at 40, which fills the 44
        // bytes.
        int ends = 14, starts = ends + segCount * 2 + 2, deltas = starts + segCount * 2, ranges = deltas + segCount * 2, glyphs = ranges + segCount * 2;
        for (int i = 0; i < segCount; i++)
        {
            BinaryPrimitives.WriteUInt16BigEndian(s[(ends + i * 2)..], segments[i].End);
            BinaryPrimitives.WriteUInt16BigEndian(s[(starts + i * 2)..], segments[i].Start);
            BinaryPrimitives.WriteInt16BigEndian(s[(deltas + i * 2)..], segments[i].Delta);
            BinaryPrimitives.WriteUInt16BigEndian(s[(ranges + i * 2)..], segments[i].RangeOffset);
        }
        for (int i = 0; i < glyphArray.Length; i++) BinaryPrimitives.WriteUInt16BigEndian(s[(glyphs + i * 2)..], glyphArray[i]);
        return WrapCmap(sub, platform: 3, encoding: 1);
    }

    /// <summary>A cmap with one format 12 subtable: U+20000 to U+20002, and 'A' mapped to the missing glyph.</summary>
    public static byte[] CmapFormat12()
    {
        // Glyphs count up through a group, so U+20000 to U+20002 get 10, 11 and 12.
        var groups = new (uint First, uint Last, uint Glyph)[] { (0x41, 0x41, 0), (0x20000, 0x20002, 10) };
        var sub = new byte[16 + groups.Length * 12];
        var s = sub.AsSpan();
        BinaryPrimitives.WriteUInt16BigEndian(s, 12);
        BinaryPrimitives.WriteUInt32BigEndian(s[4..], (uint)sub.Length);
        BinaryPrimitives.WriteUInt32BigEndian(s[12..], (uint)groups.Length);
        for (int i = 0; i < groups.Length; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(s[(16 + i * 12)..], groups[i].First);
            BinaryPrimitives.WriteUInt32BigEndian(s[(20 + i * 12)..], groups[i].Last);
            BinaryPrimitives.WriteUInt32BigEndian(s[(24 + i * 12)..], groups[i].Glyph);
        }
        return WrapCmap(sub, platform: 3, encoding: 10);
    }

    /// <summary>
    /// Puts a 4-byte header and one 8-byte encoding record before the subtable, hence the offset of
    /// 12. Platform 3 with encoding 1 covers the basic plane, and with encoding 10 all of Unicode,
    /// which the format 12 subtable needs for U+20000.
    /// </summary>
    private static byte[] WrapCmap(byte[] sub, ushort platform, ushort encoding)
    {
        var table = new byte[12 + sub.Length];
        var t = table.AsSpan();
        BinaryPrimitives.WriteUInt16BigEndian(t[2..], 1);
        BinaryPrimitives.WriteUInt16BigEndian(t[4..], platform);
        BinaryPrimitives.WriteUInt16BigEndian(t[6..], encoding);
        BinaryPrimitives.WriteUInt32BigEndian(t[8..], 12);
        sub.CopyTo(table, 12);
        return table;
    }
}
