using Tombfang.Game.Core;

namespace Tombfang.Game.Creatures;

/// <summary>How long a fallen pet stays down: its level plus 5 seconds, at least 5 and at most 30.</summary>
public static class PetRevive
{
    public const int MIN_SECONDS = 5, MAX_SECONDS = 30;

    public static int reviveSeconds(Pet p) => Math.Min(MAX_SECONDS, Math.Max(MIN_SECONDS, p.level + 5));

    /// <summary>Whole seconds left; below 0 once the time is up. Read on the UTC clock, so it runs on across restarts.</summary>
    public static int getReliveCD(Pet p) => reviveSeconds(p) - (int)(GameClock.GetTimeStamp() - p.deadTime);
}
