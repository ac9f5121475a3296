namespace Tombfang.Game.Core;

/// <summary>Turns the text of one table file into its rows.</summary>
internal static class TableText
{
    /// <summary>Parses a table; <paramref name="lines"/>, when given, learns where each row stood.</summary>
    public static OrderedDictionary<int, T> parse<T>(string tableName, string text, TableLines? lines = null) where T : IDataRow, new()
    {
        RowFormat<T>.beginLoad(tableName);
        var table = new OrderedDictionary<int, T>();
        int lineNumber = 0;
        int start = 0;
        while (start <= text.Length)
        {
            int end = text.AsSpan(start).IndexOfAny('\r', '\n');
            int stop = end < 0 ? text.Length : start + end;
            lineNumber++;
            if (stop > start) addRow(table, tableName, text.Substring(start, stop - start), lineNumber, lines);
            if (end < 0) break;
            // A CR LF pair ends one line, as an editor counts it; the empty line between would be skipped anyway.
            start = stop + 1;
            if (text[stop] == '\r' && start < text.Length && text[start] == '\n') start++;
        }
        return table;
    }

    private static void addRow<T>(OrderedDictionary<int, T> table, string tableName, string line, int lineNumber,
        TableLines? lines) where T : IDataRow, new()
    {
        bool header = RowFormat<T>.ColumnKeyDeclare.Count == 0;
        var row = new T();
        try
        {
            row.ParseDataRow(line);
        }
        catch (DataTableException e) when (e.Line == 0)
        {
            throw e.AtLine(lineNumber);
        }
        int id = row.getId();
        if (id < 1)
        {
            if (!header) lines?.dropped.Add(lineNumber);
            return;
        }
        if (!table.TryAdd(id, row))
            throw new DataTableException(tableName, lineNumber, "id", $"the id {id} is already in the table");
        lines?.rows.Add(id, lineNumber);
    }
}
