/*
 * Plays story events by id on the HUD with the shipped texts, without walking through the game
 * world. Each test builds a rig, starts a story with NpcDialogPanel.gotoStory and, where lines
 * matter, taps the talk frame until talkMode falls. The results are then read from the static
 * StoreManager: events recorded in storyList and items gained or taken. Because that state is
 * static, the class sits in the shared statics collection, whose tests xUnit runs one after
 * another, and each test needs a fresh rig first.
 */
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Data;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Interface;

namespace Tombfang.Game.Tests.Story;

[Collection(StaticsCollection.Name)]
public sealed class StoryEventTests
{
    /// <summary>
    /// The optional callback edits the player's record before the HUD wakes, for values such as
    /// gender that must be in place by then.
    /// </summary>
    private static InterfaceRig rig(Action<ActorInfo>? save = null) => StoryRig.Create(save);

    /// <summary>Taps the talk frame until the talk ends; the speaker and text of each line shown.</summary>
    private static List<(int speaker, string text)> playThrough(InterfaceRig r)
    {
        var talk = r.Ui.storyUIManager;
        var shown = new List<(int, string)>();
        // The guard ends a talk that never closes after 40 taps, and the assertion below then
        // fails instead of the test hanging. The longest story in the table has 15 lines, so 40
        // leaves ample room.
        for (int guard = 0; StoryUIManager.talkMode && guard < 40; guard++)
        {
            // Read before the tap, because the tap moves to the next line or closes the talk.
            shown.Add((talk.t[talk.idx].id, talk.dialog.Text));
            r.Tap(talk.talkFrame);
        }
        Assert.False(StoryUIManager.talkMode);
        return shown;
    }

    // Story id, its speakers in order, what it records, the items it gives (id, count).
    public static TheoryData<int, int[], int[], int[]> Stories => new()
    {
        { 0, new[] { 11, 0 }, Array.Empty<int>(), Array.Empty<int>() },
        { 2, new[] { 1, 0, 1, 2, 1, 1, 0, 1, 1, 1, 0, 1, 0, 2, 0 }, new[] { 2 }, new[] { 201, 5, 202, 5, 203, 5 } },
        { 3, new[] { 0, 1, 2, 1, 1, 0 }, new[] { 3 }, new[] { 310, 1 } },
        { 4, new[] { 2, 2, 1, 2, 0 }, new[] { 4 }, new[] { 306, 1 } },
        { 5, new[] { 0, 0 }, new[] { 5 }, Array.Empty<int>() },
        { 6, new[] { 3, 0 }, new[] { 6 }, Array.Empty<int>() },
        { 102, new[] { 0, 0 }, new[] { 102 }, new[] { 204, 1 } },
        { 106, new[] { 0, 0 }, new[] { 106 }, new[] { 401, 1 } },
        { 110, new[] { 0, 0 }, new[] { 110 }, new[] { 205, 1 } },
        { 1001, new[] { 8, 7, 8, 7, 6, 8, 7 }, Array.Empty<int>(), Array.Empty<int>() },
        { 1002, new[] { 7, 8 }, new[] { 1001 }, Array.Empty<int>() },
        { 3133, new[] { 10 }, Array.Empty<int>(), Array.Empty<int>() },
        { 3134, new[] { 10 }, Array.Empty<int>(), Array.Empty<int>() },
        { 3135, new[] { 8 }, Array.Empty<int>(), Array.Empty<int>() },
        { 9001, new[] { 2 }, Array.Empty<int>(), Array.Empty<int>() },
    };

    [Theory]
    [MemberData(nameof(Stories))]
    public void A_story_plays_its_speakers_records_its_event_and_gives_its_items(int id, int[] speakers, int[] events, int[] items)
    {
        var r = rig();
        NpcDialogPanel.gotoStory(id);
        Assert.True(StoryUIManager.talkMode);
        Assert.False(r.Ui.fightUI.ActiveSelf);

        var shown = playThrough(r);

        Assert.Equal(speakers, shown.Select(s => s.speaker));
        Assert.All(shown, s => Assert.False(string.IsNullOrWhiteSpace(s.text)));
        Assert.Equal(events, StoreManager.actorInfo.storyList);
        // The items array holds id and count in turn, hence the step of two. For story 2 it checks
        // 5 of item 201 at i = 0, 5 of 202 at i = 2 and 5 of 203 at i = 4; an empty array checks
        // nothing.
        for (int i = 0; i < items.Length; i += 2) Assert.Equal(items[i + 1], StoreManager.ownItemNum(items[i]));
    }

