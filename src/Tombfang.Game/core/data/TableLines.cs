namespace Tombfang.Game.Core;

/// <summary>Where the rows of one loaded table stood in its file, and the data lines that the id rule left
/// out, so that a fault found after the load can still point at a line.</summary>
public sealed class TableLines
{
    /// <summary>The line of each row, by id.</summary>
    public Dictionary<int, int> rows { get; } = new();

    /// <summary>Data lines whose id read 0 or less (an empty or non-number id cell among them).</summary>
    public List<int> dropped { get; } = new();
}
