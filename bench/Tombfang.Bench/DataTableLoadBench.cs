using System.Runtime.CompilerServices;
using BenchmarkDotNet.Attributes;
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;

namespace Tombfang.Bench;

/// <summary>
/// Start-up cost of the data: loading the nineteen shipped tables and building the drop tables.
/// Target: under 50 ms a load. Run: dotnet run -c Release --project bench/Tombfang.Bench -- --filter *DataTableLoad*
/// </summary>
[MemoryDiagnoser]
public class DataTableLoadBench
{
    public const double TargetMilliseconds = 50;

    private string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        HeadlessPlatform.Install();
        folder = FindData();
        DataTableManager.init(folder);
        Console.WriteLine($"// Data tables from {folder}; target under {TargetMilliseconds} ms a load.");
    }

    [Benchmark]
    public int LoadAllTablesAndDropTables()
    {
        DataTableManager.init(folder);
        return DataTableManager.localTable.Count;
    }

    // Found from this source file, so the copy BenchmarkDotNet builds elsewhere still reads the repository's data.
    private static string FindData([CallerFilePath] string here = "")
    {
        for (var dir = new DirectoryInfo(Path.GetDirectoryName(here)!); dir != null; dir = dir.Parent)
        {
            string data = Path.Combine(dir.FullName, "assets", "data");
            if (Directory.Exists(data)) return data;
        }
        return DataFolder.findDefault();
    }
}
