/*
 * Runs the built host as a child process through HostProcess.Run and compares its exit code and
 * output with what each kind of early exit promises. Tests that need files work in a temporary
 * folder, which is deleted in a finally block once Run has returned or thrown.
 */
using Tombfang.Desktop.Tests.Fixtures;

namespace Tombfang.Desktop.Tests;

/// <summary>The built host's exits that need no window: they hold on any machine.</summary>
public class HostExitTests
{
    [Theory]
    [InlineData(new[] { "--frames", "none" }, "--frames takes a whole number")]
    [InlineData(new[] { "--what" }, "unknown option '--what'")]
    public void A_bad_command_line_exits_with_2_and_one_line_on_stderr(string[] args, string expected)
    {
        var result = HostProcess.Run(args);

        Assert.Equal(ExitCodes.Usage, result.ExitCode);
        // Dropping empty entries removes the piece after the final newline, so "message\n" counts
        // as one line, while a stack trace would count as several and fail.
        var lines = result.StdErr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains(expected, lines[0]);
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_with_0()
    {
        var result = HostProcess.Run(["--help"]);

        Assert.Equal(ExitCodes.Ok, result.ExitCode);
        Assert.Contains("--screenshot FILE", result.StdOut);
        Assert.Equal("", result.StdErr);
    }

    [Theory]
    [InlineData(null)]       // no display named
    [InlineData(":987")]     // a display nobody serves: the window library cannot connect, and must not be asked to
    public void Without_a_display_the_host_says_so_and_exits_with_3(string? display)
    {
        var data = Directory.CreateTempSubdirectory("tombfang-nodisplay-");
        try
        {
            // Run removes a variable whose value is null, so a display inherited from the session
            // running the tests cannot reach the host.
            var result = HostProcess.Run(["--frames", "1", "--data-dir", data.FullName],
                new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });

            Assert.Equal(ExitCodes.NoDisplay, result.ExitCode);
            // Equality after removing the prefix and the newline means stderr holds this message
            // and nothing else.
            Assert.Equal(DisplayCheck.NoDisplayMessage, result.StdErr.Trim().Replace("tombfang: ", ""));
        }
        finally { data.Delete(recursive: true); }
    }

    [Fact]
    public void A_script_that_cannot_be_read_is_a_usage_error_naming_its_line()
    {
        var dir = Directory.CreateTempSubdirectory("tombfang-script-");
        try
        {
            var script = Path.Combine(dir.FullName, "bad.txt");
            File.WriteAllText(script, "0 press 10 10\n5 jump 3 4\n");
            // DISPLAY is removed, yet Usage is expected and not NoDisplay: the script has to be
            // rejected before the missing display is reported.
            var result = HostProcess.Run(["--input", script, "--frames", "1", "--data-dir", dir.FullName],
                new Dictionary<string, string?> { ["DISPLAY"] = null });

            Assert.Equal(ExitCodes.Usage, result.ExitCode);
            Assert.Contains("line 2", result.StdErr);
            Assert.Single(result.StdErr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        finally { dir.Delete(recursive: true); }
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_a_usage_error()
    {
        var dir = Directory.CreateTempSubdirectory("tombfang-datadir-");
        try
        {
            // An ordinary file already holds this path, so a folder cannot be made there whatever
            // rights the user has; a read-only folder would not stop root.
            var notAFolder = Path.Combine(dir.FullName, "file");
            File.WriteAllText(notAFolder, "");
            var result = HostProcess.Run(["--frames", "1", "--data-dir", notAFolder], new Dictionary<string, string?> { ["DISPLAY"] = null });

            Assert.Equal(ExitCodes.Usage, result.ExitCode);
            Assert.Contains("the user data folder cannot be used", result.StdErr);
            Assert.Single(result.StdErr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        finally { dir.Delete(recursive: true); }
    }
}
