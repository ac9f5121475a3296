/*
 * Checks StoreManager's rules for talent points, achievements, the treasure count and life. The
 * records it works on are static, so the constructor calls StoreFixture.Install, which xUnit runs
 * before every case because it makes a new instance for each. A test then writes its own level,
 * talents or bag into those records, calls the rule and reads the records back. The tests also
 * read saveFlag to see whether the call asked for a save, and some read the calls logged by the
 * fixture's HUD.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Store;

[Collection(StaticsCollection.Name)]
public sealed class TalentAndAchievementTests
{
    public TalentAndAchievementTests() => StoreFixture.Install();

    private static void Learnt(params (int Id, int Point)[] talents)
    {
        foreach (var (id, point) in talents) StoreManager.talentInfo.talentList.Add(new Talent { id = id, point = point });
    }

    /// <summary>
    /// Free points stop at zero: at level 10, 2 + 10 learnt leaves 20 - 12 = 8, while 5 + 20 learnt
    /// gives 0 and not -5. In the last row talent 1 holds 7 and is cut to 5, so 20 - (5 + 5) = 10
    /// are free.
    /// </summary>
    [Theory]
    [InlineData(10, 2, 10, 8, false)]
    [InlineData(10, 5, 20, 0, false)]
    [InlineData(1, 5, 20, 0, false)]
    [InlineData(10, 7, 5, 10, true)]
    public void Free_points_are_two_a_level_minus_those_learnt(int level, int tree1, int tree1b, int free, bool cut)
    {
        StoreManager.actorInfo.level = level;
        Learnt((1, tree1), (3, tree1b));

        Assert.Equal(free, StoreManager.getFreeTalentPoint());

        // Only the cut asks for a save; having learnt more than the level pays for does not.
        Assert.Equal(cut, StoreManager.saveFlag);
        Assert.True(StoreManager.getOneTalentPoint(1) <= 5);
    }

    [Fact]
    public void Learning_adds_a_point_up_to_the_row_maximum()
    {
        // Talent 2 starts at its maximum of 3, so learning it again must neither raise it nor set
        // saveFlag.
        Learnt((2, 3));

        StoreManager.learnTalent(2);
        Assert.False(StoreManager.saveFlag);
        Assert.True(StoreManager.isLearnMax(2));

        StoreManager.learnTalent(1);
        StoreManager.learnTalent(0);
        Assert.True(StoreManager.saveFlag);
        Assert.Equal((1, 3), (StoreManager.getOneTalentPoint(1), StoreManager.getOneTalentPoint(2)));
        Assert.Equal((1, 3), (StoreManager.getTalentPoint(1), StoreManager.getTalentPoint(2)));
        Assert.False(StoreManager.isLearnMax(0));
        Assert.False(StoreManager.isLearnMax(3));
    }

    [Fact]
    public void The_check_completes_rows_whose_condition_holds_and_skips_rewarded_ones()
    {
        StoreManager.actorInfo.level = 2;
        // Row 2 is already rewarded, so the check passes over it and its comp stays false.
        StoreManager.achiInfo.achiList.Add(new Achi { id = 2, comp = false, reward = true });

        Assert.True(StoreManager.checkAchiByCheck());

        Assert.True(StoreManager.getAchiById(1).comp);
        Assert.False(StoreManager.getAchiById(2).comp);
        Assert.False(StoreManager.getAchiById(3).comp);
        Assert.True(StoreManager.saveFlag);
        Assert.Contains("dot achi", StoreFixture.Hud.Calls);
    }

    [Fact]
    public void Nothing_to_collect_saves_nothing()
    {
        Assert.False(StoreManager.checkAchiByCheck());
        Assert.False(StoreManager.saveFlag);
        // The missing states were made on demand.
        Assert.Equal(new[] { 1, 2, 3 }, StoreManager.achiInfo.achiList.Select(a => a.id));
    }

    [Fact]
    public void Found_treasures_are_recounted_once_for_an_old_profile()
    {
        var bag = StoreManager.bagInfo;
        // A trnum of -1 makes actorOnline count: 2 from artiEquipList, 3 from artiList and 4 + 1
        // from treasureList give 10.
        StoreManager.actorInfo.trnum = -1;
        bag.artiEquipList.AddRange(new[] { new Item(501, 1), new Item(502, 1) });
        bag.artiList.AddRange(new[] { new Item(501, 1), new Item(501, 1), new Item(502, 1) });
        bag.treasureList.AddRange(new[] { new Item(501, 4), new Item(503, 1) });

        StoreManager.actorOnline();

        Assert.Equal(10, StoreManager.actorInfo.trnum);
        // 502 was missing from treasureList and gets an entry with a count of 0; 501 keeps its 4.
        Assert.Equal(new[] { (501, 4), (503, 1), (502, 0) }, bag.treasureList.Select(t => (t.id, t.num)));
        Assert.False(StoreManager.saveFlag);

        StoreManager.actorOnline();
        Assert.Equal(10, StoreManager.actorInfo.trnum);
    }

    [Fact]
    public void Life_is_kept_between_zero_and_the_maximum()
    {
        var actor = new TestActor { hp = 50, maxHp = 100 };
        ActorSeam.actor = actor;

        StoreManager.addHp(80);
        Assert.Equal(100, actor.hp);
        StoreManager.remHp(130);
        Assert.Equal(0, actor.hp);
        // Life is already 0, so this call changes nothing and logs no third "hp" on the HUD.
        StoreManager.addHp(-5);
        Assert.Equal(0, actor.hp);
        Assert.Equal(new[] { "hp", "hp" }, StoreFixture.Hud.Calls);
        Assert.False(StoreManager.saveFlag);
    }
}
