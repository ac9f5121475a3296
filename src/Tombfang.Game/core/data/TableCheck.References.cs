/*
 * Cross-checks the loaded tables: ids held in single cells first, then ids packed into text cells.
 * Both passes only append to the shared fault list and carry on, so one run collects the faults of
 * many rows; the order of the checks decides which fault comes first and so heads the start-up
 * error. The tables must be loaded before either pass runs. An id of 0 passes a plain reference as
 * "none" unless the call sets zeroAllowed to false, while the item class check has no such
 * exemption.
 */
using System.Globalization;
using static Tombfang.Game.Core.DataTableManager;

namespace Tombfang.Game.Core;

public static partial class TableCheck
{
    /// <summary>Every id a cell names is a row of the table it names.</summary>
    private static void references(List<TableFault> found)
    {
        foreach (var l in levelTable.Values)
        {
            to(found, enemyTable, "enemy", l.tid, "level", l.id, "tid");
            // The class check would report item 0, so a level without a treasure has to be skipped
            // here. The steps up to DEF.MAX_WANTED_TREASURE_ID get the same check without this
            // skip in codeNamedRows.
            if (l.treasureID != 0) itemOfClass(found, l.treasureID, 5, "level", l.id, "treasureID");
            // The value 300 is accepted without needing an item row, and 0 passes inside the
            // reference check.
            if (l.i1 != 300) to(found, itemTable, "item", l.i1, "level", l.id, "i1");
        }
        foreach (var e in enemyTable.Values) to(found, gunTable, "gun", e.first, "enemy", e.id, "first");
        foreach (var a in achievementTable.Values)
        {
            // The reward type picks the table that rewardID is looked up in, so the same number
            // can be valid for one type and a fault for another. A reward id of 0 is a fault.
            if (a.rewardType is 1 or 2) to(found, itemTable, "item", a.rewardID, "achievement", a.id, "rewardID", zeroAllowed: false);
            else if (a.rewardType == 3) to(found, gunTable, "gun", a.rewardID, "achievement", a.id, "rewardID", zeroAllowed: false);
            else if (a.rewardType == 4) to(found, petTable, "pet", a.rewardID, "achievement", a.id, "rewardID", zeroAllowed: false);
            else found.Add(new TableFault("achievement", a.id, "rewardType", $"reward type {a.rewardType} is not 1 to 4"));
        }
        foreach (var p in petTable.Values)
            foreach (var (column, s) in new[] { ("sk1", p.sk1), ("sk2", p.sk2), ("sk3", p.sk3) }) to(found, petSkillTable, "petSkill", s, "pet", p.id, column);
        foreach (var layer in talentTreeTable.Values)
            foreach (var (column, t) in new[] { ("g1", layer.g1), ("g2", layer.g2), ("g3", layer.g3), ("g4", layer.g4), ("g5", layer.g5),
                                                 ("p1", layer.p1), ("p2", layer.p2), ("p3", layer.p3), ("p4", layer.p4), ("p5", layer.p5) })
                to(found, talentTable, "talent", t, "talentTree", layer.id, column);
        foreach (var i in itemTable.Values)
        {
            if (i.type == 2 && i.subType == 2) to(found, petTable, "pet", i.p0, "item", i.id, "p0", zeroAllowed: false);
            if (i.type == 3 && i.subType is 1 or 2) to(found, skillTable, "skill", i.p0, "item", i.id, "p0", zeroAllowed: false);
            // A type 5 item shares its id with its treasure row: item 40 of type 5 needs treasure
            // 40. The treasure loop below checks the opposite direction.
            if (i.type == 5) to(found, treasuretable, "treasure", i.id, "item", i.id, "type", zeroAllowed: false);
        }
        foreach (var g in goodsTable.Values) to(found, itemTable, "item", g.itemId, "goods", g.id, "itemId", zeroAllowed: false);
        foreach (var a in arenaTable.Values)
        {
            // Any reward type other than 1 is looked up as an item, so an unknown type is not
            // reported as such.
            if (a.rewardType == 1) to(found, petTable, "pet", a.rewardID, "arena", a.id, "rewardID", zeroAllowed: false);
            else to(found, itemTable, "item", a.rewardID, "arena", a.id, "rewardID", zeroAllowed: false);
            to(found, enemyTable, "enemy", a.boss, "arena", a.id, "boss"); // 0: a stage without a boss
        }
        foreach (var t in treasuretable.Values) itemOfClass(found, t.id, 5, "treasure", t.id, "id");
        foreach (var t in tradeTable.Values)
        {
            if (t.rewardType == 0) to(found, itemTable, "item", t.reward, "trade", t.id, "reward", zeroAllowed: false);
            else if (t.rewardType == 1) to(found, gunTable, "gun", t.reward, "trade", t.id, "reward", zeroAllowed: false);
            else if (t.rewardType == 2) to(found, petTable, "pet", t.reward, "trade", t.id, "reward", zeroAllowed: false);
            else found.Add(new TableFault("trade", t.id, "rewardType", $"reward type {t.rewardType} is not 0 to 2"));
        }
        foreach (var t in towerTable.Values)
            foreach (var (column, e) in new[] { ("boss", t.boss), ("monster0", t.monster0), ("monster1", t.monster1), ("monster2", t.monster2) })
                to(found, enemyTable, "enemy", e, "tower", t.id, column);
        foreach (var rune in runeTable.Values) itemOfClass(found, rune.item, 8, "rune", rune.id, "item");
    }

