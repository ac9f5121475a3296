namespace Tombfang.Engine.Services;

/// <summary>
/// The cloud game service: sign-in, saved games read and written whole, and leaderboards.
/// Every result arrives through its callback on the main thread, during <see cref="Pump"/>, never
/// inside the call that asked for it.
/// </summary>
public interface ICloudGameService
{
    bool IsAuthenticated { get; }

    /// <summary>Signs the local user in; the callback receives whether it worked.</summary>
    void Authenticate(Action<bool> done);

    /// <summary>Opens the saved game of that name, creating it empty when absent. Conflicting versions
    /// are resolved before the callback: the one with the longest playtime wins.</summary>
    void OpenSavedGame(string name, Action<CloudStatus, SavedGame?> done);

    /// <summary>Reads the whole content of an open game.</summary>
    void ReadSavedGameData(SavedGame game, Action<CloudStatus, byte[]> done);

    /// <summary>Replaces the whole content of an open game and closes it; the callback receives the new metadata.</summary>
    void CommitUpdate(SavedGame game, SavedGameUpdate update, byte[] data, Action<CloudStatus, SavedGame?> done);

    /// <summary>Reports a score; the callback receives whether the service took it.</summary>
    void ReportScore(string leaderboardId, long score, Action<bool> done);

    /// <summary>The scores kept on a leaderboard, best first.</summary>
    void LoadScores(string leaderboardId, Action<CloudStatus, IReadOnlyList<LeaderboardScore>> done);

    /// <summary>Asks for the service's leaderboard screen; the interface draws it when <see cref="LeaderboardRequested"/> fires.</summary>
    void ShowLeaderboard(string leaderboardId);

    event Action<string>? LeaderboardRequested;

    /// <summary>Delivers the results that are ready; the host calls it once a frame on the main thread.</summary>
    void Pump();
}
