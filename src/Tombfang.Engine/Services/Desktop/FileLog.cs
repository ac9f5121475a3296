using System.Globalization;
using System.Text;

namespace Tombfang.Engine.Services.Desktop;

/// <summary>
/// The debug log as a text file (logs/game.log in the state folder, or in the --data-dir folder). When the file passes
/// <see cref="MaxBytes"/> it becomes game.1.log and a new one starts, so the log never fills the disk.
/// A log that cannot be written never stops the game.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    public const string FileName = "game.log";
    public const string PreviousFileName = "game.1.log";

    private readonly Lock gate = new();
    private readonly IClock clock;
    private StreamWriter? writer;
    private long written;
    private bool reportedFailure;

    /// <param name="stateDir">The folder the logs/ folder goes in.</param>
    public FileLog(string stateDir, IClock clock, LogLevel minimum = LogLevel.Debug, long maxBytes = 1 << 20)
    {
        this.clock = clock;
        Minimum = minimum;
        MaxBytes = maxBytes;
        Folder = Path.Combine(stateDir, "logs");
        FilePath = Path.Combine(Folder, FileName);
    }

    public string Folder { get; }
    public string FilePath { get; }
    public string? Location => FilePath;
    public LogLevel Minimum { get; set; }
    public long MaxBytes { get; }

    public void Write(LogLevel level, string message)
    {
        if (level < Minimum) return;
        string line = clock.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture)
            + " [" + Name(level) + "] " + message;
        lock (gate)
        {
            try
            {
                if (writer == null) Open();
                else if (written >= MaxBytes) { writer.Dispose(); writer = null; Rotate(); Open(); }
                writer!.WriteLine(line);
                written += Encoding.UTF8.GetByteCount(line) + 1;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                writer?.Dispose();
                writer = null;
                if (!reportedFailure) Console.Error.WriteLine($"log file {FilePath} cannot be written: {e.Message}");
                reportedFailure = true;
            }
        }
    }

    public void Dispose()
    {
        lock (gate) { writer?.Dispose(); writer = null; }
    }

    private void Open()
    {
        Directory.CreateDirectory(Folder);
        if (File.Exists(FilePath) && new FileInfo(FilePath).Length >= MaxBytes) Rotate();
        var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
        written = stream.Length;
        // Flushed at every line so that the lines before a crash are on disk.
        writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    private void Rotate() => File.Move(FilePath, Path.Combine(Folder, PreviousFileName), overwrite: true);

    private static string Name(LogLevel level) => level switch
    {
        LogLevel.Debug => "DEBUG",
        LogLevel.Info => "INFO",
        LogLevel.Warning => "WARN",
        _ => "ERROR",
    };
}
