using System.Globalization;

namespace Tombfang.Game.Interface;

/// <summary>
/// The texts of whole numbers between a fixed label and tail ("Crit 120", "80/250"), each kept once made
/// for the values under the cached count: a fight shows the same damage and counts again and again, and
/// the UI takes only strings, so a kept text is what lets a steady fight build none. The kept texts
/// grow in blocks, each made whole when one of its values is first shown; other values are made each time.
/// </summary>
public sealed class NumberTexts
{
    public const int CACHED = 10000;
    private const int BLOCK = 256;

    /// <summary>Bare numbers, shared by the readouts that show one.</summary>
    public static readonly NumberTexts plain = new("");

    private readonly string label, tail;
    private readonly int cached;
    private readonly string?[]?[] blocks;

    public NumberTexts(string label, string tail = "", int cached = CACHED)
    {
        this.label = label;
        this.tail = tail;
        this.cached = Math.Clamp(cached, 0, CACHED);
        blocks = new string?[]?[(this.cached + BLOCK - 1) / BLOCK];
    }

    public string of(long value)
    {
        if (value < 0 || value >= cached) return make(value);
        var block = blocks[value / BLOCK] ??= fill(value / BLOCK);
        return block[value % BLOCK]!;
    }

    /// <summary>
    /// All the texts of a block at once: a readout walks through neighbouring values (life, ammunition), and
    /// making each on its first showing would build a string on nearly every hit or shot of a fight.
    /// </summary>
    private string?[] fill(long index)
    {
        var block = new string?[BLOCK];
        long first = index * BLOCK;
        int count = (int)Math.Min(BLOCK, cached - first);
        for (int i = 0; i < count; i++) block[i] = make(first + i);
        return block;
    }

    /// <summary>The label, the number and the tail in one new string.</summary>
    private string make(long value)
    {
        Span<char> digits = stackalloc char[20];
        value.TryFormat(digits, out int n, default, CultureInfo.InvariantCulture);
        return string.Concat(label.AsSpan(), digits[..n], tail.AsSpan());
    }
}
