namespace Tombfang.Engine.Services.Headless;

/// <summary>Analytics that keeps the events in memory for tests; <see cref="Fail"/> makes every call throw.</summary>
public sealed class MemoryAnalytics : IAnalyticsService
{
    private readonly List<(string Name, IReadOnlyDictionary<string, object>? Parameters)> events = new();

    public IReadOnlyList<(string Name, IReadOnlyDictionary<string, object>? Parameters)> Events => events;
    public IEnumerable<string> Names => events.Select(e => e.Name);
    public bool Fail { get; set; }

    public void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters = null)
    {
        if (Fail) throw new IOException("analytics service failed (simulated)");
        events.Add((name, parameters));
    }
}
