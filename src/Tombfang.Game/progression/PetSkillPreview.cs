/*
 * Shows a skill's icon as a button and opens its description on press, closing it on release.
 * setSkill picks the skill, and the two pointer handlers use whatever model it stored.
 */
using System.Globalization;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;

namespace Tombfang.Game.Progression;

/// <summary>A bare skill icon that shows the skill's description while pressed and held.</summary>
public sealed class PetSkillPreview
{
    public readonly UiButton skillIcon = new("SkillPreview") { Color = Color.White };
    public ModelPetSkill? model;

    public PetSkillPreview()
    {
        skillIcon.PointerDown += _ => onPressDown();
        skillIcon.PointerUp += _ => onPressUp();
    }

    public void setSkill(int id)
    {
        // An id missing from the table leaves model null; the icon path is still set, but a press
        // then shows nothing.
        model = DataTableManager.petSkillTable.GetValueOrDefault(id);
        skillIcon.SpritePath = "image/icon/petSkill/" + id.ToString(CultureInfo.InvariantCulture);
    }

    public void onPressDown()
    {
        if (model != null) PopupManager.showSkillInfo(DEF.getGoldText(model.name) + " \n" + model.desc);
    }

    public void onPressUp() => PopupManager.hideSkillInfo();
}