    /// <summary>The list cells, as their readers split them: a piece a reader would refuse, or an id
    /// in the list that is not in its table.</summary>
    private static void lists(List<TableFault> found)
    {
        // Called only for the faults it adds; the pairs themselves are dropped.
        foreach (var g in gunTable.Values)
            if (g.isSuper == 1) pairs(found, g.eft, "gun", g.id, "eft");
        foreach (var p in petTable.Values)
        {
            // Repeats count once, so "4,4,5" has two distinct skills and is a fault. An unreadable
            // list comes back empty and therefore gets this second fault too.
            var pool = commaIds(found, p.skills, "pet", p.id, "skills");
            if (pool.Distinct().Count() < 3) found.Add(new TableFault("pet", p.id, "skills", $"\"{p.skills}\" holds fewer than three distinct skills"));
            // The arena's demonstration and the gift panel find a pet's template and icon by its id.
            if (p.modelID != p.id) found.Add(new TableFault("pet", p.id, "modelID", $"{p.modelID} differs from the row's id"));
            foreach (int s in pool) to(found, petSkillTable, "petSkill", s, "pet", p.id, "skills");
        }
        foreach (var t in talentTable.Values)
            foreach (int f in commaIds(found, t.father, "talent", t.id, "father")) to(found, talentTable, "talent", f, "talent", t.id, "father");
        foreach (var t in tradeTable.Values)
            foreach (var (item, _) in pairs(found, t.items, "trade", t.id, "items"))
                to(found, itemTable, "item", item, "trade", t.id, "items", zeroAllowed: false);
    }

    /// <summary>
    /// Splits "12:3#15:1" into (12, 3) and (15, 1). A bad piece, such as "12", "12:3:1" or a number
    /// too large for int, is reported and left out, while the good pieces still reach the caller.
    /// </summary>
    private static List<(int a, int b)> pairs(List<TableFault> found, string text, string table, int row, string column)
    {
        var result = new List<(int, int)>();
        foreach (string piece in text.Split('#'))
        {
            // An empty cell or a trailing '#' yields an empty piece, which is no fault.
            if (piece.Length == 0) continue;
            string[] parts = piece.Split(':');
            if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int a)
                && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int b))
                result.Add((a, b));
            else found.Add(new TableFault(table, row, column, $"\"{piece}\" is not two integers joined by ':'"));
        }
        return result;
    }

    private static List<int> commaIds(List<TableFault> found, string text, string table, int row, string column)
    {
        // Parsing goes through DEF.stringToList, so one refused piece loses the whole list, unlike
        // the pairs above.
        try { return DEF.stringToList(text); }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            found.Add(new TableFault(table, row, column, $"\"{text}\" is not a list of ids joined by ','"));
            return new List<int>();
        }
    }
}
