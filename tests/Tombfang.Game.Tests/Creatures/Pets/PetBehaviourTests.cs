/*
 * Drives a real pet through its states and checks what it does, when, and which clip it shows.
 * PetRig builds the pet and ticks it each frame, and beastOnPlayer supplies the usual trigger, a
 * beast already chasing the player. Tests then step until a state is reached and read the pet's
 * state, enemy or clip. The fight switch is a static in StoreManager, so setting it reaches the
 * pet without a reference to it.
 */
using System.Numerics;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Creatures.Pets;

/// <summary>The pet's states, run frame by frame on the headless floor beside the player.</summary>
[Collection(StaticsCollection.Name)]
public sealed class PetBehaviourTests
{
    /// <summary>
    /// Attribute arguments must be constants, so each case names its scene here and the switch in
    /// the test builds it.
    /// </summary>
    public enum Setup { FarFromPlayer, RestedLongEnough, BeastOnThePlayer, FightSwitchOff, ShowMode }

    /// <summary>What a standing pet does next, and what clip it shows for it.</summary>
    [Theory]
    [InlineData(Setup.FarFromPlayer, GamePet.STATE_FOLLOWING, "walk")]
    [InlineData(Setup.RestedLongEnough, GamePet.STATE_WALK_RANDOM, "walk")]
    [InlineData(Setup.BeastOnThePlayer, GamePet.STATE_CATCH_ENEMY, "walk")]
    [InlineData(Setup.FightSwitchOff, GamePet.STATE_IDLE, "idle")]
    [InlineData(Setup.ShowMode, GamePet.STATE_IDLE, "walk")]
    public void A_standing_pet_follows_strolls_or_chases_as_its_surroundings_ask(Setup setup, int state, string clip)
    {
        var scene = new CreatureScene();
        var pet = scene.AddGamePet(new Vector3(1, 0, 0));
        // A long rest keeps the pet from strolling off by itself in the other cases.
        // RestedLongEnough raises restTime to the same 1000, which makes the stroll due.
        pet.idleTime = 1000;
        scene.Step();
        switch (setup)
        {
            case Setup.FarFromPlayer: scene.Player.Transform.Position = new Vector3(7.5f, 0, 0); break;
            case Setup.RestedLongEnough: pet.restTime = 1000; break;
            case Setup.BeastOnThePlayer: beastOnPlayer(scene); break;
            // The switch goes off before the beast appears, so the pet never begins a chase that
            // it would have to break off.
            case Setup.FightSwitchOff: StoreManager.petInfo.fight = false; beastOnPlayer(scene); break;
            // At 20 units the player is well past the 7.5 that makes a pet follow in the first
            // case, yet in show mode it stays idle and only its clip walks.
            case Setup.ShowMode: pet.setShowMode(1); scene.Player.Transform.Position = new Vector3(20, 0, 0); break;
        }
        scene.Step(2);
        Assert.Equal(state, pet.tstate);
        Assert.Equal(clip, pet.ani!.Current!.Name);
    }

    private static Enemy beastOnPlayer(CreatureScene scene)
    {
        // A dummy senses no one, so its hate and its chase must both be set by hand.
        var e = scene.Dummy(new Vector3(0, 0, 5));
        e.tgt.addHate(e, scene.Player, 1);
        e.changeStateCatchEnemy();
        return e;
    }

    [Fact]
    public void A_stroll_of_a_players_pet_ends_after_8_s_even_short_of_its_point()
    {
        var scene = new CreatureScene();
        var pet = scene.AddGamePet(Vector3.Zero);
        scene.Step();
        pet.changeStateRandomWalk();
        // Point and speed are replaced after the stroll has begun, so they override what it
        // started with. At 0.001 units a second the pet covers 0.008 units in 8 s, so only the
        // time limit can end the stroll.
        pet.tgtPos = new Vector3(2, 0, 2);
        pet.aget!.SetDestination(pet.tgtPos);
        pet.aget.Speed = 0.001f;   // it can never get there
        float began = scene.now;
        scene.StepUntil(() => pet.tstate == GamePet.STATE_IDLE, "stood again");
        Assert.InRange(scene.now - began, 8, 8.1);
    }

