using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Root;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Story;

/// <summary>The death-cave gate, its used-up mark and the ghost who sells an extra entry, in the shipped hall.</summary>
[Collection(StaticsCollection.Name)]
public sealed class HallDoorTests
{
    /// <summary>The hall entered with the record as edited. The start's daily reset gives back the day's
    /// entries, so the record is edited after it and the hall entered again.</summary>
    private static GameRun hallWith(Action<ActorInfo> edit)
    {
        GameRun.ResetAll();
        GameRun.StoreReturningPlayer();
        var run = GameRun.Boot();
        run.StepUntilArrivedIn("hall");
        edit(StoreManager.actorInfo);
        var hall = HallManager.inst!.GameObject;
        hall.SetActive(false);
        hall.SetActive(true);
        run.Step(2);
        return run;
    }

    [Theory]
    // bosses killed, the day's uses, the allowance, gate shut, used-up mark, ghost there
    [InlineData(0, 0, 7, true, false, false)]
    [InlineData(1, 3, 7, false, false, false)]
    [InlineData(1, 7, 7, true, true, true)]
    [InlineData(1, 19, 19, true, true, true)]
    [InlineData(1, 20, 20, true, true, false)]
    [InlineData(1, 25, 21, true, true, false)]
    public void The_death_cave_gate_shuts_once_the_days_entries_are_used_and_the_ghost_sells_more_below_twenty(
        int killed, int used, int allowance, bool shut, bool mark, bool ghost)
    {
        hallWith(info =>
        {
            info.killBossList.AddRange(Enumerable.Range(101, killed));
            (info.dailyCave, info.maxDC) = (used, allowance);
        });
        var hall = HallManager.inst!;
        Assert.Equal(shut, hall.doorOfDeathCave!.ActiveSelf);
        Assert.Equal(mark, hall.CDOfDeathCave!.ActiveSelf);
        Assert.Equal(ghost, hall.npcDeathGuide!.ActiveSelf);
    }

    [Fact]
    public void Buying_an_entry_spends_one_crystal_and_opens_the_gate_at_once()
    {
        hallWith(info =>
        {
            info.killBossList.Add(101);
            (info.dailyCave, info.maxDC) = (7, 7);
        });
        StoreManager.addItem(HallManager.SOUL_CRYSTAL, 2);
        var hall = HallManager.inst!;
        hall.buyDailyCave();
        Assert.Equal(8, StoreManager.actorInfo.maxDC);
        Assert.Equal(1, StoreManager.ownItemNum(HallManager.SOUL_CRYSTAL));
        Assert.False(hall.doorOfDeathCave!.ActiveSelf);
        Assert.False(hall.npcDeathGuide!.ActiveSelf);
        Assert.True(StoreManager.saveFlag);

        // With an entry in hand the crystal is not taken again.
        hall.buyDailyCave();
        Assert.Equal((8, 1), (StoreManager.actorInfo.maxDC, StoreManager.ownItemNum(HallManager.SOUL_CRYSTAL)));
    }

    [Theory]
    // the day's uses and allowance, crystals owned: nothing is bought
    [InlineData(7, 7, 0)]
    [InlineData(3, 7, 2)]
    [InlineData(20, 20, 2)]
    public void An_entry_is_not_sold_without_a_crystal_while_entries_remain_or_past_the_days_cap(int used, int allowance, int crystals)
    {
        hallWith(info =>
        {
            info.killBossList.Add(101);
            (info.dailyCave, info.maxDC) = (used, allowance);
        });
        if (crystals > 0) StoreManager.addItem(HallManager.SOUL_CRYSTAL, crystals);
        var hall = HallManager.inst!;
        bool shut = hall.doorOfDeathCave!.ActiveSelf;
        hall.buyDailyCave();
        Assert.Equal(allowance, StoreManager.actorInfo.maxDC);
        Assert.Equal(crystals, StoreManager.ownItemNum(HallManager.SOUL_CRYSTAL));
        Assert.Equal(shut, hall.doorOfDeathCave.ActiveSelf);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void The_maze_gate_stays_shut_below_player_level_four(int level, bool shut)
    {
        GameRun.ResetAll();
        GameRun.StoreReturningPlayer(level);
        var run = GameRun.Boot();
        run.StepUntilArrivedIn("hall");
        Assert.Equal(shut, HallManager.inst!.doorOfMaze!.ActiveSelf);
    }

    [Theory]
    // bosses killed, re-challenge gun not yet taken, first road, second road
    [InlineData(0, true, true, false)]
    [InlineData(1, true, true, false)]
    [InlineData(2, true, false, true)]
    [InlineData(2, false, false, false)]
    public void The_guide_roads_lead_to_the_tombs_first_and_to_the_guard_after_two_bosses(int killed, bool isFD, bool first, bool second)
    {
        var run = hallWith(info =>
        {
            info.killBossList.AddRange(Enumerable.Range(101, killed));
            info.isFD = isFD;
        });
        run.Step(3);
        var hall = HallManager.inst!;
        Assert.Equal(first, hall.guideRoad!.ActiveSelf);
        Assert.Equal(second, hall.guideRoad1!.ActiveSelf);
    }
}
