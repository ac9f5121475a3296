using Tombfang.Engine.Mathematics;

namespace Tombfang.Engine.UI;

/// <summary>
/// A text element. With <see cref="RichText"/> on (the default) colour tags in <see cref="Text"/> become coloured
/// runs; the layout is cached until the text, its style, its box or the measurer changes.
/// </summary>
public class UiText : UiElement
{
    private string text = "";
    private bool rich = true;
    private IReadOnlyList<TextRun>? runs;
    private readonly List<TextRun> runList = new(1);
    private TextLayout? cached;
    private LayoutKey cachedKey;
    // Laid out into again whenever the key changes, so a changing text builds no garbage.
    private TextLayout? reused;
    private List<(int Start, int End)>? lines;

    private readonly record struct LayoutKey(string Text, bool Rich, float FontSize, float MinFontSize, Color Color,
        System.Numerics.Vector2 Box, bool Wrap, TextAlignment Alignment, ITextMeasurer Measurer);

    public UiText(string name = "", string text = "") : base(name)
    {
        this.text = text;
    }

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (text == value) return;
            text = value;
            runs = null;
        }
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

    /// <summary>The text split into colour runs (one plain run when rich text is off), refilled in place when the
    /// text changes, so a changing figure makes no garbage.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            if (runs is not null) return runs;
            runs = runList;
            if (RichText) RichTextParser.Parse(text, runList);
            else
            {
                runList.Clear();
                if (text.Length > 0) runList.Add(new TextRun(text, null));
            }
            return runs;
        }
    }

    /// <summary>The text as a player reads it, tags removed.</summary>
    public string VisibleText => Runs.Count == 1 ? Runs[0].Text : string.Concat(Runs.Select(r => r.Text));

    /// <summary>Lines and runs placed in the element's box, measured by the given measurer or the canvas's.</summary>
    public TextLayout GetLayout(ITextMeasurer? measurer = null)
    {
        measurer ??= Canvas?.TextMeasurer ?? FixedWidthTextMeasurer.Instance;
        Resolve(out var layoutRect, out _);
        var key = new LayoutKey(text, RichText, FontSize, MinFontSize, Color, layoutRect.Size, Wrap, Alignment, measurer);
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
        reused ??= new TextLayout();
        lines ??= new List<(int, int)>();
        var layout = TextLayouter.Layout(Runs, Color, size, box, Wrap, Alignment, measurer, reused, lines);
        if (MinFontSize <= 0 || MinFontSize >= FontSize) return layout;
        string plain = VisibleText;
        while (size - 1 >= MinFontSize && !Fits(layout, plain, size, box, measurer))
        {
            size -= 1;
            layout = TextLayouter.Layout(Runs, Color, size, box, Wrap, Alignment, measurer, reused, lines);
        }
        return layout;
    }

    // A caption without spaces ("ショップ", "枪械背包") is one word to its reader: it stays on one line.
    private static bool Fits(TextLayout layout, string plain, float size, System.Numerics.Vector2 box, ITextMeasurer measurer) =>
        layout.Size.Y <= box.Y && layout.Size.X <= box.X && TextLayouter.WidestUnit(plain, size, measurer) <= box.X
        && (layout.LineCount == 1 || plain.AsSpan().IndexOfAny(' ', '\n') >= 0);
}
