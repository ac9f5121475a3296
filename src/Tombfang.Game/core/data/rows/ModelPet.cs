namespace Tombfang.Game.Core;

/// <summary>A pet species (table pet). Owned pets point at it through their model id.</summary>
public sealed class ModelPet : IDataRow
{
    // Columns, in the order they are read; each field is named exactly as its column.
    public int id;
    public string name = "";
    public string skills = "";
    public int Sell;
    public int sort;
    public int modelID;
    public int lifeNum;
    public int canSell;
    public string title = "";
    public int type;
    public int level;
    public string glass = "";
    public float hp;
    public float atk;
    public float def;
    public int posionAtk;
    public int posionRate;
    public int atkMode;
    public float crit;
    public float hate;
    public float atkDist;
    public float walkSpeed;
    public float runSpeed;
    public int sk1;
    public int sk2;
    public int sk3;
    public int skill1LV;
    public int skill2LV;
    public int skill3LV;

    public int getId() => id;

    public void ParseDataRow(string line) => RowFormat<ModelPet>.parse(this, line);
}
