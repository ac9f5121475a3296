using Tombfang.Game.Core;

namespace Tombfang.Game.Shops;

/// <summary>The four kinds of achievement reward: an item, an artifact, a gun or a pet.</summary>
public static class AchievementRewards
{
    public const int REWARD_ITEM = 1, REWARD_ARTIFACT = 2, REWARD_GUN = 3, REWARD_PET = 4;

    /// <summary>The row's picture: the item's, the gun class's or the pet's.</summary>
    public static string icon(ModelAchievement row) => row.rewardType switch
    {
        REWARD_ITEM or REWARD_ARTIFACT when DataTableManager.itemTable.TryGetValue(row.rewardID, out var item) => "image/icon/item/" + item.icon,
        REWARD_GUN when DataTableManager.gunTable.TryGetValue(row.rewardID, out var gun) => "image/icon/rewardIcon/g" + gun.type,
        REWARD_PET when DataTableManager.petTable.TryGetValue(row.rewardID, out var pet) => "image/icon/rewardIcon/p" + pet.modelID,
        _ => "",
    };

    /// <summary>Hands the reward over; an artifact comes as one, at full durability, whatever the count says.</summary>
    public static void grant(ModelAchievement row)
    {
        switch (row.rewardType)
        {
            case REWARD_ITEM:
                StoreManager.addItem(row.rewardID, row.rewardValue);
                break;
            case REWARD_ARTIFACT:
                StoreManager.addItem(row.rewardID, row.rewardValue, StoreManager.BAG_ID_ARTIFACT);
                break;
            case REWARD_GUN:
                var gun = GunManager.createGun(row.rewardID, row.quality);
                gun.rank = 1;
                StoreManager.addGun(gun);
                break;
            case REWARD_PET:
                var pet = GunManager.createPet(row.rewardID, false);
                pet.level = 1;
                StoreManager.addPet(pet);
                break;
        }
    }
}
