using System.Numerics;
using Tombfang.Engine.Physics;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Interface;

/// <summary>
/// The player's view of the HUD: the readouts, the flash, the aim tests and the death screen go to the
/// HUD; the parts of the interface that come later (level-up, floating numbers, the story control)
/// do nothing here yet.
/// </summary>
public sealed class HudActorLink : IActorHud
{
    private readonly UIManager ui;

    public HudActorLink(UIManager ui) => this.ui = ui;

    public bool talkMode => StoryUIManager.talkMode;
    public bool storyMode => StoryUIManager.storyMode;

    public void onHit() => ui.onHit();
    public void onPosion() => ui.onPosion();
    public void onPosionEnd() => ui.onPosionEnd();
    public void showItemLost(Item item) => ui.showItemLost(item);
    public void checkRedPoint() => ui.checkRedPoint();
    public void changeGun() => ui.changeGun();
    public void setAimCD(float seconds) => ui.setAimCD(seconds);
    public void setFireBtnActive(bool active) => ui.setFireBtnActive(active);
    public void setViceFireBtnActive(bool active) => ui.setViceFireBtnActive(active);
    public IWeakPointRing? onAimBossRing() => ui.onAimBossRing();
    public void testBossAimObject(IWeakPointRing ring) => ui.testBossAimObject(ring);
    public bool testAimObject(RaycastHit hit) => ui.testAimObject(hit);
    public void restAimObject() => ui.restAimObject();

    public void onDead() => ui.onDead();
    public void resetArtifactPanel() => LifecycleSeams.artifactPanelReset();
    public void checkPetGift() => ui.checkPetGift();
    public void showLevelUp() => PopupManager.inst?.showLevelUp();
    public void setLoseBlootEft(int kind, int value, Vector3 pos, bool grey) => PopupManager.inst?.setLoseBlootEft(kind, value, pos, grey);
}
