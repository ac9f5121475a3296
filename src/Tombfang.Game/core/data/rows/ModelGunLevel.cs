namespace Tombfang.Game.Core;

/// <summary>A gun level (table gunLevel); kept for the data, read by nothing.</summary>
public sealed class ModelGunLevel : IDataRow
{
    // Columns, in the order they are read; each field is named exactly as its column.
    public int id;
    public int exp;

    public int getId() => id;

    public void ParseDataRow(string line) => RowFormat<ModelGunLevel>.parse(this, line);
}
