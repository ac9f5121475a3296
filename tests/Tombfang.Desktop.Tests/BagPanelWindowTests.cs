using Tombfang.Desktop.Tests.Fixtures;
using Tombfang.Desktop.Tests.Imaging;
using Xunit.Abstractions;

namespace Tombfang.Desktop.Tests;

/// <summary>
/// A new player reaches the hall and opens a bag from the HUD in the window. The picture must show the
/// panel where its layout puts it: the gun bag's tab of the gun in hand underlined in orange, the item bag's
/// backdrop below its grid.
/// </summary>
public class BagPanelWindowTests
{
    private const int Frames = 700;
    private readonly ITestOutputHelper output;

    public BagPanelWindowTests(ITestOutputHelper output) => this.output = output;

    public static TheoryData<string, PictureRegion, int, int, int> Bags => new()
    {
        // The orange bar under the first tab (pistols and rifles: a new player's first gun).
        { "open-gun-bag.txt", new PictureRegion("gun tab mark", 214, 192, 100, 3), 242, 166, 51 },
        // The item bag's dark backdrop below its seven rows of cells, where the hall would show without it.
        { "open-item-bag.txt", new PictureRegion("bag backdrop below the grid", 220, 480, 520, 120), 20, 18, 15 },
    };

    [Theory]
    [MemberData(nameof(Bags))]
    public void The_HUD_button_opens_its_bag_in_the_window(string script, PictureRegion region, int r, int g, int b)
    {
        if (!HostProcess.DisplayAvailable(output)) return;
        var dir = Directory.CreateTempSubdirectory("tombfang-bag-");
        try
        {
            string shotPath = Path.Combine(dir.FullName, "last.png");
            var result = HostProcess.Run(["--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seed", "11", "--lang", "en",
                "--input", Path.Combine(AppContext.BaseDirectory, "Reference", script),
                "--screenshot", shotPath, "--data-dir", Path.Combine(dir.FullName, "data")]);
            output.WriteLine(result.StdOut);
            Assert.True(result.ExitCode == ExitCodes.Ok, $"the host exited with {result.ExitCode}: {result.StdErr}");

            double share = region.ShareNear(PngImage.Load(shotPath), (r, g, b), 36);
            Assert.True(share > 0.8, $"the {region.Name} is not there ({share:P0} near {(r, g, b)})");
        }
        finally { dir.Delete(recursive: true); }
    }
}
