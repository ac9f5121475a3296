/*
 * Checks the shipped goods against the shop rules: prices, limits, growth and how the tabs are
 * filled. Each test loads the shipped tables, gathers every breach in a list and hands it to
 * NoProblems at the end, so one run reports all bad rows instead of the first.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Shops;
using static Tombfang.Game.Core.DataTableManager;

namespace Tombfang.Game.Tests.Data;

public sealed partial class ShippedDataLintTests
{
    [Fact]
    public void Every_goods_row_can_be_bought_for_a_price_in_a_money_the_shops_take()
    {
        LoadShipped();
        var problems = new List<string>();
        foreach (var g in goodsTable.Values)
        {
            // Another money type would be handed over for nothing; a price of 0 or less is never taken.
            if (!GoodsRules.isKnownMoney(g.moneyType)) problems.Add($"goods {g.id} moneyType {g.moneyType}: not coins, diamonds or a gem");
            if (g.value <= 0) problems.Add($"goods {g.id} value {g.value}: a price of 0 never sells");
            if (g.maxTimes < 1) problems.Add($"goods {g.id} maxTimes {g.maxTimes}: never on sale");
            if (g.freeTime < 0 || g.freeTime > g.maxTimes) problems.Add($"goods {g.id} freeTime {g.freeTime}: outside 0 to {g.maxTimes}");
            // 0 means a fixed price, so only factors between 0 and 1, or below 0, are reported.
            if (g.inc != 0 && g.inc < 1) problems.Add($"goods {g.id} inc {g.inc}: the price would fall");
            // Items 101 to 103 are limited by the bullet maximum, others by the pile size of their
            // item row.
            int cap = g.itemId is >= 101 and <= 103 ? DEF.MAX_BULLET_NUM : itemTable[g.itemId].pile;
            if (g.count < 1 || g.count > cap) problems.Add($"goods {g.id} count {g.count}: outside 1 to {cap}, the rest would be lost");
        }
        NoProblems(problems);
    }

    [Fact]
    public void Every_price_of_a_day_is_the_exact_growth_of_the_written_factor_rounded_up()
    {
        LoadShipped();
        var problems = new List<string>();
        foreach (var g in goodsTable.Values)
        {
            // The conversion to decimal rounds the float to about seven digits, so 1.1 becomes
            // exactly 1.1 and no float error can push a price over the next whole number.
            decimal inc = (decimal)g.inc, growth = 1;
            for (int sold = 0; sold < g.maxTimes; sold++)
            {
                // With freeTime 2, the first three units cost the base price. For a value of 100
                // and a factor of 1.1 the fourth costs 110 and the fifth 121.
                int e = Math.Max(0, sold - g.freeTime);
                if (e > 0) growth *= inc;
                decimal exact = g.inc == 0 ? g.value : Math.Ceiling(g.value * growth);
                // getPrice takes the units still left, not those sold.
                int shown = GoodsRules.getPrice(g, g.maxTimes - sold);
                if (shown != exact) problems.Add($"goods {g.id}, unit {sold + 1}: the shop asks {shown}, the factor {inc} gives {exact}");
            }
        }
        NoProblems(problems);
    }

    [Fact]
    public void Every_tab_of_each_shop_holds_goods_and_fits_its_cells()
    {
        LoadShipped();
        var problems = new List<string>();
        foreach (var (npc, tabs) in new[] { (true, 3), (false, 4) })
            for (int div = 1; div <= tabs; div++)
            {
                // The same tab number can hold different goods in the two shops, so isListed
                // filters by shop as well.
                int n = goodsTable.Values.Count(g => g.div == div && GoodsRules.isListed(g, npc));
                string shop = npc ? "the trader's shop" : "the hall shop";
                if (n == 0) problems.Add($"{shop}, tab {div}: no goods");
                if (n > ShopPanelView.MAX_CELLS) problems.Add($"{shop}, tab {div}: {n} goods, more than the {ShopPanelView.MAX_CELLS} cells it shows");
            }
        NoProblems(problems);
    }
}
