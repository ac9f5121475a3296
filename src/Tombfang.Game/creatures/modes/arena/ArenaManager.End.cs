using Tombfang.Game.Core;

namespace Tombfang.Game.Creatures;

public sealed partial class ArenaManager
{
    public const int REWARD_ITEM = 0, REWARD_PET = 1;

    /// <summary>The judgement, on the frame the delay runs out: the cover shuts, the chosen pets are whole again, then the result.</summary>
    private void endFight()
    {
        freeDealy = 0;
        state = STATE_END;
        if (!onFight) return;
        onFight = false;
        if (!isStoryArena) forgetPaidFight();
        // The demonstration fights with the master's pets: there are no chosen records to restore.
        if (tempPet != null)
        {
            foreach (var p in tempPet)
            {
                p.dead = false;
                p.hp = p.maxHp;
            }
        }
        tempPet = null;
        if (isStoryArena)
        {
            isStoryArena = false;
            StoryLinks.gotoStory(STORY_ARENA_END);
            return;
        }
        var row = model;
        model = null;
        if (row == null) return;
        if (allPetsDead && !allBeastsDead)
        {
            CreatureLinks.effects.showTips(DEF.getLLStr(TEXT_LOSE));
            AnalyticsManager.arenaLoose(row.id);
        }
        else if (allBeastsDead && !allPetsDead) win(row);
    }

    private static void win(ModelArena row)
    {
        AnalyticsManager.arenaWin(row.id);
        CreatureLinks.effects.showTips(DEF.getLLStr(TEXT_WIN));
        StoreManager.actorInfo.arenaID += 1;
        // The next stage is written even when the stage pays something the store does not save by itself.
        StoreManager.save();
        payReward(row);
        StoreManager.checkAchiByCheck();
    }

    /// <summary>Items into the bags or a new pet; another kind of reward pays nothing.</summary>
    public static void payReward(ModelArena row)
    {
        switch (row.rewardType)
        {
            case REWARD_ITEM:
                StoreManager.addItem(row.rewardID, row.rewardNum);
                break;
            case REWARD_PET:
                if (DataTableManager.petTable.ContainsKey(row.rewardID)) StoreManager.addPet(GunManager.createPet(row.rewardID, false));
                break;
        }
    }
}
