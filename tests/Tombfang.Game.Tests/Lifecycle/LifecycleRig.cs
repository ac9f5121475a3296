using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Hud;
using Tombfang.Game.Tests.Store;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Lifecycle;

/// <summary>The player's small world with the HUD on it, brought online by a first arrival at a given level.</summary>
internal sealed class LifecycleRig
{
    public HudRig Hud { get; }
    public UIManager Ui => Hud.Ui;
    public GameActor Actor => Hud.Actor;
    public EventLog Analytics => StoreFixture.Analytics;
    public TipRecorder Tips => StoreFixture.Tips;

    private LifecycleRig(HudRig hud) => Hud = hud;

    public static LifecycleRig Arrive(int curLevel = 0, int playerLevel = 1)
    {
        var hud = HudRig.Create();
        // The rig's HUD listens again when it arrives; the one it built on waking must not answer twice.
        EventManager.getInstance().removeEventListener(EventManager.EVENT_REF_USER_INFO);
        var info = StoreManager.actorInfo;
        info.level = playerLevel;
        // The opening story is seen, so the hall's arrival does not start it.
        info.storyList.Add(StoryUIManager.OPENING_STORY_ID);
        var rig = new LifecycleRig(hud);
        rig.ArriveIn(curLevel);
        return rig;
    }

    /// <summary>What a level's map does when it starts: the HUD's reset, and in the hall the revival.</summary>
    public void ArriveIn(int curLevel)
    {
        SceneManager.curLevel = curLevel;
        Ui.sceneChange();
        if (curLevel == 0) Ui.gobackHall();
        StoreManager.saveFlag = false;
        Analytics.Events.Clear();
    }

    /// <summary>A blow that takes all the player's life, through his own damage code.</summary>
    public void Die()
    {
        Actor.m_evd = 0;
        Actor.underAttack(null, Actor.hp * 10 + 100, false);
        Assert.True(Actor.isDead);
    }

    public void GiveStones(int n) => StoreManager.bagInfo.itemList.Add(new Item(DEF.ITEM_ID_905_STONE_OF_LIFE, n));
}
