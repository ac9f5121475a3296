/*
 * Tests the menu that opens when a hall character is tapped, and the talks and panels behind its
 * options. Each test builds the interface with StoryRig, opens a menu made by the menu helper and
 * taps an option through the rig. Option 0 is the character's own talk, played by storyUIManager;
 * options 1 to 3 carry the offers, each a text id with a function number that decides what opens.
 * The saved record decides which idle lines are played and whether an option is refused.
 */
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.Tests.Interface;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Story;

[Collection(StaticsCollection.Name)]
public sealed class NpcDialogPanelTests
{
    /// <summary>
    /// The optional edit changes the record the rig is created with, for tests that need stories
    /// seen or bosses killed from the start.
    /// </summary>
    private static InterfaceRig rig(Action<ActorInfo>? save = null) => StoryRig.Create(save);

    private static NpcMenu menu(int npc, params (int text, int func)[] offers)
    {
        var m = new NpcMenu { npcID = npc };
        for (int i = 0; i < offers.Length; i++) m.lines[i + 1] = offers[i];
        return m;
    }

    [Fact]
    public void The_hud_is_the_hall_s_tap_target_and_a_menu_shows_only_the_bound_options()
    {
        var r = rig();
        var panel = r.Ui.npcDialogPanel;
        Assert.Same(panel, HallTaps.targets);

        HallTaps.targets.openNpcMenu(menu(NpcDialogPanel.NPC_TRADER, (1148, 2), (1247, 7), (1010, 8)));
        Assert.True(panel.isShown);
        Assert.Equal(new[] { true, true, true, true }, panel.options.Select(o => o.ActiveSelf));
        Assert.Equal(DEF.getLLStr(1247), panel.txt3.Text);

        panel.hide();
        // Opened without offers, so only the talk option stays visible although the menu before
        // had all four.
        HallTaps.targets.openNpcMenu(menu(NpcDialogPanel.NPC_GHOST));
        Assert.Equal(new[] { true, false, false, false }, panel.options.Select(o => o.ActiveSelf));
        Assert.Equal(NpcDialogPanel.NPC_GHOST, panel.npcID);
        // A hidden slot keeps the function it had.
        Assert.Equal((1, 2, 7, 8), (panel.func1, panel.func2, panel.func3, panel.func4));
    }

    [Fact]
    public void A_destroyed_hud_leaves_the_taps_with_nothing_to_open()
    {
        var r = rig();
        Tombfang.Engine.Objects.GameObject.Destroy(r.Ui.GameObject);
        // The target is read after one more step, by which time the destroyed interface has given
        // it up. It becomes HallTaps.None and not null, so a tap still has something to call.
        r.Host.Step();
        Assert.Same(HallTaps.None, HallTaps.targets);
    }

