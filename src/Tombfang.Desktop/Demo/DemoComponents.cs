using Tombfang.Engine.Scenes;

namespace Tombfang.Desktop.Demo;

/// <summary>Component names the demonstration scene uses on top of the engine's.</summary>
public static class DemoComponents
{
    public static void Register()
    {
        ComponentRegistry.Register<DemoText>();
        ComponentRegistry.Register<DemoButton>();
        ComponentRegistry.Register<DemoPatrol>();
        ComponentRegistry.Register<DemoSound>();
    }
}
