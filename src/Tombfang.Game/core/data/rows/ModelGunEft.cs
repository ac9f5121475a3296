namespace Tombfang.Game.Core;

/// <summary>A bonus kind that a normal gun can roll (table gunEft), with its draw weights and value bounds.</summary>
public sealed class ModelGunEft : IDataRow
{
    // Columns, in the order they are read; each field is named exactly as its column.
    public int id;
    public string name = "";
    public string des = "";
    public int quality;
    public int weightA;
    public int weightB;
    public int weightC;
    public int min;
    public float max1;
    public float max2;
    public float max3;
    public float max4;
    public float maxB1;
    public float maxB2;
    public float maxB3;
    public float maxB4;
    public float delay;
    public int icon;

    public int getId() => id;

    public void ParseDataRow(string line) => RowFormat<ModelGunEft>.parse(this, line);
}
