using Tombfang.Game.Core;
using Tombfang.Game.Interface;

namespace Tombfang.Game.Progression;

public sealed partial class ArtifactTradeView
{
    public const int REWARD_ITEM = 0, REWARD_GUN = 1, REWARD_PET = 2;

    /// <summary>Pays the whole cost or nothing, then gives the reward; the trader closes after every trade.</summary>
    public void clickBtnTrade()
    {
        SoundManager.playButton();
        var row = mtt;
        var actor = StoreManager.actorInfo;
        // A row that has left the table since the panel opened, or a trade already done, is not traded again.
        if (row == null || !DataTableManager.tradeTable.ContainsKey(row.id) || actor.treasureTrade.Contains(row.id)) return;
        var price = ArtifactTradeRules.parseCost(row.items);
        // An empty cost would be paid by any store; a trade is never free.
        if (price.Count == 0 || !hasRoomFor(row)) return;
        bool paid = ArtifactTradeRules.paidInTreasures(price) ? StoreManager.ownAndCostTreasure(price) : StoreManager.ownAndCostItem(price);
        if (!paid) return;
        SoundManager.playSuccess();
        actor.treasureTrade.Add(row.id);
        giveReward(row);
        panel?.SetActive(false);
        StoreManager.save();
        AnalyticsManager.tradeItem(row.id);
    }

    /// <summary>A gun or a pet needs a free place in its bag before anything is paid, so a full bag never swallows
    /// the cost of a reward it cannot hold.</summary>
    private static bool hasRoomFor(ModelTrade row)
    {
        if (row.rewardType == REWARD_GUN) return PopupManager.canAddGun();
        if (row.rewardType == REWARD_ITEM || StoreManager.petInfo.petList.Count < DEF.MAX_PET_BAG_SIZE) return true;
        PopupManager.showBagFull();
        return false;
    }

    private static void giveReward(ModelTrade row)
    {
        switch (row.rewardType)
        {
            case REWARD_ITEM:
                StoreManager.addItem(row.reward, row.num);
                break;
            case REWARD_GUN:
                var gun = GunManager.createGun(row.reward, SUPER_QUALITY);
                gun.rank = 1;
                GunRules.getCurGunProp(gun);
                StoreManager.addGun(gun);
                break;
            default:
                var pet = GunManager.createPet(row.reward, false);
                pet.level = ArtifactTradeRules.petLevelFor(StoreManager.actorInfo.level);
                GunManager.resetPetInfo(pet);
                StoreManager.addPet(pet);
                break;
        }
    }

    public void applyResetShop()
    {
        SoundManager.playButton();
        PopupManager.inst?.showConfirmResetArtiShop(ArtifactTradeRules.rerollPrice());
    }

    /// <summary>Yes of the re-roll box: a new draw of the day's trades, seen when the trader opens again.</summary>
    public void confirmResetShop()
    {
        if (!StoreManager.costDiamond(ArtifactTradeRules.rerollPrice())) return;
        SoundManager.playSuccess();
        panel?.SetActive(false);
        dailyReset();
        StoreManager.actorInfo.resetShop++;
        StoreManager.save();
        AnalyticsManager.log("resetShop");
    }
}
