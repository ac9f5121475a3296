namespace Tombfang.Engine.Services;

/// <summary>
/// Composition root of the platform services. The host installs the desktop implementations;
/// tests install fresh, deterministic headless ones through <c>HeadlessPlatform.Install</c>.
/// </summary>
public static class Platform
{
    private static IClock? clock;
    private static IRandomSource? random;
    private static IPreferenceStore? prefs;
    private static ILog? log;
    private static ISystemInfo? system;
    private static IAudioDevice? audio;
    private static ICloudGameService? cloud;
    private static IAnalyticsService? analytics;
    private static IVideoAdNetwork? videos;

    public static IClock Clock { get => clock ?? throw NotInstalled(nameof(Clock)); set => clock = value; }
    public static IRandomSource Random { get => random ?? throw NotInstalled(nameof(Random)); set => random = value; }
    public static IPreferenceStore Prefs { get => prefs ?? throw NotInstalled(nameof(Prefs)); set => prefs = value; }
    public static ILog Log { get => log ?? throw NotInstalled(nameof(Log)); set => log = value; }
    public static ISystemInfo System { get => system ?? throw NotInstalled(nameof(System)); set => system = value; }
    public static IAudioDevice Audio { get => audio ?? throw NotInstalled(nameof(Audio)); set => audio = value; }
    public static ICloudGameService Cloud { get => cloud ?? throw NotInstalled(nameof(Cloud)); set => cloud = value; }
    public static IAnalyticsService Analytics { get => analytics ?? throw NotInstalled(nameof(Analytics)); set => analytics = value; }
    public static IVideoAdNetwork Videos { get => videos ?? throw NotInstalled(nameof(Videos)); set => videos = value; }

    public static bool HasAudio => audio != null;

    /// <summary>Delivers the platform services' results and moves a shown video on. The host calls it once
    /// a frame on the main thread with the real (unscaled) frame time; audio is updated by its own owner.</summary>
    public static void UpdateServices(float unscaledDeltaTime)
    {
        cloud?.Pump();
        videos?.Update(unscaledDeltaTime);
    }

    /// <summary>Clears every service (installing nothing). Headless defaults come from <c>HeadlessPlatform.Install</c>.</summary>
    public static void Clear()
    {
        clock = null; random = null; prefs = null; log = null; system = null; audio = null;
        cloud = null; analytics = null; videos = null;
    }

    private static InvalidOperationException NotInstalled(string name) =>
        new($"Platform service {name} is not installed; the host or the test fixture must install it first.");
}
