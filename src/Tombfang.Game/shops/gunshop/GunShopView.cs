using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Progression;

namespace Tombfang.Game.Shops;

/// <summary>
/// The generated gun shop: a short list of guns rolled from the bosses of the deepest tomb levels reached,
/// each with a quality and a coin price. The list is rolled again each game day, when a deeper tomb level
/// is reached, when it is sold out, or at once for diamonds with better odds.
/// </summary>
public sealed partial class GunShopView
{
    public const int RESET_DIAMONDS = 5;

    public static GunShopView? inst { get => gunShopViewState.inst; set => gunShopViewState.inst = value; }

    public readonly HudPanel panel;
    public Gun? curGun;
    public GunBagCellView? cbcv;
    public readonly List<GunBagCellView> cells = new();
    public const string STAGE_TARGET = "gunShopStage";
    /// <summary>The lit stage the shown gun stands on.</summary>
    // Built on first use: the interface is made before it has an object to hang the stage on.
    private PreviewStage? previewStage;
    public PreviewStage preview => previewStage ??= new PreviewStage(hud.GameObject, STAGE_TARGET, 2, 520, 360).closeUp();
    private readonly UIManager hud;

    public GunShopView(UIManager hud)
    {
        panel = hud.gunShopPanel;
        panel.PlaceAt(new System.Numerics.Vector2(0.5f, 0.5f), ShopLayout.PanelOffset, ShopLayout.PanelSize);
        build(panel.content);
        this.hud = hud;
        panel.ActiveChanged += (_, on) => { if (on) onShow(); else onHide(); };
    }

    private void onShow()
    {
        inst = this;
        setCaptions();
        preview.open();
        initGunBag();
        stage.SetActive(true);
    }

    private void onHide()
    {
        StoreManager.save();
        stage.SetActive(false);
        preview.close();
    }

    /// <summary>Rolls a new list when one is due, orders it and lists it; the first gun is shown.</summary>
    public void initGunBag()
    {
        var list = StoreManager.shopInfo.gunList;
        // Guns this shop did not price (the trader's refill leaves them at 0 coins) could never be bought here.
        if (StoreManager.actorInfo.rgs || list.Count == 0 || list.Exists(g => g.priceCoin <= 0))
        {
            StoreManager.actorInfo.rgs = false;
            resetGunShop(false);
            StoreManager.save();
        }
        foreach (var c in cells) c.root.RemoveFromParent();
        cells.Clear();
        cbcv = null;
        curGun = null;
        GunShopRules.orderPass(list);
        for (int n = 0; n < list.Count; n++)
        {
            var cell = new GunBagCellView(cRoot, GunBagLayout.cellAt(n, GunBagLayout.CELL_H + GunBagLayout.CELL_GAP)) { isGunShop = true };
            cell.shopSelect = select;
            cells.Add(cell);
            cell.setGun(list[n], n == 0);
            if (n == 0)
            {
                showCurentGun(list[0]);
                cbcv = cell;
            }
        }
        btnBuy.SetActive(curGun != null);
    }

    /// <summary>A clicked cell shows its gun, then every cell marks whether it is the one shown.</summary>
    private void select(GunBagCellView cell)
    {
        showCurentGun(cell.gun);
        reload();
        cbcv = cell;
    }

    public void reload()
    {
        foreach (var c in cells) c.setGun(c.gun, c.gun == curGun);
    }

    private static GunShopViewState gunShopViewState => GameSession.current.part<GunShopViewState>();

    private sealed class GunShopViewState
    {
        public GunShopView? inst;
    }
}
