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
    /// <summary>Where an unreadable store found at start-up was copied before starting empty, so the
    /// player can be told; null when the store was read normally.</summary>
    string? KeptAsidePath { get; }
}
