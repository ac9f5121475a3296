using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Tombfang.Engine.Services.Local;

namespace Tombfang.Engine.Services.Desktop;

/// <summary>
/// The preference store as one JSON object of strings in the user data folder. Changes live in memory
/// until <see cref="Save"/>, which replaces the file atomically and keeps the generation it replaces beside
/// it (<see cref="PreviousPath"/>). A file that cannot be read is copied aside and the previous generation
/// is read instead; the only readable copy is never overwritten. <see cref="SaveInBackground"/> takes the
/// values on the calling thread and leaves only the file write to a worker; writes land in the order asked.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    public const string DefaultFileName = "prefs.json";
    public const string PreviousSuffix = ".prev";

    private static readonly JsonWriterOptions Indented = new() { Indented = true };
    private static readonly Comparison<KeyValuePair<string, string>> ByKey = (a, b) => string.CompareOrdinal(a.Key, b.Key);

    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    private readonly ILog log;
    private readonly IClock clock;
    private readonly IFileWriter files;
    private Dictionary<string, string>? previous;
    // The file at FilePath is a good generation, so a save may move it to PreviousPath. False while it is a
    // damaged one (already copied aside): moving it there would push out the readable previous generation.
    private bool mainIsGood = true;
    // Set when an unreadable file could not be copied aside: writing would destroy the only copy.
    private bool mustNotOverwrite;

    private readonly bool writeInBackground;
    // The values of the write in hand, sorted, and its file text: kept between saves so a save makes no garbage.
    private readonly List<KeyValuePair<string, string>> snapshot = new();
    private readonly ArrayBufferWriter<byte> text = new(64 * 1024);
    private readonly Action writeSnapshot;
    private AtomicWrite snapshotHow = AtomicWrite.Plain;
    private Task? inFlight;

    /// <exception cref="IOException">The store's path is taken by a folder.</exception>
    public FilePreferenceStore(string folder, ILog log, IClock clock, string fileName = DefaultFileName, IFileWriter? files = null,
                               bool writeInBackground = false)
    {
        this.log = log;
        this.writeInBackground = writeInBackground;
        writeSnapshot = WriteSnapshot;
        this.clock = clock;
        this.files = files ?? DiskFileWriter.Instance;
        Directory.CreateDirectory(folder);
        FilePath = Path.Combine(folder, fileName);
        PreviousPath = FilePath + PreviousSuffix;
        Load();
    }

    public string FilePath { get; }
    public string PreviousPath { get; }

    public string? KeptAsidePath { get; private set; }
    public string? RestoredFromPath { get; private set; }

    /// <summary>Makes the next saves fail the chosen way (tests only).</summary>
    public WriteFault Fault { get; set; }

    /// <summary>Called at each step of a save (tests stop a writer there).</summary>
    public Action<string>? Step { get; set; }

    public bool HasKey(string key) => values.ContainsKey(key);
    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var v) ? v : fallback;
    public void SetString(string key, string value) => values[key] = value;
    public void DeleteKey(string key) => values.Remove(key);

    public bool TryGetPrevious(string key, out string value)
    {
        value = "";
        return previous != null && previous.TryGetValue(key, out value!);
    }

    public void Save()
    {
        TakeSnapshot();
        WriteSnapshot();
    }

    /// <summary>Takes the values now and writes them on a worker thread. The task faults with the write's
    /// exception; the content on disk is then the previous one, as with <see cref="Save"/>.</summary>
    public Task SaveInBackground()
    {
        try
        {
            TakeSnapshot();
        }
        catch (IOException e)
        {
            return Task.FromException(e);
        }
        if (!writeInBackground)
        {
            try { WriteSnapshot(); }
            catch (Exception e) { return Task.FromException(e); }
            return Task.CompletedTask;
        }
        return inFlight = Task.Run(writeSnapshot);
    }

    /// <summary>Blocks until a write in flight has landed or failed (a quit must not cut it off).</summary>
    public void WaitForWriteInFlight()
    {
        var task = inFlight;
        if (task == null) return;
        // The write's own outcome belongs to whoever started it; here it only has to be over.
        ((IAsyncResult)task).AsyncWaitHandle.WaitOne();
        inFlight = null;
    }

    /// <summary>Copies the values for the next write, after any write in flight, so writes keep their order.</summary>
    private void TakeSnapshot()
    {
        WaitForWriteInFlight();
        if (mustNotOverwrite)
            throw new IOException($"{FilePath} could not be read nor kept aside; not overwriting it");
        snapshot.Clear();
        foreach (var kv in values) snapshot.Add(kv);
        snapshot.Sort(ByKey);
        snapshotHow = new AtomicWrite { Files = files, Fault = Fault, Step = Step, KeepPreviousAs = mainIsGood ? PreviousPath : null };
    }

    private void WriteSnapshot()
    {
        text.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(text, Indented))
        {
            writer.WriteStartObject();
            foreach (var kv in snapshot) writer.WriteString(kv.Key, kv.Value);
            writer.WriteEndObject();
        }
        AtomicFile.WriteAllBytes(FilePath, text.WrittenSpan, snapshotHow);
        mainIsGood = true;
    }

    private void Load()
    {
        if (Directory.Exists(FilePath))
            throw new IOException($"{FilePath} is a folder, not the save file; move it away and start again");
        FinishOrDropUnfinishedWrite();
        if (!File.Exists(FilePath))
        {
            // A save that failed between its two renames leaves only the previous generation.
            RestoreFromPrevious("the newest save is missing");
            return;
        }

        byte[] bytes;
        try { bytes = File.ReadAllBytes(FilePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"preference store: cannot read {FilePath}: {e.Message}");
            mustNotOverwrite = true;
            RestoreFromPrevious("the newest save cannot be read");
            return;
        }
        if (TryParse(bytes, out var read, out string? reason))
        {
            foreach (var kv in read) values[kv.Key] = kv.Value;
            previous = TryReadFile(PreviousPath, out var older, out _) ? older : null;
            return;
        }
        mainIsGood = false;
        KeepAside(bytes, reason);
        RestoreFromPrevious($"{FilePath} is unreadable ({reason})");
    }

    /// <summary>A temporary file means a save died before its rename. With the main file in place that holds the
    /// last good content and the temporary one is dropped; without it, the save died between its renames and the
    /// temporary file, flushed before either, is the newest generation.</summary>
    private void FinishOrDropUnfinishedWrite()
    {
        string temp = AtomicFile.TempPathFor(FilePath);
        if (!File.Exists(temp)) return;
        if (!File.Exists(FilePath) && TryReadFile(temp, out _, out _))
        {
            log.Warn($"preference store: finishing the save left in {temp}");
            File.Move(temp, FilePath);
            DirectorySync.Sync(Path.GetDirectoryName(FilePath)!);
            return;
        }
        log.Warn($"preference store: discarding unfinished write {temp}");
        try { File.Delete(temp); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private void RestoreFromPrevious(string why)
    {
        if (!File.Exists(PreviousPath)) return;
        if (!TryReadFile(PreviousPath, out var older, out string? reason))
        {
            log.Error($"preference store: {why}, and the previous generation {PreviousPath} is unreadable too ({reason})");
            return;
        }
        foreach (var kv in older) values[kv.Key] = kv.Value;
        RestoredFromPath = PreviousPath;
        log.Warn($"preference store: {why}; read the previous generation {PreviousPath}");
    }

    private static bool TryReadFile(string path, out Dictionary<string, string> read, out string? reason)
    {
        try
        {
            return TryParse(File.ReadAllBytes(path), out read, out reason);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            read = new();
            reason = e.Message;
            return false;
        }
    }

    private static bool TryParse(byte[] bytes, out Dictionary<string, string> read, out string? reason)
    {
        read = new();
        reason = null;
        try
        {
            var parsed = JsonSerializer.Deserialize<Dictionary<string, string?>>(bytes);
            if (parsed == null) { reason = "the file holds null"; return false; }
            foreach (var (key, value) in parsed)
            {
                if (value == null) { reason = $"the key {key} holds null"; return false; }
                read[key] = value;
            }
            return true;
        }
        catch (JsonException e)
        {
            reason = e.Message;
            return false;
        }
    }

    private void KeepAside(byte[] bytes, string? reason)
    {
        string stamp = clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = FilePath + ".corrupt-" + stamp;
        for (int n = 2; File.Exists(aside); n++) aside = FilePath + ".corrupt-" + stamp + "-" + n;
        try
        {
            AtomicFile.WriteAllBytes(aside, bytes, new AtomicWrite { Files = files });
            KeptAsidePath = aside;
            log.Error($"preference store: {FilePath} is unreadable ({reason}); kept aside as {aside}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            mustNotOverwrite = true;
            log.Error($"preference store: {FilePath} is unreadable ({reason}) and could not be kept aside: {e.Message}");
        }
    }
}
