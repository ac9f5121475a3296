namespace Tombfang.Game.Core;

/// <summary>An item (table item); its class (type, subType) decides what using or granting it does.</summary>
public sealed class ModelItem : IDataRow
{
    // Columns, in the order they are read; each field is named exactly as its column.
    public int id;
    public string name = "";
    public int icon;
    public int prefeb;
    public int type;
    public int subType;
    public int level;
    public int p0;
    public int quality;
    public int pile;
    public int useAble;
    public int price;
    public string desc = "";
    public string desc1 = "";

    public int getId() => id;

    public void ParseDataRow(string line) => RowFormat<ModelItem>.parse(this, line);
}
