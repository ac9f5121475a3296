namespace Tombfang.Engine.Timing;

/// <summary>
/// Frame and fixed-step time of one world. Fixed steps of <see cref="FixedDeltaTime"/> run through an
/// accumulator capped at <see cref="MaxFixedStepsPerFrame"/> a frame, so a long hitch never spirals.
/// </summary>
public sealed class GameTime
{
    public const float DefaultFixedDeltaTime = 0.02f;
    private float frameDelta, unscaledDelta;

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    public int MaxFixedStepsPerFrame { get; set; } = 5;
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds of this frame, scaled; inside a fixed step, the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime * TimeScale : frameDelta;
    public float UnscaledDeltaTime => unscaledDelta;
    /// <summary>Scaled seconds since the world started.</summary>
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public double FixedTime { get; private set; }
    public int FrameCount { get; private set; }
    public bool InFixedStep { get; internal set; }

    private double accumulator;

    /// <summary>Starts a frame of <paramref name="realSeconds"/>; returns how many fixed steps it holds.</summary>
    internal int BeginFrame(float realSeconds)
    {
        if (realSeconds < 0 || float.IsNaN(realSeconds)) realSeconds = 0;
        unscaledDelta = realSeconds;
        frameDelta = realSeconds * TimeScale;
        Time += frameDelta;
        UnscaledTime += realSeconds;
        FrameCount++;
        accumulator += frameDelta;
        int steps = 0;
        double step = FixedDeltaTime * TimeScale;
        if (step <= 0) return 0;
        // The small tolerance keeps exact 1/60 s frames from losing a step to rounding.
        while (accumulator + 1e-9 >= step && steps < MaxFixedStepsPerFrame) { accumulator -= step; steps++; }
        if (steps == MaxFixedStepsPerFrame && accumulator >= step) accumulator %= step;
        return steps;
    }

    internal void AdvanceFixed() => FixedTime += FixedDeltaTime * TimeScale;
}
