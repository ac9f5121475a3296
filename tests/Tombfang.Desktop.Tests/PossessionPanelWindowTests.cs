using Tombfang.Desktop.Tests.Fixtures;
using Tombfang.Desktop.Tests.Imaging;
using Xunit.Abstractions;

namespace Tombfang.Desktop.Tests;

/// <summary>
/// A new player reaches the hall and opens a panel of the profile menu from the HUD in the window. The picture
/// must show the panel where its layout puts it: the rune grid's grey frames, the first learnt skill and the
/// first achievement of the level chain lit as chosen, the shooter tab underlined in orange, the artifact
/// slots locked by level.
/// </summary>
public class PossessionPanelWindowTests
{
    private const int Frames = 720;
    private readonly ITestOutputHelper output;

    public PossessionPanelWindowTests(ITestOutputHelper output) => this.output = output;

    public static TheoryData<string, PictureRegion, int, int, int, int> Panels => new()
    {
        { "open-runes.txt", new PictureRegion("first rune cell's frame", 220, 154, 24, 24), 188, 188, 188, 50 },
        { "open-skills.txt", new PictureRegion("first skill chosen", 270, 192, 130, 5), 105, 82, 37, 24 },
        { "open-talents.txt", new PictureRegion("shooter tab mark", 214, 184, 140, 3), 242, 166, 51, 36 },
        { "open-achievements.txt", new PictureRegion("first achievement chosen", 300, 238, 200, 6), 105, 82, 37, 24 },
        // Level 1 opens one wearing slot; the second shows the padlock.
        { "open-artifacts.txt", new PictureRegion("padlock of the second artifact slot", 202, 340, 8, 6), 153, 123, 60, 30 },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void The_profile_menu_opens_its_panel_in_the_window(string script, PictureRegion region, int r, int g, int b, int tolerance)
    {
        if (!HostProcess.DisplayAvailable(output)) return;
        var dir = Directory.CreateTempSubdirectory("tombfang-panel-");
        try
        {
            string shotPath = Path.Combine(dir.FullName, "last.png");
            var result = HostProcess.Run(["--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seed", "11", "--lang", "en",
                "--input", Path.Combine(AppContext.BaseDirectory, "Reference", script),
                "--screenshot", shotPath, "--data-dir", Path.Combine(dir.FullName, "data")]);
            output.WriteLine(result.StdOut);
            Assert.True(result.ExitCode == ExitCodes.Ok, $"the host exited with {result.ExitCode}: {result.StdErr}");

            double share = region.ShareNear(PngImage.Load(shotPath), (r, g, b), tolerance);
            Assert.True(share > 0.8, $"the {region.Name} is not there ({share:P0} near {(r, g, b)})");
        }
        finally { dir.Delete(recursive: true); }
    }
}
