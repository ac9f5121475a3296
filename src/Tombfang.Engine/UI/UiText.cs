using System.Globalization;
using Tombfang.Engine.Mathematics;

namespace Tombfang.Engine.UI;

/// <summary>
/// A text element. With <see cref="RichText"/> on (the default) colour tags in <see cref="Text"/> become coloured
/// runs; the layout is cached until the text, its style, its box or the measurer changes.
/// </summary>
public class UiText : UiElement
{
    // The text is a string, or, while null, the characters a figure was written into (see SetText).
    private string? text = "";
    private char[] chars = [];
    private int charCount;
    // Counts the changes of the text: the layout's key, so a figure need not be a string to be compared.
    private int version;
    private bool rich = true;
    private IReadOnlyList<TextRun>? runs;
    private readonly List<TextRun> runList = new(1);
    private TextLayout? cached;
    private LayoutKey cachedKey;
    // Laid out into again whenever the key changes, so a changing text builds no garbage; made with the
    // element, so neither does its first layout (a pooled damage number's first showing).
    private readonly TextLayout reused = new();
    private readonly List<(int Start, int End)> lines = new(1);

    private readonly record struct LayoutKey(int Version, bool Rich, float FontSize, float MinFontSize, Color Color,
        System.Numerics.Vector2 Box, bool Wrap, TextAlignment Alignment, ITextMeasurer Measurer);

    public UiText(string name = "", string text = "") : base(name)
    {
        this.text = text;
    }

    /// <summary>The text; one written with <see cref="SetText"/> becomes a string only when it is read here.</summary>
    public string Text
    {
        get => text ??= new string(chars, 0, charCount);
        set
        {
            value ??= "";
            if (Current.Span.SequenceEqual(value)) return;
            text = value;
            Changed();
        }
    }

    /// <summary>How many characters the text has, without making a string of a written figure.</summary>
    public int TextLength => text?.Length ?? charCount;

    /// <summary>
    /// Sets the text from characters copied into a buffer this element keeps: a figure that changes every few
    /// frames (life, ammunition, a damage number) is shown without a new string each time.
    /// </summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (Current.Span.SequenceEqual(value)) return;
        if (chars.Length < value.Length) chars = new char[Math.Max(16, value.Length)];
        value.CopyTo(chars);
        charCount = value.Length;
        text = null;
        Changed();
    }

    /// <summary>
    /// Shows a number between a label and a tail ("Crit 120", "80/250"), formatted invariantly with
    /// <paramref name="format"/>, through <see cref="SetText"/>: no string is made for it.
    /// </summary>
    public void SetNumber<T>(T value, ReadOnlySpan<char> label = default, ReadOnlySpan<char> tail = default,
        ReadOnlySpan<char> format = default) where T : ISpanFormattable
    {
        const int room = 128;
        Span<char> buffer = stackalloc char[room];
        int digitsRoom = room - label.Length - tail.Length;
        if (digitsRoom > 0 && value.TryFormat(buffer.Slice(label.Length, digitsRoom), out int digits, format, CultureInfo.InvariantCulture))
        {
            label.CopyTo(buffer);
            tail.CopyTo(buffer[(label.Length + digits)..]);
            SetText(buffer[..(label.Length + digits + tail.Length)]);
        }
        else // longer than a readout ever is (a huge double written out in full): made as a string
            Text = string.Concat(label, value.ToString(format.ToString(), CultureInfo.InvariantCulture), tail);
    }

    private ReadOnlyMemory<char> Current => text?.AsMemory() ?? chars.AsMemory(0, charCount);

    private void Changed()
    {
        version++;
        runs = null;
    }

    public float FontSize { get; set; } = 24f;

    /// <summary>
    /// Above 0, a text that does not fit its box at <see cref="FontSize"/> (too tall, or a word wider than the box)
    /// is laid out a point smaller at a time down to this size, as a button's caption must stay inside it.
    /// </summary>
    public float MinFontSize { get; set; }
    public Color Color { get; set; } = Color.White;
    public TextAlignment Alignment { get; set; } = TextAlignment.UpperLeft;

    /// <summary>Wrap lines that are wider than the element; off, lines break only at '\n'.</summary>
    public bool Wrap { get; set; } = true;

    public bool RichText
    {
        get => rich;
        set
        {
            if (rich == value) return;
            rich = value;
            runs = null;
        }
    }

    /// <summary>The text split into colour runs (one plain run when rich text is off or there is no tag), refilled
    /// in place when the text changes, so a changing figure makes no garbage.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            if (runs is not null) return runs;
            runs = runList;
            var current = Current;
            if (RichText && current.Span.Contains('<')) RichTextParser.Parse(Text, runList);
            else
            {
                runList.Clear();
                if (current.Length > 0) runList.Add(new TextRun(current, null));
            }
            return runs;
        }
    }

    /// <summary>The text as a player reads it, tags removed.</summary>
    public string VisibleText => TextLayouter.Joined(Runs).ToString();

    /// <summary>Lines and runs placed in the element's box, measured by the given measurer or the canvas's.</summary>
    public TextLayout GetLayout(ITextMeasurer? measurer = null)
    {
        measurer ??= Canvas?.TextMeasurer ?? FixedWidthTextMeasurer.Instance;
        Resolve(out var layoutRect, out _);
        var key = new LayoutKey(version, RichText, FontSize, MinFontSize, Color, layoutRect.Size, Wrap, Alignment, measurer);
        if (cached is null || key != cachedKey)
        {
            cached = Fit(layoutRect.Size, measurer);
            cachedKey = key;
        }
        return cached;
    }

    private TextLayout Fit(System.Numerics.Vector2 box, ITextMeasurer measurer)
    {
        float size = FontSize;
        var layout = TextLayouter.Layout(Runs, Color, size, box, Wrap, Alignment, measurer, reused, lines);
        if (MinFontSize <= 0 || MinFontSize >= FontSize) return layout;
        var plain = TextLayouter.Joined(Runs);
        while (size - 1 >= MinFontSize && !Fits(layout, plain.Span, size, box, measurer))
        {
            size -= 1;
            layout = TextLayouter.Layout(Runs, Color, size, box, Wrap, Alignment, measurer, reused, lines);
        }
        return layout;
    }

    // A caption without spaces ("ショップ", "枪械背包") is one word to its reader: it stays on one line.
    private static bool Fits(TextLayout layout, ReadOnlySpan<char> plain, float size, System.Numerics.Vector2 box, ITextMeasurer measurer) =>
        layout.Size.Y <= box.Y && layout.Size.X <= box.X && TextLayouter.WidestUnit(plain, size, measurer) <= box.X
        && (layout.LineCount == 1 || plain.IndexOfAny(' ', '\n') >= 0);
}
