/*
 * Checks when a dropped item is collected and what collecting it does. Each test puts a DropedItem
 * near or far from the player, steps the world, and then looks at the bag, the coins or whether
 * the object is still alive. Reach is settled when the contents are set, so anything that alters
 * it must come first. Removal waits for the end of the frame, which is why a drop can meet several
 * fixed steps after it has been taken.
 */
using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Rewards;

[Collection(StaticsCollection.Name)]
public sealed class PickUpTests
{
    /// <summary>
    /// The position is set before the contents, so the drop is complete before the first step can
    /// collect it. Passing the contents as an action lets one helper serve coins, items and guns.
    /// </summary>
    private static DropedItem place(RewardRig rig, Vector3 at, Action<DropedItem> contents)
    {
        var d = new GameObject("Drop", rig.World).AddComponent<DropedItem>();
        d.Transform.Position = at;
        contents(d);
        return d;
    }

    [Theory]
    [InlineData("gun", 1128)]
    [InlineData("rune", 1321)]
    public void A_full_bag_refuses_a_gun_or_rune_each_step_and_takes_it_once_there_is_room(string kind, int tip)
    {
        var rig = new RewardRig();
        // The two lists hold different element types, so the non-generic IList lets the same code
        // fill, count and empty either one.
        var bag = kind == "gun" ? (System.Collections.IList)StoreManager.equipInfo.gunList : StoreManager.bagInfo.runeList;
        int room = kind == "gun" ? DEF.MAX_GUN_BAG_SIZE : DEF.MAX_BAG_SIZE;
        for (int i = 0; i < room; i++) bag.Add(kind == "gun" ? new Gun(101) : new Rune(801, 0));
        var d = place(rig, new Vector3(0.5f, 1.3f, 0), x =>
        {
            if (kind == "gun") x.setGun(new Gun(102));
            else x.setItem(new Rune(803, 2) { p0 = 30 });
        });

        // A tenth of a second spans several steps, so the refusal happens more than once. The drop
        // must survive each time, and the bag must not grow past its limit.
        rig.Host.StepSeconds(0.1);

        Assert.True(GameObject.IsAlive(d.GameObject));
        Assert.Equal(room, bag.Count);
        Assert.True(rig.Tips.Shown.Count >= 2, "the tip comes back while the player stands there");
        Assert.All(rig.Tips.Shown, t => Assert.Equal((TipLine.Top, DEF.getLLStr(tip)), (t.Line, t.Text)));

        // Freeing one slot is enough: the waiting drop fills it on the next steps, which brings
        // the count back to the limit.
        bag.RemoveAt(0);
        rig.Step(2);

        Assert.False(GameObject.IsAlive(d.GameObject));
        Assert.Equal(room, bag.Count);
    }

    /// <summary>
    /// Height and sideways distance are tested apart, each with the other at zero. Both limits are
    /// exclusive: 1.99 is taken and 2 is not.
    /// </summary>
    [Theory]
    [InlineData(1.99f, 0, true)]
    [InlineData(2f, 0, false)]       // 2 above or below is never collected, however close
    [InlineData(-2f, 0, false)]
    [InlineData(0, 1.99f, true)]
    [InlineData(0, 2f, false)]       // the pick-up radius is 2
    public void Coins_are_taken_within_reach_of_the_player(float dy, float dx, bool taken)
    {
        var rig = new RewardRig();
        int before = StoreManager.actorInfo.coin;
        var d = place(rig, new Vector3(dx, dy, 0), x => x.setCoin(37));

        rig.Step(3);

        Assert.Equal(taken ? 37 : 0, StoreManager.actorInfo.coin - before);
        Assert.Equal(taken, !GameObject.IsAlive(d.GameObject));
    }

    /// <summary>
    /// The drop still exists during the remaining fixed steps of the frame, so it has to remember
    /// that it was taken. Paying on each of the five steps would give 15 items instead of 3.
    /// </summary>
    [Fact]
    public void A_pick_up_pays_once_though_a_long_frame_runs_several_fixed_steps()
    {
        var rig = new RewardRig();
        place(rig, new Vector3(0, 0.8f, 0), x => x.setItem(new Item(911, 3)));

        rig.World.Step(0.1f);   // five fixed steps before the end-of-frame removal
        rig.World.Step(0.1f);

        Assert.Equal(3, StoreManager.ownItemNum(911));
    }

    [Fact]
    public void The_pick_up_bonus_widens_the_reach_once_when_the_contents_are_set()
    {
        var rig = new RewardRig();
        // The bonus must be set before the drop is filled, because setCoin works out the reach: 2
        // × 1.5 = 3. The drop at 2.9 lies beyond the plain reach of 2, and multiplying again on a
        // later step would give 4.5.
        rig.Player.m_pick_up_range = 1.5f;
        int before = StoreManager.actorInfo.coin;
        var d = place(rig, new Vector3(2.9f, 0, 0), x => x.setCoin(5));

        rig.Step(2);

        Assert.Equal(3, d.pickRange, 3);
        Assert.Equal(5, StoreManager.actorInfo.coin - before);
    }

    [Fact]
    public void A_death_cave_rune_feeds_every_living_boss_of_the_level()
    {
        var rig = new RewardRig(level: 3);
        SceneManager.isDeathCave = 1;
        // The boss is over 50 units from the rune, so distance plays no part. The common beast
        // beside it shows that the rune feeds bosses alone.
        var boss = rig.Spawn(103, new Vector3(40, 0, 40), boss: true);
        var common = rig.Spawn(1, new Vector3(45, 0, 40));
        EnemyRewards.placeRune(new Vector3(0, -1, 0));

        rig.Step(2);

        Assert.Equal(1, boss.runeTime);
        Assert.Equal(0, common.runeTime);
        Assert.Empty(rig.Drops());
    }

    [Fact]
    public void A_gathering_point_on_the_players_floor_calls_the_pets_and_acts_once()
    {
        var rig = new RewardRig();
        var pet = RewardPet.Add(rig, 0);
        pet.Transform.Position = new Vector3(20, 0, 0);
        var point = new GameObject("Gather", rig.World).AddComponent<DropedItem>();
        point.isDrag = true;
        // The point is more than 50 units from the player across the floor but only 1.2 up, so
        // height decides whether it acts. The pet lands exactly on the point, which is then
        // removed.
        point.Transform.Position = new Vector3(-50, 1.2f, 9);

        rig.Step(2);

        Assert.Equal(new Vector3(-50, 1.2f, 9), pet.Transform.Position);
        Assert.False(GameObject.IsAlive(point.GameObject));
    }
}
