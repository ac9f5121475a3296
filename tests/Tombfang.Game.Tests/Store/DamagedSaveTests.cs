/*
 * Plays saves into a real preference file, damages the file or one record in it, and checks what
 * the next start recovers and tells the player. Restart resets the statics, opens a new store on
 * the same folder, loads and writes if a save is pending. PlayTwoSaves uses it to leave two
 * generations with different coins and item counts, so the numbers after a second Restart show
 * which generation each record came from. Spoil must run between the two, while the file holds the
 * newest save.
 */
using System.Text;
using Tombfang.Engine.Services;
using Tombfang.Engine.Services.Desktop;
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Store;

/// <summary>A damaged save file on disk never silently becomes a new game: the generation saved before it is read,
/// whole or record by record, and the player is told what was restored and where the damaged copy is.</summary>
[Collection(StaticsCollection.Name)]
public sealed class DamagedSaveTests : IDisposable
{
    private readonly StoreFolder store = new();

    public DamagedSaveTests()
    {
        StoreFixture.Install();
        // Points the game's user folder at the temporary one, where the tests look for the copies
        // of damaged records.
        HeadlessPlatform.System.UserDataDir = Folder;
    }

    private string Folder => store.Path;

    public void Dispose() => store.Dispose();

    private string StorePath => Path.Combine(Folder, FilePreferenceStore.DefaultFileName);

    private static void Start()
    {
        StoreManager.load();
        // A new player is only flagged by the load, so this write is what puts the first save on
        // disk.
        StoreManager.writeIfFlagged();
    }

    private void Restart()
    {
        // The statics are cleared first, so the values seen after the load can only come from the
        // file.
        StoreFixture.NewStart();
        Platform.Prefs = new FilePreferenceStore(Folder, Platform.Log, Platform.Clock);
        Start();
    }

    /// <summary>Two generations: the older with 2100 coins and the bag holding 905 x 3, the newest with 2200 coins
    /// and 905 x 4.</summary>
    private void PlayTwoSaves()
    {
        // On the empty folder this writes the starting player with 2000 coins; the two writes that
        // follow push it out of the newest and previous places.
        Restart();
        StoreManager.addCoin(100);
        // The starting bag holds 5 of item 905, so this adds 3 - 5 = -2 and brings the count to 3
        // whatever it was.
        StoreManager.addItem(905, 3 - BagCount(905));
        StoreManager.writeIfFlagged();
        StoreManager.addCoin(100);
        StoreManager.addItem(905, 1);
        StoreManager.writeIfFlagged();
    }

    /// <summary>
    /// Gives 0 when the item is absent.
    /// </summary>
    private static int BagCount(int id) => StoreManager.bagInfo.itemList.Where(i => i.id == id).Sum(i => i.num);

    private void Spoil(Func<string, string> change) =>
        File.WriteAllText(StorePath, change(File.ReadAllText(StorePath)));

    /// <summary>One byte of a record's stored value changed, in the middle of its text.</summary>
    private static Func<string, string> FlipInside(string key) => text =>
    {
        // The quotes, colon and space add five characters to the key, so start is the second
        // character of the value and end its closing quote; the midpoint therefore falls inside
        // the value.
        int start = text.IndexOf($"\"{key}\": \"", StringComparison.Ordinal) + key.Length + 6;
        int end = text.IndexOf('"', start);
        var b = new StringBuilder(text);
        int at = (start + end) / 2;
        // The new character differs from the old one in either case, and the length stays the
        // same, so the file around the value still parses.
        b[at] = b[at] == 'A' ? 'B' : 'A';
        return b.ToString();
    };

