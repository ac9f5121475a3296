using System.Buffers.Binary;

namespace Tombfang.RaylibBackend.Fonts;

/// <summary>One entry of a font's table directory. Offsets count from the start of the file, also in a collection.</summary>
public readonly record struct SfntTable(uint Tag, uint Checksum, int Offset, int Length)
{
    public string TagText => string.Concat((char)(Tag >> 24), (char)((Tag >> 16) & 0xFF), (char)((Tag >> 8) & 0xFF), (char)(Tag & 0xFF));
}

/// <summary>Reads the table directory of a TrueType or OpenType font, alone or as a face inside a .ttc collection.</summary>
public static class SfntTables
{
    public const uint CollectionTag = 0x74746366; // "ttcf"

    public static bool IsCollection(ReadOnlySpan<byte> file) => file.Length >= 4 && BinaryPrimitives.ReadUInt32BigEndian(file) == CollectionTag;

    /// <summary>Where each face's directory starts: several for a collection, just 0 for a plain font.</summary>
    public static int[] FaceOffsets(ReadOnlySpan<byte> file)
    {
        if (!IsCollection(file)) return new[] { 0 };
        Require(file, 12, "collection header");
        uint faces = BinaryPrimitives.ReadUInt32BigEndian(file[8..]);
        if (faces == 0 || faces > 1024) throw new InvalidDataException($"font collection claims {faces} faces");
        Require(file, 12 + (int)faces * 4, "collection face offsets");
        var offsets = new int[faces];
        for (int i = 0; i < faces; i++) offsets[i] = checked((int)BinaryPrimitives.ReadUInt32BigEndian(file[(12 + i * 4)..]));
        return offsets;
    }

    /// <summary>The flavour tag (0x00010000 or "OTTO") and the tables of the face whose directory is at <paramref name="at"/>.</summary>
    public static (uint Flavour, List<SfntTable> Tables) ReadDirectory(ReadOnlySpan<byte> file, int at)
    {
        Require(file, at + 12, "font directory");
        uint flavour = BinaryPrimitives.ReadUInt32BigEndian(file[at..]);
        int count = BinaryPrimitives.ReadUInt16BigEndian(file[(at + 4)..]);
        Require(file, at + 12 + count * 16, "font table records");
        var tables = new List<SfntTable>(count);
        for (int i = 0; i < count; i++)
        {
            var rec = file[(at + 12 + i * 16)..];
            var t = new SfntTable(BinaryPrimitives.ReadUInt32BigEndian(rec), BinaryPrimitives.ReadUInt32BigEndian(rec[4..]),
                checked((int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..])), checked((int)BinaryPrimitives.ReadUInt32BigEndian(rec[12..])));
            if (t.Offset < 0 || t.Length < 0 || (long)t.Offset + t.Length > file.Length)
                throw new InvalidDataException($"font table '{t.TagText}' lies outside the file");
            tables.Add(t);
        }
        return (flavour, tables);
    }

    public static uint TagOf(string fourChars) =>
        (uint)fourChars[0] << 24 | (uint)fourChars[1] << 16 | (uint)fourChars[2] << 8 | fourChars[3];

    internal static void Require(ReadOnlySpan<byte> file, long end, string what)
    {
        if (end > file.Length) throw new InvalidDataException($"font file too short for its {what}");
    }
}
