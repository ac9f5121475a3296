using System.Diagnostics;
using System.Numerics;
using Tombfang.Engine.Hosting;
using Tombfang.Engine.Navigation;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Physics;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.World;

namespace Tombfang.Bench;

/// <summary>
/// 30, 60 and 120 beasts chasing the player round the walls of a 60 x 60 hall while he runs a loop through
/// it. The logic of a frame (the beasts' tick and the world step, where the agents walk) is timed frame by
/// frame; target: p99 under 2 ms with 60 beasts.
/// Run: dotnet run -c Release --project bench/Tombfang.Bench -- chase [frames]
/// </summary>
public static class ChaseBench
{
    public const double TargetP99Milliseconds = 2;
    private static readonly int[] Kinds = { 1, 2, 3, 4, 5, 6, 7, 8, 10, 11, 12, 13, 20, 21, 22 };

    public static int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out var f) && f > 0 ? f : 1800;
        bool met = true, warmed = false;
        // The first pass only lets the tiered JIT settle on every path of the chase.
        foreach (int beasts in new[] { 60, 30, 60, 120 })
        {
            bool warm = warmed;
            warmed = true;
            var (host, map, player) = Build(beasts);
            var times = new double[frames];
            var watch = new Stopwatch();
            for (int i = -600; i < frames; i++) // the first ten seconds warm the JIT and bring the pack in
            {
                Move(player, host.World.Time.Time);
                watch.Restart();
                map.updateEnemy();
                host.Step();
                watch.Stop();
                if (i >= 0) times[i] = watch.Elapsed.TotalMilliseconds;
            }
            Array.Sort(times);
            double mean = times.Average(), p99 = times[(int)(frames * 0.99)];
            int chasing = 0;
            for (int i = 0; i < map.enemyMap.Count; i++) if (map.enemyMap.GetAt(i).Value.tstate == Enemy.STATE_CATCH_ENEMY) chasing++;
            if (!warm) continue;
            if (beasts == 60) met = p99 < TargetP99Milliseconds;
            Console.WriteLine($"chase {beasts} beasts ({chasing} chasing at the end): logic mean {mean:F3} ms, p99 {p99:F3} ms, max {times[^1]:F3} ms"
                + (beasts == 60 ? $" (target p99 under {TargetP99Milliseconds} ms: {(met ? "met" : "MISSED")})" : ""));
        }
        return met ? 0 : 1;
    }

    // A loop round the hall's middle wall at running speed, so the beasts keep re-pathing round it.
    private static void Move(GameActor player, double time)
    {
        float t = (float)time * 0.35f;
        player.Transform.Position = new Vector3(14 * MathF.Cos(t), 0, 14 * MathF.Sin(t));
    }

    private static (HeadlessHost, SceneMap, GameActor) Build(int beasts)
    {
        var world = BenchWorld.NewRun(8);
        var host = new HeadlessHost(world);

        var floor = new GameObject("Floor", world);
        floor.Transform.Position = new Vector3(0, -0.25f, 0);
        floor.Transform.LocalScale = new Vector3(60, 0.5f, 60);
        floor.AddComponent<BoxCollider>();
        floor.AddComponent<NavArea>();
        // A block in the middle and four walls across the ring the player runs.
        Wall(world, Vector3.Zero, new Vector3(12, 2, 12));
        for (int k = 0; k < 4; k++)
        {
            float a = k * MathF.Tau / 4 + 0.4f;
            Wall(world, new Vector3(19 * MathF.Cos(a), 1, 19 * MathF.Sin(a)), new Vector3(MathF.Abs(MathF.Cos(a)) * 8 + 1, 2, MathF.Abs(MathF.Sin(a)) * 8 + 1));
        }

        var player = new GameObject("Player", world).AddComponent<GameActor>();
        player.isActor = true;
        player.maxHp = player.hp = 1e12f;
        Tombfang.Game.Core.Root.actor = player;
        ActorSeam.actor = player;
        var map = new GameObject("Map", world).AddComponent<SceneMap>();
        SceneMap.inst = map;
        for (int i = 0; i < beasts; i++)
        {
            int id = Kinds[i % Kinds.Length];
            var obj = world.LoadTemplate(SceneMap.ENEMY_FOLDER + id)!.Instantiate();
            float a = i * MathF.Tau / beasts, r = 24 + i % 5;
            obj.Transform.Position = new Vector3(r * MathF.Cos(a), 0, r * MathF.Sin(a));
            var e = obj.GetComponent<Enemy>()!;
            e.init(id, false, false, SceneManager.curLevel, false, 0, 0);
            e.setBornPoint(obj.Transform.Position, 1, 1);
            e.maxHp = e.hp = 1e12f;
            e.outDis = 1000;
            e.scope = 1000;
            e.enemyHigh = 100;
            map.addEnemy(e);
        }
        host.Step(2);
        return (host, map, player);
    }

    private static void Wall(GameWorld world, Vector3 at, Vector3 size)
    {
        var go = new GameObject("Wall", world);
        go.Transform.Position = at;
        go.AddComponent<NavObstacle>().Size = size;
    }
}
