/*
 * Runs a beast through resting, sensing, chasing, striking, going home and dying, and checks when
 * each change comes. Tests work in one of two ways. With Beast the creature is taken off the map's
 * list and moves only when the test calls update, which suits counting ticks. With scene.Spawn it
 * stays on the list and acts as the scene is stepped, which suits timings in seconds. Setting
 * scopeCheckTime to 4 makes the next tick a sensing one.
 */
using System.Numerics;
using Tombfang.Engine.Physics;
using Tombfang.Game.Creatures;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Creatures;

/// <summary>The beast's states and their timings, run frame by frame on a headless floor.</summary>
[Collection(StaticsCollection.Name)]
public sealed class StateMachineTests
{
    private static (CreatureScene scene, Enemy e) Beast(Vector3 player, int id = 1)
    {
        var scene = new CreatureScene();
        scene.Player.Transform.Position = player;
        var e = scene.Spawn(id, Vector3.Zero);
        // A rest this long keeps the beast from wandering off while a test counts its ticks.
        e.idleTime = 100000;
        scene.Map.enemyMap.Clear();   // the test ticks it by hand
        return (scene, e);
    }

    [Theory]
    [InlineData(4, 1)]
    [InlineData(5, 1)]
    [InlineData(0, 5)]
    [InlineData(2, 3)]
    public void Sensing_runs_on_every_fifth_tick_from_the_beasts_own_phase(int phase, int ticksToSense)
    {
        var (_, e) = Beast(new Vector3(3, 0, 0));
        // The phase goes up by one a tick and the beast senses once it reaches 5: from 0 that
        // takes five ticks, from 2 three, from 4 one. Starting at 5 also senses at once, so a
        // phase past the mark does not get stuck.
        e.scopeCheckTime = phase;
        for (int i = 1; i < ticksToSense; i++)
        {
            e.update();
            Assert.Equal(Enemy.STATE_IDLE, e.tstate);
        }
        e.update();
        Assert.Equal(Enemy.STATE_CATCH_ENEMY, e.tstate);
    }

    [Theory]
    [InlineData(1, 0)]     // one unit outside the range
    [InlineData(-3, 3)]    // a height difference equal to the allowance
    public void Prey_at_the_edge_is_not_sensed(float beyondScope, float height)
    {
        var (scene, e) = Beast(Vector3.Zero);
        // The second case stands 3 units inside the range, so only its height can rule it out: a
        // difference equal to the allowance is already too much.
        scene.Player.Transform.Position = new Vector3(e.scope + beyondScope, height, 0);
        // Twenty ticks hold four sensing turns, whatever phase the beast starts in.
        for (int i = 0; i < 20; i++) e.update();
        Assert.Equal(Enemy.STATE_IDLE, e.tstate);
        Assert.Null(e.tgt.tgt);
    }

    [Fact]
    public void A_pet_nearer_than_the_player_is_hated_first_and_a_farther_one_ignored()
    {
        var (scene, e) = Beast(new Vector3(6, 0, 0));
        var far = scene.AddPet(new Vector3(0, 0, 8));
        var near = scene.AddPet(new Vector3(0, 0, 4));
        // Makes the next tick a sensing one. The player is 6 away and the pets 8 and 4, so the
        // nearer pet wins and the farther one is not even entered.
        e.scopeCheckTime = 4;
        e.update();
        Assert.Same(near, e.tgt.tgt);
        Assert.False(e.hateMap.ContainsKey(far));

        // The other way round: the player at 3 is closer than the pet at 5 and becomes the target.
        var (scene2, e2) = Beast(new Vector3(3, 0, 0));
        scene2.AddPet(new Vector3(0, 0, 5));
        e2.scopeCheckTime = 4;
        e2.update();
        Assert.Same(scene2.Player, e2.tgt.tgt);
    }

    [Theory]
    [InlineData(1f, new[] { 0.45, 0.55, 1.45, 1.55, 2.55 }, new[] { 0, 1, 1, 2, 3 })]
    [InlineData(0.4f, new[] { 1.0, 3.0 }, new[] { 0, 0 })]
    public void Strikes_come_half_a_second_into_each_attack_cycle(float cycle, double[] at, int[] hits)
    {
        var scene = new CreatureScene();
        scene.Player.Transform.Position = new Vector3(1, 0, 0);
        var e = scene.Spawn(1, Vector3.Zero);
        // With a cycle of 1 s strikes fall at 0.5, 1.5 and 2.5 s, and the times checked lie just
        // before and after them. A cycle of 0.4 s starts over before the half second is reached,
        // so no strike ever comes.
        e.maxAtkDelay = cycle;
        e.scopeCheckTime = 4;
        scene.StepUntilState(e, Enemy.STATE_ATTACK_1, Enemy.STATE_ATTACK_2);
        double start = scene.now;
        for (int i = 0; i < at.Length; i++)
        {
            scene.StepTo(start + at[i]);
            Assert.Equal(hits[i], scene.Hud.hits);
        }
    }

