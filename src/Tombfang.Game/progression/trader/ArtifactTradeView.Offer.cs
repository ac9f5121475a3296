/*
 * Steps through tradeList and shows the offer at curgiftID. Both arrows move the index within the
 * list and call reset, which clears the last offer's state and preview before it fills in the new
 * one. The canTrade worked out here colours the button; clickBtnTrade parses the cost again and
 * lets the store decide on payment.
 */
using Tombfang.Engine.Mathematics;
using Tombfang.Game.Core;

namespace Tombfang.Game.Progression;

public sealed partial class ArtifactTradeView
{
    public const int GUN_WITH_TITLE = 351;

    public void clickLeft()
    {
        if (curgiftID > 0) curgiftID--;
        reset();
    }

    public void clickRight()
    {
        // In an empty list the limit is -1, so an index of 0 stays put.
        if (curgiftID < tradeList.Count - 1) curgiftID++;
        reset();
    }

    /// <summary>Shows the offer at <see cref="curgiftID"/>: its cost against what the player owns, and its reward.</summary>
    public void reset()
    {
        canTrade = false;
        cost = new List<Item>();
        destroyPreview();
        btnLeft.SetActive(curgiftID > 0);
        btnRight.SetActive(curgiftID < tradeList.Count - 1);
        foreach (var cell in artis) cell.setDisable(true);
        // An index outside the list, as with no offers left, gives null; the button turns grey and
        // clickBtnTrade then does nothing.
        mtt = curgiftID >= 0 && curgiftID < tradeList.Count ? tradeList[curgiftID] : null;
        txtLowerTitle.Text = "";
        if (mtt == null)
        {
            txtBtnTrade.Color = Color.Grey;
            return;
        }
        cost = ArtifactTradeRules.parseCost(mtt.items);
        // A cost with no readable entry can't be traded, so it starts out false rather than
        // counting as paid.
        canTrade = cost.Count > 0;
        for (int i = 0; i < cost.Count; i++)
        {
            int owned = ArtifactTradeRules.ownedCount(cost[i]);
            if (i < artis.Length) artis[i].setTreasure(cost[i], owned);
            // One short entry is enough to refuse: needing 3 and owning 2 greys the button,
            // whatever the other entries hold.
            if (owned < cost[i].num) canTrade = false;
        }
        txtBtnTrade.Color = canTrade ? DEF.COLOR_GREEN : Color.Grey;
        if (mtt.rewardType == 0) showItem(mtt.reward);
        else if (mtt.rewardType == 1) showGun(mtt.reward, 1.1f);
        else showPet(mtt.reward, 0.7f);
        if (mtt.rewardType == 1 && mtt.reward == GUN_WITH_TITLE)
            txtLowerTitle.Text = DEF.getLLStr(1250) + "(" + DEF.getLLStr(1205) + ")";
    }
}
