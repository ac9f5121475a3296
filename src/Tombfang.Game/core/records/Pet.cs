namespace Tombfang.Game.Core;

/// <summary>One owned pet. The effective stats are rewritten by the pet rules.</summary>
public class Pet
{
    public bool dead;
    public bool onPosion;
    public int modelId;
    public int quality;
    public double atk;
    public double baseAtk;
    public double baseDef;
    public double def;
    public double evd;
    public double crit;
    public double maxHp;
    public double hp;
    /// <summary>Attack interval in seconds.</summary>
    public double rec;
    public double blood;
    public double bloodO;
    /// <summary>Seconds since 1970 at the death.</summary>
    public double deadTime;
    public double _atk;
    public double _def;
    public double _maxHp;
    public int __spd;
    public int __atk;
    public int __def;
    public int __maxHp;
    public int level = 1;
    public double exp;
    public double speed;
    public double howlPct = 1;
    public bool onFight;
    public int skill1;
    public int skill2;
    public int skill3;
    /// <summary>Fight slot 0, 1 or 2 while on the field.</summary>
    public int no;

    public Pet() { }

    public Pet(int modelId) => this.modelId = modelId;

    /// <summary>A field-by-field copy; the arena and the tower mode fight with copies.</summary>
    public virtual Pet Clone() => (Pet)MemberwiseClone();
}
