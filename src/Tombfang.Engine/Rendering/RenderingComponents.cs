using Tombfang.Engine.Scenes;

namespace Tombfang.Engine.Rendering;

/// <summary>Component names of the rendering area for scene and template files.</summary>
public static class RenderingComponents
{
    public static void Register()
    {
        ComponentRegistry.Register<MeshRenderer>();
        ComponentRegistry.Register<Camera>();
        ComponentRegistry.Register<Light>();
        ComponentRegistry.Register<ParticleEmitter>();
        ComponentRegistry.Register<ImageEffect>();
        ComponentRegistry.Register<WorldBar>();
        ComponentRegistry.Register<WorldLabel>();
    }
}
