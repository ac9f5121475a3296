namespace Tombfang.Game.Core;

/// <summary>
/// What one tomb level remembers while the player stays below the hall: the chests placed there,
/// filled and read by the level population when it places chests.
/// </summary>
public sealed class MapInfo
{
    public readonly List<ChestInfo> clist = new();
}