    [Fact]
    public void The_enrage_steps_0_2_every_20_seconds_up_to_1_4()
    {
        var (scene, e) = Beast(new Vector3(500, 0, 0));
        // The beast is off the map's list, so stepping only moves the clock; the enrage changes
        // when cacufightUp is called.
        scene.StepSeconds(21);
        Assert.True(e.cacufightUp());
        Assert.Equal(1.2f, e.fightUp, 4);
        // Asked again at once it refuses, so one interval gives one step however often it is
        // called.
        Assert.False(e.cacufightUp());
        scene.StepSeconds(20.1);
        Assert.True(e.cacufightUp());
        Assert.Equal(1.4f, e.fightUp, 4);
        scene.StepSeconds(21);
        // The time is up again, but at 1.4 the cap holds and the call reports no change.
        Assert.False(e.cacufightUp());
        Assert.Equal(1.4f, e.fightUp, 4);
    }

    [Fact]
    public void A_beast_pulled_past_its_leash_heals_runs_home_ignoring_hits_and_rests_there()
    {
        var scene = new CreatureScene();
        scene.Player.Transform.Position = new Vector3(3, 0, 0);
        var e = scene.Spawn(2, Vector3.Zero);
        // A short leash, so that the player's jump to 40 below soon pulls the beast past it.
        e.outDis = 8;
        e.scopeCheckTime = 4;
        scene.Step(2);
        Assert.Equal(Enemy.STATE_CATCH_ENEMY, e.tstate);
        // Hurt first, or the full life checked later would not show that it healed.
        e.underAttack(scene.Player, 5, false);
        Assert.True(e.hp < e.maxHp);
        scene.Player.Transform.Position = new Vector3(40, 0, 0);
        scene.StepUntilState(e, Enemy.STATE_GO_BACK);
        // Healing, forgetting all hate and dropping the target have all happened by the time the
        // run home is first seen.
        Assert.Equal(e.maxHp, e.hp);
        Assert.Equal(0, e.hateMap.Count);
        Assert.Null(e.tgt.tgt);
        // Hit on the way home, the beast loses nothing, although the same hit hurt it during the
        // chase.
        e.underAttack(scene.Player, 5, false);
        Assert.Equal(e.maxHp, e.hp);
        scene.StepUntilState(e, Enemy.STATE_IDLE);
        Assert.True(Vector3.Distance(e.Transform.Position, e.atkPoint) < 1.2f);
    }

