/*
 * Tests the save path of StoreManager when something goes wrong: unreadable entries, a changed
 * cipher, writes that fail and encryption that fails. Most tests first store a returning player,
 * then cause the failure and run load or writeIfFlagged again. GetString shows the current value
 * of an entry, whereas prefs.Durable shows what a flush has made lasting. A change stays marked by
 * StoreManager.saveFlag until a write succeeds, which is how a failed one gets repeated.
 */
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Store;

/// <summary>Nothing the player has is lost: not to a corrupt entry, a foreign key, a failed write
/// or a failed encryption.</summary>
[Collection(StaticsCollection.Name)]
public sealed class SaveSafetyTests
{
    private readonly MemoryPreferenceStore prefs = StoreFixture.Install();

    /// <summary>
    /// Writes a full save with the given coins and then begins a new run, so the records in memory
    /// no longer stand in for the stored ones. NewStart also sets the fixture's cipher, so a test
    /// that wants another must set it after this call.
    /// </summary>
    private void StoreReturningPlayer(int coin)
    {
        StoreManager.load();
        StoreManager.actorInfo.coin = coin;
        StoreManager.save();
        StoreManager.writeIfFlagged();
        StoreFixture.NewStart();
    }

    [Fact]
    public void A_corrupt_entry_is_kept_aside_the_player_is_told_and_the_rest_loads()
    {
        StoreReturningPlayer(coin: 4444);
        const string corrupt = "this is not a save";
        // Only the bag is damaged, so the 4444 coins checked below show that the profile was still
        // read.
        prefs.SetString(StoreManager.STORE_KEY_BAG, corrupt);

        StoreManager.load();

        Assert.Equal(4444, StoreManager.actorInfo.coin);
        Assert.Equal(corrupt, prefs.GetString(StoreManager.STORE_KEY_BAG + ".unreadable"));
        // One notice has to name both the record and the key of its copy.
        var told = Assert.Single(SaveNotices.Pending);
        Assert.Contains("bag", told);
        Assert.Contains(StoreManager.STORE_KEY_BAG + ".unreadable", told);
        Assert.True(HeadlessPlatform.Log.Contains("unreadable save entry " + StoreManager.STORE_KEY_BAG));

        // The copy made by load is checked in the current values above; this flush is what lets
        // the test look for it in Durable.
        StoreManager.save();
        StoreManager.writeIfFlagged();

        // The fresh bag replaced the original only in the same flush that made the copy durable.
        Assert.Equal(corrupt, prefs.Durable[StoreManager.STORE_KEY_BAG + ".unreadable"]);
        Assert.NotEqual(corrupt, prefs.Durable[StoreManager.STORE_KEY_BAG]);
    }

    [Fact]
    public void A_save_under_another_key_is_kept_whole_and_a_new_game_begins()
    {
        StoreReturningPlayer(coin: 777);
        // Captured before the load, since load and the write after it replace these entries with
        // those of a new game.
        var original = StoreManager.RecordKeys.ToDictionary(k => k.Key, k => prefs.GetString(k.Key));
        StoreManager.useCipher(new SaveCipherSettings("Other#K9", "FEDCBA9876543210"));

        StoreManager.load();
        StoreManager.writeIfFlagged();

        Assert.True(StoreManager.actorInfo.isNew);
        Assert.Equal(2000, StoreManager.actorInfo.coin);
        foreach (var (key, value) in original) Assert.Equal(value, prefs.Durable[key + ".unreadable"]);
        // Eight records fail to decrypt here, yet the player must get a single notice.
        Assert.Contains("new game", Assert.Single(SaveNotices.Pending));

        // The copies read back with the pair they were written with.
        StoreManager.useCipher(StoreFixture.Cipher);
        // Shows that the copies are byte for byte usable: with the first cipher back, the old 777
        // coins can still be read.
        var kept = RecordJson.Read<ActorInfo>(StoreManager.DecryptDES(prefs.Durable[StoreManager.STORE_KEY_ACTOR + ".unreadable"]));
        Assert.Equal(777, kept.coin);
    }

    [Fact]
    public void A_second_unreadable_value_of_one_key_gets_its_own_copy()
    {
        StoreReturningPlayer(coin: 1);
        // The first name for a copy is already taken, so the new value has to go to ".unreadable2"
        // and leave the older one as it was.
        prefs.SetString(StoreManager.STORE_KEY_SKILL + ".unreadable", "older garbage");
        prefs.SetString(StoreManager.STORE_KEY_SKILL, "newer garbage");

        StoreManager.load();

        Assert.Equal("older garbage", prefs.GetString(StoreManager.STORE_KEY_SKILL + ".unreadable"));
        Assert.Equal("newer garbage", prefs.GetString(StoreManager.STORE_KEY_SKILL + ".unreadable2"));
    }

