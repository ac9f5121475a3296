/*
 * Plays a cloud game service on top of an ICloudStore. Public requests only queue a closure; Pump
 * runs the closures in the order they were asked and calls their callbacks. Data requests get
 * their status from Check, and storage work runs under Guard or TryRun, which turn disk errors
 * into a failed result. Authenticate must have been pumped with Offline unset before a data
 * request can succeed. A save goes through one SavedGame handle: opening it settles stored
 * conflicts, and committing writes a new version and closes it.
 */
namespace Tombfang.Engine.Services.Local;

/// <summary>
/// The cloud game service played by a store on this machine (a folder of the user data folder on the
/// desktop). Requests are queued and carried out, with their callbacks, when the host calls <see cref="Pump"/>.
/// </summary>
public sealed class LocalCloudGameService : ICloudGameService
{
    /// <summary>
    /// Each version is its own file, with the key saves/&lt;name&gt;/&lt;version&gt;.json, so two
    /// versions of a game can lie side by side until Open picks one.
    /// </summary>
    private const string SavesFolder = "saves";

    private readonly Queue<Action> queue = new();
    private readonly IClock clock;
    private readonly ILog? log;
    private readonly LocalLeaderboards leaderboards;

    public LocalCloudGameService(ICloudStore store, IClock clock, ILog? log = null)
    {
        Store = store;
        this.clock = clock;
        this.log = log;
        leaderboards = new LocalLeaderboards(store, clock, log);
    }

    public ICloudStore Store { get; }
    /// <summary>Sign-in fails and every request reports a network error (tests, or a player without network).</summary>
    public bool Offline { get; set; }
    /// <summary>Requests that report an internal error instead of working (tests).</summary>
    public CloudOperations FailingOperations { get; set; }
    public bool IsAuthenticated { get; private set; }
    public int PendingCount => queue.Count;

    public event Action<string>? LeaderboardRequested;

    /// <summary>
    /// IsAuthenticated changes when the request is pumped, not here. Since the queue keeps its
    /// order, an open queued right after this call already sees the new state in the same Pump.
    /// </summary>
    public void Authenticate(Action<bool> done) => queue.Enqueue(() =>
    {
        IsAuthenticated = !Offline;
        log?.Info(IsAuthenticated ? "cloud: signed in" : "cloud: sign-in failed, service offline");
        done(IsAuthenticated);
    });

    public void OpenSavedGame(string name, Action<CloudStatus, SavedGame?> done) => queue.Enqueue(() =>
    {
        var status = Check(CloudOperations.Open);
        if (status == CloudStatus.Success && !CloudNames.IsValid(name)) status = CloudStatus.InternalError;
        if (status != CloudStatus.Success) { done(status, null); return; }
        SavedGame? game = Guard(() => Open(name));
        done(game == null ? CloudStatus.InternalError : CloudStatus.Success, game);
    });

    /// <summary>
    /// Answers from the bytes the handle took at open time and does not touch the store, so no
    /// Guard is needed. The caller gets a clone, because changes to the handle's own array would
    /// show up in later reads.
    /// </summary>
    public void ReadSavedGameData(SavedGame game, Action<CloudStatus, byte[]> done) => queue.Enqueue(() =>
    {
        var status = Check(CloudOperations.Read);
        if (status == CloudStatus.Success && !game.IsOpen) status = CloudStatus.InternalError;
        done(status, status == CloudStatus.Success ? (byte[])game.Data.Clone() : Array.Empty<byte>());
    });

    public void CommitUpdate(SavedGame game, SavedGameUpdate update, byte[] data, Action<CloudStatus, SavedGame?> done)
    {
        // Copied when asked, not when pumped, so the caller may reuse its buffer before the
        // request runs.
        byte[] copy = (byte[])data.Clone();
        queue.Enqueue(() =>
        {
            var status = Check(CloudOperations.Commit);
            // Tested when the request runs: of two commits queued on one handle, the first closes
            // it once its write succeeds and the second then reports InternalError.
            if (status == CloudStatus.Success && !game.IsOpen) status = CloudStatus.InternalError;
            if (status != CloudStatus.Success) { done(status, null); return; }
            SavedGame? written = Guard(() => Commit(game, update, copy));
            done(written == null ? CloudStatus.InternalError : CloudStatus.Success, written);
        });
    }

    public void ReportScore(string leaderboardId, long score, Action<bool> done) => queue.Enqueue(() =>
    {
        // The tests short-circuit, so a refused request or an invalid id never reaches the store.
        // The callback gets a bare false whichever test failed.
        bool ok = Check(CloudOperations.ReportScore) == CloudStatus.Success
            && CloudNames.IsValid(leaderboardId)
            && TryRun(() => leaderboards.Report(leaderboardId, score));
        done(ok);
    });

    public void LoadScores(string leaderboardId, Action<CloudStatus, IReadOnlyList<LeaderboardScore>> done) => queue.Enqueue(() =>
    {
        var status = Check(CloudOperations.LoadScores);
        if (status == CloudStatus.Success && !CloudNames.IsValid(leaderboardId)) status = CloudStatus.InternalError;
        if (status != CloudStatus.Success) { done(status, Array.Empty<LeaderboardScore>()); return; }
        var scores = Guard(() => leaderboards.Load(leaderboardId));
        done(scores == null ? CloudStatus.InternalError : CloudStatus.Success, scores ?? Array.Empty<LeaderboardScore>());
    });

