namespace Tombfang.Game.Core;

/// <summary>A player skill (table skill), learnt from books and raised by scrolls.</summary>
public sealed class ModelSkill : IDataRow
{
    // Columns, in the order they are read; each field is named exactly as its column.
    public int id;
    public string name = "";
    public string d = "";
    public string desc = "";
    public float eft;
    public int maxRank;

    public int getId() => id;

    public void ParseDataRow(string line) => RowFormat<ModelSkill>.parse(this, line);
}
