using Tombfang.Game.Core;

namespace Tombfang.Game.Progression;

/// <summary>The artifact trader's daily offers, renewed by the daily reset and by a paid re-roll.</summary>
public static class ArtifactTradeRules
{
    /// <summary>Forgets today's finished daily trades and draws 5 or 6 daily trades for the day.</summary>
    public static void dailyReset()
    {
        var actor = StoreManager.actorInfo;
        var tables = DataTableManager.tradeTable;
        actor.treasureTrade.RemoveAll(id => tables.TryGetValue(id, out var row) && row.daily == 1);
        int n = DEF.randomInt(5, 7);
        var daily = new List<int>();
        foreach (var row in tables.Values)
            if (row.daily == 1) daily.Add(row.id);
        actor.tlist = DEF.randomList(daily, n);
    }
}
