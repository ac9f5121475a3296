using System.Diagnostics;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tombfang.Engine.Hosting;
using Tombfang.Engine.Navigation;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Physics;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.World;

namespace Tombfang.Bench;

/// <summary>
/// The beasts' side of a fight: 60 beasts of the shipped templates chasing and striking the player and
/// three pets, which hit back every frame. Target: the beasts' tick (AI and combat) under 1.5 ms a frame
/// and nothing allocated per frame once warm; the whole headless frame is printed beside it.
/// Plain run: dotnet run -c Release --project bench/Tombfang.Bench -- creatures [frames]
/// BenchmarkDotNet: dotnet run -c Release --project bench/Tombfang.Bench -- --filter *CreatureBench*
/// </summary>
[MemoryDiagnoser]
public class CreatureBench
{
    public const int Frames = 600, Beasts = 60, Pets = 3;
    public const double TargetMilliseconds = 1.5;
    private Fight fight = null!;

    [GlobalSetup]
    public void Setup()
    {
        fight = Fight.Build();
        fight.Frames(300);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public double SixHundredFrames() => fight.Frames(Frames);

    public static int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out var f) && f > 0 ? f : Frames;
        var fight = Fight.Build();
        // Long enough for the beasts to close in and for the tiered JIT to settle.
        fight.Frames(1500);
        var whole = new Stopwatch();
        int gcBefore = GC.CollectionCount(0);
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        whole.Start();
        double ai = fight.Frames(frames);
        whole.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        double aiMs = ai / frames, frameMs = whole.Elapsed.TotalMilliseconds / frames;
        bool met = aiMs < TargetMilliseconds && bytes == 0;
        Console.WriteLine($"creatures: {frames} frames, {fight.Describe()}");
        Console.WriteLine($"creatures: beasts' tick {aiMs:F3} ms/frame (target under {TargetMilliseconds} ms), whole frame {frameMs:F3} ms, "
            + $"{(double)bytes / frames:F1} bytes/frame ({bytes} bytes, {GC.CollectionCount(0) - gcBefore} gen0 collections): {(met ? "met" : "MISSED")}");
        return met ? 0 : 1;
    }

    /// <summary>A combat object standing in for a fighting pet: it takes strikes and hits back.</summary>
    private sealed class BenchPet : GameObj, IFightPet, IPetAttacker
    {
        public GameObject gameObject => GameObject;
        public Pet petInfo { get; } = new();
        public GameObject? mapIcon => null;
        public float rowHate => 1;
        public bool skill_16 => false;
        public bool skill_19 => false;
        public void setPetInfo(Pet p) { }
        public void update() { }
        public void loadProperty() { }
        public override void underAttack(GameObj? e, float atk, bool isPosion) { }
        public override Vector3 getLoseBloodPos() => Transform.Position + Vector3.UnitY;
    }

    private sealed class Fight
    {
        private static readonly int[] kinds = { 1, 2, 3, 4, 5, 6, 7, 8, 10, 11, 12, 13, 20, 21, 22 };
        private HeadlessHost host = null!;
        private SceneMap map = null!;
        private GameActor player = null!;
        private readonly List<BenchPet> pets = new();
        private readonly Stopwatch watch = new();
        private int turn;

        public static Fight Build()
        {
            var world = BenchWorld.NewRun(8);
            var f = new Fight { host = new HeadlessHost(world) };
            var floor = new GameObject("Floor", world);
            floor.Transform.Position = new Vector3(0, -0.25f, 0);
            floor.Transform.LocalScale = new Vector3(80, 0.5f, 80);
            floor.AddComponent<BoxCollider>();
            floor.AddComponent<NavArea>();

            f.player = new GameObject("Player", world).AddComponent<GameActor>();
            f.player.isActor = true;
            f.player.maxHp = f.player.hp = 1e12f;
            Tombfang.Game.Core.Root.actor = f.player;
            ActorSeam.actor = f.player;
            for (int i = 0; i < Pets; i++)
            {
                var pet = new GameObject("Pet" + i, world).AddComponent<BenchPet>();
                pet.isPet = true;
                pet.maxHp = pet.hp = 1e12f;
                float a = i * MathF.Tau / Pets;
                pet.Transform.Position = new Vector3(2.5f * MathF.Cos(a), 0, 2.5f * MathF.Sin(a));
                f.pets.Add(pet);
                Tombfang.Game.Core.Root.petList.Add(pet);
            }

            f.map = new GameObject("Map", world).AddComponent<SceneMap>();
            SceneMap.inst = f.map;
            for (int i = 0; i < Beasts; i++)
            {
                int id = kinds[i % kinds.Length];
                var obj = world.LoadTemplate(SceneMap.ENEMY_FOLDER + id)!.Instantiate();
                float a = i * MathF.Tau / Beasts, r = 6 + i % 4;
                obj.Transform.Position = new Vector3(r * MathF.Cos(a), 0, r * MathF.Sin(a));
                var e = obj.GetComponent<Enemy>()!;
                e.init(id, i % 10 == 0, false, SceneManager.curLevel, false, 0, 0);
                e.setBornPoint(obj.Transform.Position, 1, 1);
                // Nobody dies and nobody gives up: the fight goes on for the whole run.
                e.maxHp = e.hp = 1e12f;
                e.outDis = 1000;
                f.map.addEnemy(e);
            }
            f.host.Step(2);
            return f;
        }

        /// <summary>Steps the fight; returns the milliseconds spent in the beasts' tick and the pets' hits.</summary>
        public double Frames(int n)
        {
            watch.Reset();
            for (int i = 0; i < n; i++)
            {
                watch.Start();
                map.updateEnemy();
                for (int p = 0; p < pets.Count; p++)
                {
                    var target = map.enemyMap.GetAt(turn++ % map.enemyMap.Count).Value;
                    target.underAttack(pets[p], 3, false);
                }
                watch.Stop();
                moveTargets();
                host.Step();
            }
            return watch.Elapsed.TotalMilliseconds;
        }

        /// <summary>The player and the pets keep circling, so the beasts keep chasing, re-pathing and striking.</summary>
        private void moveTargets()
        {
            float t = (float)host.World.Time.Time * 0.3f;
            player.Transform.Position = new Vector3(8 * MathF.Cos(t), 0, 8 * MathF.Sin(t));
            for (int p = 0; p < pets.Count; p++)
            {
                float a = t + 1 + p * MathF.Tau / Pets;
                pets[p].Transform.Position = new Vector3(12 * MathF.Cos(-a), 0, 12 * MathF.Sin(-a));
            }
        }

        public string Describe()
        {
            int fighting = 0, striking = 0;
            for (int i = 0; i < map.enemyMap.Count; i++)
            {
                int s = map.enemyMap.GetAt(i).Value.tstate;
                if (s == Enemy.STATE_CATCH_ENEMY) fighting++;
                if (s is Enemy.STATE_ATTACK_1 or Enemy.STATE_ATTACK_2) striking++;
            }
            return $"{map.enemyMap.Count} beasts ({fighting} chasing, {striking} striking), {pets.Count} pets and the player";
        }
    }
}
