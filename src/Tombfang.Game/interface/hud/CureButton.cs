using System.Globalization;
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Progression;

namespace Tombfang.Game.Interface;

/// <summary>
/// The cure button: one medicine heals the player and the living fighting pets, then the button
/// cools down. The timing is the frame clock's and lives only as long as the HUD.
/// </summary>
public sealed class CureButton
{
    public const int ITEM_MEDICINE = 909;
    public const int SKILL_CURE = 11;

    private readonly UIManager ui;
    public readonly UiButton btnCure = new("BtnCure");
    /// <summary>The ready mark, shown while the cure can be used.</summary>
    public readonly UiImage cureImage = new("CureReady") { SpritePath = "image/icon/item/909", RaycastTarget = false, Color = Color.White };
    public readonly UiText txtCureCD = new("TxtCureCD") { FontSize = 30, Alignment = TextAlignment.MiddleCenter, RaycastTarget = false };
    private int shownLeft = int.MinValue;

    public CureButton(UIManager ui)
    {
        this.ui = ui;
        btnCure.Color = new Color(0.18f, 0.16f, 0.13f, 0.9f);
        btnCure.Add(cureImage);
        cureImage.Stretch(14, 8, 14, 26);
        var caption = Caption.make(() => DEF.getLLStr(10500), "Cure", 16);
        caption.PlaceAt(new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(88, 22));
        btnCure.Add(caption);
        txtCureCD.Stretch(0, 0, 0, 20);
        btnCure.Add(txtCureCD);
        btnCure.Clicked += _ => clickCureButton();
    }

    private float now => (float)ui.GameObject.World.Time.Time;

    /// <summary>Seconds of cooldown the player's modifiers leave.</summary>
    private float cooldown => ui.CureCD - (Root.actor?.m_cure_cd ?? 0);

    public void clickCureButton()
    {
        SoundManager.playButton();
        if (now - ui.lastCureTime < cooldown)
        {
            PopupManager.showTips(DEF.getLLStr(1177));
            return;
        }
        var actor = Root.actor;
        if ((actor == null || actor.hp >= actor.maxHp) && !anyPetHurt())
        {
            PopupManager.showTips(DEF.getLLStr(1178));
            return;
        }
        if (!StoreManager.costItem(ITEM_MEDICINE, 1)) return;
        var skill = StoreManager.getSkill(SKILL_CURE);
        if (skill != null && DEF.randomInt(0, 100) < trainChance(skill.level)) SkillRules.addSkillExp(SKILL_CURE, 1);
        SoundManager.playSuccess();
        ui.lastCureTime = now;
        cureImage.SetActive(false);
        float pct = actor?.m_cure_pct ?? 1;
        if (actor != null) StoreManager.addHp(actor.maxHp * 0.2f * pct);
        foreach (var pet in Root.petList)
            if (pet is GamePet { isDead: false } gp) ui.addPetHp(gp, (float)(pct * 0.1 * gp.petInfo.maxHp + 10), true);
    }

    /// <summary>Per cent chance that a cure trains its skill: less with each level, never under 10.</summary>
    public static int trainChance(int level) => Math.Max(10, 80 - 8 * level);

    private static bool anyPetHurt()
    {
        foreach (var pet in Root.petList)
            if (pet is GamePet { isDead: false } gp && gp.petInfo.hp < gp.petInfo.maxHp) return true;
        return false;
    }

    /// <summary>The 0.1 s step: the whole seconds left, or the ready mark.</summary>
    public void updateCure()
    {
        int left = (int)(cooldown - (now - ui.lastCureTime));
        if (left == shownLeft) return;
        shownLeft = left;
        cureImage.SetActive(left <= 0);
        txtCureCD.Text = left <= 0 ? "" : left.ToString(CultureInfo.InvariantCulture);
    }
}
