/*
 * Sells part of the chosen stack by count. clickSellBtn opens the dialog with sellNum at 1, the
 * step methods move it, and confirmSell checks it again, pays and saves. They all work on the
 * stack held by dft, so a rebuilt grid changes what is up for sale.
 */
using Tombfang.Game.Core;

namespace Tombfang.Game.Progression;

public sealed partial class BagPanelView
{
    private static bool isBullet(int id) => id is 101 or 102 or 103;

    public void clickSellBtn()
    {
        if (dft?.model is not { price: not 0 }) return;
        sellNum = 1;
        updateSellValue();
        sellPanel.SetActive(true);
    }

    /// <summary>A tenth of the stack a step, at least one.</summary>
    private int sellStep => Math.Max(1, (int)(float)((dft?.itm?.num ?? 0) * 0.1f));

    public void incSellItem()
    {
        // Caps at the stack: with 25 the step is 2, so 1 becomes 3. With nothing chosen the result
        // is 0, which confirmSell refuses.
        sellNum = Math.Min(sellNum + sellStep, dft?.itm?.num ?? 0);
        updateSellValue();
    }

    public void decSellItem()
    {
        sellNum = Math.Max(sellNum - sellStep, 1);
        updateSellValue();
    }

    public void updateSellValue()
    {
        sellCount.Text = sellNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
        sellValue.Text = getSellValue() + " " + DEF.getLLStr(1086);
    }

    /// <summary>Ammunition is priced per hundred rounds.</summary>
    public int getSellValue()
    {
        if (dft?.model is not { } row) return 0;
        // Rounds down, so at price 5 thirty rounds bring 1 and ten bring 0.
        return isBullet(row.id) ? (int)Math.Floor(row.price * sellNum * 0.01) : row.price * sellNum;
    }

    public void confirmSell()
    {
        if (dft?.itm is not { } item || dft.model is not { } row) return;
        if (sellNum <= 0 || sellNum > item.num) return;
        sellPanel.SetActive(false);
        StoreManager.addCoin(getSellValue());
        item.num -= sellNum;
        var a = StoreManager.actorInfo;
        switch (row.id)
        {
            case 101: a.bulletA -= sellNum; break;
            case 102: a.bulletB -= sellNum; break;
            case 103: a.bulletC -= sellNum; break;
        }
        HudSeam.hud.bulletChange();
        // Ammunition records stay in the bag at zero.
        if (item.num <= 0 && !isBullet(row.id))
        {
            // Removal has to come before reset, whose sort swaps contents between Item objects.
            StoreManager.bagInfo.itemList.Remove(item);
            reset();
        }
        else rebindSelected();
        StoreManager.save();
    }
}
