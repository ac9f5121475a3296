using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Interface;

namespace Tombfang.Game.Progression;

/// <summary>Where the gun bag's parts stand inside the panel's content area (860 by 476): tabs and
/// cells on the left, the stage, the texts and the actions on the right.</summary>
internal static class GunBagLayout
{
    public const float LIST_X = 0, LIST_W = 360, TAB_H = 52, CELL_W = 176, CELL_H = 44, CELL_GAP = 4;
    public const float DETAIL_X = 376, ACTION_Y = 420, ACTION_H = 52;
    public const int CELL_COLUMNS = 2;
    public static readonly Color ButtonColor = new(0.26f, 0.22f, 0.18f, 1f);
    public static readonly Color StageColor = new(0.55f, 0.5f, 0.42f, 1f);

    public static UiText text(UiElement parent, string name, float x, float y, float w, float h, float font,
        TextAlignment align = TextAlignment.UpperLeft)
    {
        var t = parent.Add(new UiText(name, "") { FontSize = font, MinFontSize = font * 0.7f, Alignment = align });
        t.PlaceAt(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return t;
    }

    public static (UiButton button, UiText label) button(UiElement parent, string name, float x, float y, float w, float h)
    {
        var b = parent.Add(new UiButton(name) { Color = ButtonColor });
        b.PlaceAt(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        var label = b.Add(Label.make("", 22));
        return (b, label);
    }

    public static UiImage image(UiElement parent, string name, float x, float y, float w, float h, string? sprite = null)
    {
        var i = parent.Add(new UiImage(name, sprite) { RaycastTarget = false });
        i.PlaceAt(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return i;
    }

    private const float LIST_TOP = TAB_H + 8, LIST_HEIGHT = 476 - LIST_TOP;

    /// <summary>The height of a row for a list of n guns: the full cell while nine rows are enough, rows
    /// pressed together beyond that, so that a whole bag of one type still fits.</summary>
    public static float rowPitch(int n)
    {
        int rows = (n + CELL_COLUMNS - 1) / CELL_COLUMNS;
        return Math.Min(CELL_H + CELL_GAP, LIST_HEIGHT / Math.Max(1, rows));
    }

    /// <summary>The top-left corner of the n-th cell of the list, in rows of two.</summary>
    public static Vector2 cellAt(int n, float pitch) =>
        new(LIST_X + n % CELL_COLUMNS * (CELL_W + CELL_GAP), LIST_TOP + n / CELL_COLUMNS * pitch);
}
