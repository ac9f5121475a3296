using System.Globalization;
using Tombfang.Engine.Services;

namespace Tombfang.Game.Core;

/// <summary>
/// The game clock: seconds since the device booted plus an offset kept in the profile, so that
/// changing the device's date does not move it. It switches for good to the local wall clock when
/// the boot clock cannot be read or has gone back.
/// </summary>
public static partial class DEF
{
    public const int daySec = 86400;
    /// <summary>Epoch of both clocks.</summary>
    public static readonly DateTime dt = new(1970, 1, 1, 0, 0, 0);

    /// <summary>The game clock in seconds.</summary>
    public static double ElapsedTime()
    {
        if (StoreManager.actorInfo.tg2 < 0) resetGap();
        return getGapTIme() + StoreManager.actorInfo.tg2;
    }

    /// <summary>The raw clock: time since boot, or the wall clock once switched.</summary>
    public static double getGapTIme()
    {
        if (!StoreManager.actorInfo.ust1)
        {
            if (Platform.Clock.SecondsSinceBoot is double boot) return boot;
            changeToSystemTime();
        }
        return getSystemTime();
    }

    /// <summary>Seconds from the epoch to the local wall-clock time now.</summary>
    public static double getSystemTime() => (Platform.Clock.LocalNow - dt).TotalSeconds;

    /// <summary>Aligns the offset so that game days turn at local midnight.</summary>
    public static void resetGap()
    {
        var actor = StoreManager.actorInfo;
        int gap = (int)((getSystemTime() - getGapTIme()) % daySec);
        if (gap < 0) gap += daySec;
        actor.tg2 = gap;
        actor.ltime = 0;
    }

    /// <summary>One way: from now on the game clock is the local wall clock.</summary>
    public static void changeToSystemTime()
    {
        StoreManager.actorInfo.ust1 = true;
        resetGap();
        StoreManager.save();
    }

    /// <summary>The game day number; a random day when the clock cannot be read.</summary>
    public static int getNetTimeDayOfYear()
    {
        try
        {
            return (int)(ElapsedTime() / daySec);
        }
        catch (Exception e) when (e is InvalidOperationException or ArithmeticException)
        {
            return randomInt(1, 10000);
        }
    }

    /// <summary>Seconds left in the game day, 1 to 86400 (86400 exactly at the turn).</summary>
    public static int getDeyLeftSeconds() => daySec - (int)(ElapsedTime() % daySec);

    /// <summary>Seconds since the epoch on the universal clock, rounded, as decimal text.</summary>
    public static string GetTimeStamp() =>
        ((long)Math.Round(GameClock.GetTimeStamp())).ToString(CultureInfo.InvariantCulture);

    /// <summary>The local time of the epoch plus the stamp's whole seconds.</summary>
    public static DateTime GetTime(string stamp)
    {
        var localOffset = Platform.Clock.LocalNow - Platform.Clock.UtcNow;
        return DateTime.SpecifyKind(dt + localOffset, DateTimeKind.Local)
            .AddSeconds(long.Parse(stamp, CultureInfo.InvariantCulture));
    }

    /// <summary>The millisecond part of the local time now.</summary>
    public static int getSystemTimeMS() => Platform.Clock.LocalNow.Millisecond;
}
