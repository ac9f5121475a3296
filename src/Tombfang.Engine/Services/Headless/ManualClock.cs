namespace Tombfang.Engine.Services.Headless;

/// <summary>A clock that moves only when told to; tests and scripted runs use it.</summary>
public sealed class ManualClock : IClock
{
    public double? SecondsSinceBoot { get; set; } = 1000.0;
    public DateTime UtcNow { get; set; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
    public TimeSpan LocalOffset { get; set; } = TimeSpan.Zero;
    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow + LocalOffset, DateTimeKind.Local);

    /// <summary>Moves every clock forward together, as real time passing would.</summary>
    public void Advance(double seconds)
    {
        if (SecondsSinceBoot is double boot) SecondsSinceBoot = boot + seconds;
        UtcNow = UtcNow.AddSeconds(seconds);
    }
}
