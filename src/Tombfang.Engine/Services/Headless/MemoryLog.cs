namespace Tombfang.Engine.Services.Headless;

/// <summary>A log that keeps its lines, so tests can read what was written.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<(LogLevel Level, string Message)> lines = new();
    public IReadOnlyList<(LogLevel Level, string Message)> Lines => lines;
    public void Write(LogLevel level, string message) => lines.Add((level, message));
    public bool Contains(string fragment) => lines.Exists(l => l.Message.Contains(fragment, StringComparison.Ordinal));
}
