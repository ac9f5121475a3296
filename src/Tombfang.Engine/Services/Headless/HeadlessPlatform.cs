namespace Tombfang.Engine.Services.Headless;

/// <summary>Installs fresh, deterministic headless services; tests call it before each case.</summary>
public static class HeadlessPlatform
{
    public static void Install(int seed = 12345)
    {
        Platform.Clock = new ManualClock();
        Platform.Random = new SeededRandom(seed);
        Platform.Prefs = new MemoryPreferenceStore();
        Platform.Log = new MemoryLog();
        Platform.System = new HeadlessSystemInfo();
        Platform.Audio = new SilentAudio();
    }

    public static ManualClock Clock => (ManualClock)Platform.Clock;
    public static MemoryPreferenceStore Prefs => (MemoryPreferenceStore)Platform.Prefs;
    public static MemoryLog Log => (MemoryLog)Platform.Log;
    public static HeadlessSystemInfo System => (HeadlessSystemInfo)Platform.System;
    public static SilentAudio Audio => (SilentAudio)Platform.Audio;
}