    [Theory]
    [InlineData("truncated")]
    [InlineData("a flipped byte in the file's frame")]
    public void A_store_file_that_cannot_be_read_gives_the_previous_save_and_says_so(string damage)
    {
        PlayTwoSaves();
        // Either change breaks the file as a whole, so no record of it can be used and the
        // complete older generation is expected: 2100 coins, not 2200.
        Spoil(t => damage == "truncated" ? t[..(t.Length / 2)] : "[" + t[1..]);

        Restart();

        Assert.False(StoreManager.actorInfo.isNew);
        Assert.Equal(2100, StoreManager.actorInfo.coin);
        string told = Assert.Single(SaveNotices.Pending);
        Assert.Contains("restored", told);
        string aside = Directory.GetFiles(Folder, FilePreferenceStore.DefaultFileName + ".corrupt-*").Single();
        Assert.Contains(aside, told);
    }

    [Theory]
    [InlineData(StoreManager.STORE_KEY_BAG, "bag")]
    [InlineData(StoreManager.STORE_KEY_ACTOR, "profile")]
    public void A_record_that_cannot_be_read_is_taken_from_the_previous_save_and_the_damaged_one_kept(string key, string words)
    {
        // Only one record's value is damaged here, so the file still opens and the recovery works
        // record by record.
        PlayTwoSaves();
        Spoil(FlipInside(key));
        // Read before the restart through a separate store with its own log, to compare later with
        // the copy that was set aside.
        string damaged = new FilePreferenceStore(Folder, new MemoryLog(), Platform.Clock).GetString(key);

        Restart();

        Assert.False(StoreManager.actorInfo.isNew);
        // The damaged record comes from the older save, the others stay the newest.
        Assert.Equal(key == StoreManager.STORE_KEY_BAG ? (2200, 3) : (2100, 4), (StoreManager.actorInfo.coin, BagCount(905)));
        string told = Assert.Single(SaveNotices.Pending);
        Assert.Contains(words, told);
        Assert.Contains("restored", told);
        string copy = Directory.GetFiles(Path.Combine(Folder, StoreManager.ASIDE_FOLDER)).Single();
        Assert.Contains(copy, told);
        Assert.Equal(damaged, File.ReadAllText(copy));
        // Unix file modes do not exist on Windows; elsewhere the copy must be open to its owner
        // only.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(copy));
    }

    [Fact]
    public void A_damaged_record_with_no_previous_save_starts_afresh_and_says_where_the_copy_is()
    {
        Restart();
        StoreManager.addItem(905, 7);
        StoreManager.writeIfFlagged();
        // Without the older generation there is nothing to take the bag from.
        File.Delete(StorePath + FilePreferenceStore.PreviousSuffix);
        Spoil(FlipInside(StoreManager.STORE_KEY_BAG));

        Restart();

        // The new bag does not get the 5 pieces a new player starts with, because the profile is
        // still readable and the player is not new.
        Assert.Equal(0, BagCount(905));
        string told = Assert.Single(SaveNotices.Pending);
        Assert.Contains("starts afresh", told);
        Assert.Contains(Path.Combine(Folder, StoreManager.ASIDE_FOLDER), told);
    }

    [Fact]
    public void The_player_is_told_in_his_language()
    {
        PlayTwoSaves();
        Spoil(FlipInside(StoreManager.STORE_KEY_BAG));
        // The steps of Restart are spelled out here, because the text rows and the language must
        // be set after the reset and before the load.
        StoreFixture.NewStart();
        DataTableManager.localTable[SaveTexts.PART_RESTORED] = new ModelLocal { id = SaveTexts.PART_RESTORED, en = "en S%", ru = "ru S%" };
        DataTableManager.localTable[SaveTexts.FIRST_RECORD_WORDS + 6] = new ModelLocal { id = SaveTexts.FIRST_RECORD_WORDS + 6, en = "bag", ru = "сумка" };
        HeadlessPlatform.System.Language = "ru";
        Platform.Prefs = new FilePreferenceStore(Folder, Platform.Log, Platform.Clock);

        Start();

        // The S% in the row is replaced by the record's words in the same language, so "ru S%"
        // begins with "ru сумка".
        Assert.StartsWith("ru сумка", Assert.Single(SaveNotices.Pending));
    }
}
