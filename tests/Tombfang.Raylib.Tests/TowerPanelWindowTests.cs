/*
 * Sets up a headless game with eight pets and some guns, attaches a tower panel view to a canvas
 * and draws one frame in the shared window. Control then runs over a list of controls, asking the
 * canvas what lies on top at the centre of each. The first pet cell and first gun cell are clicked
 * before the frame, so the layout under test is the one with a pet and a gun selected.
 */
using Tombfang.Engine.Objects;
using Tombfang.Engine.Services.Headless;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Shops;
using Tombfang.Raylib.Tests.Fixtures;
using Tombfang.RaylibBackend.Fonts;
using Xunit.Abstractions;

namespace Tombfang.Raylib.Tests;

/// <summary>
/// The temple's tower set-up drawn in the window at the reference size: each of its controls is found by a
/// hit test at its own centre, so none is covered by another or laid out off the screen.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TowerPanelWindowTests(WindowFixture window, ITestOutputHelper output)
{
    [Fact]
    public void The_tower_set_up_shows_its_controls_where_a_click_finds_them()
    {
        if (!window.Available(output)) return;
        var t = new RenderTestWorld();
        GameSession.begin();
        Tombfang.Game.GameComponents.RegisterAll();
        DataTableManager.init(Path.Combine(RenderTestWorld.RepositoryAssets(), "data"));
        StoreManager.initUserInfo();
        var a = StoreManager.actorInfo;
        a.isFT = false;
        a.FTstep = 19;
        for (int m = 2; m <= 9; m++) StoreManager.petInfo.petList.Add(GunManager.createPet(m, false));
        // Four guns go in, yet the last check expects three gun cells, while the pet loop's eight
        // pets (2 to 9) match eight cells one for one.
        foreach (int g in new[] { 151, 152, 251, 351 }) StoreManager.equipInfo.gunList.Add(GunManager.createGun(g, 5));

        var canvas = new UiCanvas();
        var view = new GameObject("Hud", t.World).AddComponent<TowerPanelView>();
        var panel = canvas.Add(new HudPanel("TowerPanel"));
        view.attach(panel);
        panel.show();
        view.petCells[0].onClick();
        view.gunCells[0].onClick();

        using var fonts = FontLibrary.Load(Array.Empty<int>(), HeadlessPlatform.Log);
        using var backend = new RaylibBackend.RaylibBackend(t.World, canvas, fonts, HeadlessPlatform.Log);
        string shot = Path.Combine(Path.GetTempPath(), "tombfang-tower-panel.png");
        t.World.Step(1 / 60f);
        backend.RenderFrame(shot);
        output.WriteLine("picture: " + shot);

        var controls = new UiElement[]
        {
            view.btnFight, view.btnUnselectPet, view.btnUnselectGun, panel.closeButton,
            view.petCells[0].root, view.petCells[^1].root, view.gunCells[0].root, view.gunCells[^1].root,
        };
        foreach (var c in controls)
        {
            var centre = c.CanvasRect.Center;
            Assert.InRange(centre.X, 0, WindowFixture.Width);
            Assert.InRange(centre.Y, 0, WindowFixture.Height);
            // The hit may be a child drawn on the control, such as a caption, so a descendant
            // counts as well. Null means nothing was hit.
            var top = canvas.TopMostAt(centre);
            Assert.True(top != null && IsWithin(top, c), $"{c.Name} at {centre} is under {top?.Name ?? "nothing"}");
        }
        // Stricter than the loop: the hit must bear the button's own name, so a child on top would
        // fail.
        Assert.Equal("BtnFight", canvas.TopMostAt(view.btnFight.CanvasRect.Center)!.Name);
        Assert.Equal(8, view.petCells.Count);
        Assert.Equal(3, view.gunCells.Count);
    }

    private static bool IsWithin(UiElement e, UiElement root)
    {
        // Starts at the element itself, so it counts as being within itself.
        for (var x = e; x != null; x = x.Parent)
            if (x == root) return true;
        return false;
    }
}
