using BenchmarkDotNet.Running;
using Tombfang.Bench;

// Named plain runs first (print their own figures and exit code); anything else goes to BenchmarkDotNet.
var plainRuns = new Dictionary<string, Func<string[], int>>(StringComparer.Ordinal)
{
    ["render"] = RenderBench.Run,
    ["engine-frame"] = EngineFrameBench.Run,
    ["creatures"] = CreatureBench.Run,
    ["chase"] = ChaseBench.Run,
    ["level-frame"] = LevelFrameBench.Run,
    ["road"] = RoadBench.Run,
    ["window-scenes"] = WindowScenesBench.Run,
    ["window-frame"] = WindowFrameBench.Run,
    ["merge"] = MergeBench.Run,
    ["temple-frame"] = TempleFrameBench.Run,
};

if (args.Length > 0 && plainRuns.TryGetValue(args[0], out var run))
{
    Environment.ExitCode = run(args[1..]);
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
