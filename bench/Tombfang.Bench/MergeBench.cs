/*
 * Compares the speed of one scene drawn with and without its merging components. Run picks the
 * scene through Busiest, opens the window, then calls Measure for the two variants in turn and
 * turns the best rates into an exit code. Measure builds a throwaway asset folder holding the
 * shaders and a copy of the scene cut down by Strip, loads it into a new world and times Frame
 * over one full turn of the camera. The variants differ only in which components Strip keeps. The
 * window must be open before the fonts and the backend are created.
 */
using System.Diagnostics;
using System.Numerics;
using System.Text.Json.Nodes;
using Raylib_cs;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Rendering;
using Tombfang.Engine.Scenes;
using Tombfang.Engine.Services.Headless;
using Tombfang.Engine.UI;
using Tombfang.Game.World;
using Tombfang.RaylibBackend.Fonts;
using Camera = Tombfang.Engine.Rendering.Camera;

namespace Tombfang.Bench;

/// <summary>
/// The tomb level with the most scenery, drawn in a 1280x720 window uncapped, as authored and with its scenery
/// merged by its <see cref="CombineShader"/>: draws and frames a second of each, the camera standing at the
/// arrival and turning round once. Only the drawn scene is kept (meshes and lights), so the figures are the
/// drawing's alone. Target: the merged level at least as fast as the authored one.
/// Run: LIBGL_ALWAYS_SOFTWARE=1 xvfb-run -a dotnet run -c Release --project bench/Tombfang.Bench -- merge [frames]
/// </summary>
public static class MergeBench
{
    /// <summary>
    /// The warm-up makes a full turn of its own, so the views around the camera have been drawn
    /// before the clock starts.
    /// </summary>
    private const int WarmFrames = 120, Rounds = 3;
    private static readonly HashSet<string> Drawn = new(StringComparer.Ordinal) { "MeshRenderer", "Light" };

