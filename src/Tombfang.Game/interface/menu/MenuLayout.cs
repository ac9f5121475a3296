/*
 * Builds the three kinds of control the settings panel is made of: a button with its label, a line
 * of text and a slider. Each helper adds its element to the given parent, places it from the
 * top-left corner and returns it, so the caller only supplies offsets and a width. No state is
 * kept here; buttons and texts start out empty, and the caller fills them and attaches the
 * handlers.
 */
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;

namespace Tombfang.Game.Interface;

/// <summary>Where the settings panel's rows stand inside the panel's content area (860 by 476).</summary>
internal static class MenuLayout
{
    /// <summary>
    /// A row is 72 high and its button 56 (ROW - 16), which leaves a gap of 16 before the next row.
    /// </summary>
    public const float ROW = 72, FONT = 24;
    public static readonly Color ButtonColor = new(0.26f, 0.22f, 0.18f, 1f);

    /// <summary>A button with its label, placed from the content's top-left corner.</summary>
    public static (UiButton button, UiText label) button(UiElement parent, string name, float x, float y, float width)
    {
        var b = parent.Add(new UiButton(name) { Color = ButtonColor });
        b.PlaceAt(Vector2.Zero, new Vector2(x, y), new Vector2(width, ROW - 16));
        var label = b.Add(Label.make("", FONT));
        label.Stretch(8, 0, 8, 0);
        return (b, label);
    }

    /// <summary>A text in a row, left-aligned, not catching touches.</summary>
    public static UiText text(UiElement parent, string name, float x, float y, float width, float height = ROW - 16)
    {
        var t = parent.Add(new UiText(name, "") { FontSize = FONT, Alignment = TextAlignment.MiddleLeft });
        t.PlaceAt(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return t;
    }

    public static UiSlider slider(UiElement parent, string name, float x, float y, float width)
    {
        var s = parent.Add(new UiSlider(name));
        // Dropping the 24-high slider by 16 puts its middle at y + 28, level with the middle of a
        // 56-high button in the same row.
        s.PlaceAt(Vector2.Zero, new Vector2(x, y + 16), new Vector2(width, 24));
        var track = s.Add(new UiImage("Track") { Color = new Color(0.2f, 0.2f, 0.2f, 1f) });
        track.Stretch();
        var fill = s.Add(new UiImage("Fill") { Color = new Color(0.85f, 0.6f, 0.2f, 1f), FillMethod = FillMethod.Horizontal });
        fill.Stretch();
        s.FillImage = fill;
        var handle = s.Add(new UiImage("Handle") { Color = new Color(0.95f, 0.92f, 0.85f, 1f) });
        handle.PlaceAt(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(20, 40));
        s.Handle = handle;
        return s;
    }
}
