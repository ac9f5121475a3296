using Tombfang.Engine.Scenes;

namespace Tombfang.Game.World;

/// <summary>Component names of the look, move and small scene controls for scene files.</summary>
public static class ControlsComponents
{
    public static void RegisterAll()
    {
        Register<MouseControl>();
        Register<UIJoyStick>();
        Register<FirstPersonController>();
        Register<FaceCamera>();
        Register<TestNavi>();
    }

    private static void Register<T>() where T : Engine.Objects.Component, new()
    {
        if (!ComponentRegistry.IsRegistered(typeof(T).Name)) ComponentRegistry.Register<T>();
    }
}
