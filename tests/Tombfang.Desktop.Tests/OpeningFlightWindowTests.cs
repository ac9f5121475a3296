using Tombfang.Desktop.Tests.Fixtures;
using Tombfang.Desktop.Tests.Imaging;
using Xunit.Abstractions;

namespace Tombfang.Desktop.Tests;

/// <summary>
/// A new player watches the opening in the window: while the craft hovers over the hall, the pilot's talk
/// frame shows along the bottom of the flight, with the HUD still down.
/// </summary>
public class OpeningFlightWindowTests
{
    private const int Frames = 560;
    private readonly ITestOutputHelper output;

    public OpeningFlightWindowTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void Watching_the_opening_shows_the_pilots_talk_over_the_flight()
    {
        if (!HostProcess.DisplayAvailable(output)) return;
        var dir = Directory.CreateTempSubdirectory("tombfang-flight-");
        try
        {
            string shotPath = Path.Combine(dir.FullName, "last.png");
            var result = HostProcess.Run(["--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seed", "11", "--lang", "en",
                "--input", Path.Combine(AppContext.BaseDirectory, "Reference", "watch-opening.txt"),
                "--screenshot", shotPath, "--data-dir", Path.Combine(dir.FullName, "data")]);
            output.WriteLine(result.StdOut);
            Assert.True(result.ExitCode == ExitCodes.Ok, $"the host exited with {result.ExitCode}: {result.StdErr}");

            var picture = PngImage.Load(shotPath);
            // The talk frame's dark strip under its text, where the flight's grass and roofs would show without it.
            double frame = new PictureRegion("talk frame", 300, 664, 800, 24).ShareNear(picture, (20, 17, 13), 36);
            Assert.True(frame > 0.8, $"the talk frame is not there ({frame:P0} dark)");
            // The sky above, with no HUD button over it.
            double sky = new PictureRegion("sky", 300, 20, 600, 60).ShareNear(picture, (154, 192, 224), 60);
            Assert.True(sky > 0.8, $"the sky is covered ({sky:P0} sky)");
        }
        finally { dir.Delete(recursive: true); }
    }
}
