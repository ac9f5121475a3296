/*
 * Drives a new player from the first-run screen into the hall, once by watching the opening
 * flight, once by skipping the story, and twice by cutting the flight short during the pilot's
 * talk. Each test boots the whole game through the shared helper, then steps frames until a named
 * condition holds and checks the static managers and the craft. The routes meet at gameStarted,
 * which the flight reaches only through its fade to black. The story layer's parent is compared
 * across the flight because the hall needs it back.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Root;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Story;

/// <summary>A new player's two ways into the game, played headless on the shipped scenes.</summary>
[Collection(StaticsCollection.Name)]
public sealed class OpeningFlightTests
{
    private const int LogoFrames = 91;

    /// <summary>
    /// Clears the static state before booting, since the managers are statics that an earlier test
    /// may have filled. The storyMode check stops a test here if the logo frames did not lead to
    /// the first-run choice.
    /// </summary>
    private static GameRun newPlayerAtTheFirstRunScreen()
    {
        GameRun.ResetAll();
        var run = GameRun.Boot(withInterface: true);
        run.Step(LogoFrames);
        Assert.True(run.Root.storyMode);
        run.Root.genSelect1();
        return run;
    }

    /// <summary>
    /// Looked up on each use rather than stored, so it follows the current UIManager; it must not
    /// be read before GameRun.Boot has made one.
    /// </summary>
    private static StoryUIManager talks => UIManager.inst!.storyUIManager;

    [Fact]
    public void Watching_the_opening_flies_in_plays_the_pilots_talk_fades_and_starts_the_game_in_the_hall_cutscene()
    {
        var run = newPlayerAtTheFirstRunScreen();
        // Remembered before the flight begins, so that the check in the hall can tell whether the
        // same parent holds the story layer again.
        var home = talks.storyUI.Parent;
        run.Root.startAnimation();
        run.StepUntil(() => run.Scene == Tombfang.Game.Core.Root.START_ANIMATION_SCENE && Zhishengji.inst != null, "the flight");
        var craft = Zhishengji.inst!;
        float startX = craft.Transform.Position.X;
        Assert.False(StoryUIManager.talkMode);

        run.StepUntil(() => StoryUIManager.talkMode, "the pilot's talk", 600);
        Assert.True(craft.Transform.Position.X > Zhishengji.SLOW_X && craft.Transform.Position.X > startX);
        Assert.True(craft.talk);
        Assert.True(talks.talkFrame.ActiveInHierarchy, "the talk shows over the flight");
        Assert.False(UIManager.inst!.gameUI.ActiveSelf);
        Assert.False(UIManager.inst.fightUI.ActiveSelf);
        Assert.Equal(NpcDialogPanel.NPC_PILOT, talks.t[talks.idx].id);
        Assert.False(run.Root.gameStarted);

        // The craft hovers while the talk waits for its taps.
        run.Step(60);
        // Measured after 60 frames so the craft has come to rest; exact equality ten frames later
        // then proves a standstill, not merely a slow drift.
        float hover = craft.Transform.Position.X;
        run.Step(10);
        Assert.Equal(hover, craft.Transform.Position.X);
        Assert.True(StoryUIManager.talkMode);

        talks.clickDialog();
        Assert.Equal(NpcDialogPanel.NPC_ME, talks.t[talks.idx].id);
        talks.clickDialog();
        // The closing line hands over to the fade: no talk is open and the game starts when it is black.
        Assert.False(StoryUIManager.talkMode);
        Assert.True(craft.onSkip);
        Assert.False(run.Root.gameStarted);
        run.StepUntil(() => run.Root.gameStarted, "the game to start", 200);
        // The fade grows in float steps of 0.01, so the sum can end a hair under FADE_END; the
        // tolerance allows for that.
        Assert.True(craft.a >= Zhishengji.FADE_END - 1e-4f);

        run.StepUntilArrivedIn("hall");
        Assert.Null(Zhishengji.inst);
        Assert.Same(home, talks.storyUI.Parent);
        Assert.Equal(0, talks.storyEventID);
        Assert.True(StoryUIManager.storyMode);
        Assert.Equal(new[] { StoryUIManager.OPENING_STORY_ID }, StoreManager.actorInfo.storyList);
        Assert.Equal(0, run.World.ErrorCount);
    }

    [Fact]
    public void Skipping_the_story_starts_the_game_straight_into_the_hall_cutscene()
    {
        var run = newPlayerAtTheFirstRunScreen();
        run.Root.skipStory();
        run.StepUntil(() => run.Root.gameStarted, "the game to start", 200);
        // Skipping the story means no craft exists when the game starts, unlike the watched route,
        // where the craft carries the fade.
        Assert.Null(Zhishengji.inst);
        run.StepUntilArrivedIn("hall");
        Assert.Equal(0, talks.storyEventID);
        Assert.Contains(StoryUIManager.OPENING_STORY_ID, StoreManager.actorInfo.storyList);
    }

    [Fact]
    public void Skipping_the_flight_mid_talk_ends_the_talk_there_and_the_hall_gets_its_story_layer_back()
    {
        var run = newPlayerAtTheFirstRunScreen();
        var home = talks.storyUI.Parent;
        run.Root.startAnimation();
        run.StepUntil(() => StoryUIManager.talkMode, "the pilot's talk", 900);
        Tap(Zhishengji.inst!.skipButton);
        run.StepUntil(() => run.Root.gameStarted, "the game to start", 200);
        run.StepUntilArrivedIn("hall");
        Assert.Same(home, talks.storyUI.Parent);
        // The pilot's talk ended with the flight: nothing is open while the player walks up to the doctor.
        Assert.False(StoryUIManager.talkMode);
        Assert.False(talks.talkFrame.ActiveSelf);
        Assert.Equal(0, talks.storyEventID);
    }

    private static void Tap(Tombfang.Engine.UI.UiButton b) => b.Click();

    [Fact]
    public void The_skip_button_during_the_flight_fades_once_even_when_the_talk_also_asks_for_it()
    {
        var run = newPlayerAtTheFirstRunScreen();
        run.Root.startAnimation();
        run.StepUntil(() => StoryUIManager.talkMode, "the pilot's talk", 900);
        var craft = Zhishengji.inst!;
        craft.skip();
        run.Step(10);
        float a = craft.a;
        // The talk's own close runs its closing line, which asks for the fade again.
        talks.skipTalk();
        Assert.False(StoryUIManager.talkMode);
        run.Step();
        // One frame adds one step of 0.01 although the fade was asked for twice. A second request
        // that started another fade would add 0.02 here, and one that restarted it would drop the
        // value below a.
        Assert.Equal(a + 0.01f, craft.a, 4);
        run.StepUntil(() => run.Root.gameStarted, "the game to start", 200);
    }
}
