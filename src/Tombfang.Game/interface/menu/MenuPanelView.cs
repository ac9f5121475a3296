/*
 * Runs the settings panel: the constructor builds the controls inside the HUD's menu panel, binds
 * the clicks and registers the answers to the cloud confirm boxes. The settings themselves live in
 * StoreManager.actorInfo, not in this view. A toggle handler changes that record, redraws the
 * labels from it with setFlag where they depend on it, tells the sound, HUD or scene, and saves.
 * onShow fills the labels each time the panel opens. Cloud and quit clicks go through a confirm
 * box, and the cloud answers come back through ConfirmTargets.
 */
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Interface;

/// <summary>
/// The settings panel behind the HUD's menu button: language, sound, music, weak-point rings, graphics
/// quality, look sensitivity, the fire buttons' place and the fire-mode button's side, the cloud save, the way
/// back to the hall and quitting. Every change is kept in the player's record at once; the game runs on behind it.
/// </summary>
public sealed class MenuPanelView
{
    public const int TEXT_SENS = 10300, TEXT_MOVE_FIRE = 10301, TEXT_AUTO_SIDE = 10302;
    public const int TEXT_SETTINGS = 10010, TEXT_LANGUAGE = 10034, TEXT_QUIT = 10033, TEXT_HALL = 10038;

    /// <summary>
    /// Set by onShow and not by the constructor, so it is null before the first showing in a run.
    /// </summary>
    public static MenuPanelView? inst { get => menuPanelViewState.inst; set => menuPanelViewState.inst = value; }

    public readonly HudPanel panel;
    public readonly UiText soundsText, musicText, manualText, qhText, cloudText, txtEng, txtMyLan, languageText, sensText;
    public readonly UiSlider sens;
    public readonly UiImage hand;
    public readonly UiButton btnEdit, btnEnglish, btnMyLan, btnAdd, btnDec;
    public readonly UiButton btnSound, btnMusic, btnManual, btnAutoSide, btnCloud, btnHall, btnQuit;
    private readonly UiText editText, autoSideText, hallText, quitText;
    private readonly UIManager hud;

    public MenuPanelView(UIManager hud)
    {
        this.hud = hud;
        panel = hud.menuPanel;
        var c = panel.content;
        // The last row starts at 5 * 72 + 12 = 372 and its buttons end 56 lower, at 428, inside
        // the content's 476. The widest rows end at 580 + 280 = 860, its full width.
        float r = MenuLayout.ROW;
        languageText = MenuLayout.text(c, "Language", 0, 0, 240);
        (btnEnglish, txtEng) = MenuLayout.button(c, "BtnEnglish", 250, 0, 260);
        (btnMyLan, txtMyLan) = MenuLayout.button(c, "BtnMyLan", 530, 0, 260);
        (btnSound, soundsText) = MenuLayout.button(c, "BtnSound", 0, r, 270);
        (btnMusic, musicText) = MenuLayout.button(c, "BtnMusic", 290, r, 270);
        (btnManual, manualText) = MenuLayout.button(c, "BtnManual", 580, r, 280);
        // A whole row high instead of the usual 56, because setFlag writes two lines here.
        qhText = MenuLayout.text(c, "Quality", 0, 2 * r, 300, r);
        (btnDec, _) = MenuLayout.button(c, "BtnQualityDown", 320, 2 * r, 80);
        (btnAdd, _) = MenuLayout.button(c, "BtnQualityUp", 420, 2 * r, 80);
        // Looked up by the name "Label" because the tuples above discard the label; if that child
        // were named differently, the lookup would fail here.
        btnDec.Find<UiText>("Label")!.Text = "-";
        btnAdd.Find<UiText>("Label")!.Text = "+";
        sensText = MenuLayout.text(c, "SensText", 0, 3 * r, 300);
        sens = MenuLayout.slider(c, "Sens", 320, 3 * r, 520);
        (btnEdit, editText) = MenuLayout.button(c, "BtnEdit", 0, 4 * r, 420);
        (btnAutoSide, autoSideText) = MenuLayout.button(c, "BtnAutoSide", 440, 4 * r, 420);
        (btnCloud, cloudText) = MenuLayout.button(c, "BtnCloud", 0, 5 * r + 12, 280);
        (btnHall, hallText) = MenuLayout.button(c, "BtnHall", 290, 5 * r + 12, 280);
        (btnQuit, quitText) = MenuLayout.button(c, "BtnQuit", 580, 5 * r + 12, 280);
        // A child of btnEdit, so it disappears with that button when setFlag hides it in automatic
        // fire mode.
        hand = btnEdit.Add(new UiImage("Hand", "image/icon/map/actorIcon") { RaycastTarget = false, Rotation = 180 });
        hand.PlaceAt(new System.Numerics.Vector2(0.5f, 1f), new System.Numerics.Vector2(0, 30), new System.Numerics.Vector2(40));
        hand.SetActive(false);
        bind();
        panel.ActiveChanged += (_, on) => { if (on) onShow(); };
        // Assigned rather than added, so a newly built panel takes these calls over from an
        // earlier one.
        PanelSeams.menuShowHand = showHand;
        ConfirmTargets.confirmSaveCloud = confirmSaveCloud;
        ConfirmTargets.confirmLoadCloud = confirmLoadCloud;
    }

