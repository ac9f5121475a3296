namespace Tombfang.Engine.Services.Local;

/// <summary>How <see cref="AtomicFile"/> writes: the file system, where the old file goes, and the test hooks.</summary>
public sealed record AtomicWrite
{
    public static readonly AtomicWrite Plain = new();

    public IFileWriter Files { get; init; } = DiskFileWriter.Instance;

    /// <summary>Where the replaced file is moved just before the new one takes its name; null drops it.</summary>
    public string? KeepPreviousAs { get; init; }

    /// <summary>Makes the write fail the chosen way (tests only).</summary>
    public WriteFault Fault { get; init; }

    /// <summary>Called as each step of the write is reached, by name (tests stop a writer there).</summary>
    public Action<string>? Step { get; init; }
}
