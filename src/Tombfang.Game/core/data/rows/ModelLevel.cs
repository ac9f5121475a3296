namespace Tombfang.Game.Core;

/// <summary>A player level (table level); the same rows are the steps of the two hall quests.</summary>
public sealed class ModelLevel : IDataRow
{
    // Columns, in the order they are read; each field is named exactly as its column.
    public int id;
    public int exp;
    public int hp;
    public int tid;
    public int coin;
    public int exp1;
    public int iron;
    public int dmd;
    public int treasureID;
    public string desc = "";
    public int exp2;
    public int i1;
    public int n1;

    public int getId() => id;

    public void ParseDataRow(string line) => RowFormat<ModelLevel>.parse(this, line);
}
