namespace Tombfang.Game.Core;

/// <summary>An offer of the goods shops (table goods), with its daily stock and price growth.</summary>
public sealed class ModelGoods : IDataRow
{
    // Columns, in the order they are read; each field is named exactly as its column.
    public int id;
    public int itemId;
    public int div;
    public int count;
    public int maxTimes;
    public int value;
    public int moneyType;
    public string desc = "";
    public float inc;
    public int freeTime;

    public int getId() => id;

    public void ParseDataRow(string line) => RowFormat<ModelGoods>.parse(this, line);
}
