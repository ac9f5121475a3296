using System.Globalization;
using System.Text;
using Tombfang.Engine.Services.Local;

namespace Tombfang.Engine.Services.Desktop;

/// <summary>
/// The debug log as a text file (logs/game.log in the state folder, or in the --data-dir folder). When the file passes
/// <see cref="MaxBytes"/> it becomes game.1.log and a new one starts, so the log never fills the disk.
/// A log that cannot be written never stops the game: the first failure is reported once on the console, the lines
/// are dropped, and the file is tried again at most every <see cref="RetrySeconds"/>.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    public const string FileName = "game.log";
    public const string PreviousFileName = "game.1.log";
    public const double RetrySeconds = 30;

    private readonly Lock gate = new();
    private readonly IClock clock;
    private readonly IFileWriter files;
    private readonly TextWriter console;
    private Stream? stream;
    private long written;
    private bool reportedFailure;
    private DateTime retryAt;
    private int dropped;

    /// <param name="stateDir">The folder the logs/ folder goes in.</param>
    /// <param name="files">The file system (tests put a full disk here).</param>
    /// <param name="console">Where the one report of a failing log goes; standard error when null.</param>
    public FileLog(string stateDir, IClock clock, LogLevel minimum = LogLevel.Debug, long maxBytes = 1 << 20,
        IFileWriter? files = null, TextWriter? console = null)
    {
        this.clock = clock;
        this.files = files ?? DiskFileWriter.Instance;
        this.console = console ?? Console.Error;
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

    /// <summary>Lines lost since the file last took one.</summary>
    public int Dropped { get { lock (gate) return dropped; } }

    public void Write(LogLevel level, string message)
    {
        if (level < Minimum) return;
        var now = clock.UtcNow;
        lock (gate)
        {
            if (stream == null && now < retryAt) { dropped++; return; }
            try
            {
                if (stream == null) Open();
                else if (written >= MaxBytes) { Close(); Rotate(); Open(); }
                if (dropped > 0)
                {
                    Append(now, LogLevel.Warning, $"{dropped} log lines were lost while the log could not be written");
                    dropped = 0;
                }
                Append(now, level, message);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                Close();
                dropped++;
                retryAt = now.AddSeconds(RetrySeconds);
                if (reportedFailure) return;
                reportedFailure = true;
                try { console.WriteLine($"log file {FilePath} cannot be written: {e.Message}"); }
                catch (IOException) { }
            }
        }
    }

    public void Dispose()
    {
        lock (gate) Close();
    }

    private void Append(DateTime now, LogLevel level, string message)
    {
        string line = now.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture)
            + " [" + Name(level) + "] " + message + "\n";
        byte[] bytes = Encoding.UTF8.GetBytes(line);
        // One write per line, unbuffered, so that the lines before a crash are on disk and a failed
        // write leaves nothing behind to fail again when the file is closed.
        stream!.Write(bytes);
        stream.Flush();
        written += bytes.Length;
    }

    private void Open()
    {
        Directory.CreateDirectory(Folder);
        if (File.Exists(FilePath) && new FileInfo(FilePath).Length >= MaxBytes) Rotate();
        var options = new FileStreamOptions
        {
            Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.Read, BufferSize = 0,
        };
        stream = files.Open(FilePath, options);
        written = stream.Length;
    }

    // Closing a file on a full disk can fail again; the log is being dropped anyway.
    private void Close()
    {
        try { stream?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException) { }
        stream = null;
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
