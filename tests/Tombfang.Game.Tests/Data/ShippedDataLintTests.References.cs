using System.Globalization;
using System.Reflection;
using Tombfang.Game.Core;
using static Tombfang.Game.Core.DataTableManager;

namespace Tombfang.Game.Tests.Data;

public sealed partial class ShippedDataLintTests
{
    private sealed class Refs
    {
        public readonly List<string> problems = new();

        public void To<T>(OrderedDictionary<int, T> target, string targetName, int id, string where, bool zeroAllowed = true)
        {
            if (id == 0 && zeroAllowed) return;
            if (!target.ContainsKey(id)) problems.Add($"{where}: {targetName} {id} is not in its table");
        }

        public void ItemOfClass(int id, int type, string where)
        {
            if (!itemTable.TryGetValue(id, out var item)) problems.Add($"{where}: item {id} is not in its table");
            else if (item.type != type) problems.Add($"{where}: item {id} has type {item.type}, not {type}");
        }
    }

    private static readonly HashSet<int> GunBonusCodes = typeof(GunManager)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral && f.Name.StartsWith("GUN_EXT_", StringComparison.Ordinal))
        .Select(f => (int)f.GetRawConstantValue()!)
        .ToHashSet();

    private static IEnumerable<(int A, int B)> Pairs(string text, string where, List<string> problems)
    {
        foreach (string piece in text.Split('#'))
        {
            if (piece.Length == 0) continue;
            string[] parts = piece.Split(':');
            if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int a)
                && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int b))
                yield return (a, b);
            else problems.Add($"{where}: \"{piece}\" is not two integers joined by ':'");
        }
    }

    private static List<int> CommaIds(string text, string where, List<string> problems)
    {
        try { return DEF.stringToList(text); }
        catch (FormatException) { problems.Add($"{where}: \"{text}\" is not a comma list of ids"); return new(); }
    }

    [Fact]
    public void Every_id_a_cell_refers_to_is_in_its_table()
    {
        LoadShipped();
        var r = new Refs();
        foreach (var g in gunTable.Values)
            if (g.isSuper == 1)
                foreach (var (kind, _) in Pairs(g.eft, $"gun {g.id} eft", r.problems))
                    if (!GunBonusCodes.Contains(kind)) r.problems.Add($"gun {g.id} eft: bonus kind {kind} is no gun bonus code");
        foreach (var e in guneftTable.Values)
            if (!GunBonusCodes.Contains(e.id)) r.problems.Add($"gunEft {e.id}: no gun bonus code");
        foreach (var l in levelTable.Values)
        {
            r.To(enemyTable, "enemy", l.tid, $"level {l.id} tid");
            if (l.treasureID != 0) r.ItemOfClass(l.treasureID, 5, $"level {l.id} treasureID");
            if (l.i1 != 300) r.To(itemTable, "item", l.i1, $"level {l.id} i1");
        }
        foreach (var e in enemyTable.Values) r.To(gunTable, "gun", e.first, $"enemy {e.id} first");
        foreach (var a in achievementTable.Values)
        {
            string at = $"achievement {a.id} rewardID";
            if (a.rewardType is 1 or 2) r.To(itemTable, "item", a.rewardID, at, zeroAllowed: false);
            else if (a.rewardType == 3) r.To(gunTable, "gun", a.rewardID, at, zeroAllowed: false);
            else if (a.rewardType == 4) r.To(petTable, "pet", a.rewardID, at, zeroAllowed: false);
            else r.problems.Add($"achievement {a.id}: reward type {a.rewardType} is not 1 to 4");
        }
        foreach (var p in petTable.Values)
        {
            var pool = CommaIds(p.skills, $"pet {p.id} skills", r.problems);
            if (pool.Distinct().Count() < 3) r.problems.Add($"pet {p.id} skills: fewer than three distinct skills in \"{p.skills}\"");
            foreach (int s in pool) r.To(petSkillTable, "petSkill", s, $"pet {p.id} skills");
            foreach (int s in new[] { p.sk1, p.sk2, p.sk3 }) r.To(petSkillTable, "petSkill", s, $"pet {p.id} sk");
        }
        foreach (var layer in talentTreeTable.Values)
            foreach (int t in new[] { layer.g1, layer.g2, layer.g3, layer.g4, layer.g5, layer.p1, layer.p2, layer.p3, layer.p4, layer.p5 })
                r.To(talentTable, "talent", t, $"talentTree {layer.id}");
        foreach (var t in talentTable.Values)
            foreach (int f in CommaIds(t.father, $"talent {t.id} father", r.problems))
                r.To(talentTable, "talent", f, $"talent {t.id} father");
        foreach (var i in itemTable.Values)
        {
            if (i.type == 2 && i.subType == 2) r.To(petTable, "pet", i.p0, $"item {i.id} p0", zeroAllowed: false);
            if (i.type == 3 && i.subType is 1 or 2) r.To(skillTable, "skill", i.p0, $"item {i.id} p0", zeroAllowed: false);
            if (i.type == 5) r.To(treasuretable, "treasure", i.id, $"item {i.id} (a treasure)", zeroAllowed: false);
        }
        foreach (var g in goodsTable.Values) r.To(itemTable, "item", g.itemId, $"goods {g.id} itemId", zeroAllowed: false);
        foreach (var a in arenaTable.Values)
        {
            if (a.rewardType == 1) r.To(petTable, "pet", a.rewardID, $"arena {a.id} rewardID", zeroAllowed: false);
            else r.To(itemTable, "item", a.rewardID, $"arena {a.id} rewardID", zeroAllowed: false);
            r.To(enemyTable, "enemy", a.boss, $"arena {a.id} boss"); // 0: a stage without a boss
        }
        foreach (var t in treasuretable.Values) r.ItemOfClass(t.id, 5, $"treasure {t.id}");
        foreach (var t in tradeTable.Values)
        {
            foreach (var (item, _) in Pairs(t.items, $"trade {t.id} items", r.problems)) r.To(itemTable, "item", item, $"trade {t.id} items", zeroAllowed: false);
            string at = $"trade {t.id} reward";
            if (t.rewardType == 0) r.To(itemTable, "item", t.reward, at, zeroAllowed: false);
            else if (t.rewardType == 1) r.To(gunTable, "gun", t.reward, at, zeroAllowed: false);
            else if (t.rewardType == 2) r.To(petTable, "pet", t.reward, at, zeroAllowed: false);
            else r.problems.Add($"trade {t.id}: reward type {t.rewardType} is not 0 to 2");
        }
        foreach (var t in towerTable.Values)
            foreach (int e in new[] { t.boss, t.monster0, t.monster1, t.monster2 })
                r.To(enemyTable, "enemy", e, $"tower {t.id}");
        foreach (var rune in runeTable.Values) r.ItemOfClass(rune.item, 8, $"rune {rune.id} item");
        NoProblems(r.problems);
    }

    [Fact]
    public void Items_and_quest_steps_with_fixed_roles_exist()
    {
        LoadShipped();
        var r = new Refs();
        // Money, ammunition and the materials the rules name by id.
        foreach (int id in new[] { 1, 2, 3, 4, 101, 102, 103, 905, 906, 907, 911, 912, 917 })
            r.To(itemTable, "item", id, "item with a fixed role", zeroAllowed: false);
        for (int step = 1; step <= DEF.MAX_WANTED_ID; step++)
            if (levelTable.TryGetValue(step, out var l)) r.To(enemyTable, "enemy", l.tid, $"wanted step {step} tid", zeroAllowed: false);
            else r.problems.Add($"wanted step {step}: no level row");
        for (int step = 1; step <= DEF.MAX_WANTED_TREASURE_ID; step++)
            if (levelTable.TryGetValue(step, out var l)) r.ItemOfClass(l.treasureID, 5, $"collector step {step} treasureID");
            else r.problems.Add($"collector step {step}: no level row");
        NoProblems(r.problems);
    }

    [Fact]
    public void Numbered_tables_run_from_their_first_id_without_gaps()
    {
        LoadShipped();
        var problems = new List<string>();
        void Consecutive(string name, IEnumerable<int> ids, int from)
        {
            var sorted = ids.Order().ToList();
            for (int i = 0; i < sorted.Count; i++)
                if (sorted[i] != from + i) { problems.Add($"{name}: expected id {from + i}, found {sorted[i]}"); return; }
        }
        Consecutive("talentTree", talentTreeTable.Keys, 1);
        Consecutive("tower", towerTable.Keys, 1);
        Consecutive("level", levelTable.Keys, 1);
        if (arenaTable.Count > 0) Consecutive("arena", arenaTable.Keys, arenaTable.Keys.Min());
        if (levelTable.Count < DEF.MAX_ACTOR_LEVEL) problems.Add($"level: {levelTable.Count} rows, fewer than the top level {DEF.MAX_ACTOR_LEVEL}");
        NoProblems(problems);
    }
}
