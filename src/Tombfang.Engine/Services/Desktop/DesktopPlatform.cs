using System.Security.Cryptography;
using Tombfang.Engine.Services.Headless;
using Tombfang.Engine.Services.Local;

namespace Tombfang.Engine.Services.Desktop;

/// <summary>Installs the desktop services, every user file under one data folder:
/// prefs.json, logs/, cloud/ (the cloud game service's stand-in) and analytics.jsonl.</summary>
public static class DesktopPlatform
{
    /// <param name="dataDir">The host's --data-dir, or null for the standard user data folder.</param>
    /// <param name="seed">Seed of the shared random generator, or null for a fresh one each run.</param>
    public static void Install(string? dataDir, int? seed)
    {
        var system = new DesktopSystemInfo(dataDir, log: () => Platform.Log);
        string dir = system.UserDataDir;
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(dir);
        else Directory.CreateDirectory(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        var clock = new SystemClock();
        var log = new FileLog(dir, clock);
        Platform.Clock = clock;
        Platform.Log = log;
        Platform.System = system;
        Platform.Random = new SeededRandom(seed ?? RandomNumberGenerator.GetInt32(int.MaxValue));
        Platform.Prefs = new FilePreferenceStore(dir, log, clock);
        Platform.Cloud = new LocalCloudGameService(new FolderCloudStore(Path.Combine(dir, "cloud")), clock, log);
        Platform.Analytics = new LocalAnalyticsService(dir, clock);
        Platform.Videos = new LocalVideoAdNetwork(log);
        // Audio belongs to the host's backend; silence until it installs one.
        if (!Platform.HasAudio) Platform.Audio = new SilentAudio();
    }

    /// <summary>Closes the log file; the host calls it last, after the final saves.</summary>
    public static void Shutdown()
    {
        try { (Platform.Log as IDisposable)?.Dispose(); }
        catch (InvalidOperationException) { }
    }
}
