using Tombfang.Engine.Services;

namespace Tombfang.Game.Core;

/// <summary>
/// The start-up check over the loaded tables. The loader keeps its lenient cell rules (a cell that is
/// not a number reads 0, a row without a positive id is left out), so a damaged file can load "fine"
/// and fail much later in play with a missing key; this check stops the start instead, naming the
/// table and the row: a table the game needs that has no rows, a row that another table or the code
/// names and that is missing, and a list cell its reader would refuse.
/// </summary>
public static partial class TableCheck
{
    /// <summary>Tables that may ship with no rows: nothing in the game reads the gun levels.</summary>
    public static bool mayBeEmpty(string table) => table == "gunLevel";

    /// <summary>Every fault of the loaded tables; <paramref name="codeEnemies"/> are the enemy ids that
    /// the code spawns by id (the level pools).</summary>
    public static List<TableFault> faults(IEnumerable<int> codeEnemies)
    {
        var found = new List<TableFault>();
        emptyTables(found);
        codeNamedRows(found, codeEnemies);
        references(found);
        lists(found);
        return found;
    }

    /// <summary>Stops the start at the first fault; the log lists every one, so one start finds them all.</summary>
    public static void check(IEnumerable<int> codeEnemies)
    {
        var found = faults(codeEnemies);
        if (found.Count == 0) return;
        foreach (var f in found) Platform.Log.Error(f.ToString());
        var first = found[0].toException();
        if (found.Count == 1) throw first;
        throw new DataTableException(first.Table, first.Line, first.Column, $"{first.Problem} (and {found.Count - 1} more in the log)");
    }

    private static void emptyTables(List<TableFault> found)
    {
        foreach (var (table, _) in DataTableManager.tables)
            if (!mayBeEmpty(table) && DataTableManager.rowCount(table) == 0)
                found.Add(new TableFault(table, 0, null, "the table has no rows"));
    }

    // A reference from row `row` of `table`, column `column`, to `id` of the target table.
    private static void to<T>(List<TableFault> found, OrderedDictionary<int, T> target, string targetName, int id,
        string table, int row, string column, bool zeroAllowed = true)
    {
        if (id == 0 && zeroAllowed) return;
        if (!target.ContainsKey(id)) found.Add(new TableFault(table, row, column, $"{targetName} {id} is not in the table \"{targetName}\"{leftOut(targetName)}"));
    }

    private static void itemOfClass(List<TableFault> found, int id, int type, string table, int row, string column)
    {
        if (!DataTableManager.itemTable.TryGetValue(id, out var item))
            found.Add(new TableFault(table, row, column, $"item {id} is not in the table \"item\"{leftOut("item")}"));
        else if (item.type != type)
            found.Add(new TableFault(table, row, column, $"item {id} has type {item.type}, not {type}"));
    }
}
