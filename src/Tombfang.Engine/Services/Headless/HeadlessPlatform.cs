/*
 * Fills the static Platform slots with in-memory or silent services, then exposes those slots
 * under their concrete headless types so a test can drive and inspect them. The accessors keep no
 * state: they read Platform on each call. A reference held from before an Install therefore still
 * points at the replaced service.
 */
using Tombfang.Engine.Services.Local;

namespace Tombfang.Engine.Services.Headless;

/// <summary>Installs fresh, deterministic headless services; tests call it before each case.
/// Nothing here touches the player's folders: the cloud lives in memory.</summary>
public static class HeadlessPlatform
{
    public static void Install(int seed = 12345)
    {
        var clock = new ManualClock();
        var log = new MemoryLog();
        Platform.Clock = clock;
        Platform.Random = new SeededRandom(seed);
        Platform.Prefs = new MemoryPreferenceStore();
        Platform.Log = log;
        Platform.System = new HeadlessSystemInfo();
        Platform.Audio = new SilentAudio();
        // Receives the same clock and log instances as Platform, so moving Clock also moves the
        // cloud's clock.
        Platform.Cloud = new LocalCloudGameService(new MemoryCloudStore(), clock, log);
        Platform.Analytics = new MemoryAnalytics();
        Platform.Videos = new LocalVideoAdNetwork(log);
    }

    /// <summary>
    /// These casts throw InvalidCastException while Platform holds another implementation, so
    /// Install has to run first.
    /// </summary>
    public static ManualClock Clock => (ManualClock)Platform.Clock;
    public static MemoryPreferenceStore Prefs => (MemoryPreferenceStore)Platform.Prefs;
    public static MemoryLog Log => (MemoryLog)Platform.Log;
    public static HeadlessSystemInfo System => (HeadlessSystemInfo)Platform.System;
    public static SilentAudio Audio => (SilentAudio)Platform.Audio;
    public static LocalCloudGameService Cloud => (LocalCloudGameService)Platform.Cloud;
    public static MemoryCloudStore CloudStore => (MemoryCloudStore)Cloud.Store;
    public static MemoryAnalytics Analytics => (MemoryAnalytics)Platform.Analytics;
    public static LocalVideoAdNetwork Videos => (LocalVideoAdNetwork)Platform.Videos;
}
