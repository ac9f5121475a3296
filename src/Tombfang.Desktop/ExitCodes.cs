namespace Tombfang.Desktop;

/// <summary>The host's exit codes, for scripts and tests.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    /// <summary>The game failed while running; the log says why.</summary>
    public const int Failure = 1;
    /// <summary>A bad flag or value on the command line.</summary>
    public const int Usage = CommandLine.UsageExitCode;
    /// <summary>No display to open a window on.</summary>
    public const int NoDisplay = 3;
    /// <summary>The game ended but its last save could not be written.</summary>
    public const int Unsaved = 4;
    /// <summary>The display went away while the game ran; what was pending was written first.</summary>
    public const int DisplayLost = 5;
}
