using BenchmarkDotNet.Running;

if (args is ["render", ..]) { Environment.ExitCode = Tombfang.Bench.RenderBench.Run(args[1..]); return; }
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
