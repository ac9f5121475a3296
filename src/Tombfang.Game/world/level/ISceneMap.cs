namespace Tombfang.Game.World;

/// <summary>
/// What the level state and the root need of a scene's map (the level population, which places the
/// enemies and owns the registry of live ones). The map registers itself in
/// <see cref="SceneManager.sceneMap"/> when its scene starts.
/// </summary>
public interface ISceneMap
{
    /// <summary>The population has finished placing the level's enemies.</summary>
    bool initEnemy { get; }
    bool allEnemiesDead();
    void update();
    void updateDeadEnemy();
}
