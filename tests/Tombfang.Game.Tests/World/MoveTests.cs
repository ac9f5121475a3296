/*
 * Runs the moves of the static SceneManager and checks the level fields they leave, the save flag
 * and the scene put in nextScene. The constructor resets the statics, stores a returning player,
 * loads the shipped tables and boots a run before each test, because the moves share that state.
 * Below sets a start level by hand, and AssertHallState holds the one meaning of being back in the
 * hall, which several moves must reach. Tests of sound and popup calls install a CallLog after the
 * boot, so it records only what the move does.
 */
using Tombfang.Engine.Services;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Root;
using Tombfang.Game.Tests.Store;
using Tombfang.Game.World;
using S = Tombfang.Game.World.SceneManager;

namespace Tombfang.Game.Tests.World;

/// <summary>The level state each move leaves behind, and the scene it asks for.</summary>
[Collection(StaticsCollection.Name)]
public sealed class MoveTests
{
    private readonly GameRun run;

    public MoveTests()
    {
        GameRun.ResetAll();
        // The player is stored after the reset and before load, so that load finds this save.
        GameRun.StoreReturningPlayer();
        DataTableManager.init(Path.Combine(Data.ShippedData.RepoRoot, "assets", "data"));
        StoreManager.load();
        run = GameRun.Boot();
    }

    /// <summary>
    /// Shuts the way on and lowers the save flag, so that a true value after the move can only come
    /// from the move. nextStep 2 is what coming down leaves behind.
    /// </summary>
    private void Below(int level, int deepest)
    {
        S.curLevel = level;
        S.nextStep = 2;
        S.levelPass = false;
        StoreManager.actorInfo.maxDarkTombLevel = deepest;
        StoreManager.saveFlag = false;
    }

    private static void AssertHallState()
    {
        Assert.Equal(0, S.curLevel);
        Assert.Equal(0, S.nextStep);
        Assert.True(S.levelPass);
        // Eight fields are added up, so any single one left set makes the check fail.
        Assert.Equal(0, S.bossLevelId + S.isDeathCave + S.isTreasureRoom + S.isForgetTemple + S.puzTime + S.isPuzzle
                        + S.isLostPlace + S.isTower);
        Assert.False(S.hadBoss);
        Assert.Empty(S.mapInfoList);
    }

    [Fact]
    public void The_hall_clears_every_flag_and_the_chest_memory()
    {
        S.isTower = 1; S.isPuzzle = 2; S.puzTime = 4; S.bossLevelId = 7; S.hadBoss = true; S.curLevel = 5;
        S.mapInfoList[5] = new MapInfo();
        S.gotoHall();
        AssertHallState();
        Assert.True(run.Log.Contains("go to hall "));
        Assert.Equal("hall", run.Root.nextScene);
    }

    /// <summary>
    /// From 3 the player arrives at 4, short of the deepest level 6, so the way on is open. From 5
    /// the arrival is level 6 itself, and from 9 it is 10, so it stays shut.
    /// </summary>
    [Theory]
    [InlineData(3, 6, true)]
    [InlineData(5, 6, false)]
    [InlineData(9, 6, false)]
    public void Going_down_opens_the_way_on_only_where_the_player_has_been_deeper(int from, int deepest, bool open)
    {
        Below(from, deepest);
        S.hadBoss = true;
        S.goDown();
        Assert.Equal(from + 1, S.curLevel);
        Assert.Equal(2, S.nextStep);
        Assert.Equal(open, S.levelPass);
        Assert.False(S.hadBoss);
        Assert.Equal(from + 1, StoreManager.actorInfo.curDarkTombLevel);
        Assert.True(StoreManager.saveFlag);
        Assert.Equal(SceneChoice.sceneOfLevel(from + 1), run.Root.nextScene);
    }

    [Fact]
    public void Going_down_from_level_thirty_returns_to_the_hall_and_still_saves()
    {
        // Level 30 is the last one, so there is no level 31 to enter.
        Below(30, 30);
        S.goDown();
        AssertHallState();
        Assert.True(StoreManager.saveFlag);
        Assert.Equal("hall", run.Root.nextScene);
    }

    [Fact]
    public void Going_up_arrives_by_the_way_down_of_the_level_above_and_from_level_one_in_the_hall()
    {
        Below(6, 6);
        S.goUp();
        // nextStep 1 marks an arrival from below, as 2 marks one from above. The way on is open
        // because the player has just come back through it.
        Assert.Equal((5, 1, true), (S.curLevel, S.nextStep, S.levelPass));
        Assert.Equal(5, StoreManager.actorInfo.curDarkTombLevel);
        Assert.True(run.Log.Contains("goup  5"));

        Below(1, 6);
        S.goUp();
        AssertHallState();
    }

    [Fact]
    public void Going_up_in_a_boss_room_leads_to_the_hall()
    {
        Below(12, 12);
        // The boss id outweighs the level: without it, going up from 12 would lead to 11.
        S.bossLevelId = 301;
        S.goUp();
        AssertHallState();
    }

    [Theory]
    [InlineData(4, 6, true)]
    [InlineData(6, 6, false)]
    public void A_guide_level_opens_its_way_down_only_above_the_deepest_level(int level, int deepest, bool open)
    {
        StoreManager.actorInfo.maxDarkTombLevel = deepest;
        S.gotoLevel(level);
        // A guide level leaves bossLevelId at -1, not 0, and still gets its tomb scene, so a
        // negative id must not count as a boss room.
        Assert.Equal((level, -1, 2, open), (S.curLevel, S.bossLevelId, S.nextStep, S.levelPass));
        Assert.Equal(level, StoreManager.actorInfo.curDarkTombLevel);
        Assert.Equal(SceneChoice.sceneOfLevel(level), run.Root.nextScene);
    }

