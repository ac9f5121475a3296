/*
 * Claims bounties from the client and the collector in a booted hall and compares the record
 * before and after. Each test stores a player whose wid or wtid picks the row of levelTable on
 * offer, then calls the claim methods of HallManager directly. A claim without the kill or the
 * treasure only starts a story, which the TapLog records; one with it pays the row and moves the
 * id on by one. Expected names and amounts are read from the data tables, so the tests follow
 * changes to the tables.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Controls;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Root;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Story;

/// <summary>The client's and the collector's boards in the shipped hall: what they show and what they pay.</summary>
[Collection(StaticsCollection.Name)]
public sealed class HallBoardTests
{
    /// <summary>
    /// The edit goes in before Boot, so the hall is entered with the changed record. The TapLog
    /// replaces the tap target only after arrival and therefore holds just the calls the test
    /// itself causes.
    /// </summary>
    private static (GameRun run, TapLog taps) hallWith(Action<ActorInfo> edit)
    {
        GameRun.ResetAll();
        GameRun.StoreReturningPlayer(edit: edit);
        var run = GameRun.Boot();
        run.StepUntilArrivedIn("hall");
        run.Step(2);
        var taps = new TapLog();
        HallTaps.targets = taps;
        return (run, taps);
    }

    [Fact]
    public void The_client_pays_for_a_dead_wanted_boss_and_puts_up_the_next()
    {
        var (_, taps) = hallWith(info => info.wid = 2);
        var hall = HallManager.inst!;
        var row = DataTableManager.levelTable[2];
        Assert.Equal(DataTableManager.enemyTable[row.tid].name, hall.wantedPanel!.name.Text);
        Assert.Equal("image/icon/boss/" + DataTableManager.enemyTable[row.tid].model, hall.wantedPanel.picture.SpritePath);
        Assert.False(hall.clientFlag!.ActiveSelf);

        // Not yet killed: he says so and nothing changes.
        var before = (StoreManager.actorInfo.coin, StoreManager.actorInfo.diamond, StoreManager.ownItemNum(HallManager.IRON_ITEM));
        hall.getWantedReward();
        Assert.Equal(new[] { "story 3133" }, taps.calls);
        Assert.Equal(2, StoreManager.actorInfo.wid);
        Assert.Equal(before, (StoreManager.actorInfo.coin, StoreManager.actorInfo.diamond, StoreManager.ownItemNum(HallManager.IRON_ITEM)));

        // The kill is written straight into the record, so updateClientStatus has to be called
        // before the flag can show it.
        StoreManager.actorInfo.killBossList.Add(row.tid);
        hall.updateClientStatus();
        Assert.True(hall.clientFlag.ActiveSelf);
        float exp = (float)StoreManager.actorInfo.exp;
        hall.getWantedReward();
        Assert.Equal(3, StoreManager.actorInfo.wid);
        Assert.Equal(before.coin + row.coin, StoreManager.actorInfo.coin);
        Assert.Equal(before.diamond + row.dmd, StoreManager.actorInfo.diamond);
        Assert.Equal(before.Item3 + row.iron, StoreManager.ownItemNum(HallManager.IRON_ITEM));
        // The gain may show as more experience or as a level above 1, so a reward that raises the
        // level passes too.
        Assert.True(StoreManager.actorInfo.exp > exp || StoreManager.actorInfo.level > 1);
        var next = DataTableManager.levelTable[3];
        Assert.Equal(DataTableManager.enemyTable[next.tid].name, hall.wantedPanel.name.Text);
        // The claim itself redraws the board for row 3 and lowers the flag; the test makes no
        // second call to updateClientStatus.
        Assert.False(hall.clientFlag.ActiveSelf);
    }

    [Fact]
    public void The_collector_rewards_a_look_at_the_treasure_which_stays_in_the_bag()
    {
        // Bounty 2 pays its own item; bounty 1 pays scroll draws.
        var (_, taps) = hallWith(info => info.wtid = 2);
        var hall = HallManager.inst!;
        var row = DataTableManager.levelTable[2];
        hall.getWantedTreasureReward();
        Assert.Equal(new[] { "story 3135" }, taps.calls);
        Assert.Equal(2, StoreManager.actorInfo.wtid);

        // Owning the treasure is the whole condition, and the last assertion checks that the claim
        // has not taken it away.
        StoreManager.bagInfo.treasureList.Add(new Item(row.treasureID, 1));
        hall.updateCollectorStatus();
        Assert.True(hall.collectorFlag!.ActiveSelf);
        // Counted before the claim because the player may already own some of the reward item;
        // only the difference of n1 is checked.
        int owned = StoreManager.ownItemNum(row.i1);
        hall.getWantedTreasureReward();
        Assert.Equal(3, StoreManager.actorInfo.wtid);
        Assert.Equal(owned + row.n1, StoreManager.ownItemNum(row.i1));
        Assert.Contains(StoreManager.bagInfo.treasureList, t => t.id == row.treasureID);
    }

    [Fact]
    public void A_scroll_bounty_pays_as_many_separate_draws_as_it_names()
    {
        var (_, _) = hallWith(info => info.wtid = 1);
        var row = DataTableManager.levelTable[1];
        // Makes sure that row 1 still pays in draws; with an ordinary item there, the sum below
        // would no longer test them.
        Assert.Equal(HallManager.SCROLL_DRAWS, row.i1);
        StoreManager.bagInfo.treasureList.Add(new Item(row.treasureID, 1));
        int items = StoreManager.bagInfo.itemList.Sum(i => i.num);
        HallManager.inst!.getWantedTreasureReward();
        Assert.Equal(2, StoreManager.actorInfo.wtid);
        // A draw may bring more than one item, so n1 draws must add at least n1 to the total and
        // the exact sum is left open.
        Assert.True(StoreManager.bagInfo.itemList.Sum(i => i.num) >= items + row.n1);
    }

    [Fact]
    public void Past_the_last_bounty_the_boards_and_marks_go_and_claims_do_nothing()
    {
        // Both ids start one past their last bounty, where no row is left to show or pay.
        var (_, taps) = hallWith(info =>
        {
            info.wid = DEF.MAX_WANTED_ID + 1;
            info.wtid = DEF.MAX_WANTED_TREASURE_ID + 1;
        });
        var hall = HallManager.inst!;
        Assert.False(hall.wantedPanel!.board.ActiveSelf);
        Assert.False(hall.wantedTreasurePanel!.board.ActiveSelf);
        Assert.False(hall.clientFlag!.ActiveSelf);
        hall.getWantedReward();
        hall.getWantedTreasureReward();
        // Not even the refusal stories start here, unlike a claim that is merely too early.
        Assert.Empty(taps.calls);
        Assert.Equal(DEF.MAX_WANTED_ID + 1, StoreManager.actorInfo.wid);
    }
}
