namespace Tombfang.Game.Core;

/// <summary>One fault of the loaded data that the game cannot run on: the table and row where it shows
/// (row 0 when it is the table itself or a row that is missing), the column, and what is wrong.</summary>
public sealed record TableFault(string table, int row, string? column, string problem)
{
    /// <summary>The fault as the start-up error, at the row's line in its file when the row was loaded.</summary>
    public DataTableException toException() =>
        new(table, row > 0 ? DataTableManager.lineOf(table, row) : 0, column, row > 0 ? $"row {row}: {problem}" : problem);

    public override string ToString() => toException().Message;
}
