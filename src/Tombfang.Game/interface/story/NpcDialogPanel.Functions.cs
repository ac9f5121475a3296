/*
 * Routes a tapped menu option by its function id to a talk, a UI panel or the hall's reward calls;
 * an unknown id only closes the menu.
 */
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

public sealed partial class NpcDialogPanel
{
    /// <summary>A tapped option: the menu closes, then the option's talk, shop or panel.</summary>
    public void clickFunc(int f)
    {
        hide();
        switch (f)
        {
            case FUNC_TALK:
                ui.gotoStoryMode();
                // The key is the character whose menu was opened last. One without an entry, such
                // as NPC_HUNTER, gets an empty list, which setStoryList closes at once.
                ui.storyUIManager.setStoryList(talkDict.TryGetValue(npcID, out var talk) ? talk : new List<Talk>());
                break;
            case FUNC_SHOP: ui.clickNpcShopBtn(); break;
            case FUNC_TOMB_GUIDE: ui.showTombGuide(); break;
            case FUNC_LIFE_GENE: ui.showLifeComp(); break;
            case FUNC_CREATURES:
                // With no boss killed yet a tip appears in place of the panel.
                if (StoreManager.actorInfo.killBossList.Count == 0) PopupManager.showTips(DEF.getLLStr(NO_BOSS_KILLED_TEXT));
                else ui.showBossPanel();
                break;
            case FUNC_ARENA: ui.showArena(); break;
            case FUNC_TREASURE_TRADE: ui.showTreasureTrade(); break;
            case FUNC_WEAPON_SHOP: ui.showGunShop(); break;
            case FUNC_WANTED_REWARD: Tombfang.Game.World.HallManager.inst?.getWantedReward(); break;
            case FUNC_WANTED_TREASURE_REWARD: Tombfang.Game.World.HallManager.inst?.getWantedTreasureReward(); break;
        }
    }
}
