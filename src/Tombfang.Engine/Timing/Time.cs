using Tombfang.Engine.Objects;

namespace Tombfang.Engine.Timing;

/// <summary>Time of the current world, for game code that reads it the way engine code usually does.</summary>
public static class Time
{
    private static GameTime T => GameWorld.Current?.Time ?? throw new InvalidOperationException("no current world");

    public static float DeltaTime => T.DeltaTime;
    public static float UnscaledDeltaTime => T.UnscaledDeltaTime;
    public static float FixedDeltaTime => T.FixedDeltaTime;
    public static double Now => T.Time;
    public static double UnscaledNow => T.UnscaledTime;
    public static int FrameCount => T.FrameCount;
    public static float TimeScale { get => T.TimeScale; set => T.TimeScale = value; }
}
