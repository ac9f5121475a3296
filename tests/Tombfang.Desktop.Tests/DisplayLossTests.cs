/*
 * Runs the built host on a private Xvfb server, kills that server once the game has drawn a frame,
 * and checks the host's exit code, stderr and log. Start launches both processes and XvfbAvailable
 * decides whether the test can run. The order carries the test: the server's socket must exist
 * before the host starts, and the server may only be killed after the log shows a frame, or a
 * failed start would be measured instead of a lost display.
 */
using System.Diagnostics;
using Tombfang.Desktop.Tests.Fixtures;

namespace Tombfang.Desktop.Tests;

/// <summary>The display goes away under the running game: the host leaves with its own exit and says why,
/// instead of the X library's bare exit.</summary>
public class DisplayLossTests
{
    [Fact]
    public async Task A_display_lost_while_the_game_runs_ends_with_5_and_says_so()
    {
        if (!XvfbAvailable()) return;
        var data = Directory.CreateTempSubdirectory("tombfang-displayloss-");
        // A display number nobody holds, and a server that accepts clients before the game asks it for a window.
        int number = Enumerable.Range(400, 500).First(n => !File.Exists($"/tmp/.X{n}-lock"));
        // The range covers 400 to 899, so if only 400 has a lock file the display is ":401".
        string display = $":{number}";
        using var server = Start(null, "Xvfb", display, "-screen", "0", "1280x720x24", "-nolisten", "tcp");
        var up = Stopwatch.StartNew();
        while (!File.Exists($"/tmp/.X11-unix/X{number}"))
        {
            Assert.False(server.HasExited, "Xvfb ended at once");
            Assert.True(up.Elapsed < TimeSpan.FromSeconds(20), "Xvfb did not come up within 20 s");
            await Task.Delay(50);
        }
        await Task.Delay(200);
        using var host = Start(display, "dotnet", HostProcess.HostDll, "--data-dir", data.FullName);
        // Read as it comes, so a full pipe can never stall the host.
        var stderr = host.StandardError.ReadToEndAsync();
        try
        {
            string log = Path.Combine(data.FullName, "logs", "game.log");
            var waited = Stopwatch.StartNew();
            // The log is the only sign of progress the host gives here; it may not exist yet, so
            // File.Exists is asked before the read.
            while (!(File.Exists(log) && File.ReadAllText(log).Contains("first game frame", StringComparison.Ordinal)))
            {
                // The host has already ended at this point, so the pending stderr read can finish
                // and explain the failure.
                if (host.HasExited) Assert.Fail($"the host ended before its first game frame (exit {host.ExitCode}): {await stderr}");
                Assert.True(waited.Elapsed < TimeSpan.FromSeconds(90), "no first game frame within 90 s");
                await Task.Delay(100);
            }

            server.Kill();
            Assert.True(host.WaitForExit(30_000), "the host did not end after its display went away");

            Assert.Equal(ExitCodes.DisplayLost, host.ExitCode);
            Assert.Contains("the connection to the display was lost", await stderr);
            Assert.Contains("the connection to the display was lost; writing the saves", File.ReadAllText(log));
        }
        finally
        {
            // Reached with live processes when an assertion failed; the host is stopped before its
            // data folder is deleted under it.
            if (!host.HasExited) host.Kill(entireProcessTree: true);
            if (!server.HasExited) server.Kill();
            data.Delete(recursive: true);
        }
    }

    private static Process Start(string? display, string file, params string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        // Null leaves DISPLAY as inherited, which suits Xvfb: it gets its display as an argument.
        if (display != null) start.Environment["DISPLAY"] = display;
        return Process.Start(start) ?? throw new InvalidOperationException(file + " did not start");
    }

    private static bool XvfbAvailable()
    {
        bool found = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, "Xvfb")));
        // With TOMBFANG_REQUIRE_DISPLAY=1 a missing Xvfb fails the test instead of letting it
        // return early as passed.
        if (!found && Environment.GetEnvironmentVariable("TOMBFANG_REQUIRE_DISPLAY") == "1") Assert.Fail("Xvfb is needed for this test");
        return found;
    }
}
