/*
 * Fills the component registry with the types that scene and template files name. RegisterAll
 * first runs the registration of the engine and of the interface, creature, actor, controls and
 * battle groups, then registers the remaining types itself. A static flag lets the whole list run
 * once, however many callers ask for it.
 */
using Tombfang.Engine.Scenes;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game;

/// <summary>The game's component names for scene and template files, registered in one place.</summary>
public static class GameComponents
{
    /// <summary>
    /// Kept for the life of the process: GameStatics.resetAll does not clear it, so registrations
    /// outlast a reset of the managers.
    /// </summary>
    private static bool done;

    public static void RegisterAll()
    {
        if (done) return;
        // Set before the work starts, so a call made during registration returns at once instead
        // of running the list again.
        done = true;
        EngineComponents.RegisterAll();
        Interface.InterfaceComponents.RegisterAll();
        Creatures.CreatureComponents.Register();
        ActorComponents.RegisterAll();
        ControlsComponents.RegisterAll();
        BattleComponents.RegisterAll();
        ComponentRegistry.Register<Root>();
        ComponentRegistry.Register<FirstRunScreen>();
        ComponentRegistry.Register<SceneManager>();
        ComponentRegistry.Register<GameActor>();
        ComponentRegistry.Register<LoadingCamera>();
        ComponentRegistry.Register<SceneEntry>();
        ComponentRegistry.Register<RandomStartPoint>();
        ComponentRegistry.Register<BornPoint>();
        ComponentRegistry.Register<Zhishengji>();
        ComponentRegistry.Register<MenuCamera>();
        ComponentRegistry.Register<TombGuideViewV1>();
        ComponentRegistry.Register<TombGuideView>();
        ComponentRegistry.Register<TreasureBox>();
        ComponentRegistry.Register<IronDoor>();
        ComponentRegistry.Register<TurnItem>();
        ComponentRegistry.Register<Camel>();
        ComponentRegistry.Register<HallManager>();
        ComponentRegistry.Register<HallDragon>();
        ComponentRegistry.Register<HallPet>();
        ComponentRegistry.Register<ScreencolorsAdjuster>();
        ComponentRegistry.Register<Black_white>();
        ComponentRegistry.Register<CombineShader>();
        ComponentRegistry.Register<PackTexture>();
    }
}
