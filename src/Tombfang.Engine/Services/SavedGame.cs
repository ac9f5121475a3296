namespace Tombfang.Engine.Services;

/// <summary>
/// Metadata of a saved game at the cloud game service, and the handle to it while it is open.
/// Opening gives an open handle; a commit closes it, so each write needs a fresh open.
/// </summary>
public sealed class SavedGame
{
    internal SavedGame(string name, TimeSpan totalPlayTime, DateTime lastModifiedUtc, string description,
        string? version, byte[] data, bool isOpen)
    {
        Name = name;
        TotalPlayTime = totalPlayTime;
        LastModifiedUtc = lastModifiedUtc;
        Description = description;
        Version = version;
        Data = data;
        IsOpen = isOpen;
    }

    public string Name { get; }
    public TimeSpan TotalPlayTime { get; }
    public DateTime LastModifiedUtc { get; }
    public string Description { get; }
    public bool IsOpen { get; internal set; }

    /// <summary>The stored version this handle was opened on; null for a game never written.</summary>
    internal string? Version { get; }
    /// <summary>The bytes as they stood when the game was opened.</summary>
    internal byte[] Data { get; }
}

/// <summary>Changes to a saved game's metadata made with a commit; null fields keep their value.</summary>
public sealed record SavedGameUpdate(string? Description = null, TimeSpan? PlayedTime = null)
{
    public static SavedGameUpdate Empty { get; } = new();
}

/// <summary>One score reported to a leaderboard.</summary>
public readonly record struct LeaderboardScore(long Score, DateTime ReportedUtc);