    private void bind()
    {
        btnEnglish.Clicked += _ => setEnglish();
        btnMyLan.Clicked += _ => setMyLan();
        btnSound.Clicked += _ => clickSoundButton();
        btnMusic.Clicked += _ => clickMusicButton();
        btnManual.Clicked += _ => clickManualButton();
        btnAdd.Clicked += _ => clickQhAdd();
        btnDec.Clicked += _ => clickQhDec();
        sens.ValueChanged += onSliderChange;
        btnEdit.Clicked += _ => clickResetDrag();
        btnAutoSide.Clicked += _ => clickResetAutoBtn();
        btnCloud.Clicked += _ => clickCloud();
        btnHall.Clicked += _ => clickBackToHallButton();
        btnQuit.Clicked += _ => quitGame();
    }

    private void onShow()
    {
        inst = this;
        // Set without notifying, otherwise opening the panel could run onSliderChange and write a
        // save.
        sens.SetValueWithoutNotify((float)StoreManager.actorInfo.sens);
        setFlag();
    }

    public void setEnglish() => setLanguage(false);
    public void setMyLan() => setLanguage(true);

    public void clickSoundButton()
    {
        var a = StoreManager.actorInfo;
        a.soundOn = !a.soundOn;
        // After the switch, so turning sound off makes no click and turning it on makes one.
        SoundManager.playButton();
        setFlag();
        SoundManager.inst?.setSoundOnOff();
        StoreManager.save();
    }

    public void clickMusicButton()
    {
        SoundManager.playButton();
        var a = StoreManager.actorInfo;
        a.musicOn = !a.musicOn;
        setFlag();
        // Called after the flip, as it is given no value of its own to go by.
        SoundManager.inst?.seMusicOnOff();
        StoreManager.save();
    }

    public void clickManualButton()
    {
        SoundManager.playButton();
        var a = StoreManager.actorInfo;
        a.wp = !a.wp;
        setFlag();
        hud.setManualMode();
        StoreManager.save();
    }

    public void clickQhAdd()
    {
        var a = StoreManager.actorInfo;
        // Keeps the quality within 0 to 2: from 1 this gives 2, and from 2 it stays at 2. At the
        // limit the click still sounds and saves, as setFlag only dims the button.
        a.qh3 = Math.Min(a.qh3 + 1, 2);
        clickQh();
    }

    public void clickQhDec()
    {
        var a = StoreManager.actorInfo;
        a.qh3 = Math.Max(a.qh3 - 1, 0);
        clickQh();
    }

    /// <summary>
    /// The common end of both quality steps. It expects qh3 to be changed already, since setFlag
    /// draws the quality name and the dimmed button from it.
    /// </summary>
    public void clickQh()
    {
        SoundManager.playButton();
        Root.inst?.ShaderSoftEdgeUnlit(0);
        setFlag();
        StoreManager.save();
    }

    public void onSliderChange(float value)
    {
        // Runs for each change the slider reports, so one drag can save many times. The record is
        // held to 0 to 1.
        StoreManager.actorInfo.sens = Math.Clamp(value, 0f, 1f);
        StoreManager.save();
    }

    public void clickResetDrag()
    {
        SoundManager.playButton();
        hud.openEditMode();
    }

    public void clickResetAutoBtn()
    {
        SoundManager.playButton();
        var a = StoreManager.actorInfo;
        // No setFlag is needed: the caption is the same for both sides, so only the HUD has to
        // hear of the switch.
        a.ar = !a.ar;
        StoreManager.save();
        hud.setAutoBtn();
    }

