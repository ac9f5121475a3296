namespace Tombfang.Game.Core;

/// <summary>A step of the temple defence (table tower); also the monsters of a devil-altar wave.</summary>
public sealed class ModelTower : IDataRow
{
    // Columns, in the order they are read; each field is named exactly as its column.
    public int id;
    public int level;
    public int rewardNum;
    public int coin;
    public int detsity;
    public int boshu;
    public int delay;
    public int boss;
    public int monster0;
    public int monster1;
    public int monster2;
    public int t1;
    public int t2;
    public int t3;
    public int t4;

    public int getId() => id;

    public void ParseDataRow(string line) => RowFormat<ModelTower>.parse(this, line);
}
