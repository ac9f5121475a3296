using System.Globalization;

namespace Tombfang.Engine.Services.Desktop;

/// <summary>The desktop's language, web opener and user data folder; quitting is a flag the host reads.</summary>
public sealed class DesktopSystemInfo : ISystemInfo
{
    public const string FolderName = "tombfang";

    private readonly UrlOpener opener;
    private readonly Func<ILog?> log;

    /// <param name="dataDir">The host's --data-dir: used as the user data folder itself when given.</param>
    public DesktopSystemInfo(string? dataDir = null, UrlOpener? opener = null, Func<ILog?>? log = null,
        Func<string, string?>? environment = null)
    {
        this.opener = opener ?? new UrlOpener();
        this.log = log ?? (() => null);
        UserDataDir = ResolveUserDataDir(dataDir, environment ?? Environment.GetEnvironmentVariable);
        StateDir = ResolveStateDir(dataDir, environment ?? Environment.GetEnvironmentVariable);
    }

    public string Language => LanguageMapper.Map(CultureInfo.CurrentUICulture.Name);
    public bool QuitRequested { get; private set; }
    public string UserDataDir { get; }
    /// <summary>Where the logs go: what the machine may lose without the player losing anything.</summary>
    public string StateDir { get; }

    public void OpenUrl(string url) => opener.Open(url, log());
    public void Quit() => QuitRequested = true;

    /// <summary>The override when given; else $XDG_DATA_HOME/tombfang; else ~/.local/share/tombfang.</summary>
    public static string ResolveUserDataDir(string? dataDir, Func<string, string?> environment) =>
        ResolveBaseDir(dataDir, environment, "XDG_DATA_HOME", "share");

    /// <summary>The override when given (a run with --data-dir keeps everything it writes in one folder); else
    /// $XDG_STATE_HOME/tombfang; else ~/.local/state/tombfang.</summary>
    public static string ResolveStateDir(string? dataDir, Func<string, string?> environment) =>
        ResolveBaseDir(dataDir, environment, "XDG_STATE_HOME", "state");

    private static string ResolveBaseDir(string? dataDir, Func<string, string?> environment, string xdgVariable, string localFolder)
    {
        if (!string.IsNullOrWhiteSpace(dataDir)) return Path.GetFullPath(dataDir);
        // The base directory rules ignore a relative value.
        string? xdg = environment(xdgVariable);
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, FolderName);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), FolderName);
        string home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", localFolder, FolderName);
    }
}
