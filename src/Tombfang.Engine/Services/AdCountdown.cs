namespace Tombfang.Engine.Services;

/// <summary>
/// The full-screen video countdown that the interface draws while an ad plays: seconds left, and a
/// skip button once <see cref="CanSkip"/>. It ends finished when the time runs out, or skipped.
/// </summary>
public sealed class AdCountdown
{
    // Frame times do not add up exactly (120 × 1/60 falls short of 2 in floats); a bound this close counts as reached.
    internal const double Tolerance = 1e-4;

    private double elapsed;

    public AdCountdown(string placement, float length, float skippableAfter)
    {
        Placement = placement;
        Length = Math.Max(0f, length);
        SkippableAfter = Math.Max(0f, skippableAfter);
    }

    public string Placement { get; }
    public float Length { get; }
    public float SkippableAfter { get; }
    public float Elapsed => (float)Math.Min(elapsed, Length);
    public float SecondsLeft => Math.Max(0f, Length - Elapsed);
    /// <summary>Share watched, 0 to 1, for a progress bar.</summary>
    public float Progress => Length <= 0f ? 1f : Elapsed / Length;
    /// <summary>Whole seconds to show on the counter.</summary>
    public int DisplaySeconds => (int)MathF.Ceiling(SecondsLeft);
    public bool CanSkip => Outcome == null && elapsed + Tolerance >= SkippableAfter;
    /// <summary>Null while playing, then how it ended.</summary>
    public VideoResult? Outcome { get; private set; }

    /// <summary>The player's skip; ignored before the video may be skipped or after it ended.</summary>
    public bool Skip()
    {
        if (!CanSkip) return false;
        Outcome = VideoResult.Skipped;
        return true;
    }

    public void Update(float deltaTime)
    {
        if (Outcome != null || !(deltaTime > 0f)) return;
        elapsed += deltaTime;
        if (elapsed + Tolerance >= Length) { elapsed = Length; Outcome = VideoResult.Finished; }
    }
}
