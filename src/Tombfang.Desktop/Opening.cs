using Tombfang.Engine.Hosting;
using Tombfang.Engine.Objects;

namespace Tombfang.Desktop;

/// <summary>What the host opens in its world: the game, or the one scene that --scene names.</summary>
public static class Opening
{
    /// <summary>Starts <paramref name="game"/>, or loads <paramref name="scene"/> when one is named. Returns the
    /// entry to tell before quitting: null for a lone scene, which has no saves of the game's to write.</summary>
    public static IGameEntry? Open(IGameEntry game, string? scene, GameWorld world, HostInterface ui)
    {
        if (scene == null)
        {
            game.Start(new HostContext(world, ui.Canvas, ui.Input, ui.Events));
            return game;
        }
        // A scene opened by name may be one of the game's, and needs the game's component names to load.
        game.RegisterComponents();
        world.Scenes.LoadImmediate(scene);
        return null;
    }
}
