using System.Diagnostics;
using Raylib_cs;
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.World;
using Tombfang.RaylibBackend.Fonts;
using Backend = Tombfang.RaylibBackend.RaylibBackend;

namespace Tombfang.Bench;

/// <summary>
/// The shipped game in a real 1280x720 window, uncapped: the hall, every tomb level and every mode's scene at
/// its fullest (the level's population, every beast hunting the player), each frame one world step and one
/// drawn frame, with three fighting pets. Bare raylib's empty frame is measured in the same run as the
/// reference. Target: 60 fps in every scene and nothing allocated a warm frame.
/// Run: xvfb-run -a dotnet run -c Release --project bench/Tombfang.Bench -- window-scenes [frames] [scene ...] [--screenshots DIR]
/// (LIBGL_ALWAYS_SOFTWARE=1 for Mesa's llvmpipe.)
/// </summary>
public static class WindowScenesBench
{
    // Ten seconds of warming: the pack closes in for a while, and the draw batches grow once to hold every
    // beast in view.
    private const int Width = 1280, Height = 720, WarmFrames = 600, TargetFps = 60;

    public static int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out var f) && f > 0 ? f : 600;
        int shotsAt = Array.IndexOf(args, "--screenshots");
        string? shots = shotsAt >= 0 && shotsAt + 1 < args.Length ? args[shotsAt + 1] : null;
        var only = args.Where((a, i) => !int.TryParse(a, out _) && i != shotsAt && i != shotsAt + 1).ToHashSet(StringComparer.Ordinal);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("window-scenes: no display (run it under xvfb-run)");
            return 2;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "window-scenes benchmark");
        if (!Raylib.IsWindowReady()) { Console.Error.WriteLine("window-scenes: the window did not open"); return 2; }
        Raylib.SetTargetFPS(0);
        Backend? backend = null;
        FontLibrary? fonts = null;
        try
        {
            Console.WriteLine($"scene bare-raylib: {BareFps(frames):F1} fps");
            var fight = TombFight.Boot((world, ui) =>
            {
                fonts = FontLibrary.Load(FontLibrary.DefaultCodepoints, HeadlessPlatform.Log);
                backend = new Backend(world, ui.Canvas, fonts, HeadlessPlatform.Log);
            });
            StoreManager.actorInfo.maxDarkTombLevel = SceneChoice.levelScenes.Count - 1;
            bool met = true;
            foreach (var (name, move) in Scenes())
            {
                if (only.Count > 0 && !only.Contains(name)) continue;
                string reached;
                // Through the hall each time: its move clears the special places' flags, which the other moves keep.
                try
                {
                    if (name != "hall") fight.GoTo(SceneManager.gotoHall);
                    reached = fight.GoTo(move);
                }
                catch (InvalidOperationException e)
                {
                    Console.WriteLine($"scene {name}: not reached ({e.Message})");
                    met = false;
                    continue;
                }
                var m = Measure(fight, backend!, frames);
                string left = fight.Host.World.Scenes.ActiveScene == reached ? "" : $" (left for {fight.Host.World.Scenes.ActiveScene} while measured)";
                Console.WriteLine(m.Line(name == reached ? name : $"{name}:{reached}") + left);
                if (shots != null) backend!.RenderFrame(Path.Combine(shots, name + ".png"));
                met &= m.Fps >= TargetFps && m.BytesPerFrame == 0;
            }
            Console.WriteLine(met ? "window-scenes: every scene at 60 fps and 0 B/frame" : "window-scenes: MISSED");
            return met ? 0 : 1;
        }
        finally
        {
            backend?.Dispose();
            fonts?.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>The hall, tomb levels 1 to 30, then the special places, each entered by the game's own move.</summary>
    private static IEnumerable<(string Name, Action Move)> Scenes()
    {
        yield return ("hall", SceneManager.gotoHall);
        for (int level = 1; level < SceneChoice.levelScenes.Count; level++)
        {
            int l = level;
            yield return ($"level-{l}", () => SceneManager.gotoLevel(l));
        }
        int boss = DataTableManager.enemyTable.First(e => e.Value.level > 0).Key;
        yield return ("bossRoom", () => SceneManager.gotoBossLevel(boss));
        yield return ("deathCave1", () => SceneManager.gotoDeathCave(1, 4));
        yield return ("deathCave2", () => SceneManager.gotoDeathCave(2, 4));
        yield return ("neverEnd", () => SceneManager.gotoTower(4));
        yield return ("ft", () => SceneManager.gotoForgetTemple(4));
        yield return ("T4", () => SceneManager.goLostPlace(4));
        yield return ("devilAltar", () => SceneManager.goPuzzle(1));
        // The treasure room rolls between its two rooms; the seed decides which one this run shows.
        yield return ("treasureRoom", () => SceneManager.gotoTreasureRoom(4));
    }

    private static WindowFrames Measure(TombFight fight, Backend backend, int frames)
    {
        for (int i = 0; i < WarmFrames; i++) Frame(fight, backend);
        var times = new double[frames];
        long draws = 0;
        double logic = 0;
        var sw = new Stopwatch();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            sw.Restart();
            fight.Host.Step();
            logic += sw.Elapsed.TotalMilliseconds;
            backend.RenderFrame();
            times[i] = sw.Elapsed.TotalMilliseconds;
            draws += backend.LastDrawCount;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return new WindowFrames(times, (double)draws / frames, (double)bytes / frames, logic / frames);
    }

    private static void Frame(TombFight fight, Backend backend)
    {
        fight.Host.Step();
        backend.RenderFrame();
    }

    /// <summary>raylib's empty 1280x720 frame: what a frame costs before anything is drawn.</summary>
    private static double BareFps(int frames)
    {
        for (int i = 0; i < WarmFrames; i++) BareFrame();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) BareFrame();
        return frames / sw.Elapsed.TotalSeconds;
    }

    private static void BareFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
    }
}
