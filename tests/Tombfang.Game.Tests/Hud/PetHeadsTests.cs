/*
 * Follows the pet heads through a booted run in the hall. Hall returns the one pet together with
 * the heads of the live UIManager; the tests then write to the pet's record or click the hold
 * button, and step a few frames before reading texts, because the heads are refreshed by the
 * running game. Revival is driven by the platform clock, regeneration by game time.
 */
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Root;
using GameRoot = Tombfang.Game.Core.Root;

namespace Tombfang.Game.Tests.Hud;

/// <summary>The fighting pets' heads in the shipped game's hall: life, death, revive, regeneration and the hold switch.</summary>
[Collection(StaticsCollection.Name)]
public sealed class PetHeadsTests
{
    private static (GameRun run, GamePet pet, PetHeads heads) Hall()
    {
        GameRun.ResetAll(31);
        GameRun.StoreReturningPlayer();
        var run = GameRun.Boot(withInterface: true);
        run.StepUntilArrivedIn("hall");
        run.Step(10);
        var pet = Assert.IsType<GamePet>(Assert.Single(GameRoot.petList));
        return (run, pet, UIManager.inst!.petHeads);
    }

    [Fact]
    public void A_fallen_pet_shows_dead_with_its_countdown_and_comes_back_whole_once_it_runs_below_zero()
    {
        var (run, pet, heads) = Hall();
        Assert.True(heads.headFrames[0].ActiveSelf);
        Assert.Equal("100%", heads.txtPetHp[0].Text);
        pet.petInfo.evd = 0;
        pet.underAttack(null, 1e6f, false);
        run.Step(7);
        // Level 1: 1 + 5 = 6 seconds.
        Assert.Equal(DEF.getLLStr(1141), heads.txtPetHp[0].Text);
        Assert.Equal("6", heads.txtPetReliveCD[0].Text);
        var clock = HeadlessPlatform.Clock;
        // Moves the platform clock without stepping the game, since the countdown follows that
        // clock. Six seconds take it from 6 to 0, which is not yet enough; the further second
        // below takes it under zero.
        clock.Advance(6);
        run.Step(7);
        Assert.Equal("0", heads.txtPetReliveCD[0].Text);
        Assert.True(pet.petInfo.dead, "a countdown of 0 still waits");
        clock.Advance(1);
        run.Step(8);
        Assert.False(pet.petInfo.dead);
        var back = Assert.IsType<GamePet>(Assert.Single(GameRoot.petList));
        // Revival puts a new GamePet into the list, so the old reference no longer stands for the
        // pet in the hall, although the record it points to reads alive again.
        Assert.NotSame(pet, back);
        Assert.Equal(back.petInfo.maxHp, back.petInfo.hp);
        Assert.Equal(GamePet.STATE_IDLE, back.tstate);
        Assert.False(heads.txtPetReliveCD[0].ActiveSelf);
    }

    [Fact]
    public void A_hurt_pet_regains_one_percent_each_regeneration_interval_and_its_head_rounds_life_up()
    {
        var (run, pet, heads) = Hall();
        var p = pet.petInfo;
        p.hp = p.maxHp * 0.5;
        // Starts the interval from now. Nothing is gained after 2.9 seconds and exactly one
        // portion after 3.2, so the interval ends between the two.
        UIManager.inst!.lastUpTime = (float)run.World.Time.Time;
        run.StepSeconds(2.9);
        Assert.Equal(p.maxHp * 0.5, p.hp);
        run.StepSeconds(0.3);
        // 1 % of life, and never less than 1.
        Assert.Equal(Math.Max(1, p.maxHp * 0.01), p.hp - p.maxHp * 0.5, 3);
        // 99.2 percent has to show as 100%, which neither cutting nor rounding to the nearest
        // would give.
        p.hp = p.maxHp * 0.992;
        UIManager.inst!.lastUpTime = float.MaxValue;   // no regeneration in between
        run.Step(7);
        Assert.Equal("100%", heads.txtPetHp[0].Text);
    }

    [Fact]
    public void The_hold_button_switches_the_pets_shows_the_marks_and_raises_the_save()
    {
        var (run, pet, heads) = Hall();
        // Cleared first, so that finding it set afterwards can be put down to the click.
        StoreManager.saveFlag = false;
        // Takes the pet out of following, so the later check proves that the hold called it back.
        pet.changeStateCatchEnemy();
        heads.clickJinzhiBtn();
        Assert.False(StoreManager.petInfo.fight);
        Assert.True(StoreManager.saveFlag);
        Assert.True(heads.petJInzhiIcon[0].ActiveSelf);
        Assert.Equal(GamePet.STATE_FOLLOWING, pet.tstate);
        heads.clickJinzhiBtn();
        Assert.True(StoreManager.petInfo.fight);
        Assert.False(heads.petJInzhiIcon[0].ActiveSelf);
        run.Step();
    }
}
