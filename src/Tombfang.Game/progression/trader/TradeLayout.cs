using System.Numerics;

namespace Tombfang.Game.Progression;

/// <summary>Where the trader's parts stand inside its content area (1080 by 510): the reward on its stage between
/// the paging buttons on the left, its description, the cost cells and the buttons on the right.</summary>
internal static class TradeLayout
{
    public static readonly Vector2 PanelSize = new(1120, 594), PanelOffset = new(-30, 58);
    public const float PAGE_W = 56, PAGE_H = 80, STAGE_X = 64, STAGE = 360, RIGHT_X = 500, RIGHT_W = 580;
    public const float COST_Y = 250, COST_CELL = 96, COST_PITCH = 112, ACTION_Y = 440, ACTION_H = 60;
    public const int COST_CELLS = 5;
}
