using System.Text;
using Tombfang.Engine.Services;
using Tombfang.Engine.Services.Headless;
using Tombfang.Engine.Services.Local;

namespace Tombfang.Engine.Tests.Services;

public sealed class LocalCloudGameServiceTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly ManualClock clock = new();
    private readonly MemoryLog log = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Without a store argument each call builds its own folder store on the same "cloud" folder,
    /// so two devices share the files and nothing else.
    /// </summary>
    private LocalCloudGameService Device(ICloudStore? store = null) =>
        new(store ?? new FolderCloudStore(Path.Combine(folder.Path, "cloud")), clock, log);

    private static LocalCloudGameService SignedIn(LocalCloudGameService cloud)
    {
        cloud.Authenticate(_ => { });
        cloud.Pump();
        return cloud;
    }

    /// <summary>
    /// The handle is set by the callback during Pump, so the service must be signed in and online,
    /// or the status check fails.
    /// </summary>
    private static SavedGame Open(LocalCloudGameService cloud, string name = "Cloud")
    {
        SavedGame? game = null;
        cloud.OpenSavedGame(name, (status, g) => { Assert.Equal(CloudStatus.Success, status); game = g; });
        cloud.Pump();
        return game!;
    }

    /// <summary>
    /// Leaving out played sends no playtime, which keeps the stored one. The handle is closed after
    /// a successful commit, so each further commit needs a new Open.
    /// </summary>
    private static CloudStatus Commit(LocalCloudGameService cloud, SavedGame game, string text, TimeSpan? played = null)
    {
        CloudStatus? result = null;
        cloud.CommitText(game, new SavedGameUpdate(PlayedTime: played), text, (status, _) => result = status);
        cloud.Pump();
        return result!.Value;
    }

    private static (CloudStatus, string) Read(LocalCloudGameService cloud, SavedGame game)
    {
        (CloudStatus, string)? result = null;
        cloud.ReadText(game, (status, text) => result = (status, text));
        cloud.Pump();
        return result!.Value;
    }

    [Fact]
    public void Results_arrive_only_when_the_host_pumps()
    {
        var cloud = Device();
        bool? signedIn = null;
        cloud.Authenticate(ok => signedIn = ok);
        Assert.Null(signedIn);
        cloud.Pump();
        Assert.True(signedIn);
        Assert.True(cloud.IsAuthenticated);
    }

    [Fact]
    public void A_request_made_inside_a_callback_is_answered_on_the_next_pump()
    {
        var cloud = SignedIn(Device());
        int opened = 0;
        // The inner request is made while Pump is running and must wait for the next one. If it
        // were answered at once, the count would already be 2 after the first Pump.
        cloud.OpenSavedGame("Cloud", (_, _) => { opened++; cloud.OpenSavedGame("Cloud", (_, _) => opened++); });
        cloud.Pump();
        Assert.Equal(1, opened);
        cloud.Pump();
        Assert.Equal(2, opened);
    }

    [Fact]
    public void Offline_sign_in_fails_and_every_request_reports_failure()
    {
        var cloud = Device();
        cloud.Offline = true;
        bool? signedIn = null;
        cloud.Authenticate(ok => signedIn = ok);
        var statuses = new List<CloudStatus>();
        bool? reported = null;
        cloud.OpenSavedGame("Cloud", (s, g) => { statuses.Add(s); Assert.Null(g); });
        cloud.ReportScore("wealth", 10, ok => reported = ok);
        cloud.LoadScores("wealth", (s, _) => statuses.Add(s));
        cloud.Pump();

        Assert.False(signedIn);
        Assert.False(cloud.IsAuthenticated);
        Assert.False(reported);
        Assert.All(statuses, s => Assert.Equal(CloudStatus.NetworkError, s));
        // Assert.All passes on an empty list, so the count proves that both callbacks ran.
        Assert.Equal(2, statuses.Count);
    }

    [Fact]
    public void Requests_before_sign_in_are_refused()
    {
        var cloud = Device();
        CloudStatus? status = null;
        cloud.OpenSavedGame("Cloud", (s, _) => status = s);
        cloud.Pump();
        Assert.Equal(CloudStatus.NotAuthenticated, status);
    }

    [Fact]
    public void A_saved_game_is_written_and_read_back_whole_on_another_device()
    {
        var first = SignedIn(Device());
        var fresh = Open(first);
        // A saved game that was never written opens with success and reads as empty text, not as
        // an error.
        Assert.Equal((CloudStatus.Success, ""), Read(first, fresh));
        Assert.Equal(CloudStatus.Success, Commit(first, fresh, "bundle-1"));

        var second = SignedIn(Device());
        Assert.Equal((CloudStatus.Success, "bundle-1"), Read(second, Open(second)));
    }

    [Fact]
    public void A_committed_handle_is_closed_and_must_be_opened_again()
    {
        var cloud = SignedIn(Device());
        var game = Open(cloud);
        Assert.Equal(CloudStatus.Success, Commit(cloud, game, "one"));
        Assert.False(game.IsOpen);
        // The handle is used up, so "two" is refused and the stored text stays "one".
        Assert.Equal(CloudStatus.InternalError, Commit(cloud, game, "two"));
        Assert.Equal(CloudStatus.InternalError, Read(cloud, game).Item1);
        Assert.Equal("one", Read(cloud, Open(cloud)).Item2);
    }

    [Theory]
    [InlineData(5, 1, "long-play")]   // the older write wins on playtime
    [InlineData(1, 5, "short-play")]
    [InlineData(3, 3, "short-play")]  // a tie goes to the later write
    public void Conflicting_versions_resolve_to_the_longest_playtime(int firstHours, int secondHours, string expected)
    {
        var store = new FolderCloudStore(Path.Combine(folder.Path, "cloud"));
        var deviceA = SignedIn(Device(store));
        var deviceB = SignedIn(Device(store));
        Assert.Equal(CloudStatus.Success, Commit(deviceA, Open(deviceA), "base"));

        // Both devices start from the same base, then both write.
        var openA = Open(deviceA);
        var openB = Open(deviceB);
        Assert.Equal(CloudStatus.Success, Commit(deviceA, openA, "long-play", TimeSpan.FromHours(firstHours)));
        // Makes device B's write the later one, which decides the case of equal playtimes.
        clock.Advance(60);
        Assert.Equal(CloudStatus.Success, Commit(deviceB, openB, "short-play", TimeSpan.FromHours(secondHours)));
        // Both handles were opened on "base", so neither commit replaces the other. The two new
        // versions stand side by side and the base is gone.
        Assert.Equal(2, store.List("saves/Cloud").Count);

        // Opening settles the conflict: with 5 hours against 1 "long-play" stays although it is
        // older, and with 3 against 3 the later "short-play" does. The losing version is removed
        // from the store.
        var resolved = Open(deviceA);
        Assert.Equal(expected, Read(deviceA, resolved).Item2);
        Assert.Equal(TimeSpan.FromHours(Math.Max(firstHours, secondHours)), resolved.TotalPlayTime);
        Assert.Single(store.List("saves/Cloud"));
    }

    [Fact]
    public void An_empty_update_keeps_the_playtime()
    {
        var cloud = SignedIn(Device());
        Commit(cloud, Open(cloud), "a", TimeSpan.FromMinutes(90));
        Commit(cloud, Open(cloud), "b");
        Assert.Equal(TimeSpan.FromMinutes(90), Open(cloud).TotalPlayTime);
    }

    [Theory]
    [InlineData(CloudOperations.Commit)]
    [InlineData(CloudOperations.Open)]
    public void A_failing_write_leaves_the_stored_copy_unchanged(CloudOperations failing)
    {
        var cloud = SignedIn(Device());
        Commit(cloud, Open(cloud), "kept");
        // Opened before the fault is switched on, so in the commit case only the commit itself can
        // fail.
        var game = Open(cloud);
        cloud.FailingOperations = failing;

        CloudStatus? status = null;
        if (failing == CloudOperations.Open) cloud.OpenSavedGame("Cloud", (s, _) => status = s);
        else cloud.CommitText(game, SavedGameUpdate.Empty, "lost", (s, _) => status = s);
        cloud.Pump();

        Assert.NotEqual(CloudStatus.Success, status);
        cloud.FailingOperations = CloudOperations.None;
        Assert.Equal("kept", Read(cloud, Open(cloud)).Item2);
    }

    [Fact]
    public void A_store_that_cannot_write_reports_an_error_instead_of_throwing()
    {
        var store = new MemoryCloudStore();
        var cloud = SignedIn(Device(store));
        store.FailWrites = true;
        // Open runs with writes already failing and must still succeed, so the error comes from
        // the commit alone.
        Assert.Equal(CloudStatus.InternalError, Commit(cloud, Open(cloud), "x"));
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("a/b")]
    [InlineData("..")]
    [InlineData("")]
    [InlineData("name with space")]
    public void Names_that_are_not_plain_file_names_are_refused(string name)
    {
        var cloud = SignedIn(Device());
        CloudStatus? status = null;
        bool? reported = null;
        cloud.OpenSavedGame(name, (s, _) => status = s);
        cloud.ReportScore(name, 1, ok => reported = ok);
        cloud.Pump();
        Assert.Equal(CloudStatus.InternalError, status);
        Assert.False(reported);
        // A refused name must not create a file anywhere under the temp folder, also not beside
        // the place meant for saves.
        Assert.Empty(Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void The_leaderboard_keeps_every_reported_score_best_first()
    {
        var cloud = SignedIn(Device());
        var results = new List<bool>();
        // Four reports are queued and a single Pump answers them all. The score of 0 counts like
        // the others and comes last.
        foreach (long score in new long[] { 120, 5000, 0, 700 }) cloud.ReportScore("wealth", score, results.Add);
        cloud.Pump();
        Assert.Equal(new[] { true, true, true, true }, results);

        IReadOnlyList<LeaderboardScore>? scores = null;
        var otherDevice = SignedIn(Device());
        otherDevice.LoadScores("wealth", (s, list) => { Assert.Equal(CloudStatus.Success, s); scores = list; });
        otherDevice.Pump();
        Assert.Equal(new long[] { 5000, 700, 120, 0 }, scores!.Select(s => s.Score));
    }

    [Fact]
    public void An_unreadable_leaderboard_is_kept_aside_and_reporting_goes_on()
    {
        var store = new MemoryCloudStore();
        // Puts the broken board straight into the store, past the service.
        store.Write("leaderboards/wealth.json", Encoding.UTF8.GetBytes("{broken"));
        var cloud = SignedIn(Device(store));
        bool? reported = null;
        cloud.ReportScore("wealth", 42, ok => reported = ok);
        cloud.Pump();

        Assert.True(reported);
        // Reporting succeeds on a new board, while the unreadable bytes stay unchanged under a
        // ".corrupt-" key.
        string aside = Assert.Single(store.Keys, k => k.Contains(".corrupt-"));
        Assert.Equal("{broken", Encoding.UTF8.GetString(store.Read(aside)!));
    }

    [Fact]
    public void The_leaderboard_screen_is_asked_for_only_when_signed_in()
    {
        var cloud = Device();
        var shown = new List<string>();
        cloud.LeaderboardRequested += shown.Add;
        cloud.ShowLeaderboard("wealth");
        cloud.Pump();
        Assert.Empty(shown);
        // Only this request may raise the event: the one made before sign-in was dropped, not
        // saved up, so the list holds a single entry.
        SignedIn(cloud).ShowLeaderboard("wealth");
        cloud.Pump();
        Assert.Equal(new[] { "wealth" }, shown);
    }
}
