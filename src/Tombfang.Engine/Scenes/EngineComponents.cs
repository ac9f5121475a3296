namespace Tombfang.Engine.Scenes;

/// <summary>Registers the engine's own component names for scene and template files.</summary>
public static class EngineComponents
{
    private static bool done;

    public static void RegisterAll()
    {
        if (done) return;
        done = true;
        ComponentRegistry.Register<Animation.AnimationPlayer>("Animation");
        Rendering.RenderingComponents.Register();
        Physics.PhysicsComponents.Register();
        Navigation.NavigationComponents.Register();
        // Each engine area adds its components here as it grows.
    }
}
