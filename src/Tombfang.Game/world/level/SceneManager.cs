using Tombfang.Engine.Objects;
using Tombfang.Game.Core;

namespace Tombfang.Game.World;

/// <summary>
/// The scene service. Its statics are the level state: where the player is and how he came there.
/// They belong to the class, not to a scene, so they outlive every scene load and start from zero
/// at every run, which makes the first scene of a run the hall. The single instance lives on the
/// root's object and carries the per-scene battle side.
/// </summary>
public sealed partial class SceneManager : Component
{
    public static SceneManager? inst { get => sceneManagerState.inst; set => sceneManagerState.inst = value; }

    /// <summary>The current scene's map; the scene change forgets it, the map registers itself.</summary>
    public ISceneMap? sceneMap;

    protected override void OnEnable() => inst = this;

    protected override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    /// <summary>Per-frame step of the current map's enemies, driven by the root's world tick.</summary>
    public void update() => sceneMap?.update();

    /// <summary>The 0.1 s dead-enemy sweep of the current map.</summary>
    public void updateDeadEnemy() => sceneMap?.updateDeadEnemy();

    /// <summary>
    /// False without a map or before its population has finished; otherwise true exactly when every
    /// enemy of its registry is dead (an empty registry counts as passed).
    /// </summary>
    public static bool checkLevelPass()
    {
        var map = inst?.sceneMap;
        if (map == null || !map.initEnemy) return false;
        return map.allEnemiesDead();
    }

    private static SceneManagerState sceneManagerState => GameSession.current.part<SceneManagerState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class SceneManagerState
    {
        public SceneManager? inst;
    }
}
