using System.Numerics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using L = Tombfang.Game.Shops.TreasureLayout;

namespace Tombfang.Game.Shops;

public sealed partial class TreasureMapView
{
    public const int TEXT_DISCARD = 10028;
    /// <summary>A small card at the screen's left, so the player can walk and look while it measures.</summary>
    public static readonly Vector2 PanelSize = new(380, 270);

    public UIManager? hud;
    public UiText txtPos = null!, txtDig = null!, txtDis = null!, txtDiscard = null!;
    public UiButton btnDig = null!, btnDiscard = null!;

    /// <summary>Fills the registry's map panel.</summary>
    public void attach(UIManager ui)
    {
        hud = ui;
        var panel = ui.treasureMap;
        panel.PlaceAt(new Vector2(0f, 0.5f), new Vector2(12, -10), PanelSize);
        var c = panel.content;
        txtPos = L.text(c, "TxtPos", 0, 0, 340, 34, 24, TextAlignment.MiddleCenter);
        txtDis = L.text(c, "TxtDis", 0, 38, 340, 56, 40, TextAlignment.MiddleCenter);
        (btnDig, txtDig) = L.button(c, "BtnDig", 0, 122, 164, 60, 26);
        (btnDiscard, txtDiscard) = L.button(c, "BtnDiscard", 176, 122, 164, 60, 22);
        btnDig.Clicked += _ => dig();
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
