/*
 * Takes treasure chests through a tap, the wait for the HUD bar and the finished opening, and
 * checks what each stage costs and pays. Each test places a chest from a template, calls unlock
 * and, where a bar is involved, finishes it by hand through the fake HUD. The constructor starts a
 * new run and then points the static HUD and tip links at this test's recorders. Because run data,
 * scene state and links are static, the class sits in the shared statics collection, whose tests
 * do not run in parallel.
 */
using Tombfang.Engine.Hosting;
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Store;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Props;

[Collection(StaticsCollection.Name)]
public sealed class TreasureBoxTests
{
    /// <summary>
    /// Holds each progress item instead of running it, so a bar completes only when a test calls
    /// OnGrassOver on it. That splits unlocking in two and lets a test look at the chest, or
    /// destroy it, between the tap and the payout.
    /// </summary>
    private sealed class HeldBar : IChestHud
    {
        public readonly List<PrograssItem> waiting = new();
        public readonly List<GameObject> treasurePoints = new();
        public int intros;
        public void showPrograss(PrograssItem chest, float sec) => waiting.Add(chest);
        public void addTreasure(GameObject chest) => treasurePoints.Add(chest);
        public void beginTreasureIntro() => intros++;
    }

    private readonly GameWorld world;
    private readonly HeadlessHost host;
    private readonly HeldBar bar = new();
    private readonly TipRecorder tips = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so this runs before each one. The links and
    /// curLevel are set after NewRun and before any chest is placed.
    /// </summary>
    public TreasureBoxTests()
    {
        TestGame.NewRun(seed: 9, shippedTables: true);
        world = TestGame.NewWorld();
        host = new HeadlessHost(world);
        ChestLinks.hud = bar;
        TipsSeam.sink = tips;
        SceneManager.curLevel = 4;
    }

    /// <summary>
    /// The record goes in before the step, so the chest already has it when it is first updated.
    /// With no record, setChestInfo is not called and cinfo stays null.
    /// </summary>
    private TreasureBox Place(string template, ChestInfo? record = null)
    {
        var chest = world.LoadTemplate("props/" + template)!.Instantiate().GetComponent<TreasureBox>()!;
        if (record != null) chest.setChestInfo(record);
        host.Step();
        return chest;
    }

    [Fact]
    public void A_locked_chest_without_a_key_only_says_so()
    {
        var record = new ChestInfo();
        var chest = Place("chest_gold", record);

        chest.unlock();

        Assert.NotEmpty(tips.Shown);
        Assert.Empty(bar.waiting);
        Assert.False(record.isopen || chest.isOpen || chest.unlocked);
    }

    /// <summary>
    /// The second tap comes while the first bar is still waiting and must not queue another.
    /// Destroying the chest then abandons the bar; the key is still owned because it is spent on
    /// completion, not on the tap.
    /// </summary>
    [Fact]
    public void A_bar_that_never_ends_costs_neither_the_key_nor_the_loot()
    {
        StoreManager.addItem(ChestLoot.ITEM_KEY, 1);
        var record = new ChestInfo();
        var chest = Place("chest_gold", record);

        chest.unlock();
        chest.unlock();
        GameObject.Destroy(chest.GameObject);
        host.Step();

        Assert.Single(bar.waiting);
        Assert.Equal(1, StoreManager.ownItemNum(ChestLoot.ITEM_KEY));
        Assert.False(record.isopen);
    }

