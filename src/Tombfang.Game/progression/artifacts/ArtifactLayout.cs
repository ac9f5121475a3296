using System.Numerics;

namespace Tombfang.Game.Progression;

/// <summary>Where the artifact panel's parts stand inside its content area (1080 by 510): the portrait and the
/// slots on the left, the bag's ten columns of six rows in the middle, the detail box on the right.</summary>
internal static class ArtifactLayout
{
    public static readonly Vector2 PanelSize = new(1120, 594), PanelOffset = new(-30, 58);
    public const float CELL = 58, PITCH = 60, SLOT = 72, SLOT_PITCH_X = 88, SLOT_PITCH_Y = 84;
    public const float EQUIP_W = 200, BAG_X = 212, DETAIL_X = 828, DETAIL_W = 252, ACTION_Y = 452, ACTION_H = 52;
    public const int COLUMNS = 10;

    public static Vector2 bagCellAt(int n) => new(n % COLUMNS * PITCH, n / COLUMNS * PITCH);

    /// <summary>Two columns of three slots below the portrait, in slot order row by row.</summary>
    public static Vector2 slotAt(int n) => new(20 + n % 2 * SLOT_PITCH_X, 108 + n / 2 * SLOT_PITCH_Y);
}
