using System.Numerics;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Rewards;

[Collection(StaticsCollection.Name)]
public sealed class Boss101EntranceTests
{
    [Fact]
    public void Boss_101_waits_hidden_climbs_out_near_the_player_and_fights_once_its_story_is_over()
    {
        var rig = new RewardRig(level: 1);
        var stories = new List<int>();
        StoryLinks.gotoStory = stories.Add;
        rig.RunEnemies();
        var boss = rig.Spawn(101, new Vector3(0, 0, -20), boss: true);
        float life = boss.hp;

        rig.Step(10);
        Assert.False(boss.GameObject.ActiveSelf);
        boss.underAttack(rig.Player, 50, false);
        Assert.Equal(life, boss.hp);

        rig.Player.Transform.Position = new Vector3(0, 0, -12.5f);
        rig.Step();
        Assert.True(boss.GameObject.ActiveSelf);
        Assert.Equal(new List<int> { 5 }, stories);
        Assert.True(boss.onEvent);

        rig.Host.StepSeconds(3.2);
        boss.underAttack(rig.Player, 50, false);
        Assert.Equal(life, boss.hp);
        Assert.True(boss.bl.b101_6);

        StoreManager.actorInfo.storyList.Add(5);
        rig.Step(2);
        Assert.False(boss.onEvent);
        Assert.False(boss.bl.update101(boss));
        boss.underAttack(rig.Player, 50, false);
        Assert.Equal(life - 50, boss.hp);
        Assert.Single(stories);
    }

    [Theory]
    [InlineData(1, false)]   // a boss re-challenge
    [InlineData(0, true)]    // story 5 already seen
    public void Without_its_first_meeting_boss_101_fights_from_the_start(int bossLevel, bool storySeen)
    {
        var rig = new RewardRig(level: 1);
        SceneManager.bossLevel = bossLevel;
        if (storySeen) StoreManager.actorInfo.storyList.Add(5);
        rig.RunEnemies();
        var boss = rig.Spawn(101, new Vector3(0, 0, -20), boss: true);

        rig.Step(5);

        Assert.True(boss.GameObject.ActiveSelf);
        Assert.False(boss.onEvent);
    }
}
