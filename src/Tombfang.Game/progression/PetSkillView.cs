/*
 * Draws one skill slot of the pet bag and explains the skill while it is held. The constructor
 * builds the elements and wires the press and release of the root button; setSkill then stores the
 * model and the reveal flag, which onPressDown checks before it opens the description.
 */
using System.Globalization;
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;

namespace Tombfang.Game.Progression;

/// <summary>
/// One skill slot: the icon, the name with its lock line, and the skill's description while it is
/// pressed and held. A slot that may not be revealed shows a mask and no name.
/// </summary>
public sealed class PetSkillView
{
    public readonly UiButton root;
    public readonly UiImage skillIcon = new("SkillIcon") { RaycastTarget = false, Color = Color.White };
    public readonly UiText desc = new("SkillDesc") { FontSize = 15, Alignment = TextAlignment.MiddleLeft, RaycastTarget = false };
    public ModelPetSkill? model;
    public bool visable;

    public PetSkillView(string name, Vector2 size)
    {
        root = new UiButton(name) { Color = new Color(0.18f, 0.16f, 0.13f, 0.9f) };
        root.Size = size;
        skillIcon.PlaceAt(new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(48, 48));
        root.Add(skillIcon);
        desc.Stretch(60, 4, 4, 4);
        root.Add(desc);
        root.PointerDown += _ => onPressDown();
        root.PointerUp += _ => onPressUp();
    }

    public void setSkill(int id, int petLevel, int skillLevel, bool v)
    {
        visable = v;
        // An id that is not in the table gives a null model: the name stays empty and pressing the
        // slot does nothing.
        model = DataTableManager.petSkillTable.GetValueOrDefault(id);
        string sid = id.ToString(CultureInfo.InvariantCulture);
        skillIcon.SpritePath = "image/icon/petSkill/" + (visable ? sid : "mask");
        string name = model?.name ?? "";
        string unlock = DEF.getRedText(DEF.getLLStr(1114) + " : " + skillLevel.ToString(CultureInfo.InvariantCulture));
        // The level decides first. For a skill level of 10, a level 12 pet gets the gold name with
        // the green line; a level 8 pet gets the red line with 10, under the name if v is true and
        // under "????" if not.
        if (petLevel >= skillLevel) desc.Text = DEF.getGoldText(name) + "\n" + DEF.getGreenText(DEF.getLLStr(1115));
        else if (visable) desc.Text = DEF.getGoldText(name) + "\n" + unlock;
        else desc.Text = DEF.getRedText("????") + "\n" + unlock;
    }

    public void onPressDown()
    {
        if (!visable || model == null) return;
        PopupManager.showSkillInfo(DEF.getGoldText(model.name) + " \n" + model.desc);
    }

    /// <summary>
    /// Hides without checking the slot, so a release is harmless even when the press showed
    /// nothing.
    /// </summary>
    public void onPressUp() => PopupManager.hideSkillInfo();
}
