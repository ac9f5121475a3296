using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Interface;

namespace Tombfang.Game.Shops;

/// <summary>Where the treasure panels' parts stand inside a panel's content area, and the pieces they are made of.</summary>
internal static class TreasureLayout
{
    public const float CELL = 64, CELL_STEP = 68, GRID_W = 7 * CELL_STEP, GRID_H = 408;
    public const int GRID_COLUMNS = 7;
    public static readonly Color ButtonColor = new(0.26f, 0.22f, 0.18f, 1f);
    /// <summary>The plain grey of a button text that cannot act now.</summary>
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color Red = new(1f, 0f, 0f, 1f);
    public static readonly Color Green = new(0f, 1f, 0f, 1f);

    public static UiText text(UiElement parent, string name, float x, float y, float w, float h, float font,
        TextAlignment align = TextAlignment.UpperLeft)
    {
        var t = parent.Add(new UiText(name, "") { FontSize = font, MinFontSize = font * 0.65f, Alignment = align });
        t.PlaceAt(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return t;
    }

    public static (UiButton button, UiText label) button(UiElement parent, string name, float x, float y, float w, float h, float font = 22)
    {
        var b = parent.Add(new UiButton(name) { Color = ButtonColor });
        b.PlaceAt(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        var label = b.Add(Label.make("", font));
        return (b, label);
    }

    public static UiImage image(UiElement parent, string name, float x, float y, float w, float h, string? sprite = null) =>
        TreasureCellLayout.image(parent, name, x, y, w, h, sprite);

    /// <summary>The pitch of the grid's rows: full while six rows are enough, pressed together beyond.</summary>
    public static float rowPitch(int n)
    {
        int rows = (n + GRID_COLUMNS - 1) / GRID_COLUMNS;
        return Math.Min(CELL_STEP, GRID_H / Math.Max(1, rows));
    }

    public static Vector2 cellAt(int n, float pitch) => new(n % GRID_COLUMNS * CELL_STEP, n / GRID_COLUMNS * pitch);
}
