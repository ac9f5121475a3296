using static Tombfang.Game.Core.DataTableManager;

namespace Tombfang.Game.Core;

public static partial class TableCheck
{
    /// <summary>Items the rules name by id: money, ammunition and the materials of ranks, repairs, the lab
    /// and the treasure maps.</summary>
    public static readonly IReadOnlyList<int> fixedItems = new[] { 1, 2, 3, 4, 101, 102, 103, 905, 906, 907, 911, 912, 917 };

    private static void codeNamedRows(List<TableFault> found, IEnumerable<int> codeEnemies)
    {
        foreach (int id in fixedItems) named(found, itemTable, "item", id, "the rules use it by id");
        foreach (var (id, _) in StoreManager.StartingItems) named(found, itemTable, "item", id, "a new player starts with it");
        named(found, gunTable, "gun", StoreManager.FIRST_GUN_MODEL, "a new player starts with it");
        named(found, petTable, "pet", StoreManager.FIRST_PET_MODEL, "a new player starts with it");
        foreach (int id in codeEnemies.Distinct()) named(found, enemyTable, "enemy", id, "the levels spawn it");

        // One level row per player level: life and experience are read at every level.
        for (int level = 1; level <= DEF.MAX_ACTOR_LEVEL; level++) named(found, levelTable, "level", level, "a player level needs its row");
        for (int step = 1; step <= DEF.MAX_WANTED_ID; step++)
            if (levelTable.TryGetValue(step, out var l)) to(found, enemyTable, "enemy", l.tid, "level", step, "tid", zeroAllowed: false);
        for (int step = 1; step <= DEF.MAX_WANTED_TREASURE_ID; step++)
            if (levelTable.TryGetValue(step, out var l)) itemOfClass(found, l.treasureID, 5, "level", step, "treasureID");

        // Layers and temple steps are read as 1, 2, 3, ... up to the number of rows.
        numbered(found, "talentTree", talentTreeTable.Keys);
        numbered(found, "tower", towerTable.Keys);
    }

    private static void named<T>(List<TableFault> found, OrderedDictionary<int, T> table, string tableName, int id, string why)
    {
        if (!table.ContainsKey(id)) found.Add(new TableFault(tableName, 0, "id", $"row {id} is missing: {why}{leftOut(tableName)}"));
    }

    // A missing row is most often one whose id cell was damaged: say which lines the id rule left out.
    private static string leftOut(string tableName)
    {
        var dropped = DataTableManager.linesOf(tableName).dropped;
        if (dropped.Count == 0) return "";
        string lines = string.Join(", ", dropped.Take(3)) + (dropped.Count > 3 ? ", ..." : "");
        return $" (the id rule left out {(dropped.Count == 1 ? "line" : "lines")} {lines} of \"{tableName}\": an id that is not a number of 1 or more)";
    }

    private static void numbered(List<TableFault> found, string tableName, IEnumerable<int> ids)
    {
        int expected = 1;
        foreach (int id in ids.Order())
        {
            if (id != expected)
            {
                found.Add(new TableFault(tableName, 0, "id", $"row {expected} is missing: the rows must run from 1 without gaps (found {id}){leftOut(tableName)}"));
                return;
            }
            expected++;
        }
    }
}
