using System.Numerics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>The HUD's forwards to the cure button and the rune skill button.</summary>
public sealed partial class UIManager
{
    public CureButton cure => cureView ??= new CureButton(this);
    private CureButton? cureView;
    public RuneSkillButton runeSkill => runeSkillView ??= new RuneSkillButton(this);
    private RuneSkillButton? runeSkillView;

    public UiImage cureImage => cure.cureImage;
    public UiText txtCureCD => cure.txtCureCD;
    public UiButton btnActorSkill => runeSkill.btnActorSkill;
    public UiText txtActorSkillCD => runeSkill.txtActorSkillCD;
    public Rune? rune => runeSkill.rune;

    public void clickCureButton() => cure.clickCureButton();
    public void castSkill() => runeSkill.castSkill();
    public void checkRune() => runeSkill.checkRune();
    public void updateRune() => runeSkill.updateRune();

    /// <summary>Plugs both buttons into the HUD tick, the scene reset and the store's new-rune call.</summary>
    private void buildAbilities()
    {
        if (GameObject != null) runeSkill.attach(GameObject);
        // Left of the fire buttons, above the bullet readout, within a thumb's reach.
        place(cure.btnCure, -280);
        place(runeSkill.btnActorSkill, -386);
        HudTickParts.cure = cure.updateCure;
        HudTickParts.rune = updateRune;
        LifecycleSeams.checkRune = checkRune;
    }

    private void place(UiButton b, float y)
    {
        b.PlaceAt(new Vector2(1, 1), new Vector2(-330, y + 96), new Vector2(96, 96));
        fightHud.Add(b);
    }
}
