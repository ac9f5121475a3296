/*
 * Provokes starts that must fail, through damaged data tables, a short cipher key or a malformed
 * first scene, and checks the notice that StartupFailure leaves behind. The table and key cases
 * reset the statics, do their damage, point GameRoot.dataFolder at this instance's copy of the
 * tables and only then boot, reading the outcome after the logo frames. The scene case bypasses
 * that path and calls GameEntry.Start on a world built over a temporary asset folder. The outcome
 * is held in static state, so each of these starts begins with GameRun.ResetAll.
 */
using Tombfang.Engine.Hosting;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Scenes;
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Data;
using Tombfang.Game.Tests.Fixtures;
using GameRoot = Tombfang.Game.Core.Root;

namespace Tombfang.Game.Tests.Root;

/// <summary>A start that fails stops on its notice: what failed, with file, line and column where known,
/// the same in the log, nothing of the game running behind it, and a button that closes the game.</summary>
[Collection(StaticsCollection.Name)]
public sealed class StartupFailureTests : IDisposable
{
    /// <summary>
    /// The root starts in frame 1 and the logo then lasts 1.5 s, which is 90 frames at 60 a second,
    /// so 91 frames reach the point where the tables are loaded and a failure can show.
    /// </summary>
    private const int LogoFrames = 91;
    private readonly ShippedCopy data = new();

    /// <summary>
    /// xUnit creates a new instance for each test case and disposes it afterwards, so a damaged
    /// copy lasts for one case. The cipher variables belong to the whole process and would leak
    /// into later tests; setting them to null removes them, and this happens before
    /// GameSession.begin runs again.
    /// </summary>
    public void Dispose()
    {
        data.Dispose();
        Environment.SetEnvironmentVariable(SaveCipherSettings.KeyVariable, null);
        Environment.SetEnvironmentVariable(SaveCipherSettings.IvVariable, null);
        GameSession.begin();
    }

