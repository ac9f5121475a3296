namespace Tombfang.Engine.Objects;

/// <summary>
/// A world-wide service stepped by the world (physics, navigation, animation). The world calls
/// these after the components' hooks of the same phase, in the order the systems were added.
/// </summary>
public interface IWorldSystem
{
    void Attach(GameWorld world) { }
    void FixedStep(float dt) { }
    void Update(float dt) { }
    void LateUpdate(float dt) { }
    /// <summary>Called when a scene load has removed the old scene's objects.</summary>
    void SceneUnloaded() { }
}
