namespace Tombfang.Game.Core;

/// <summary>A gun model (table gun). Owned guns point at it through their model id.</summary>
public sealed class ModelGun : IDataRow
{
    // Columns, in the order they are read; each field is named exactly as its column.
    public int id;
    public int modelId;
    public string name = "";
    public int canSell;
    public int type;
    public int hand;
    public string description = "";
    public int isSuper;
    public int level;
    public float minAtk;
    public float maxAtk;
    public float hit;
    public float shotDist;
    public float shotSpd;
    public float dam;
    public float stdDam;
    public float endure;
    public float price;
    public float bornx;
    public float borny;
    public float bornz;
    public int upItemId;
    public int upItemNum;
    public float bullet;
    public string eft = "";
    public int hideArm;
    public float costEndure;
    public float grows;
    public float dmgPct;

    public int getId() => id;

    public void ParseDataRow(string line) => RowFormat<ModelGun>.parse(this, line);
}
