namespace Tombfang.Game.Core;

/// <summary>One entry of a weighted list: the item, its stretch [min, max) of the weight line and
/// the stored count range, drawn from numMin up to numMax - 1.</summary>
public sealed class WtItem
{
    public int itemId;
    public int min;
    public int max;
    public int numMin = 1;
    public int numMax = 1;

    public WtItem(int itemId, int min, int max, int numMin = 1, int numMax = 1)
    {
        this.itemId = itemId;
        this.min = min;
        this.max = max;
        this.numMin = numMin;
        this.numMax = numMax;
    }

    public bool covers(int r) => min <= r && r < max;
}
