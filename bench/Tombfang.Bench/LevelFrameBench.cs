using BenchmarkDotNet.Attributes;
using GameRoot = Tombfang.Game.Core.Root;

namespace Tombfang.Bench;

/// <summary>
/// One headless frame of the shipped game in a tomb level at its fullest: tomb level 5 (the tomb scene with
/// the most spawn points), reached from the hall by the game's own move, every spawn point holding its beasts,
/// the boss on its point, the HUD up and auto-fire on, every beast of the level come for the player, who looks
/// at the nearest, with three pets fighting beside him. Nobody dies, so the fight lasts the whole run. The printed breakdown splits the bytes by frames with a save, a shot, a hit taken, or none.
/// Target: the world's step under 2 ms a frame and nothing allocated per frame once warm.
/// Plain run: dotnet run -c Release --project bench/Tombfang.Bench -- level-frame [frames]
/// BenchmarkDotNet: dotnet run -c Release --project bench/Tombfang.Bench -- --filter *LevelFrameBench*
/// </summary>
[MemoryDiagnoser]
public class LevelFrameBench
{
    public const int Frames = 600, TombLevel = 5;
    public const double TargetMilliseconds = 2;
    private TombFight fight = null!;

    [GlobalSetup]
    public void Setup()
    {
        fight = TombFight.Enter();
        fight.Frames(600);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public double SixHundredFrames() => fight.Frames(Frames);

    public static int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out var f) && f > 0 ? f : Frames;
        var fight = TombFight.Enter();
        // Long enough for the beasts to close in, for the tiered JIT to settle and for every pool to fill.
        fight.Frames(3600);
        TombFight.ShowEveryLife();
        fight.ResetCounts();
        int gcBefore = GC.CollectionCount(0);
        long shotsBefore = fight.Shots;
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        double ms = fight.Frames(frames);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        double frameMs = ms / frames;
        // The save the rules write on every 51st paid shot is a periodic write, not frame work: it is reported
        // apart, and every other frame must allocate nothing.
        long frameBytes = bytes - fight.bytesOf[TombFight.SAVE];
        bool met = frameMs < TargetMilliseconds && frameBytes == 0;
        Console.WriteLine($"level-frame: {frames} frames of tomb level {TombLevel}, {fight.Describe()}, {fight.Shots - shotsBefore} shots by auto-fire");
        Console.WriteLine($"level-frame: {GameRoot.petList.Count} pets fighting ({fight.DescribePets()})");
        Console.WriteLine($"level-frame: game logic {frameMs:F3} ms/frame (target under {TargetMilliseconds} ms), "
            + $"{(double)frameBytes / frames:F1} bytes/frame outside save frames ({bytes} bytes in all, {GC.CollectionCount(0) - gcBefore} gen0 collections): {(met ? "met" : "MISSED")}");
        for (int k = 0; k < 4; k++)
            if (fight.framesOf[k] > 0)
                Console.WriteLine($"level-frame:   {fight.framesOf[k]} frames {TombFight.kindNames[k]}: {(double)fight.bytesOf[k] / fight.framesOf[k]:F1} bytes each");
        return met ? 0 : 1;
    }
}
