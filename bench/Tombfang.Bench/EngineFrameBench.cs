using System.Diagnostics;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tombfang.Engine.Hosting;
using Tombfang.Engine.Navigation;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Physics;
using Tombfang.Engine.Scenes;
using Tombfang.Engine.Services.Headless;

namespace Tombfang.Bench;

/// <summary>
/// Headless frames of a busy level: 300 objects with per-frame components, 500 colliders (many of them
/// moving), 40 path agents roaming and re-pathing, and 30 ray casts a frame. Target: under 1 ms a frame
/// and nothing allocated per frame once warm.
/// Plain run: dotnet run -c Release --project bench/Tombfang.Bench -- engine-frame [frames]
/// BenchmarkDotNet: dotnet run -c Release --project bench/Tombfang.Bench -- --filter *EngineFrame*
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    public const int Frames = 600;
    public const double TargetMilliseconds = 1.0;
    private HeadlessHost host = null!;
    private string assets = "";

    [GlobalSetup]
    public void Setup()
    {
        (host, assets) = BusyLevel.Build();
        host.Step(120);
    }

    [GlobalCleanup]
    public void Cleanup() => BusyLevel.Remove(assets);

    [Benchmark(OperationsPerInvoke = Frames)]
    public int SixHundredFrames()
    {
        host.Step(Frames);
        return host.World.Time.FrameCount;
    }

    /// <summary>The plain reading: warm up, then time and count the bytes of the frames on this thread.</summary>
    public static int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out var f) && f > 0 ? f : Frames;
        var (h, dir) = BusyLevel.Build();
        try
        {
            // Long enough for the tiered JIT to settle on optimised code before the clock starts.
            h.Step(1200);
            var watch = new Stopwatch();
            int gcBefore = GC.CollectionCount(0);
            long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            watch.Start();
            h.Step(frames);
            watch.Stop();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            double ms = watch.Elapsed.TotalMilliseconds / frames;
            double perFrame = (double)bytes / frames;
            bool met = ms < TargetMilliseconds && bytes == 0;
            Console.WriteLine($"engine-frame: {frames} frames, {BusyLevel.Describe(h.World)}");
            Console.WriteLine($"engine-frame: {ms:F3} ms/frame (target under {TargetMilliseconds} ms), {perFrame:F1} bytes/frame "
                + $"({bytes} bytes, {GC.CollectionCount(0) - gcBefore} gen0 collections): {(met ? "met" : "MISSED")}");
            return met ? 0 : 1;
        }
        finally { BusyLevel.Remove(dir); }
    }
}

/// <summary>The level the frame benchmark steps, built in code so it depends on no shipped file.</summary>
internal static class BusyLevel
{
    public const int PerFrameObjects = 300, StaticProps = 155, Agents = 40, RaysPerFrame = 30;
    private const float Half = 30f;

