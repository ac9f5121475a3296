using System.Diagnostics;
using System.Numerics;
using Tombfang.Engine.Hosting;
using Tombfang.Engine.Navigation;
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.World;

namespace Tombfang.Bench;

/// <summary>
/// 30, 60 and 120 beasts chasing the player through tomb level 12 (its walls, stairs and spawn points) while
/// he runs from spawn point to spawn point. The logic of a frame (the beasts' tick and the world step, where
/// the agents walk) is timed frame by frame; target: p99 under 2 ms with 60 beasts.
/// Run: dotnet run -c Release --project bench/Tombfang.Bench -- chase [frames]
/// </summary>
public static class ChaseBench
{
    public const double TargetP99Milliseconds = 2;
    public const int TombLevel = 12;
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
            var chase = Chase.Build(beasts);
            var times = new double[frames];
            var watch = new Stopwatch();
            long bytes = 0;
            for (int i = -300; i < frames; i++)
            {
                if (i == 0) bytes = GC.GetAllocatedBytesForCurrentThread();
                chase.MovePlayer();
                watch.Restart();
                chase.Map.updateEnemy();
                chase.Host.Step();
                watch.Stop();
                if (i >= 0) times[i] = watch.Elapsed.TotalMilliseconds;
            }
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (!warm) continue;
            Array.Sort(times);
            double mean = times.Average(), p99 = times[(int)(frames * 0.99)];
            if (beasts == 60) met = p99 < TargetP99Milliseconds;
            Console.WriteLine($"chase {beasts} beasts in tomb level {TombLevel} ({chase.Chasing()} chasing at the end): logic mean {mean:F3} ms, "
                + $"p99 {p99:F3} ms, max {times[^1]:F3} ms, {(double)bytes / frames:F1} B/frame" + (beasts == 60 ? $" (target p99 under {TargetP99Milliseconds} ms: {(met ? "met" : "MISSED")})" : ""));
        }
        return met ? 0 : 1;
    }

    private sealed class Chase
    {
        private readonly List<Vector3> points = new();
        private NavAgent runner = null!;
        private int leg;

        public HeadlessHost Host { get; private set; } = null!;
        public SceneMap Map { get; private set; } = null!;

        public static Chase Build(int beasts)
        {
            var world = BenchWorld.NewRun(TombLevel);
            EnemyModelManager.init();
            var chase = new Chase { Host = new HeadlessHost(world) };
            world.Scenes.LoadImmediate(SceneChoice.sceneOfLevel(TombLevel)!);
            var player = new GameObject("Player", world).AddComponent<GameActor>();
            player.isActor = true;
            player.maxHp = player.hp = 1e12f;
            Root.actor = player;
            ActorSeam.actor = player;
            chase.Host.Step(2);
            chase.Map = SceneMap.inst ?? throw new InvalidOperationException("the tomb has no scene map");

            // The level's own population goes; the pack is placed on its spawn points instead.
            foreach (var e in chase.Map.enemyMap.Values) GameObject.Destroy(e.GameObject);
            chase.Map.enemyMap.Clear();
            var born = new List<BornPoint>();
            foreach (var r in world.Roots) r.GetComponentsInChildren(born);
            var nav = world.GetSystem<NavigationWorld>();
            foreach (var b in born)
                if (nav.SamplePosition(b.Transform.Position, 3, out var p)) chase.points.Add(p);
            var rolls = new Random(12);
            for (int i = 0; i < beasts; i++)
            {
                var at = chase.points[i % chase.points.Count] + new Vector3(rolls.NextSingle() * 4 - 2, 0, rolls.NextSingle() * 4 - 2);
                nav.SamplePosition(at, 3, out at);
                int id = Kinds[i % Kinds.Length];
                var obj = world.LoadTemplate(SceneMap.ENEMY_FOLDER + id)!.Instantiate();
                obj.Transform.Position = at;
                var e = obj.GetComponent<Enemy>()!;
                e.init(id, false, false, TombLevel, false, 0, 0);
                e.setBornPoint(at, 1, 1);
                e.maxHp = e.hp = 1e12f;
                e.outDis = 1000;
                e.tgt.addHate(e, player, 1);
                e.changeStateCatchEnemy();
                chase.Map.addEnemy(e);
            }
            player.Transform.Position = chase.points[0];
            chase.runner = player.GameObject.AddComponent<NavAgent>();
            chase.runner.Speed = 4.5f;
            chase.Host.Step();
            return chase;
        }

        /// <summary>On to the next spawn point once he is there, so the pack keeps re-pathing after him.</summary>
        public void MovePlayer()
        {
            if (runner.HasPath && runner.RemainingDistance > 0.5f) return;
            leg = (leg + 7) % points.Count;
            runner.SetDestination(points[leg]);
        }

        public int Chasing()
        {
            int n = 0;
            foreach (var e in Map.enemyMap.Values) if (e.tstate == Enemy.STATE_CATCH_ENEMY) n++;
            return n;
        }
    }
}
