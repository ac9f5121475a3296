/*
 * Runs the host with a fixed seed and a scripted input and has it save a screenshot into a
 * temporary directory. The exit code is checked first, then three small regions of the picture are
 * compared with expected colours. The run's data directory lies in the same temporary directory,
 * so no saved state carries over from an earlier run and both go together at the end.
 */
using Tombfang.Desktop.Tests.Fixtures;
using Tombfang.Desktop.Tests.Imaging;
using Xunit.Abstractions;

namespace Tombfang.Desktop.Tests;

/// <summary>
/// A new player opens the artifact panel from the profile in the window. At level 1 one wearing slot is open and
/// the other five show the padlock; the bag's sixty places stand dark and empty.
/// </summary>
public class ArtifactPanelWindowTests
{
    private const int Frames = 720;
    private readonly ITestOutputHelper output;

    public ArtifactPanelWindowTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void The_profile_opens_the_artifact_panel_with_the_slots_locked_by_level()
    {
        // Without a display the test returns here and counts as passed, not as skipped.
        if (!HostProcess.DisplayAvailable(output)) return;
        var dir = Directory.CreateTempSubdirectory("tombfang-arti-");
        try
        {
            string shotPath = Path.Combine(dir.FullName, "last.png");
            var result = HostProcess.Run(["--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seed", "11", "--lang", "en",
                "--input", Path.Combine(AppContext.BaseDirectory, "Reference", "open-artifacts.txt"),
                "--screenshot", shotPath, "--data-dir", Path.Combine(dir.FullName, "data")]);
            output.WriteLine(result.StdOut);
            Assert.True(result.ExitCode == ExitCodes.Ok, $"the host exited with {result.ExitCode}: {result.StdErr}");

            var picture = PngImage.Load(shotPath);
            foreach (var (region, colour) in Expected)
            {
                double share = region.ShareNear(picture, colour, 40);
                Assert.True(share > 0.9, $"the {region.Name} is not there ({share:P0} near {colour})");
            }
        }
        finally { dir.Delete(recursive: true); }
    }

    /// <summary>
    /// Each region has to lie well inside the thing it names, because over nine tenths of it must
    /// be near the one colour.
    /// </summary>
    private static readonly (PictureRegion, (int, int, int))[] Expected =
    {
        (new PictureRegion("padlock of the second slot", 202, 340, 8, 6), (153, 123, 60)),
        (new PictureRegion("first empty bag place", 305, 205, 10, 10), (90, 83, 74)),
        (new PictureRegion("panel backdrop below the bag", 600, 630, 200, 40), (28, 25, 19)),
    };
}
