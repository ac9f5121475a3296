using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.UI;

namespace Tombfang.Engine.Rendering;

/// <summary>
/// Text over something in the world (a creature's name or level), drawn on the canvas where its point appears
/// through the main camera, centred, at a fixed size in canvas units. Colour tags work as in interface texts.
/// </summary>
public sealed class WorldLabel : Component
{
    private TextLayout? cached;
    private LayoutKey cachedKey;
    // Kept and refilled: a damage figure changes its text many times a second.
    private readonly TextLayout reused = new();
    private readonly List<TextRun> runs = new(1);
    private readonly List<(int, int)> lines = new(1);

    private readonly record struct LayoutKey(string Text, Color Color, float FontSize, ITextMeasurer Measurer);

    public string Text = "";
    public Color Color = Color.White;
    public float FontSize = 20f;
    public Vector3 Offset = new(0, 2f, 0);

    /// <summary>Labels further than this from the camera are not drawn.</summary>
    public float MaxDistance = 40f;

    public Vector3 Anchor => Transform.Position + Offset;

    /// <summary>The text laid out on one line, kept until the text, its colour or size changes.</summary>
    public TextLayout GetLayout(ITextMeasurer measurer)
    {
        var key = new LayoutKey(Text, Color, FontSize, measurer);
        if (cached is null || key != cachedKey)
        {
            RichTextParser.Parse(Text, runs);
            cached = TextLayouter.Layout(runs, Color, FontSize, new Vector2(10000f, 0f), false, TextAlignment.UpperLeft, measurer, reused, lines);
            cachedKey = key;
        }
        return cached;
    }

    protected override void OnEnable() => World.GetSystem<RenderWorld>().Add(this);
    protected override void OnDisable() => World.GetSystem<RenderWorld>().Remove(this);
}
