using System.Globalization;
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;

namespace Tombfang.Game.Interface;

/// <summary>
/// Lays out the lifecycle's elements on the HUD canvas: the HUD's body (everything but the death
/// screen, so that dying can hide the controls and leave the death screen up), the death screen with its
/// three buttons, the gender choice on top, the portrait in the head button, the temple and altar state
/// lines and the coin trader's three offers.
/// </summary>
internal static class LifecycleLayout
{
    private static readonly Color ButtonColour = new(0.18f, 0.16f, 0.13f, 0.95f);
    private static readonly Color ReviveColour = new(0.16f, 0.42f, 0.2f, 0.95f);

    public static void build(UIManager ui)
    {
        body(ui);
        deathScreen(ui);
        genderPanel(ui);
        ui.headIcon.Stretch(10, 10, 10, 10);
        ui.headIcon.RaycastTarget = false;
        // The portrait replaces the button's caption.
        ui.headIcon.Color = Color.White;
        foreach (var child in ui.btnHead.Children)
            if (child is UiText) child.SetActive(false);
        ui.btnHead.Add(ui.headIcon);
        ui.headIcon.SetSiblingIndex(0); // under the red dot
        stateLine(ui.fightUI, ui.towerBoshuState, 150);
        stateLine(ui.fightUI, ui.devilAltarState, 186);
        coinOffers(ui);
    }

    /// <summary>Moves every layer but the death screen under the body, keeping their order.</summary>
    private static void body(UIManager ui)
    {
        var root = ui.gameUI;
        ui.hudBody.Stretch();
        foreach (var child in root.Children.ToArray())
            if (child != ui.deadMask) ui.hudBody.Add(child);
        root.Add(ui.hudBody);
        ui.deadMask.SetAsLastSibling();
    }

    private static void deathScreen(UIManager ui)
    {
        var shade = new UiImage("DeadShade") { Color = new Color(0.25f, 0f, 0f, 0.55f) };
        shade.Stretch();
        // Takes the touches, so no look drag or shot starts behind the death screen.
        shade.RaycastTarget = true;
        ui.deadMask.Add(shade);
        var title = Caption.make(() => DEF.getLLStr(10037), "You died", 56, "DeadTitle");
        title.PlaceAt(new Vector2(0.5f, 0.5f), new Vector2(0, -140), new Vector2(800, 80));
        ui.deadMask.Add(title);
        button(ui.deadMask, ui.btnRelife, "Revive (stone of life)", () => DEF.getLLStr(10056), new Vector2(-300, 60), ReviveColour);
        button(ui.deadMask, ui.btnRelifeVideo, "Revive (video)", () => DEF.getLLStr(10057), new Vector2(0, 60), ReviveColour);
        button(ui.deadMask, ui.btnDeadGoHall, "Return to hall", () => DEF.getLLStr(10038), new Vector2(300, 60), ButtonColour);
    }

    private static void genderPanel(UIManager ui)
    {
        var p = ui.genderPanel;
        p.PlaceAt(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 360));
        var back = new UiImage("Backdrop") { Color = new Color(0.08f, 0.07f, 0.06f, 0.94f) };
        back.Stretch();
        back.RaycastTarget = true;
        p.Add(back);
        var title = Caption.make(() => DEF.getLLStr(10035), "Choose your hunter", 32, "Title");
        title.PlaceAt(new Vector2(0.5f, 0f), new Vector2(0, 20), new Vector2(600, 44));
        p.Add(title);
        button(p, ui.btnGenderMale, "Man", () => DEF.getLLStr(10058), new Vector2(-280, 30), ButtonColour);
        button(p, ui.btnGenderFemale, "Woman", () => DEF.getLLStr(10059), new Vector2(0, 30), ButtonColour);
        button(p, ui.btnGenderFemale2, "Huntress", () => DEF.getLLStr(10060), new Vector2(280, 30), ButtonColour);
        ui.r2lockTxt.PlaceAt(new Vector2(0.5f, 1f), new Vector2(0, 44), new Vector2(260, 36));
        ui.r2lockTxt.Text = "From level 15";
        Caption.keep(ui.r2lockTxt, () => DEF.getLLStr(10062));
        ui.r2lockTxt.FontSize = 20;
        ui.r2lockTxt.Alignment = TextAlignment.MiddleCenter;
        ui.r2lockTxt.Color = new Color(1f, 0.55f, 0.2f);
        ui.btnGenderFemale2.Add(ui.r2lockTxt);
        ui.gameUI.Add(p);
        p.SetActive(false);
    }

    private static void coinOffers(UIManager ui)
    {
        var offers = new[] { (ui.btnTradeCoin5, 5), (ui.btnTradeCoin50, 50), (ui.btnTradeCoin500, 500) };
        for (int i = 0; i < offers.Length; i++)
        {
            var (b, d) = offers[i];
            string text = d.ToString(CultureInfo.InvariantCulture) + " diamonds: "
                + (d * ui.tradeCoinPct).ToString(CultureInfo.InvariantCulture) + " coins";
            b.PlaceAt(new Vector2(0.5f, 0f), new Vector2(0, 40 + i * 110), new Vector2(520, 90));
            b.Color = ButtonColour;
            b.Add(Caption.make(() => coinOffer(d, d * ui.tradeCoinPct), text, 26));
            ui.coinTrader.content.Add(b);
        }
    }

    /// <summary>"5 diamonds: 200 coins" in the player's language; empty until the money names are loaded.</summary>
    private static string coinOffer(int diamonds, int coins)
    {
        string diamond = DEF.getLLStr(5001), coin = DEF.getLLStr(1086);
        if (diamond.Length == 0 || coin.Length == 0) return DEF.STR_EMPTY;
        return diamonds.ToString(CultureInfo.InvariantCulture) + " " + diamond + ": "
            + coins.ToString(CultureInfo.InvariantCulture) + " " + coin;
    }

    private static void button(UiElement parent, UiButton b, string text, Func<string> read, Vector2 offset, Color colour)
    {
        b.PlaceAt(new Vector2(0.5f, 0.5f), offset, new Vector2(260, 96));
        b.Color = colour;
        b.Add(Caption.make(read, text, 24));
        parent.Add(b);
    }

    private static void stateLine(UiElement parent, UiText line, float y)
    {
        line.PlaceAt(new Vector2(0.5f, 0f), new Vector2(0, y), new Vector2(520, 32));
        line.FontSize = 22;
        line.Alignment = TextAlignment.MiddleCenter;
        line.RaycastTarget = false;
        parent.Add(line);
        line.SetActive(false);
    }
}
