/*
 * Checks the cloud save and load chains of StoreManager and the cooldown rules of CloudSave. A
 * request only starts a chain; the headless cloud carries it on as Settle pumps it, and
 * StoreManager.onProcess is held until the chain ends. A load commits a stamped copy to the cloud,
 * replaces the local records and then asks for the exit popup. Outcomes are read from the recorded
 * tips, the records and the exit count.
 */
using Tombfang.Engine.Services.Headless;
using Tombfang.Engine.Services.Local;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Store;

namespace Tombfang.Game.Tests.Cloud;

[Collection(StaticsCollection.Name)]
public sealed class CloudSaveTests
{
    /// <summary>
    /// Stands in for the popup layer and counts exit requests, so a test can tell a finished load
    /// from a refused one.
    /// </summary>
    private sealed class ExitProbe : IPopupLink
    {
        public int exits;
        public void update() { }
        public void hidePanels() { }
        public void showExit() => exits++;
    }

    private readonly ExitProbe popups = new();

    public CloudSaveTests()
    {
        StoreFixture.Install();
        // Both chains refuse to start unless Root.inited is set and the day is known, so both are
        // put in place here, and the sign-in is pumped to its end before a test begins.
        Tombfang.Game.Core.Root.inited = true;
        DailyReset.day = 3;
        InterfaceLinks.popups = popups;
        HeadlessPlatform.Clock.Advance(100_000);
        DataTableManager.localTable[CloudSave.TEXT_UNAVAILABLE] = new ModelLocal { id = CloudSave.TEXT_UNAVAILABLE, en = "The cloud service is not available." };
        HeadlessPlatform.Cloud.Authenticate(_ => { });
        Settle();
    }

    private static List<string> Tips => StoreFixture.Tips.Shown.Select(t => t.Text).ToList();

    /// <summary>
    /// Cloud answers arrive only when pumped, and a chain has several steps. Ten pumps are enough
    /// to finish the chains used here.
    /// </summary>
    private static void Settle()
    {
        for (int i = 0; i < 10; i++) HeadlessPlatform.Cloud.Pump();
    }

    private static void SaveWithCoins(int coin)
    {
        StoreManager.actorInfo.coin = coin;
        StoreManager.SaveGameToCloud();
        Settle();
    }

    [Fact]
    public void A_saved_copy_comes_back_replacing_the_local_records_and_asks_the_player_to_restart()
    {
        SaveWithCoins(777);
        Assert.Contains("Save data successfully!", Tips);
        // Changes the local records after the save, so the 777 coins can only have come from the
        // cloud copy.
        StoreManager.actorInfo.coin = 5;
        StoreManager.bagInfo.itemList.Clear();

        StoreManager.LoadDataFromCloud();
        Settle();

        Assert.Equal(777, StoreManager.actorInfo.coin);
        Assert.Equal(1, popups.exits);
        Assert.False(StoreManager.onProcess);
        double stamp = StoreManager.actorInfo.loadCloudTime1;
        Assert.True(stamp > 0);
        // The copy in the cloud carries the stamp too, so a second device sees the cooldown.
        StoreManager.actorInfo.loadCloudTime1 = -1;
        StoreManager.LoadDataFromCloud();
        Settle();
        Assert.Contains(Tips, t => t.StartsWith("In function cooling", StringComparison.Ordinal));
    }

    [Fact]
    public void After_the_forced_restart_the_game_loads_the_cloud_copys_records()
    {
        SaveWithCoins(4321);
        StoreManager.actorInfo.coin = 5;
        // Writes 5 coins to local storage first. Finding 4321 after the new start therefore shows
        // that the load stored the cloud records before asking for the exit.
        StoreManager.save();
        StoreManager.writeIfFlagged();

        StoreManager.LoadDataFromCloud();
        Settle();
        Assert.Equal(1, popups.exits);
        StoreFixture.NewStart();
        StoreManager.load();

        Assert.Equal(4321, StoreManager.actorInfo.coin);
        Assert.True(StoreManager.actorInfo.loadCloudTime1 > 0);
    }

    [Theory]
    [InlineData(CloudOperations.Open, "The cloud service is not available")]
    [InlineData(CloudOperations.Commit, "Failed to saving data!")]
    public void A_failing_save_says_so_and_ends_the_chain(CloudOperations failing, string tipStart)
    {
        HeadlessPlatform.Cloud.FailingOperations = failing;

        SaveWithCoins(10);

        Assert.Contains(Tips, t => t.StartsWith(tipStart, StringComparison.Ordinal));
        // A failed step must release onProcess too, or later requests would be dropped as if a
        // chain were still running.
        Assert.False(StoreManager.onProcess);
    }

