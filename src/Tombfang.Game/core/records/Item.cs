namespace Tombfang.Game.Core;

/// <summary>A bag entry; also what every drop draw hands out.</summary>
public class Item
{
    public int id;
    public int num;
    /// <summary>Per-entry parameter (a rune's cooldown).</summary>
    public int p0;
    /// <summary>Artifact durability or rune duration; -1 until set.</summary>
    public double endure = -1;

    public Item() { }

    public Item(int id, int num)
    {
        this.id = id;
        this.num = num;
    }
}
