namespace Tombfang.Game.Core;

/// <summary>State of one achievement: condition met, reward taken.</summary>
public class Achi
{
    public int id;
    public bool comp;
    public bool reward;
}
