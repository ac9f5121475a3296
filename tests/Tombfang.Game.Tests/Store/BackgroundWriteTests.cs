/*
 * Tests that a save written on a worker thread loses no change made while the write is running.
 * The store's Step hook stops the worker half way through the file: held tells the test that it
 * got there, and release lets it go on. StartCoins must come first, as it opens the store and
 * writes a baseline; a test then adds coins, starts a held write and adds more. What reached the
 * disk is read from the files themselves, both the current one and the previous one.
 */
using Tombfang.Engine.Services;
using Tombfang.Engine.Services.Desktop;
using Tombfang.Engine.Services.Local;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Store;

/// <summary>The periodic save with the file write on the store's worker, as in the desktop game: a write held
/// part way stands for a slow disk.</summary>
[Collection(StaticsCollection.Name)]
public sealed class BackgroundWriteTests : IDisposable
{
    private readonly StoreFolder folder = new();
    /// <summary>
    /// Starts open so that the baseline save in StartCoins runs through without stopping.
    /// </summary>
    private readonly ManualResetEventSlim release = new(initialState: true);
    private readonly ManualResetEventSlim held = new();

    public BackgroundWriteTests() => StoreFixture.Install();

    public void Dispose()
    {
        // The order matters: a worker still stopped in the hook would keep the wait below from
        // ending, and the folder and events may go only when no write uses them.
        release.Set();
        StoreManager.waitForWriteInFlight();
        folder.Dispose();
        release.Dispose();
        held.Dispose();
    }

    private FilePreferenceStore OpenStore()
    {
        var store = new FilePreferenceStore(folder.Path, Platform.Log, Platform.Clock, writeInBackground: true)
        {
            Step = step =>
            {
                // The hook is called at other steps too; stopping only here leaves the new file
                // incomplete while the test acts.
                if (step != "half-written") return;
                held.Set();
                release.Wait();
            },
        };
        // StoreManager works through Platform.Prefs, so the store must be in place before load or
        // a save.
        Platform.Prefs = store;
        return store;
    }

    /// <summary>Starts the root's periodic write and returns once its worker is held half way.</summary>
    private void StartHeldWrite()
    {
        // Both are reset before the write starts. A release left set would let the worker run
        // through, and a held left set would end the wait too early.
        release.Reset();
        held.Reset();
        StoreManager.writeIfFlagged();
        Assert.True(held.Wait(TimeSpan.FromSeconds(10)), "the write never reached the disk");
    }

    private static int CoinsIn(string path)
    {
        // Reads past the store, straight from the file: the outer JSON maps keys to encrypted
        // texts, and the actor's text is decrypted and then parsed as a record.
        var read = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path))!;
        return RecordJson.Read<ActorInfo>(StoreManager.DecryptDES(read[StoreManager.STORE_KEY_ACTOR])).coin;
    }

    private int StartCoins()
    {
        OpenStore();
        StoreManager.load();
        // Puts a first complete file on the disk, so later checks have a known amount to compare
        // with and a file to become the previous one.
        Assert.True(StoreManager.saveByRoot());
        return StoreManager.actorInfo.coin;
    }

    [Fact]
    public void A_quit_during_a_write_waits_for_it_and_then_writes_what_changed_meanwhile()
    {
        int coins = StartCoins();
        StoreManager.addCoin(500);
        StartHeldWrite();
        // Arrives after the running write took its data, so those 70 coins can reach the disk only
        // through a further write.
        StoreManager.addCoin(70);

        bool saved = false;
        using var quitDone = new ManualResetEventSlim();
        // The quit blocks, so it needs its own thread; this one must stay free to release the
        // worker.
        var quit = new Thread(() => { saved = Core.Root.writePendingSave(); quitDone.Set(); });
        quit.Start();
        // Still not finished after 200 ms, while the worker is held, means that the quit is
        // waiting.
        Assert.False(quitDone.Wait(TimeSpan.FromMilliseconds(200)), "the quit did not wait for the write in flight");
        release.Set();

        Assert.True(quitDone.Wait(TimeSpan.FromSeconds(10)));
        Assert.True(saved);
        Assert.False(StoreManager.saveFlag);
        var store = (FilePreferenceStore)Platform.Prefs;
        // Two writes happened in order: the held one with 500, now the previous file, and the
        // quit's own with 570.
        Assert.Equal(coins + 570, CoinsIn(store.FilePath));
        Assert.Equal(coins + 500, CoinsIn(store.PreviousPath));
    }

    [Fact]
    public void Two_saves_in_a_row_land_in_order_and_a_change_during_a_write_stays_pending_until_written()
    {
        int coins = StartCoins();
        var store = (FilePreferenceStore)Platform.Prefs;
        StoreManager.addCoin(1);
        StartHeldWrite();
        StoreManager.addCoin(2);

        // Ticks while the first write is held start no second one.
        StoreManager.writeIfFlagged();
        StoreManager.writeIfFlagged();
        // The flag covers the 2 coins added during the write, and the end of that write must not
        // clear it.
        Assert.True(StoreManager.saveFlag);
        release.Set();
        StoreManager.waitForWriteInFlight();
        Assert.True(StoreManager.saveFlag); // the second change is not on the disk yet
        Assert.Equal(coins + 1, CoinsIn(store.FilePath));

        StoreManager.writeIfFlagged();
        StoreManager.waitForWriteInFlight();
        Assert.False(StoreManager.saveFlag);
        Assert.Equal(coins + 3, CoinsIn(store.FilePath));
        // The previous file still holds the first write, so no extra write came between the two.
        Assert.Equal(coins + 1, CoinsIn(store.PreviousPath));
    }

    [Theory]
    [InlineData(WriteFault.BeforeWrite)]
    [InlineData(WriteFault.MidWrite)]
    [InlineData(WriteFault.BeforeRename)]
    public void A_failed_background_write_keeps_the_save_pending_and_the_next_tick_writes_it(WriteFault fault)
    {
        int coins = StartCoins();
        var store = (FilePreferenceStore)Platform.Prefs;
        StoreManager.addCoin(40);
        // Set after StartCoins, so the baseline is written whole and only the next write fails.
        store.Fault = fault;
        StoreManager.writeIfFlagged();
        StoreManager.waitForWriteInFlight();

        Assert.True(StoreManager.saveFlag);
        // The failure is reported once, and the file from before is still readable with the old
        // amount.
        Assert.Equal(new[] { SaveTexts.cannotSave() }, SaveNotices.Pending);
        Assert.Equal(coins, CoinsIn(store.FilePath));

        store.Fault = WriteFault.None;
        // No new change is made here: the flag kept from the failed attempt is enough to start the
        // write.
        StoreManager.writeIfFlagged();
        StoreManager.waitForWriteInFlight();
        Assert.False(StoreManager.saveFlag);
        Assert.Equal(coins + 40, CoinsIn(store.FilePath));
    }
}
