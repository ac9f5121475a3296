/*
 * Compares the frame rate of the engine's backend with hand-written raylib calls drawing the same
 * still scene, and turns the result into an exit code. Run opens the window, has BuildScene fill a
 * GameWorld, steps it once, then hands one draw action for each side to MeasureInterleaved.
 * BareScene copies transforms, colours and camera out of that world when constructed, so the scene
 * must be complete by then, and later moves would not reach its picture. Exit code 0 means the
 * required ratio was met, 1 that it was not, and 2 that no window could be had.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Rendering;
using Tombfang.Engine.Scenes;
using Tombfang.Engine.Services.Headless;
using Tombfang.Engine.UI;
using Tombfang.RaylibBackend.Fonts;
using Tombfang.RaylibBackend.Rendering;
using Camera = Tombfang.Engine.Rendering.Camera;

namespace Tombfang.Bench;

/// <summary>
/// 200 lit primitives, drawn through our renderer (in instanced batches) and by bare raylib calls (one DrawMesh
/// an object with raylib's own meshes and the plain lit shader, as the renderer once drew them), in one process
/// and one window, in alternating rounds. Ours must reach 0.8 of bare.
/// Run under Xvfb: dotnet run -c Release --project bench/Tombfang.Bench -- render [frames] [--screenshot FILE]
/// </summary>
public static class RenderBench
{
    private const int Objects = 200;
    private const float RequiredRatio = 0.8f;
    /// <summary>
    /// BareScene builds its meshes in this same order and finds them by index here, so a change to
    /// one list must be made in the other.
    /// </summary>
    private static readonly MeshKind[] Kinds = { MeshKind.Box, MeshKind.Sphere, MeshKind.Cylinder, MeshKind.Cone, MeshKind.Plane };

    public static int Run(string[] args)
    {
        // Only the first argument can be the count; when it is missing, not a number or not above
        // zero, 600 stands. With "--screenshot a.png" alone, the flag fails to parse and 600
        // frames run.
        int frames = args.Length > 0 && int.TryParse(args[0], out var f) && f > 0 ? f : 600;
        int shotAt = Array.IndexOf(args, "--screenshot");
        string? screenshot = shotAt >= 0 && shotAt + 1 < args.Length ? args[shotAt + 1] : null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("render benchmark: no display (run it under xvfb-run)");
            return 2;
        }
        HeadlessPlatform.Install();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "render benchmark");
        if (!Raylib.IsWindowReady()) { Console.Error.WriteLine("render benchmark: the window did not open"); return 2; }
        // The using locals inside this block are disposed before the finally runs, so meshes and
        // shader are released while the window's graphics context still exists.
        try
        {
            var world = new GameWorld(new AssetLibrary(FindAssets()));
            var renderers = BuildScene(world);
            world.Step(1f / 60f);
            var canvas = new UiCanvas();
            using var fonts = FontLibrary.Load(Array.Empty<int>(), HeadlessPlatform.Log);
            using var backend = new RaylibBackend.RaylibBackend(world, canvas, fonts, HeadlessPlatform.Log);
            using var bare = new BareScene(world, renderers);
            var (ours, bareFps) = MeasureInterleaved(frames, () => backend.RenderFrame(), bare.Frame);
            // Taken after the measurement, so that saving the picture costs neither side any time.
            if (screenshot != null) backend.RenderFrame(screenshot);
            double ratio = ours / bareFps;
            Console.WriteLine($"render: {Objects} lit primitives, {frames} frames, draws per frame {backend.LastDrawCount}");
            Console.WriteLine($"render: ours {ours:F1} fps, bare raylib {bareFps:F1} fps, ratio {ratio:F3} (needs {RequiredRatio})");
            Console.WriteLine(ratio >= RequiredRatio ? "render: PASS" : "render: FAIL");
            return ratio >= RequiredRatio ? 0 : 1;
        }
        finally { Raylib.CloseWindow(); }
    }

    /// <summary>The assets folder: TOMBFANG_ASSETS, beside the program, or above the folder it was started in.</summary>
    internal static string FindAssets()
    {
        try { return AssetLibrary.FindDefaultRoot(); }
        catch (DirectoryNotFoundException)
        {
            // Climbs from the current folder to the drive's root, taking the first folder that
            // holds assets/shaders. If none does, the first search's exception is thrown on
            // unchanged.
            for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir != null; dir = dir.Parent)
                if (Directory.Exists(Path.Combine(dir.FullName, "assets", "shaders"))) return Path.Combine(dir.FullName, "assets");
            throw;
        }
    }

    /// <summary>
    /// Frames per second of each, measured in alternating rounds so that a busy machine slows both alike
    /// rather than whichever happened to run during the disturbance.
    /// </summary>
    private static (double First, double Second) MeasureInterleaved(int frames, Action first, Action second)
    {
        const int rounds = 10;
        // Thirty untimed pairs let first-use costs, such as JIT compilation, pass before the clock
        // starts.
        for (int i = 0; i < 30; i++) { first(); second(); }
        // Integer division: 605 frames give 60 a round, 600 in all, and 5 frames still give 1 a
        // round. The return value therefore divides the frames really drawn, not the number asked
        // for.
        int perRound = Math.Max(1, frames / rounds);
        double a = 0, b = 0;
        var sw = new Stopwatch();
        for (int r = 0; r < rounds; r++)
        {
            sw.Restart();
            for (int i = 0; i < perRound; i++) first();
            a += sw.Elapsed.TotalSeconds;
            sw.Restart();
            for (int i = 0; i < perRound; i++) second();
            b += sw.Elapsed.TotalSeconds;
        }
        return (perRound * rounds / a, perRound * rounds / b);
    }

    private static List<MeshRenderer> BuildScene(GameWorld world)
    {
        world.Scenes.Settings.Ambient = new(0.3f, 0.3f, 0.35f);
        var camObj = new GameObject("Main Camera", world) { Tag = Camera.MainCameraTag };
        camObj.Transform.Position = new Vector3(0, 6, 18);
        camObj.Transform.LookAt(new Vector3(0, 0, 0));
        camObj.AddComponent<Camera>();
        var lightObj = new GameObject("Sun", world);
        lightObj.Transform.EulerAngles = new Vector3(-50, 30, 0);
        lightObj.AddComponent<Light>();
        var list = new List<MeshRenderer>();
        for (int i = 0; i < Objects; i++)
        {
            var o = new GameObject("Prop" + i, world);
            // Twenty columns by ten rows, each second row raised by 1.2. Object 25 is column 5,
            // row 1, so it stands at (-4.5, 1.2, 2.5).
            o.Transform.Position = new Vector3(i % 20 - 9.5f, (i / 20) % 2 * 1.2f, -(i / 20) * 1.5f + 4);
            o.Transform.EulerAngles = new Vector3(i * 7 % 90, i * 13 % 360, 0);
            o.Transform.LocalScale = new Vector3(0.8f);
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = Kinds[i % Kinds.Length];
            // Red stays within 0.4 to 0.8 and blue within 0.45 to 0.9, so BareScene's casts to
            // byte cannot overflow.
            r.Color = new(0.4f + i % 3 * 0.2f, 0.5f, 0.9f - i % 4 * 0.15f);
            list.Add(r);
        }
        return list;
    }

    /// <summary>The same picture by hand: raylib's own 3D mode and one DrawMesh per object.</summary>
    private sealed unsafe class BareScene : IDisposable
    {
        private readonly Mesh[] meshes;
        private readonly Matrix4x4[] transforms;
        private readonly Raylib_cs.Color[] colours;
        private readonly int[] kinds;
        private readonly LitShader shader;
        private readonly Raylib_cs.Camera3D camera;
        private readonly Light light;
        private readonly Vector3 ambient;
        private Material material;

        public BareScene(GameWorld world, List<MeshRenderer> renderers)
        {
            meshes = new[]
            {
                Raylib.GenMeshCube(1, 1, 1), Raylib.GenMeshSphere(0.5f, 16, 16), Raylib.GenMeshCylinder(0.5f, 1f, 20),
                Raylib.GenMeshCone(0.5f, 1f, 20), Raylib.GenMeshPlane(1, 1, 1, 1),
            };
            // Raylib's cylinder and cone stand on their origin, so half their height is taken off
            // to centre them. Multiplied on the left, the shift happens in local space, before
            // scale and rotation.
            var down = Matrix4x4.CreateTranslation(0, -0.5f, 0);
            // System.Numerics keeps translation in the last row and raylib in the last column,
            // hence the transpose.
            transforms = renderers.Select(r => Matrix4x4.Transpose(
                r.Mesh is MeshKind.Cylinder or MeshKind.Cone ? down * r.Transform.LocalToWorld : r.Transform.LocalToWorld)).ToArray();
            colours = renderers.Select(r => new Raylib_cs.Color((byte)(r.Color.R * 255), (byte)(r.Color.G * 255), (byte)(r.Color.B * 255), (byte)255)).ToArray();
            kinds = renderers.Select(r => Array.IndexOf(Kinds, r.Mesh)).ToArray();
            shader = new LitShader(world.Assets);
            material = Raylib.LoadMaterialDefault();
            material.Shader = shader.Shader;
            var cam = Camera.Main!;
            camera = new Raylib_cs.Camera3D(cam.Transform.Position, cam.Transform.Position + cam.Transform.Forward, cam.Transform.Up, cam.FieldOfView, CameraProjection.Perspective);
            light = world.FindSystem<RenderWorld>()!.MainLight!;
            // Must equal the ambient set in BuildScene, or the two pictures are lit differently.
            ambient = new Vector3(0.3f, 0.3f, 0.35f);
        }

        public void Frame()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(26, 26, 31, 255));
            Raylib.BeginMode3D(camera);
            shader.SetFrame(light.Direction, light.Radiance, ambient, camera.Position, Vector3.Zero, 0f);
            shader.SetObject(Vector2.One, false);
            // DrawMesh receives a copy of the material, but the copy points to the same Maps
            // memory, so a colour written through this pointer reaches the next draw.
            var map = &material.Maps[(int)MaterialMapIndex.Albedo];
            for (int i = 0; i < transforms.Length; i++)
            {
                map->Color = colours[i];
                Raylib.DrawMesh(meshes[kinds[i]], material, transforms[i]);
            }
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }

        public void Dispose()
        {
            foreach (var m in meshes) Raylib.UnloadMesh(m);
            // The shader belongs to LitShader, which releases it below. Only the map array is
            // freed here, because UnloadMaterial would unload a custom shader too.
            material.Shader = default;
            Raylib.MemFree(material.Maps);
            shader.Dispose();
        }
    }
}
