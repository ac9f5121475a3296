using Tombfang.Game.Core;

namespace Tombfang.Game.World;

public sealed partial class HallManager
{
    /// <summary>
    /// The client pays for the wanted boss once it is dead: coins, experience, iron and diamonds, and the next
    /// bounty goes up. Before the kill he only says the job is not done.
    /// </summary>
    public void getWantedReward()
    {
        var info = StoreManager.actorInfo;
        var r = HallRules.clientBounty(info);
        if (r == null) return;
        if (!HallRules.clientDone(info, r))
        {
            HallTaps.targets.gotoStory(CLIENT_UNDONE_STORY);
            return;
        }
        info.wid += 1;
        StoreManager.addCoin(r.coin);
        addExp(r.exp1);
        StoreManager.addItem(IRON_ITEM, r.iron);
        StoreManager.addDiamond(r.dmd);
        updateClientStatus();
    }

    /// <summary>
    /// The collector rewards a look at the wanted treasure, which stays in the bag: experience and his item, or
    /// as many scroll draws. Without the treasure he says he is still waiting.
    /// </summary>
    public void getWantedTreasureReward()
    {
        var info = StoreManager.actorInfo;
        var r = HallRules.collectorBounty(info);
        if (r == null) return;
        if (!HallRules.collectorDone(StoreManager.bagInfo, r))
        {
            HallTaps.targets.gotoStory(COLLECTOR_UNDONE_STORY);
            return;
        }
        info.wtid += 1;
        addExp(r.exp2);
        if (r.i1 == SCROLL_DRAWS)
        {
            for (int i = 0; i < r.n1; i++)
            {
                var draw = DEF.scrollDrop.getRandomItem();
                if (draw != null) StoreManager.addItem(draw.id, draw.num, StoreManager.BAG_ID_GAIN);
            }
        }
        else StoreManager.addItem(r.i1, r.n1);
        updateCollectorStatus();
    }

    private static void addExp(int exp)
    {
        if (StoreManager.addExpAndShow(exp)) Root.actor?.onLevelUp();
    }
}
