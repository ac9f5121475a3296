namespace Tombfang.Engine.Services;

/// <summary>
/// Composition root of the platform services. The host installs the desktop implementations;
/// tests call <see cref="Reset"/> to get fresh, deterministic headless ones.
/// </summary>
public static class Platform
{
    private static IClock? clock;
    private static IRandomSource? random;
    private static IPreferenceStore? prefs;
    private static ILog? log;
    private static ISystemInfo? system;
    private static IAudioDevice? audio;

    public static IClock Clock { get => clock ?? throw NotInstalled(nameof(Clock)); set => clock = value; }
    public static IRandomSource Random { get => random ?? throw NotInstalled(nameof(Random)); set => random = value; }
    public static IPreferenceStore Prefs { get => prefs ?? throw NotInstalled(nameof(Prefs)); set => prefs = value; }
    public static ILog Log { get => log ?? throw NotInstalled(nameof(Log)); set => log = value; }
    public static ISystemInfo System { get => system ?? throw NotInstalled(nameof(System)); set => system = value; }
    public static IAudioDevice Audio { get => audio ?? throw NotInstalled(nameof(Audio)); set => audio = value; }

    /// <summary>Clears every service (installing nothing). Headless defaults come from <c>HeadlessPlatform.Install</c>.</summary>
    public static void Clear()
    {
        clock = null; random = null; prefs = null; log = null; system = null; audio = null;
    }

    private static InvalidOperationException NotInstalled(string name) =>
        new($"Platform service {name} is not installed; the host or the test fixture must install it first.");
}
