using Raylib_cs;
using Tombfang.Desktop.Demo;
using Tombfang.Engine.Hosting;
using Tombfang.Engine.Input;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Scenes;
using Tombfang.Engine.Services;
using Tombfang.Engine.Services.Desktop;
using Tombfang.Game.Core;
using Tombfang.RaylibBackend.Audio;
using Tombfang.RaylibBackend.Fonts;
using Backend = Tombfang.RaylibBackend.RaylibBackend;

namespace Tombfang.Desktop;

/// <summary>
/// The composition root: installs the desktop services, opens the window, the audio device and the fonts,
/// opens the game (or the scene named by --scene), and runs the frame loop:
/// input, interface events, one world step, audio, drawing. It ends on the frame limit, a closed window
/// or the game's quit, after the game has written what is pending.
/// </summary>
public static class DesktopHost
{
    public const int WindowWidth = 1280;
    public const int WindowHeight = 720;

    public static int Run(HostOptions options)
    {
        if (!TryPrepare(options, out var assets, out var script)) return ExitCodes.Usage;

        if (options.Language != null) LanguageOverride.Apply(options.Language);
        try
        {
            DesktopPlatform.Install(options.DataDir, options.Seed);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"tombfang: the user data folder cannot be used: {e.Message.ReplaceLineEndings(" ")}");
            return options.DataDir != null ? ExitCodes.Usage : ExitCodes.Failure;
        }
        var log = Platform.Log;
        var displayHeld = DisplayCheck.Reach(Environment.GetEnvironmentVariable);
        if (displayHeld == null)
        {
            Console.Error.WriteLine($"tombfang: {DisplayCheck.NoDisplayMessage}");
            log.Warn(DisplayCheck.NoDisplayMessage);
            DesktopPlatform.Shutdown();
            return ExitCodes.NoDisplay;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        DisplayLoss.Install();
        try { WindowOpening.Open(WindowWidth, WindowHeight, Program.Title); }
        finally { displayHeld.Dispose(); }
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine($"tombfang: the window could not be opened ({DisplayCheck.NoDisplayMessage})");
            DesktopPlatform.Shutdown();
            return ExitCodes.NoDisplay;
        }
        // Before the frame cap is set, so drawing it never waits for a frame's turn.
        FirstFrame.Show(assets, options.Scene ?? GameEntry.FIRST_SCENE);
        log.Info($"first frame shown {StartUp.SinceProcessStart().TotalMilliseconds:0} ms after the process started");
        Raylib.SetTargetFPS(options.Uncapped ? 0 : 60);
        // Escape belongs to the game (back and the quit question); only closing the window ends the loop.
        Raylib.SetExitKey(KeyboardKey.Null);

        var audio = RaylibAudioDevice.Open(log, new GameSounds(), new DemoSounds());
        Platform.Audio = audio;
        FontLibrary? fonts = null;
        Backend? backend = null;
        IGameEntry? entry = null;
        bool quitDone = false;
        try
        {
            var world = new GameWorld(assets);
            GameWorld.Current = world;
            EngineComponents.RegisterAll();
            DemoComponents.Register();
            var ui = new HostInterface();
            world.AddSystem(ui);

            fonts = FontLibrary.Load(Codepoints(assets, options.Scene ?? GameEntry.FIRST_SCENE), log, FontCache(options));
            backend = new Backend(world, ui.Canvas, fonts, log);

            // A new run of the game, before anything is installed into it.
            GameSession.begin();
            entry = Opening.Open(new GameEntry(), options.Scene, world, ui);
            var opened = entry;
            DisplayLoss.WriteBeforeLeaving(() => Quit(opened, log));

            int code = new FrameLoop(world, ui, backend, script, options).Run();
            quitDone = true;
            bool saved = Quit(entry, log);
            if (StartFailed(entry)) return ExitCodes.Failure;
            return saved ? code : ExitCodes.Unsaved;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.Error(e, "host");
            Console.Error.WriteLine($"tombfang: {e.GetType().Name}: {e.Message}");
            return ExitCodes.Failure;
        }
        finally
        {
            // Saves are written however the run ended: a failure of the window must not cost progress.
            if (!quitDone) Quit(entry, log);
            backend?.Dispose();
            fonts?.Dispose();
            (audio as IDisposable)?.Dispose();
            Raylib.CloseWindow();
            DesktopPlatform.Shutdown();
        }
    }

    /// <summary>Checks what the flags name before anything opens, so a typo costs a line, not a window.</summary>
    private static bool TryPrepare(HostOptions options, out AssetLibrary assets, out InputScript? script)
    {
        assets = null!;
        script = null;
        try
        {
            assets = AssetLibrary.Default;
        }
        catch (DirectoryNotFoundException e)
        {
            Console.Error.WriteLine($"tombfang: {e.Message}");
            return false;
        }
        if (options.Scene != null && !assets.Exists(ScenePath(options.Scene)))
        {
            Console.Error.WriteLine($"tombfang: no scene '{options.Scene}' (looked for assets/{ScenePath(options.Scene)})");
            return false;
        }
        if (options.InputScriptPath != null)
        {
            try
            {
                script = InputScript.Load(options.InputScriptPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InputScriptException)
            {
                Console.Error.WriteLine($"tombfang: --input: {e.Message.ReplaceLineEndings(" ")}");
                return false;
            }
        }
        return true;
    }

    // Where the scene director reads a scene from, to check a --scene name before the window opens.
    private static string ScenePath(string scene) => $"scenes/{scene}.json";

    /// <summary>A start that failed ends the run as a failure, however the window was closed; the message
    /// went to the window and the log, and goes to stderr for scripts.</summary>
    public static bool StartFailed(IGameEntry? entry)
    {
        if (entry?.Failure is not string failure) return false;
        Console.Error.WriteLine($"tombfang: {failure}");
        return true;
    }

    /// <summary>False, said on the console and in the log, when the game's last save could not be written.</summary>
    private static bool Quit(IGameEntry? entry, ILog log)
    {
        bool saved;
        try { saved = entry?.BeforeQuit() ?? true; }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.Error(e, "writing before quit");
            saved = false;
        }
        if (!saved)
        {
            string where = log is FileLog file ? $" (see {file.FilePath})" : "";
            Console.Error.WriteLine($"tombfang: the last save could not be written; progress since the last good save is lost{where}");
            log.Error("the last save could not be written before quitting");
        }
        return saved;
    }

    // Every character the game may show: the localisation table's and the opening scene's.
    private static IEnumerable<int> Codepoints(AssetLibrary assets, string scene)
    {
        var texts = new List<string>(StartupFailureScreen.texts);
        foreach (var path in new[] { "data/local.txt", ScenePath(scene) })
            if (assets.Exists(path)) texts.Add(assets.ReadText(path));
        return texts.SelectMany(FontLibrary.CodepointsOf);
    }

    // With --data-dir every file the game writes stays in that folder, the font cache included.
    private static string? FontCache(HostOptions options) =>
        options.DataDir == null ? null : Path.Combine(Path.GetFullPath(options.DataDir), "cache", "fonts");
}
