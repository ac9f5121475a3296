using Tombfang.Engine.Services;

namespace Tombfang.Game.Core;

/// <summary>The root's clock readings: the game clock and the universal time stamp.</summary>
public static class GameClock
{
    private static readonly DateTime UtcEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The game clock (as <see cref="DEF.ElapsedTime"/>); the cloud cooldown and the pet lab use it.</summary>
    public static double GetTimeNetSceonds() => DEF.ElapsedTime();

    /// <summary>Seconds, with fraction, since 1970 on the universal clock; video waits and pet revival use it.</summary>
    public static double GetTimeStamp() => (Platform.Clock.UtcNow.ToUniversalTime() - UtcEpoch).TotalSeconds;
}
