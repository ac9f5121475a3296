namespace Tombfang.Engine.Services;

/// <summary>Persistent key-value store of strings (the player's saves and settings live here).</summary>
public interface IPreferenceStore
{
    bool HasKey(string key);
    /// <summary>The stored text, or <paramref name="fallback"/> when the key is absent.</summary>
    string GetString(string key, string fallback = "");
    void SetString(string key, string value);
    void DeleteKey(string key);
    /// <summary>Writes pending changes durably. Throws <see cref="IOException"/> when the write fails;
    /// the previous content stays readable in that case.</summary>
    void Save();
    /// <summary>Takes the pending changes now and writes them durably, off the calling thread where the store
    /// can. The task faults with the exception <see cref="Save"/> would throw. Writes land in the order asked,
    /// and <see cref="Save"/> waits for one in flight.</summary>
    Task SaveInBackground()
    {
        try
        {
            Save();
            return Task.CompletedTask;
        }
        catch (Exception e)
        {
            return Task.FromException(e);
        }
    }
    /// <summary>Blocks until a write started by <see cref="SaveInBackground"/> is over.</summary>
    void WaitForWriteInFlight() { }
    /// <summary>Where an unreadable store found at start-up was copied, so the player can be told; null when
    /// the store was read normally.</summary>
    string? KeptAsidePath { get; }
    /// <summary>The generation the store was read from instead, when the newest could not be read as a whole;
    /// null when the newest was read (or there was nothing to fall back to).</summary>
    string? RestoredFromPath { get; }
    /// <summary>The value of <paramref name="key"/> in the generation written before the one read at start-up,
    /// for a value of the newest that turns out unreadable; false when there is none.</summary>
    bool TryGetPrevious(string key, out string value);
}
