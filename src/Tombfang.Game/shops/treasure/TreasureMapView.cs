using System.Globalization;
using Tombfang.Engine.Mathematics;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.World;
using L = Tombfang.Game.Shops.TreasureLayout;

namespace Tombfang.Game.Shops;

/// <summary>
/// The held treasure map: which tomb level holds its treasure and how far the dig point is. Digging within 3 m
/// runs the 3 s bar and opens the treasure-cave panel, whose enter leads into the treasure room.
/// </summary>
public sealed partial class TreasureMapView : PrograssItem
{
    public const int TEXT_TOMB = 2003, TEXT_DIG = 1186, TIP_NOT_HERE = 1188, TIP_FAR = 1191, TIP_NEARER = 1192;
    public const float DIG_RANGE = 3, NEAR_RANGE = 15, DIG_SECONDS = 3;

    public static TreasureMapView? inst { get => treasureMapViewState.inst; set => treasureMapViewState.inst = value; }

    public string postxt = "";
    public float canDig = -1;

    /// <summary>Shown: the tomb of the map, then the distance at once and at every physics step.</summary>
    public void onShow()
    {
        inst = this;
        ConfirmTargets.confirmFindTreasure = confirmFindTreasure;
        canDig = -1;
        setCaptions();
        // The place comes before the first measure, so that a map of another level names it at once.
        postxt = DEF.getLLStr(TEXT_TOMB) + StoreManager.actorInfo.treasureMapId.ToString(CultureInfo.InvariantCulture);
        txtPos.Text = postxt;
        checkDig();
        txtDig.Text = DEF.getLLStr(TEXT_DIG);
    }

    protected override void FixedUpdate()
    {
        if (hud != null && hud.treasureMap.ActiveInHierarchy) checkDig();
    }

    public void checkDig()
    {
        float d = hud?.checkTreasureCanDig() ?? -1;
        canDig = d;
        string metres = ((int)d).ToString(CultureInfo.InvariantCulture) + "M";
        if (d < 0) setDistance(postxt, L.Red);
        else if (d > DIG_RANGE) setDistance(metres, L.Red);
        else setDistance(metres, L.Green);
        txtDig.Color = d < 0 || d >= DIG_RANGE ? L.Grey : Color.White;
    }

    private void setDistance(string text, Color colour)
    {
        txtDis.Text = text;
        txtDis.Color = colour;
    }

    /// <summary>The tip that refuses a dig from this far, or 0 when the dig may go ahead (3 m exactly still digs).</summary>
    public static int refusal(float d) => d < 0 ? TIP_NOT_HERE : d > NEAR_RANGE ? TIP_FAR : d > DIG_RANGE ? TIP_NEARER : 0;

    public void dig()
    {
        int tip = refusal(canDig);
        if (tip != 0)
        {
            PopupManager.showTipsTop(DEF.getLLStr(tip));
            return;
        }
        SoundManager.inst?.play(GameObject, SoundManager.SOUND_UNLOCK);
        PopupManager.inst?.showPrograss(this, DIG_SECONDS);
    }

    /// <summary>The bar is done. The player may have been moved off the spot meanwhile, so the distance is
    /// measured again: the cave opens only from where a dig could start.</summary>
    public override void OnGrassOver()
    {
        checkDig();
        int tip = refusal(canDig);
        if (tip != 0)
        {
            PopupManager.showTipsTop(DEF.getLLStr(tip));
            return;
        }
        PopupManager.inst?.showTcave();
    }

    private static TreasureMapViewState treasureMapViewState => GameSession.current.part<TreasureMapViewState>();

    private sealed class TreasureMapViewState
    {
        public TreasureMapView? inst;
    }
}
