/*
 * Drives SceneManager's moves between hall, levels, boss room, death cave and temple, and checks
 * where the player ends up. A test usually gets a run standing in the hall from InHall, calls a
 * goto method or puts the player on a trigger, then steps frames until the loading scene has given
 * way to the target. SceneManager, Platform.Random and the other statics carry over between calls,
 * so a test swaps the random source or installs a CallLog before the move it wants to observe.
 */
using Tombfang.Engine.Services;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Root;
using Tombfang.Game.World;
using S = Tombfang.Game.World.SceneManager;

namespace Tombfang.Game.Tests.World;

/// <summary>Whole moves through the loading scene into the places, in a headless run of the shipped scenes.</summary>
[Collection(StaticsCollection.Name)]
public sealed class TravelTests
{
    /// <summary>Every integer roll comes out at the top of its range.</summary>
    private sealed class HighRolls : IRandomSource
    {
        /// <summary>
        /// The upper bound is exclusive, so Range(0, 2) gives 1. An empty or reversed range gives
        /// min.
        /// </summary>
        public int Range(int min, int max) => max <= min ? min : max - 1;
        public float Range(float min, float max) => max;
        public double NextDouble() => 0.999;
        public void Reseed(int seed) { }
    }

    /// <summary>
    /// The edit changes the stored player before Boot, so the run starts with it; the method
    /// returns only once the hall has been reached.
    /// </summary>
    private static GameRun InHall(int level = 1, Action<ActorInfo>? edit = null)
    {
        GameRun.ResetAll();
        GameRun.StoreReturningPlayer(level, edit);
        var run = GameRun.Boot();
        run.StepUntilArrivedIn("hall");
        return run;
    }

    [Fact]
    public void Down_into_level_one_arrives_at_its_way_up_and_back_up_arrives_in_the_hall()
    {
        var run = InHall();
        S.goDown();
        run.Step();
        Assert.Equal("loading", run.Scene);
        // Root.nextScene already names the destination while the loading scene is the one running.
        Assert.Equal("level_1", run.Root.nextScene);
        run.StepUntilArrivedIn("level_1");
        run.AssertArrivedAt("WayUp/Born");
        // The floor holds him: a second later he still stands where he arrived.
        var arrived = run.PlayerPosition;
        // Height is checked more tightly than total distance: falling through the floor would show
        // in Y, while a small sideways settling is tolerated.
        run.StepSeconds(1);
        Assert.InRange(run.PlayerPosition.Y, arrived.Y - 0.2f, arrived.Y + 0.2f);
        Assert.InRange(System.Numerics.Vector3.Distance(arrived, run.PlayerPosition), 0f, 0.5f);

        S.goUp();
        run.Step();
        Assert.Equal("loading", run.Scene);
        run.StepUntilArrivedIn("hall");
        // Going up from level one ends at the hall's altar portal, not at the hall's own way down.
        run.AssertArrivedAt("AltarPortal/Born");
    }

    [Fact]
    public void Coming_up_from_level_two_arrives_at_the_way_down_of_level_one()
    {
        var run = InHall(edit: a => a.maxDarkTombLevel = 3);
        // The stored deepest level is 3, so level 2 lies within what this player has reached.
        S.gotoLevel(2);
        run.StepUntilArrivedIn("n_2_1");
        run.AssertArrivedAt("WayUp/Born");
        S.goUp();
        run.StepUntilArrivedIn("level_1");
        run.AssertArrivedAt("WayDown/Born");
    }

    [Fact]
    public void Above_level_one_a_high_roll_picks_the_second_loading_scene()
    {
        var run = InHall(level: 5);
        // The source is swapped after arrival in the hall and before goDown, so the high roll
        // applies to the choice of loading scene for this move.
        Platform.Random = new HighRolls();
        S.goDown();
        run.Step();
        Assert.Equal("loading1", run.Scene);
        run.StepUntilArrivedIn("level_1");
    }

    [Fact]
    public void Walking_into_the_way_down_starts_the_next_level()
    {
        var run = InHall();
        S.gotoLevel(1);
        run.StepUntilArrivedIn("level_1");
        // Placing the player on the trigger stands in for walking; the next step is what notices
        // him there.
        run.Root.player!.Transform.Position = run.Find("WayDown/Trigger").Position;
        // Shut by its door until the level's boss is dead.
        run.Step();
        Assert.Equal("level_1", run.Root.nextScene);
        S.levelPass = true;
        run.Step();
        Assert.Equal("n_2_1", run.Root.nextScene);
        Assert.Equal(2, S.curLevel);
        // The entry is spent: standing on it starts nothing more.
        run.Step();
        // A second firing would have raised the level to 3.
        Assert.Equal(2, S.curLevel);
    }

