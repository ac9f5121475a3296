/*
 * Drives StoryUIManager through a talk the way a player does: the rig builds the interface,
 * gotoStoryMode hides the fight UI, setStoryList shows the first line, and taps lead on from
 * there. The outcome is read from the static talkMode flag, the visible panels and the event ids
 * gathered in StoreManager.actorInfo.storyList.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Interface;

[Collection(StaticsCollection.Name)]
public sealed class StoryUIManagerTests
{
    [Fact]
    public void The_opening_story_is_recorded_once_and_saved_when_it_starts()
    {
        var rig = InterfaceRig.Create();
        // Cleared after the rig is built, so a true flag at the end comes from the story calls and
        // not from the setup.
        StoreManager.saveFlag = false;

        rig.Ui.storyUIManager.doStory(StoryUIManager.OPENING_STORY_ID);
        rig.Ui.storyUIManager.doStory(StoryUIManager.OPENING_STORY_ID);

        Assert.Equal(new[] { StoryUIManager.OPENING_STORY_ID }, StoreManager.actorInfo.storyList);
        Assert.True(StoreManager.saveFlag);
    }

    /// <summary>
    /// The first line carries no event id; the other two carry 40 and 41, the numbers expected in
    /// storyList.
    /// </summary>
    private static List<Talk> ThreeLines() => new()
    {
        new Talk(NpcDialogPanel.NPC_ME, "one"),
        new Talk(NpcDialogPanel.NPC_ME, "two", null, 40),
        new Talk(NpcDialogPanel.NPC_ME, "three", null, 41),
    };

    [Fact]
    public void A_tap_on_the_talk_frame_shows_the_next_line_and_the_tap_after_the_last_ends_the_talk()
    {
        var rig = InterfaceRig.Create();
        rig.Ui.gotoStoryMode();
        var talk = rig.Ui.storyUIManager;
        talk.setStoryList(ThreeLines());

        Assert.Equal("one", talk.dialog.Text);
        Assert.False(rig.Ui.fightUI.ActiveSelf);
        rig.Tap(talk.talkFrame);
        Assert.Equal("two", talk.dialog.Text);
        // An event is recorded when its line comes up, not when it is left: "two" is showing, so
        // 40 is in and 41 is not.
        Assert.Equal(new[] { 40 }, StoreManager.actorInfo.storyList);
        rig.Tap(talk.talkFrame);
        rig.Tap(talk.talkFrame);

        Assert.False(StoryUIManager.talkMode);
        Assert.False(talk.talkFrame.ActiveInHierarchy);
        Assert.True(rig.Ui.fightUI.ActiveSelf);
        Assert.Equal(new[] { 40, 41 }, StoreManager.actorInfo.storyList);
    }

    [Fact]
    public void Closing_the_talk_early_still_records_every_event_left_in_it()
    {
        var rig = InterfaceRig.Create();
        rig.Ui.gotoStoryMode();
        var talk = rig.Ui.storyUIManager;
        talk.setStoryList(ThreeLines());

        // Only "one" has been shown at this point, so both 40 and 41 have to be recorded by the
        // closing itself.
        rig.Tap(talk.talkFrame.Children.Single(c => c.Name == "TalkClose"));

        Assert.False(StoryUIManager.talkMode);
        Assert.True(rig.Ui.fightUI.ActiveSelf);
        Assert.Equal(new[] { 40, 41 }, StoreManager.actorInfo.storyList);
    }

    [Fact]
    public void Another_speaker_s_line_starts_with_his_name_and_the_player_s_does_not()
    {
        // The speaker's name is text 3001, so the shipped tables have to be loaded before a Talk
        // is built.
        TestGame.NewRun(shippedTables: true);

        Assert.Equal(DEF.getGoldText(DEF.getLLStr(3001) + " : ") + "hi", new Talk(NpcDialogPanel.NPC_TRADER, "hi").msg);
        Assert.Equal("hi", new Talk(NpcDialogPanel.NPC_ME, "hi").msg);
    }

    [Fact]
    public void A_closing_line_ends_the_talk_and_opens_what_it_names()
    {
        var rig = InterfaceRig.Create();
        rig.Ui.gotoStoryMode();
        var talk = rig.Ui.storyUIManager;
        // A Talk made from a number alone is a closing line: reaching it shows no text but ends
        // the talk, and 3 opens the tomb guide in either of its two panels.
        talk.setStoryList(new List<Talk> { new(NpcDialogPanel.NPC_ME, "one"), new(3) });

        rig.Tap(talk.talkFrame);

        Assert.False(StoryUIManager.talkMode);
        Assert.False(talk.talkFrame.ActiveInHierarchy);
        Assert.True(rig.Ui.tombGuidePanel.ActiveSelf || rig.Ui.tombGuidePanelV1.ActiveSelf);
    }
}
