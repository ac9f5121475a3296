using System.Numerics;

namespace Tombfang.Game.Progression;

/// <summary>
/// Where a tree's places are drawn. A place is given as the tree lays it out (columns 110 apart around
/// x 0, layers 110 apart going down from y −55); the panel's 476 units cannot hold seven such layers
/// and nothing on the canvas scrolls, so the layers are pressed closer on the way to the canvas.
/// </summary>
public static class TalentLayout
{
    public const float NODE = 54, COLUMN = 110, LAYER = 110, TREE_X = 0, TREE_Y = 56, TREE_W = 520;
    /// <summary>Canvas units between two layers.</summary>
    public const float LAYER_PITCH = 60;

    /// <summary>The place of column k (1 to 5) of layer L (from 1).</summary>
    public static Vector2 place(int layer, int column) => new((column - 3) * COLUMN, 55 - LAYER * layer);

    /// <summary>A place of the tree on the panel's content, as the centre of its node.</summary>
    public static Vector2 toCanvas(Vector2 pos) =>
        new(TREE_X + TREE_W / 2 + pos.X, TREE_Y + NODE / 2 + (-55 - pos.Y) / LAYER * LAYER_PITCH);
}