    [Fact]
    public void The_boss_rooms_way_home_stays_shut_while_its_door_stands()
    {
        var run = InHall();
        // The key of the first enemy in the table with a level above zero serves as the boss id.
        S.gotoBossLevel(DataTableManager.enemyTable.First(e => e.Value.level > 0).Key);
        run.StepUntilArrivedIn("bossRoom");
        var map = SceneMap.inst!;
        // The enemies must exist before the test goes on, since the loop below that marks them
        // dead would otherwise find none and prove nothing about clearing the room.
        run.StepUntil(() => map.initEnemy, "the boss room's population");
        // Beside the door's slab, well within the way's reach, with the boss alive.
        run.Root.player!.Transform.Position = run.Find("ExitToHall/Trigger").Position + new System.Numerics.Vector3(1.5f, 0, 0);
        run.Step(10);
        Assert.Equal("bossRoom", run.Root.nextScene);
        Assert.True(run.Find("ExitToHall/Door").GameObject.ActiveSelf);

        // The place cleared, the door goes, and the same spot leads home.
        foreach (var beast in map.enemyMap.Values) beast.isDead = true;
        run.Step(2);
        Assert.Equal("hall", run.Root.nextScene);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_halls_way_down_leads_to_level_one_or_opens_the_guide_once(int ver, bool goesDown)
    {
        // With ver 1 the trigger leads straight to level one; with ver 0 it asks the interface for
        // the guide and the level stays 0.
        var run = InHall(edit: a => a.ver = ver);
        // The log is installed after arrival, so calls made while the hall was loading do not
        // enter the count.
        var calls = new CallLog().Install();
        var trigger = run.Find("WayDown/Trigger").Position;
        run.Root.player!.Transform.Position = trigger;
        UIJoyStick.onMove = true;
        // Three steps on the same spot must still give a single call, which shows that the trigger
        // does not fire on each frame.
        run.Step(3);
        Assert.Equal(goesDown ? 1 : 0, S.curLevel);
        Assert.Equal(goesDown ? 0 : 1, calls.Count("hud.showTombGuide"));
        if (goesDown) return;
        // The guide takes over from the stick: the player stops walking into it.
        Assert.False(UIJoyStick.onMove);
        // Only after stepping out of the range and back in does the guide open again.
        run.Root.player.Transform.Position = trigger + new System.Numerics.Vector3(0, 0, 10);
        run.Step(2);
        run.Root.player.Transform.Position = trigger;
        run.Step(2);
        Assert.Equal(2, calls.Count("hud.showTombGuide"));
    }

    [Fact]
    public void A_death_cave_places_the_player_at_one_of_its_start_points()
    {
        var run = InHall();
        // A roll at the top of its range selects the last child of StartPoints, which the
        // assertion below looks up as ChildCount - 1.
        Platform.Random = new HighRolls();
        S.gotoDeathCave(1, 3);
        run.StepUntilArrivedIn("deathCave1");
        var starts = run.Find("StartPoints");
        var chosen = starts.GameObject.GetComponent<RandomStartPoint>()!.chosen!;
        Assert.Equal(starts.GetChild(starts.ChildCount - 1).GameObject, chosen);
        run.AssertArrivedAt("StartPoints/" + chosen.Name);
    }

    [Fact]
    public void A_held_treasure_map_marks_a_spot_of_its_level_that_the_player_can_walk_to()
    {
        GameRun.ResetAll();
        // The map must be in the save before Boot, and the interface is booted as well because
        // UIManager holds the marked spot.
        GameRun.StoreReturningPlayer(1, a => a.treasureMapId = 1);
        var run = GameRun.Boot(withInterface: true);
        run.StepUntilArrivedIn("hall");
        S.gotoLevel(1);
        run.StepUntilArrivedIn("level_1");

        var ui = Tombfang.Game.Interface.UIManager.inst!;
        var spot = ui.treasurePoint;
        Assert.NotNull(spot);
        Assert.NotNull(spot.GetComponent<BornPoint>());
        Assert.Same(spot, ui.treasureBoxShowPoint);
        run.Root.player!.Transform.Position = spot.Transform.Position;
        // With the player standing on the spot the result must lie between 0 and 0.5; an
        // unreachable spot or a negative answer fails here.
        Assert.InRange(ui.checkTreasureCanDig(), 0f, 0.5f);
    }

    [Fact]
    public void The_temple_arrival_makes_no_pets_and_the_pet_heads_are_redrawn()
    {
        var run = InHall();
        // Installed before the move so that the interface calls made during loading and arrival
        // are both caught.
        var calls = new CallLog().Install();
        S.gotoForgetTemple(1);
        run.StepUntilArrivedIn("ft");
        // The full name is needed because plain Root would resolve to the Tombfang.Game.Tests.Root
        // namespace here.
        Assert.Empty(Tombfang.Game.Core.Root.petList);
        Assert.Contains("hud.showPetUI", calls.Calls);
        Assert.Contains("hud.clearForLoading", calls.Calls);
    }
}
