using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Progression;

namespace Tombfang.Game.Shops;

/// <summary>
/// The NPC gun shop: one gun of the stock list at a time with paging, priced by its endurance and quality,
/// and a second tab that sells bullet packs for coins.
/// </summary>
public sealed partial class GunShopView1
{
    public const int BULLET_PACK_COINS = 300;
    public static readonly int[] BulletPacks = { 500, 400, 100 };

    public static GunShopView1? inst { get => gunShopView1State.inst; set => gunShopView1State.inst = value; }

    public readonly HudPanel panel;
    /// <summary>Index in the stock list of the gun shown.</summary>
    public int curGunId;
    public Gun? curGun;
    public const string STAGE_TARGET = "npcGunShopStage";
    /// <summary>The lit stage the shown gun stands on.</summary>
    // Built on first use: the interface is made before it has an object to hang the stage on.
    private PreviewStage? previewStage;
    public PreviewStage preview => previewStage ??= new PreviewStage(hud.GameObject, STAGE_TARGET, 3, 600, 400).closeUp();
    private readonly UIManager hud;

    public GunShopView1(UIManager hud)
    {
        panel = hud.gunShopPanel;
        panel.PlaceAt(new System.Numerics.Vector2(0.5f, 0.5f), ShopLayout.PanelOffset, ShopLayout.PanelSize);
        build(panel.content);
        this.hud = hud;
        panel.ActiveChanged += (_, on) => { if (on) onShow(); else onHide(); };
    }

    private void onShow()
    {
        inst ??= this;
        setCaptions();
        curGunId = 0;
        preview.open();
        clickGunPanel(sound: false);
        showCurentGun();
        stage.SetActive(true);
    }

    private void onHide()
    {
        stage.SetActive(false);
        displayModel.SpritePath = null;
        preview.close();
    }

    public void showCurentGun()
    {
        displayModel.SpritePath = null;
        preview.clear();
        var list = StoreManager.shopInfo.gunList;
        btnBuy.SetActive(list.Count > 0);
        if (list.Count == 0)
        {
            curGun = null;
            gunName.Text = gunInfo.Text = levelTxt.Text = extInfo.Text = txtBuyValue.Text = "";
            bagUsage.Text = "0/0";
            return;
        }
        if (curGunId < 0 || curGunId >= list.Count) curGunId = 0;
        var g = curGun = list[curGunId];
        var row = DataTableManager.gunTable[g.modelId];
        bagUsage.Text = curGunId + 1 + "/" + list.Count;
        displayModel.SpritePath = preview.showGun(row, 1) != null ? preview.picture : "image/icon/rewardIcon/g" + row.type;
        gunInfo.Text = GunRules.getGunInfo(g);
        levelTxt.Text = DEF.getLLStr(1068) + " " + row.level;
        levelTxt.Color = StoreManager.actorInfo.level < row.level ? DEF.COLOR_RED : DEF.COLOR_WHITE;
        DEF.setTextColorByQuality(gunName, g.quality);
        DEF.setTextColorByQuality(extInfo, g.quality);
        extInfo.Text = GunRules.getGunExtInfo(g.extInfoList);
        gunName.Text = DEF.getGunName(row.name, g.quality);
        txtBuyValue.Text = DEF.getLLStr(1111) + " : " + getBuyValue() + " " + DEF.getLLStr(1086);
    }

    public int getBuyValue() => curGun == null ? 0 : GunShopRules.npcPrice(curGun);

    public void lastBtnClick() => page(-1);
    public void nextBtnClick() => page(1);

    private void page(int step)
    {
        SoundManager.playButton();
        int n = StoreManager.shopInfo.gunList.Count;
        if (n < 2) return;
        curGunId = ((curGunId + step) % n + n) % n;
        showCurentGun();
    }

    private static GunShopView1State gunShopView1State => GameSession.current.part<GunShopView1State>();

    private sealed class GunShopView1State
    {
        public GunShopView1? inst;
    }
}
