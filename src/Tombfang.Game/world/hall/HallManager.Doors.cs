using Tombfang.Game.Core;

namespace Tombfang.Game.World;

public sealed partial class HallManager
{
    private void setDeathCaveDoor(ActorInfo info)
    {
        var d = HallRules.deathCaveDoor(info);
        doorOfDeathCave?.SetActive(d.door);
        if (d.usedUp is bool usedUp) CDOfDeathCave?.SetActive(usedUp);
        npcDeathGuide?.SetActive(d.guide);
    }

    private void showGuideRoads()
    {
        var (first, second) = HallRules.guideRoads(StoreManager.actorInfo, ActorLinks.hud.storyMode);
        if (first is bool f && guideRoad != null && guideRoad.ActiveSelf != f) guideRoad.SetActive(f);
        if (second is bool s && guideRoad1 != null && guideRoad1.ActiveSelf != s) guideRoad1.SetActive(s);
    }

    /// <summary>
    /// The extra entry the ghost sells: one soul crystal for one more death-cave run today, opening the door at
    /// once. Refused while entries remain or once the day's cap is reached, so the crystal is never spent for
    /// nothing; without a crystal the store's own tip says so.
    /// </summary>
    public void buyDailyCave()
    {
        var info = StoreManager.actorInfo;
        if (!HallRules.canBuyDailyCave(info) || !StoreManager.costItem(SOUL_CRYSTAL, 1)) return;
        info.maxDC += 1;
        npcDeathGuide?.SetActive(false);
        doorOfDeathCave?.SetActive(false);
        // The used-up mark goes with the door: an open door under "used up" would tell the player the opposite.
        CDOfDeathCave?.SetActive(false);
        StoreManager.save();
        SoundManager.playSuccess();
    }

    public const int SOUL_CRYSTAL = 917;

    public void lookAt(int npcId) { }
}