    public void ShowLeaderboard(string leaderboardId) => queue.Enqueue(() =>
    {
        // There is no callback here: when signed out or offline at pump time the request is
        // dropped silently.
        if (IsAuthenticated && !Offline) LeaderboardRequested?.Invoke(leaderboardId);
    });

    /// <summary>
    /// Each request leaves the queue before it runs. If a callback throws, the exception reaches
    /// the host and the requests behind it wait for the next Pump.
    /// </summary>
    public void Pump()
    {
        // Only what was asked before this frame: a callback that asks again is answered next frame.
        for (int n = queue.Count; n > 0; n--) queue.Dequeue()();
    }

    /// <summary>
    /// The first matching cause wins: offline, then not signed in, then a simulated failure. With
    /// FailingOperations set to Open | Commit (1 + 4 = 5), a commit gives 5 &amp; 4 = 4 and fails,
    /// while a read gives 5 &amp; 2 = 0 and passes.
    /// </summary>
    private CloudStatus Check(CloudOperations operation)
    {
        if (Offline) return CloudStatus.NetworkError;
        if (!IsAuthenticated) return CloudStatus.NotAuthenticated;
        return (FailingOperations & operation) != 0 ? CloudStatus.InternalError : CloudStatus.Success;
    }

    private SavedGame Open(string name)
    {
        string folder = SavesFolder + "/" + name;
        var versions = new List<SavedGameVersion>();
        foreach (string file in Store.List(folder))
        {
            if (!file.EndsWith(".json", StringComparison.Ordinal)) continue;
            var v = Store.Read(folder + "/" + file) is { } bytes ? SavedGameVersion.Parse(bytes) : null;
            // The id inside must match the file name, because later deletes build their key from
            // Version; a mismatch would aim them at another file. A skipped file is left in the
            // store.
            if (v != null && v.Version + ".json" == file) versions.Add(v);
            else log?.Warn($"cloud: ignoring unreadable version {folder}/{file}");
        }
        // With no usable version the caller still gets an open, empty handle. Its null Version
        // tells Commit that there is no older file to delete, and nothing is stored until that
        // commit.
        if (versions.Count == 0)
            return new SavedGame(name, TimeSpan.Zero, clock.UtcNow, "", null, Array.Empty<byte>(), isOpen: true);

        // The sort is ascending, so the winner comes last: playtimes of 5000, 9000 and 7000 ms
        // leave 9000 at the end, and the other two versions are deleted below.
        versions.Sort(SavedGameVersion.CompareForConflict);
        var winner = versions[^1];
        if (versions.Count > 1)
        {
            log?.Info($"cloud: {versions.Count} versions of {name}; keeping the one with the longest playtime");
            for (int i = 0; i < versions.Count - 1; i++) Store.Delete(folder + "/" + versions[i].Version + ".json");
        }
        return new SavedGame(name, winner.PlayedTime, winner.ModifiedUtc, winner.Description, winner.Version, winner.Data, isOpen: true);
    }

    private SavedGame Commit(SavedGame game, SavedGameUpdate update, byte[] data)
    {
        string folder = SavesFolder + "/" + game.Name;
        // Fields left null in the update fall back on the handle's values. The id is the UTC time
        // down to 100 ns plus 12 random hex digits, which keep apart two commits made in the same
        // tick.
        var version = new SavedGameVersion
        {
            Version = clock.UtcNow.ToString("yyyyMMddHHmmssfffffff", System.Globalization.CultureInfo.InvariantCulture)
                + "-" + Guid.NewGuid().ToString("N")[..12],
            PlayedTimeMs = (long)(update.PlayedTime ?? game.TotalPlayTime).TotalMilliseconds,
            Description = update.Description ?? game.Description,
            ModifiedUtc = clock.UtcNow,
            Data = data,
        };
        // The new version is on disk before the old one goes: a crash between leaves a conflict, not a loss.
        Store.Write(folder + "/" + version.Version + ".json", version.ToJson());
        // Reached only when the write succeeded; after a failed write the handle stays open and
        // can be committed again.
        game.IsOpen = false;
        // Only the version this handle was opened on goes. One that another writer added since
        // then stays, and the next Open settles the conflict.
        if (game.Version != null) Store.Delete(folder + "/" + game.Version + ".json");
        return new SavedGame(game.Name, version.PlayedTime, version.ModifiedUtc, version.Description, version.Version, data, isOpen: false);
    }

    // A storage failure becomes an error status for the caller; it must never throw into the game.
    private T? Guard<T>(Func<T> work) where T : class
    {
        // Null means failure to the callers, hence the class constraint. Only the two storage
        // exceptions are caught; others pass on through Pump.
        try { return work(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warn($"cloud: request failed: {e.Message}");
            return null;
        }
    }

    private bool TryRun(Action work)
    {
        try { work(); return true; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warn($"cloud: request failed: {e.Message}");
            return false;
        }
    }
}
