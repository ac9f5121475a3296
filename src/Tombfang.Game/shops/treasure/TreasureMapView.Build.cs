/*
 * Builds the treasure map card and wires its buttons to digging and discarding. attach must run
 * before onShow, because setCaptions and checkDig write to the texts it creates. Those two and
 * onShow supply the wording, so the controls start blank.
 */
using System.Numerics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using L = Tombfang.Game.Shops.TreasureLayout;

namespace Tombfang.Game.Shops;

public sealed partial class TreasureMapView
{
    public const int TEXT_DISCARD = 10028;
    /// <summary>A small card at the screen's left, below the fire-mode button and above the stick, so the player
    /// can walk and look while it measures.</summary>
    public static readonly Vector2 PanelSize = new(360, 206), PanelAt = new(12, 282);

    /// <summary>
    /// Null until attach; until then checkDig takes the distance as -1 and FixedUpdate skips
    /// measuring.
    /// </summary>
    public UIManager? hud;
    public UiText txtPos = null!, txtDig = null!, txtDis = null!, txtDiscard = null!;
    public UiButton btnDig = null!, btnDiscard = null!;

    /// <summary>Fills the registry's map panel.</summary>
    public void attach(UIManager ui)
    {
        hud = ui;
        var panel = ui.treasureMap;
        panel.PlaceAt(Vector2.Zero, PanelAt, PanelSize);
        panel.title.PlaceAt(new Vector2(0.5f, 0f), new Vector2(-30, 10), new Vector2(260, 34));
        panel.title.FontSize = 22;
        var c = panel.content;
        // Side insets of 14 leave 360 - 28 = 332 units, exactly the button row's 160 + 12 + 160.
        c.Stretch(14, 52, 14, 12);
        txtPos = L.text(c, "TxtPos", 0, 0, 270, 28, 20, TextAlignment.MiddleCenter);
        txtDis = L.text(c, "TxtDis", 0, 28, 332, 48, 34, TextAlignment.MiddleCenter);
        (btnDig, txtDig) = L.button(c, "BtnDig", 0, 82, 160, 56, 24);
        (btnDiscard, txtDiscard) = L.button(c, "BtnDiscard", 172, 82, 160, 56, 20);
        btnDig.Clicked += _ => dig();
        // Nothing is lost on this click: discard only opens a confirm box, and confirmDiscard
        // clears the held map.
        btnDiscard.Clicked += _ =>
        {
            SoundManager.playButton();
            discard();
        };
    }

    private void setCaptions()
    {
        if (hud != null) hud.treasureMap.title.Text = DEF.getLLStr(10026);
        txtDiscard.Text = DEF.getLLStr(TEXT_DISCARD);
    }
}
