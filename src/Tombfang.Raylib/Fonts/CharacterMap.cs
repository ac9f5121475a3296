/*
 * Turns a font's cmap bytes into sorted ranges of characters and answers membership queries
 * against them. Read picks one subtable of the first face, has the reader for its format list the
 * mapped characters, and passes that list through Merge before building the map. Contains then
 * searches the ranges by halving, which is valid only because Merge leaves them in order and
 * without overlap. A font with no usable subtable yields the shared Empty map, which contains
 * nothing.
 */
using System.Buffers.Binary;

namespace Tombfang.RaylibBackend.Fonts;

/// <summary>
/// Which characters a font has, from its 'cmap' table (the Unicode subtables of format 4 or 12), so each
/// character can be drawn with a face that really has it instead of a box.
/// </summary>
public sealed class CharacterMap
{
    private readonly List<(int First, int Last)> ranges;

    private CharacterMap(List<(int, int)> ranges) => this.ranges = ranges;

    public static CharacterMap Empty { get; } = new(new List<(int, int)>());

    /// <summary>True when the font maps the character to a real glyph (not the missing-glyph box).</summary>
    public bool Contains(int codepoint)
    {
        // With no ranges, hi starts at -1, so the loop is skipped and the answer is false.
        int lo = 0, hi = ranges.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            var (first, last) = ranges[mid];
            if (codepoint < first) hi = mid - 1;
            else if (codepoint > last) lo = mid + 1;
            else return true;
        }
        return false;
    }

    public static CharacterMap FromFile(string path) => Read(File.ReadAllBytes(path));

    /// <summary>Reads the first face of a font file or collection.</summary>
    public static CharacterMap Read(ReadOnlySpan<byte> file)
    {
        var (_, tables) = SfntTables.ReadDirectory(file, SfntTables.FaceOffsets(file)[0]);
        var cmap = tables.Find(t => t.Tag == SfntTables.TagOf("cmap"));
        if (cmap.Length < 4) return Empty;
        var table = file.Slice(cmap.Offset, cmap.Length);
        int count = BinaryPrimitives.ReadUInt16BigEndian(table[2..]);
        int best = -1, bestRank = 0;
        // Records are 8 bytes each after a 4-byte header; the second condition ends the loop at a
        // record cut off by the table's end, whatever the count says.
        for (int i = 0; i < count && 4 + i * 8 + 8 <= table.Length; i++)
        {
            var rec = table[(4 + i * 8)..];
            int platform = BinaryPrimitives.ReadUInt16BigEndian(rec), encoding = BinaryPrimitives.ReadUInt16BigEndian(rec[2..]);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[4..]);
            if (offset < 0 || offset + 2 > table.Length) continue;
            int format = BinaryPrimitives.ReadUInt16BigEndian(table[offset..]);
            bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            // Format 12 outranks format 4 because it can map characters above U+FFFF. Rank 0 is
            // never chosen, and on a tie the earlier record stays.
            int rank = !unicode ? 0 : format == 12 ? 2 : format == 4 ? 1 : 0;
            if (rank > bestRank) { best = offset; bestRank = rank; }
        }
        if (best < 0) return Empty;
        var sub = table[best..];
        var ranges = bestRank == 2 ? ReadFormat12(sub) : ReadFormat4(sub);
        return new CharacterMap(Merge(ranges));
    }

    private static List<(int, int)> ReadFormat12(ReadOnlySpan<byte> sub)
    {
        var result = new List<(int, int)>();
        SfntTables.Require(sub, 16, "cmap groups");
        // Held as a long so that the size computed from a huge group count cannot overflow before
        // it is checked.
        long groups = BinaryPrimitives.ReadUInt32BigEndian(sub[12..]);
        SfntTables.Require(sub, 16 + groups * 12, "cmap groups");
        for (int g = 0; g < groups; g++)
        {
            var rec = sub[(16 + g * 12)..];
            int first = (int)BinaryPrimitives.ReadUInt32BigEndian(rec), last = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[4..]);
            int glyph = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
            // A group starting at glyph 0 maps its first character to the missing glyph.
            if (glyph == 0) first++;
            // A one-character group at glyph 0 is dropped here: 65..65 has become 66..65.
            if (first <= last) result.Add((first, last));
        }
        return result;
    }

    private static List<(int, int)> ReadFormat4(ReadOnlySpan<byte> sub)
    {
        var result = new List<(int, int)>();
        SfntTables.Require(sub, 14, "cmap segments");
        int segments = BinaryPrimitives.ReadUInt16BigEndian(sub[6..]) / 2;
        // Four parallel arrays, with 2 padding bytes after the first. Two segments put them at 14,
        // 20, 24 and 28, so 32 bytes are required.
        int ends = 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, rangeOffsets = deltas + segments * 2;
        SfntTables.Require(sub, rangeOffsets + segments * 2, "cmap segments");
        for (int s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(sub[(ends + s * 2)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(sub[(starts + s * 2)..]);
            int delta = BinaryPrimitives.ReadInt16BigEndian(sub[(deltas + s * 2)..]);
            int rangeOffsetAt = rangeOffsets + s * 2;
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(sub[rangeOffsetAt..]);
            // U+FFFF is left out: it is no character, only the end mark of the segment list.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // The sum wraps at 65536: character 65 with delta -29 gives glyph 36.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The offset counts from its own entry's position, not from the subtable's
                    // start. With the entry at 28, offset 4 and start 65, character 67 reads its
                    // glyph at 36.
                    int at = rangeOffsetAt + rangeOffset + (c - start) * 2;
                    if (at + 2 > sub.Length) break;
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(sub[at..]);
                    // Zero means missing, so it must be tested before delta is added, or a missing
                    // character would seem mapped.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) result.Add((c, c));
            }
        }
        return result;
    }

    /// <summary>
    /// Sorts the given list in place, then joins ranges that overlap or touch: 65..70, 71..80 and
    /// 75..78 become 65..80. Taking the larger end stops the nested 75..78 from cutting the result
    /// short.
    /// </summary>
    private static List<(int, int)> Merge(List<(int First, int Last)> ranges)
    {
        ranges.Sort((a, b) => a.First.CompareTo(b.First));
        var merged = new List<(int, int)>();
        foreach (var r in ranges)
        {
            if (merged.Count > 0 && r.First <= merged[^1].Item2 + 1)
                merged[^1] = (merged[^1].Item1, Math.Max(merged[^1].Item2, r.Last));
            else merged.Add(r);
        }
        return merged;
    }
}
