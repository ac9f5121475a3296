/*
 * Enters the component types that scene files may name into the engine's registry; views that
 * UIManager adds itself with AddComponent, such as PetBagView, are not in the list.
 */
using Tombfang.Engine.Scenes;
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>The interface's and the sound service's component names for scene files.</summary>
public static class InterfaceComponents
{
    public static void RegisterAll()
    {
        ComponentRegistry.Register<UIManager>();
        ComponentRegistry.Register<PopupManager>();
        ComponentRegistry.Register<MaskManager>();
        ComponentRegistry.Register<SoundManager>();
        ComponentRegistry.Register<RotImage>();
        ComponentRegistry.Register<RotImage1>();
        ComponentRegistry.Register<RotItem>();
    }

}
