using Tombfang.Game.Core;
using Tombfang.Game.Interface;

namespace Tombfang.Game.Shops;

public sealed partial class ShopCellView
{
    /// <summary>The buy button: checks the stock, takes the price, counts the sale, then hands over the goods.
    /// A refusal changes nothing.</summary>
    public void clickBuyBtn()
    {
        if (stock <= 0)
        {
            PopupManager.showTipsTop(DEF.getLLStr(1116));
            return;
        }
        int price = getPrice();
        if (!GoodsRules.takePrice(model.moneyType, price)) return;
        setStock();
        GoodsRules.grant(model);
        AnalyticsManager.buyShopItem(model.id);
        StoreManager.save();
        ShopPanelView.inst?.buyItem();
    }
}