    public static (HeadlessHost Host, string AssetsDir) Build()
    {
        HeadlessPlatform.Install();
        var dir = Path.Combine(Path.GetTempPath(), "tombfang-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dir, "scenes"));
        var world = new GameWorld(new AssetLibrary(dir)) { ThrowOnError = true };
        var host = new HeadlessHost(world);
        var random = new Random(7);

        var floor = Box(world, "Floor", new Vector3(0, -0.5f, 0), new Vector3(Half * 2, 1, Half * 2));
        floor.AddComponent<NavArea>().Size = new Vector3(Half * 2, 1, Half * 2);
        for (int side = 0; side < 4; side++)
        {
            var along = side < 2 ? new Vector3(Half * 2, 4, 1) : new Vector3(1, 4, Half * 2);
            var at = side switch { 0 => new Vector3(0, 2, Half), 1 => new Vector3(0, 2, -Half), 2 => new Vector3(Half, 2, 0), _ => new Vector3(-Half, 2, 0) };
            Box(world, "Wall", at, along);
        }
        // Scenery: pillars the agents walk round, and crates and torches they pass by.
        for (int i = 0; i < StaticProps; i++)
        {
            var at = new Vector3(Next(random, -Half + 2, Half - 2), 0, Next(random, -Half + 2, Half - 2));
            if (i < 25) Box(world, "Pillar", at + new Vector3(0, 1.5f, 0), new Vector3(1.5f, 3, 1.5f)).AddComponent<NavObstacle>();
            else if (i % 2 == 0) Box(world, "Crate", at + new Vector3(0, 0.4f, 0), new Vector3(0.8f)).GameObject.Tag = "troch";
            else Add<CapsuleCollider>(world, "Torch", at + new Vector3(0, 1, 0)).Radius = 0.15f;
        }
        // Creatures and effects with per-frame work, each with a collider rays can meet.
        for (int i = 0; i < PerFrameObjects; i++)
        {
            var at = new Vector3(Next(random, -Half + 1, Half - 1), Next(random, 0.5f, 3f), Next(random, -Half + 1, Half - 1));
            Collider c = (i % 3) switch
            {
                0 => Add<SphereCollider>(world, "Wisp", at),
                1 => Add<BoxCollider>(world, "Beast", at),
                _ => Add<CapsuleCollider>(world, "Ghoul", at),
            };
            c.GameObject.Tag = i % 2 == 0 ? "enemy" : "head";
            var bob = c.AddComponent<Bobber>();
            bob.Phase = i * 0.37f;
            bob.Amplitude = i % 4 == 0 ? 1.5f : 0.05f; // a quarter of them travel far enough to leave their leaf
        }
        for (int i = 0; i < Agents; i++)
        {
            var go = new GameObject("Roamer", world);
            go.Transform.Position = new Vector3(Next(random, -Half + 2, Half - 2), 0, Next(random, -Half + 2, Half - 2));
            var body = go.AddComponent<CapsuleCollider>();
            body.Center = new Vector3(0, 1, 0);
            body.Radius = 0.4f;
            var agent = go.AddComponent<NavAgent>();
            agent.Speed = 3.5f;
            agent.AngularSpeed = 720;
            agent.StoppingDistance = 0.3f;
            go.AddComponent<Roamer>().Seed = i;
        }
        new GameObject("Gunner", world).AddComponent<Gunner>();
        return (host, dir);
    }

    public static string Describe(GameWorld world)
    {
        var physics = world.GetSystem<PhysicsWorld>();
        var nav = world.GetSystem<NavigationWorld>();
        return $"{PerFrameObjects} per-frame objects, {physics.ColliderCount} colliders, {nav.Agents.Count} agents, {RaysPerFrame} rays a frame, "
            + $"{Roamer.PathRequests} paths asked, {Gunner.Hits} ray hits";
    }

    public static void Remove(string dir)
    {
        try { if (dir.Length > 0) Directory.Delete(dir, true); } catch (IOException) { }
    }

    private static BoxCollider Box(GameWorld world, string name, Vector3 at, Vector3 size)
    {
        var box = Add<BoxCollider>(world, name, at);
        box.Size = size;
        return box;
    }

    private static T Add<T>(GameWorld world, string name, Vector3 at) where T : Component, new()
    {
        var go = new GameObject(name, world);
        go.Transform.Position = at;
        return go.AddComponent<T>();
    }

    private static float Next(Random r, float min, float max) => min + (float)r.NextDouble() * (max - min);

    /// <summary>Floats and turns, as idle creatures and effects do every frame.</summary>
    private sealed class Bobber : Component
    {
        public float Phase, Amplitude;
        private Vector3 home;

        protected override void Start() => home = Transform.Position;

        protected override void Update()
        {
            float t = (float)World.Time.Time + Phase;
            Transform.Position = home + new Vector3(MathF.Sin(t) * Amplitude, MathF.Sin(t * 2f) * 0.05f, 0);
            Transform.Rotate(new Vector3(0, 90f * World.Time.DeltaTime, 0));
        }
    }

    /// <summary>Walks to random places; on arrival, and every two seconds anyway, asks for a new path.</summary>
    private sealed class Roamer : Component
    {
        public static int PathRequests;
        public int Seed;
        private NavAgent agent = null!;
        private Random random = null!;
        private int ticks;

        protected override void Start()
        {
            agent = GetComponent<NavAgent>()!;
            random = new Random(Seed);
            ticks = Seed * 3; // spread the re-paths over the frames
        }

        protected override void Update()
        {
            if (++ticks % 120 != 0 && agent.HasPath && agent.RemainingDistance > 0.5f) return;
            PathRequests++;
            agent.SetDestination(new Vector3(Next(random, -Half + 1, Half - 1), 0, Next(random, -Half + 1, Half - 1)));
        }
    }

    /// <summary>Aims rays about the level each frame, as the aim test and the shots do.</summary>
    private sealed class Gunner : Component
    {
        public static int Hits;
        private readonly List<RaycastHit> all = new();
        private readonly Vector3[] origins = new Vector3[RaysPerFrame];
        private readonly Vector3[] directions = new Vector3[RaysPerFrame];
        private PhysicsWorld physics = null!;

        protected override void Start()
        {
            physics = World.GetSystem<PhysicsWorld>();
            var r = new Random(11);
            for (int i = 0; i < RaysPerFrame; i++)
            {
                origins[i] = new Vector3(Next(r, -Half + 2, Half - 2), 1.6f, Next(r, -Half + 2, Half - 2));
                float yaw = Next(r, 0, MathF.Tau);
                directions[i] = Vector3.Normalize(new Vector3(MathF.Sin(yaw), Next(r, -0.2f, 0.1f), MathF.Cos(yaw)));
            }
        }

        protected override void Update()
        {
            int frame = World.Time.FrameCount;
            for (int i = 0; i < RaysPerFrame; i++)
            {
                var d = Vector3.Transform(directions[i], Quaternion.CreateFromAxisAngle(Vector3.UnitY, frame * 0.01f));
                if (i < 2)
                {
                    Hits += physics.RaycastAll(origins[i], d, 50f, Layers.AllLayers, all);
                    continue;
                }
                if (physics.Raycast(origins[i], d, 50f, Layers.DefaultRaycastLayers, out var hit) && hit.Collider.Tag is "enemy" or "head") Hits++;
            }
        }
    }
}
