/*
 * Connects the HUD's buttons to the panels, shops and confirm popups they open. bindButtons
 * subscribes the handlers; a typical opener plays the button sound, makes the panel's view if
 * there is none yet, then shows the panel. The views are kept in members of UIManager, so later
 * openings reuse them. The view has to exist before show, because the panel sets itself up on
 * becoming visible.
 */
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Interface;

/// <summary>The panel openers. Showing a panel is making it visible; the panel sets itself up then.</summary>
public sealed partial class UIManager
{
    public const int REWARD_SHOP_TAB = 3;
    public const int NPC_SHOP_TAB = 1;
    public const int GIFT_MODE_LOGIN_DAYS = 1;

    /// <summary>
    /// Handlers are added with +=, so a second call would run every opener twice per click.
    /// </summary>
    private void bindButtons()
    {
        btnGunBag.Clicked += _ => showGunBagPanel();
        btnPet.Clicked += _ => showPetPanel();
        btnBag.Clicked += _ => showAchPanel();
        btnGoShop.Clicked += _ => clickShopBtn();
        btnFreeItem.Clicked += _ => clickFreeItemBtn();
        btnCoin.Clicked += _ => clickCoinTrade();
        btnBullet.Clicked += _ => clickBulletTrade();
        btnMenu.Clicked += _ => clickMenuButton(false);
        btnRewardVedio.Clicked += _ => openRewardPanel();
        btnGoodEvaluation.Clicked += _ => clickGoodEvaluationBtn();
        btnMyAD.Clicked += _ => clickGoodEvaluationBtn1();
        // The menu opened here is closed again by the skill, talent, rune, achievement and
        // artifact openers.
        btnHead.Clicked += _ => { clickActorHeadButton(); actorMenu.show(); };
        btnExit.Clicked += _ => clickBackToHallButton();
        btnSkill.Clicked += _ => clickSkillPanel();
        btnTalent.Clicked += _ => clickTalentPanel();
        btnRuneBag.Clicked += _ => showRunePanel();
        btnAchi.Clicked += _ => showAchievementPanel();
        btnArtifact.Clicked += _ => showArtifactPanel();
        buildTreasures();
    }

    public void showGunBagPanel()
    {
        SoundManager.playButton();
        gunBagView ??= new Progression.GunBagView(this);
        gunBagPanel.show();
        // Puts out both marks that getGun may have lit: the guide and the red dot.
        getGunGuid.SetActive(false);
        redGunBag.SetActive(false);
    }

    public void showPetPanel()
    {
        SoundManager.playButton();
        // Without a GameObject no view is made, yet the panel is still shown.
        ensurePetBag();
        petPanel.show();
        redPetBag.SetActive(false);
    }

    /// <summary>
    /// Opens the item bag, not the achievements, which showAchievementPanel opens. The bag's red
    /// dot stays as it is here; openBag hides it.
    /// </summary>
    public void showAchPanel()
    {
        bagView ??= new Progression.BagPanelView(this);
        soundAndShow(bagPanel);
    }

    public void clickSkillPanel()
    {
        SoundManager.playButton();
        // Closed first so that the menu and the panel are not up together.
        actorMenu.SetActive(false);
        skillView ??= new Progression.SkillPanelView(this);
        skillPanel.show();
    }

    public void clickTalentPanel()
    {
        SoundManager.playButton();
        actorMenu.SetActive(false);
        talentView ??= new Progression.TalentPanelView(this);
        talentPanel.show();
    }

    public void showRunePanel()
    {
        SoundManager.playButton();
        actorMenu.SetActive(false);
        runeView ??= new Progression.RunePanelView(this);
        runePanel.show();
    }

    public void showAchievementPanel()
    {
        SoundManager.playButton();
        actorMenu.SetActive(false);
        achiView ??= new Shops.AchievementView(this);
        achiPanel.show();
    }

