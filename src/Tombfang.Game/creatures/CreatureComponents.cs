using Tombfang.Engine.Scenes;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

/// <summary>The component names of the beasts and the level population, for scene and template files.</summary>
public static class CreatureComponents
{
    public static void Register()
    {
        if (ComponentRegistry.IsRegistered(nameof(Enemy))) return;
        ComponentRegistry.Register<Enemy>();
        ComponentRegistry.Register<SceneMap>();
        ComponentRegistry.Register<DropedItem>();
        ComponentRegistry.Register<GamePet>();
        ComponentRegistry.Register<ForgetTemple>();
        ComponentRegistry.Register<Tower>();
        ComponentRegistry.Register<ArenaManager>();
        ComponentRegistry.Register<DevilAltar>();
    }
}
