/*
 * Boots a game world with enough progress for both panels, opens the arena panel and then the boss
 * panel, and checks each after drawing it. Boot fills the static session state and the data tables
 * before it builds the HUD. AssertFound runs the canvas hit test at a control's centre, and
 * AssertFits walks a panel's elements and compares laid-out text sizes with their boxes. Both
 * depend on the canvas using the measurer of the loaded fonts, so that is set before a panel
 * opens.
 */
using Tombfang.Engine.Hosting;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Scenes;
using Tombfang.Engine.Services.Headless;
using Tombfang.Engine.UI;
using Tombfang.Game;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Interface;
using Tombfang.Raylib.Tests.Fixtures;
using Tombfang.RaylibBackend.Fonts;
using Xunit.Abstractions;

namespace Tombfang.Raylib.Tests;

/// <summary>
/// The arena entry and boss re-challenge panels drawn in the real window in every language: their named
/// controls are found by a hit test at their centres, and every text they show fits its box in the real fonts.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ModePanelWindowTests(WindowFixture window, ITestOutputHelper output)
{
    /// <summary>
    /// One folder is shared by all the languages and is left in place after the run; the language
    /// in the file name keeps their pictures apart.
    /// </summary>
    private readonly string shots = Path.Combine(Path.GetTempPath(), "tombfang-mode-panels");

    public static TheoryData<string> Languages => new() { "en", "zh", "zh-Hant", "ja", "ru", "es", "pt" };

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_mode_panels_show_their_controls_where_a_tap_finds_them_and_their_texts_fit(string language)
    {
        if (!window.Available(output)) return;
        var (world, ui) = Boot(language);
        var canvas = world.GetSystem<HostInterface>().Canvas;
        // Joins every language's column, so the fonts hold the glyphs for whichever language is
        // under test. Going by runes keeps a character outside the basic plane as one codepoint
        // and not two surrogates.
        var texts = DataTableManager.localTable.Values.SelectMany(r => (r.en + r.zh + r.zh_ft + r.ja + r.ru + r.sp + r.pt).EnumerateRunes()).Select(r => r.Value).Distinct();
        using var fonts = FontLibrary.Load(texts, HeadlessPlatform.Log);
        // Set before the panels are shown, so that the sizes AssertFits reads come from the fonts
        // that draw the text.
        canvas.TextMeasurer = fonts.Measurer;
        using var backend = new RaylibBackend.RaylibBackend(world, canvas, fonts, HeadlessPlatform.Log);
        Directory.CreateDirectory(shots);

        ui.showArena();
        // Runs the first cell's handler directly and not through a tap, so the picture and the
        // checks below see the panel as that click leaves it.
        ui.arenaView!.cells[0].onClick();
        backend.RenderFrame();
        backend.RenderFrame(Path.Combine(shots, "arena-" + language + ".png"));
        AssertFound(canvas, ui.arenaPanel.closeButton, "Close");
        AssertFound(canvas, ui.arenaView.btnStart, "BtnStart");
        AssertFound(canvas, ui.arenaView.selectCellList[0].root, "Slot0");
        AssertFound(canvas, ui.arenaView.selectCellList[2].root, "Slot2");
        AssertFound(canvas, ui.arenaView.cells[0].root, "ArenaPetCell");
        AssertFits(ui.arenaPanel, language);
        // The hit test searches the whole canvas, so an arena panel left open could lie over the
        // boss panel's controls.
        ui.arenaPanel.closer.close();

        ui.showBossPanel();
        backend.RenderFrame();
        backend.RenderFrame(Path.Combine(shots, "boss-" + language + ".png"));
        AssertFound(canvas, ui.bossPanel.closeButton, "Close");
        AssertFound(canvas, ui.bossView!.btnAdd, "BtnAdd");
        // The last cell is expected to be boss 120, the highest id Boot marks as killed. The name
        // only labels a failure message; the element comes from the list.
        AssertFound(canvas, ui.bossView.cells[^1].root, "BossCell120");
        AssertFits(ui.bossPanel, language);
        output.WriteLine("pictures in " + shots);
    }

    /// <summary>A new run in the language with the shipped tables, a player who has seen the master's story, owns
    /// four pets and has killed bosses 101 to 120, and the HUD with its popups in a world of the shipped assets.</summary>
    private static (GameWorld, UIManager) Boot(string language)
    {
        HeadlessPlatform.Install(3);
        // The language goes in after the platform is installed and before the session, tables and
        // HUD are made, so that they are all set up under it.
        HeadlessPlatform.System.Language = language;
        GameSession.begin();
        GameComponents.RegisterAll();
        var assets = RenderTestWorld.RepositoryAssets();
        DataTableManager.init(Path.Combine(assets, "data"));
        var a = StoreManager.actorInfo;
        a.storyList.Add(ArenaManager.STORY_ARENA);
        a.arenaID = 12;
        a.coin = 100;
        // Both ends are included, which makes twenty bosses.
        for (int id = 101; id <= 120; id++) a.killBossList.Add(id);
        // Emptied first, so the player owns exactly the four pets added below, whatever the new
        // session started with.
        StoreManager.petInfo.petList.Clear();
        foreach (int k in new[] { 3, 7, 11, 15 })
        {
            var p = GunManager.createPet(k, false);
            p.level = 30;
            StoreManager.petInfo.petList.Add(p);
        }
        var world = new GameWorld(new AssetLibrary(assets)) { ThrowOnError = true };
        GameWorld.Current = world;
        var host = new HeadlessHost(world);
        var ui = new GameObject("GameUI", world).AddComponent<UIManager>();
        var popups = new GameObject("Popups", world);
        popups.AddComponent<PopupManager>();
        popups.AddComponent<MaskManager>();
        new GameObject("Arena", world).AddComponent<ArenaManager>();
        // One step runs with all the objects in place before the caller starts opening panels.
        host.Step();
        return (world, ui);
    }

    /// <summary>
    /// Passes only if the control itself is on top at its centre; a child lying over that point
    /// fails the check.
    /// </summary>
    private static void AssertFound(UiCanvas canvas, UiElement control, string what)
    {
        var at = control.CanvasRect.Center;
        var top = canvas.TopMostAt(at);
        Assert.True(top == control, $"{what} at {at}: the tap finds {top?.ToString() ?? "nothing"}");
    }

    /// <summary>Every shown text of the panel keeps inside its box.</summary>
    private static void AssertFits(UiElement panel, string language)
    {
        foreach (var t in All(panel).OfType<UiText>())
        {
            // Hidden texts take up no room on screen and empty ones have nothing to overflow, so
            // neither is measured.
            if (!t.ActiveInHierarchy || t.Text.Length == 0) continue;
            var box = t.CanvasRect;
            var size = t.GetLayout().Size;
            // One unit of slack absorbs rounding in the layout: a box 200 wide accepts text of 201
            // but not of 201.5.
            Assert.True(size.X <= box.Width + 1 && size.Y <= box.Height + 1,
                $"{language}: '{t.Text}' ({t.Name}) needs {size} in a box of {box.Width}x{box.Height}");
        }
    }

    /// <summary>
    /// Gives the element itself first and then its descendants, depth first, so a text used as the
    /// panel root would be checked too.
    /// </summary>
    private static IEnumerable<UiElement> All(UiElement e) => e.Children.SelectMany(All).Prepend(e);
}
