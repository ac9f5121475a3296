namespace Tombfang.Engine.Services;

/// <summary>
/// The full-screen video countdown that the interface draws while an ad plays: seconds left, and a
/// skip button once <see cref="CanSkip"/>. It ends finished when the time runs out, or skipped.
/// </summary>
public sealed class AdCountdown
{
    public AdCountdown(string placement, float length, float skippableAfter)
    {
        Placement = placement;
        Length = Math.Max(0f, length);
        SkippableAfter = Math.Max(0f, skippableAfter);
        SecondsLeft = Length;
    }

    public string Placement { get; }
    public float Length { get; }
    public float SkippableAfter { get; }
    public float SecondsLeft { get; private set; }
    public float Elapsed => Length - SecondsLeft;
    /// <summary>Share watched, 0 to 1, for a progress bar.</summary>
    public float Progress => Length <= 0f ? 1f : Elapsed / Length;
    /// <summary>Whole seconds to show on the counter.</summary>
    public int DisplaySeconds => (int)MathF.Ceiling(SecondsLeft);
    public bool CanSkip => Outcome == null && Elapsed >= SkippableAfter;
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
        SecondsLeft = Math.Max(0f, SecondsLeft - deltaTime);
        if (SecondsLeft <= 0f) Outcome = VideoResult.Finished;
    }

    internal void Fail() => Outcome ??= VideoResult.Failed;
}
