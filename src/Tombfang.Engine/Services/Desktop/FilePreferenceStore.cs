using System.Text.Json;
using Tombfang.Engine.Services.Local;

namespace Tombfang.Engine.Services.Desktop;

/// <summary>
/// The preference store as one JSON object of strings in the user data folder. Changes live in memory
/// until <see cref="Save"/>, which replaces the file atomically. A file that cannot be read is copied
/// aside and reported, never silently overwritten.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    public const string DefaultFileName = "prefs.json";

    // Options cache their serialisation metadata, so one instance serves every save.
    private static readonly JsonSerializerOptions WriteOptions = new() { WriteIndented = true };

    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    private readonly ILog log;
    private readonly IClock clock;
    // Set when an unreadable file could not be copied aside: writing would destroy the only copy.
    private bool mustNotOverwrite;

    public FilePreferenceStore(string folder, ILog log, IClock clock, string fileName = DefaultFileName)
    {
        this.log = log;
        this.clock = clock;
        Directory.CreateDirectory(folder);
        FilePath = Path.Combine(folder, fileName);
        Load();
    }

    public string FilePath { get; }

    /// <summary>Where an unreadable file found at start-up was kept, so the game can tell the player; null when none.</summary>
    public string? KeptAsidePath { get; private set; }

    /// <summary>Makes the next saves fail the chosen way (tests only).</summary>
    public WriteFault Fault { get; set; }

    public bool HasKey(string key) => values.ContainsKey(key);
    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var v) ? v : fallback;
    public void SetString(string key, string value) => values[key] = value;
    public void DeleteKey(string key) => values.Remove(key);

    public void Save()
    {
        if (mustNotOverwrite)
            throw new IOException($"{FilePath} could not be read nor kept aside; not overwriting it");
        var sorted = new SortedDictionary<string, string>(values, StringComparer.Ordinal);
        byte[] json = JsonSerializer.SerializeToUtf8Bytes(sorted, WriteOptions);
        AtomicFile.WriteAllBytes(FilePath, json, Fault);
    }

    private void Load()
    {
        // A temporary file means a save died before its rename: the main file still holds the last good content.
        string temp = AtomicFile.TempPathFor(FilePath);
        if (File.Exists(temp))
        {
            log.Warn($"preference store: discarding unfinished write {temp}");
            TryDelete(temp);
        }
        if (!File.Exists(FilePath)) return;

        byte[] bytes;
        try { bytes = File.ReadAllBytes(FilePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"preference store: cannot read {FilePath}: {e.Message}");
            mustNotOverwrite = true;
            return;
        }
        try
        {
            var read = JsonSerializer.Deserialize<Dictionary<string, string>>(bytes)
                ?? throw new JsonException("the file holds null");
            foreach (var kv in read) values[kv.Key] = kv.Value;
        }
        catch (JsonException e)
        {
            KeepAside(bytes, e.Message);
        }
    }

    private void KeepAside(byte[] bytes, string reason)
    {
        string stamp = clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        string aside = FilePath + ".corrupt-" + stamp;
        for (int n = 2; File.Exists(aside); n++) aside = FilePath + ".corrupt-" + stamp + "-" + n;
        try
        {
            File.WriteAllBytes(aside, bytes);
            KeptAsidePath = aside;
            log.Error($"preference store: {FilePath} is unreadable ({reason}); kept aside as {aside}, starting empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            mustNotOverwrite = true;
            log.Error($"preference store: {FilePath} is unreadable ({reason}) and could not be kept aside: {e.Message}");
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
