/*
 * Plays the hall's opening cutscene in a full run with the interface and checks it at its numbered
 * states. The firstArrival helper removes the opening story from the saved record, so that
 * reaching the hall starts the scene; playUntil then steps frames and taps through the talks until
 * storyEventID has the wanted value. Other tests cut the scene short, block its walk or play it
 * twice. All of them end by checking what the scene leaves behind: its state, story mode, the
 * mask, the player's place or the error count.
 */
using System.Numerics;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Root;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Story;

/// <summary>The first arrival in the shipped hall, played the player's way through its eight states.</summary>
[Collection(StaticsCollection.Name)]
public sealed class HallCutsceneTests
{
    /// <summary>
    /// The interface must be booted too, since the cutscene is reached through UIManager's
    /// storyUIManager.
    /// </summary>
    private static GameRun firstArrival()
    {
        GameRun.ResetAll();
        GameRun.StoreReturningPlayer(edit: info => info.storyList.Remove(StoryUIManager.OPENING_STORY_ID));
        var run = GameRun.Boot(withInterface: true);
        run.StepUntilArrivedIn("hall");
        return run;
    }

    private static StoryUIManager talks => UIManager.inst!.storyUIManager;

    /// <summary>Steps frames, tapping through every talk that opens, until the cutscene reaches a state.</summary>
    private static void playUntil(GameRun run, int state, int maxFrames = 3000)
    {
        // Stops at the exact state. If the scene runs past it or hangs, the frames run out and the
        // assertion after the loop fails.
        for (int i = 0; i < maxFrames && talks.storyEventID != state; i++)
        {
            if (StoryUIManager.talkMode) talks.clickDialog();
            run.Step();
        }
        Assert.Equal(state, talks.storyEventID);
    }

    [Fact]
    public void The_first_arrival_walks_the_player_up_plays_three_talks_and_gives_the_hall_back_once()
    {
        var run = firstArrival();
        var hall = HallManager.inst!;
        Assert.Equal(0, talks.storyEventID);
        Assert.True(StoryUIManager.storyMode);
        // The story is already marked as seen while the scene is only starting.
        Assert.Contains(StoryUIManager.OPENING_STORY_ID, StoreManager.actorInfo.storyList);
        Assert.False(UIManager.inst!.fightUI.ActiveSelf);
        var beast = talks.cutscene.viper;
        Assert.NotNull(beast);
        Assert.NotNull(talks.cutscene.assistant);
        // The doctor has been moved to his place in the scene; the check against oldDrPos further
        // down shows that he is put back.
        Assert.True(Vector3.Distance(HallCutscene.DOCTOR_AT, hall.npcDr!.Transform.Position) < 0.01f);

        // The player reaches the group on foot, well inside the walking limit, and the first talk opens.
        int frames = 0;
        while (talks.storyEventID < 2 && frames++ < HallCutscene.WALK_LIMIT) run.Step();
        Assert.Equal(2, talks.storyEventID);
        // Rules out that the scene went on only because its walking limit was reached.
        Assert.True(frames < HallCutscene.WALK_LIMIT, "the walk ran into its limit");
        // The height is taken from the goal itself, so only the distance along the floor counts.
        Assert.True(Vector3.Distance(HallCutscene.WALK_GOAL, run.PlayerPosition with { Y = HallCutscene.WALK_GOAL.Y }) < 1f);
        Assert.True(StoryUIManager.talkMode);
        Assert.Equal(NpcDialogPanel.NPC_ASSISTANT, talks.t[0].id);

        playUntil(run, 3);
        Assert.True(beast!.Transform.LocalScale.X > 2f, "the beast grows while the player watches");
        playUntil(run, 5);
        playUntil(run, 6);
        Assert.Equal(NpcDialogPanel.NPC_DR, talks.t[0].id);
        playUntil(run, 7);
        // The mask must be almost opaque by state 7, where the beast is already gone and the
        // doctor and trader stand in their old places.
        Assert.True(talks.mask.Color.A >= 0.98f);
        Assert.False(Tombfang.Engine.Objects.GameObject.IsAlive(talks.cutscene.viper));
        Assert.True(Vector3.Distance(hall.oldDrPos, hall.npcDr.Transform.Position) < 0.01f);
        Assert.True(Vector3.Distance(hall.oldTraderPos, hall.npcTrder!.Transform.Position) < 0.01f);
        playUntil(run, HallCutscene.IDLE);
        Assert.False(StoryUIManager.storyMode);
        Assert.False(talks.mask.ActiveSelf);
        Assert.True(UIManager.inst.fightUI.ActiveSelf);
        // Marked exactly once, so neither the start nor the end of the scene adds a second entry.
        Assert.Equal(1, StoreManager.actorInfo.storyList.Count(s => s == StoryUIManager.OPENING_STORY_ID));

        // Once per save: the next arrival in the hall plays nothing.
        SceneManager.gotoLevel(1);
        run.StepUntilArrivedIn(SceneChoice.sceneOfLevel(1)!);
        SceneManager.gotoHall();
        run.StepUntilArrivedIn("hall");
        Assert.Equal(HallCutscene.IDLE, talks.storyEventID);
        Assert.False(StoryUIManager.storyMode);
        Assert.Equal(0, run.World.ErrorCount);
    }

