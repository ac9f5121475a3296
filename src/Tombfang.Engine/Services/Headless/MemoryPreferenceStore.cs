namespace Tombfang.Engine.Services.Headless;

/// <summary>Preference store kept in memory; <see cref="FailWrites"/> makes <see cref="Save"/> fail.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, string> pending = new();
    private readonly Dictionary<string, string> durable = new();

    public bool FailWrites { get; set; }
    /// <summary>Set by tests to play a store that was found unreadable at start-up.</summary>
    public string? KeptAsidePath { get; set; }
    /// <summary>Set by tests to play a store restored from its previous generation.</summary>
    public string? RestoredFromPath { get; set; }
    /// <summary>The generation before the current one, as a test sets it up.</summary>
    public Dictionary<string, string> Previous { get; } = new();
    public int SaveCount { get; private set; }
    public IReadOnlyDictionary<string, string> Durable => durable;

    public bool HasKey(string key) => pending.ContainsKey(key);
    public string GetString(string key, string fallback = "") => pending.TryGetValue(key, out var v) ? v : fallback;
    public void SetString(string key, string value) => pending[key] = value;
    public void DeleteKey(string key) => pending.Remove(key);
    public bool TryGetPrevious(string key, out string value) => Previous.TryGetValue(key, out value!);

    public void Save()
    {
        if (FailWrites) throw new IOException("preference store write failed (simulated)");
        durable.Clear();
        foreach (var kv in pending) durable[kv.Key] = kv.Value;
        SaveCount++;
    }
}
