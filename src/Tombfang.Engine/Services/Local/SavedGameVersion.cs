using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tombfang.Engine.Services.Local;

/// <summary>
/// One stored version of a saved game, metadata and bytes in one file so that a version is written
/// as one step. Two versions of one game side by side are a conflict (two devices wrote from the same base).
/// </summary>
internal sealed class SavedGameVersion
{
    [JsonPropertyName("version")] public string Version { get; set; } = "";
    [JsonPropertyName("playedTimeMs")] public long PlayedTimeMs { get; set; }
    [JsonPropertyName("description")] public string Description { get; set; } = "";
    [JsonPropertyName("modifiedUtc")] public DateTime ModifiedUtc { get; set; }
    [JsonPropertyName("data")] public byte[] Data { get; set; } = Array.Empty<byte>();

    public TimeSpan PlayedTime => TimeSpan.FromMilliseconds(PlayedTimeMs);

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this);

    /// <summary>The version, or null when the bytes are not one.</summary>
    public static SavedGameVersion? Parse(byte[] bytes)
    {
        try
        {
            var v = JsonSerializer.Deserialize<SavedGameVersion>(bytes);
            return v is { Version.Length: > 0 } ? v : null;
        }
        catch (JsonException) { return null; }
    }

    /// <summary>Longest playtime wins; on a tie the latest write, then the greater version id, so every device picks the same.</summary>
    public static int CompareForConflict(SavedGameVersion a, SavedGameVersion b)
    {
        int c = a.PlayedTimeMs.CompareTo(b.PlayedTimeMs);
        if (c == 0) c = a.ModifiedUtc.CompareTo(b.ModifiedUtc);
        if (c == 0) c = string.CompareOrdinal(a.Version, b.Version);
        return c;
    }
}
