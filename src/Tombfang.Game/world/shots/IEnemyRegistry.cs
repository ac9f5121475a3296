namespace Tombfang.Game.World;

/// <summary>
/// The level's live enemies in registry order, as the chain lightning walks them. The scene map
/// implements it beside <see cref="ISceneMap"/>.
/// </summary>
public interface IEnemyRegistry
{
    int enemyCount { get; }
    IShotTarget enemyAt(int index);
}
