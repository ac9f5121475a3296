namespace Tombfang.Game.Core;

/// <summary>A talent (table talent) of the shooter tree (type 1) or the hunter tree (type 2).</summary>
public sealed class ModelTalent : IDataRow
{
    // Columns, in the order they are read; each field is named exactly as its column.
    public int id;
    public string name = "";
    public int type;
    public string father = "";
    public string desc = "";
    public int max;
    public string dd = "";
    public int levelAdd;
    public int needPoint;

    public int getId() => id;

    public void ParseDataRow(string line) => RowFormat<ModelTalent>.parse(this, line);
}
