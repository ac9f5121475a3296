using System.Numerics;
using Tombfang.Engine.Mathematics;

namespace Tombfang.Game.Shops;

/// <summary>Where the goods shop's parts stand inside its content area (1080 by 510): the tabs on top, the
/// detail of the chosen goods below them and the cells in four columns of four rows under that.</summary>
internal static class ShopLayout
{
    /// <summary>Below the HUD's top row and left of its right-hand buttons, which are drawn over the panels.</summary>
    public static readonly Vector2 PanelSize = new(1120, 594), PanelOffset = new(-30, 58);
    public const float TAB_W = 200, TAB_H = 44, TAB_GAP = 6;
    public const float DETAIL_Y = 52, DETAIL_H = 90, LIST_Y = 150;
    public const float CELL_W = 264, CELL_H = 84, CELL_GAP = 8;
    public const int COLUMNS = 4, ROWS = 4;
    /// <summary>Cells one tab of one shop can show: the table keeps each tab within it.</summary>
    public const int MAX_CELLS = COLUMNS * ROWS;
    public static readonly Color CellColor = new(0.16f, 0.14f, 0.12f, 1f);
    public static readonly Color BuyColor = new(0.22f, 0.42f, 0.2f, 1f);
    public static readonly Color TabOn = new(1, 1, 1, 1), TabOff = new(0.5f, 0.5f, 0.5f, 0.8f), RedOff = new(0.5f, 0.5f, 0.5f, 0.6f);

    public static Vector2 cellAt(int n) => new(n % COLUMNS * (CELL_W + CELL_GAP), LIST_Y + n / COLUMNS * (CELL_H + CELL_GAP));
}
