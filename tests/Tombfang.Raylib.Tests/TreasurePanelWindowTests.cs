/*
 * Starts a fresh headless game for each row of panel data, opens one panel through the UI manager
 * and renders it to a picture in a temporary folder. Each control is then checked twice: the
 * canvas hit test must return it at its centre, and the saved picture must have the button colour
 * near its corner. The first check covers layering and the second covers drawing, so a control
 * that can be clicked but is not painted still fails.
 */
using System.Runtime.CompilerServices;
using Raylib_cs;
using Tombfang.Engine.Hosting;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Scenes;
using Tombfang.Engine.Services.Headless;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Raylib.Tests.Fixtures;
using Tombfang.RaylibBackend.Fonts;
using Xunit.Abstractions;
using RL = Raylib_cs.Raylib;

namespace Tombfang.Raylib.Tests;

/// <summary>
/// The treasure bag, the wealth panel, the treasure map and the login-day gifts, each opened through the HUD of a
/// game run on the shipped tables and drawn in the window: every named control must be the top-most thing under
/// its own centre, and the picture must show a button there, not the hall or a panel's backdrop.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TreasurePanelWindowTests(WindowFixture window, ITestOutputHelper output)
{
    /// <summary>
    /// In bytes this is about (66, 56, 46). With the tolerance of 14 in AssertButton, red may run
    /// from 52 to 80.
    /// </summary>
    private static readonly Tombfang.Engine.Mathematics.Color ButtonColor = new(0.26f, 0.22f, 0.18f, 1f);

    /// <summary>
    /// Each key is both the case chosen in Open and the name looked up under the panel root, so the
    /// two must agree.
    /// </summary>
    public static TheoryData<string, string[]> Panels => new()
    {
        { "TreasurePanel", new[] { "BtnSell", "BtnMachining", "BtnWealth" } },
        { "WealthPanel", new[] { "BtnW50", "BtnW500", "BtnW5000", "BtnLP" } },
        { "TreasureMap", new[] { "BtnDig", "BtnDiscard" } },
        { "DinoPayPanel", new[] { "BtnBuy", "BtnRight" } },
    };

    private sealed record Run(GameWorld World, HeadlessHost Host, UIManager Ui)
    {
        public UiCanvas Canvas => World.GetSystem<HostInterface>().Canvas;
    }

    private static string RepoRoot([CallerFilePath] string here = "")
    {
        // Climbs from the folder of this source file, as recorded when it was compiled, so the
        // tests need the source tree at that path.
        for (var dir = new DirectoryInfo(Path.GetDirectoryName(here)!); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tombfang.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("no Tombfang.sln above " + here);
    }

    /// <summary>A run on the shipped tables in English, with treasures in the bag and a map held.</summary>
    private static Run Start()
    {
        HeadlessPlatform.Install(5);
        GameSession.begin();
        string root = RepoRoot();
        DataTableManager.init(Path.Combine(root, "assets", "data"));
        HeadlessPlatform.System.Language = "en";
        DEF.resetLanguage();
        var world = new GameWorld(new AssetLibrary(Path.Combine(root, "assets")));
        var host = new HeadlessHost(world);
        new GameObject("Popups", world).AddComponent<PopupManager>();
        var ui = new GameObject("GameUI", world).AddComponent<UIManager>();
        // One step runs before the bag is filled, so the new components have had a frame before
        // Open calls them.
        host.Step();
        foreach (var id in new[] { 501, 505, 523, 545 }) StoreManager.bagInfo.treasureList.Add(new Item(id, 2));
        StoreManager.actorInfo.treasureMapId = 3;
        StoreManager.actorInfo.logDays = 2;
        return new Run(world, host, ui);
    }

    private static void Open(Run run, string panel)
    {
        // DinoPayPanel has no case and takes the default. A panel added to the data without its
        // own case would open the free gift instead and fail the check that it is open.
        switch (panel)
        {
            case "TreasurePanel": run.Ui.showTreasureBag(); break;
            case "WealthPanel": run.Ui.wealthPanel.show(); break;
            case "TreasureMap": run.Ui.showTreasureMap(); break;
            default: run.Ui.clickFreeItemBtn(); break;
        }
        run.Host.Step(2);
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void Each_panel_opens_in_the_window_with_its_controls_on_top_where_they_are_drawn(string panel, string[] controls)
    {
        if (!window.Available(output)) return;
        var run = Start();
        Open(run, panel);
        var shown = run.Ui.panelRoot.Find(panel);
        Assert.True(shown is { ActiveInHierarchy: true }, panel + " is open");

        string dir = Directory.CreateTempSubdirectory("tombfang-shops-").FullName;
        string path = Path.Combine(dir, panel + ".png");
        using var fonts = FontLibrary.Load(FontLibrary.CodepointsOf(" abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789:+/()<>.,!?'%"), HeadlessPlatform.Log);
        // The inner block disposes the backend before the picture is read. The file comes from the
        // second frame, as the first is drawn without saving.
        using (var backend = new RaylibBackend.RaylibBackend(run.World, run.Canvas, fonts, HeadlessPlatform.Log))
        {
            backend.RenderFrame();
            backend.RenderFrame(path);
        }
        var image = RL.LoadImage(path);
        try
        {
            foreach (string name in controls)
            {
                var control = shown!.Find(name);
                Assert.True(control is { IsVisible: true }, $"{panel} shows {name}");
                var rect = control!.CanvasRect;
                // No hit gives null, which cannot equal the control. Unlike an ancestor check,
                // this also rejects a child lying over the control.
                var top = run.Canvas.HitTest(rect.Center).FirstOrDefault();
                Assert.True(top == control, $"{name} is under its centre, not {top}");
                // Sampled five pixels in from the rectangle's minimum corner, so that a caption in
                // the middle does not decide the colour.
                AssertButton(RL.GetImageColor(image, (int)rect.Min.X + 5, (int)rect.Min.Y + 5), $"{panel}/{name}");
            }
        }
        finally
        {
            // The loaded image is unmanaged memory, so it is released even when an assertion
            // throws.
            RL.UnloadImage(image);
            Directory.Delete(dir, recursive: true);
        }
    }

    private static void AssertButton(Color actual, string where)
    {
        // Engine colours run from 0 to 1 and picture colours from 0 to 255, so the expected
        // channel is scaled and rounded first.
        static int Diff(float e, byte a) => Math.Abs((int)MathF.Round(e * 255) - a);
        Assert.True(Diff(ButtonColor.R, actual.R) <= 14 && Diff(ButtonColor.G, actual.G) <= 14 && Diff(ButtonColor.B, actual.B) <= 14,
            $"{where}: a button is drawn there, found ({actual.R}, {actual.G}, {actual.B})");
    }
}
