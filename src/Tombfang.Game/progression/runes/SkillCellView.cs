/*
 * Draws one skill as a clickable row with icon, name, experience bar and selection mark. The
 * constructor lays out the parts once, and setModel fills them from a table row and the player's
 * skill record. A click is passed to SkillPanelView, which shows the details and moves the mark,
 * so the cell does not mark itself.
 */
using System.Globalization;
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using L = Tombfang.Game.Progression.GunBagLayout;

namespace Tombfang.Game.Progression;

/// <summary>One learnt skill of the skill panel: its sign, its name with the rank shown, and its
/// experience towards the next rank.</summary>
public sealed class SkillCellView
{
    public const float W = 266, H = 54;
    public const int SKILL_LOCKS = 12, ROLE_LOCKSMITH = 2;
    public ModelSkill? model;
    /// <summary>
    /// Null until setModel runs; clicks are ignored until then.
    /// </summary>
    public Skill? itm;
    public readonly UiButton root;
    public readonly UiImage icon, flgSelect;
    public readonly UiSlider exp;
    public readonly UiText txtExp, skillName;

    public SkillCellView(UiElement parent, Vector2 at)
    {
        root = parent.Add(new UiButton("SkillCell") { Color = new Color(0.16f, 0.14f, 0.12f, 1f) });
        root.PlaceAt(Vector2.Zero, at, new Vector2(W, H));
        flgSelect = L.image(root, "Select", 0, 0, W, H);
        flgSelect.Color = new Color(1f, 0.75f, 0.2f, 0.3f);
        flgSelect.SetActive(false);
        icon = L.image(root, "Icon", 4, 4, H - 8, H - 8);
        skillName = L.text(root, "SkillName", H + 2, 2, W - H - 6, 26, 16, TextAlignment.MiddleLeft);
        exp = root.Add(new UiSlider("Exp") { RaycastTarget = false });
        // Starts at 56 and is 142 wide, so it ends at 198, just short of the count text at 200.
        exp.PlaceAt(Vector2.Zero, new Vector2(H + 2, 32), new Vector2(W - H - 70, 14));
        var back = exp.Add(new UiImage("Back") { RaycastTarget = false, Color = new Color(0.05f, 0.05f, 0.05f, 1f) });
        back.Stretch();
        var fill = exp.Add(new UiImage("Fill") { RaycastTarget = false, Color = DEF.COLOR_GREEN, FillMethod = FillMethod.Horizontal });
        fill.Stretch();
        exp.FillImage = fill;
        txtExp = L.text(root, "TxtExp", W - 66, 28, 62, 22, 13, TextAlignment.MiddleRight);
        root.Clicked += _ => onClick();
    }

    public void setModel(ModelSkill row, Skill skill, bool selected)
    {
        itm = skill;
        icon.SpritePath = SkillRules.SKILL_ICON + skill.id.ToString(CultureInfo.InvariantCulture);
        model = row;
        skillName.Text = nameLine(row, skill);
        int need = SkillRules.getSkillUpExp(skill.level);
        txtExp.Text = skill.exp.ToString(CultureInfo.InvariantCulture) + "/" + need.ToString(CultureInfo.InvariantCulture);
        // 30 of 120 fills a quarter. Clamping keeps surplus experience at a full bar, and a need
        // of 0 shows an empty one instead of dividing by zero.
        exp.Value = need > 0 ? Math.Clamp((float)skill.exp / need, 0f, 1f) : 0f;
        flgSelect.SetActive(selected);
    }

    /// <summary>The name, " R" and the rank in play: the learnt rank raised by the worn artifacts' unlock
    /// bonus (its whole part) and, for lock picking, by one for the locksmith role; "(Max)" at the row's top.</summary>
    public static string nameLine(ModelSkill row, Skill skill)
    {
        // Rank 3 with a bonus of 1.7 shows R4, or R5 for lock picking in the locksmith role.
        int shown = skill.level + (int)DEF.getTreaurePro(DEF.P_UNLOCK);
        if (skill.id == SKILL_LOCKS && StoreManager.actorInfo.gender == ROLE_LOCKSMITH) shown++;
        string line = row.name + " R" + shown.ToString(CultureInfo.InvariantCulture);
        // Tested on the learnt rank, so a bonus alone does not bring up the "(Max)".
        return skill.level >= row.maxRank ? line + "(Max)" : line;
    }

    public void onClick()
    {
        if (itm == null) return;
        SoundManager.playButton();
        // If no skill panel has been shown in this session, inst is null and only the sound plays.
        SkillPanelView.inst?.showItemDesc(this);
    }

    public void reload() { }
}
