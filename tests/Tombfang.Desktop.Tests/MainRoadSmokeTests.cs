using System.Text.Json;
using Tombfang.Desktop.Tests.Fixtures;
using Tombfang.Desktop.Tests.Imaging;
using Tombfang.Game.Core;
using Xunit.Abstractions;

namespace Tombfang.Desktop.Tests;

/// <summary>
/// Plays the start of the game in a window as a new player would: the logo, the first-run screen with its
/// gender choice and story, and the way through the loading scene into the hall. The run is judged by what it
/// leaves in the data folder (the game's log and the stored records) and by the hall's sky in the last picture,
/// not pixel by pixel, so changes to the art do not break it.
/// </summary>
public class MainRoadSmokeTests
{
    // The hall is reached near frame 600 on a fresh start; the rest is margin for a slower loading scene.
    private const int Frames = 660;
    private const int Huntress = 0;

    // Open sky between the hall HUD's left and right button rows, above the far wall.
    private static readonly PictureRegion Sky = new("hall sky", 320, 110, 240, 80);

    private readonly ITestOutputHelper output;

    public MainRoadSmokeTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void A_new_player_chooses_a_gender_skips_the_story_and_arrives_in_the_hall()
    {
        if (!HostProcess.DisplayAvailable(output)) return;
        var dir = Directory.CreateTempSubdirectory("tombfang-mainroad-");
        try
        {
            string data = Path.Combine(dir.FullName, "data");
            string shotPath = Path.Combine(dir.FullName, "last.png");
            var result = HostProcess.Run(["--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seed", "11", "--lang", "en",
                "--input", Path.Combine(AppContext.BaseDirectory, "Reference", "main-road-first-run.txt"),
                "--screenshot", shotPath, "--data-dir", data]);
            output.WriteLine(result.StdOut);
            string log = ReadLog(data);
            output.WriteLine(log);
            Assert.True(result.ExitCode == ExitCodes.Ok, $"the host exited with {result.ExitCode}: {result.StdErr}");

            Assert.Contains("arrived in hall", log);
            Assert.DoesNotContain("[ERROR]", log);

            var profile = ReadStoredProfile(data);
            Assert.True(profile.gender == Huntress, $"the stored gender is {profile.gender}: the huntress button was not taken");

            var shot = PngImage.Load(shotPath);
            var skyColor = HallBackground();
            double share = Sky.ShareNear(shot, skyColor, 30);
            Assert.True(share > 0.5, $"the last picture does not show the hall's sky ({share:P0} of the region is near {skyColor})");
        }
        finally { dir.Delete(recursive: true); }
    }

    private static string ReadLog(string data)
    {
        string path = Path.Combine(data, "logs", "game.log");
        Assert.True(File.Exists(path), $"the game wrote no log at {path}");
        return File.ReadAllText(path);
    }

    /// <summary>The player's profile as the game stored it, read back with the game's own cipher settings.</summary>
    private static ActorInfo ReadStoredProfile(string data)
    {
        string prefs = Path.Combine(data, "prefs.json");
        Assert.True(File.Exists(prefs), "no records were stored");
        using var doc = JsonDocument.Parse(File.ReadAllText(prefs));
        Assert.True(doc.RootElement.TryGetProperty(StoreManager.STORE_KEY_ACTOR, out var stored), "the profile was not stored");
        using var cipher = new SaveCipher(SaveCipherSettings.Load(Path.GetDirectoryName(HostProcess.HostDll)));
        return RecordJson.Read<ActorInfo>(cipher.Decrypt(stored.GetString()!));
    }

    /// <summary>The sky colour the hall's scene file asks for, so a new colour there does not break the test.</summary>
    private static (int R, int G, int B) HallBackground()
    {
        string scene = Path.Combine(Path.GetDirectoryName(HostProcess.HostDll)!, "assets", "scenes", "hall.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(scene));
        string hex = doc.RootElement.GetProperty("settings").GetProperty("background").GetString()!;
        var rgb = Convert.FromHexString(hex.TrimStart('#'));
        return (rgb[0], rgb[1], rgb[2]);
    }
}