    /// <summary>
    /// The first string selects a branch of the switch in the test, so the two must match letter
    /// for letter. The second is how the message must begin: the step that was running, then the
    /// table or setting at fault.
    /// </summary>
    public static TheoryData<string, string> Failures => new()
    {
        { "duplicate level id", "While loading the data tables: Data table \"level\", line 8, column \"id\": the id 4 is already in the table" },
        { "empty level table", "While checking the data tables: Data table \"level\": the table has no rows" },
        { "missing starting gun", "While checking the data tables: Data table \"gun\", column \"id\": row 101 is missing: a new player starts with it" },
        { "short cipher key", "While reading the save cipher settings: save cipher settings: the key text needs 8 characters" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_start_shows_what_failed_and_runs_nothing_else(string damage, string expected)
    {
        GameRun.ResetAll();
        switch (damage)
        {
            // Row 5 takes the id 4, which collides with the row that already has it.
            case "duplicate level id": data.Set("level", 5, "id", "4"); break;
            case "empty level table": data.HeaderOnly("level"); break;
            case "missing starting gun": data.Drop("gun", 101); break;
            // The key text has 5 characters where 8 are needed, while the second variable is
            // filled in so that the message is about the key.
            case "short cipher key":
                GameSession.begin();
                Environment.SetEnvironmentVariable(SaveCipherSettings.KeyVariable, "short");
                Environment.SetEnvironmentVariable(SaveCipherSettings.IvVariable, "0123456789ABCDEF");
                GameComponents.RegisterAll();
                break;
        }
        GameRoot.dataFolder = data.Path;
        // The boot must not throw here, because the test reads the failure from StartupFailure
        // after stepping.
        var run = GameRun.Boot(throwOnError: false);

        run.Step(LogoFrames);

        Assert.True(StartupFailure.failed);
        // Only the beginning is compared, so the message may carry more detail after it; the full
        // text is the assert's own failure message.
        Assert.True(StartupFailure.message!.StartsWith(expected, StringComparison.Ordinal), StartupFailure.message);
        Assert.True(run.Log.Contains("The game could not start. " + StartupFailure.message));
        var screen = StartupFailure.screen!;
        Assert.Same(GameCanvas.of(run.World), screen.root.Parent);
        Assert.True(screen.root.ActiveInHierarchy);
        Assert.Equal("The game could not start", screen.title.Text);
        Assert.Equal(StartupFailure.message, screen.detail.Text);

        // Nothing of the game starts behind the notice, however long it stays up.
        run.Step(600);
        Assert.False(run.Root.gameStarted);
        Assert.Equal(GameEntry.FIRST_SCENE, run.Scene);
        Assert.False(HeadlessPlatform.System.QuitRequested);
        Assert.Equal(0, run.World.ErrorCount);
    }

    [Fact]
    public void The_close_button_closes_the_game_and_the_entry_reports_the_failure()
    {
        GameRun.ResetAll();
        data.HeaderOnly("enemy");
        GameRoot.dataFolder = data.Path;
        var run = GameRun.Boot(throwOnError: false);
        var ui = run.World.GetSystem<HostInterface>();
        run.Step(LogoFrames);

        // A click needs a press and a release in separate input frames, each processed by the
        // event system, at the centre of the button on the canvas.
        var at = StartupFailure.screen!.close.CanvasRect.Center;
        ui.Input.BeginFrame();
        ui.Input.MousePress(at);
        ui.Events.Process(ui.Input, HeadlessHost.FrameSeconds);
        ui.Input.BeginFrame();
        ui.Input.MouseRelease(at);
        ui.Events.Process(ui.Input, HeadlessHost.FrameSeconds);

        Assert.True(HeadlessPlatform.System.QuitRequested);
        // A newly made GameEntry reports the same message, so the failure is not tied to the entry
        // that ran the start.
        Assert.Equal(StartupFailure.message, new GameEntry().Failure);
    }

    [Fact]
    public void A_first_scene_that_cannot_be_built_shows_its_file_and_object()
    {
        GameRun.ResetAll();
        var assets = Directory.CreateTempSubdirectory("tombfang-assets-");
        try
        {
            Directory.CreateDirectory(Path.Combine(assets.FullName, "scenes"));
            // The components value is an object where a list is expected, on a child object, so
            // the message has to give the path Root/GameUI and not just a name.
            File.WriteAllText(Path.Combine(assets.FullName, "scenes", "boot.json"),
                """{ "objects": [ { "name": "Root", "children": [ { "name": "GameUI", "components": { "type": "UIManager" } } ] } ] }""");
            var world = new GameWorld(new AssetLibrary(assets.FullName));
            GameWorld.Current = world;
            var ui = world.GetSystem<HostInterface>();

            new GameEntry().Start(new HostContext(world, ui.Canvas, ui.Input, ui.Events));

            Assert.Equal("While opening the first scene: scenes/boot.json: object 'Root/GameUI': \"components\" must be a list, not an object",
                StartupFailure.message);
            // With no scene built, the notice hangs directly on the host's canvas.
            Assert.Same(ui.Canvas, StartupFailure.screen!.root.Parent);
        }
        finally { assets.Delete(recursive: true); }
    }

    [Fact]
    public void The_notice_speaks_every_language_of_the_game_and_the_font_gets_its_characters()
    {
        // Each title, log line and button text must occur in the joined texts; a word missing
        // there would have characters the font is not asked for. The titles must also differ from
        // the English one, which catches a language that falls back to English.
        var all = string.Concat(StartupFailureScreen.texts);
        foreach (var language in Enum.GetValues<TextLanguage>())
        {
            var (title, log, close) = StartupFailureScreen.words(language);
            Assert.All(new[] { title, log, close }, w => Assert.Contains(w, all));
            if (language != TextLanguage.en) Assert.NotEqual(StartupFailureScreen.words(TextLanguage.en).title, title);
        }
    }
}
