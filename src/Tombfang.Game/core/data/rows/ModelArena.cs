namespace Tombfang.Game.Core;

/// <summary>An arena stage (table arena), offered while the arena progress equals its id.</summary>
public sealed class ModelArena : IDataRow
{
    // Columns, in the order they are read; each field is named exactly as its column.
    public int id;
    public int rewardType;
    public int rewardID;
    public int rewardNum;
    public int level;
    public int enemyNum;
    public int boss;
    public int petNum;
    public int price;

    public int getId() => id;

    public void ParseDataRow(string line) => RowFormat<ModelArena>.parse(this, line);
}
