/*
 * Pins the rules that turn the static SceneManager fields into a scene name. chooseTarget tries
 * the place flags in a fixed order and falls back to the level's own scene, and its result also
 * says whether the panels close and whether the place is the hall. loadingScene picks the scene
 * shown in between from the level and a roll. The constructor starts a new session, so a test sets
 * only the fields it needs, and scripted numbers must be in Platform.Random before a choice that
 * rolls.
 */
using Tombfang.Engine.Services;
using Tombfang.Engine.Services.Headless;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Store;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.World;

[Collection(StaticsCollection.Name)]
public sealed class SceneChoiceTests
{
    public SceneChoiceTests()
    {
        HeadlessPlatform.Install();
        GameSession.begin();
    }

    [Theory]
    [InlineData(1, "level_1")]
    [InlineData(2, "n_2_1")]
    [InlineData(5, "level_3_1")]
    [InlineData(7, "level_2_5")]
    [InlineData(10, "n_1_3")]
    [InlineData(12, "level_2_0")]
    [InlineData(13, "level_2_5")]
    [InlineData(19, "level_2_2")]
    [InlineData(21, "level_2_0")]
    [InlineData(26, "n_1_1")]
    [InlineData(29, "level_2_5")]
    [InlineData(30, "n_1_3")]
    public void A_tomb_level_loads_its_scene(int level, string scene)
    {
        SceneManager.curLevel = level;
        Assert.Equal(new SceneTarget(scene, false, false), SceneChoice.chooseTarget());
    }

    [Fact]
    public void Thirty_levels_share_sixteen_scenes()
    {
        Assert.Equal(16, SceneChoice.tombScenes.Count());
        // Level 0 is the hall, so thirty tomb levels make 31 entries.
        Assert.Equal(31, SceneChoice.levelScenes.Count);
    }

    [Theory]
    [InlineData(31)]
    [InlineData(-1)]
    public void A_level_outside_the_table_names_no_scene(int level)
    {
        SceneManager.curLevel = level;
        // The answer is a null scene and not an exception, so a caller has to check for it before
        // loading.
        Assert.Null(SceneChoice.chooseTarget().scene);
    }

    public static TheoryData<Action, string, bool> Flags => new()
    {
        // Each row sets every flag from its own down, so the first rule in the order must win.
        { () => { SetAll(); SceneManager.isDeathCave = 2; }, "deathCave2", false },
        { () => { SetAll(); SceneManager.isDeathCave = 0; }, "neverEnd", false },
        { () => { SetAll(); SceneManager.isDeathCave = 0; SceneManager.isTower = 0; }, "ft", true },
        { () => { SetFrom(4); }, "T4", true },
        { () => { SetFrom(5); }, "devilAltar", true },
        { () => { SetFrom(7); }, "bossRoom", false },
        { () => { SceneManager.curLevel = 0; }, "hall", false },
        { () => { SceneManager.bossLevelId = -1; SceneManager.curLevel = 4; }, "level_2_1", false },
    };

    private static void SetAll() => SetFrom(1);

    /// <summary>
    /// Sets the flag of the given rule and of those after it, and clears the earlier ones.
    /// SetFrom(5) leaves the altar, the treasure room and the boss set, and the altar must win.
    /// Level 9 is set as well, so a tomb scene would come out if no flag were heeded.
    /// </summary>
    private static void SetFrom(int rule)
    {
        SceneManager.isDeathCave = rule <= 1 ? 1 : 0;
        SceneManager.isTower = rule <= 2 ? 1 : 0;
        SceneManager.isForgetTemple = rule <= 3 ? 1 : 0;
        SceneManager.isLostPlace = rule <= 4 ? 1 : 0;
        SceneManager.isPuzzle = rule <= 5 ? 2 : 0;
        SceneManager.isTreasureRoom = rule <= 6 ? 1 : 0;
        SceneManager.bossLevelId = rule <= 7 ? 12 : 0;
        SceneManager.curLevel = 9;
    }

    [Theory]
    [MemberData(nameof(Flags))]
    public void The_first_set_flag_picks_the_place_and_three_of_them_close_the_panels(Action set, string scene, bool closes)
    {
        set();
        var t = SceneChoice.chooseTarget();
        Assert.Equal(scene, t.scene);
        Assert.Equal(closes, t.closePanels);
        Assert.Equal(scene == "hall", t.isHall);
    }

    /// <summary>
    /// 49 and 50 are the two sides of the split, 0 and 99 the ends of the roll.
    /// </summary>
    [Theory]
    [InlineData(49, "r1")]
    [InlineData(50, "r2")]
    [InlineData(0, "r1")]
    [InlineData(99, "r2")]
    public void The_treasure_room_rolls_between_its_two_rooms(int roll, string scene)
    {
        Platform.Random = new ScriptedRandom(new[] { roll });
        SceneManager.isTreasureRoom = 1;
        SceneManager.curLevel = 8;
        Assert.Equal(scene, SceneChoice.chooseTarget().scene);
    }

    /// <summary>
    /// 59 is the last roll that keeps the first loading scene and 60 the first that gives the
    /// second; at level 1 even 99 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 99, "loading")]
    [InlineData(2, 59, "loading")]
    [InlineData(2, 60, "loading1")]
    [InlineData(30, 0, "loading")]
    [InlineData(30, 99, "loading1")]
    public void The_second_loading_scene_comes_above_level_one_on_a_roll_above_59(int level, int roll, string scene)
    {
        var random = new ScriptedRandom(new[] { roll });
        Platform.Random = random;
        Assert.Equal(scene, SceneChoice.loadingScene(level));
        // At level 1 nothing is rolled at all.
        Assert.Equal(level > 1 ? 0 : 1, random.IntsLeft);
    }

    [Fact]
    public void About_two_changes_in_five_above_level_one_get_the_second_loading_scene()
    {
        Platform.Random = new SeededRandom(77);
        int second = Enumerable.Range(0, 5000).Count(_ => SceneChoice.loadingScene(5) == SceneChoice.LOADING1);
        // Rolls of 60 to 99 are 40 in 100, so 5000 draws should give about 2000. The range allows
        // 150 either way, and the fixed seed keeps the count the same on each run.
        Assert.InRange(second, 1850, 2150);
    }
}
