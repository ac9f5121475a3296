/*
 * Runs StoreManager's save routine over a preference store whose disk can be switched to full and
 * back. Tick stands for the game loop and moves the headless clock, so minutes of failed saving
 * pass at once. StoredCoins then reopens the store and loads again, to show what really reached
 * the disk.
 */
using Tombfang.Engine.Services;
using Tombfang.Engine.Services.Desktop;
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Store;

/// <summary>The store on a real file over a disk that fills up: the game goes on, the save stays pending, the
/// player is told once, the log is not flooded, and the write goes through when space returns.</summary>
[Collection(StaticsCollection.Name)]
public sealed class FullDiskTests : IDisposable
{
    private readonly StoreFolder folder = new();
    private readonly LimitedDisk disk = new();

    public FullDiskTests() => StoreFixture.Install();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The store takes the limited disk as its file layer, so changing disk.Full affects a store
    /// that is already open.
    /// </summary>
    private void OpenStore() => Platform.Prefs = new FilePreferenceStore(folder.Path, Platform.Log, Platform.Clock, files: disk);

    /// <summary>The root's save routine for a while: a tick every 0.1 s.</summary>
    private static void Tick(int times)
    {
        for (int i = 0; i < times; i++)
        {
            StoreManager.writeIfFlagged();
            HeadlessPlatform.Clock.Advance(0.1);
        }
    }

    /// <summary>
    /// Throws away the state in memory before loading, so the number comes from the file. Call it
    /// last, since it also replaces the open store.
    /// </summary>
    private int StoredCoins()
    {
        StoreFixture.NewStart();
        OpenStore();
        StoreManager.load();
        return StoreManager.actorInfo.coin;
    }

    private static int ErrorLines() => HeadlessPlatform.Log.Lines.Count(l => l.Level == LogLevel.Error);

    [Fact]
    public void A_disk_that_fills_during_play_keeps_the_save_pending_tells_once_and_writes_when_space_returns()
    {
        OpenStore();
        StoreManager.load();
        // Writes the starting player while there is room, so the failure later hits an existing
        // save.
        Tick(1);
        StoreManager.addCoin(500);
        disk.Full = true;

        Tick(300); // half a minute of retries

        Assert.True(StoreManager.saveFlag);
        Assert.Equal(new[] { SaveTexts.cannotSave() }, SaveNotices.Pending);
        Assert.Equal(1, ErrorLines());

        Tick(600);
        // Together 900 ticks make 90 seconds, yet only two or three error lines: repeats are
        // logged by elapsed time, not per attempt.
        Assert.InRange(ErrorLines(), 2, 3);

        disk.Full = false;
        Tick(1);

        Assert.False(StoreManager.saveFlag);
        Assert.True(HeadlessPlatform.Log.Contains("the save was written after"));
        // 2000 starting coins plus the 500 gained while the save was pending.
        Assert.Equal(2500, StoredCoins());
    }

    [Fact]
    public void A_disk_full_before_the_first_save_starts_the_game_and_the_new_player_is_written_later()
    {
        // The disk is full before the store is even opened, so the new player exists only in
        // memory and the raised flag is what gets it written later.
        disk.Full = true;
        OpenStore();
        StoreManager.load();
        Tick(20);

        Assert.True(StoreManager.actorInfo.isNew);
        Assert.True(StoreManager.saveFlag);
        Assert.Single(SaveNotices.Pending);

        disk.Full = false;
        Tick(1);
        Assert.Equal(2000, StoredCoins());
    }

    [Fact]
    public void A_second_run_of_failures_is_told_again()
    {
        OpenStore();
        StoreManager.load();
        // The good write at the end of each round closes that run of failures, so the next failure
        // is told anew. The coins end at 2000 + 10 + 20 = 2030.
        foreach (int coins in new[] { 10, 20 })
        {
            StoreManager.addCoin(coins);
            disk.Full = true;
            Tick(5);
            disk.Full = false;
            Tick(1);
        }

        Assert.Equal(2, SaveNotices.Pending.Count);
        Assert.Equal(2030, StoredCoins());
    }
}
