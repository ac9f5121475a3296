namespace Tombfang.Game.Core;

/// <summary>An artifact trade of the hall trader (table trade).</summary>
public sealed class ModelTrade : IDataRow
{
    // Columns, in the order they are read; each field is named exactly as its column.
    public int id;
    public string items = "";
    public int rewardType;
    public int reward;
    public int num;
    public int daily;

    public int getId() => id;

    public void ParseDataRow(string line) => RowFormat<ModelTrade>.parse(this, line);
}
