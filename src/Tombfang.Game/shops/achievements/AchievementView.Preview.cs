using Tombfang.Game.Core;
using Tombfang.Game.Progression;

namespace Tombfang.Game.Shops;

public sealed partial class AchievementView
{
    public const int ITEM_TREASURE = 5, PET_NAME_QUALITY = 4, SUPER_GUN_QUALITY = 5, TEXT_LEVEL = 1068;

    /// <summary>An item or artifact reward: its picture, name, count and text (a treasure's bonuses).</summary>
    public void showItem(ModelAchievement row)
    {
        if (!DataTableManager.itemTable.TryGetValue(row.rewardID, out var item)) return;
        txtPetInfo.Text = item.type == ITEM_TREASURE ? TreasureBonusText.ofRow(row.rewardID) : item.desc;
        rewardIcon.SpritePath = "image/icon/item/" + item.icon;
        rewardIcon.SetActive(true);
        rewardName.Text = DEF.getQualityString(item.name, item.quality);
        rewardNum.Text = "x " + Achievement.num(row.rewardValue);
        rewardNum.SetActive(true);
        rawImage.SetActive(false);
    }

    /// <summary>A gun reward on the stage: a super gun's fixed bonuses, another gun's level.</summary>
    public void showGun(ModelAchievement row)
    {
        if (!DataTableManager.gunTable.TryGetValue(row.rewardID, out var gun)) return;
        displayModel.SpritePath = "image/icon/rewardIcon/g" + gun.type;
        txtPetInfo.Text = gun.isSuper == 1
            ? DEF.getQualityString(GunRules.getGunExtInfo(GunRules.parseEft(gun)), SUPER_GUN_QUALITY)
            : DEF.getLLStr(TEXT_LEVEL) + "." + Achievement.num(gun.level);
        stage.SetActive(true);
        rewardName.Text = DEF.getQualityString(gun.name, row.quality);
        rewardIcon.SetActive(false);
        rewardNum.SetActive(false);
        rawImage.SetActive(true);
    }

    /// <summary>A pet reward on the stage, with its stats at level 1 and its three skills.</summary>
    public void showPet(ModelAchievement row)
    {
        if (!DataTableManager.petTable.TryGetValue(row.rewardID, out var pet)) return;
        displayModel.SpritePath = "image/icon/rewardIcon/p" + pet.modelID;
        txtPetInfo.Text = PetBagView.getpetInfo(GunManager.createPet(row.rewardID, false));
        stage.SetActive(true);
        rewardName.Text = DEF.getQualityString(pet.name + "(" + pet.glass + ")", PET_NAME_QUALITY);
        rewardIcon.SetActive(false);
        rewardNum.SetActive(false);
        rawImage.SetActive(true);
        int[] ids = { pet.sk1, pet.sk2, pet.sk3 };
        for (int i = 0; i < 3; i++)
        {
            skills[i].setSkill(ids[i], 1, 1, true);
            skills[i].root.SetActive(true);
        }
    }
}
