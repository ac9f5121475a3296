namespace Tombfang.Game.Core;

/// <summary>The bonus values of a treasure or artifact (table treasure), keyed by its item id.</summary>
public sealed class ModelTreasure : IDataRow
{
    // Columns, in the order they are read; each field is named exactly as its column.
    public int id;
    public string desc = "";
    public int watch;
    public int coin;
    public int exp;
    public int atk;
    public int atkPct;
    public int def;
    public int hit;
    public int cureCD;
    public int cureEft;
    public int black;
    public int unlock;
    public int beast;
    public int cold;
    public int lighting;
    public int blastFire;
    public int identify;
    public int fire;
    public int snake;
    public int saving;
    public int speed;
    public int blood;
    public int endure;
    public int rank;
    public int weight;
    public int qlt;

    public int getId() => id;

    public void ParseDataRow(string line) => RowFormat<ModelTreasure>.parse(this, line);

    /// <summary>The bonus column that an artifact property code (DEF.P_ATK ...) names; 0 for any other code.</summary>
    public int getPro(int code) => code switch
    {
        DEF.P_ATK => atk,
        DEF.P_DEF => def,
        DEF.P_COIN => coin,
        DEF.P_EXP => exp,
        DEF.P_SCOPE => watch,
        DEF.P_UNLOCK => unlock,
        DEF.P_COLD => cold,
        DEF.P_HIT => hit,
        DEF.P_BLOOD => blood,
        DEF.P_SPEED => speed,
        DEF.P_SAVING => saving,
        DEF.P_LIGHTNING => lighting,
        DEF.P_SNAKE => snake,
        DEF.P_FIRE => fire,
        DEF.P_CURE_CD => cureCD,
        DEF.P_CURE_EFT => cureEft,
        DEF.P_BLACK => black,
        DEF.P_ATK_PCT => atkPct,
        DEF.P_IDENTIFY => identify,
        DEF.P_BEAST => beast,
        DEF.P_BLAST_FIRE => blastFire,
        _ => 0,
    };
}
