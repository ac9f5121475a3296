/*
 * Spends talent points and takes them back. Learning writes the point to the store first, then
 * refreshes the counters, the drawn nodes and the properties of the actor and pets from it.
 * Clearing takes two steps: resetTalent keeps the price in resetMoney and asks the player, and
 * confirmClearTalent, set as the confirm target while the panel is shown, charges that kept price.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Interface;

namespace Tombfang.Game.Progression;

public sealed partial class TalentPanelView
{
    public const string TIP_INVALID = "Invalid operation!";

    /// <summary>One point into the chosen node. The node's parents and maximum are checked again here,
    /// not only by the hidden button.</summary>
    public void learn()
    {
        SoundManager.playButton();
        if (curModel is not { } row || totalPoint <= 0) return;
        int treePoints = StoreManager.getTalentPoint(row.type);
        if (treePoints < row.needPoint || StoreManager.isLearnMax(row.id)) return;
        // The drawn node supplies the layer that canLearn needs; a chosen row with no node in the
        // drawn tree spends nothing.
        var node = nodes.Find(n => n.model == row);
        if (node == null || !TalentRules.canLearn(row, node.treelayer, treePoints)) return;
        StoreManager.learnTalent(row.id);
        resetPoint();
        int now = StoreManager.getTalentPoint(row.type);
        // The whole tree is redrawn, because one point can fill a parent or reach the total that
        // opens deeper nodes.
        foreach (var n in nodes) n.reload(now);
        recompute();
        SoundManager.playSuccess();
        AnalyticsManager.learnTalent(row.type);
    }

    public void resetTalent()
    {
        SoundManager.playButton();
        if (TalentRules.nothingSpent())
        {
            TipsSeam.showTipsTop(TIP_INVALID);
            return;
        }
        // The price is the level but at least 10: level 7 pays 10, level 25 pays 25.
        resetMoney = TalentRules.resetCost(StoreManager.actorInfo.level);
        PopupManager.inst?.showConfirmClearTalent(resetMoney);
    }

    /// <summary>Clears both trees once the diamonds are paid; short of diamonds nothing changes.</summary>
    public void confirmClearTalent()
    {
        if (TalentRules.nothingSpent() || !StoreManager.costDiamond(resetMoney)) return;
        StoreManager.talentInfo.talentList.Clear();
        StoreManager.save();
        reset();
        recompute();
        AnalyticsManager.resetTalent();
    }

    private static void recompute()
    {
        Root.actor?.loadProperty();
        Root.loadPetProp();
    }
}
