/*
 * Rebuilds the list for the chosen condition and shows the reward of the selected row. initAchi
 * runs on opening, on a tab change and after a claim: it drops the old cells and selection,
 * colours the tabs, sets the red dots and adds a cell for each unclaimed row, handing the first
 * one to setSelectedAchi. That method also serves clicks on cells; it fills the reward panel and
 * sets canReward, which clickRewardButton checks before granting anything.
 */
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Game.Core;

namespace Tombfang.Game.Shops;

public sealed partial class AchievementView
{
    // The shown tab at full light, the others dimmed to 0.4 and a little see-through.
    private static readonly Color TabShown = new(0.42f, 0.34f, 0.22f, 1f), TabOther = new(0.17f, 0.15f, 0.12f, 0.8f);
    private static readonly Color LabelShown = new(1, 1, 1, 1), LabelOther = new(0.4f, 0.4f, 0.4f, 0.8f);

    /// <summary>Lists the tab's chain: every row of the condition counts a step, the claimed ones are left
    /// out, and the first row listed is selected.</summary>
    public void initAchi()
    {
        hud.openAchi();
        // Stays hidden when the chain has no unclaimed row left, since only setSelectedAchi shows
        // it again.
        rewardPanel.SetActive(false);
        clearCells();
        selectedArch = null;
        canReward = false;
        itemRoot.AnchoredPosition = new Vector2(0, itemRoot.AnchoredPosition.Y);
        for (int n = 1; n <= Achievement.CONDITIONS; n++)
        {
            var tab = btnFilters[n - 1];
            tab.button.Color = n == div ? TabShown : TabOther;
            tab.label.Color = n == div ? LabelShown : LabelOther;
            tab.flag.SetActive(false);
        }
        // The dots cover all eight tabs, not just the shown one; the range check keeps condition -
        // 1 inside btnFilters.
        foreach (var achi in StoreManager.achiInfo.achiList)
            if (achi.comp && !achi.reward && DataTableManager.achievementTable.TryGetValue(achi.id, out var r)
                && r.condition is >= 1 and <= Achievement.CONDITIONS)
                btnFilters[r.condition - 1].flag.SetActive(true);
        int step = 0;
        foreach (var row in DataTableManager.achievementTable.Values)
        {
            if (row.condition != div) continue;
            // Counted before claimed rows are skipped, so step numbers hold: with only row 1
            // claimed, the first cell is step 2 yet sits at y 0, and the next is step 3 at y 52.
            step++;
            var achi = StoreManager.getAchiById(row.id);
            if (achi.reward) continue;
            var cell = new ArchCellView(itemRoot, new Vector2(0, cells.Count * (ArchCellView.H + 6)));
            // Must be read before the cell joins the list, while the count can still be 0.
            bool first = cells.Count == 0;
            cells.Add(cell);
            cell.setGun(achi, row, first, step);
            // Needs a cell that setGun has filled and that is already in cells, because it reads
            // the cell's model and achi and redraws the highlight across that list.
            if (first) setSelectedAchi(cell);
        }
    }

    private void clearCells()
    {
        foreach (var c in cells) c.root.RemoveFromParent();
        cells.Clear();
    }

    public void setSelectedAchi(ArchCellView cell)
    {
        // Only showPet turns the skills on, so without this a pet's skills would stay visible
        // beside the next item or gun.
        foreach (var s in skills) s.root.SetActive(false);
        reset();
        selectedArch = cell;
        switch (cell.model.rewardType)
        {
            case AchievementRewards.REWARD_ITEM or AchievementRewards.REWARD_ARTIFACT: showItem(cell.model); break;
            case AchievementRewards.REWARD_GUN: showGun(cell.model); break;
            case AchievementRewards.REWARD_PET: showPet(cell.model); break;
        }
        rewardPanel.SetActive(true);
        foreach (var c in cells) c.reload(c == cell);
        string head = DEF.getLLStr(Achievement.TEXT_CONDITION) + " : ";
        if (cell.achi.comp)
        {
            condition.Text = head + DEF.getLLStr(Achievement.TEXT_COMPLETED);
            condition.Color = new Color(0, 1, 0, 1);
            txtRewardBtn.Color = DEF.COLOR_GREEN;
            canReward = true;
        }
        else
        {
            condition.Text = head + Achievement.conditionText(cell.model);
            condition.Color = new Color(1, 0, 0, 1);
            txtRewardBtn.Color = DEF.COLOR_GREY;
            canReward = false;
        }
    }
}
