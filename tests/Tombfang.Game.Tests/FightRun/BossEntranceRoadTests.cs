using System.Numerics;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.FightRun;

/// <summary>
/// Boss 101's first meeting in the shipped tomb level 1 with the HUD up: its story plays in the talk frame,
/// taps on the frame end it, and the boss then fights, takes hits, and its death opens the road down to level 5.
/// </summary>
[Collection(StaticsCollection.Name)]
public sealed class BossEntranceRoadTests
{
    [Fact]
    public void Boss_101_s_story_ends_by_taps_and_the_boss_then_fights_and_opens_the_road_down()
    {
        var fight = LevelFight.EnterTombLevel1(seed: 5, autoFire: true);
        var boss = fight.Map.enemyMap.Values.Single(e => e.isBoss);
        float life = boss.hp;
        var at = boss.Transform.Position;
        fight.Player.Transform.Position = new Vector3(at.X + 6, fight.Player.Transform.Position.Y, at.Z);
        fight.Run.StepUntil(() => StoryUIManager.talkMode, "boss 101's story", 120);

        var talk = fight.Hud.storyUIManager;
        Assert.Equal(DEF.getLLStr(3127), talk.dialog.Text);
        boss.underAttack(fight.Player, 50, false);
        Assert.Equal(life, boss.hp);
        fight.HoldOn(talk.talkFrame, 3);
        Assert.Equal(DEF.getLLStr(3128), talk.dialog.Text);
        fight.HoldOn(talk.talkFrame, 3);
        Assert.False(StoryUIManager.talkMode);
        Assert.True(fight.Hud.fightUI.ActiveSelf);

        fight.Run.StepUntil(() => !boss.onEvent, "the end of the entrance", 300);
        boss.underAttack(fight.Player, 50, false);
        Assert.Equal(life - 50, boss.hp);
        boss.underAttack(fight.Player, boss.hp + 1, false);
        fight.Run.StepUntil(() => SceneManager.levelPass, "the way down to open", 120);

        for (int level = 2; level <= 5; level++)
        {
            SceneManager.goDown();
            fight.Run.StepUntil(() => SceneManager.curLevel == level && SceneMap.inst is { initEnemy: true }
                && fight.Run.Scene == fight.Run.Root.nextScene && fight.Run.Root.camera!.Enabled, "arrival in level " + level, 2000);
        }
        Assert.False(StoryUIManager.talkMode);
    }
}
