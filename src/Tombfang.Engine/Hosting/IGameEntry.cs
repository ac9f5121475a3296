namespace Tombfang.Engine.Hosting;

/// <summary>
/// The game's way in for a host. The desktop host builds the game's entry itself, in its composition root, and
/// opens the game through it unless the command line names a scene to open instead.
/// </summary>
public interface IGameEntry
{
    /// <summary>Called once, after the platform services are installed and before the first frame: open the
    /// game's first scene in the host's world, with its interface on the host's canvas. The same canvas and
    /// input are also the world's <see cref="HostInterface"/> system.</summary>
    void Start(HostContext host);

    /// <summary>Registers the game's component names without starting the game, so that the host can open one
    /// of the game's scenes by name (its --scene flag).</summary>
    void RegisterComponents() { }

    /// <summary>Called once when the host is about to close (window closed, frame limit reached, quit asked):
    /// write whatever is pending, such as saves, before the host shuts the services down. False when something
    /// pending could not be written: the host then ends with a failure.</summary>
    bool BeforeQuit();

    /// <summary>Why the game could not start, once its start has failed; the host then exits with a failure
    /// status whichever way the run ends.</summary>
    string? Failure => null;
}
