namespace Tombfang.Game.Core;

/// <summary>One owned or offered gun. The derived stats are rewritten by the gun rules.</summary>
public class Gun
{
    public int modelId;
    public int quality;
    public bool isEquip;
    public double minAtk;
    public double maxAtk;
    public double shotSpd;
    public double hitRate;
    public double shotDis;
    public double _maxAtk;
    public double _shotSpd;
    public double _hitRate;
    public double _shotDis;
    public double _maxEndure;
    public double endure;
    public double maxEndure;
    public int rank = 1;
    public double exp;
    /// <summary>Coins spent on rank-ups; counted into the sale price.</summary>
    public double tcoin;
    public int priceCoin;
    public List<ExtInfo> extInfoList = new();
    public int __atk;
    public int __hit;
    public int __end;

    public Gun() { }

    public Gun(int modelId) => this.modelId = modelId;

    /// <summary>A field-by-field copy that shares <see cref="extInfoList"/> with this gun
    /// (the tower mode lends guns this way and never edits their bonuses).</summary>
    public Gun Clone() => (Gun)MemberwiseClone();
}
