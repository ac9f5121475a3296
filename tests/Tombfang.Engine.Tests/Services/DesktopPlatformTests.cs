/*
 * Installs the desktop platform over a temp folder, drives its services through the static
 * Platform members and then looks at which files appear on disk. Each test installs its own
 * platform, and Dispose shuts it down and puts the headless one back, so later tests don't inherit
 * desktop state. Platform is shared by the whole process, which is why the class sits in the
 * statics collection: xUnit runs the tests of one collection one after another.
 */
using Tombfang.Engine.Services;
using Tombfang.Engine.Services.Desktop;
using Tombfang.Engine.Services.Headless;
using Tombfang.Engine.Tests.Fixtures;

namespace Tombfang.Engine.Tests.Services;

[Collection(StaticsCollection.Name)]
public sealed class DesktopPlatformTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        // The desktop services keep their files under the temp folder, so they are shut down
        // before it is deleted.
        DesktopPlatform.Shutdown();
        HeadlessPlatform.Install();
        folder.Dispose();
    }

    [Fact]
    public void Every_user_file_lands_under_the_data_dir_flag()
    {
        HeadlessPlatform.Install();
        string dataDir = Path.Combine(folder.Path, "moved");
        DesktopPlatform.Install(dataDir, seed: 7);

        Assert.Equal(dataDir, Platform.System.UserDataDir);
        Assert.IsType<SilentAudio>(Platform.Audio);
        Platform.Prefs.SetString("k", "v");
        Platform.Prefs.Save();
        Platform.Log.Info("hello");
        Platform.Analytics.LogEvent("saveCloud");
        SavedGame? game = null;
        Platform.Cloud.Authenticate(_ => { });
        Platform.Cloud.OpenSavedGame("Cloud", (_, g) => game = g);
        // Cloud results are delivered by the frame update, so the commit below can use game only
        // after these calls have run the open callback.
        Platform.UpdateServices(0f);
        Platform.UpdateServices(0f);
        Platform.Cloud.CommitText(game!, SavedGameUpdate.Empty, "bundle", (_, _) => { });
        Platform.UpdateServices(0f);

        Assert.True(File.Exists(Path.Combine(dataDir, "prefs.json")));
        Assert.True(File.Exists(Path.Combine(dataDir, "logs", "game.log")));
        Assert.True(File.Exists(Path.Combine(dataDir, "analytics.jsonl")));
        Assert.Single(Directory.GetFiles(Path.Combine(dataDir, "cloud", "saves", "Cloud")));
        Assert.NotNull(Platform.Clock.SecondsSinceBoot);
    }

    [Fact]
    public void Without_the_flag_the_log_is_written_under_the_state_folder_and_the_settings_under_the_data_folder()
    {
        string state = Path.Combine(folder.Path, "state"), data = Path.Combine(folder.Path, "data");
        // Names other than these two read as unset, so the machine's real environment plays no
        // part.
        string? Env(string name) => name switch { "XDG_STATE_HOME" => state, "XDG_DATA_HOME" => data, _ => null };
        DesktopPlatform.Install(null, seed: 7, Env);

        Platform.Prefs.SetString("k", "v");
        Platform.Prefs.Save();
        Platform.Log.Info("hello");
        DesktopPlatform.Shutdown();

        Assert.True(File.Exists(Path.Combine(state, "tombfang", "logs", FileLog.FileName)));
        Assert.True(File.Exists(Path.Combine(data, "tombfang", "prefs.json")));
        Assert.False(Directory.Exists(Path.Combine(data, "tombfang", "logs")), "the log went to the data folder");
        Assert.False(File.Exists(Path.Combine(state, "tombfang", "prefs.json")), "the settings went to the state folder");
    }

    [Fact]
    public void The_same_seed_gives_the_same_numbers()
    {
        DesktopPlatform.Install(folder.Path, seed: 99);
        int first = Platform.Random.Range(0, 1_000_000);
        DesktopPlatform.Shutdown();
        // A new install starts the sequence over. Without it this draw would be the second number
        // of seed 99, not the first.
        DesktopPlatform.Install(folder.Path, seed: 99);
        Assert.Equal(first, Platform.Random.Range(0, 1_000_000));
    }
}
