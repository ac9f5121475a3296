/*
 * Makes the preference store fail at chosen points of a write and checks both sides of it: the
 * save on disk and the save still pending in memory. A test opens a store, loads, changes coins
 * and calls writeIfFlagged with a fault set. It then either restarts on the same folder or lifts
 * the fault and calls writeIfFlagged again.
 */
using Tombfang.Engine.Services;
using Tombfang.Engine.Services.Desktop;
using Tombfang.Engine.Services.Headless;
using Tombfang.Engine.Services.Local;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Store;

/// <summary>The store on the real preference file: a write that dies part way leaves the last
/// save readable after a restart, and the pending save goes through once writing works again.</summary>
[Collection(StaticsCollection.Name)]
public sealed class InterruptedWriteTests : IDisposable
{
    /// <summary>
    /// A unique folder per test case, so no case reads another's save.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("tombfang-prefs-").FullName;

    public InterruptedWriteTests() => StoreFixture.Install();

    public void Dispose()
    {
        // A folder that cannot be deleted must not fail a test that has passed.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    private FilePreferenceStore OpenStore()
    {
        var store = new FilePreferenceStore(folder, Platform.Log, Platform.Clock);
        // StoreManager writes through Platform.Prefs, so the test must set the fault on this same
        // object.
        Platform.Prefs = store;
        return store;
    }

    /// <summary>A restart: a fresh store on the same folder and a fresh load.</summary>
    private FilePreferenceStore Restart()
    {
        StoreFixture.NewStart();
        var store = OpenStore();
        StoreManager.load();
        return store;
    }

    [Theory]
    [InlineData(WriteFault.BeforeWrite)]
    [InlineData(WriteFault.MidWrite)]
    [InlineData(WriteFault.BeforeRename)]
    public void A_write_that_dies_leaves_the_previous_save_readable(WriteFault fault)
    {
        var store = OpenStore();
        StoreManager.load();
        StoreManager.addCoin(500);
        // This save of 2000 + 500 coins is the one that has to survive.
        StoreManager.writeIfFlagged();

        StoreManager.addCoin(1000);
        store.Fault = fault;
        StoreManager.writeIfFlagged();
        // The failed write throws nothing to the caller and leaves the flag up, so the change is
        // still owed.
        Assert.True(StoreManager.saveFlag);

        Restart();
        // The 1000 coins of the broken write are gone with the memory; the file still says 2500.
        Assert.Equal(2500, StoreManager.actorInfo.coin);
        Assert.False(StoreManager.actorInfo.isNew);
        // No notice means the load found no damage to report, at whichever point the write
        // stopped.
        Assert.Empty(SaveNotices.Pending);
    }

    [Fact]
    public void The_pending_save_is_written_by_the_first_tick_that_can()
    {
        var store = OpenStore();
        StoreManager.load();
        // Puts a complete save on disk first, so the fault hits an overwrite.
        StoreManager.writeIfFlagged();
        StoreManager.addCoin(1000);
        store.Fault = WriteFault.MidWrite;
        StoreManager.writeIfFlagged();

        store.Fault = WriteFault.None;
        // No new change is made in between: the flag left by the failed write is enough to make
        // this call write.
        StoreManager.writeIfFlagged();

        Assert.False(StoreManager.saveFlag);
        Restart();
        Assert.Equal(3000, StoreManager.actorInfo.coin);
        Assert.True(HeadlessPlatform.Log.Contains("writing the save"));
    }
}
