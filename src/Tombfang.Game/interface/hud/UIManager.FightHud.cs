using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.World;

namespace Tombfang.Game.Interface;

/// <summary>The fight HUD's own elements: readouts, crosshairs and fire controls, on the fight layer.</summary>
public sealed partial class UIManager
{
    public UiElement fightHud { get; } = new("FightHud");

    /// <summary>Lays out the readouts and the aim and fire controls once; later calls do nothing.</summary>
    public void buildFightHud()
    {
        if (fightHud.Parent != null) return;
        FightHudLayout.build(this);
        buildPetHeads();
        buildAbilities();
        btnDrag = new BtnDrag(fireGroup) { text0 = editText0, text1 = editText1, text2 = editText2 };
        bindFightControls();
        ensureBlinker();
        PanelSeams.checkGun = checkGun;
    }

    /// <summary>The bullet icon's blinker is a component, so it waits for the HUD's object.</summary>
    private void ensureBlinker()
    {
        if (bulletFlashIcon != null || GameObject == null) return;
        bulletFlashIcon = GameObject.AddComponent<FlashImage>();
        bulletFlashIcon.img = bulletIcon;
        bulletFlashIcon.Enabled = false;
    }

    private void bindFightControls()
    {
        btnFire.PointerDown += _ => Root.actor?.shotBtnDown();
        btnFire.PointerUp += _ => Root.actor?.shotBtnUp();
        btnFireVice.PointerDown += _ => Root.actor?.shotBtnDownVice();
        btnFireVice.PointerUp += _ => Root.actor?.shotBtnUpVice();
        btnAutoLeft.Clicked += _ => clickFireMode();
        btnAutoRight.Clicked += _ => clickFireMode();
        btnGun1.Clicked += _ => Root.actor?.changeGun1();
        btnGun2.Clicked += _ => Root.actor?.changeGun2();
        btnGun3.Clicked += _ => Root.actor?.changeGun3();
        editDragItem.Drag += e => btnDrag.OnDrag(e);
        editDragItem.PointerUp += e => btnDrag.OnPointerUp(e);
        bindClick(editText0, clickSV0);
        bindClick(editText1, clickSV1);
        bindClick(editText2, clickSV2);
    }

    /// <summary>A layout label is tapped through the button it sits on.</summary>
    private static void bindClick(UiText label, Action action)
    {
        if (label.Parent is UiButton b) b.Clicked += _ => action();
    }
}
