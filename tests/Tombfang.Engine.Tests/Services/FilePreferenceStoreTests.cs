/*
 * Checks that the preference store keeps the last good file through failed writes and never
 * destroys content it can't read. Tests save through one store, or plant a broken file by hand,
 * and then open another store on the same folder, which plays the part of a restart. The stores of
 * a test share one log and one clock, and as the clock stands still, the time in the name of a
 * kept-aside copy is known in advance.
 */
using Tombfang.Engine.Services;
using Tombfang.Engine.Services.Desktop;
using Tombfang.Engine.Services.Headless;
using Tombfang.Engine.Services.Local;

namespace Tombfang.Engine.Tests.Services;

public sealed class FilePreferenceStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLog log = new();
    private readonly ManualClock clock = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each call loads the folder again and starts without a fault, even when an earlier store had
    /// one set.
    /// </summary>
    private FilePreferenceStore Open() => new(folder.Path, log, clock);

    [Fact]
    public void Saved_values_survive_a_restart_exactly()
    {
        var store = Open();
        // Quotes, backslash and newline need escaping in JSON, and the Chinese and Cyrillic
        // letters need an encoding that holds them.
        string awkward = "quote \" backslash \\ newline \n 汉字 ё";
        store.SetString("USERP_1_0_1", awkward);
        store.SetString("gone", "x");
        store.DeleteKey("gone");
        store.Save();

        var reopened = Open();
        Assert.Equal(awkward, reopened.GetString("USERP_1_0_1"));
        Assert.False(reopened.HasKey("gone"));
        Assert.Equal("fallback", reopened.GetString("missing", "fallback"));
    }

    [Theory]
    [InlineData(WriteFault.BeforeWrite)]
    [InlineData(WriteFault.MidWrite)]
    [InlineData(WriteFault.BeforeRename)]
    public void An_interrupted_write_leaves_the_last_good_content(WriteFault fault)
    {
        var store = Open();
        store.SetString("save", "good");
        store.Save();

        store.SetString("save", "newer");
        store.Fault = fault;
        Assert.Throws<IOException>(store.Save);

        // A restart after the failure finds the last good content, never a torn file.
        var afterCrash = Open();
        Assert.Equal("good", afterCrash.GetString("save"));
        Assert.Null(afterCrash.KeptAsidePath);
        // Checked only after the reopening, because it is the next start that clears away the temp
        // file a failed save can leave.
        Assert.False(File.Exists(AtomicFile.TempPathFor(store.FilePath)));

        // The failed store still holds the change, so the next save writes it.
        store.Fault = WriteFault.None;
        store.Save();
        Assert.Equal("newer", Open().GetString("save"));
    }

    [Fact]
    public void A_rename_that_never_happened_leaves_its_temp_file_for_the_next_start_to_discard()
    {
        var store = Open();
        store.SetString("save", "good");
        store.Save();
        store.SetString("save", "unfinished");
        // Stops the save when the temp file exists but hasn't yet taken the real name, so both
        // files lie side by side.
        store.Fault = WriteFault.BeforeRename;
        Assert.Throws<IOException>(store.Save);
        Assert.True(File.Exists(AtomicFile.TempPathFor(store.FilePath)));

        Assert.Equal("good", Open().GetString("save"));
        Assert.True(log.Contains("discarding unfinished write"));
    }

    /// <summary>
    /// Broken JSON isn't the only damage: an array, a number in place of a string and a bare null
    /// all parse, yet count as corrupt because the store expects an object of strings.
    /// </summary>
    [Theory]
    [InlineData("{\"save\": \"trunc")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"save\": 5}")]
    [InlineData("null")]
    public void A_corrupt_file_is_kept_aside_and_reported_before_anything_overwrites_it(string content)
    {
        string path = folder.File(FilePreferenceStore.DefaultFileName);
        File.WriteAllText(path, content);

        var store = Open();
        Assert.False(store.HasKey("save"));
        Assert.NotNull(store.KeptAsidePath);
        Assert.Equal(path + ".corrupt-20260101T120000Z", store.KeptAsidePath);
        Assert.Equal(content, File.ReadAllText(store.KeptAsidePath!));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(store.KeptAsidePath!));

        store.SetString("save", "fresh");
        store.Save();
        // The copy must outlive the save that replaces the damaged file.
        Assert.Equal(content, File.ReadAllText(store.KeptAsidePath!));
        Assert.Equal("fresh", Open().GetString("save"));
    }

    [Fact]
    public void A_second_corrupt_file_in_the_same_second_does_not_replace_the_first_copy()
    {
        string path = folder.File(FilePreferenceStore.DefaultFileName);
        File.WriteAllText(path, "first broken");
        string first = Open().KeptAsidePath!;
        File.WriteAllText(path, "second broken");
        // The clock hasn't moved, so the time alone would give the first copy's name again. The
        // store has to pick another, or the first content would be lost.
        string second = Open().KeptAsidePath!;

        Assert.NotEqual(first, second);
        Assert.Equal("first broken", File.ReadAllText(first));
        Assert.Equal("second broken", File.ReadAllText(second));
    }

    [Fact]
    public void A_corrupt_file_that_cannot_be_kept_aside_is_never_overwritten()
    {
        string path = folder.File(FilePreferenceStore.DefaultFileName);
        File.WriteAllText(path, "{broken");
        // A folder already holding the copy's name makes the copy impossible.
        Directory.CreateDirectory(path + ".corrupt-20260101T120000Z");

        var store = Open();
        Assert.Null(store.KeptAsidePath);
        store.SetString("save", "fresh");
        // The broken file is the only copy of its content, so Save must fail rather than replace
        // it.
        Assert.Throws<IOException>(store.Save);
        Assert.Equal("{broken", File.ReadAllText(path));
        Assert.True(log.Contains("could not be kept aside"));
    }
}
