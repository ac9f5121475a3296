/*
 * Opens and closes the gun bag and holds the state that its list, detail area and actions share:
 * curGun is the gun shown, dftGun the gun in hand, curGuntype the open tab. The constructor builds
 * the widgets once and hooks ActiveChanged, which then runs onShow and onHide. onShow turns the
 * saved index into dftGun, opens the preview and has setlectGunType fill the list, which ends in
 * showCurentGun. onHide saves, closes the preview and, if onchage was set, reloads the actor's
 * guns.
 */
using Tombfang.Engine.Mathematics;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;

namespace Tombfang.Game.Progression;

/// <summary>
/// The gun bag: the owned guns of one type at a time, the chosen gun on its lit stage with its stats,
/// and equip, sell, repair and rank-up. The gun equipped last is the gun in hand when the panel closes.
/// </summary>
public sealed partial class GunBagView
{
    public static GunBagView? inst { get => gunBagViewState.inst; set => gunBagViewState.inst = value; }

    public readonly HudPanel panel;
    private readonly UIManager hud;
    public Gun? curGun;
    public int curGuntype = -1;
    public Gun? dftGun;
    public GunBagCellView? cbcv;
    public int sellValue;
    public bool onchage;
    public readonly List<GunBagCellView> cells = new();

    public GunBagView(UIManager hud)
    {
        panel = hud.gunBagPanel;
        build(panel.content);
        this.hud = hud;
        dftColor = PreviewStage.LightColor;
        hud.GameObject.AddComponent<GunBagStage>();
        panel.ActiveChanged += (_, on) => { if (on) onShow(); else onHide(); };
    }

    private void onShow()
    {
        inst = this;
        ConfirmTargets.confirmSellGun = confirmSellGun;
        setCaptions();
        onchage = false;
        var equip = StoreManager.equipInfo;
        // An empty gun list ends up here too, since index 0 is not below a count of 0. The panel
        // closes before any gun is looked up.
        if (equip.curentGunId < 0 || equip.curentGunId >= equip.gunList.Count)
        {
            onchage = true;
            equip.curentGunId = 0;
            StoreManager.save();
            panel.SetActive(false);
            return;
        }
        dftGun = equip.gunList[equip.curentGunId];
        for (int t = 1; t <= 3; t++)
            if (equip.gunList.Exists(g => rowOf(g).type == t)) tabIcons[t - 1].Color = Color.White;
        int inHand = Root.actor?.curGun is { } held ? rowOf(held).type : rowOf(dftGun).type;
        preview.open();
        // onHide left curGuntype at -1, so this is not taken for a click on the open tab and the
        // list is built afresh.
        setlectGunType(inHand);
        stage.SetActive(true);
    }

    private void onHide()
    {
        // Cleared only while it is still this view's handler, so one set by other code stays.
        if (ConfirmTargets.confirmSellGun == confirmSellGun) ConfirmTargets.confirmSellGun = null;
        curGuntype = -1;
        StoreManager.save();
        stage.SetActive(false);
        preview.close();
        lightStart = false;
        stageLight.Color = dftColor;
        if (!onchage) return;
        onchage = false;
        if (Root.actor is not { } actor) return;
        actor.initGun();
        actor.ChangeStateDraw();
        actor.loadProperty();
    }

    private static ModelGun rowOf(Gun g) => DataTableManager.gunTable[g.modelId];

    /// <summary>"+" and ad/max as a percentage cut to one decimal.</summary>
    public static string getPctStr(double ad, double max)
    {
        // 1 of 3 gives 333.3, cut to 333, and prints "+33.3%"; 1 of 2 gives a whole 50 and prints
        // "+50%".
        double v = Math.Truncate(ad / max * 1000) / 10;
        return "+" + v.ToString(v % 1 == 0 ? "0" : "0.0", System.Globalization.CultureInfo.InvariantCulture) + "%";
    }

    public static string getMaxBagStr() => "(" + DEF.MAX_GUN_BAG_SIZE + ")";

    private static GunBagViewState gunBagViewState => GameSession.current.part<GunBagViewState>();

    private sealed class GunBagViewState
    {
        public GunBagView? inst;
        public Func<Gun, bool> gunOnUse = static _ => false;
    }
}
