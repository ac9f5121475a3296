using Tombfang.Engine.Hosting;

namespace Tombfang.Game.Core;

/// <summary>The host's way into the game, once the composition root has begun the run (<see cref="GameSession.begin"/>):
/// the game's components registered and the first scene opened.</summary>
public sealed class GameEntry : IGameEntry
{
    public const string FIRST_SCENE = "boot";

    public void Start(HostContext host)
    {
        GameComponents.RegisterAll();
        installLinks();
        StartupFailure.run("opening the first scene", () => host.World.Scenes.LoadImmediate(FIRST_SCENE), host.World);
    }

    /// <summary>Connects the parts that meet through links: the battle services to the beasts, and the
    /// store's and the rules' events to analytics. Headless runs of the whole game call it too.</summary>
    public static void installLinks()
    {
        Tombfang.Game.World.BattleCreatureLinks.install();
        AnalyticsManager.install();
    }

    public void RegisterComponents() => GameComponents.RegisterAll();

    /// <summary>The window is closing or the run ends: a pending save is written first.</summary>
    public bool BeforeQuit() => Root.writePendingSave();

    public string? Failure => StartupFailure.message;
}
