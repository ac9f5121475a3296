namespace Tombfang.Desktop;

/// <summary>
/// Whether a window can be opened at all. raylib's window library reaches the desktop through X only (a Wayland
/// desktop through its X server, which sets DISPLAY), and when it cannot connect raylib goes on to draw without
/// a context and the process dies. So on Linux the host first connects to the display itself, and leaves with
/// a message when it cannot.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage = "no display: set DISPLAY or run under xvfb-run";

    public static bool HasDisplay(Func<string, string?> environment)
    {
        using var reached = Reach(environment);
        return reached != null;
    }

    /// <summary>
    /// A connection to the display, to hold until the window has its own, or null when there is none. A bare
    /// server (xvfb-run's) resets when its last client leaves, and a window opening during that reset is refused:
    /// holding the check's connection keeps the server from seeing the check leave.
    /// </summary>
    public static IDisposable? Reach(Func<string, string?> environment) => Reach(environment, X11Probe.Connect);

    public static IDisposable? Reach(Func<string, string?> environment, Func<string, IDisposable?> connect)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return new NothingHeld();
        var display = environment("DISPLAY");
        return string.IsNullOrEmpty(display) ? null : connect(display);
    }

    private sealed class NothingHeld : IDisposable
    {
        public void Dispose() { }
    }
}
