namespace Tombfang.Game.Core;

/// <summary>
/// The parse rule shared by every row class: the first three lines a table hands over are its
/// header (names, types, key declarations); every later line is a row whose cells are found by
/// column name. The header lists belong to the row class and are reset at the start of each load,
/// so a table can be loaded again (tests, a data reload) without mistaking its header for rows.
/// </summary>
internal static class RowFormat<T> where T : IDataRow
{
    public static readonly List<string> TableHead = new();
    public static readonly List<string> ColumnType = new();
    public static readonly List<string> ColumnKeyDeclare = new();

    public static readonly IReadOnlyList<TableColumn> columns = TableColumn.of(typeof(T));

    // Cell position of each column, found once from the names line.
    private static int[] positions = Array.Empty<int>();
    private static string table = typeof(T).Name;

    public static void beginLoad(string tableName)
    {
        TableHead.Clear();
        ColumnType.Clear();
        ColumnKeyDeclare.Clear();
        positions = Array.Empty<int>();
        table = tableName;
    }

    public static void parse(T row, string line)
    {
        string[] cells = line.Split('\t');
        if (TableHead.Count == 0)
        {
            TableHead.AddRange(cells);
            positions = locateColumns();
            return;
        }
        if (ColumnType.Count == 0) { ColumnType.AddRange(cells); return; }
        if (ColumnKeyDeclare.Count == 0) { ColumnKeyDeclare.AddRange(cells); return; }

        for (int i = 0; i < columns.Count; i++)
        {
            int at = positions[i];
            if (at >= cells.Length)
                throw new DataTableException(table, 0, columns[i].name,
                    $"the row has {cells.Length} cells and none at position {at + 1} for this column");
            columns[i].read(row, cells[at]);
        }
    }

    private static int[] locateColumns()
    {
        var found = new int[columns.Count];
        for (int i = 0; i < columns.Count; i++)
        {
            // First occurrence wins when a name is repeated.
            found[i] = TableHead.IndexOf(columns[i].name);
            if (found[i] < 0)
                throw new DataTableException(table, 0, columns[i].name, "the column is missing from the names line");
        }
        return found;
    }
}
