/*
 * Lists the player's learnt skills in two columns with the chosen one's text beside them. Showing
 * the panel sets inst, which the cells need for their clicks, and rebuilds the grid; hiding it
 * removes the cells. initBag and a cell's click both end in showItemDesc, which marks the cell and
 * fills in the details. The choice is kept only in the cells' marks, so a rebuild returns to the
 * first skill.
 */
using System.Globalization;
using System.Numerics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using L = Tombfang.Game.Progression.GunBagLayout;

namespace Tombfang.Game.Progression;

/// <summary>The learnt player skills in the order they were learnt, with rank and experience; it only shows them.</summary>
public sealed class SkillPanelView
{
    public const int TEXT_TITLE = 10005, COLUMNS = 2;
    private const float DX = 564, DW = 860 - DX;
    public static SkillPanelView? inst { get => skillPanelViewState.inst; set => skillPanelViewState.inst = value; }

    public readonly HudPanel panel;
    public readonly List<SkillCellView> cells = new();
    public readonly UiElement cRoot, descBg;
    public readonly UiText txtName, txtDesc;
    public readonly UiImage imgDetail;

    public SkillPanelView(UIManager hud)
    {
        panel = hud.skillPanel;
        cRoot = panel.content.Add(new UiElement("Cells"));
        cRoot.Stretch(0, 0, 300, 0);
        descBg = panel.content.Add(new UiElement("DescBg"));
        descBg.PlaceAt(Vector2.Zero, new Vector2(DX, 0), new Vector2(DW, 476));
        imgDetail = L.image(descBg, "ImgDetail", 0, 0, 64, 64);
        txtName = L.text(descBg, "TxtName", 72, 0, DW - 72, 64, 20, TextAlignment.MiddleLeft);
        txtDesc = L.text(descBg, "TxtDesc", 0, 72, DW, 300, 17);
        panel.ActiveChanged += (_, on) =>
        {
            if (on) onShow();
            else clearCells();
        };
    }

    private void onShow()
    {
        inst = this;
        panel.title.Text = DEF.getLLStr(TEXT_TITLE);
        reset();
    }

    public void reset()
    {
        initBag();
        descBg.SetActive(true);
    }

    public void initBag()
    {
        clearCells();
        // A skill without a table row is skipped and leaves no gap, because positions follow the
        // number of cells made so far.
        foreach (var skill in StoreManager.skillInfo.skillList)
            if (DataTableManager.skillTable.TryGetValue(skill.id, out var row)) initCell(row, skill);
        // With no cells, details left from an earlier showing must not remain visible.
        foreach (var e in new UiElement[] { txtName, txtDesc, imgDetail }) e.SetActive(cells.Count > 0);
        if (cells.Count > 0) selectItem(cells[0]);
    }

    private void initCell(ModelSkill row, Skill skill)
    {
        // Read before the cell is added: the fourth skill has n = 3 and lands in column 1, row 1,
        // at (272, 58).
        int n = cells.Count;
        var at = new Vector2(n % COLUMNS * (SkillCellView.W + 6), n / COLUMNS * (SkillCellView.H + 4));
        var cell = new SkillCellView(cRoot, at);
        cell.setModel(row, skill, false);
        cells.Add(cell);
    }

    private void clearCells()
    {
        // The roots are detached first, since clearing the list drops the references needed to
        // reach them.
        foreach (var c in cells) c.root.RemoveFromParent();
        cells.Clear();
    }

    public void selectItem(SkillCellView cell) => showItemDesc(cell);

    public void showItemDesc(SkillCellView cell)
    {
        if (cell.model is not { } row) return;
        // Clears the other marks as it sets this one, so two cells are not marked together.
        foreach (var c in cells) c.flgSelect.SetActive(c == cell);
        txtName.Text = row.name;
        txtDesc.Text = row.desc;
        imgDetail.SpritePath = SkillRules.SKILL_ICON + row.id.ToString(CultureInfo.InvariantCulture);
        descBg.SetActive(true);
    }

    private static SkillPanelViewState skillPanelViewState => GameSession.current.part<SkillPanelViewState>();

    private sealed class SkillPanelViewState
    {
        public SkillPanelView? inst;
    }
}
