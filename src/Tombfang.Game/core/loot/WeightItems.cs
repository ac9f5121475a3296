using Tombfang.Engine.Services;

namespace Tombfang.Game.Core;

/// <summary>
/// A weighted list of item stacks, drawn for drops, chests and rewards. Entries tile the weight line
/// [0, maxWeight) in the order they were added, so each is drawn with the chance weight / maxWeight;
/// an entry of weight 0 covers nothing and never comes out.
/// </summary>
public sealed class WeightItems
{
    public readonly List<WtItem> list = new();
    public int maxWeight;

    public void addItem(int id, int wt) => addItem(id, wt, 1, 1);

    public void addItem(int id, int wt, int min, int max)
    {
        // A missing item is a slip in the drop tables, not worth stopping the game for.
        if (!DataTableManager.itemTable.ContainsKey(id)) Platform.Log.Debug("not found item " + id);
        list.Add(new WtItem(id, maxWeight, maxWeight + wt, min, max));
        maxWeight += wt;
    }

    /// <summary>One stack, or null from an empty list.</summary>
    public Item? getRandomItem()
    {
        if (maxWeight <= 0) return null;
        int r = DEF.randomInt(0, maxWeight);
        foreach (var entry in list)
        {
            if (!entry.covers(r)) continue;
            int count = entry.numMin < entry.numMax ? DEF.randomInt(entry.numMin, entry.numMax) : entry.numMin;
            return new Item(entry.itemId, count);
        }
        return null;
    }
}
