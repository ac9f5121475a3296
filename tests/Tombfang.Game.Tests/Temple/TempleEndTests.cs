using System.Numerics;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Temple;

/// <summary>The end of a defence: lost with the gem heart, won once all is spawned and gone; told once.</summary>
[Collection(StaticsCollection.Name)]
public sealed class TempleEndTests
{
    private static int itemCount(int id) => StoreManager.bagInfo.itemList.Where(i => i.id == id).Sum(i => i.num);

    [Fact]
    public void The_fall_of_the_gem_heart_loses_shows_the_stages_rewards_pays_nothing_and_fells_every_beast()
    {
        var rig = new TempleRig(TempleRig.Row(boshu: 3, detsity: 2, delay: 2), towerLife: 1);
        var a = StoreManager.actorInfo;
        int coins = a.coin;
        rig.Temple.startTower();
        rig.Scene.StepSeconds(3);
        Assert.NotEmpty(rig.Beasts);
        var heart = rig.Towers[ForgetTemple.GEM_HEART];
        heart.underAttack(null, 1, false);
        heart.underAttack(null, 1, false);
        rig.Step();
        Assert.Equal(ForgetTemple.STATE_OVER, rig.Temple.state);
        Assert.False(rig.Temple.win);
        Assert.Equal((false, TempleRig.STAGE, 2, 150), Assert.Single(rig.Hud.ends));
        Assert.All(rig.Beasts, e => Assert.True(e.isDead));
        Assert.Equal(TempleRig.STAGE - 1, a.FTstep);
        Assert.Equal(coins, a.coin);
        Assert.Equal(0, itemCount(ForgetTemple.REWARD_ITEM_1));
        rig.Scene.StepSeconds(10);
        Assert.Single(rig.Hud.ends);
        Assert.Equal(ForgetTemple.STATE_OVER, rig.Temple.state);
    }

    [Fact]
    public void A_loss_in_the_frame_of_the_last_spawn_tick_is_told_once_and_the_defence_stays_over()
    {
        var rig = new TempleRig(TempleRig.Row(boshu: 1, detsity: 3, delay: 2, boss: 101), towerLife: 1);
        var t = rig.Temple;
        t.startTower();
        Assert.True(rig.Scene.Host.StepUntil(() => t.state == ForgetTemple.STATE_INIT_ENEMY && t.intNum == 2, 600));
        // The last tick is due in the next frame, and the heart falls just before it: that frame spawns and judges.
        t.lastInitEnemyTime = -10;
        var heart = t.towers[ForgetTemple.GEM_HEART];
        heart.underAttack(null, 1, false);
        heart.underAttack(null, 1, false);
        rig.Step();
        Assert.Equal(3, t.intNum);
        Assert.True(t.initAll, "the boss came with the last tick");
        Assert.Equal(ForgetTemple.STATE_OVER, t.state);
        Assert.Single(rig.Hud.ends);
        Assert.False(rig.Hud.ends[0].win);
        rig.Scene.StepSeconds(5);
        Assert.Single(rig.Hud.ends);
    }

    [Fact]
    public void The_win_waits_for_the_last_temple_beast_to_leave_the_registry_and_pays_the_stage()
    {
        var rig = new TempleRig(TempleRig.Row(boshu: 1, detsity: 2, delay: 2));
        var a = StoreManager.actorInfo;
        int coins = a.coin, dcnum = a.dcnum;
        // A beast the scene's own population placed never comes for the towers: it must not hold the win back.
        var stray = rig.Scene.Spawn(3, new Vector3(40, 0, 40));
        rig.Temple.startTower();
        Assert.True(rig.Scene.Host.StepUntil(() => rig.Temple.initAll, 600));
        Assert.Equal(ForgetTemple.STATE_FIGHT, rig.Temple.state);
        foreach (var e in rig.Beasts.Where(e => e.isTemple).ToList()) e.underAttack(null, 1e9f, false);
        rig.Step();
        Assert.Empty(rig.Hud.ends);
        // The dead stay registered until the sweep takes them, a few seconds after their fall.
        for (int i = 0; i < 60 * 6 && rig.Hud.ends.Count == 0; i++)
        {
            if (i % 6 == 0) rig.Scene.Map.updateDeadEnemy();
            rig.Step();
        }
        Assert.Equal((true, TempleRig.STAGE, 2, 150), Assert.Single(rig.Hud.ends));
        Assert.True(rig.Temple.win);
        Assert.Contains(stray, rig.Beasts);
        Assert.Equal(TempleRig.STAGE, a.FTstep);
        Assert.Equal(dcnum + 1, a.dcnum);
        Assert.Equal(coins + 150, a.coin);
        Assert.Equal(2, itemCount(ForgetTemple.REWARD_ITEM_1));
        Assert.Equal(2, itemCount(ForgetTemple.REWARD_ITEM_2));
    }
}
