using Tombfang.Engine.Objects;
using Tombfang.Engine.Services;

namespace Tombfang.Game.Core;

/// <summary>
/// A failure that stops the start: a broken table, a save that cannot be taken in, a bad cipher setting,
/// a first scene that cannot be built. The game does not go on half-started; the window says what
/// failed and where the log is, the log holds the same with the trace, and the host exits non-zero.
/// </summary>
public static class StartupFailure
{
    /// <summary>What failed, in one or two lines; null while the start has not failed.</summary>
    public static string? message => state.message;

    public static bool failed => state.message != null;

    /// <summary>The screen that shows the failure, once there is one.</summary>
    public static StartupFailureScreen? screen => state.screen;

    /// <summary>Runs one step of the start; a failure is reported and the answer is false.</summary>
    public static bool run(string step, Action action, GameWorld? world)
    {
        try
        {
            action();
            return true;
        }
        // A test world that asks for errors to fail the test gets the exception itself.
        catch (Exception e) when (e is not OutOfMemoryException && world?.ThrowOnError != true)
        {
            report(step, e, world);
            return false;
        }
    }

    /// <summary>Records the first failure, writes it to the log and puts it on the screen.</summary>
    public static void report(string step, Exception e, GameWorld? world)
    {
        if (failed) return;
        string text = $"While {step}: {describe(e)}";
        state.message = text;
        Platform.Log.Error("The game could not start. " + text);
        Platform.Log.Error(e, "start-up: " + step);
        if (world != null) state.screen = StartupFailureScreen.show(world, text, Platform.Log.Location);
    }

    // Our own faults name the file, line, column or object; anything else keeps its kind, which is
    // often all that tells two faults apart.
    private static string describe(Exception e) => e switch
    {
        DataTableException or Tombfang.Engine.Scenes.SceneFormatException => e.Message,
        _ => $"{e.Message} ({e.GetType().Name})",
    };

    private static StartupFailureState state => GameSession.current.part<StartupFailureState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class StartupFailureState
    {
        public string? message;
        public StartupFailureScreen? screen;
    }
}
