/*
 * Checks how the preference store survives damaged files, a writer that dies midway and a full
 * disk, using real files in a temporary folder. Saving over an existing store leaves two
 * generations: the main file and the previous one beside it. Most tests write through one store,
 * harm the files or interrupt the save, then call Open again to see what a restarted program would
 * read. The log, clock and limited disk are shared by the stores a test opens, so a disk limit set
 * through the field also applies to stores opened later.
 */
using Tombfang.Engine.Services.Desktop;
using Tombfang.Engine.Services.Headless;
using Tombfang.Engine.Services.Local;

namespace Tombfang.Engine.Tests.Services;

/// <summary>The store keeps the generation before the newest and falls back to it; damage never becomes a
/// silent empty store, and the only readable copy is never written over.</summary>
public sealed class StoreGenerationTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLog log = new();
    private readonly ManualClock clock = new();
    private readonly LimitedDisk disk = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// A new store has none of the unsaved values of an earlier one, so opening again shows what
    /// truly reached the folder.
    /// </summary>
    private FilePreferenceStore Open() => new(folder.Path, log, clock, files: disk);

    private string MainPath => folder.File(FilePreferenceStore.DefaultFileName);

    /// <summary>Two generations on disk: "older" before, "newest" now.</summary>
    private void SaveTwoGenerations()
    {
        var store = Open();
        store.SetString("save", "older");
        store.Save();
        store.SetString("save", "newest");
        store.Save();
    }

    /// <summary>
    /// Turns the bytes of a good file into a bad one. The null case is well-formed JSON, so parsing
    /// alone does not reveal it; the value has to be checked too. The flipped byte is made in a
    /// clone, leaving the input array as it was.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "truncated", b => b[..(b.Length / 2)] },
        { "one flipped byte", b => { var c = (byte[])b.Clone(); c[0] ^= 0x5B; return c; } },
        { "a key holding null", _ => "{\"save\": null}"u8.ToArray() },
        { "empty", _ => Array.Empty<byte>() },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_newest_generation_is_kept_aside_and_the_previous_one_is_read(string damage, Func<byte[], byte[]> spoil)
    {
        SaveTwoGenerations();
        // The damaged bytes are held so that the file kept aside can be compared with them byte
        // for byte.
        byte[] damaged = spoil(File.ReadAllBytes(MainPath));
        File.WriteAllBytes(MainPath, damaged);

        var store = Open();

        Assert.True(store.GetString("save") == "older", damage);
        Assert.Equal(store.PreviousPath, store.RestoredFromPath);
        Assert.Equal(damaged, File.ReadAllBytes(store.KeptAsidePath!));

        // The next save replaces the damaged file, never the readable generation before it.
        store.SetString("save", "played on");
        store.Save();
        Assert.Equal("played on", Open().GetString("save"));
        // An ordinary save would move the main file into the previous place. Here the main file
        // was damaged, so "older" has to stay there.
        Assert.Contains("older", File.ReadAllText(store.PreviousPath));
        Assert.Equal(damaged, File.ReadAllBytes(store.KeptAsidePath!));
    }

    [Fact]
    public void A_readable_store_offers_the_generation_before_it_key_by_key()
    {
        SaveTwoGenerations();

        var store = Open();

        Assert.Equal("newest", store.GetString("save"));
        Assert.Null(store.RestoredFromPath);
        Assert.True(store.TryGetPrevious("save", out string older));
        Assert.Equal("older", older);
        Assert.False(store.TryGetPrevious("absent", out _));
    }

    [Fact]
    public void Both_generations_damaged_start_empty_with_the_newest_kept_aside()
    {
        SaveTwoGenerations();
        // The two broken texts differ by one letter, which lets the check below tell that the
        // newest one was kept aside.
        File.WriteAllText(MainPath, "{\"sa");
        File.WriteAllText(MainPath + FilePreferenceStore.PreviousSuffix, "{\"sav");

        var store = Open();

        Assert.False(store.HasKey("save"));
        Assert.Null(store.RestoredFromPath);
        Assert.Equal("{\"sa", File.ReadAllText(store.KeptAsidePath!));
        Assert.True(log.Contains("unreadable too"));
    }

    [Fact]
    public void A_folder_in_place_of_the_store_file_is_an_error_not_an_empty_store()
    {
        // A folder at the store's path cannot be read as a file. Opening must throw, since
        // starting empty would hide the problem from the caller.
        Directory.CreateDirectory(MainPath);

        var e = Assert.Throws<IOException>(Open);
        Assert.Contains("is a folder", e.Message);
    }

    /// <summary>
    /// Pairs a step of the save with the value a restart must find. Up to "flushed" the old
    /// generation still counts; from "kept-previous" on the new one does, even though the rename
    /// has not been reported yet.
    /// </summary>
    [Theory]
    [InlineData("opened", "older")]
    [InlineData("half-written", "older")]
    [InlineData("flushed", "older")]
    [InlineData("kept-previous", "newest")]
    [InlineData("renamed", "newest")]
    [InlineData("synced", "newest")]
    public void A_writer_that_dies_at_any_step_leaves_the_old_or_the_new_generation(string step, string expected)
    {
        var store = Open();
        store.SetString("save", "older");
        store.Save();
        store.SetString("save", "newest");
        // Save calls Step with the name of the step reached, and the exception must leave Save as
        // it is, because Assert.Throws accepts just that exact type.
        store.Step = s => { if (s == step) throw new WriterDied(); };
        Assert.Throws<WriterDied>(store.Save);

        var restarted = Open();

        Assert.Equal(expected, restarted.GetString("save"));
        // An interrupted save is not damage: nothing is kept aside, and the temporary file is gone
        // after reopening.
        Assert.Null(restarted.KeptAsidePath);
        Assert.False(File.Exists(AtomicFile.TempPathFor(MainPath)));
    }

    [Fact]
    public void A_full_disk_fails_the_save_keeps_the_last_one_and_the_write_goes_through_when_space_returns()
    {
        var store = Open();
        store.SetString("save", "older");
        store.Save();
        store.SetString("save", "newest");
        // Ten bytes are too few for the store's text, so the write runs out of space partway.
        disk.FreeBytes = 10;

        var e = Assert.Throws<IOException>(store.Save);
        Assert.Contains(LimitedDisk.FullMessage, e.Message);
        Assert.Equal("older", Open().GetString("save"));
        Assert.False(File.Exists(AtomicFile.TempPathFor(MainPath)));

        disk.Full = false;
        // No SetString is needed here: the failed save left "newest" in the store's memory, and
        // saving again writes it.
        store.Save();
        Assert.Equal("newest", Open().GetString("save"));
    }

    [Fact]
    public void Every_file_of_the_store_is_the_players_alone()
    {
        // File.GetUnixFileMode is not supported on Windows, so there is nothing to check there.
        if (OperatingSystem.IsWindows()) return;
        SaveTwoGenerations();
        // Breaking the main file makes the next Open produce a kept-aside file, so its mode can be
        // checked along with the others.
        File.WriteAllText(MainPath, "{broken");
        var store = Open();

        foreach (var path in new[] { store.PreviousPath, store.KeptAsidePath! })
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        store.Save();
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(MainPath));
    }

    /// <summary>Stands for the process being killed: nothing after it runs, nothing is cleaned up.</summary>
    private sealed class WriterDied : Exception;
}
