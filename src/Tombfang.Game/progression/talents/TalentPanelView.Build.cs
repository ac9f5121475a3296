/*
 * Builds the talent panel's elements and wires their clicks to the actions. The tree fills the
 * left side under the tabs' code-made buttons, and the right column holds the point counters, the
 * detail area and the reset button. build runs from the constructor and leaves captions, points
 * and nodes empty; setCaptions, resetPoint and initTalent fill them at each showing, so they rely
 * on the fields set here.
 */
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using L = Tombfang.Game.Progression.GunBagLayout;

namespace Tombfang.Game.Progression;

public sealed partial class TalentPanelView
{
    public const int TEXT_LEARN = 10022, TEXT_RESET = 10023;
    /// <summary>
    /// The right column starts at 530 and is 860 - 530 = 330 wide; the detail area and the counters
    /// take their widths from it.
    /// </summary>
    private const float DX = 530, DW = 860 - DX, TAB_W = 150, TAB_H = 44;

    /// <summary>
    /// These fields are null only until the constructor has called build, which assigns them before
    /// the panel can be shown.
    /// </summary>
    public UiElement content = null!, cRoot = null!, descBg = null!, numDescRoot = null!;
    public UiImage talent1flag = null!, talent2flag = null!, talent3flag = null!, imgDetail = null!;
    public UiText txtTalentName = null!, txtTalent1Num = null!, txtTalent2Num = null!, txtNumLeft = null!;
    public UiText txtName = null!, txtDesc = null!, numDesc = null!, txtLearnCondition = null!;
    public UiButton btnLearn = null!, btnReset = null!, btnShooter = null!, btnHunter = null!, btnAdventure = null!;
    private UiText txtLearn = null!, txtReset = null!;
    private readonly UiText[] tabLabels = new UiText[3];

    private void build(UiElement c)
    {
        content = c.Add(new UiElement("TreeContent"));
        content.PlaceAt(Vector2.Zero, Vector2.Zero, new Vector2(TalentLayout.TREE_W, 476));
        // Nodes and their lines hang under this one root, apart from the tabs and texts, so a line
        // sent to sibling index 0 goes beneath the nodes and nothing else.
        cRoot = content.Add(new UiElement("Nodes"));
        cRoot.Stretch();
        btnShooter = tab(c, 0, out talent1flag);
        btnHunter = tab(c, 1, out talent2flag);
        btnAdventure = tab(c, 2, out talent3flag);
        btnShooter.Clicked += _ => showShooter();
        btnHunter.Clicked += _ => showHunter();
        btnAdventure.Clicked += _ => showAdventure();
        txtTalentName = L.text(c, "TxtTalentName", DX, 0, DW, 28, 20);
        txtNumLeft = L.text(c, "TxtNumLeft", DX, 30, DW, 22, 16);
        txtNumLeft.Color = DEF.COLOR_GOLD;
        txtTalent1Num = L.text(c, "TxtTalent1Num", DX, 54, DW, 22, 16);
        txtTalent2Num = L.text(c, "TxtTalent2Num", DX, 78, DW, 22, 16);
        buildDetail(c);
        (btnReset, txtReset) = L.button(c, "BtnReset", DX, 424, 160, 50);
        btnReset.Clicked += _ => resetTalent();
    }

    private UiButton tab(UiElement c, int index, out UiImage flag)
    {
        // Tabs stand 154 apart, at 0, 154 and 308; the last ends at 458, clear of the right column
        // at 530.
        var (b, label) = L.button(c, "Tab" + (index + 1), index * (TAB_W + 4), 0, TAB_W, TAB_H);
        label.FontSize = 17;
        label.MinFontSize = 11;
        tabLabels[index] = label;
        flag = L.image(b, "Flag", 0, TAB_H - 5, TAB_W, 5);
        flag.Color = new Color(0.95f, 0.65f, 0.2f, 1f);
        // The flag marks the open tree; it starts hidden and showTree switches it.
        flag.SetActive(false);
        return b;
    }

    private void buildDetail(UiElement c)
    {
        // Name, texts, picture and learn button are children of this element, so hideTalentDesc
        // hides them with one switch. It spans 108 to 418, which leaves 6 before the reset button
        // at 424.
        descBg = c.Add(new UiElement("DescBg"));
        descBg.PlaceAt(Vector2.Zero, new Vector2(DX, 108), new Vector2(DW, 310));
        var back = descBg.Add(new UiImage("Back") { RaycastTarget = false, Color = new Color(0.13f, 0.11f, 0.09f, 1f) });
        back.Stretch();
        imgDetail = L.image(descBg, "ImgDetail", 6, 6, 56, 56);
        // The name starts at 70, past the 56 wide picture at 6, and its width of DW - 76 = 254
        // ends 6 short of the area's edge.
        txtName = L.text(descBg, "TxtName", 70, 6, DW - 76, 56, 19, TextAlignment.MiddleLeft);
        txtDesc = L.text(descBg, "TxtDesc", 6, 68, DW - 12, 110, 16);
        numDesc = L.text(descBg, "NumDesc", 6, 180, DW - 12, 24, 17);
        txtLearnCondition = L.text(descBg, "TxtLearnCondition", 6, 204, DW - 12, 44, 15);
        txtLearnCondition.Color = DEF.COLOR_RED;
        (btnLearn, txtLearn) = L.button(descBg, "BtnLearn", 6, 252, 150, 50);
        btnLearn.Clicked += _ => learn();
    }

    /// <summary>
    /// Runs at each showing rather than in build, so the captions are looked up afresh whenever the
    /// panel opens.
    /// </summary>
    private void setCaptions()
    {
        panel.title.Text = DEF.getLLStr(TEXT_TITLE);
        tabLabels[0].Text = TalentTexts.treeName(TalentRules.TREE_SHOOTER);
        tabLabels[1].Text = TalentTexts.treeName(TalentRules.TREE_HUNTER);
        tabLabels[2].Text = DEF.getLLStr(TalentTexts.TEXT_ADVENTURE);
        txtLearn.Text = DEF.getLLStr(TEXT_LEARN);
        txtReset.Text = DEF.getLLStr(TEXT_RESET);
    }
}
