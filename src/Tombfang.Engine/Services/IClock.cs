namespace Tombfang.Engine.Services;

/// <summary>Every source of wall and device time, injectable so that tests never sleep.</summary>
public interface IClock
{
    /// <summary>Seconds since the device booted, or null when the system cannot tell.</summary>
    double? SecondsSinceBoot { get; }
    DateTime UtcNow { get; }
    DateTime LocalNow { get; }
}
