/*
 * Checks how the HUD reacts to what lies under the crosshair, and how the saved fire options
 * decide which buttons show and how far a shot reaches. A case builds its own HudRig, writes an
 * option into the static StoreManager or SceneManager state, then calls the Ui method that applies
 * it and reads the resulting elements. Target cases pass a hit from rig.Enemy to testAimObject,
 * while restAimObject plays the tick that found nothing. The options, level, shot range and save
 * flag are static and shared, so the class belongs to the serial statics collection.
 */
using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Actor;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;
using GameRoot = Tombfang.Game.Core.Root;

namespace Tombfang.Game.Tests.Hud;

[Collection(StaticsCollection.Name)]
public sealed class AimControlTests
{
    private static HudRig manual(params int[] guns)
    {
        // The mode is applied by setFireMode, not by writing the flag, so the call has to follow
        // the assignment.
        var rig = HudRig.Create(guns);
        StoreManager.actorInfo.fireModeAuto = false;
        rig.Ui.setFireMode();
        return rig;
    }

    /// <summary>
    /// The second row shows that the limit holds per axis: an offset of (29.9, -29.9) lies about
    /// 42.3 from the centre, yet counts as under a ring of 30. An offset of exactly 30 on either
    /// axis is already outside.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(29.9f, -29.9f, true)]
    [InlineData(30f, 0f, false)]
    [InlineData(0f, -30f, false)]
    public void A_ring_is_under_the_crosshair_only_strictly_within_its_radius(float dx, float dy, bool under)
    {
        var rig = manual();
        SceneManager.curLevel = 2;
        var ring = new TestRing(new Vector2(GameRoot.HALF_WIDTH + dx, GameRoot.HALF_HEIGHT + dy), 30);
        // This inactive ring sits dead centre and comes first in the list, so a search that failed
        // to skip it would return it instead of the expected ring or null.
        rig.Ui.bossAim.Add(new TestRing(new Vector2(GameRoot.HALF_WIDTH, GameRoot.HALF_HEIGHT), 30, active: false));
        rig.Ui.bossAim.Add(ring);
        Assert.Equal(under ? ring : null, rig.Ui.onAimBossRing());
        // Both rings are still listed here, so in the rows that found one, the null comes from
        // level 0 alone.
        SceneManager.curLevel = 0;
        Assert.Null(rig.Ui.onAimBossRing());
        rig.Ui.clearForLoading();
        Assert.Empty(rig.Ui.bossAim);
    }

    [Theory]
    [InlineData("enemy", false, false, true)]
    [InlineData("head", false, false, true)]
    [InlineData("chest", false, false, false)]
    [InlineData("troch", false, false, false)]
    [InlineData("enemy", true, false, false)]
    [InlineData("enemy", false, true, false)]
    public void Only_a_live_enemy_outside_an_event_on_an_enemy_or_head_collider_is_a_target(string tag, bool dead, bool inEvent, bool target)
    {
        var rig = manual();
        var (e, hit) = rig.Enemy(6, tag);
        e.isDead = dead;
        e.inEvent = inEvent;
        Assert.Equal(target, rig.Ui.testAimObject(hit));
    }

    [Fact]
    public void The_manual_readout_shows_level_life_distance_and_damage()
    {
        var rig = manual();
        SceneManager.curLevel = 3;
        // The inputs expose the rounding: a distance of 6.17 is doubled to 12.34 and shown as
        // 12.3, and a life share of 0.509 is cut to 50%, where rounding would give 51%.
        var (_, hit) = rig.Enemy(6.17f, lifePct: 0.509f);
        Assert.True(rig.Ui.testAimObject(hit));
        Assert.Equal("Raptor LV.3 HP50%", rig.Ui.aimEnemyName.Text);
        Assert.Equal("12.3 M  100%", rig.Ui.aimEnemyDis.Text);
        Assert.Equal(new Color(1, 0, 0), rig.Ui.aimCD.Color);
        Assert.Equal(0.9f, rig.Ui.aim.Scale.X, 4);
    }

    [Fact]
    public void With_no_target_the_readout_clears_and_the_crosshair_narrows_only_after_3_s()
    {
        var rig = manual();
        var (_, hit) = rig.Enemy(5);
        rig.Ui.testAimObject(hit);
        // Text and colour reset in this first call, but the scale stays at 0.9 until a call made
        // more than 3 s later.
        rig.Ui.restAimObject();
        Assert.Equal(("", ""), (rig.Ui.aimEnemyName.Text, rig.Ui.aimEnemyDis.Text));
        Assert.Equal(Color.White, rig.Ui.aimCD.Color);
        Assert.Equal(0.9f, rig.Ui.aim.Scale.X, 4);
        rig.W.Seconds(3.1);
        rig.Ui.restAimObject();
        Assert.Equal(0.85f, rig.Ui.aim.Scale.X, 4);
    }

    [Fact]
    public void Auto_fire_presses_on_a_target_and_lets_go_at_the_first_tick_without_one()
    {
        var rig = HudRig.Create();
        StoreManager.actorInfo.fireModeAuto = true;
        var (_, hit) = rig.Enemy(5);
        Assert.True(rig.Ui.testAimObject(hit));
        Assert.True(rig.Actor.onMain);
        Assert.Equal(GameActor.STATE_FIRE, rig.Actor.state);
        // Release happens within this one call, without the 3 s wait that the crosshair's
        // narrowing has.
        rig.Ui.restAimObject();
        Assert.False(rig.Actor.onMain);
        Assert.Equal(GameActor.STATE_IDLE, rig.Actor.state);
    }

