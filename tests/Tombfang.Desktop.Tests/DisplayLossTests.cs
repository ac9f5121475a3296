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
        string display = $":{Random.Shared.Next(400, 900)}";
        using var server = Start(null, "Xvfb", display, "-screen", "0", "1280x720x24", "-nolisten", "tcp");
        await Task.Delay(1000);
        using var host = Start(display, "dotnet", HostProcess.HostDll, "--data-dir", data.FullName);
        // Read as it comes, so a full pipe can never stall the host.
        var stderr = host.StandardError.ReadToEndAsync();
        try
        {
            string log = Path.Combine(data.FullName, "logs", "game.log");
            var waited = Stopwatch.StartNew();
            while (!(File.Exists(log) && File.ReadAllText(log).Contains("first game frame", StringComparison.Ordinal)))
            {
                Assert.False(host.HasExited, "the host ended before its first game frame");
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
        if (display != null) start.Environment["DISPLAY"] = display;
        return Process.Start(start) ?? throw new InvalidOperationException(file + " did not start");
    }

    private static bool XvfbAvailable()
    {
        bool found = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, "Xvfb")));
        if (!found && Environment.GetEnvironmentVariable("TOMBFANG_REQUIRE_DISPLAY") == "1") Assert.Fail("Xvfb is needed for this test");
        return found;
    }
}
