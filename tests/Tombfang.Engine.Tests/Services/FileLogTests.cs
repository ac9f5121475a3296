/*
 * Exercises the file log on a real temp folder: its level filter and line format, its size limit
 * with one previous file, and a path it can't write to. The manual clock is never advanced, so the
 * timestamps are fixed.
 */
using Tombfang.Engine.Services;
using Tombfang.Engine.Services.Desktop;
using Tombfang.Engine.Services.Headless;

namespace Tombfang.Engine.Tests.Services;

public sealed class FileLogTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Lines_below_the_minimum_level_are_left_out_and_the_rest_carry_time_and_level()
    {
        // The inner block disposes the log before the file is read back.
        using (var log = new FileLog(folder.Path, new ManualClock(), LogLevel.Info))
        {
            log.Debug("noise");
            log.Info("Game starting ....");
            log.Error("broken");
        }
        string[] lines = File.ReadAllLines(Path.Combine(folder.Path, "logs", FileLog.FileName));
        Assert.Equal(new[]
        {
            "2026-01-01T12:00:00.000Z [INFO] Game starting ....",
            "2026-01-01T12:00:00.000Z [ERROR] broken",
        }, lines);
    }

    [Fact]
    public void A_full_log_moves_aside_once_and_a_new_one_starts()
    {
        string logs = Path.Combine(folder.Path, "logs");
        // The lines take 39 or 40 bytes each, 790 in all, so the 200-byte limit is passed several
        // times. Still only two files may remain, which means the oldest lines are gone for good.
        using (var log = new FileLog(folder.Path, new ManualClock(), maxBytes: 200))
            for (int i = 0; i < 20; i++) log.Info("line " + i);

        string current = File.ReadAllText(Path.Combine(logs, FileLog.FileName));
        string previous = File.ReadAllText(Path.Combine(logs, FileLog.PreviousFileName));
        Assert.Contains("line 19", current);
        Assert.DoesNotContain("line 0\n", current);
        // The extra 60 bytes leave room for one line that crosses the limit.
        Assert.True(new FileInfo(Path.Combine(logs, FileLog.PreviousFileName)).Length <= 200 + 60);
        Assert.Equal(2, Directory.GetFiles(logs).Length);
        Assert.DoesNotContain("line 19", previous);
    }

    [Fact]
    public void A_log_that_cannot_be_written_does_not_throw()
    {
        // A file where the logs folder should be makes every write fail.
        File.WriteAllText(Path.Combine(folder.Path, "logs"), "");
        using var log = new FileLog(folder.Path, new ManualClock());
        log.Error("still running");
    }
}
