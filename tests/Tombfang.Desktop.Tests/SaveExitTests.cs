using Tombfang.Desktop.Tests.Fixtures;
using Tombfang.Engine.Services.Desktop;
using Tombfang.Engine.Services.Local;
using Xunit.Abstractions;

namespace Tombfang.Desktop.Tests;

/// <summary>How the host ends when the player's progress is at stake.</summary>
public class SaveExitTests(ITestOutputHelper output)
{
    [Fact]
    public void A_run_whose_last_save_cannot_be_written_says_so_and_does_not_exit_0()
    {
        if (!HostProcess.DisplayAvailable(output)) return;
        var data = Directory.CreateTempSubdirectory("tombfang-unsaved-");
        try
        {
            // A folder where the save's temporary file goes fails every write, whoever runs the test.
            Directory.CreateDirectory(AtomicFile.TempPathFor(Path.Combine(data.FullName, FilePreferenceStore.DefaultFileName)));

            // Past the logo: the new player is loaded and his first save is pending.
            var result = HostProcess.Run(["--frames", "200", "--data-dir", data.FullName]);

            Assert.Equal(ExitCodes.Unsaved, result.ExitCode);
            Assert.Contains("the last save could not be written", result.StdErr);
            string log = File.ReadAllText(Path.Combine(data.FullName, "logs", FileLog.FileName));
            Assert.Contains("the last save could not be written before quitting", log);
        }
        finally { data.Delete(recursive: true); }
    }

    [Fact]
    public void An_input_file_that_never_ends_a_line_is_a_usage_error_not_an_exhausted_memory()
    {
        if (!File.Exists("/dev/zero")) return;
        var data = Directory.CreateTempSubdirectory("tombfang-zero-");
        try
        {
            var result = HostProcess.Run(["--input", "/dev/zero", "--frames", "1", "--data-dir", data.FullName],
                new Dictionary<string, string?> { ["DISPLAY"] = null });

            Assert.Equal(ExitCodes.Usage, result.ExitCode);
            Assert.Contains("line 1: line longer than", result.StdErr);
        }
        finally { data.Delete(recursive: true); }
    }
}
