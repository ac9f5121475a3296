namespace Tombfang.Game.Core;

/// <summary>Achievement states, one entry per achievement id.</summary>
public class AchiInfo
{
    public List<Achi> achiList = new();
}