    /// <summary>
    /// Returns 0 when the target is met, 1 when it is missed and 2 without a display. A missing,
    /// unreadable or non-positive frame count falls back to 600.
    /// </summary>
    public static int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out var f) && f > 0 ? f : 600;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("merge: no display (run it under xvfb-run)");
            return 2;
        }
        HeadlessPlatform.Install();
        EngineComponents.RegisterAll();
        ComponentRegistry.Register<CombineShader>();
        ComponentRegistry.Register<PackTexture>();
        string shipped = RenderBench.FindAssets();
        var (scene, renderers) = Busiest(shipped);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "merge benchmark");
        Raylib.SetTargetFPS(0);
        try
        {
            // Declared inside the try, so the fonts are disposed before the finally closes the
            // window.
            using var fonts = FontLibrary.Load(Array.Empty<int>(), HeadlessPlatform.Log);
            Console.WriteLine($"merge: {scene}, {renderers} mesh renderers");
            // Taken in turns, best of each: a shared machine's load only ever slows a run down.
            double authoredFps = 0, mergedFps = 0, authoredDraws = 0, mergedDraws = 0;
            // The rate keeps its maximum over the rounds, while the draw count is simply that of
            // the last round.
            for (int round = 0; round < Rounds; round++)
            {
                var a = Measure(shipped, scene, merging: false, frames, fonts);
                var m = Measure(shipped, scene, merging: true, frames, fonts);
                (authoredFps, authoredDraws) = (Math.Max(authoredFps, a.Fps), a.Draws);
                (mergedFps, mergedDraws) = (Math.Max(mergedFps, m.Fps), m.Draws);
            }
            Console.WriteLine($"authored: {authoredDraws:F1} draws, {authoredFps:F1} fps");
            Console.WriteLine($"merged:   {mergedDraws:F1} draws, {mergedFps:F1} fps");
            bool met = mergedFps >= authoredFps;
            Console.WriteLine(met ? "merge: the merged level draws at least as fast" : "merge: MISSED");
            return met ? 0 : 1;
        }
        finally { Raylib.CloseWindow(); }
    }

    /// <summary>
    /// Equal counts go to the name that sorts first by ordinal, so the choice doesn't hang on
    /// directory order. First throws if no scene name has either prefix.
    /// </summary>
    private static (string Scene, int Renderers) Busiest(string shipped) =>
        Directory.GetFiles(Path.Combine(shipped, "scenes"), "*.json")
            .Select(p => Path.GetFileNameWithoutExtension(p))
            .Where(n => n.StartsWith("level_", StringComparison.Ordinal) || n.StartsWith("n_", StringComparison.Ordinal))
            .Select(n => (n, Count(JsonNode.Parse(File.ReadAllText(Path.Combine(shipped, "scenes", n + ".json")))!["objects"]!)))
            .OrderByDescending(x => x.Item2).ThenBy(x => x.n, StringComparer.Ordinal).First();

    /// <summary>
    /// Walks the whole JSON tree, so renderers on nested children count too: a parent with one and
    /// two children with one each give 3.
    /// </summary>
    private static int Count(JsonNode node) => node switch
    {
        JsonArray a => a.Sum(x => x == null ? 0 : Count(x)),
        JsonObject o => (o["type"]?.GetValue<string>() == "MeshRenderer" ? 1 : 0) + o.Sum(kv => kv.Value == null ? 0 : Count(kv.Value)),
        _ => 0,
    };

    private static (double Fps, double Draws) Measure(string shipped, string scene, bool merging, int frames, FontLibrary fonts)
    {
        var root = Directory.CreateTempSubdirectory("tombfang-merge-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "shaders"));
            foreach (var file in Directory.GetFiles(Path.Combine(shipped, "shaders")))
                File.Copy(file, Path.Combine(root, "shaders", Path.GetFileName(file)));
            var doc = JsonNode.Parse(File.ReadAllText(Path.Combine(shipped, "scenes", scene + ".json")))!;
            // Edits the parsed copy in memory; the shipped scene file is only read.
            foreach (var o in doc["objects"]!.AsArray()) Strip(o!, merging);
            Directory.CreateDirectory(Path.Combine(root, "scenes"));
            File.WriteAllText(Path.Combine(root, "scenes", "tomb.json"), doc.ToJsonString());

            var world = new GameWorld(new AssetLibrary(root));
            GameWorld.Current = world;
            world.Scenes.LoadImmediate("tomb");
            var eye = world.Roots.First(r => r.Name == "WayUp").Transform.Find("Born")!.Position + new Vector3(0, 1.6f, 0);
            var cam = new GameObject("Main Camera", world) { Tag = Camera.MainCameraTag };
            cam.Transform.Position = eye;
            var camera = cam.AddComponent<Camera>();
            camera.ClearFlags = CameraClearFlags.Skybox;
            using var backend = new RaylibBackend.RaylibBackend(world, new UiCanvas(), fonts, HeadlessPlatform.Log);
            for (int i = 0; i < WarmFrames; i++) Frame(world, backend, cam, i, WarmFrames);
            long draws = 0;
            // The clock covers the world step as well as the drawing: 600 frames in 4 seconds give
            // 150 fps.
            var sw = Stopwatch.StartNew();
            for (int i = 0; i < frames; i++)
            {
                Frame(world, backend, cam, i, frames);
                draws += backend.LastDrawCount;
            }
            return (frames / sw.Elapsed.TotalSeconds, (double)draws / frames);
        }
        finally { Directory.Delete(root, recursive: true); }
    }

    private static void Frame(GameWorld world, RaylibBackend.RaylibBackend backend, GameObject cam, int i, int of)
    {
        // Yaw depends on the frame's share of the turn, not on time: frame 150 of 600 faces a
        // quarter turn round. Fast and slow runs therefore draw the same views.
        cam.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(2 * MathF.PI * i / of, -0.15f, 0);
        world.Step(1 / 60f);
        backend.RenderFrame();
    }

    private static void Strip(JsonNode desc, bool merging)
    {
        // Runs backwards because RemoveAt shifts the later entries down. A component without a
        // type reads as an empty string and is removed.
        if (desc["components"] is JsonArray comps)
            for (int i = comps.Count - 1; i >= 0; i--)
            {
                string type = (string?)comps[i]!["type"] ?? "";
                if (!Drawn.Contains(type) && !(merging && type is "CombineShader" or "PackTexture")) comps.RemoveAt(i);
            }
        if (desc["children"] is JsonArray children)
            foreach (var c in children) Strip(c!, merging);
    }
}