    /// <summary>
    /// The moves are lambdas so that they run inside the test, after the constructor's reset, and
    /// not while the data is built.
    /// </summary>
    public static TheoryData<Action, int, string> SpecialMoves => new()
    {
        { () => S.gotoDeathCave(1, 3), 3, "deathCave1" },
        { () => S.gotoDeathCave(2, 9), 9, "deathCave2" },
        { () => S.gotoForgetTemple(1), 1, "ft" },
        { () => S.gotoTreasureRoom(12), 12, "r1" },
        { () => S.gotoTower(1), 1, "neverEnd" },
        { () => S.goLostPlace(1), 1, "T4" },
    };

    [Theory]
    [MemberData(nameof(SpecialMoves))]
    public void A_special_place_is_entered_coming_down_at_the_level_its_move_gives(Action move, int level, string scene)
    {
        // Zeros fix each roll a move may make; the treasure room, for one, takes r1 on a roll
        // below 50.
        Platform.Random = new ScriptedRandom(Enumerable.Repeat(0, 4));
        move();
        Assert.Equal((level, 2), (S.curLevel, S.nextStep));
        Assert.Equal(scene, run.Root.nextScene);
    }

    [Fact]
    public void The_boss_room_takes_the_boss_rows_level_and_keeps_it_for_the_run()
    {
        // The id and level come from the shipped table, so the test holds when the rows change, as
        // long as one has a level above 0.
        var (id, row) = DataTableManager.enemyTable.First(e => e.Value.level > 0);
        S.gotoBossLevel(id);
        Assert.Equal((row.level, id, row.level, 2), (S.bossLevel, S.bossLevelId, S.curLevel, S.nextStep));
        Assert.Equal("bossRoom", run.Root.nextScene);
        S.gotoHall();
        // bossLevel outlives the return to the hall, while bossLevelId is cleared there.
        Assert.Equal(row.level, S.bossLevel);
    }

    [Fact]
    public void Altars_in_a_row_count_up_their_level()
    {
        // The level is the number of altars in the chain plus one: the first altar gives level 2,
        // the second level 3.
        S.goPuzzle(1);
        Assert.Equal((1, 2, 1), (S.puzTime, S.curLevel, S.isPuzzle));
        S.goPuzzle(2);
        Assert.Equal((2, 3, 2), (S.puzTime, S.curLevel, S.isPuzzle));
        Assert.Equal("devilAltar", run.Root.nextScene);
    }

    [Theory]
    // P, pz2, rolls -> next altar kind (0 = the way home)
    [InlineData(7, false, new[] { 33 }, 0)]
    [InlineData(7, false, new[] { 34, 10 }, 1)]
    [InlineData(6, false, new[] { 0, 49 }, 1)]
    [InlineData(4, false, new[] { 0, 50 }, 2)]
    [InlineData(5, false, new[] { 0, 50, 49 }, 3)]
    [InlineData(5, false, new[] { 0, 50, 50 }, 2)]
    [InlineData(5, true, new[] { 0, 50, 0 }, 2)]
    [InlineData(40, false, new[] { 99 }, 0)]
    public void The_altar_portal_rolls_the_next_kind_or_the_way_home(int p, bool pz2, int[] rolls, int kind)
    {
        // The first roll chooses between home and another altar: at p 7, 33 goes home and 34 goes
        // on. A second roll below 50 gives kind 1. At p 4 anything else is kind 2 at once; at p 5
        // a third roll gives kind 3 below 50 and kind 2 from 50. With pz2 set the third roll is
        // still drawn, but the kind stays 2.
        var random = new ScriptedRandom(rolls);
        Platform.Random = random;
        Assert.Equal(kind == 0 ? null : kind, SceneEntry.nextAltarKind(p, pz2));
        // No roll may be left over, so each case also fixes how many rolls its path draws.
        Assert.Equal(0, random.IntsLeft);
    }

    [Fact]
    public void The_halls_altar_portal_starts_a_chain_at_kind_one_and_counts_the_daily_cave()
    {
        int before = StoreManager.actorInfo.dailyCave;
        // A chain left at 3 must start again at altar 1 and level 2, not go on to altar 4 and
        // level 5.
        S.puzTime = 3;
        SceneEntry.altarPortal();
        Assert.Equal((1, 1, 2), (S.isPuzzle, S.puzTime, S.curLevel));
        Assert.Equal(before + 1, StoreManager.actorInfo.dailyCave);
    }

    [Fact]
    public void A_level_outside_the_table_changes_nothing_but_still_flags_the_save()
    {
        var calls = new CallLog().Install();
        S.curLevel = 31;
        StoreManager.saveFlag = false;
        run.Root.changeLevel();
        Assert.True(StoreManager.saveFlag);
        Assert.Equal("", run.Root.nextScene);
        // The music stops even though no scene is asked for.
        Assert.Equal(new[] { "sound.stopBG", "sound.stopBoss" }, calls.Calls);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Only_the_temple_the_lost_place_and_the_altar_close_the_panels(int closing, bool closed)
    {
        var calls = new CallLog().Install();
        // The temple stands for the places that close the panels, the tower for those that do not.
        if (closing == 1) S.gotoForgetTemple(1); else S.gotoTower(1);
        Assert.Equal(closed, calls.Calls.Contains("popups.hidePanels"));
    }

    [Fact]
    public void The_hall_starts_its_music_after_asking_for_the_loading_scene()
    {
        var calls = new CallLog().Install();
        S.gotoHall();
        // The whole list is compared, so the order counts, and a stopBG or hidePanels call would
        // fail the test.
        Assert.Equal(new[] { "sound.playBG", "sound.stopBoss" }, calls.Calls);
    }
}