    [Fact]
    public void An_interrupted_write_keeps_the_old_save_and_the_next_tick_writes_the_new_one()
    {
        StoreReturningPlayer(coin: 100);
        StoreManager.load();
        // Raises the total to 150 and marks a save as pending; the durable profile still says 100.
        StoreManager.addCoin(50);
        prefs.FailWrites = true;

        // Two failed ticks in a row must produce one notice, not one per tick.
        StoreManager.writeIfFlagged();
        StoreManager.writeIfFlagged();

        Assert.True(StoreManager.saveFlag);
        Assert.Equal(100, DurableCoins());
        Assert.Single(SaveNotices.Pending);

        prefs.FailWrites = false;
        // Nothing has changed since the failure, so this write happens only because saveFlag
        // stayed set.
        StoreManager.writeIfFlagged();

        Assert.False(StoreManager.saveFlag);
        Assert.Equal(150, DurableCoins());
    }

    [Fact]
    public void A_failed_encryption_stores_nothing_and_keeps_the_save_pending()
    {
        StoreReturningPlayer(coin: 100);
        StoreManager.load();
        var before = StoreManager.RecordKeys.ToDictionary(k => k.Key, k => prefs.GetString(k.Key));
        // Swapped in after the load, so the records and the values in before come from a working
        // cipher.
        StoreManager.useCipher(new FailingCipher(StoreFixture.Cipher));
        StoreManager.addCoin(50);

        StoreManager.writeIfFlagged();

        Assert.True(StoreManager.saveFlag);
        foreach (var (key, value) in before) Assert.Equal(value, prefs.GetString(key));
        // The profile's JSON contains the key "coin", so this would catch a fallback that stored
        // the text unencrypted.
        Assert.DoesNotContain(prefs.Durable.Values, v => v.Contains("coin", StringComparison.Ordinal));
    }

    [Fact]
    public void Changes_within_one_period_become_one_write_of_all_eight_records()
    {
        StoreManager.load();
        // Writes whatever the load left pending, so the count taken next covers the three changes
        // alone.
        StoreManager.writeIfFlagged();
        int saves = prefs.SaveCount;

        StoreManager.addCoin(5);
        StoreManager.addDiamond(5);
        StoreManager.addItem(905, 1);
        StoreManager.writeIfFlagged();
        // The second tick finds no pending change and must not write, which keeps the count at one
        // more.
        StoreManager.writeIfFlagged();

        Assert.Equal(saves + 1, prefs.SaveCount);
        // Eight entries also means that no ".unreadable" copy was made on the way.
        Assert.Equal(8, prefs.Durable.Count);
    }

    [Fact]
    public void A_stat_gone_to_nan_does_not_stop_the_save()
    {
        StoreManager.load();
        // Standard JSON has no number for NaN, so the record options must both write and read it;
        // otherwise one bad stat would block the whole save. A new game already has a pet at index
        // 0.
        StoreManager.petInfo.petList[0].exp = double.NaN;
        StoreManager.save();

        Assert.True(StoreManager.saveByRoot());

        var back = RecordJson.Read<PetInfo>(StoreManager.DecryptDES(prefs.Durable[StoreManager.STORE_KEY_PET]));
        Assert.True(double.IsNaN(back.petList[0].exp));
    }

    /// <summary>
    /// Reads the flushed value rather than the current one, and decrypts with the cipher in use at
    /// that moment.
    /// </summary>
    private int DurableCoins() =>
        RecordJson.Read<ActorInfo>(StoreManager.DecryptDES(prefs.Durable[StoreManager.STORE_KEY_ACTOR])).coin;

    /// <summary>Reads like the real cipher but cannot encrypt.</summary>
    private sealed class FailingCipher(SaveCipherSettings settings) : ISaveCipher
    {
        private readonly SaveCipher real = new(settings);
        /// <summary>
        /// A null result is how the cipher reports failure. Decryption still works, so only the
        /// writing side is affected.
        /// </summary>
        public string? TryEncrypt(string text) => null;
        public string Decrypt(string stored) => real.Decrypt(stored);
        public void Dispose() => real.Dispose();
    }
}
