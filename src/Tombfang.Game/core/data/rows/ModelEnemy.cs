namespace Tombfang.Game.Core;

/// <summary>An enemy species (table enemy); the creature rules scale its base values by level and rank.</summary>
public sealed class ModelEnemy : IDataRow
{
    // Columns, in the order they are read; each field is named exactly as its column.
    public int id;
    public string name = "";
    public int model;
    public int type;
    public string description = "";
    public int div;
    public float cryRange;
    public int fly;
    public float atkDealy;
    public int level;
    public bool w0;
    public bool w1;
    public bool w2;
    public int posionAtk;
    public int posionRate;
    public float dentisy;
    public float hp;
    public float atk;
    public int atkMode;
    public float def;
    public float evd;
    public float atkDist;
    public float walkSpeed;
    public float runSpeed;
    public float scope;
    public float money;
    public float moneyDrop;
    public float exp;
    public int first;
    public int fq;
    public int chestLevel;

    public int getId() => id;

    public void ParseDataRow(string line) => RowFormat<ModelEnemy>.parse(this, line);
}