    /// <summary>
    /// Story 3 opens with speaker 0, the player, and goes on to speaker 1, so a single tap shows
    /// both cases. With gender 2 the player's portrait is head 97 rather than one named by the
    /// speaker number, and his line omits the name prefix that speaker 1's line starts with.
    /// </summary>
    [Fact]
    public void A_speaker_s_line_carries_his_name_and_portrait_and_the_player_s_his_chosen_look()
    {
        var r = rig(info => info.gender = 2);
        NpcDialogPanel.gotoStory(3);
        var talk = r.Ui.storyUIManager;
        Assert.Equal("image/icon/head/97", talk.head.SpritePath);
        Assert.DoesNotContain(DEF.getLLStr(3000), talk.dialog.Text);

        r.Tap(talk.talkFrame);
        Assert.Equal("image/icon/head/1", talk.head.SpritePath);
        Assert.StartsWith(DEF.getGoldText(DEF.getLLStr(3000) + " : "), talk.dialog.Text);
        Assert.True(File.Exists(Path.Combine(ShippedData.RepoRoot, "assets", talk.head.SpritePath + ".png")));
    }

    [Fact]
    public void Every_speaker_has_a_portrait_shipped()
    {
        // Speaker numbers double as portrait file names, so the range must stay unbroken: a new
        // speaker between these two constants needs a picture of the same number.
        for (int speaker = NpcDialogPanel.NPC_DR; speaker <= NpcDialogPanel.NPC_PILOT; speaker++)
            Assert.True(File.Exists(Path.Combine(ShippedData.RepoRoot, "assets", "image", "icon", "head", speaker + ".png")), "speaker " + speaker);
    }

    /// <summary>
    /// With one key the story takes it, 1 to 0; with none the count stays at 0 rather than going
    /// negative, and the event is recorded in both cases.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    public void The_trader_s_story_takes_back_one_key_and_plays_without_one(int keys, int left)
    {
        var r = rig();
        if (keys > 0) StoreManager.addItem(NpcStories.KEY_ITEM, keys);
        Assert.Equal(keys, StoreManager.ownItemNum(NpcStories.KEY_ITEM));

        NpcDialogPanel.gotoStory(4);
        playThrough(r);

        Assert.Equal(left, StoreManager.ownItemNum(NpcStories.KEY_ITEM));
        Assert.Equal(new[] { 4 }, StoreManager.actorInfo.storyList);
    }

    /// <summary>
    /// An unknown id must leave the fight HUD showing, whereas a real story hides it as it opens.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_story_id_without_an_event_does_nothing(int id)
    {
        var r = rig();
        NpcDialogPanel.gotoStory(id);
        Assert.False(StoryUIManager.talkMode);
        Assert.True(r.Ui.fightUI.ActiveSelf);
        Assert.Empty(StoreManager.actorInfo.storyList);
    }

    [Fact]
    public void The_thief_s_story_ends_in_the_tomb_guide_and_the_doctor_s_first_in_her_lab()
    {
        var r = rig();
        NpcDialogPanel.gotoStory(6);
        playThrough(r);
        Assert.True(r.Ui.tombGuidePanel.ActiveSelf || r.Ui.tombGuidePanelV1.ActiveSelf);
        // Both variants are closed because either may have opened, which leaves the screen clear
        // for the second story.
        r.Ui.tombGuidePanel.SetActive(false);
        r.Ui.tombGuidePanelV1.SetActive(false);

        // The lab puts itself away again for a player with no DNA to show.
        StoreManager.bagInfo.itemList.Add(new Item(204, 1));
        NpcDialogPanel.gotoStory(2);
        playThrough(r);
        Assert.True(r.Ui.lifeCompPanel.ActiveSelf);
    }

    /// <summary>
    /// storyList is a log, not a set: two plays of story 5 leave two entries, so code that reads it
    /// must cope with duplicates.
    /// </summary>
    [Fact]
    public void Replaying_a_story_records_its_event_again()
    {
        var r = rig();
        NpcDialogPanel.gotoStory(5);
        playThrough(r);
        NpcDialogPanel.gotoStory(5);
        playThrough(r);
        Assert.Equal(new[] { 5, 5 }, StoreManager.actorInfo.storyList);
    }
}