    [Fact]
    public void A_completed_bar_spends_the_key_opens_the_chest_for_good_and_pays()
    {
        StoreManager.addItem(ChestLoot.ITEM_KEY, 1);
        var record = new ChestInfo();
        var chest = Place("chest_gold", record);
        // Loot can land in the bag, the coins or the diamonds, so the three are joined into one
        // text and a change in any of them shows as a difference.
        var before = RecordJson.Write(StoreManager.bagInfo) + StoreManager.actorInfo.coin + StoreManager.actorInfo.diamond;

        chest.unlock();
        bar.waiting[0].OnGrassOver();

        Assert.Equal(0, StoreManager.ownItemNum(ChestLoot.ITEM_KEY));
        Assert.True(record.isopen && chest.isOpen && chest.unlocked);
        Assert.NotEqual(before, RecordJson.Write(StoreManager.bagInfo) + StoreManager.actorInfo.coin + StoreManager.actorInfo.diamond);
        // A further tap on the open chest must leave the count at the one bar already completed.
        chest.unlock();
        Assert.Single(bar.waiting);
    }

    /// <summary>
    /// No key is added and no bar is completed here: the wooden chest is open as soon as unlock
    /// returns, and the missing record must not stop it.
    /// </summary>
    [Fact]
    public void A_chest_placed_by_the_scene_has_no_record_and_still_opens()
    {
        var chest = Place("chest_wood");

        chest.unlock();

        Assert.True(chest.isOpen && chest.unlocked);
        Assert.Null(chest.cinfo);
    }

    [Fact]
    public void A_chest_that_comes_back_opened_stays_open_and_ignores_taps()
    {
        // The state comes from the record alone: isopen is true before placing, so the chest is
        // open without a tap.
        var chest = Place("chest_wood", new ChestInfo { iswood = true, isopen = true });
        int coin = StoreManager.actorInfo.coin;

        chest.unlock();

        Assert.True(chest.isOpen);
        Assert.Equal(coin, StoreManager.actorInfo.coin);
    }

    [Fact]
    public void A_boss_chest_hides_outside_the_boss_room_and_takes_the_bosss_chest_level_inside()
    {
        var outside = Place("chest_boss");
        Assert.False(outside.GameObject.ActiveSelf);

        // Picking a boss whose chestLevel is above zero keeps the boxLevel check from passing on a
        // default of 0. bossLevelId must be set before Place, since the chest has settled its
        // visibility and level by the time Place returns.
        var boss = DataTableManager.enemyTable.Values.First(e => e.chestLevel > 0);
        SceneManager.bossLevelId = boss.id;
        var inside = Place("chest_boss");
        Assert.True(inside.GameObject.ActiveSelf);
        Assert.Equal(boss.chestLevel, inside.boxLevel);
        host.Step();
        Assert.Contains(inside.GameObject, bar.treasurePoints);
    }

    [Fact]
    public void An_opened_boss_chest_closes_and_opens_again_without_paying_twice()
    {
        var boss = DataTableManager.enemyTable.Values.First(e => e.chestLevel > 0);
        SceneManager.bossLevelId = boss.id;
        StoreManager.addItem(ChestLoot.ITEM_KEY, 1);
        var chest = Place("chest_boss");
        chest.unlock();
        bar.waiting[0].OnGrassOver();
        // Taken after the first payout, so the comparison below covers just the closing and
        // reopening. Those two taps toggle the chest directly: the one key is gone and no further
        // bar is completed.
        var paid = RecordJson.Write(StoreManager.bagInfo) + StoreManager.actorInfo.coin;

        chest.unlock();
        Assert.False(chest.isOpen);
        chest.unlock();
        Assert.True(chest.isOpen);
        Assert.Equal(paid, RecordJson.Write(StoreManager.bagInfo) + StoreManager.actorInfo.coin);
    }

    [Fact]
    public void The_first_treasure_map_chest_begins_the_treasure_introduction()
    {
        // The map level is set before the chest is placed and opened. Completing the bar must both
        // call the HUD's introduction once and leave firstRelic false.
        StoreManager.actorInfo.treasureMapLv = 1;
        StoreManager.addItem(ChestLoot.ITEM_KEY, 1);
        var chest = Place("chest_treasure");

        chest.unlock();
        bar.waiting[0].OnGrassOver();

        Assert.Equal(1, bar.intros);
        Assert.False(StoreManager.actorInfo.firstRelic);
    }
}
