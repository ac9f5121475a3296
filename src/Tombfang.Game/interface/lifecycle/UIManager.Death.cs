using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Interface;

/// <summary>The death screen, the revive (by a stone of life or after a video) and the way back to the hall.</summary>
public sealed partial class UIManager
{
    public const float ARTIFACT_LOSS_MIN = 1, ARTIFACT_LOSS_MAX = 2;

    public UiButton btnRelife { get; } = new("BtnRelife");
    public UiButton btnRelifeVideo { get; } = new("BtnRelifeVideo");
    public UiButton btnDeadGoHall { get; } = new("BtnDeadGoHall");

    /// <summary>The player's life reached 0: the death screen, worn artifacts wear further, and a save.</summary>
    public void onDead()
    {
        hudBody.SetActive(false);
        deadMask.SetActive(true);
        // One revive per trip out of the hall.
        bool canRevive = relifeTime <= 0;
        btnRelife.SetActive(canRevive);
        btnRelifeVideo.SetActive(canRevive);
        ConfirmTargets.confirmRelife = confirmRelife;
        Root.inst?.hideGunCamera();
        var actor = Root.actor;
        actor?.setBlackWhite(true);
        wearArtifactsOnDeath();
        actor?.loadProperty();
        Root.loadPetProp();
        StoreManager.save();
    }

    private void wearArtifactsOnDeath()
    {
        var worn = StoreManager.bagInfo.artiEquipList;
        var lost = new List<Item>();
        foreach (var arti in worn)
        {
            arti.endure -= DEF.random(ARTIFACT_LOSS_MIN, ARTIFACT_LOSS_MAX);
            if (arti.endure <= 0) lost.Add(arti);
        }
        foreach (var arti in lost)
        {
            worn.Remove(arti);
            showItemLost(arti);
        }
        if (lost.Count > 0) LifecycleSeams.artifactPanelReset();
    }

    public void clickDeadRilfe()
    {
        SoundManager.playButton();
        string name = DataTableManager.itemTable.TryGetValue(DEF.ITEM_ID_905_STONE_OF_LIFE, out var row) ? row.name : "";
        PopupManager.inst?.showConfirmRelife(name);
    }

    /// <summary>The confirm box's yes: one stone of life, or the cost's own tip and nothing else.</summary>
    public void confirmRelife()
    {
        if (!StoreManager.costItem(DEF.ITEM_ID_905_STONE_OF_LIFE, 1)) return;
        relife();
    }

    public void clickDeadGoHall()
    {
        SoundManager.playButton();
        SceneManager.gotoHall();
    }

    /// <summary>Back on his feet where he fell; also called after a watched revive video.</summary>
    public void relife()
    {
        var actor = Root.actor;
        standUp();
        if (actor != null) actor.onPosion = false;
        onPosionEnd();
        Root.inst?.showGunCamera();
        relifeTime += 1;
        AnalyticsSeam.sink.log("relife");
        StoreManager.save();
    }

    /// <summary>The level row's life back (capped), the controls back, the grey view off, alive again.</summary>
    private void standUp()
    {
        var actor = Root.actor;
        if (actor?.ml != null) StoreManager.addHp(actor.ml.hp);
        hudBody.SetActive(true);
        deadMask.SetActive(false);
        if (actor == null) return;
        actor.setBlackWhite(false);
        actor.isDead = false;
    }
}
