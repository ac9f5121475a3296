using Tombfang.Engine.Hosting;
using Tombfang.Engine.Objects;
using Tombfang.Engine.UI;

namespace Tombfang.Game.Core;

/// <summary>
/// The screens of the game hang on the canvas the host draws over the 3D view (a headless world makes a
/// canvas of its own that nothing draws), and take themselves off when their objects go.
/// </summary>
public static class GameCanvas
{
    public static UiCanvas of(GameWorld world) => world.GetSystem<HostInterface>().Canvas;

    public static void attach(GameWorld world, UiElement screen)
    {
        screen.Stretch();
        of(world).Add(screen);
    }

    /// <summary>The same on the world the host steps.</summary>
    public static void attach(UiElement screen) =>
        attach(GameWorld.Current ?? throw new InvalidOperationException("no world for the game canvas"), screen);

    public static void detach(UiElement screen) => screen.RemoveFromParent();
}
