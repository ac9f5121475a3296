using Tombfang.Game.Core;

namespace Tombfang.Game.Shops;

/// <summary>The goods shop's rules on one row of the goods table: which shop lists it, today's stock, the
/// price of the next unit, the money it is paid in and what a sale hands over.</summary>
public static class GoodsRules
{
    public const int MONEY_COIN = 0, MONEY_DIAMOND = 1, MONEY_BLOOD_GEM = 2, MONEY_GREEN_GEM = 3;
    /// <summary>The items that money types 2 and 3 are paid in.</summary>
    public const int BLOOD_GEM_ITEM = 2, GREEN_GEM_ITEM = 4;

    public static readonly string[] MoneyIcons =
    {
        "image/icon/rewardIcon/coin", "image/icon/rewardIcon/diamond", "image/icon/rewardIcon/bloodGem",
        "image/icon/rewardIcon/greenGem",
    };

    public static bool isKnownMoney(int moneyType) => moneyType >= MONEY_COIN && moneyType <= MONEY_GREEN_GEM;

    /// <summary>The hall shop takes diamonds and blood gems, the trader coins and green gems; both list a
    /// money type they do not know.</summary>
    public static bool isListed(ModelGoods row, bool isNpc) => isNpc
        ? row.moneyType != MONEY_DIAMOND && row.moneyType != MONEY_BLOOD_GEM
        : row.moneyType != MONEY_COIN && row.moneyType != MONEY_GREEN_GEM;

    /// <summary>Units still on sale today.</summary>
    public static int getStock(ModelGoods row)
    {
        var sold = StoreManager.actorInfo.shop.Find(i => i.id == row.id);
        return sold == null ? row.maxTimes : Math.Max(0, row.maxTimes - sold.num);
    }

    /// <summary>The price of the next unit: the base price for the day's first free units, then
    /// <c>inc</c> times the one before, rounded up; in single precision.</summary>
    public static int getPrice(ModelGoods row, int stock)
    {
        if (row.inc == 0) return row.value;
        int e = Math.Max(0, row.maxTimes - stock - row.freeTime);
        float price = power(row.inc, e) * row.value;
        return (int)MathF.Ceiling(price);
    }

    /// <summary>A power by repeated products, each rounded once: a power whose value a float holds comes
    /// out exact (1.5 squared is 2.25), where a library power may miss it by the last bit and the rounding
    /// up would turn that into one more coin.</summary>
    public static float power(float b, int e)
    {
        float p = 1f;
        for (int i = 0; i < e; i++) p *= b;
        return p;
    }

    /// <summary>How much of the row's money the player holds (0 for a money type the shop does not know).</summary>
    public static int heldAmount(int moneyType) => moneyType switch
    {
        MONEY_COIN => StoreManager.actorInfo.coin,
        MONEY_DIAMOND => StoreManager.actorInfo.diamond,
        MONEY_BLOOD_GEM => StoreManager.ownItemNum(BLOOD_GEM_ITEM),
        MONEY_GREEN_GEM => StoreManager.ownItemNum(GREEN_GEM_ITEM),
        _ => 0,
    };

    /// <summary>Takes the price; a refusal shows the store's own tip and takes nothing. A money type the
    /// shop does not know costs nothing (the shipped table has none).</summary>
    public static bool takePrice(int moneyType, int price) => moneyType switch
    {
        MONEY_COIN => StoreManager.costCoin(price),
        MONEY_DIAMOND => StoreManager.costDiamond(price),
        MONEY_BLOOD_GEM => StoreManager.costItem(BLOOD_GEM_ITEM, price),
        MONEY_GREEN_GEM => StoreManager.costItem(GREEN_GEM_ITEM, price),
        _ => true,
    };

    /// <summary>Counts one more unit sold today and gives the stock left.</summary>
    public static int setStock(ModelGoods row)
    {
        var list = StoreManager.actorInfo.shop;
        var sold = list.Find(i => i.id == row.id);
        if (sold == null)
        {
            list.Add(new Item(row.id, 1));
            return row.maxTimes - 1;
        }
        sold.num++;
        return Math.Max(0, row.maxTimes - sold.num);
    }

    /// <summary>Bullets go to the ammunition counts, anything else to the bag (which turns diamonds and coins into money).</summary>
    public static void grant(ModelGoods row)
    {
        if (row.itemId >= 101 && row.itemId <= 103) StoreManager.addBullet(row.itemId - 100, row.count);
        else StoreManager.addItem(row.itemId, row.count);
    }
}
