/*
 * Checks the root's repeating routines, their order, periods and behaviour on faults, along with
 * saving, quality and child deletion. Most tests start from InHall, which plays until the player
 * has arrived and only then installs a CallLog and a recording map, so calls made while loading
 * are not in the log. Steps are 1/60 s frames, which turns frame counts into expected tick counts.
 */
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;
using GameRoot = Tombfang.Game.Core.Root;

namespace Tombfang.Game.Tests.Root;

[Collection(StaticsCollection.Name)]
public sealed class RoutineTests
{
    /// <summary>A returning player standing in the hall, with every service the root calls recorded.</summary>
    private static (GameRun Run, CallLog Calls) InHall(bool throwOnError = true)
    {
        GameRun.ResetAll();
        GameRun.StoreReturningPlayer();
        var run = GameRun.Boot(throwOnError);
        run.StepUntilArrivedIn("hall");
        var calls = new CallLog().Install();
        // The map writes into the same list as the service links, so the order between them can be
        // read.
        SceneManager.inst!.sceneMap = new RecordingMap { Log = calls };
        return (run, calls);
    }

    [Fact]
    public void Each_frame_ticks_map_and_popups_then_the_tenth_of_a_second_routine_in_its_order()
    {
        var (run, calls) = InHall();
        run.StepUntil(() => calls.Calls.Contains("hud.fixedUpdate"), "a 0.1 s tick");
        // Having stopped on a tick, the log is emptied and run to the next one; its last five
        // entries are then that tick's whole frame.
        calls.Calls.Clear();
        run.StepUntil(() => calls.Calls.Contains("hud.fixedUpdate"), "the next 0.1 s tick");
        var frame = calls.Calls.TakeLast(5).ToList();
        Assert.Equal(new[]
        {
            "map.update", "popups.update",
            "hud.fixedUpdate", "map.updateDeadEnemy", "sound.update",
        }, frame);
    }

    /// <summary>
    /// Sixty frames are one second, so ten 0.1 s ticks; 240 frames are four seconds, so two 2 s
    /// ticks. One either way is allowed for where in a period the count starts.
    /// </summary>
    [Theory]
    [InlineData("hud.fixedUpdate", 60, 10)]
    [InlineData("sound.update", 60, 10)]
    [InlineData("popups.update", 60, 60)]
    [InlineData("hud.minorUpdate", 240, 2)]
    public void Routines_keep_their_periods(string call, int frames, int expected)
    {
        var (run, calls) = InHall();
        run.Step(frames);
        Assert.InRange(calls.Count(call), expected - 1, expected + 1);
    }

    [Fact]
    public void A_fault_in_the_tenth_of_a_second_tick_is_logged_skips_the_rest_of_that_body_and_the_tick_goes_on()
    {
        var (run, calls) = InHall();
        calls.Throwing.Add("hud.fixedUpdate");
        run.Step(60);
        Assert.InRange(calls.Count("hud.fixedUpdate"), 9, 11);
        Assert.Equal(0, calls.Count("sound.update"));
        // The HUD call comes first in the body, so its fault also skips the map sweep and the
        // sound.
        Assert.Equal(0, calls.Count("map.updateDeadEnemy"));
        Assert.True(run.Log.Contains("probe fault in hud.fixedUpdate"));
        // The routine catches and logs this fault itself, so it never reaches the world's error
        // count.
        Assert.Equal(0, run.World.ErrorCount);
    }

    [Fact]
    public void A_fault_in_the_two_second_tick_ends_that_routine_for_the_rest_of_the_run()
    {
        // Unlike the faster tick, this routine lets its fault out to the world, which must count
        // it and not throw.
        var (run, calls) = InHall(throwOnError: false);
        calls.Throwing.Add("hud.minorUpdate");
        run.StepSeconds(2.1);
        Assert.Equal(1, calls.Count("hud.minorUpdate"));
        // Ten seconds would hold about five more ticks if the routine were still alive.
        run.StepSeconds(10);
        Assert.Equal(1, calls.Count("hud.minorUpdate"));
        Assert.True(run.World.ErrorCount >= 1);
        // The other routines go on.
        int ticks = calls.Count("hud.fixedUpdate");
        run.StepSeconds(1);
        Assert.True(calls.Count("hud.fixedUpdate") >= ticks + 9);
    }

    [Fact]
    public void A_flagged_save_is_written_within_a_tenth_of_a_second()
    {
        var (run, _) = InHall();
        StoreManager.actorInfo.coin = 777;
        StoreManager.save();
        // Six frames make 0.1 s, one full period of the tick.
        run.Step(6);
        Assert.False(StoreManager.saveFlag);
        // Decodes the stored text as well, since a cleared flag alone would not prove that the
        // coins were written.
        Assert.True(StoreManager.tryDecode<ActorInfo>(
            Tombfang.Engine.Services.Platform.Prefs.GetString(StoreManager.STORE_KEY_ACTOR), out var stored));
        Assert.Equal(777, stored!.coin);
    }

    [Fact]
    public void The_save_flag_of_the_first_scene_change_is_written_in_the_frame_the_game_starts()
    {
        GameRun.ResetAll();
        GameRun.StoreReturningPlayer();
        var run = GameRun.Boot();
        run.StepUntil(() => run.Root.gameStarted, "start");
        Assert.False(StoreManager.saveFlag);
    }

    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(1, false, 1)]
    [InlineData(2, true, 2)]
    public void Quality_setting_switches_bloom_and_the_quality_level(int qh3, bool bloom, int level)
    {
        var (run, _) = InHall();
        StoreManager.actorInfo.qh3 = qh3;
        // Applies the setting; changing qh3 alone is not relied on to do so.
        run.Root.ShaderSoftEdgeUnlit(0);
        Assert.Equal(bloom, run.Root.camera!.GetComponent<Tombfang.Engine.Rendering.ImageEffect>()!.Enabled);
        Assert.Equal(level, Screen.qualityLevel);
    }

    [Fact]
    public void Delete_children_removes_every_child_at_the_end_of_the_frame()
    {
        var (run, _) = InHall();
        var parent = new GameObject("List", run.World);
        for (int i = 0; i < 5; i++) new GameObject("Cell" + i, run.World).Transform.SetParent(parent.Transform);
        GameRoot.delChilds(parent);
        // Deletion is deferred, so code that refills the list in the same frame still finds the
        // old children there.
        Assert.Equal(5, parent.Transform.ChildCount);
        run.Step();
        Assert.Equal(0, parent.Transform.ChildCount);
    }
}