    public void clickCloud()
    {
        SoundManager.playButton();
        // Until Root.inited is set neither confirm box opens; a tip is shown instead.
        if (!Root.inited)
        {
            TipsSeam.showTipsTop(DEF.getLLStr(1240));
            return;
        }
        // Level 2 is offered loading and level 3 saving. setFlag picks the button's caption by the
        // same limit, so the two must change together.
        if (StoreManager.actorInfo.level < 3) PopupManager.inst?.showConfirmLoadCloud();
        else PopupManager.inst?.showConfirmSaveCloud();
    }

    public void confirmSaveCloud()
    {
        SoundManager.playButton();
        StoreManager.SaveGameToCloud();
    }

    /// <summary>Yes of the load confirmation: the cloud copy replaces the progress here.</summary>
    public void confirmLoadCloud()
    {
        SoundManager.playButton();
        StoreManager.LoadDataFromCloud();
    }

    /// <summary>
    /// Only asks; the quitting itself is left to the confirm box.
    /// </summary>
    public void quitGame()
    {
        SoundManager.playButton();
        PopupManager.inst?.showConfirmQuitGame();
    }

    public void clickBackToHallButton()
    {
        SoundManager.playButton();
        // Level 0 is the hall itself, so there the click only sounds and the panel stays open.
        if (SceneManager.curLevel == 0) return;
        panel.SetActive(false);
        SceneManager.gotoHall();
    }

    public void showHand(bool show) => hand.SetActive(show);

    public void clickAdsButton() { }

    /// <summary>Redraws every label from the record.</summary>
    public void setFlag()
    {
        var a = StoreManager.actorInfo;
        panel.title.Text = DEF.getLLStr(TEXT_SETTINGS);
        // Decides whether the language row is shown at all; its texts and colours are still filled
        // while it is hidden.
        bool other = DEF.getLanSoport();
        foreach (var e in new UiElement[] { btnEnglish, btnMyLan, languageText }) e.SetActive(other);
        languageText.Text = DEF.getLLStr(TEXT_LANGUAGE);
        txtEng.Text = "English";
        txtMyLan.Text = DEF.getLLStr1(1);
        // The chosen language is drawn solid and the other at half strength.
        txtMyLan.Color = new Color(1, 1, 1, a.uml ? 1f : 0.5f);
        txtEng.Color = new Color(1, 1, 1, a.uml ? 0.5f : 1f);
        soundsText.Text = onOff(1006, a.soundOn);
        musicText.Text = onOff(1308, a.musicOn);
        manualText.Text = onOff(1257, a.wp);
        qhText.Text = DEF.getLLStr(1165) + "\n" + DEF.getLLStr(a.qh3 switch { 0 => 1167, 1 => 1166, _ => 1310 });
        btnDec.Alpha = a.qh3 == 0 ? 0.3f : 1f;
        btnAdd.Alpha = a.qh3 == 2 ? 0.3f : 1f;
        cloudText.Text = DEF.getLLStr(a.level < 3 ? 1242 : 1241);
        btnEdit.SetActive(!a.fireModeAuto);
        sensText.Text = DEF.getLLStr(TEXT_SENS);
        editText.Text = DEF.getLLStr(TEXT_MOVE_FIRE);
        autoSideText.Text = DEF.getLLStr(TEXT_AUTO_SIDE);
        hallText.Text = DEF.getLLStr(TEXT_HALL);
        quitText.Text = DEF.getLLStr(TEXT_QUIT);
    }

    private static string onOff(int name, bool on) => DEF.getLLStr(name) + " : " + DEF.getLLStr(on ? 1008 : 1009);

    private void setLanguage(bool deviceLanguage)
    {
        // The choice is stored before the string tables and DEF are reset. setFlag comes last so
        // that its captions are looked up after both resets; run earlier, it could leave the
        // former language on the panel.
        StoreManager.actorInfo.uml = deviceLanguage;
        DataTableManager.resetTableString();
        StoreManager.save();
        DEF.resetLocal();
        SceneMap.inst?.changeSceneName();
        setFlag();
    }

    /// <summary>
    /// Fetched from the session on each access, so inst follows the current run and is not carried
    /// into the next.
    /// </summary>
    private static MenuPanelViewState menuPanelViewState => GameSession.current.part<MenuPanelViewState>();

    /// <summary>This run's share of the state above, fresh with every new run.</summary>
    private sealed class MenuPanelViewState
    {
        public MenuPanelView? inst;
    }
}
