/*
 * Runs the host against a private copy of the repo's assets with one thing broken, and checks that
 * the same failure text reaches the exit status, stderr and the log. The copy and the data folder
 * share one temporary folder, which goes at the end whatever the outcome. Each case spoils either
 * one table or the save key, so the expected text can name a single cause.
 */
using Tombfang.Desktop.Tests.Fixtures;
using Xunit.Abstractions;

namespace Tombfang.Desktop.Tests;

/// <summary>A start that fails in the window ends the program with the failure status, the message on
/// stderr and in the log, however many frames the notice stayed up.</summary>
public class StartFailureExitTests
{
    private readonly ITestOutputHelper output;

    public StartFailureExitTests(ITestOutputHelper output) => this.output = output;

    [Theory]
    [InlineData("level", null, "While checking the data tables: Data table \"level\": the table has no rows")]
    [InlineData("gun", null, "While loading the data tables: Data table \"gun\", line 2, column \"id\": the column is missing from the names line")]
    [InlineData(null, "short", "While reading the save cipher settings: save cipher settings: the key text needs 8 characters")]
    public void A_failed_start_exits_with_1_and_says_what_failed(string? emptiedTable, string? key, string expected)
    {
        if (!HostProcess.DisplayAvailable(output)) return;
        var dir = Directory.CreateTempSubdirectory("tombfang-startfail-");
        try
        {
            string assets = Path.Combine(dir.FullName, "assets");
            CopyTree(Path.Combine(RepoRoot(), "assets"), assets);
            if (emptiedTable == "level") File.WriteAllLines(Path.Combine(assets, "data", "level.txt"), File.ReadAllLines(Path.Combine(assets, "data", "level.txt")).Take(3));
            // A names line without "id": the loader itself refuses the table.
            if (emptiedTable == "gun") File.WriteAllText(Path.Combine(assets, "data", "gun.txt"), "\nname\nstring\n-\nPistol\n");
            string data = Path.Combine(dir.FullName, "data");
            var result = HostProcess.Run(["--frames", "120", "--lang", "en", "--data-dir", data],
                new Dictionary<string, string?> { ["TOMBFANG_ASSETS"] = assets, ["TOMBFANG_SAVE_KEY"] = key });
            output.WriteLine(result.StdErr);

            Assert.Equal(ExitCodes.Failure, result.ExitCode);
            Assert.Contains("tombfang: " + expected, result.StdErr);
            string log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
            Assert.Contains("The game could not start. " + expected, log);
        }
        finally { dir.Delete(recursive: true); }
    }

    /// <summary>
    /// Maps each path by swapping the source prefix for the target: with from "/r/assets" and to
    /// "/t/assets", "/r/assets/data/gun.txt" lands at "/t/assets/data/gun.txt". Folders come first
    /// because File.Copy does not create them, and it throws if a target file already exists.
    /// </summary>
    private static void CopyTree(string from, string to)
    {
        foreach (var d in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(d.Replace(from, to, StringComparison.Ordinal));
        Directory.CreateDirectory(to);
        foreach (var f in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(f, f.Replace(from, to, StringComparison.Ordinal));
    }

    /// <summary>
    /// The compiler fills in the path of this source file, and the walk goes up from there to the
    /// folder with the solution. It needs the sources to be still where they were built.
    /// </summary>
    private static string RepoRoot([System.Runtime.CompilerServices.CallerFilePath] string here = "")
    {
        for (var d = new DirectoryInfo(Path.GetDirectoryName(here)!); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Tombfang.sln"))) return d.FullName;
        throw new DirectoryNotFoundException("no Tombfang.sln above " + here);
    }
}
