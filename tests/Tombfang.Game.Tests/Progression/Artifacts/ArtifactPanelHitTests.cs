/*
 * These tests guard the layout of the artifact and trader panels against controls that cover each
 * other. Each one opens a panel, brings it into a state where the controls to be checked are
 * shown, and hands them to AssertReachable. That helper asks the canvas what lies on top at the
 * centre of each control.
 */
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Progression.Trader;
using static Tombfang.Game.Tests.Progression.Artifacts.ArtifactRig;

namespace Tombfang.Game.Tests.Progression.Artifacts;

/// <summary>Every control of the two panels is the top-most target at its own centre, so a tap there reaches it
/// and nothing drawn above it swallows it.</summary>
[Collection(StaticsCollection.Name)]
public sealed class ArtifactPanelHitTests
{
    /// <summary>
    /// A control must be visible, be the very element found at its own centre, and end within 1280
    /// by 720. The messages name the control and whatever covers it.
    /// </summary>
    private static void AssertReachable(Tombfang.Engine.Objects.GameWorld world, IEnumerable<UiElement> controls)
    {
        var canvas = GameCanvas.of(world);
        foreach (var c in controls)
        {
            Assert.True(c.IsVisible, c.Name + " is not shown");
            var top = canvas.TopMostAt(c.CanvasRect.Center);
            Assert.True(top == c, $"{c.Name} at {c.CanvasRect.Center} is under {top?.Name ?? "nothing"}");
            Assert.True(c.CanvasRect.Right <= 1280 && c.CanvasRect.Bottom <= 720, c.Name + " runs off the screen");
        }
    }

    [Fact]
    public void The_artifact_panel_s_slots_places_and_buttons_take_their_taps()
    {
        var a = Create(level: 40);
        var arti = Arti(514);
        a.Bag.artiList.Add(arti);
        a.Open();
        // Choosing an artifact shows the details; until then repair and sell are hidden and would
        // fail the visibility check.
        a.Rig.Tap(a.CellOf(arti).root);

        var p = a.Panel;
        // The slots come first, so the name check below can take the first six.
        var controls = p.equipList.Select(s => (UiElement)s.root).Concat(p.cells.Select(c => c.root))
            .Append(p.btnRepair).Append(p.btnSell).Append(p.panel.closeButton).ToList();
        Assert.Equal(new[] { "Slot1", "Slot2", "Slot3", "Slot4", "Slot5", "Slot6" }, controls.Take(6).Select(c => c.Name));
        AssertReachable(a.Rig.World, controls);
    }

    [Fact]
    public void The_trader_s_paging_trade_and_re_roll_buttons_take_their_taps()
    {
        var t = TraderRig.Create(new[] { 30, 21 }, new[] { 11 }).Open();
        var v = t.View;
        // The check runs one page along, where both paging buttons have to be shown.
        t.Rig.Tap(v.btnRight);

        AssertReachable(t.Rig.World, new UiElement[] { v.btnLeft, v.btnRight, v.btnTrade, v.btnReset, v.panel!.closeButton });
        Assert.Equal(new[] { "Cost1" }, v.artis.Where(c => c.root.ActiveSelf).Select(c => c.root.Name));
    }
}
