using Tombfang.Game.Shops;

namespace Tombfang.Game.Interface;

/// <summary>The shops' contents, each made the first time its panel opens.</summary>
public sealed partial class UIManager
{
    public const int GUN_SHOP_GENERATED = 0, GUN_SHOP_NPC = 1;

    /// <summary>Which gun shop the gun-shop panel is, as the scene sets it: the generated shop (the default)
    /// or the NPC gun shop. Both sell from the one stock list.</summary>
    public int gunShopKind = GUN_SHOP_GENERATED;

    public ShopPanelView? shopView;
    public GunShopView? gunShopView;
    public GunShopView1? gunShopView1;
    public BulletTradeView? bulletTradeView;

    public ShopPanelView ensureShop() => shopView ??= new ShopPanelView(this);

    public void ensureGunShop()
    {
        if (gunShopKind == GUN_SHOP_NPC) gunShopView1 ??= new GunShopView1(this);
        else gunShopView ??= new GunShopView(this);
    }

    public BulletTradeView ensureBulletTrade() => bulletTradeView ??= new BulletTradeView(this);
}
