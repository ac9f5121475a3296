/*
 * Checks that coded cells stay within the ranges the rules handle and that paired bounds are in
 * order. Two local helpers add to one problem list, so a single run reports the faults of all
 * these tables together.
 */
using static Tombfang.Game.Core.DataTableManager;

namespace Tombfang.Game.Tests.Data;

public sealed partial class ShippedDataLintTests
{
    [Fact]
    public void Coded_cells_hold_values_the_rules_know()
    {
        LoadShipped();
        var problems = new List<string>();
        // Both ends are allowed. The loader turns an empty or malformed number into 0, so a range
        // from 1 also catches such a cell, while a range from 0 lets it through.
        void In(int value, int lo, int hi, string where)
        {
            if (value < lo || value > hi) problems.Add($"{where}: {value} is outside {lo} to {hi}");
        }
        // Equal bounds pass, which gives a fixed value instead of a span.
        void Ordered(float lo, float hi, string where)
        {
            if (lo > hi) problems.Add($"{where}: lower bound {lo} above upper bound {hi}");
        }
        foreach (var g in gunTable.Values) In(g.type, 1, 3, $"gun {g.id} type");
        foreach (var e in guneftTable.Values) In(e.quality, 0, 5, $"gunEft {e.id} quality");
        // For each gun class there must be a bonus of quality 0 or 1 with a weight above zero in
        // that class's column: weightA for 1, weightB for 2, weightC for 3. Without one, a
        // quality-1 gun of that class would have nothing to roll.
        foreach (int type in new[] { 1, 2, 3 })
            if (!guneftTable.Values.Any(e => e.quality <= 1 && (type == 1 ? e.weightA : type == 2 ? e.weightB : e.weightC) > 0))
                problems.Add($"gunEft: no bonus a quality-1 gun of class {type} can roll");
        foreach (var e in enemyTable.Values) In(e.div, 0, 6, $"enemy {e.id} div");
        foreach (var a in achievementTable.Values) In(a.condition, 1, 8, $"achievement {a.id} condition");
        // Kinds 1 to 3 bind hunter talents; the cries know kinds up to 6.
        foreach (var p in petTable.Values) In(p.type, 1, 6, $"pet {p.id} type");
        foreach (var t in talentTable.Values) In(t.type, 1, 2, $"talent {t.id} type");
        foreach (var i in itemTable.Values)
        {
            In(i.quality, 0, 5, $"item {i.id} quality");
            // A pile has a lower limit only, so it is tested here and not through In.
            if (i.pile < 1) problems.Add($"item {i.id} pile: {i.pile} holds nothing");
        }
        foreach (var g in goodsTable.Values) In(g.div, 1, 4, $"goods {g.id} div");
        foreach (var a in arenaTable.Values) In(a.rewardType, 0, 1, $"arena {a.id} rewardType");
        foreach (var t in treasuretable.Values)
            if (t.endure < 1) problems.Add($"treasure {t.id} endure: {t.endure}");
        foreach (var r in runeTable.Values)
        {
            Ordered(r.min, r.max, $"rune {r.id} effect");
            Ordered(r.delayMin, r.delayMax, $"rune {r.id} duration");
            Ordered(r.CDMin, r.CDMax, $"rune {r.id} cooldown");
        }
        NoProblems(problems);
    }
}
