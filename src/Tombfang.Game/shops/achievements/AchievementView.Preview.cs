using System.Numerics;
using Tombfang.Game.Core;
using Tombfang.Game.Progression;

namespace Tombfang.Game.Shops;

public sealed partial class AchievementView
{
    public const string STAGE_TARGET = "achievementStage";
    public const float PET_SCALE = 0.6f;
    /// <summary>The lit stage a gun or pet reward stands on.</summary>
    // Built on first use: the interface is made before it has an object to hang the stage on.
    private PreviewStage? previewStage;
    public PreviewStage preview => previewStage ??= new PreviewStage(hud.GameObject, STAGE_TARGET, 5, 340, 260, walks: true).closeUp();

    public const int ITEM_TREASURE = 5, PET_NAME_QUALITY = 4, SUPER_GUN_QUALITY = 5, TEXT_LEVEL = 1068;

    /// <summary>An item or artifact reward: its picture, name, count and text (a treasure's bonuses).</summary>
    public void showItem(ModelAchievement row)
    {
        if (!DataTableManager.itemTable.TryGetValue(row.rewardID, out var item)) return;
        txtPetInfo.Text = item.type == ITEM_TREASURE ? Progression.ArtifactPanelView.getTreasureInfoByID(row.rewardID) : item.desc;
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
        onStage(preview.showGun(gun, 1) != null, "image/icon/rewardIcon/g" + gun.type);
        txtPetInfo.Text = gun.isSuper == 1
            ? DEF.getQualityString(GunRules.getGunExtInfo(GunRules.parseEft(gun)), SUPER_GUN_QUALITY)
            : DEF.getLLStr(TEXT_LEVEL) + "." + Achievement.num(gun.level);
        stage.SetActive(true);
        rewardName.Text = DEF.getQualityString(gun.name, row.quality);
        rewardIcon.SetActive(false);
        rewardNum.SetActive(false);
        rawImage.SetActive(true);
    }

    /// <summary>The stage's picture of the model over the whole frame, or the reward's own picture when the game ships no model of it.</summary>
    private void onStage(bool model, string picture)
    {
        displayModel.SpritePath = model ? preview.picture : picture;
        if (model) displayModel.PlaceAt(Vector2.Zero, Vector2.Zero, new Vector2(STAGE_W, STAGE_H));
        else displayModel.PlaceAt(Vector2.Zero, new Vector2(25, 6), new Vector2(120, 110));
    }

    /// <summary>A pet reward on the stage, with its stats at level 1 and its three skills.</summary>
    public void showPet(ModelAchievement row)
    {
        if (!DataTableManager.petTable.TryGetValue(row.rewardID, out var pet)) return;
        onStage(preview.showPet(pet, PET_SCALE) != null, "image/icon/rewardIcon/p" + pet.modelID);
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
