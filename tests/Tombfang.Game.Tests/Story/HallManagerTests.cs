/*
 * Boots the game into the hall with an edited record and checks which characters and marks the
 * hall shows. The hallWith helper resets the run, stores the record, boots and waits for the
 * arrival, so the hall is set up from that record alone. The last test then moves the player by
 * hand and steps a few frames to see when the thief's story starts.
 */
using System.Numerics;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Controls;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Root;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Story;

/// <summary>The shipped hall, reached the player's way, with the characters his record allows.</summary>
[Collection(StaticsCollection.Name)]
public sealed class HallManagerTests
{
    private static GameRun hallWith(Action<ActorInfo> edit)
    {
        GameRun.ResetAll();
        GameRun.StoreReturningPlayer(edit: edit);
        var run = GameRun.Boot();
        run.StepUntilArrivedIn("hall");
        // Two more frames after arrival let the hall settle before its objects are read.
        run.Step(2);
        return run;
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_thief_stands_in_the_hall_only_once_the_dark_tombs_go_deeper_than_level_1(int maxDarkTombLevel, bool shown)
    {
        var run = hallWith(info => info.maxDarkTombLevel = maxDarkTombLevel);
        var hall = Assert.IsType<HallManager>(HallManager.inst);
        Assert.Equal(shown, hall.npcThief!.ActiveSelf);
        Assert.Equal(0, run.World.ErrorCount);
    }

    /// <summary>
    /// Columns are bosses killed, stories seen, trader's mark and doctor's mark. Boss 106 gives the
    /// trader a mark until story 4 is seen. Boss 102 gives the doctor one until story 2 is seen,
    /// but with 110 killed as well it stays until story 3 is seen too.
    /// </summary>
    public static TheoryData<int[], int[], bool, bool> Marks => new()
    {
        { Array.Empty<int>(), Array.Empty<int>(), false, false },
        { new[] { 106 }, Array.Empty<int>(), true, false },
        { new[] { 106 }, new[] { 4 }, false, false },
        { new[] { 102 }, Array.Empty<int>(), false, true },
        { new[] { 102, 110 }, new[] { 2 }, false, true },
        { new[] { 102, 110 }, new[] { 2, 3 }, false, false },
    };

    [Theory]
    [MemberData(nameof(Marks))]
    public void A_mark_floats_over_whoever_has_a_story_waiting(int[] killed, int[] seen, bool trader, bool doctor)
    {
        hallWith(info =>
        {
            info.killBossList.AddRange(killed);
            info.storyList.AddRange(seen);
        });
        var hall = HallManager.inst!;
        Assert.Equal(trader, hall.trderEventFlag!.ActiveSelf);
        Assert.Equal(doctor, hall.drEventFlag!.ActiveSelf);
    }

    [Fact]
    public void Walking_up_to_the_thief_starts_her_first_story_once_a_visit()
    {
        var run = hallWith(info =>
        {
            info.ver = 1;
            // The thief has to be in the hall for this test, which takes a level above 1.
            info.maxDarkTombLevel = 2;
        });
        var taps = new TapLog();
        HallTaps.targets = taps;
        var hall = HallManager.inst!;
        var thief = hall.npcThief!.Transform.Position;
        // 4.5 away is still too far, so three frames there must start nothing.
        run.Root.player!.Transform.Position = thief + new Vector3(0, 0, 4.5f);
        run.Step(3);
        Assert.Empty(taps.calls);

        run.Root.player!.Transform.Position = thief + new Vector3(0, 0, 3);
        run.Step(3);
        // A second, closer spot gives the story another chance to start; the single entry in the
        // log shows that it does not.
        run.Root.player!.Transform.Position = thief + new Vector3(0, 0, 2);
        run.Step(3);
        Assert.Equal(new[] { "story 6" }, taps.calls);
        Assert.False(hall.story6);
    }
}
