namespace Tombfang.Desktop;

/// <summary>What the command line asked of the host.</summary>
public sealed record HostOptions
{
    public bool ShowHelp { get; init; }
    /// <summary>Folder for every user file instead of the standard user data folder.</summary>
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    /// <summary>One of <see cref="CommandLine.Languages"/>, or null for the system's language.</summary>
    public string? Language { get; init; }
    /// <summary>Quit after this many frames, each stepping exactly 1/60 s.</summary>
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? InputScriptPath { get; init; }
    /// <summary>A scene to open instead of the game's first scene.</summary>
    public string? Scene { get; init; }
    /// <summary>Draw as fast as possible: no frame pacing and no vertical sync (benchmarks).</summary>
    public bool Uncapped { get; init; }

    /// <summary>Scripted runs step fixed frames so they repeat exactly.</summary>
    public bool FixedFrames => Frames.HasValue;
}
