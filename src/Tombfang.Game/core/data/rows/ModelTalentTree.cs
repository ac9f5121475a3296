namespace Tombfang.Game.Core;

/// <summary>One layer of both talent trees (table talentTree): five places per tree, 0 for an empty one.</summary>
public sealed class ModelTalentTree : IDataRow
{
    // Columns, in the order they are read; each field is named exactly as its column.
    public int id;
    public int g1;
    public int g2;
    public int g3;
    public int g4;
    public int g5;
    public int p1;
    public int p2;
    public int p3;
    public int p4;
    public int p5;

    public int getId() => id;

    public void ParseDataRow(string line) => RowFormat<ModelTalentTree>.parse(this, line);
}
