/*
 * Steps the hall's dragon and pet by hand and checks their states, timing, clips and range from
 * home. The make helper builds a creature in a fresh world and gives it a clip recorder, a home
 * position and a seeded random source before the first step, so a run can be repeated exactly.
 * Short tests count single frames; long ones run thousands of frames and check that the share of
 * roars or rests falls within a band. The creatures' own fields, such as tstate and cryTime, are
 * read between steps to notice each change.
 */
using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Story;

/// <summary>The hall's wandering dragon and pet, stepped frame by frame with their clips recorded.</summary>
[Collection(StaticsCollection.Name)]
public sealed class HallCreatureTests
{
    private const float Frame = 1f / 60, Physics = 0.02f;

    private sealed class ClipLog : IClipPlayer
    {
        public readonly List<string> played = new();
        /// <summary>
        /// Repeated calls with the clip already on top are recorded once, so the list shows changes
        /// of clip and not frames.
        /// </summary>
        public void crossFade(string clip) { if (played.Count == 0 || played[^1] != clip) played.Add(clip); }
        /// <summary>
        /// The "then " prefix keeps a queued clip apart from one that was faded to directly.
        /// </summary>
        public void playQueued(string clip) => played.Add("then " + clip);
    }

    private static (T creature, ClipLog clips) make<T>(Vector3 at) where T : Component, new()
    {
        TestGame.NewRun(7);
        var world = TestGame.NewWorld();
        var obj = new GameObject("Creature", world);
        obj.Transform.Position = at;
        var c = obj.AddComponent<T>();
        var clips = new ClipLog();
        // Only these two types are wired up; another component would come back without its clip
        // player, home and random source.
        switch (c)
        {
            case HallDragon d: (d._ani, d.born, d.rng) = (clips, at, new SeededRandom(7)); break;
            case HallPet p: (p._ani, p.born, p.rng) = (clips, at, new SeededRandom(7)); break;
        }
        return (c, clips);
    }

    [Fact]
    public void The_dragon_roars_on_about_two_idle_ends_in_five_and_never_strays_beyond_seven_of_home()
    {
        var home = new Vector3(-12, 0, 0);
        var (dragon, clips) = make<HallDragon>(home);
        int roars = 0, idles = 0, last = dragon.tstate;
        // 60 * 60 * 30 = 108,000 frames, half an hour at 60 a second, gives enough idle ends for
        // the share of roars to settle.
        for (int f = 0; f < 60 * 60 * 30; f++)
        {
            dragon.step(Physics, Frame);
            // The end of an idle is seen as a change away from STATE_IDLE, and the state entered
            // next tells whether it led to a roar.
            if (dragon.tstate != last && last == HallDragon.STATE_IDLE)
            {
                idles++;
                if (dragon.tstate == HallDragon.STATE_ROAR) roars++;
            }
            last = dragon.tstate;
            var p = dragon.Transform.Position;
            // The extra 0.01 allows for rounding, and the limit holds for X and Z separately, so
            // it is a square around home.
            Assert.True(MathF.Abs(p.X - home.X) <= 7.01f && MathF.Abs(p.Z - home.Z) <= 7.01f, $"strayed to {p}");
        }
        Assert.InRange(roars / (double)idles, 0.3, 0.5);
        // A roar plays once, then idles.
        int roar = clips.played.IndexOf("roar");
        Assert.Equal("then idle", clips.played[roar + 1]);
        Assert.Contains("walk", clips.played);
    }

    [Fact]
    public void The_dragons_first_idle_lasts_three_seconds_of_physics_steps_whatever_the_frame_time()
    {
        var (dragon, _) = make<HallDragon>(Vector3.Zero);
        // 150 steps of 0.02 make 3 seconds, and the next step ends the idle. Counted in frame time
        // of 0.5 the idle would have been over after a few steps.
        for (int i = 0; i < 150; i++) dragon.step(Physics, 0.5f);
        Assert.Equal(HallDragon.STATE_IDLE, dragon.tstate);
        dragon.step(Physics, 0.5f);
        Assert.NotEqual(HallDragon.STATE_IDLE, dragon.tstate);
    }

    [Fact]
    public void The_pet_rests_through_its_three_clips_for_the_frames_they_last()
    {
        var (pet, clips) = make<HallPet>(Vector3.Zero);
        pet.tstate = HallPet.STATE_START_REST;
        var seen = new List<(int state, int frames)>();
        for (int f = 0; f < 900; f++)
        {
            // The state is read before the step, so each count is the number of steps that began
            // in that state.
            int s = pet.tstate;
            pet.step(Frame);
            if (seen.Count == 0 || seen[^1].state != s) seen.Add((s, 1));
            else seen[^1] = (s, seen[^1].frames + 1);
        }
        // The three rests take 33 + 801 + 33 = 867 frames, which leaves 33 of the 900 for the idle
        // that follows.
        Assert.Equal((HallPet.STATE_START_REST, 33), seen[0]);
        Assert.Equal((HallPet.STATE_REST, 801), seen[1]);
        Assert.Equal((HallPet.STATE_END_REST, 33), seen[2]);
        // Clip names are compared exactly, including the two spaces in "Start  Rest".
        Assert.Equal(new[] { "Start  Rest", "Rest", "End Rest", "Idle" }, clips.played.Take(4));
        Assert.InRange(pet.idleTime, 20, 149);
    }

    [Fact]
    public void The_pet_cries_only_while_walking_and_rests_on_about_one_idle_end_in_ten()
    {
        var home = new Vector3(12, 0, 6);
        var (pet, _) = make<HallPet>(home);
        pet.cryTime = 50;
        int rests = 0, idleEnds = 0, cries = 0, last = pet.tstate, lastCry = pet.cryTime;
        for (int f = 0; f < 60 * 60 * 60; f++)
        {
            // Taken before the step, since the step that cries may also end the walk.
            bool walking = pet.tstate == HallPet.STATE_WALK;
            pet.step(Frame);
            // cryTime going up is the sign of a cry, as the counter is set anew then; outside a
            // walk it must stand still.
            if (pet.cryTime > lastCry)
            {
                cries++;
                Assert.True(walking, "a cry outside a walk");
            }
            if (!walking) Assert.Equal(lastCry, pet.cryTime);
            lastCry = pet.cryTime;
            if (last == HallPet.STATE_IDLE && pet.tstate != last)
            {
                idleEnds++;
                if (pet.tstate == HallPet.STATE_START_REST) rests++;
            }
            last = pet.tstate;
            var p = pet.Transform.Position;
            Assert.True(MathF.Abs(p.X - home.X) <= 3.01f && MathF.Abs(p.Z - home.Z) <= 3.01f, $"strayed to {p}");
        }
        Assert.True(cries > 0);
        // A band around one in ten, because the choice is random and the count of idle ends
        // limited.
        Assert.InRange(rests / (double)idleEnds, 0.05, 0.16);
    }
}
