using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>Red dots: shown when something new enters a bag, hidden when that bag's panel is shown.
/// They are not saved.</summary>
public sealed partial class UIManager
{
    public void getGun()
    {
        PanelSeams.checkGun();
        redGunBag.SetActive(true);
        if (StoreManager.actorInfo.isUG) getGunGuid.SetActive(true);
    }

    public void getPet() => redPetBag.SetActive(true);
    public void getBag() => redBagBag.SetActive(true);

    public void getRune()
    {
        redRuneBag.SetActive(true);
        redHead.SetActive(true);
    }

    public void getTreasure()
    {
        redTreasureBag.SetActive(true);
        redHead.SetActive(true);
    }

    public void getArtifact() => redArtBag.SetActive(true);
    public void getAchi() => redPoint.SetActive(true);

    public void openBag() => redBagBag.SetActive(false);

    /// <summary>Clears the shared head dot too, even if the treasure bag still holds news.</summary>
    public void openRuneBag()
    {
        redRuneBag.SetActive(false);
        redHead.SetActive(false);
    }

    public void openTreasureBag()
    {
        redTreasureBag.SetActive(false);
        redHead.SetActive(false);
    }

    public void openArtifact() => redArtBag.SetActive(false);
    public void openAchi() => redPoint.SetActive(false);
}
