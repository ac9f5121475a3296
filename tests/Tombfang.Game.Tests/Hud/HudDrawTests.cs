/*
 * Checks the HUD through its canvas: what it draws, what it lets touches hit and which button
 * counts as the fire button. Each test builds a HudRig, changes the state, calls the HUD's refresh
 * method by hand, since no full run does it here, and then reads rectangles from the canvas.
 */
using System.Numerics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Hud;

[Collection(StaticsCollection.Name)]
public sealed class HudDrawTests
{
    [Fact]
    public void The_life_bar_draws_its_fill_to_the_share_of_life_left()
    {
        var rig = HudRig.Create();
        rig.Actor.maxHp = 200;
        rig.Actor.hp = 50;
        rig.Ui.refHp();
        var items = new List<UiDrawItem>();
        GameCanvas.of(rig.W.World).CollectDrawList(items);
        var back = Assert.Single(items, i => i.Element.Name == "HpSliderBack");
        var fill = Assert.Single(items, i => i.Element == rig.Ui.blood);
        // The fill element keeps its full rectangle and FilledPart cuts it to the visible share:
        // 50 of 200 life leaves a quarter of the back's width, within half a unit.
        var shown = rig.Ui.blood.FilledPart(fill.Rect);
        Assert.Equal(back.Rect.Width * 0.25f, shown.Width, 0.5f);
    }

    [Theory]
    [InlineData(640f, 360f)]    // the crosshair
    [InlineData(640f, 430f)]    // the target readout
    [InlineData(100f, 150f)]    // life bar
    [InlineData(200f, 330f)]    // got-item log
    [InlineData(1000f, 680f)]   // bullet count
    public void Readouts_and_crosshairs_let_touches_through_to_the_look(float x, float y)
    {
        var rig = HudRig.Create();
        Core.StoreManager.actorInfo.fireModeAuto = false;
        rig.Ui.setFireMode();
        // Raises the damage mask, so touches have to pass through that as well as the readouts.
        rig.Ui.onHit();
        Assert.Empty(GameCanvas.of(rig.W.World).HitTest(new Vector2(x, y)));
    }

    [Fact]
    public void The_main_fire_button_is_the_one_the_look_control_knows()
    {
        var rig = HudRig.Create();
        Core.StoreManager.actorInfo.fireModeAuto = false;
        rig.Ui.setFireMode();
        // IsPointerFireBtn looks the point up on this canvas, so it has to be set before the first
        // call.
        DEF.eventCanvas = GameCanvas.of(rig.W.World);
        var centre = rig.Ui.btnFire.CanvasRect.Center;
        Assert.True(DEF.IsPointerFireBtn(new Vector3(centre, 0)));
        Assert.False(DEF.IsPointerFireBtn(new Vector3(rig.Ui.btnFireVice.CanvasRect.Center, 0)));
    }
}
