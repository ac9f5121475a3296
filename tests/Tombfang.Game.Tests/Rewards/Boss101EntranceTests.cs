/*
 * Follows boss 101 from hiding, through its climb and story, to the moment it can be hurt, and
 * checks the stories that tomb bosses play on their first death. A RewardRig supplies the world,
 * player and stepping. Some tests replace the story link with a recorder, others create a
 * UIManager so that the talk really plays and is clicked through. The boss is released in steps,
 * so each change to the story is followed by rig steps before its state is read.
 */
using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;
using Tombfang.Game.Creatures;
using Tombfang.Game.Interface;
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
        // The link now just notes the story number and plays nothing, so the test itself has to
        // add story 5 to storyList further down.
        StoryLinks.gotoStory = stories.Add;
        rig.RunEnemies();
        var boss = rig.Spawn(101, new Vector3(0, 0, -20), boss: true);
        float life = boss.hp;

        rig.Step(10);
        Assert.False(boss.GameObject.ActiveSelf);
        // A hit on the hidden boss must not count, or it could be worn down before it appears.
        boss.underAttack(rig.Player, 50, false);
        Assert.Equal(life, boss.hp);

        // This brings the player from 20 to 7.5 units away, which sets off the climb and requests
        // story 5.
        rig.Player.Transform.Position = new Vector3(0, 0, -12.5f);
        rig.Step();
        Assert.True(boss.GameObject.ActiveSelf);
        Assert.Equal(new List<int> { 5 }, stories);
        Assert.True(boss.onEvent);

        // After 3.2 seconds b101_6 is set, yet the hit still does nothing: the passing of time
        // does not free the boss while story 5 is missing from storyList.
        rig.Host.StepSeconds(3.2);
        boss.underAttack(rig.Player, 50, false);
        Assert.Equal(life, boss.hp);
        Assert.True(boss.bl.b101_6);

        StoreManager.actorInfo.storyList.Add(5);
        rig.Step(2);
        Assert.False(boss.onEvent);
        // Once the entrance is over update101 returns false. The next hit takes the full 50, and
        // the story list still holds one request.
        Assert.False(boss.bl.update101(boss));
        boss.underAttack(rig.Player, 50, false);
        Assert.Equal(life - 50, boss.hp);
        Assert.Single(stories);
    }

    [Fact]
    public void With_the_HUD_up_boss_101_s_story_plays_its_talk_and_when_it_ends_the_boss_takes_hits()
    {
        var rig = new RewardRig(level: 1);
        var ui = new GameObject("GameUI", rig.World).AddComponent<UIManager>();
        rig.RunEnemies();
        var boss = rig.Spawn(101, new Vector3(0, 0, -20), boss: true);
        float life = boss.hp;
        rig.Player.Transform.Position = new Vector3(0, 0, -13);
        rig.Step();

        var talk = ui.storyUIManager;
        Assert.True(StoryUIManager.talkMode);
        Assert.True(talk.talkFrame.ActiveInHierarchy);
        Assert.Equal(DEF.getLLStr(3127), talk.dialog.Text);
        Assert.False(ui.fightUI.ActiveSelf);

        rig.Host.StepSeconds(3.2);
        // The click moves to the second line, and story 5 is already recorded at that point. The
        // boss must stay held through the next steps all the same, so the record alone does not
        // release it while the talk is open.
        talk.clickDialog();
        Assert.Equal(DEF.getLLStr(3128), talk.dialog.Text);
        Assert.Contains(5, StoreManager.actorInfo.storyList);
        rig.Step(2);
        Assert.True(boss.onEvent);   // the last line is still up

        // Closing the talk brings the fight HUD back at once, but the boss drops onEvent during
        // the steps that follow.
        talk.clickDialog();
        Assert.False(StoryUIManager.talkMode);
        Assert.False(talk.talkFrame.ActiveInHierarchy);
        Assert.True(ui.fightUI.ActiveSelf);
        rig.Step(2);
        Assert.False(boss.onEvent);
        boss.underAttack(rig.Player, 50, false);
        Assert.Equal(life - 50, boss.hp);
    }

    /// <summary>
    /// The boss id doubles as the story number, and the two lines have consecutive text ids, such
    /// as 3106 and 3107 for boss 102. Both the record and the item are there while the first line
    /// is still up, before any click.
    /// </summary>
    [Theory]
    [InlineData(102, 3106, 204)]
    [InlineData(106, 3108, 401)]
    [InlineData(110, 3110, 205)]
    public void A_tomb_boss_s_first_death_plays_its_story_which_records_itself_and_gives_its_item(int bossId, int firstLine, int item)
    {
        var rig = new RewardRig(level: 5);
        var ui = new GameObject("GameUI", rig.World).AddComponent<UIManager>();
        rig.Step();
        var boss = rig.Spawn(bossId, new Vector3(0, 0, -6), boss: true);

        rig.Kill(boss);
        rig.Sweep();

        var talk = ui.storyUIManager;
        Assert.True(StoryUIManager.talkMode);
        Assert.Equal(DEF.getLLStr(firstLine), talk.dialog.Text);
        Assert.Contains(bossId, StoreManager.actorInfo.storyList);
        Assert.True(StoreManager.ownItemID(item));
        talk.clickDialog();
        Assert.Equal(DEF.getLLStr(firstLine + 1), talk.dialog.Text);
        talk.clickDialog();
        Assert.False(StoryUIManager.talkMode);
    }

    /// <summary>
    /// The boss stands 20 units off, the distance at which it stays hidden when the meeting is due.
    /// Either condition alone is enough for it to be visible and free of the event.
    /// </summary>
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