    [Theory]
    [InlineData(CloudOperations.Open, "The cloud service is not available")]
    [InlineData(CloudOperations.Read, "No stored data was found!")]
    [InlineData(CloudOperations.Commit, "Failed to loading data!")]
    public void A_failing_load_leaves_the_local_records_alone(CloudOperations failing, string tipStart)
    {
        SaveWithCoins(900);
        StoreManager.actorInfo.coin = 12;
        // Set only after the save has succeeded, so a good copy exists. The Commit case shows that
        // the stamped copy is written back before the local records are replaced: when that write
        // fails, the 12 coins remain.
        HeadlessPlatform.Cloud.FailingOperations = failing;

        StoreManager.LoadDataFromCloud();
        Settle();

        Assert.Equal(12, StoreManager.actorInfo.coin);
        Assert.Contains(Tips, t => t.StartsWith(tipStart, StringComparison.Ordinal));
        Assert.Equal(0, popups.exits);
        Assert.False(StoreManager.onProcess);
    }

    [Fact]
    public void A_cloud_copy_with_a_broken_record_is_refused_whole()
    {
        var bag = StoreManager.bagInfo;
        // Saves a bag without an item list next to a sound actor record. The good bag is put back
        // afterwards, and the load must not take even the 900 coins from the valid part.
        StoreManager.bagInfo = new BagInfo { itemList = null! };
        SaveWithCoins(900);
        StoreManager.bagInfo = bag;
        StoreManager.actorInfo.coin = 12;

        StoreManager.LoadDataFromCloud();
        Settle();

        Assert.Equal(12, StoreManager.actorInfo.coin);
        Assert.Contains(Tips, t => t.StartsWith("Failed to load data", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_sign_in_or_before_the_day_is_known_both_chains_say_the_service_is_unavailable()
    {
        // The first request is stopped by inited alone, as the day is still 3, and the second by
        // the day of -1 alone. Each gives its own tip, and neither leaves onProcess set.
        Tombfang.Game.Core.Root.inited = false;
        StoreManager.SaveGameToCloud();
        DailyReset.day = -1;
        Tombfang.Game.Core.Root.inited = true;
        StoreManager.LoadDataFromCloud();

        Assert.Equal(2, Tips.Count(t => t == DEF.getLLStr(CloudSave.TEXT_UNAVAILABLE)));
        Assert.False(StoreManager.onProcess);
    }

    [Fact]
    public void A_second_request_while_a_chain_runs_is_dropped()
    {
        // Nothing is pumped between the two calls, so the first chain is still running when the
        // second arrives.
        StoreManager.SaveGameToCloud();
        StoreManager.SaveGameToCloud();
        Settle();

        Assert.Single(Tips, t => t == "Save data successfully!");
    }

    /// <summary>
    /// The cooldown is 10800 s. After 600 s, 10200 s are left, which is two whole hours, plus one
    /// gives 3; with exactly 3600 s left the answer is 2.
    /// </summary>
    [Theory]
    [InlineData(600, 3)]
    [InlineData(2 * 3600 + 50 * 60, 1)]
    [InlineData(2 * 3600, 2)]
    public void A_refused_load_names_the_whole_hours_left_plus_one(double sinceLoad, int hours)
    {
        Assert.False(CloudSave.loadAllowed(50_000 + sinceLoad, 50_000));
        Assert.Equal(hours, CloudSave.hoursLeft(50_000 + sinceLoad, 50_000));
    }

    /// <summary>
    /// A stamp of -1 means never loaded and passes although only 101 s separate it from now. The
    /// limit is strict: 10800 s after the stamp is refused, 10801 s is allowed.
    /// </summary>
    [Theory]
    [InlineData(-1, 100, true)]
    [InlineData(5_000, 100, true)]
    [InlineData(100, 100 + 10_800, false)]
    [InlineData(100, 100 + 10_801, true)]
    public void A_load_is_allowed_for_a_fresh_copy_a_clock_before_the_stamp_or_after_the_cooldown(double stamp, double now, bool allowed)
    {
        Assert.Equal(allowed, CloudSave.loadAllowed(now, stamp));
    }
}