    /// <summary>A walker that never gets anywhere, as when its goal is cut off.</summary>
    private sealed class StuckWalker : ICutsceneWalker
    {
        public bool isSet => true;
        /// <summary>
        /// The distance never shrinks, so the scene cannot take the walk for finished and only the
        /// frame limit can end it.
        /// </summary>
        public float remainingDistance => 40f;
        public bool walkTo(Vector3 point, float speed) => false;
        public void stop() { }
    }

    [Fact]
    public void A_walk_that_never_arrives_gives_up_at_its_limit_and_the_story_goes_on_where_the_player_was_headed()
    {
        var run = firstArrival();
        var scene = talks.cutscene;
        scene.aget = new StuckWalker();
        // Frames walked before the swap would count towards the limit, so the counter starts again
        // from 0.
        scene.walkFrames = 0;
        // One frame short of the limit the scene still waits in state 0; two more frames bring it
        // to state 1.
        run.Step(HallCutscene.WALK_LIMIT - 1);
        Assert.Equal(0, scene.storyEventID);
        run.Step(2);
        Assert.Equal(1, scene.storyEventID);
        // State 1 waits through a limit of its own before the talk opens.
        run.Step(HallCutscene.WALK_LIMIT + 2);
        Assert.Equal(2, scene.storyEventID);
        Assert.True(StoryUIManager.talkMode);
        // StuckWalker moves nobody, so the player stands at the goal only because giving up puts
        // him there.
        Assert.True(Vector3.Distance(HallCutscene.WALK_GOAL, run.PlayerPosition) < 1f);
    }

    [Fact]
    public void Leaving_the_hall_mid_cutscene_ends_it_and_gives_the_controls_back()
    {
        var run = firstArrival();
        Assert.True(StoryUIManager.storyMode);
        // Leaves while the scene still runs; by the time the next level is reached, the beast must
        // be gone and the fight interface back.
        SceneManager.goDown();
        run.StepUntilArrivedIn(SceneChoice.sceneOfLevel(1)!);
        Assert.Equal(HallCutscene.IDLE, talks.storyEventID);
        Assert.False(StoryUIManager.storyMode);
        Assert.False(Tombfang.Engine.Objects.GameObject.IsAlive(talks.cutscene.viper));
        Assert.True(UIManager.inst!.fightUI.ActiveSelf);
    }

    [Fact]
    public void A_second_cutscene_in_one_run_fades_a_mask_that_is_still_there()
    {
        var run = firstArrival();
        playUntil(run, HallCutscene.IDLE, 5000);
        // Started by a direct call, as the story is now in storyList and a new arrival would not
        // play it.
        talks.doStory(StoryUIManager.OPENING_STORY_ID);
        Assert.True(talks.mask.ActiveSelf);
        // The first scene left the mask dark and switched off; the second must begin with it shown
        // but fully clear.
        Assert.Equal(0f, talks.mask.Color.A);
        playUntil(run, HallCutscene.IDLE, 5000);
        Assert.Equal(0, run.World.ErrorCount);
    }
}
