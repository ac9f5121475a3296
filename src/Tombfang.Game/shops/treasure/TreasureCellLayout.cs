using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;

namespace Tombfang.Game.Shops;

/// <summary>Parts shared by the treasure and trade cells.</summary>
internal static class TreasureCellLayout
{
    public static readonly Color CellColor = new(0.16f, 0.14f, 0.12f, 1f);
    public static readonly Color FrameColor = new(1f, 0.75f, 0.2f, 0.4f);

    /// <summary>The quality frames are drawn light grey so that the quality's colour tints them.</summary>
    public static Color qualityTint(int quality)
    {
        int rgb = int.Parse(Core.DEF.qualityHex(quality), System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture);
        return new Color((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, 1f);
    }

    /// <summary>A small dark plate that keeps a mark readable over the light frame.</summary>
    public static UiText mark(UiElement parent, string name, float x, float y, float w, float h, float font, TextAlignment align)
    {
        var plate = image(parent, name + "Plate", x, y, w, h);
        plate.Color = new Color(0, 0, 0, 0.55f);
        var t = text(plate, name, 2, 0, w - 4, h, font, align);
        return t;
    }

    public static UiImage image(UiElement parent, string name, float x, float y, float w, float h, string? sprite = null)
    {
        var i = parent.Add(new UiImage(name, sprite) { RaycastTarget = false });
        i.PlaceAt(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return i;
    }

    public static UiText text(UiElement parent, string name, float x, float y, float w, float h, float font, TextAlignment align)
    {
        var t = parent.Add(new UiText(name, "") { FontSize = font, MinFontSize = font * 0.75f, Alignment = align, Wrap = false });
        t.PlaceAt(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return t;
    }

    /// <summary>A thin bar along the cell's foot; a readout, so touches pass to the cell.</summary>
    public static UiSlider bar(UiElement parent, float x, float y, float w, float h)
    {
        var s = parent.Add(new UiSlider("EndureSlider") { RaycastTarget = false });
        s.PlaceAt(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        var back = s.Add(new UiImage("EndureBack") { Color = new Color(0, 0, 0, 0.6f), RaycastTarget = false });
        back.Stretch();
        var fill = s.Add(new UiImage("EndureFill") { Color = new Color(0.3f, 0.85f, 0.3f, 1f), RaycastTarget = false, FillMethod = FillMethod.Horizontal });
        fill.Stretch();
        s.FillImage = fill;
        return s;
    }
}
