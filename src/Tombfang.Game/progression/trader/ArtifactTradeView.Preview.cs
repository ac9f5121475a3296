using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Services;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.World;

namespace Tombfang.Game.Progression;

public sealed partial class ArtifactTradeView
{
    public const int SUPER_QUALITY = 5;
    private static readonly Vector3 PetOffset = new(0, -0.3f, 0);

    public void showItem(int id)
    {
        var row = DataTableManager.itemTable.GetValueOrDefault(id);
        txtPetInfo.Text = row?.desc ?? "";
        txtPetName.Text = row?.name ?? "";
        itemIcon.SpritePath = "image/icon/item/" + row?.icon;
        rewardNum.Text = "X " + mtt?.num;
        itemIcon.SetActive(true);
        rewardNum.SetActive(true);
        hideStage();
    }

    public void showGun(int id, float scale)
    {
        var row = DataTableManager.gunTable[id];
        stage.frame(gun: true);
        place(GameActor.GUN_TEMPLATE_FOLDER + row.type + "/" + row.modelId, Vector3.Zero, scale);
        // A normal gun's row has no fixed bonuses: its description stands in for them.
        string bonus = row.eft.Length > 0 ? GunRules.getGunExtInfo(GunRules.parseEft(row)) : row.description;
        txtPetInfo.Text = DEF.getQualityString(bonus, SUPER_QUALITY);
        txtPetName.Text = row.name;
        showStage();
    }

    public void showPet(int id, float scale)
    {
        model = DataTableManager.petTable[id];
        stage.frame(gun: false);
        var obj = place(Root.PET_TEMPLATE_FOLDER + model.modelID, PetOffset, scale);
        gamePet = obj?.GetComponent<GamePet>();
        if (gamePet != null)
        {
            gamePet.setShowMode(1);
            // A display pet walks on the spot: no path mesh down here to follow.
            if (gamePet.aget != null) gamePet.aget.Enabled = false;
        }
        txtPetInfo.Text = getpetInfo(id);
        txtPetName.Text = model.name + "(" + model.glass + ")";
        showStage();
    }

    /// <summary>The reward's display model under the stage root; none, with a note in the log, when the game ships no such model.</summary>
    private GameObject? place(string path, Vector3 at, float scale)
    {
        var template = World.LoadTemplate(path);
        if (template == null)
        {
            Platform.Log.Warn($"no display model '{path}' for the trader's stage");
            return null;
        }
        var obj = template.Instantiate();
        obj.Transform.SetParent(stage.stageRoot.Transform, false);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalRotation = Quaternion.Identity;
        obj.Transform.LocalScale = new Vector3(scale);
        TradeStage.onStageLayer(obj.Transform);
        preview = obj;
        return obj;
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
        if (preview != null) GameObject.Destroy(preview);
        preview = null;
        gamePet = null;
    }
}
