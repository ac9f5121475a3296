using Tombfang.Engine.Scenes;

namespace Tombfang.Engine.Navigation;

/// <summary>The navigation component names scene and template files may use.</summary>
public static class NavigationComponents
{
    public static void Register()
    {
        ComponentRegistry.Register<NavArea>();
        ComponentRegistry.Register<NavObstacle>();
        ComponentRegistry.Register<NavAgent>();
    }
}