    // A beast the player keeps pulling to the edge of its leash chases, gives up and comes back again and again
    // in a steady fight: none of it may cost garbage once each step has been taken once.
    [Fact]
    public void Chasing_giving_up_and_coming_back_again_and_again_makes_no_garbage()
    {
        var scene = new CreatureScene();
        var e = scene.Spawn(2, Vector3.Zero);
        e.outDis = 8;
        e.scopeCheckTime = 4;
        // One full round, from rest through chase and return to rest again, so it can be repeated
        // from where it ends.
        void pullAndRelease()
        {
            scene.Player.Transform.Position = new Vector3(3, 0, 0);
            scene.StepUntilState(e, Enemy.STATE_CATCH_ENEMY);
            scene.Player.Transform.Position = new Vector3(40, 0, 0);
            scene.StepUntilState(e, Enemy.STATE_GO_BACK);
            scene.StepUntilState(e, Enemy.STATE_IDLE);
        }

        pullAndRelease();
        pullAndRelease();
        // Counts bytes allocated by this thread only, so work on other threads does not disturb
        // the zero expected below. The rounds before it let one-time costs, such as compiling
        // methods and growing buffers, fall outside the count.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 4; i++) pullAndRelease();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_resting_beast_wanders_inside_its_box_and_rests_again_on_arrival()
    {
        var scene = new CreatureScene();
        scene.Player.Transform.Position = new Vector3(500, 0, 0);
        var e = scene.Spawn(1, Vector3.Zero);
        e.setBornPoint(Vector3.Zero, 3, 2);
        // With both times at zero the rest is over at once, and the beast sets off within two
        // frames.
        e.idleTime = 0;
        e.restTime = 0;
        scene.Step(2);
        Assert.Equal(Enemy.STATE_WALK_RANDOM, e.tstate);
        Assert.InRange(e.tgtPos.X, -3, 3);
        Assert.InRange(e.tgtPos.Z, -2, 2);
        scene.StepUntilState(e, Enemy.STATE_IDLE);
        // Arriving gives the beast a new rest length in place of the 0 set above.
        Assert.InRange(e.idleTime, 100, 399);
    }

    [Fact]
    public void A_first_surviving_hit_alarms_resting_kin_within_the_cry_range_only()
    {
        var scene = new CreatureScene(level: 3);   // level 3: cry range x 0.8
        scene.Player.Transform.Position = new Vector3(500, 0, 0);
        var hit = scene.Spawn(1, Vector3.Zero);
        // The two kin stand half a unit either side of this radius. A cryRange of 10 would give 8,
        // with kin at 7.5 and 8.5.
        float r = hit.me.cryRange * 0.8f;
        var kinNear = scene.Spawn(2, new Vector3(r - 0.5f, 0, 0));
        var kinFar = scene.Spawn(3, new Vector3(0, 0, r + 0.5f));
        // Only 2 units away, well within the cry, so what leaves it resting is that it is no kin
        // and not the distance.
        var stranger = scene.Spawn(7, new Vector3(0, 0, -2));
        hit.underAttack(scene.Player, 1, false);
        Assert.True(hit.cryed);
        Assert.Equal(Enemy.STATE_CATCH_ENEMY, hit.tstate);
        Assert.Equal(Enemy.STATE_CATCH_ENEMY, kinNear.tstate);
        // The alarm passes on the attacker as well, so kin go for whoever struck first.
        Assert.Same(scene.Player, kinNear.tgt.tgt);
        Assert.Equal(Enemy.STATE_IDLE, kinFar.tstate);
        Assert.Equal(Enemy.STATE_IDLE, stranger.tstate);
    }

    [Fact]
    public void A_pack_alarmed_by_a_hit_of_no_one_turns_nobody_and_the_crier_gives_up()
    {
        var scene = new CreatureScene();
        scene.Player.Transform.Position = new Vector3(500, 0, 0);
        var hit = scene.Spawn(1, Vector3.Zero);
        var kin = scene.Spawn(2, new Vector3(2, 0, 0));
        hit.underAttack(null, 1, false);
        // Cries a second time directly, so the call with no attacker is covered whatever the hit
        // itself did.
        hit.onCry(null);
        Assert.Equal(Enemy.STATE_IDLE, kin.tstate);
        scene.Step();
        // With no one to hate the beast gives up the chase on the next frame. It is already at
        // home, so the frame after that it rests.
        Assert.Equal(Enemy.STATE_GO_BACK, hit.tstate);
        scene.Step();
        Assert.Equal(Enemy.STATE_IDLE, hit.tstate);
    }

    [Fact]
    public void A_fallen_beast_lies_2_seconds_then_marks_itself_for_the_sweep()
    {
        var scene = new CreatureScene();
        scene.Player.Transform.Position = new Vector3(500, 0, 0);
        var e = scene.Spawn(1, Vector3.Zero);
        e.underAttack(scene.Player, e.hp + 1, false);
        Assert.True(e.isDead);
        Assert.Equal(Enemy.STATE_ON_DIE, e.tstate);
        var colliders = new List<Collider>();
        e.GameObject.GetComponentsInChildren(colliders);
        // Assert.All passes on an empty list, so this first makes sure that colliders were found,
        // the head among them.
        Assert.Contains(colliders, c => c.Tag == "head");
        Assert.All(colliders, c => Assert.False(c.Enabled));
        scene.StepSeconds(1.9);
        Assert.InRange(e.deadTime, 1.8f, 2f);
        scene.StepSeconds(0.2);
        // deadTime counts the seconds lying there until 2, then jumps to 5 as the mark for
        // removal. The animation is let go at the same moment.
        Assert.Equal(5f, e.deadTime);
        Assert.Null(e.ani);
    }

    private sealed class TowerModes : IEnemyModes
    {
        /// <summary>
        /// Starts empty and is filled halfway through the test, so the same beast is seen without a
        /// tower and then with one.
        /// </summary>
        public Tombfang.Game.World.GameObj? tower;
        public Tombfang.Game.World.GameObj? getEnemyTower(Enemy e) => tower;
        public Tombfang.Game.World.GameObj? getArenaPet(Enemy e) => null;
    }

    [Fact]
    public void A_temple_beast_goes_for_its_tower_never_gives_up_and_never_wanders_without_one()
    {
        var (scene, e) = Beast(new Vector3(500, 0, 0));
        var kin = scene.Spawn(2, new Vector3(2, 0, 0));
        // Cleared again because the second beast was spawned after Beast had emptied the list.
        // Neither is ticked by the scene now, so only an alarm could stir the kin.
        scene.Map.enemyMap.Clear();
        e.isTemple = true;
        var modes = new TowerModes();
        CreatureLinks.modes = modes;
        e.idleTime = 10;
        e.scopeCheckTime = 4;
        for (int i = 0; i < 30; i++) e.update();
        Assert.Equal(Enemy.STATE_IDLE, e.tstate);
        // Thirty ticks are well past the rest of 10, yet the beast still rests and restTime is
        // low: the count starts over instead of leading to a walk.
        Assert.InRange(e.restTime, 1, 5);

        var tower = scene.AddPet(new Vector3(60, 0, 0));
        tower.isPet = false;
        tower.isTower = true;
        modes.tower = tower;
        // The ticks above left the phase somewhere in its count, so it is set again to make the
        // next one sense.
        e.scopeCheckTime = 4;
        e.update();
        Assert.Equal(Enemy.STATE_CATCH_ENEMY, e.tstate);
        Assert.Same(tower, e.tgt.tgt);
        Assert.Equal(0.5f, e.hateMap[tower]);
        // Going for a tower raises no alarm, even with kin 2 units away.
        Assert.Equal(Enemy.STATE_IDLE, kin.tstate);
        for (int i = 0; i < 30; i++) e.update();
        Assert.NotEqual(Enemy.STATE_GO_BACK, e.tstate);
    }
}
