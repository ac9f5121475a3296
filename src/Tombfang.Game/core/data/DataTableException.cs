namespace Tombfang.Game.Core;

/// <summary>A fault in the shipped data that stops start-up: the tables are trusted, so a broken one
/// must be fixed, not played around.</summary>
public sealed class DataTableException : Exception
{
    public string Table { get; }

    /// <summary>1-based line in the file as an editor counts it; 0 when the fault has no line.</summary>
    public int Line { get; }

    public string? Column { get; }

    public string Problem { get; }

    public DataTableException(string table, int line, string? column, string problem)
        : base(Describe(table, line, column, problem))
    {
        Table = table;
        Line = line;
        Column = column;
        Problem = problem;
    }

    internal DataTableException AtLine(int line) => new(Table, line, Column, Problem);

    private static string Describe(string table, int line, string? column, string problem)
    {
        var where = $"Data table \"{table}\"";
        if (line > 0) where += $", line {line}";
        if (column != null) where += $", column \"{column}\"";
        return where + ": " + problem;
    }
}
