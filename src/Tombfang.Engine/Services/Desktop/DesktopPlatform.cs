using System.Security.Cryptography;
using Tombfang.Engine.Services.Headless;
using Tombfang.Engine.Services.Local;

namespace Tombfang.Engine.Services.Desktop;

/// <summary>Installs the desktop services: the player's files under the data folder (prefs.json, cloud/, the
/// cloud game service's stand-in, and analytics.jsonl) and logs/ under the state folder; --data-dir puts
/// both in one folder.</summary>
public static class DesktopPlatform
{
    /// <param name="dataDir">The host's --data-dir, or null for the standard user data folder.</param>
    /// <param name="seed">Seed of the shared random generator, or null for a fresh one each run.</param>
    /// <param name="environment">Reads the XDG folders and HOME; the process's own environment when null.</param>
    public static void Install(string? dataDir, int? seed, Func<string, string?>? environment = null)
    {
        var system = new DesktopSystemInfo(dataDir, log: () => Platform.Log, environment: environment);
        string dir = system.UserDataDir;
        CreatePrivate(dir);
        // A state folder that cannot be made costs the log, never the game: the log reports it and goes on.
        try { CreatePrivate(system.StateDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }

        var clock = new SystemClock();
        var log = new FileLog(system.StateDir, clock);
        Platform.Clock = clock;
        Platform.Log = log;
        Platform.System = system;
        Platform.Random = new SeededRandom(seed ?? RandomNumberGenerator.GetInt32(int.MaxValue));
        // The root's periodic save must not stall a frame on the disk.
        Platform.Prefs = new FilePreferenceStore(dir, log, clock, writeInBackground: true);
        Platform.Cloud = new LocalCloudGameService(new FolderCloudStore(Path.Combine(dir, "cloud")), clock, log);
        Platform.Analytics = new LocalAnalyticsService(dir, clock);
        Platform.Videos = new LocalVideoAdNetwork(log);
        // Audio belongs to the host's backend; silence until it installs one.
        if (!Platform.HasAudio) Platform.Audio = new SilentAudio();
    }

    private static void CreatePrivate(string dir)
    {
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(dir);
        else Directory.CreateDirectory(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    /// <summary>Closes the log file; the host calls it last, after the final saves.</summary>
    public static void Shutdown()
    {
        try { (Platform.Log as IDisposable)?.Dispose(); }
        catch (InvalidOperationException) { }
    }
}
