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

    public static bool HasDisplay(Func<string, string?> environment) => HasDisplay(environment, X11Probe.CanConnect);

    public static bool HasDisplay(Func<string, string?> environment, Func<string, bool> canConnect)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        var display = environment("DISPLAY");
        return !string.IsNullOrEmpty(display) && canConnect(display);
    }
}
