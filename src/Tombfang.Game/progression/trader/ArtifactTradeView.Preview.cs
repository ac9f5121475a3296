/*
 * Fills the preview for the three kinds of reward. Items use a flat icon with a count, while guns
 * and pets are put on the stage that the camera picture shows; showStage and hideStage keep the
 * two from overlapping. reset calls destroyPreview first, so an old model is gone before the next
 * appears.
 */
using Tombfang.Game.Core;

namespace Tombfang.Game.Progression;

public sealed partial class ArtifactTradeView
{
    public const int SUPER_QUALITY = 5;

    public void showItem(int id)
    {
        // An item missing from the table leaves the texts empty instead of failing.
        var row = DataTableManager.itemTable.GetValueOrDefault(id);
        txtPetInfo.Text = row?.desc ?? "";
        txtPetName.Text = row?.name ?? "";
        itemIcon.SpritePath = "image/icon/item/" + row?.icon;
        // The count comes from the current offer, not from the id, so reset sets mtt before
        // calling this.
        rewardNum.Text = "X " + mtt?.num;
        itemIcon.SetActive(true);
        rewardNum.SetActive(true);
        hideStage();
    }

    public void showGun(int id, float scale)
    {
        var row = DataTableManager.gunTable[id];
        stage.showGun(row, scale);
        // A normal gun's row has no fixed bonuses: its description stands in for them.
        string bonus = row.eft.Length > 0 ? GunRules.getGunExtInfo(GunRules.parseEft(row)) : row.description;
        // The text is styled with the same quality that giveReward uses to create the gun.
        txtPetInfo.Text = DEF.getQualityString(bonus, SUPER_QUALITY);
        txtPetName.Text = row.name;
        showStage();
    }

    public void showPet(int id, float scale)
    {
        model = DataTableManager.petTable[id];
        gamePet = stage.showPet(model, scale);
        txtPetInfo.Text = getpetInfo(id);
        txtPetName.Text = model.name + "(" + model.glass + ")";
        showStage();
    }

    private void showStage()
    {
        stage.stage.SetActive(true);
        rawImage.SetActive(true);
        itemIcon.SetActive(false);
        rewardNum.SetActive(false);
    }

    private void hideStage()
    {
        stage.stage.SetActive(false);
        rawImage.SetActive(false);
    }

    private void destroyPreview()
    {
        stage.clear();
        gamePet = null;
    }
}
