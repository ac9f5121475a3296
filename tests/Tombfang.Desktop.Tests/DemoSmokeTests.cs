/*
 * Runs the demonstration scene in the host with a fixed seed and input script, then judges the
 * saved screenshot in steps from coarse to fine. Exit code, frame count, picture size and contrast
 * come first, then the mean colours of named regions against the reference picture, then the share
 * of pixels near the expected text and button colours, and last an average difference over the
 * whole picture. On request the screenshot also replaces the reference in the source tree, but
 * only after the first group of checks has passed.
 */
using System.Runtime.CompilerServices;
using Tombfang.Desktop.Tests.Fixtures;
using Tombfang.Desktop.Tests.Imaging;
using Xunit.Abstractions;

namespace Tombfang.Desktop.Tests;

/// <summary>
/// Runs the built host in a window on the demonstration scene for 120 scripted frames and checks its last
/// picture against the reference one. To renew the reference after a deliberate change of the scene or the
/// renderer, run this test with TOMBFANG_UPDATE_REFERENCE=1 and look at the new Reference/demo.png (kept at half
/// size: the comparisons average regions, which works across sizes).
/// </summary>
public class DemoSmokeTests
{
    private const int Frames = 120;

    // Where the scene puts things, in canvas units, and what each should look like.
    private static readonly PictureRegion Floor = new("floor", 480, 600, 320, 60);
    private static readonly PictureRegion Orb = new("orb on its pedestal", 375, 280, 30, 30);
    private static readonly PictureRegion Chest = new("chest", 870, 380, 60, 30);
    private static readonly PictureRegion Title = new("title text", 40, 28, 300, 70);
    private static readonly PictureRegion Subtitle = new("CJK subtitle", 44, 100, 180, 56);
    private static readonly PictureRegion Button = new("pressed button", 1030, 640, 30, 44);
    private static readonly (int, int, int) TitleColor = (0xff, 0xd2, 0x7a);
    private static readonly (int, int, int) PressedButtonColor = (217, 140, 51);

    private readonly ITestOutputHelper output;

    public DemoSmokeTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void The_demo_scene_shows_floor_objects_and_text_where_the_reference_has_them()
    {
        if (!HostProcess.DisplayAvailable(output)) return;
        var dir = Directory.CreateTempSubdirectory("tombfang-smoke-");
        try
        {
            string shotPath = Path.Combine(dir.FullName, "last.png");
            var result = HostProcess.Run(["--scene", "demo", "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seed", "7",
                "--input", Path.Combine(AppContext.BaseDirectory, "Reference", "demo-input.txt"),
                "--screenshot", shotPath, "--data-dir", Path.Combine(dir.FullName, "data")]);
            output.WriteLine(result.StdOut);
            Assert.True(result.ExitCode == ExitCodes.Ok, $"the host exited with {result.ExitCode}: {result.StdErr}");
            // A clean exit is not enough: the host must also report that it ran the full number of
            // frames.
            Assert.Contains($"{Frames} frames", result.StdOut);

            var shot = PngImage.Load(shotPath);
            Assert.Equal((1280, 720), (shot.Width, shot.Height));
            // Comes before the renewal below, so that a blank picture cannot become the reference.
            Assert.True(LuminanceSpread(shot) > 20, "the picture is blank or nearly so");
            if (Environment.GetEnvironmentVariable("TOMBFANG_UPDATE_REFERENCE") == "1")
            {
                // Writes to the source tree, while the comparison below reads the copy beside the
                // test binaries. Until that copy is refreshed, the renewing run is still judged
                // against the old picture and may fail.
                shot.Halved().Save(SourceReferencePath());
                output.WriteLine($"reference picture renewed: {SourceReferencePath()}");
            }

            string referencePath = Path.Combine(AppContext.BaseDirectory, "Reference", "demo.png");
            Assert.True(File.Exists(referencePath), "no reference picture: run once with TOMBFANG_UPDATE_REFERENCE=1 and check it");
            var reference = PngImage.Load(referencePath);

            foreach (var region in new[] { Floor, Orb, Chest, Title, Subtitle, Button })
                AssertLooksAlike(region, shot, reference, tolerance: 24);
            // Letters cover only a small part of their box, hence the low shares. The mean colours
            // above could stay within tolerance even with thin text missing.
            Assert.True(Title.ShareNear(shot, TitleColor, 40) > 0.08, "the title's gold letters are missing");
            Assert.True(Subtitle.ShareNear(shot, (0xf0, 0xe8, 0xdc), 50) > 0.05, "the CJK subtitle's letters are missing");
            Assert.True(Button.ShareNear(shot, PressedButtonColor, 30) > 0.5, "the scripted press did not light the button");
            double difference = MeanBlockDifference(shot, reference, 16);
            Assert.True(difference < 10, $"the picture differs from the reference by {difference:0.0} on average");
        }
        finally { dir.Delete(recursive: true); }
    }

    private static void AssertLooksAlike(PictureRegion region, PngImage shot, PngImage reference, double tolerance)
    {
        var a = region.MeanColor(shot);
        var b = region.MeanColor(reference);
        // The worst channel decides, not the average: differences of 5, 30 and 0 give 30 and fail
        // a tolerance of 24.
        double worst = Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
        Assert.True(worst <= tolerance,
            $"the {region.Name} looks wrong: mean colour ({a.R:0},{a.G:0},{a.B:0}) against the reference's ({b.R:0},{b.G:0},{b.B:0})");
    }

    private static double LuminanceSpread(PngImage image)
    {
        // Standard deviation of the brightness in one pass, as the root of the mean square less
        // the squared mean. A uniform picture gives 0; one half black and half white gives 127.5.
        double sum = 0, sumSquares = 0;
        int n = image.Width * image.Height;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                var c = image[x, y];
                double l = 0.299 * c.R + 0.587 * c.G + 0.114 * c.B;
                sum += l;
                sumSquares += l * l;
            }
        double mean = sum / n;
        // Rounding can push the variance of a flat picture slightly below zero, and its root would
        // then be NaN.
        return Math.Sqrt(Math.Max(0, sumSquares / n - mean * mean));
    }

    // Averages blocks first, so a particle or an edge a pixel off does not count, but a missing object does.
    private static double MeanBlockDifference(PngImage a, PngImage b, int block)
    {
        // The grid follows the first picture's size and drops partial blocks at the edges. A 1280
        // by 720 shot with blocks of 16 gives 80 by 45, or 3600 blocks; a picture smaller than one
        // block would leave zero to divide by.
        double total = 0;
        int blocks = 0;
        for (int by = 0; by + block <= a.Height; by += block)
            for (int bx = 0; bx + block <= a.Width; bx += block)
            {
                var region = new PictureRegion("block", bx, by, block, block);
                var ca = region.MeanColor(a);
                var cb = region.MeanColor(b);
                total += (Math.Abs(ca.R - cb.R) + Math.Abs(ca.G - cb.G) + Math.Abs(ca.B - cb.B)) / 3;
                blocks++;
            }
        return total / blocks;
    }

    /// <summary>
    /// The compiler fills in this source file's path when the argument is left out, so callers must
    /// pass none, and the Reference folder must stay beside this file.
    /// </summary>
    private static string SourceReferencePath([CallerFilePath] string thisFile = "") =>
        Path.Combine(Path.GetDirectoryName(thisFile)!, "Reference", "demo.png");
}
