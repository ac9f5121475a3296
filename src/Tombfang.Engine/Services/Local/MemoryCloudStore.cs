/*
 * Keeps the entries in a dictionary under their full key, so a folder exists only as a key prefix.
 * The methods run each key through CloudNames.SplitKey just for its check and drop the result.
 * Bytes are cloned on the way in and out, so no caller shares an array with the store.
 */
namespace Tombfang.Engine.Services.Local;

/// <summary>The local cloud's files in memory, for headless runs; <see cref="FailWrites"/> makes writes fail.</summary>
public sealed class MemoryCloudStore : ICloudStore
{
    private readonly Dictionary<string, byte[]> entries = new(StringComparer.Ordinal);

    public bool FailWrites { get; set; }
    public IReadOnlyCollection<string> Keys => entries.Keys;

    public IReadOnlyList<string> List(string folder)
    {
        CloudNames.SplitKey(folder);
        // For "saves/a" this keeps "saves/a/1.json" as "1.json". "saves/ab/1.json" lacks the
        // prefix with its slash, and "saves/a/b/1.json" has a further slash after it.
        string prefix = folder + "/";
        return entries.Keys
            .Where(k => k.StartsWith(prefix, StringComparison.Ordinal) && k.IndexOf('/', prefix.Length) < 0)
            .Select(k => k[prefix.Length..])
            .Order(StringComparer.Ordinal)
            .ToArray();
    }

    public byte[]? Read(string key)
    {
        CloudNames.SplitKey(key);
        return entries.TryGetValue(key, out var data) ? (byte[])data.Clone() : null;
    }

    public void Write(string key, byte[] data)
    {
        CloudNames.SplitKey(key);
        if (FailWrites) throw new IOException("cloud store write failed (simulated)");
        entries[key] = (byte[])data.Clone();
    }

    public void Delete(string key)
    {
        CloudNames.SplitKey(key);
        entries.Remove(key);
    }
}