    public void clickShopBtn()
    {
        SoundManager.playButton();
        // The HUD and the NPC share one shop panel, so initBag runs at each opening; otherwise the
        // tab of the previous visit would remain.
        ensureShop().initBag(false, REWARD_SHOP_TAB);
        shopPanel.show();
    }

    public void clickNpcShopBtn()
    {
        SoundManager.playButton();
        ensureShop().initBag(true, NPC_SHOP_TAB);
        shopPanel.show();
    }

    public void clickFreeItemBtn()
    {
        SoundManager.playButton();
        dinoPayPanel.show();
        // Set after show, so the mode reaches a panel that has already set itself up.
        PanelSeams.dinoPaySetMode(GIFT_MODE_LOGIN_DAYS);
    }

    public void clickCoinTrade() => soundAndShow(coinTrader);
    /// <summary>
    /// The silent way in, for callers that are not a button click.
    /// </summary>
    public void showCoinTrade() => coinTrader.show();
    public void clickBulletTrade()
    {
        ensureBulletTrade();
        soundAndShow(bulletTrader);
    }

    public void clickMenuButton(bool showHand)
    {
        SoundManager.playButton();
        menuView ??= new MenuPanelView(this);
        menuPanel.show();
        PanelSeams.menuShowHand(showHand);
    }

    /// <summary>Opens the video panel only when the service is ready and the cooldown is over.</summary>
    public void openRewardPanel()
    {
        SoundManager.playButton();
        var video = RewardVideoSeam.state;
        // The click has already sounded, so a refusal is heard but opens nothing.
        if (video == null || !video.isOnReady) return;
        double since = GameClock.GetTimeStamp() - StoreManager.actorInfo.lrt_99;
        // Cut toward zero: exactly 0 left (or a fraction of a second) still waits.
        int left = (int)(video.getRewardCD() - since);
        // With a cooldown of 300, 300.5 elapsed leaves -0.5, cut to 0, and the panel stays shut;
        // 301 leaves -1 and opens it.
        if (left < 0) rewardVedioPanel.show();
    }

    public void clickGoodEvaluationBtn()
    {
        SoundManager.playButton();
        PopupManager.inst?.showConfirmGoodEvaluation();
    }

    public void clickGoodEvaluationBtn1()
    {
        SoundManager.playButton();
        PopupManager.inst?.showConfirmGoodEvaluation1();
    }

    /// <summary>
    /// Only sounds; the handler in bindButtons shows the menu.
    /// </summary>
    public void clickActorHeadButton() => SoundManager.playButton();

    /// <summary>Outside the hall asks before leaving; in the hall only the sound plays.</summary>
    public void clickBackToHallButton()
    {
        SoundManager.playButton();
        if (SceneManager.curLevel != 0) PopupManager.inst?.showConfirmGotoHall();
    }

    public void clickGotoTowerFight() => SceneManager.gotoTower(1);

    public void showTowerPanel()
    {
        ensureTowerPanel();
        towerPanel.show();
    }

    public void showTreasureMap() => treasureMap.show();
    public void hideTreasureMap() => treasureMap.SetActive(false);
    public void showLifeComp()
    {
        ensureLifeComp();
        lifeCompPanel.show();
    }

    /// <summary>A save that still plays the thief's story (version 1) has the second guide.</summary>
    public void showTombGuide()
    {
        // Any version other than 1 gets the first guide.
        if (StoreManager.actorInfo.ver == 1) tombGuidePanelV1.show();
        else tombGuidePanel.show();
    }

    public void showGunShop()
    {
        ensureGunShop();
        gunShopPanel.show();
    }
    /// <summary>
    /// Its one effect is to hide the button.
    /// </summary>
    public void setAdOn() => btnFreeAD.SetActive(false);

    /// <summary>
    /// Builds no view: a caller whose panel needs one makes it beforehand, as showAchPanel does.
    /// </summary>
    private static void soundAndShow(HudPanel panel)
    {
        SoundManager.playButton();
        panel.show();
    }
}
