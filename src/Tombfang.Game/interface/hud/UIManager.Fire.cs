using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Interface;

/// <summary>The fire buttons, their layouts and edit mode, and the switch between manual and automatic fire.</summary>
public sealed partial class UIManager
{
    // Layouts of the fire buttons.
    public const int SV_BOTH = 0, SV_MAIN = 1, SV_VICE = 2;

    /// <summary>The main fire button; the look control knows it by this name.</summary>
    public UiButton btnFire { get; } = new(DEF.FIRE_BUTTON_NAME);
    public UiButton btnFireVice { get; } = new("btnFireVice");
    /// <summary>Holds both fire buttons; the layout editor moves it.</summary>
    public UiElement fireGroup { get; } = new("FireButtons");
    public UiButton btnAutoLeft { get; } = new("BtnAutoLeft");
    public UiButton btnAutoRight { get; } = new("BtnAutoRight");
    public UiImage editMask { get; } = new("EditMask");
    /// <summary>The drag handle over the fire buttons, live only in edit mode.</summary>
    public UiImage editDragItem { get; } = new("EditDragItem");
    public UiText editText0 { get; } = new("EditText0");
    public UiText editText1 { get; } = new("EditText1");
    public UiText editText2 { get; } = new("EditText2");
    public BtnDrag btnDrag { get; private set; } = null!;

    private static int sv => StoreManager.actorInfo.sv;

    /// <summary>Applies the saved fire mode: buttons or auto crosshair, and the shot range that goes with it.</summary>
    public void setFireMode()
    {
        if (StoreManager.actorInfo.fireModeAuto)
        {
            btnFire.SetActive(false);
            btnFireVice.SetActive(false);
            float range = DEF.AUTO_RANGE;
            int type = Root.actor?.gm?.type ?? 0;
            if (type == 2) range += 1;
            else if (type == 3) range -= 1;
            if (SceneManager.isForgetTemple > 0 || SceneManager.isLostPlace > 0) range += 4;
            DEF.SHOT_RANGE = range;
            aim.SetActive(false);
            gunAim.SetActive(true);
            return;
        }
        restAimObject();
        checkSV();
        DEF.SHOT_RANGE = DEF.MANUAL_RANGE;
        aim.SetActive(true);
        gunAim.SetActive(false);
    }

    public void clickFireMode()
    {
        SoundManager.playButton();
        var info = StoreManager.actorInfo;
        info.fireModeAuto = !info.fireModeAuto;
        Root.actor?.fireBtnUp();
        StoreManager.save();
        setFireMode();
        PopupManager.showTips(DEF.getLLStr(info.fireModeAuto ? 1163 : 1162));
    }

    /// <summary>Shows or hides the main button while the second is held; hidden in auto mode, untouched when the layout leaves it out.</summary>
    public void setFireBtnActive(bool v)
    {
        if (StoreManager.actorInfo.fireModeAuto) btnFire.SetActive(false);
        else if (sv != SV_VICE) btnFire.SetActive(v);
    }

    public void setViceFireBtnActive(bool v)
    {
        if (StoreManager.actorInfo.fireModeAuto) btnFireVice.SetActive(false);
        else if (sv != SV_MAIN) btnFireVice.SetActive(v);
    }

    public void checkSV()
    {
        btnFire.SetActive(sv != SV_VICE);
        btnFireVice.SetActive(sv != SV_MAIN);
    }

    public void clickSV0() => chooseSV(SV_BOTH);
    public void clickSV1() => chooseSV(SV_MAIN);
    public void clickSV2() => chooseSV(SV_VICE);

    private void chooseSV(int layout)
    {
        StoreManager.actorInfo.sv = layout;
        checkSV();
        btnDrag.doText();
        StoreManager.save();
    }

    /// <summary>The layout editor opens on the main button only, with the button back at its place.</summary>
    public void openEditMode()
    {
        StoreManager.actorInfo.sv = SV_MAIN;
        btnDrag.reset();
        editMask.SetActive(true);
        editDragItem.SetActive(true);
        menuPanel.SetActive(false);
        btnDrag.doText();
        checkSV();
        StoreManager.save();
    }

    public void colseEditMode()
    {
        editMask.SetActive(false);
        editDragItem.SetActive(false);
        menuPanel.SetActive(false);
    }

    /// <summary>The fire-mode button on the saved side.</summary>
    public void setAutoBtn()
    {
        bool right = StoreManager.actorInfo.ar;
        btnAutoRight.SetActive(right);
        btnAutoLeft.SetActive(!right);
    }
}