    [Fact]
    public void The_first_strike_lands_half_a_second_after_the_pet_reaches_its_beast_and_then_every_1_5_s()
    {
        var scene = new CreatureScene();
        var pet = scene.AddGamePet(new Vector3(0.5f, 0, 0), level: 5);
        var e = beastOnPlayer(scene);
        // A million life lets the beast outlast all the strikes being timed.
        e.maxHp = e.hp = 1e6f;
        scene.StepUntil(() => pet.tstate is GamePet.STATE_ATTACK_1 or GamePet.STATE_ATTACK_2, "reached the beast");
        float reached = scene.now;
        var hits = new List<float>();
        float life = e.hp;
        while (hits.Count < 3)
        {
            scene.Step();
            // A strike is seen as a drop in life between two frames, and timed from the frame in
            // which the attack state was first seen.
            if (e.hp < life) hits.Add(scene.now - reached);
            life = e.hp;
            // Three strikes need about 0.5 + 1.5 + 1.5 = 3.5 s, so 10 s only stops a loop that
            // would otherwise never end.
            Assert.True(scene.now - reached < 10, "no strikes");
        }
        Assert.InRange(hits[0], 0.45, 0.55);
        Assert.InRange(hits[1] - hits[0], 1.45, 1.55);
        Assert.InRange(hits[2] - hits[1], 1.45, 1.55);
        // Either attack state may have been chosen, and each has its own clip.
        Assert.Equal(pet.tstate == GamePet.STATE_ATTACK_2 ? "attack2" : "attack1", pet.ani!.Current!.Name);
    }

    [Fact]
    public void Turning_the_fight_switch_off_sends_an_attacking_pet_back_to_the_player()
    {
        var scene = new CreatureScene();
        var pet = scene.AddGamePet(new Vector3(0.5f, 0, 0));
        var e = beastOnPlayer(scene);
        e.maxHp = e.hp = 1e6f;
        scene.StepUntil(() => pet.tstate is GamePet.STATE_ATTACK_1 or GamePet.STATE_ATTACK_2, "reached the beast");
        StoreManager.petInfo.fight = false;
        // The pet acts on the changed switch within this call, before another frame runs.
        pet.setFight();
        Assert.Equal(GamePet.STATE_FOLLOWING, pet.tstate);
        scene.StepUntil(() => pet.tstate == GamePet.STATE_IDLE, "came back");
        // The beast is still alive and on the player, so these extra frames show that the pet does
        // not take up the fight again.
        scene.Step(120);
        Assert.Equal(GamePet.STATE_IDLE, pet.tstate);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Only_the_main_pet_leaves_its_prey_for_a_beast_that_attacks_the_player(int slot, bool leaves)
    {
        var scene = new CreatureScene();
        var pet = scene.AddGamePet(new Vector3(0.5f, 0, 0), slot: slot);
        var prey = scene.Dummy(new Vector3(0, 0, 2));
        prey.maxHp = prey.hp = 1e6f;
        // Given by hand, because this beast is not attacking the player and would not draw the pet
        // by itself.
        pet.enemy = prey;
        pet.changeStateCatchEnemy();
        scene.StepUntil(() => pet.tstate is GamePet.STATE_ATTACK_1 or GamePet.STATE_ATTACK_2, "reached its prey");
        var onPlayer = beastOnPlayer(scene);
        scene.Step();
        // One frame is enough for the pet in slot 0 to change over, while the pet in slot 1 keeps
        // its prey.
        Assert.Same(leaves ? onPlayer : prey, pet.enemy);
    }

    [Fact]
    public void A_pet_stands_once_its_beast_has_died_at_the_next_cycle_end()
    {
        var scene = new CreatureScene();
        var pet = scene.AddGamePet(new Vector3(0.5f, 0, 0));
        var e = beastOnPlayer(scene);
        e.maxHp = e.hp = 1e6f;
        scene.StepUntil(() => pet.tstate is GamePet.STATE_ATTACK_1 or GamePet.STATE_ATTACK_2, "reached the beast");
        e.underAttack(null, 1e7f, false);
        Assert.True(e.isDead);
        // The strike restarts the cycle's clock, so a death just before it is seen 1.5 s later at most.
        scene.StepUntil(() => pet.tstate == GamePet.STATE_IDLE, "stood", maxFrames: 92);
    }

    [Fact]
    public void The_sentinel_is_never_a_pets_enemy()
    {
        var scene = new CreatureScene();
        var pet = scene.AddGamePet(new Vector3(0.5f, 0, 0));
        var e = scene.Dummy(new Vector3(0, 0, 3), Enemy.SENTINEL_ID);
        // The same lure as beastOnPlayer, which does draw a pet when the beast is an ordinary one.
        e.tgt.addHate(e, scene.Player, 1);
        e.changeStateCatchEnemy();
        scene.Step(30);
        Assert.Null(pet.enemy);
        Assert.NotEqual(GamePet.STATE_CATCH_ENEMY, pet.tstate);
    }
}
