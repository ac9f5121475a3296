using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Interface;

/// <summary>
/// The HUD's lifecycle: brought up at the first scene entry of a run, reset at every entry, and the
/// revival on the way back to the hall.
/// </summary>
public sealed partial class UIManager
{
    /// <summary>The HUD's controls: every layer but the death screen, hidden while the player is dead.</summary>
    public UiElement hudBody { get; } = new("HudBody");
    /// <summary>The player's portrait in the head button.</summary>
    public UiImage headIcon { get; } = new("HeadIcon");
    /// <summary>The temple defence's and the devil altar's state lines; their modes fill them.</summary>
    public UiText towerBoshuState { get; } = new("TowerBoshuState");
    public UiText devilAltarState { get; } = new("DevilAltarState");

    private void buildLifecycle()
    {
        LifecycleLayout.build(this);
        bindLifecycleButtons();
    }

    private void bindLifecycleButtons()
    {
        btnRelife.Clicked += _ => clickDeadRilfe();
        btnRelifeVideo.Clicked += _ => LifecycleSeams.loadRelifeAD();
        btnDeadGoHall.Clicked += _ => clickDeadGoHall();
        btnGenderMale.Clicked += _ => selectGenderMale();
        btnGenderFemale.Clicked += _ => selectGenderFemale();
        btnGenderFemale2.Clicked += _ => selectGenderFemale2();
        btnTradeCoin5.Clicked += _ => tradeCoin5();
        btnTradeCoin50.Clicked += _ => tradeCoin50();
        btnTradeCoin500.Clicked += _ => tradeCoin500();
    }

    /// <summary>Each time a level's map has populated itself.</summary>
    partial void onSceneChange()
    {
        if (!online)
        {
            online = true;
            actorOnline();
            StoreManager.actorOnline();
        }
        var info = StoreManager.actorInfo;
        treasurePoint = null;
        treasureBoxShowPoint = null;
        if (info.treasureMapId <= 0) setTreasureIcon(false);
        else
        {
            setTreasureIcon(true);
            addTreasure();
        }
        LifecycleSeams.radarReset();
        btnGoShop.SetActive(true);
        btnMyAD.SetActive(false);
        if (SceneManager.curLevel != 0)
        {
            btnExit.SetActive(true);
            btnGoodEvaluation.SetActive(false);
        }
        else arriveInHall(info);
        if (SceneManager.curLevel == 0 && !info.storyList.Contains(StoryUIManager.OPENING_STORY_ID)) storyUIManager.doStory(StoryUIManager.OPENING_STORY_ID);
        setFireMode();
    }

    private void arriveInHall(ActorInfo info)
    {
        towerBoshuState.SetActive(false);
        devilAltarState.SetActive(false);
        restAimObject();
        btnExit.SetActive(false);
        if (Root.actor != null) Root.actor.onPosion = false;
        onPosionEnd();
        foreach (var pet in StoreManager.petInfo.petList)
        {
            if (pet.dead) continue;
            pet.onPosion = false;
            pet.hp = pet.maxHp;
        }
        checkPetGift();
        btnGoodEvaluation.SetActive(info.level > 3);
        if (info.gender < 0) showGender();
    }

    /// <summary>The first entry of the run: listeners, the gun in hand at full life, and the controls.</summary>
    public void actorOnline()
    {
        clearGotItems();
        EventManager.getInstance().addEventListener(EventManager.EVENT_REF_USER_INFO, refUserInfo);
        loadGender();
        btnDrag.init();
        setAutoBtn();
        var actor = Root.actor;
        if (actor != null)
        {
            actor.initGun();
            actor.ChangeStateIdle();
            actor.hp = actor.maxHp;
        }
        changeGun();
        EventManager.getInstance().dispatchEvent(EventManager.EVENT_REF_USER_INFO);
        setAdOn();
        StoreManager.checkAchiByCheck();
        showPetUI();
        LifecycleSeams.checkRune();
        checkGun();
        checkSV();
        gotoFightMode();
    }

    /// <summary>Back in the hall: the revive count starts again and a dead player stands up.</summary>
    public void gobackHall()
    {
        relifeTime = 0;
        standUp();
    }

    /// <summary>The free-gift button shows while login-day gifts remain on offer.</summary>
    public void checkPetGift() => btnFreeItem.SetActive(LifecycleSeams.freeGiftList().Count > 0);

    public void enterTombLevel(int level) => AnalyticsSeam.sink.log("enterTomb_1_" + level);

    public void passTombLevel(int level) => AnalyticsSeam.sink.log("passTomb_1_" + level);
}
