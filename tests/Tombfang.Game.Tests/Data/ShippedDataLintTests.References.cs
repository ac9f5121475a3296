/*
 * Checks that references hold: between tables, from gun data to the bonus codes in GunManager, and
 * from numbered tables to an unbroken run of ids. Each test loads the shipped tables itself and
 * reports through NoProblems.
 */
using System.Reflection;
using Tombfang.Game.Core;
using Tombfang.Game.Progression;
using Tombfang.Game.World;
using static Tombfang.Game.Core.DataTableManager;

namespace Tombfang.Game.Tests.Data;

public sealed partial class ShippedDataLintTests
{
    /// <summary>
    /// Gathers the codes by reflection, so a new public GUN_EXT_ constant is accepted without an
    /// edit here. IsLiteral admits only const fields; a static readonly one would be left out, and
    /// its code reported as unknown.
    /// </summary>
    private static readonly HashSet<int> GunBonusCodes = typeof(GunManager)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral && f.Name.StartsWith("GUN_EXT_", StringComparison.Ordinal))
        .Select(f => (int)f.GetRawConstantValue()!)
        .ToHashSet();

    /// <summary>The game's own start-up check (every reference between the tables and to the rows the
    /// code names) finds nothing in the shipped data.</summary>
    [Fact]
    public void The_start_up_check_finds_no_fault_in_the_shipped_tables()
    {
        LoadShipped();
        NoProblems(TableCheck.faults(EnemyModelManager.poolEnemies()).Select(f => f.ToString()).ToList());
    }

    [Fact]
    public void Every_gun_bonus_kind_is_a_code_of_the_gun_rules()
    {
        LoadShipped();
        var problems = new List<string>();
        // Only super guns have their eft cell parsed; the bonus table below is checked for all its
        // rows.
        foreach (var g in gunTable.Values)
            if (g.isSuper == 1)
                foreach (var bonus in GunRules.parseEft(g))
                    if (!GunBonusCodes.Contains(bonus.id)) problems.Add($"gun {g.id} eft: bonus kind {bonus.id} is no gun bonus code");
        foreach (var e in guneftTable.Values)
            if (!GunBonusCodes.Contains(e.id)) problems.Add($"gunEft {e.id}: no gun bonus code");
        NoProblems(problems);
    }

    [Fact]
    public void Numbered_tables_run_from_their_first_id_without_gaps()
    {
        LoadShipped();
        var problems = new List<string>();
        // Compares the sorted ids with a count up from the first: 1, 2, 4 from 1 reports "expected
        // id 3, found 4". It stops there, because one gap shifts all later ids. An empty table
        // passes.
        void Consecutive(string name, IEnumerable<int> ids, int from)
        {
            var sorted = ids.Order().ToList();
            for (int i = 0; i < sorted.Count; i++)
                if (sorted[i] != from + i) { problems.Add($"{name}: expected id {from + i}, found {sorted[i]}"); return; }
        }
        Consecutive("talentTree", talentTreeTable.Keys, 1);
        Consecutive("tower", towerTable.Keys, 1);
        Consecutive("level", levelTable.Keys, 1);
        // The arena may start at any id, so its lowest serves as the start; Min would throw on an
        // empty table.
        if (arenaTable.Count > 0) Consecutive("arena", arenaTable.Keys, arenaTable.Keys.Min());
        // Together with the unbroken run from 1, enough rows means that each level up to the top
        // has one. Extra rows are allowed.
        if (levelTable.Count < DEF.MAX_ACTOR_LEVEL) problems.Add($"level: {levelTable.Count} rows, fewer than the top level {DEF.MAX_ACTOR_LEVEL}");
        NoProblems(problems);
    }
}
