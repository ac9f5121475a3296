namespace Tombfang.Game.Core;

/// <summary>The gun shop's current stock.</summary>
public class ShopInfo
{
    public List<Gun> gunList = new();
}
