/*
 * Drives the actor's weapon state machine through its public button and switch methods and
 * observes it on recording sound, tip and HUD doubles. A switch runs from idle through holster and
 * draw back to idle, timed by the clip lengths, and fire is accepted only outside those two
 * phases. A shot is gated by wear, ammunition and the gun's cadence, so many tests let time pass
 * and count what was spent. Guns, ammunition, save flag and fire mode are static state that tests
 * change before acting.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Shots;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Actor;

/// <summary>The weapon in hand across its timings: rigs and clips, holster and draw, cadence, costs and refusals.</summary>
[Collection(StaticsCollection.Name)]
public sealed class WeaponStateTests
{
    /// <summary>
    /// Covers the mapping from gun to rig: the small and carbine types share the rifle rig, and the
    /// hand types 0 and 4 go to the shotgun rig.
    /// </summary>
    [Theory]
    [InlineData(ActorWorld.Pistol, GameActor.GUN_MODE_PISTOL)]
    [InlineData(ActorWorld.Carbine, GameActor.GUN_MODE_RIFLE)]
    [InlineData(ActorWorld.Smg, GameActor.GUN_MODE_RIFLE)]
    [InlineData(ActorWorld.Shotgun, GameActor.GUN_MODE_SHOTGUN)]
    [InlineData(ActorWorld.HandZero, GameActor.GUN_MODE_SHOTGUN)]
    [InlineData(ActorWorld.HandFour, GameActor.GUN_MODE_SHOTGUN)]
    public void The_gun_goes_on_the_rig_of_its_hand_with_its_model(int gun, int mode)
    {
        var w = ActorWorld.Create(gun);
        var a = w.Actor;
        Assert.Equal(mode, a.gunMode);
        // Comparing all three flags also catches a second rig left visible.
        Assert.Equal(new[] { mode == 1, mode == 2, mode == 3 },
                     new[] { a.gunPlayer!.ActiveSelf, a.riflePlayer!.ActiveSelf, a.shotPlayer!.ActiveSelf });
        var mount = mode switch { 1 => a.gunRoot, 2 => a.rifleRoot, _ => a.shotRoot };
        Assert.Same(mount!.Transform, a.gunObj?.Transform.Parent);
        Assert.Equal(GameActor.GUN_LAYER, a.gunPlayer.Layer);
    }

    [Fact]
    public void Without_an_equipped_gun_no_rig_shows_and_fire_refuses()
    {
        var w = ActorWorld.Create(ActorWorld.Pistol);
        // Taking away the equip mark and running initGun again leaves no current gun and an index
        // of -1, while gm still holds the pistol's row. Code that needs a gun must therefore test
        // curGun, not gm.
        StoreManager.equipInfo.gunList[0].isEquip = false;
        w.Actor.initGun();
        Assert.Null(w.Actor.curGun);
        Assert.Equal(-1, StoreManager.equipInfo.curentGunId);
        Assert.Equal(ActorWorld.Pistol, w.Actor.gm?.id);
        Assert.False(w.Actor.gunPlayer!.ActiveSelf || w.Actor.riflePlayer!.ActiveSelf || w.Actor.shotPlayer!.ActiveSelf);
        // The refusal is silent, unlike those for wear and ammunition.
        w.Actor.shotBtnDown();
        Assert.Equal(GameActor.STATE_IDLE, w.Actor.state);
        Assert.Empty(w.Tips.Shown);
    }

    [Fact]
    public void Switching_holsters_for_the_clip_length_then_draws_and_ends_idle()
    {
        var w = ActorWorld.Create(ActorWorld.Pistol, ActorWorld.Shotgun);
        var a = w.Actor;
        // Taken before the switch, since afterwards a different rig and player are in use.
        float holster = a.gunAni!.GetClipLength("draw"); // the pistol rig puts away with "draw"
        a.changeGun3();
        Assert.Equal(GameActor.STATE_HOLSTER, a.state);
        Assert.True(a.gunAni.IsPlaying("draw"));
        Assert.Equal(holster, a.maxAniTime);

        // The gun changes when the clip ends, not when the button is pressed: 0.05 s before the
        // end the pistol is still in hand, 0.05 s after it the shotgun is.
        w.Seconds(holster - 0.05);
        Assert.Equal(ActorWorld.Pistol, a.curGun!.modelId);
        w.Seconds(0.1);
        Assert.Equal(ActorWorld.Shotgun, a.curGun!.modelId);
        // The index points into the gun list, where the shotgun is the second entry.
        Assert.Equal(1, StoreManager.equipInfo.curentGunId);
        Assert.Equal(GameActor.STATE_DRAW, a.state);
        Assert.True(a.shotAni!.IsPlaying("draw"));
        Assert.Contains($"sound {SoundManager.SOUND_PICK_UP}", w.Sound.Played);

        // Drawing also lasts exactly its clip; the margin of 0.05 s carries the actor into idle.
        w.Seconds(a.shotAni.GetClipLength("draw") + 0.05);
        Assert.Equal(GameActor.STATE_IDLE, a.state);
        Assert.True(a.shotAni.IsPlaying("idle"));
    }

    [Fact]
    public void Fire_is_refused_during_holster_and_draw()
    {
        var w = ActorWorld.Create(ActorWorld.Pistol, ActorWorld.Shotgun);
        w.Actor.changeGun3();
        w.Actor.shotBtnDown();
        Assert.Equal(GameActor.STATE_HOLSTER, w.Actor.state);
        // Half a second is enough to finish the holster clip but not the draw clip that follows.
        w.Seconds(0.5);
        Assert.Equal(GameActor.STATE_DRAW, w.Actor.state);
        w.Actor.shotBtnDown();
        Assert.Equal(GameActor.STATE_DRAW, w.Actor.state);
    }

    [Fact]
    public void The_weapon_button_of_the_type_in_hand_only_clicks_and_a_missing_type_tips_red()
    {
        var w = ActorWorld.Create(ActorWorld.Pistol);
        // The pistol is already in hand, so no holster starts and the click is the sole sound.
        w.Actor.changeGun1();
        Assert.Equal(new[] { "button" }, w.Sound.Played);
        Assert.Equal(GameActor.STATE_IDLE, w.Actor.state);
        // No rifle is owned, so the request ends in a tip; its last value, true, makes it red.
        w.Actor.changeGun2();
        Assert.Equal((TipLine.Middle, "No gun of that kind", true), Assert.Single(w.Tips.Shown));
    }

    [Fact]
    public void A_new_first_gun_of_its_type_is_equipped_and_switched_to()
    {
        var w = ActorWorld.Create(ActorWorld.Pistol);
        var g = new Gun(ActorWorld.Smg) { endure = 100 };
        StoreManager.equipInfo.gunList.Add(g);
        // Cleared so that the flag seen below can come only from changeNewGun, which has altered
        // the equipment and must ask for a save.
        StoreManager.saveFlag = false;
        w.Actor.changeNewGun(ActorWorld.Smg);
        Assert.True(g.isEquip);
        Assert.Equal(1, w.Actor.nextGunId);
        Assert.Equal(GameActor.STATE_HOLSTER, w.Actor.state);
        Assert.True(StoreManager.saveFlag);
    }

    [Fact]
    public void A_held_button_fires_no_faster_than_the_gun_cadence()
    {
        var w = ActorWorld.Create(ActorWorld.Pistol);
        var a = w.Actor;
        // A shot costs one round here, so the drop in ammunition counts the shots.
        double before = StoreManager.actorInfo.bulletA;
        a.shotBtnDown();
        Assert.Equal(GameActor.STATE_FIRE, a.state);
        w.Seconds(1.0);
        // shotSpd 4: at most every 0.25 s, so four or five shots in a second depending on the first frame.
        int shots = (int)Math.Round(before - StoreManager.actorInfo.bulletA);
        Assert.InRange(shots, 4, 5);
        // The HUD gets one cooldown for each shot, and none for frames in which the cadence holds
        // fire back.
        Assert.Equal(shots, w.Hud.Count("aim cd"));
        // The moment of sampling may fall within the shot clip or after it, so either clip is
        // accepted.
        Assert.True(a.gunAni!.IsPlaying("fire2") || a.gunAni.IsPlaying("idle"));
        a.shotBtnUp();
        Assert.Equal(GameActor.STATE_IDLE, a.state);
    }

    [Fact]
    public void The_last_paid_shot_and_then_the_ammunition_refusal()
    {
        var w = ActorWorld.Create(ActorWorld.Pistol);
        var a = w.Actor;
        // Pays for one shot and leaves 0.5, which is less than the next one costs; the remainder
        // is not taken.
        StoreManager.actorInfo.bulletA = 1.5;
        a.shotBtnDown();
        w.Seconds(1.1);
        Assert.Equal(0.5, StoreManager.actorInfo.bulletA, 6);
        // The pistol stays in the fire state while held and repeats the tip each cooldown.
        Assert.Equal(GameActor.STATE_FIRE, a.state);
        // At a cooldown of 0.25 s, 1.1 s leaves time for several refusals after the single shot;
        // two prove that the tip repeats.
        Assert.True(w.Tips.Shown.Count >= 2);
        Assert.All(w.Tips.Shown, t => Assert.Equal((TipLine.Middle, "No ammunition", false), t));
    }

    [Fact]
    public void A_held_button_without_ammunition_does_not_wear_the_gun()
    {
        var w = ActorWorld.Create(ActorWorld.Pistol);
        var a = w.Actor;
        StoreManager.actorInfo.bulletA = 0;
        double endure = a.curGun!.endure;
        // Entering the fire state directly bypasses the button, so the refusals come from the
        // held-fire path.
        a.state = GameActor.STATE_FIRE;
        w.Seconds(3);
        // Three seconds at 0.25 s allow about twelve attempts; ten leaves slack for frame timing.
        // Endurance is then compared exactly, because a refused shot must cost none.
        Assert.True(w.Tips.Shown.Count >= 10);
        Assert.Equal(endure, a.curGun.endure);
        Assert.All(w.Tips.Shown, t => Assert.Equal("No ammunition", t.Text));
    }

    [Fact]
    public void A_worn_out_gun_refuses_with_its_own_tip_first()
    {
        var w = ActorWorld.Create(ActorWorld.Pistol);
        // Both reasons to refuse apply at once; the single tip shows that wear is checked before
        // ammunition.
        w.Actor.curGun!.endure = 0;
        StoreManager.actorInfo.bulletA = 0;
        w.Actor.shotBtnDown();
        Assert.Equal("Gun worn out", Assert.Single(w.Tips.Shown).Text);
        Assert.Equal(GameActor.STATE_IDLE, w.Actor.state);
    }

    /// <summary>
    /// The price is factor times table amount, but never below 0.3: 0.5 * 2 takes 1, while factors
    /// of 0 and -1 both take 0.3. Without the floor a negative factor would add ammunition.
    /// </summary>
    public static TheoryData<float, float, double> Costs() => new()
    {
        // cost factor, table ammunition per shot, ammunition taken
        { 1f, 1f, 1 },
        { 0.5f, 2f, 1 },
        { 0f, 1f, 0.3 },
        { -1f, 1f, 0.3 },
    };

    [Theory]
    [MemberData(nameof(Costs))]
    public void A_shot_costs_at_least_three_tenths(float pct, float bullet, double taken)
    {
        var w = ActorWorld.Create(ActorWorld.Pistol);
        // Set directly on the actor after its recompute; another loadProperty would overwrite it.
        w.Actor.m_cost_bullet_pct = pct;
        w.Actor.gm!.bullet = bullet;
        double before = StoreManager.actorInfo.bulletA;
        Assert.True(w.Actor.spendBullet(false));
        Assert.Equal(taken, before - StoreManager.actorInfo.bulletA, 5);
    }

    [Fact]
    public void Wear_follows_the_reduction_and_stops_at_zero()
    {
        var w = ActorWorld.Create(ActorWorld.Pistol);
        var a = w.Actor;
        a.gm!.costEndure = 2;
        // A shot wears 2 * 0.9 = 1.8, so 3 drops to 1.2. The next would reach -0.6 and is held at
        // 0, yet still succeeds; only the call after that is refused.
        a.m_endure_reduce = 0.9f;
        a.curGun!.endure = 3;
        Assert.True(a.costEndure(false));
        Assert.Equal(1.2, a.curGun.endure, 5);
        Assert.True(a.costEndure(false));
        Assert.Equal(0, a.curGun.endure);
        Assert.False(a.costEndure(true));
        // With m_indes set, the call succeeds even though endurance is already zero.
        a.m_indes = true;
        Assert.True(a.costEndure(false));
    }

    [Fact]
    public void The_save_flag_rises_on_every_fifty_first_paid_shot_and_free_shots_do_not_count()
    {
        var w = ActorWorld.Create(ActorWorld.Pistol);
        var a = w.Actor;
        StoreManager.saveFlag = false;
        // Fifty paid shots leave the flag down; it needs the fifty-first.
        for (int i = 0; i < 50; i++) Assert.True(a.spendBullet(false));
        Assert.False(StoreManager.saveFlag);
        a.m_bullet_skip_change = 10;
        // Rolls of 5 are under the skip chance of 10, so these three shots are free and do not
        // advance the count.
        ShotWorld.Script(5, 5, 5);
        for (int i = 0; i < 3; i++) a.spendBullet(false);
        Assert.False(StoreManager.saveFlag);
        // A roll equal to the chance is no longer free: this is the fifty-first paid shot, which
        // raises the flag and leaves cct at zero.
        ShotWorld.Script(10);
        a.spendBullet(false);
        Assert.True(StoreManager.saveFlag);
        Assert.Equal(0, a.cct);
    }

    [Fact]
    public void The_rifle_bursts_at_once_loops_its_sound_and_stops_both_on_release()
    {
        var w = ActorWorld.Create(ActorWorld.Smg);
        var a = w.Actor;
        // No time passes before the checks, so clip and looping sound must start in the button
        // call itself.
        a.shotBtnDown();
        Assert.Equal(GameActor.STATE_FIRE, a.state);
        Assert.True(a.rifleAni!.IsPlaying("shotBurst"));
        Assert.Equal($"gun 1 {ActorWorld.Smg}", w.Sound.Played[^1]);
        w.Seconds(0.5);
        a.shotBtnUp();
        Assert.Equal(GameActor.STATE_IDLE, a.state);
        Assert.True(a.rifleAni.IsPlaying("idle"));
        // The loop would go on sounding after release unless it were stopped explicitly, so this
        // must be the last sound call.
        Assert.Equal("stop gun", w.Sound.Played[^1]);
    }

    [Fact]
    public void The_rifle_releases_fire_when_a_manual_shot_is_refused()
    {
        var w = ActorWorld.Create(ActorWorld.Smg);
        StoreManager.actorInfo.fireModeAuto = false;
        w.Actor.shotBtnDown();
        // Emptied after the press, so the refusal meets an actor already firing. The rifle then
        // drops to idle, whereas the pistol stays in the fire state while held.
        StoreManager.actorInfo.bulletB = 0;
        w.Seconds(0.5);
        Assert.Equal(GameActor.STATE_IDLE, w.Actor.state);
    }

    [Fact]
    public void The_two_fire_buttons_exclude_each_other()
    {
        var w = ActorWorld.Create(ActorWorld.Pistol);
        w.Actor.shotBtnDown();
        // The main button is held, so the second press is ignored and its HUD button is disabled
        // until the main one is released.
        w.Actor.shotBtnDownVice();
        Assert.False(w.Actor.onVice);
        Assert.Contains("vice button False", w.Hud.Calls);
        w.Actor.shotBtnUp();
        Assert.Contains("vice button True", w.Hud.Calls);
        Assert.False(w.Actor.onMain);
    }

    [Fact]
    public void The_muzzle_flash_shows_on_a_shot_and_hides_after_four_hundredths()
    {
        var w = ActorWorld.Create(ActorWorld.Pistol);
        var flash = w.Actor.gunFire!;
        Assert.False(flash.isShown);
        // Puts the previous shot far enough back that the cadence of 0.25 s cannot delay the first
        // one beyond the single frame stepped below.
        w.Actor.shotTime = -1;
        w.Actor.shotBtnDown();
        w.Frames(1);
        Assert.True(flash.isShown);
        w.Frames(4);
        Assert.False(flash.isShown);
    }

    [Fact]
    public void Distance_beyond_range_weakens_the_shot()
    {
        var w = ActorWorld.Create(ActorWorld.Pistol);
        w.Actor.m_shotDis = 30;
        // Exactly at range nothing is lost; two units beyond it the factor is 0.81, which equals
        // 0.9 * 0.9.
        Assert.Equal(1f, w.Actor.getShotDamPct(30));
        Assert.Equal(0.81f, w.Actor.getShotDamPct(32), 4);
    }
}
