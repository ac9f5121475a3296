namespace Tombfang.Game.Core;

/// <summary>A rune in the rune bag: <c>num</c> is its quality, <c>p0</c> its cooldown,
/// <c>endure</c> the duration of its effect.</summary>
public class Rune : Item
{
    public double eft;
    public bool eqp;

    public Rune() { }

    public Rune(int id, int num) : base(id, num) { }
}
