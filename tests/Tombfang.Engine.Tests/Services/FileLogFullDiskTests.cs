/*
 * Runs the file log on a disk whose free space the tests set, with a clock moved by hand to
 * control the retry pause and a StringWriter to catch what goes to the console. Both tests log one
 * line while there is room, then take the space away.
 */
using Tombfang.Engine.Services;
using Tombfang.Engine.Services.Desktop;
using Tombfang.Engine.Services.Headless;

namespace Tombfang.Engine.Tests.Services;

/// <summary>A full disk costs the log its lines, never the game: no throw, one report, rare retries.</summary>
public sealed class FileLogFullDiskTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly ManualClock clock = new();
    private readonly LimitedDisk disk = new();
    private readonly StringWriter console = new();

    public void Dispose() => folder.Dispose();

    private FileLog Open() => new(folder.Path, clock, files: disk, console: console);

    private string LogText => File.ReadAllText(Path.Combine(folder.Path, "logs", FileLog.FileName));

    [Theory]
    [InlineData(0)]   // full before the first line
    [InlineData(60)]  // fills in the middle of a line
    public void A_full_disk_never_throws_and_is_reported_once(long freeBytes)
    {
        var log = Open();
        log.Info("before");
        disk.FreeBytes = freeBytes;

        // Fifty errors spread over five seconds of clock time must still give a single console
        // line.
        for (int i = 0; i < 50; i++) { log.Error("while full " + i); clock.Advance(0.1); }
        log.Dispose();

        Assert.Single(console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(LimitedDisk.FullMessage, console.ToString());
    }

    [Fact]
    public void A_full_log_is_tried_again_only_after_a_pause_and_then_says_what_was_lost()
    {
        var log = Open();
        log.Info("before");
        disk.Full = true;
        log.Error("lost 1");
        disk.Full = false;
        // There is room again, but the clock hasn't moved, so the pause still holds and this line
        // is dropped as well, which makes two.
        log.Error("lost 2");

        Assert.DoesNotContain("lost", LogText);
        Assert.Equal(2, log.Dropped);

        clock.Advance(FileLog.RetrySeconds);
        // The first line after the pause writes the loss notice ahead of itself and sets Dropped
        // back to 0.
        log.Info("back");
        log.Dispose();

        Assert.Contains("[WARN] 2 log lines were lost", LogText);
        Assert.EndsWith("[INFO] back\n", LogText);
        Assert.Equal(0, log.Dropped);
    }
}
