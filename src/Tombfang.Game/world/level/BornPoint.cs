using Tombfang.Engine.Objects;

namespace Tombfang.Game.World;

/// <summary>
/// A spawn point placed in a level, under the map's enemy root. Its position, its turn about the
/// vertical axis and its x and z scale give the spawn area; the level population reads the rest.
/// </summary>
public sealed class BornPoint : Component
{
    /// <summary>Above 0 the fixed enemy of the point (40 and 50 are special single creatures); else drawn from the level's list.</summary>
    public int fly;
    /// <summary>Handed to the enemy it spawns.</summary>
    public float high;
    /// <summary>1 or more lets the point hold the scene's boss.</summary>
    public int bossRatio;
}
