namespace Tombfang.Engine.Timing;

/// <summary>What a routine waits for before it goes on; <c>default</c> means the next frame.</summary>
public readonly struct RoutineWait
{
    internal enum WaitKind : byte { NextFrame, Seconds, Frames, Until, UnscaledSeconds }

    internal readonly WaitKind Kind;
    internal readonly double Amount;
    internal readonly Func<bool>? Condition;

    private RoutineWait(WaitKind kind, double amount, Func<bool>? condition = null)
    {
        Kind = kind; Amount = amount; Condition = condition;
    }

    public static RoutineWait NextFrame => default;
    /// <summary>Waits this many seconds of scaled game time.</summary>
    public static RoutineWait Seconds(double seconds) => new(WaitKind.Seconds, seconds);
    /// <summary>Waits this many seconds whatever the time scale.</summary>
    public static RoutineWait RealSeconds(double seconds) => new(WaitKind.UnscaledSeconds, seconds);
    /// <summary>Waits this many frames; 1 is the next frame.</summary>
    public static RoutineWait Frames(int frames) => new(WaitKind.Frames, Math.Max(1, frames));
    public static RoutineWait Until(Func<bool> condition) => new(WaitKind.Until, 0, condition);
}
