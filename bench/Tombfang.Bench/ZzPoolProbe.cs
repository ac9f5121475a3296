/*
 * With POOL_PROBE set to 1, a module initializer creates a listener that counts the runtime's
 * sampled allocation ticks by type while the static switch is on, and prints the 30 highest counts
 * when the process exits.
 */
using System.Diagnostics.Tracing;
using System.Runtime.CompilerServices;

namespace Tombfang.Bench;

// TEMPORARY allocation probe (pool): remove before finishing.
internal sealed class ZzPoolProbe : EventListener
{
    public static readonly Dictionary<string, long> byType = new();

    [ModuleInitializer]
    internal static void Init()
    {
        if (Environment.GetEnvironmentVariable("POOL_PROBE") != "1") return;
        var l = new ZzPoolProbe();
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            lock (byType)
                foreach (var kv in byType.OrderByDescending(k => k.Value).Take(30)) Console.WriteLine($"probe {kv.Value,6} {kv.Key}");
        };
    }

    public static volatile bool on;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName != "GCAllocationTick_V4" || !on) return;
        int i = e.PayloadNames!.IndexOf("TypeName");
        var name = (string)e.Payload![i]!;
        // Events can arrive on whichever thread allocates, so the shared table is changed here,
        // and read at exit, under its lock.
        lock (byType) byType[name] = byType.GetValueOrDefault(name) + 1;
    }
}
