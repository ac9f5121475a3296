/*
 * Saves "older" in this process, then has a second process save "newest" over it and kills that
 * process when it reports reaching a chosen step. A new store on the same folder must then read
 * one whole value, with no copy set aside and no restore.
 */
using System.Diagnostics;
using Tombfang.Engine.Services.Desktop;
using Tombfang.Engine.Services.Headless;
using Tombfang.Engine.Services.Local;

namespace Tombfang.Engine.Tests.Services;

/// <summary>A real writer process killed (SIGKILL) at each step of a save: the store reads back the old save or
/// the new one, whole, and nothing is taken for damage.</summary>
public sealed class KilledWriterTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The outcome turns at "kept-previous": a kill before it leaves the old save, from there on
    /// the new one.
    /// </summary>
    public static TheoryData<string, string> StepsAndOutcomes() => new()
    {
        { "opened", "older" }, { "half-written", "older" }, { "flushed", "older" },
        { "kept-previous", "newest" }, { "renamed", "newest" }, { "synced", "newest" },
    };

    [Fact]
    public void Every_step_of_a_save_is_covered()
    {
        // Compares in order, so a step added, removed or moved in AtomicFile fails here until the
        // table matches.
        Assert.Equal(AtomicFile.Steps, StepsAndOutcomes().Select(row => (string)row[0]));
    }

    [Theory]
    [MemberData(nameof(StepsAndOutcomes))]
    public void A_writer_killed_at_a_step_leaves_a_whole_save(string step, string expected)
    {
        if (OperatingSystem.IsWindows()) return;
        var log = new MemoryLog();
        var first = new FilePreferenceStore(folder.Path, log, new ManualClock());
        first.SetString("save", "older");
        first.Save();

        using (var writer = StartWriter(step, "newest"))
        {
            // Waits until the writer is at the step, so the kill can't land early. A writer that
            // dies first gives null and fails the next check.
            string? said = writer.StandardOutput.ReadLine();
            Assert.Equal("at " + step, said);
            writer.Kill(entireProcessTree: true);
            writer.WaitForExit();
        }

        var reopened = new FilePreferenceStore(folder.Path, log, new ManualClock());
        Assert.Equal(expected, reopened.GetString("save"));
        Assert.Null(reopened.KeptAsidePath);
        Assert.Null(reopened.RestoredFromPath);
    }

    private Process StartWriter(string step, string value)
    {
        // The writer's dll must lie beside the test assembly, and dotnet must be on the path.
        string dll = Path.Combine(AppContext.BaseDirectory, "Tombfang.StoreWriter.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string arg in new[] { dll, folder.Path, step, value }) start.ArgumentList.Add(arg);
        return Process.Start(start)!;
    }
}
