using System.Buffers.Binary;

namespace Tombfang.RaylibBackend.Fonts;

/// <summary>
/// Takes one face out of a .ttc collection as a standalone font file, because raylib reads only single fonts.
/// The tables are copied unchanged (shared tables are simply copied for this face), each on a four-byte boundary.
/// </summary>
public static class TtcExtractor
{
    public static byte[] ExtractFace(ReadOnlySpan<byte> collection, int faceIndex = 0)
    {
        var offsets = SfntTables.FaceOffsets(collection);
        if (faceIndex < 0 || faceIndex >= offsets.Length)
            throw new ArgumentOutOfRangeException(nameof(faceIndex), $"the collection has {offsets.Length} faces");
        var (flavour, tables) = SfntTables.ReadDirectory(collection, offsets[faceIndex]);
        tables.Sort((a, b) => a.Tag.CompareTo(b.Tag)); // readers may binary-search the directory

        int headerSize = 12 + tables.Count * 16;
        long total = headerSize;
        foreach (var t in tables) total += Pad4(t.Length);
        var output = new byte[checked((int)total)];
        var span = output.AsSpan();

        BinaryPrimitives.WriteUInt32BigEndian(span, flavour);
        BinaryPrimitives.WriteUInt16BigEndian(span[4..], (ushort)tables.Count);
        int power = 1, log2 = 0;
        while (power * 2 <= tables.Count) { power *= 2; log2++; }
        BinaryPrimitives.WriteUInt16BigEndian(span[6..], (ushort)(power * 16));
        BinaryPrimitives.WriteUInt16BigEndian(span[8..], (ushort)log2);
        BinaryPrimitives.WriteUInt16BigEndian(span[10..], (ushort)(tables.Count * 16 - power * 16));

        int at = headerSize;
        for (int i = 0; i < tables.Count; i++)
        {
            var t = tables[i];
            var rec = span[(12 + i * 16)..];
            BinaryPrimitives.WriteUInt32BigEndian(rec, t.Tag);
            BinaryPrimitives.WriteUInt32BigEndian(rec[4..], t.Checksum);
            BinaryPrimitives.WriteUInt32BigEndian(rec[8..], (uint)at);
            BinaryPrimitives.WriteUInt32BigEndian(rec[12..], (uint)t.Length);
            collection.Slice(t.Offset, t.Length).CopyTo(span[at..]);
            at += Pad4(t.Length);
        }
        return output;
    }

    /// <summary>
    /// A plain font file for <paramref name="path"/>: the path itself for a single font, else the first face
    /// written once into <paramref name="cacheDir"/> (rewritten when the collection is newer than the copy).
    /// </summary>
    public static string PlainFontFile(string path, string cacheDir)
    {
        using (var f = File.OpenRead(path))
        {
            Span<byte> head = stackalloc byte[4];
            if (f.ReadAtLeast(head, 4, throwOnEndOfStream: false) < 4 || !SfntTables.IsCollection(head)) return path;
        }
        Directory.CreateDirectory(cacheDir);
        var target = Path.Combine(cacheDir, Path.GetFileNameWithoutExtension(path) + "-0.ttf");
        if (File.Exists(target) && File.GetLastWriteTimeUtc(target) >= File.GetLastWriteTimeUtc(path)) return target;
        var face = ExtractFace(File.ReadAllBytes(path));
        // Write beside and rename, so a second game starting at the same moment never reads half a file.
        var temp = target + "." + Environment.ProcessId + ".tmp";
        File.WriteAllBytes(temp, face);
        File.Move(temp, target, overwrite: true);
        return target;
    }

    private static int Pad4(int n) => (n + 3) & ~3;
}
