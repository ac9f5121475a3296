namespace Tombfang.Desktop;

/// <summary>
/// The time each frame steps the world by. Scripted runs (--frames) step exactly 1/60 s so they repeat;
/// live runs step the measured frame time, held to a tenth of a second so a stall (a dragged window,
/// a debugger) does not throw the game forward in one jump.
/// </summary>
public sealed class FrameClock
{
    public const float FixedFrame = 1f / 60f;
    public const float LongestFrame = 0.1f;

    private readonly bool fixedFrames;

    public FrameClock(bool fixedFrames) => this.fixedFrames = fixedFrames;

    public float Next(float measuredSeconds)
    {
        if (fixedFrames) return FixedFrame;
        if (!float.IsFinite(measuredSeconds) || measuredSeconds <= 0) return FixedFrame;
        return MathF.Min(measuredSeconds, LongestFrame);
    }
}
