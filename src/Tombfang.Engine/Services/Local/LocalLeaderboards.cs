using System.Text.Json;

namespace Tombfang.Engine.Services.Local;

/// <summary>The local cloud's leaderboards: every reported score kept in leaderboards/&lt;id&gt;.json.</summary>
internal sealed class LocalLeaderboards
{
    private const string Folder = "leaderboards";

    private readonly ICloudStore store;
    private readonly IClock clock;
    private readonly ILog? log;

    public LocalLeaderboards(ICloudStore store, IClock clock, ILog? log)
    {
        this.store = store;
        this.clock = clock;
        this.log = log;
    }

    public void Report(string id, long score)
    {
        var scores = Read(id);
        scores.Add(new LeaderboardScore(score, clock.UtcNow));
        store.Write(KeyOf(id), JsonSerializer.SerializeToUtf8Bytes(scores));
    }

    /// <summary>Best first; equal scores in the order they were reported.</summary>
    public IReadOnlyList<LeaderboardScore> Load(string id) =>
        Read(id).OrderByDescending(s => s.Score).ToArray();

    private List<LeaderboardScore> Read(string id)
    {
        string key = KeyOf(id);
        if (store.Read(key) is not { } bytes) return new List<LeaderboardScore>();
        try
        {
            return JsonSerializer.Deserialize<List<LeaderboardScore>>(bytes) ?? throw new JsonException("null");
        }
        catch (JsonException)
        {
            // Reported scores are not thrown away: the unreadable file is kept beside the fresh one.
            string aside = key + ".corrupt-" + clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
            store.Write(aside, bytes);
            log?.Error($"cloud: leaderboard {id} was unreadable; kept aside as {aside}");
            return new List<LeaderboardScore>();
        }
    }

    private static string KeyOf(string id) => Folder + "/" + id + ".json";
}
