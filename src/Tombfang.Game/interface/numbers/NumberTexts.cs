using System.Globalization;

namespace Tombfang.Game.Interface;

/// <summary>
/// The texts of whole numbers behind a fixed label ("Crit 120"), each kept once made for the values under
/// <see cref="CACHED"/>: a fight shows the same damage and counts again and again, and the UI takes only
/// strings, so a kept text is what lets a steady fight build none. Larger values are made each time.
/// </summary>
public sealed class NumberTexts
{
    public const int CACHED = 10000;

    /// <summary>Bare numbers, shared by the readouts that show one.</summary>
    public static readonly NumberTexts plain = new("");

    private readonly string label;
    private string?[]? texts;

    public NumberTexts(string label) => this.label = label;

    public string of(long value)
    {
        if (value < 0 || value >= CACHED) return make(value);
        texts ??= new string?[CACHED];
        return texts[value] ??= make(value);
    }

    /// <summary>The label and the number in one new string.</summary>
    private string make(long value)
    {
        Span<char> digits = stackalloc char[20];
        value.TryFormat(digits, out int n, default, CultureInfo.InvariantCulture);
        return string.Concat(label.AsSpan(), digits[..n]);
    }
}
