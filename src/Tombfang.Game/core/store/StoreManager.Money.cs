namespace Tombfang.Game.Core;

public static partial class StoreManager
{
    /// <summary>The coin cap of the store's gains (above <c>DEF.MAX_COIN</c> on purpose).</summary>
    public const int COIN_CAP = 199999999;

    /// <summary>Tests and pays in one call; a refusal shows its own tip and changes nothing.</summary>
    public static bool costCoin(int amount)
    {
        if (amount <= 0) return false;
        if (actorInfo.coin < amount)
        {
            TipsSeam.showTipsTop(DEF.getLLStr(1127, DEF.getLLStr(1086)), red: true);
            return false;
        }
        actorInfo.coin -= amount;
        moneyChanged();
        return true;
    }

    public static bool costDiamond(int amount)
    {
        if (amount <= 0) return false;
        if (actorInfo.diamond < amount)
        {
            TipsSeam.showTipsTop(DEF.getLLStr(1127, DEF.getLLStr(5001)), red: true);
            return false;
        }
        actorInfo.diamond -= amount;
        moneyChanged();
        return true;
    }

    public static void addCoin(int amount)
    {
        if (amount <= 0) return;
        HudSeam.hud.queueCoin(amount);
        actorInfo.coin = (int)Math.Min((long)actorInfo.coin + amount, COIN_CAP);
        HudSeam.hud.showGotItem(0, DEF.getLLStr(1086), amount);
        moneyChanged();
    }

    /// <summary>Diamonds have no cap of their own; the sum only stops short of wrapping around.</summary>
    public static void addDiamond(int amount)
    {
        if (amount <= 0) return;
        HudSeam.hud.queueDiamond(amount);
        actorInfo.diamond = (int)Math.Min((long)actorInfo.diamond + amount, int.MaxValue);
        HudSeam.hud.showGotItem(3, DEF.getLLStr(5001), amount);
        moneyChanged();
    }

    private static void moneyChanged()
    {
        EventManager.getInstance().dispatchEvent(EventManager.EVENT_REF_USER_INFO);
        save();
    }

    /// <summary>Ammunition of gun type 1, 2 or 3, each capped; any other type only shows the popup.</summary>
    public static void addBullet(int type, int num)
    {
        switch (type)
        {
            case 1: actorInfo.bulletA = Math.Min(actorInfo.bulletA + num, DEF.MAX_BULLET_NUM); break;
            case 2: actorInfo.bulletB = Math.Min(actorInfo.bulletB + num, DEF.MAX_BULLET_NUM); break;
            case 3: actorInfo.bulletC = Math.Min(actorInfo.bulletC + num, DEF.MAX_BULLET_NUM); break;
        }
        if (type >= 1 && type <= 3) HudSeam.hud.showGotItem(type - 1, DEF.getLLStr(5100 + type), num);
        HudSeam.hud.queueBullet(type, num);
        HudSeam.hud.bulletChange();
        save();
    }
}