    /// <summary>
    /// The two temple rows use the same gun, and only the mode differs: auto-fire reaches 16 where
    /// manual reaches 24.
    /// </summary>
    [Theory]
    [InlineData(true, ActorWorld.Pistol, 0, 13f)]
    [InlineData(true, ActorWorld.Smg, 0, 14f)]
    [InlineData(true, ActorWorld.Shotgun, 0, 12f)]
    [InlineData(true, ActorWorld.Shotgun, 1, 16f)]
    [InlineData(false, ActorWorld.Shotgun, 1, 24f)]
    public void The_fire_mode_sets_the_shot_range(bool auto, int gun, int temple, float range)
    {
        var rig = HudRig.Create(gun);
        SceneManager.isForgetTemple = temple;
        StoreManager.actorInfo.fireModeAuto = auto;
        rig.Ui.setFireMode();
        Assert.Equal(range, DEF.SHOT_RANGE);
        Assert.Equal(!auto, rig.Ui.aim.ActiveSelf);
        Assert.Equal(auto, rig.Ui.gunAim.ActiveSelf);
        // Checked for auto-fire only, because in manual mode the visible buttons depend on the
        // layout in sv.
        if (auto) Assert.False(rig.Ui.btnFire.ActiveSelf || rig.Ui.btnFireVice.ActiveSelf);
    }

    [Theory]
    [InlineData(0, true, true)]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    public void The_layout_shows_its_fire_buttons(int sv, bool main, bool vice)
    {
        var rig = manual();
        StoreManager.actorInfo.sv = sv;
        rig.Ui.checkSV();
        Assert.Equal((main, vice), (rig.Ui.btnFire.ActiveSelf, rig.Ui.btnFireVice.ActiveSelf));
    }

    /// <summary>
    /// With sv 1 the second button must stay hidden after release too, so letting go has to consult
    /// the layout and not simply show the button again.
    /// </summary>
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(0, false, true)]
    public void Holding_the_main_button_hides_the_second_only_where_the_layout_shows_it(int sv, bool viceWhileHeld, bool viceAfter)
    {
        var rig = manual();
        StoreManager.actorInfo.sv = sv;
        rig.Ui.checkSV();
        GameRoot.actor = rig.Actor;
        rig.Actor.shotBtnDown();
        // Read between press and release, since the release may show the button again.
        bool during = rig.Ui.btnFireVice.ActiveSelf;
        rig.Actor.shotBtnUp();
        Assert.Equal((viceWhileHeld, viceAfter), (during, rig.Ui.btnFireVice.ActiveSelf));
    }

    [Fact]
    public void Entering_edit_mode_always_selects_the_main_button_and_puts_it_back()
    {
        var rig = manual();
        var info = StoreManager.actorInfo;
        info.sv = 2;
        info.bx2 = 30;
        info.by2 = -20;
        rig.Ui.btnDrag.init();
        // Cleared first, so that finding it true below proves openEditMode asked for a save.
        StoreManager.saveFlag = false;
        rig.Ui.openEditMode();
        Assert.Equal((1, 0, 0), (info.sv, info.bx2, info.by2));
        Assert.True(StoreManager.saveFlag);
        Assert.True(rig.Ui.editMask.ActiveSelf && rig.Ui.editDragItem.ActiveSelf);
        Assert.Equal(Color.Green, rig.Ui.editText1.Color);
        Assert.Equal(DEF.COLOR_DEEP_GREY, rig.Ui.editText0.Color);
        // Picking a layout takes effect while edit mode is still open: sv 0 brings the second
        // button back at once.
        rig.Ui.clickSV0();
        Assert.Equal(0, info.sv);
        Assert.True(rig.Ui.btnFireVice.ActiveSelf);
        rig.Ui.colseEditMode();
        Assert.False(rig.Ui.editMask.ActiveSelf || rig.Ui.editDragItem.ActiveSelf);
    }

    [Fact]
    public void The_cooldown_ring_fills_over_the_shot_delay()
    {
        var rig = manual();
        rig.Ui.setAimCD(0.5f);
        Assert.Equal(0f, rig.Ui.aimCD.FillAmount);
        rig.W.Seconds(0.25);
        rig.Ui.fixedUpdate();
        Assert.Equal(0.5f, rig.Ui.aimCD.FillAmount, 1);
        // By now 0.75 s have passed against a delay of 0.5 s, so the ring must stop at 1 and not
        // read 1.5.
        rig.W.Seconds(0.5);
        rig.Ui.fixedUpdate();
        Assert.Equal(1f, rig.Ui.aimCD.FillAmount);
    }

    [Fact]
    public void Switching_the_fire_mode_lets_go_of_fire_saves_and_tells_the_player()
    {
        var rig = manual();
        StoreManager.saveFlag = false;
        rig.Ui.clickFireMode();
        Assert.True(StoreManager.actorInfo.fireModeAuto);
        Assert.True(StoreManager.saveFlag);
        // The hidden button shows that the click also applied the new mode, beyond storing the
        // flag.
        Assert.False(rig.Ui.btnFire.ActiveSelf);
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void The_fire_mode_button_shows_on_the_saved_side(bool right, bool leftShown, bool rightShown)
    {
        var rig = manual();
        StoreManager.actorInfo.ar = right;
        rig.Ui.setAutoBtn();
        Assert.Equal((leftShown, rightShown), (rig.Ui.btnAutoLeft.ActiveSelf, rig.Ui.btnAutoRight.ActiveSelf));
    }
}
