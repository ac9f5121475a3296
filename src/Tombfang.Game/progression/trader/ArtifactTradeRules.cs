using System.Globalization;
using Tombfang.Engine.Services;
using Tombfang.Game.Core;

namespace Tombfang.Game.Progression;

/// <summary>The artifact trader's rules: the daily offers, renewed by the daily reset and by a paid re-roll, the
/// offers open today, the cost of a trade and the price of a re-roll.</summary>
public static class ArtifactTradeRules
{
    public const int REROLL_BASE_PRICE = 5;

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

    /// <summary>Today's daily trades in their drawn order, then every one-off trade in table order; trades done
    /// are left out, and so is a drawn id that the table no longer has.</summary>
    public static List<ModelTrade> openOffers()
    {
        var actor = StoreManager.actorInfo;
        var table = DataTableManager.tradeTable;
        var list = new List<ModelTrade>();
        foreach (int id in actor.tlist)
            if (table.TryGetValue(id, out var row) && !actor.treasureTrade.Contains(id) && !list.Contains(row)) list.Add(row);
        foreach (var row in table.Values)
            if (row.daily == 0 && !actor.treasureTrade.Contains(row.id)) list.Add(row);
        return list;
    }

    /// <summary>The cost pairs "id:count" joined by "#"; empty parts are skipped. A part that is no pair is a fault
    /// of the data: it is logged and left out, never read as something free.</summary>
    public static List<Item> parseCost(string items)
    {
        var cost = new List<Item>();
        foreach (string part in items.Split('#'))
        {
            if (part.Length == 0) continue;
            string[] pair = part.Split(':');
            if (pair.Length == 2 && int.TryParse(pair[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)
                && int.TryParse(pair[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int num) && num > 0)
                cost.Add(new Item(id, num));
            else Platform.Log.Error($"trade cost part '{part}' of '{items}' is not an item id and a count");
        }
        return cost;
    }

    /// <summary>Whether a cost is paid from the treasure bag: the first entry's kind decides for the whole list.</summary>
    public static bool paidInTreasures(List<Item> cost) =>
        cost.Count > 0 && DataTableManager.itemTable.TryGetValue(cost[0].id, out var row) && row.type == 5;

    public static int ownedCount(Item entry) =>
        DataTableManager.itemTable.TryGetValue(entry.id, out var row) && row.type == 5
            ? StoreManager.ownTreasureNum(entry.id) : StoreManager.ownItemNum(entry.id);

    /// <summary>A traded pet starts at half the player's level, at least 1.</summary>
    public static int petLevelFor(int playerLevel) => Math.Max(1, playerLevel / 2);

    /// <summary>The next re-roll: 5 diamonds, one more for each re-roll bought today.</summary>
    public static int rerollPrice() => StoreManager.actorInfo.resetShop + REROLL_BASE_PRICE;
}
