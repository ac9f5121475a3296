namespace Tombfang.Engine.Services;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>The debug log. Never receives secrets.</summary>
public interface ILog
{
    void Write(LogLevel level, string message);

    /// <summary>Where a person can read the log (a file path); null for a log kept in memory.</summary>
    string? Location => null;
}

public static class LogExtensions
{
    public static void Debug(this ILog log, string message) => log.Write(LogLevel.Debug, message);
    public static void Info(this ILog log, string message) => log.Write(LogLevel.Info, message);
    public static void Warn(this ILog log, string message) => log.Write(LogLevel.Warning, message);
    public static void Error(this ILog log, string message) => log.Write(LogLevel.Error, message);
    public static void Error(this ILog log, Exception e, string context) => log.Write(LogLevel.Error, context + ": " + e);
}
