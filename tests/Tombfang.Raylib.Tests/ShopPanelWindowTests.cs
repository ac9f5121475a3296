/*
 * Opens one shop panel per case in a freshly built game world, renders it to a picture and checks
 * it both by pixel colour and by hit test. Hud prepares the static session, the tables, the
 * language and a player; Open then shows the panel by the route the HUD offers for it. Codepoints
 * gathers the panel's text so that the fonts can be loaded before drawing. The picture is read
 * only after the backend has closed, and the session is restarted at the end because its state
 * outlives the test.
 */
using Tombfang.Engine.Hosting;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Scenes;
using Tombfang.Engine.Services.Headless;
using Tombfang.Engine.UI;
using Tombfang.Game;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.World;
using Tombfang.Raylib.Tests.Fixtures;
using Tombfang.RaylibBackend.Fonts;
using Xunit.Abstractions;
using RL = Raylib_cs.Raylib;

namespace Tombfang.Raylib.Tests;

/// <summary>
/// Each shop panel of the game's HUD drawn in the window: the picture shows the panel's backdrop where its
/// layout puts it, and every named control is drawn and is the top-most thing a tap on its centre finds.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ShopPanelWindowTests(WindowFixture window, ITestOutputHelper output)
{
    /// <summary>
    /// Expected colour of the bare panel. It must be found near the panel's corner and must not be
    /// found at a control's centre.
    /// </summary>
    private static readonly (byte R, byte G, byte B) Backdrop = (20, 18, 15);

    /// <summary>
    /// Each case pairs a panel with a different language, so five languages are covered without
    /// trying every combination. The names are looked up in the panel's element tree.
    /// </summary>
    public static TheoryData<string, string, string[]> Panels => new()
    {
        { "hall shop", "en", new[] { "Tab1", "Tab4", "GoodsCell", "BtnBuy", "Close" } },
        { "trader's shop", "zh", new[] { "Tab1", "Tab3", "GoodsCell", "BtnBuy", "Close" } },
        { "gun shop", "ru", new[] { "BtnReset", "GunCell", "BtnBuy", "Close" } },
        { "NPC gun shop", "ja", new[] { "TabGuns", "TabBullets", "BtnLast", "BtnNext", "BtnBuy", "Close" } },
        { "bullet trade", "pt", new[] { "Offer1", "Offer2", "Offer3", "Close" } },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void A_shop_panel_draws_and_its_named_controls_take_the_taps(string which, string lang, string[] controls)
    {
        if (!window.Available(output)) return;
        var (world, ui) = Hud(lang);
        var panel = Open(ui, which);
        // A step after opening lets the panel's components update before its texts are collected
        // and drawn.
        new HeadlessHost(world).Step();
        var canvas = GameCanvas.of(world);
        string shot = Path.Combine(Path.GetTempPath(), "tombfang-shop-" + Guid.NewGuid().ToString("N") + ".png");
        // The fonts are loaded after the panel is open, since Codepoints reads the texts it holds
        // at that moment. The backend is declared last and so is disposed before the fonts it
        // uses.
        using (var fonts = FontLibrary.Load(Codepoints(panel), HeadlessPlatform.Log))
        using (var backend = new RaylibBackend.RaylibBackend(world, canvas, fonts, HeadlessPlatform.Log))
        {
            backend.RenderFrame();
            backend.RenderFrame(shot);
        }
        var image = RL.LoadImage(shot);
        try
        {
            var rect = panel.CanvasRect;
            // Eight in from the left and eight up from the bottom lands inside the panel. Canvas
            // positions are used directly as pixels, so the picture has to be at the canvas's own
            // scale.
            var corner = RL.GetImageColor(image, (int)rect.X + 8, (int)rect.Bottom - 8);
            Assert.True(Near(corner, Backdrop), $"{which}: no backdrop at the panel's corner, found ({corner.R}, {corner.G}, {corner.B})");
            foreach (string name in controls)
            {
                var control = panel.Find(name);
                Assert.True(control != null && control.ActiveInHierarchy, $"{which}: no {name} shown");
                var centre = control!.CanvasRect.Center;
                var top = canvas.TopMostAt(centre);
                // A label or icon inside the control may be on top, as a hit on a descendant still
                // counts as a hit on the control.
                Assert.True(top != null && control.IsSelfOrAncestorOf(top), $"{which}: a tap on {name} finds {top?.Name ?? "nothing"}");
                var drawn = RL.GetImageColor(image, (int)centre.X, (int)centre.Y);
                // Finding the backdrop's colour here means nothing was painted over it. A control
                // whose centre is within the tolerance of that colour would fail as well.
                Assert.False(Near(drawn, Backdrop), $"{which}: {name} is not drawn at its centre");
            }
        }
        finally
        {
            RL.UnloadImage(image);
            File.Delete(shot);
            // The session is static, so it is begun anew to keep this test's player and shop state
            // from reaching the next test.
            GameSession.begin();
        }
    }

    private static (GameWorld, UIManager) Hud(string lang)
    {
        HeadlessPlatform.Install(7);
        GameSession.begin();
        GameComponents.RegisterAll();
        string assets = RenderTestWorld.RepositoryAssets();
        DataTableManager.init(Path.Combine(assets, "data"));
        // Only "zh" changes, to "zh-Hans"; a code not listed falls back to English. The reset on
        // the next line comes after this, so that it picks up the new language.
        HeadlessPlatform.System.Language = lang switch { "zh" => "zh-Hans", "ja" => "ja", "ru" => "ru", "pt" => "pt", _ => "en" };
        DEF.resetLanguage();
        var world = new GameWorld(new AssetLibrary(assets)) { ThrowOnError = true };
        GameWorld.Current = world;
        new GameObject("Sound", world).AddComponent<SoundManager>();
        var ui = new GameObject("GameUI", world).AddComponent<UIManager>();
        new GameObject("Popups", world).AddComponent<PopupManager>();
        new HeadlessHost(world).Step();
        var actor = new GameObject("Player", world).AddComponent<GameActor>();
        Root.actor = actor;
        // The gun row comes from the tables, so this has to follow their loading above.
        actor.gm = DataTableManager.gunTable[201];
        StoreManager.actorInfo.maxDarkTombLevel = 6;
        return (world, ui);
    }

    /// <summary>
    /// Both goods shops share one panel and differ only in the click that fills it. "gun shop"
    /// matches no case and goes straight to the shared code at the end, leaving the shop kind as it
    /// was.
    /// </summary>
    private static HudPanel Open(UIManager ui, string which)
    {
        switch (which)
        {
            case "hall shop": ui.clickShopBtn(); return ui.shopPanel;
            case "trader's shop": ui.clickNpcShopBtn(); return ui.shopPanel;
            case "bullet trade": ui.clickBulletTrade(); return ui.bulletTrader;
            case "NPC gun shop":
                // The kind is set before the stock is reset and the panel shown, so that both work
                // with the NPC shop.
                ui.gunShopKind = UIManager.GUN_SHOP_NPC;
                GunManager.resetGunShop();
                break;
        }
        ui.showGunShop();
        return ui.gunShopPanel;
    }

    /// <summary>
    /// Starts with digits and a few signs, so they are loaded even if no text holds them yet. The
    /// walk takes in hidden elements too, so their glyphs are ready if they appear.
    /// </summary>
    private static IEnumerable<int> Codepoints(UiElement root)
    {
        var text = new System.Text.StringBuilder("0123456789:/ ");
        void Walk(UiElement e)
        {
            if (e is UiText t) text.Append(t.Text);
            foreach (var c in e.Children) Walk(c);
        }
        Walk(root);
        return FontLibrary.CodepointsOf(text.ToString());
    }

    /// <summary>
    /// Allows 10 either way in each channel and ignores alpha: against a red of 20, a value of 30
    /// passes and 31 does not.
    /// </summary>
    private static bool Near(Raylib_cs.Color c, (byte R, byte G, byte B) e) =>
        Math.Abs(c.R - e.R) <= 10 && Math.Abs(c.G - e.G) <= 10 && Math.Abs(c.B - e.B) <= 10;
}
