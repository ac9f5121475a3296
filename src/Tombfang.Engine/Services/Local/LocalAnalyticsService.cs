namespace Tombfang.Engine.Services.Local;

/// <summary>
/// Analytics events appended as JSON lines to analytics.jsonl in the user data folder. A failed
/// write throws <see cref="IOException"/> (the game's facade swallows it) and cannot break later lines.
/// </summary>
public sealed class LocalAnalyticsService : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private readonly Lock gate = new();
    private readonly IClock clock;

    public LocalAnalyticsService(string dataDir, IClock clock)
    {
        this.clock = clock;
        FilePath = Path.Combine(dataDir, FileName);
    }

    public string FilePath { get; }
    /// <summary>Makes every event fail with an <see cref="IOException"/> (tests).</summary>
    public bool FailWrites { get; set; }

    public void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        byte[] line = AnalyticsJson.Line(clock.UtcNow, name, parameters);
        lock (gate)
        {
            if (FailWrites) throw new IOException("analytics write failed (simulated)");
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
                using var file = new FileStream(FilePath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
                // A line cut short by an earlier failure is closed first, so it spoils only itself.
                if (file.Length > 0)
                {
                    file.Seek(-1, SeekOrigin.End);
                    if (file.ReadByte() != '\n') file.WriteByte((byte)'\n');
                }
                file.Seek(0, SeekOrigin.End);
                file.Write(line);
            }
            catch (UnauthorizedAccessException e)
            {
                throw new IOException($"cannot write {FilePath}: {e.Message}", e);
            }
        }
    }
}
