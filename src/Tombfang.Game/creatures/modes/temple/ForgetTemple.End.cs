using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Creatures;

public sealed partial class ForgetTemple
{
    public const int REWARD_ITEM_1 = 912, REWARD_ITEM_2 = 2;

    /// <summary>Made once: every beast's sensing asks, and a fresh closure each time would be garbage.</summary>
    private Func<int, bool>? standing;

    /// <summary>The tower a beast attacks, or none for a beast of no lane or when no tower is left.</summary>
    public Tower? getEnemyTower(Enemy e)
    {
        if (towers.Length < TOWER_COUNT) return null;
        int i = TempleWaves.towerFor(e.towerGroup, standing ??= k => !towers[k].isDead);
        return i < 0 ? null : towers[i];
    }

    /// <summary>Loss when the gem heart has fallen; win once all is spawned and the registry is empty.</summary>
    private void checkOver()
    {
        if (state == STATE_OVER) return;
        var row = model!;
        if (towers.Length > GEM_HEART && towers[GEM_HEART].isDead)
        {
            win = false;
            state = STATE_OVER;
            TempleLinks.hud.showTed(false, towerId, row.rewardNum, row.coin);
            AnalyticsManager.log("Tower_lose_" + towerId);
            SceneMap.inst?.clearEnemy();
            return;
        }
        if (!initAll || SceneMap.inst is not { } map || holdsTempleBeast(map)) return;
        win = true;
        StoreManager.addItem(REWARD_ITEM_1, row.rewardNum);
        StoreManager.addItem(REWARD_ITEM_2, row.rewardNum);
        StoreManager.addCoin(row.coin);
        var a = StoreManager.actorInfo;
        a.FTstep = towerId;
        a.dcnum++;
        StoreManager.checkAchiByCheck();
        StoreManager.save();
        state = STATE_OVER;
        TempleLinks.hud.showTed(true, towerId, row.rewardNum, row.coin);
        AnalyticsManager.log("Tower_win_" + towerId);
    }

    /// <summary>
    /// Only the defence's own beasts count: one that a scene's population placed would never come for the
    /// towers and would hold the win back for ever.
    /// </summary>
    private static bool holdsTempleBeast(SceneMap map)
    {
        for (int i = 0; i < map.enemyMap.Count; i++)
            if (map.enemyMap.GetAt(i).Value.isTemple) return true;
        return false;
    }
}