    /// <summary>
    /// The panels are given as functions because the test data is made before any rig, and so any
    /// UIManager, exists.
    /// </summary>
    public static TheoryData<int, Func<UIManager, UiElement>> Panels => new()
    {
        { NpcDialogPanel.FUNC_SHOP, u => u.shopPanel },
        { NpcDialogPanel.FUNC_LIFE_GENE, u => u.lifeCompPanel },
        { NpcDialogPanel.FUNC_ARENA, u => u.arenaPanel },
        { NpcDialogPanel.FUNC_TREASURE_TRADE, u => u.treasureTradePanel },
        { NpcDialogPanel.FUNC_WEAPON_SHOP, u => u.gunShopPanel },
        { NpcDialogPanel.FUNC_TOMB_GUIDE, u => u.tombGuidePanel },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void A_tapped_option_closes_the_menu_and_opens_its_panel(int func, Func<UIManager, UiElement> panelOf)
    {
        var r = rig();
        // The lab puts itself away again for a player with no DNA to show.
        StoreManager.bagInfo.itemList.Add(new Item(204, 1));
        // The arena panel needs its own preparation before it can open; the other functions do
        // without.
        if (func == NpcDialogPanel.FUNC_ARENA) Tombfang.Game.Tests.Interface.PanelRegistryTests.openTheArena();
        var panel = r.Ui.npcDialogPanel;
        panel.openNpcMenu(menu(NpcDialogPanel.NPC_TRADER, (1148, func)));

        r.Tap(panel.options[1]);

        Assert.False(panel.isShown);
        Assert.True(panelOf(r.Ui).ActiveSelf);
    }

    [Fact]
    public void The_guard_s_boss_option_refuses_with_a_tip_until_a_boss_is_killed()
    {
        var r = rig();
        var panel = r.Ui.npcDialogPanel;
        // No boss has been killed yet: the tap closes the menu all the same, but shows text 1146
        // as a tip where the panel would open.
        panel.openNpcMenu(menu(NpcDialogPanel.NPC_GUARD, (1151, NpcDialogPanel.FUNC_CREATURES)));
        r.Tap(panel.options[1]);
        Assert.False(r.Ui.bossPanel.ActiveSelf);
        Assert.False(panel.isShown);
        Assert.Equal(DEF.getLLStr(1146), r.Popups.tips.msgTxt.Text);

        // The same interface is used again, so the refusal must follow the record as it is now and
        // not as it was at creation.
        StoreManager.actorInfo.killBossList.Add(101);
        panel.openNpcMenu(menu(NpcDialogPanel.NPC_GUARD, (1151, NpcDialogPanel.FUNC_CREATURES)));
        r.Tap(panel.options[1]);
        Assert.True(r.Ui.bossPanel.ActiveSelf);
    }

    [Fact]
    public void The_close_button_hides_the_menu_and_runs_nothing()
    {
        var r = rig();
        var panel = r.Ui.npcDialogPanel;
        panel.openNpcMenu(menu(NpcDialogPanel.NPC_TRADER, (1148, NpcDialogPanel.FUNC_SHOP)));
        r.Tap(panel.closeButton);
        Assert.False(panel.isShown);
        Assert.False(r.Ui.shopPanel.ActiveSelf);
        // Closing must not fall back on the talk option either.
        Assert.False(StoryUIManager.talkMode);
    }

    /// <summary>
    /// Columns are the character, the stories seen and the text ids expected in order. The trader
    /// changes his lines after story 4, the doctor after story 2 and again once 3 is seen as well.
    /// </summary>
    public static TheoryData<int, int[], int[]> IdleTalks => new()
    {
        { NpcDialogPanel.NPC_TRADER, Array.Empty<int>(), new[] { 3050, 3051, 3052, 3053, 3054 } },
        { NpcDialogPanel.NPC_TRADER, new[] { 4 }, new[] { 3055, 3056 } },
        { NpcDialogPanel.NPC_DR, Array.Empty<int>(), new[] { 3060, 3061, 3062, 3063, 3064 } },
        { NpcDialogPanel.NPC_DR, new[] { 2 }, new[] { 3065, 3066, 3067, 3068, 3069 } },
        { NpcDialogPanel.NPC_DR, new[] { 2, 3 }, new[] { 3070 } },
        // Story 3 alone is not enough: the doctor's middle lines wait for story 2.
        { NpcDialogPanel.NPC_DR, new[] { 3 }, new[] { 3060, 3061, 3062, 3063, 3064 } },
        { NpcDialogPanel.NPC_THIEF, Array.Empty<int>(), new[] { 3071 } },
        { NpcDialogPanel.NPC_GUARD, Array.Empty<int>(), new[] { 3072 } },
        { NpcDialogPanel.NPC_ARENA, Array.Empty<int>(), new[] { 3073 } },
        { NpcDialogPanel.NPC_CLIENT, Array.Empty<int>(), new[] { 3132 } },
        { NpcDialogPanel.NPC_COLLECTOR, Array.Empty<int>(), new[] { 3131 } },
    };

    [Theory]
    [MemberData(nameof(IdleTalks))]
    public void The_talk_option_plays_the_idle_lines_the_save_allows(int npc, int[] seen, int[] texts)
    {
        var r = rig(info => info.storyList.AddRange(seen));
        var panel = r.Ui.npcDialogPanel;
        panel.openNpcMenu(menu(npc));
        r.Tap(panel.options[0]);

        var talk = r.Ui.storyUIManager;
        Assert.True(StoryUIManager.talkMode);
        Assert.Equal(texts.Length, talk.t.Count);
        // Only the end is compared, so a line may carry something in front of its text.
        for (int i = 0; i < texts.Length; i++) Assert.EndsWith(DEF.getLLStr(texts[i]), talk.t[i].msg);
        // The five ids listed here are lines with speaker id 0; the others carry the character's
        // own id. For a new trader talk that makes the fourth of five lines, 3053, the one with 0.
        Assert.Equal(texts.Select(t => t == 3053 || t == 3062 || t == 3064 || t == 3067 || t == 3069 ? 0 : npc),
            talk.t.Select(l => l.id));
    }

    [Fact]
    public void A_story_seen_since_the_last_showing_changes_the_lines_at_once()
    {
        var r = rig();
        var panel = r.Ui.npcDialogPanel;
        panel.openNpcMenu(menu(NpcDialogPanel.NPC_TRADER));
        panel.hide();
        StoreManager.actorInfo.storyList.Add(4);
        panel.openNpcMenu(menu(NpcDialogPanel.NPC_TRADER));
        // Two lines, 3055 and 3056, in place of the first five: opening the menu picks the lines
        // again and does not keep those of the first showing.
        Assert.Equal(2, panel.talkDict[NpcDialogPanel.NPC_TRADER].Count);
    }

    /// <summary>
    /// An entry is offered when a boss has been killed, the day's uses have reached the allowance
    /// and the allowance is below 20. So 19 of 19 is offered, 20 of 20 is not, and 3 of 7 still has
    /// entries left.
    /// </summary>
    [Theory]
    // bosses killed, the day's uses, the day's allowance, whether the extra entry is offered
    [InlineData(1, 7, 7, true)]
    [InlineData(1, 19, 19, true)]
    [InlineData(0, 7, 7, false)]
    [InlineData(1, 3, 7, false)]
    [InlineData(1, 20, 20, false)]
    public void The_ghost_names_his_price_in_gold_and_his_talk_ends_with_the_extra_entry_box_while_one_is_for_sale(
        int killed, int used, int allowance, bool offered)
    {
        var r = rig(info =>
        {
            // Enumerable.Range(101, killed) is empty for 0, which leaves the player without a boss
            // kill.
            info.killBossList.AddRange(Enumerable.Range(101, killed));
            (info.dailyCave, info.maxDC) = (used, allowance);
        });
        var panel = r.Ui.npcDialogPanel;
        panel.openNpcMenu(menu(NpcDialogPanel.NPC_GHOST));
        r.Tap(panel.options[0]);
        var talk = r.Ui.storyUIManager;
        Assert.Contains(DEF.getGoldText(DEF.getLLStr(5917)), talk.dialog.Text);
        // The placeholder has to be replaced by the price, whether or not an entry is for sale.
        Assert.DoesNotContain("S%", talk.dialog.Text);

        // One tap ends the talk, and only then may the confirm box appear.
        r.Tap(talk.talkFrame);

        Assert.False(StoryUIManager.talkMode);
        Assert.Equal(offered, r.Popups.confirmBox.ActiveSelf);
    }
}
