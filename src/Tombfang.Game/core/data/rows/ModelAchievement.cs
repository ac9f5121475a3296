namespace Tombfang.Game.Core;

/// <summary>An achievement (table achievement): what is measured, the target and the reward.</summary>
public sealed class ModelAchievement : IDataRow
{
    // Columns, in the order they are read; each field is named exactly as its column.
    public int id;
    public int condition;
    public int obj;
    public int time;
    public int rewardType;
    public int rewardID;
    public int rewardValue;
    public int quality;
    public string desc = "";

    public int getId() => id;

    public void ParseDataRow(string line) => RowFormat<ModelAchievement>.parse(this, line);
}
