namespace Tombfang.Game.Core;

/// <summary>A rune kind at one quality (table rune), with the ranges a new rune is rolled from.</summary>
public sealed class ModelRune : IDataRow
{
    // Columns, in the order they are read; each field is named exactly as its column.
    public int id;
    public string desc = "";
    public int item;
    public int quality;
    public int wt;
    public float min;
    public float max;
    public float delayMin;
    public float delayMax;
    public int CDMin;
    public int CDMax;

    public int getId() => id;

    public void ParseDataRow(string line) => RowFormat<ModelRune>.parse(this, line);
}
