/*
 * Boots the whole game headless and follows its start frame by frame: logo, table loading,
 * first-run story for a new player, loading scene, then the hall. Tests reset the statics,
 * optionally store a returning player, boot through GameRun and step an exact number of frames,
 * checking flags on the root and the current scene along the way. A stored player goes straight
 * from the logo to loading, while a new one waits for a gender and the skip. The last two tests
 * cover the other end, where a pending save must be written before the game closes.
 */
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;
using GameRoot = Tombfang.Game.Core.Root;

namespace Tombfang.Game.Tests.Root;

/// <summary>
/// The game keeps its state in statics, and xUnit does not run tests of one collection in parallel,
/// so these cannot disturb one another.
/// </summary>
[Collection(StaticsCollection.Name)]
public sealed class StartupTests
{
    // The root starts in the first frame, so the logo ends in the first frame past 1/60 + 1.5 s.
    private const int LogoFrames = 91;

    [Fact]
    public void Returning_player_gets_the_logo_then_loading_then_the_hall_at_its_altar_portal()
    {
        GameRun.ResetAll();
        GameRun.StoreReturningPlayer();
        var calls = new CallLog().Install();
        var run = GameRun.Boot();

        // One frame before the logo ends nothing has been loaded or called yet, which pins the
        // table load to the frame in which the logo goes away.
        run.Step(LogoFrames - 1);
        Assert.True(run.Root.showLogo);
        Assert.Empty(DataTableManager.gunTable);
        Assert.Empty(calls.Calls);
        Assert.Equal(GameEntry.FIRST_SCENE, run.Scene);

        run.Step();
        Assert.False(run.Root.showLogo);
        Assert.NotEmpty(DataTableManager.gunTable);
        Assert.True(run.Root.gameStarted);
        // The first world tick runs in the same frame as the start of the game.
        Assert.Contains("popups.update", calls.Calls);
        // A day other than -1 shows that the world clock has been set by the time the game has
        // started.
        Assert.NotEqual(-1, GameRoot.day);
        Assert.Equal("loading", run.Scene);
        Assert.Equal("hall", run.Root.nextScene);

        run.StepUntilArrivedIn("hall");
        run.AssertArrivedAt("AltarPortal/Born");
        Assert.False(GameRoot.pause);
        Assert.True(run.Root.gameUI!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_whole_start_runs_with_the_real_interface_without_error(bool returning)
    {
        // Here the real interface is built, which the other tests leave out, so errors in its
        // setup would be counted by the world.
        GameRun.ResetAll();
        if (returning) GameRun.StoreReturningPlayer();
        var run = GameRun.Boot(withInterface: true);
        run.Step(LogoFrames);
        if (!returning)
        {
            // A new player stays in the story until both calls are made; without them the hall
            // would not be reached.
            run.Root.genSelect1();
            run.Root.skipStory();
        }
        run.StepUntilArrivedIn("hall");
        run.StepSeconds(5);
        Assert.Equal(0, run.World.ErrorCount);
        Assert.NotNull(InterfaceLinks.hud);
    }

    [Fact]
    public void The_loading_scene_waits_three_seconds_then_fades_before_the_target_loads()
    {
        GameRun.ResetAll();
        GameRun.StoreReturningPlayer();
        var run = GameRun.Boot();
        // One frame past the logo the loading scene is up, and the game's own camera and interface
        // are switched off while it shows.
        run.Step(LogoFrames + 1);
        Assert.Equal("loading", run.Scene);
        Assert.False(run.Root.camera!.Enabled);
        Assert.False(run.Root.gameUI!.ActiveSelf);

        run.StepSeconds(3);
        // After 3 s the background load has still not begun: the fade comes first, and async is
        // set only once the background image is nearly opaque, at an alpha of 0.96 or more.
        Assert.Null(run.Root.async);
        run.StepUntil(() => run.Root.async != null, "background load");
        Assert.Equal("hall", run.Root.async!.SceneName);
        var cam = run.World.Roots.Single(r => r.Name == "LoadingCamera").GetComponent<LoadingCamera>()!;
        Assert.False(cam.onload);
        Assert.True(cam.bgimg.Color.A >= 0.96f);
    }

    [Fact]
    public void New_player_sees_the_first_run_screen_and_nothing_runs_until_a_gender_and_the_skip()
    {
        GameRun.ResetAll();
        var calls = new CallLog().Install();
        var run = GameRun.Boot();
        run.Step(LogoFrames);
        Assert.True(run.Root.storyMode);
        Assert.True(run.Root.firstRun!.isOpen);
        Assert.Equal(1f, run.Root.firstRun.blackMask.Color.A);

        // Five seconds without input must change nothing, since the story waits for the player and
        // not for a timer.
        run.Step(300);
        Assert.False(run.Root.gameStarted);
        Assert.Empty(calls.Calls);
        Assert.Equal(GameEntry.FIRST_SCENE, run.Scene);

        run.Root.firstRun.female.Click();
        Assert.Equal(0, StoreManager.actorInfo.gender);
        Assert.False(run.Root.firstRun.genSelect.ActiveSelf);
        // The mask fades out over 100 frames: after 99 it is still above 0.005, after one more it
        // is 0.
        run.Step(99);
        Assert.True(run.Root.firstRun.blackMask.Color.A > 0.005f);
        run.Step();
        Assert.Equal(0f, run.Root.firstRun.blackMask.Color.A, 4);

        run.Root.firstRun.skip.Click();
        // The skip takes about 1.5 s. At 60 frames a second that is 90 frames, so the game has not
        // started after 89 and has after 91.
        run.Step(89);
        Assert.False(run.Root.gameStarted);
        run.Step(2);
        Assert.True(run.Root.gameStarted);
        Assert.Equal(0.9f, run.Root.firstRun.blackMask.Color.A, 4);
        run.StepUntilArrivedIn("hall");
    }

    [Fact]
    public void Skip_before_a_gender_starts_the_game_in_the_frame_after_the_choice()
    {
        GameRun.ResetAll();
        var run = GameRun.Boot();
        run.Step(LogoFrames);
        // Skipping first is remembered but cannot start the game alone; the gender choice then
        // releases it in the next frame.
        run.Root.skipStory();
        run.Step(30);
        Assert.False(run.Root.gameStarted);

        run.Root.genSelect1();
        Assert.Equal(1, StoreManager.actorInfo.gender);
        run.Step();
        Assert.True(run.Root.gameStarted);
        Assert.False(run.Root.storyMode);
    }

    [Fact]
    public void The_opening_flight_starts_the_game_once_its_fade_ends_and_only_once()
    {
        GameRun.ResetAll();
        var run = GameRun.Boot();
        run.Step(LogoFrames);
        run.Root.startAnimation();
        run.Step(2);
        Assert.Equal(GameRoot.START_ANIMATION_SCENE, run.Scene);
        Assert.True(run.Root.storyMode);
        Assert.Null(run.Root.loadingRoot);

        run.Step(120);
        Zhishengji.inst!.skip();
        run.StepUntil(() => run.Root.gameStarted, "the game to start");
        // The count is taken once the game runs. Calling both other entries afterwards must leave
        // it unchanged, or the world would be ticked by two sets of routines.
        int routines = run.World.Routines.Count;
        // A second way in (the story skip) must not start another set of routines.
        run.Root.skipAnimation();
        run.Root.bimu();
        Assert.Equal(routines, run.World.Routines.Count);
        run.StepUntilArrivedIn("hall");
    }

    [Fact]
    public void Closing_the_window_writes_a_pending_save()
    {
        GameRun.ResetAll();
        GameRun.StoreReturningPlayer();
        var run = GameRun.Boot();
        run.Step(LogoFrames + 1);
        StoreManager.actorInfo.coin = 4321;
        // The save only marks the data as pending; BeforeQuit has to write it and clear saveFlag.
        // Decoding the stored text proves that the new coin value reached the preferences.
        StoreManager.save();
        new GameEntry().BeforeQuit();
        Assert.False(StoreManager.saveFlag);
        Assert.True(StoreManager.tryDecode<ActorInfo>(
            Tombfang.Engine.Services.Platform.Prefs.GetString(StoreManager.STORE_KEY_ACTOR), out var stored));
        Assert.Equal(4321, stored!.coin);
    }

    [Fact]
    public void Quitting_after_a_delay_writes_the_pending_save_before_asking_the_host_to_close()
    {
        GameRun.ResetAll();
        GameRun.StoreReturningPlayer();
        var run = GameRun.Boot();
        run.Step(LogoFrames + 1);
        run.Root.quit(2);
        // The delay is 2 s, so 1.9 s is still too early and 2.1 s is past it.
        run.StepSeconds(1.9);
        Assert.False(HeadlessPlatform.System.QuitRequested);
        run.StepSeconds(0.2);
        Assert.True(HeadlessPlatform.System.QuitRequested);

        // A save made pending now must be gone after quitGame, which shows that the quit itself
        // writes it.
        StoreManager.save();
        GameRoot.quitGame();
        Assert.False(StoreManager.saveFlag);
    }
}
