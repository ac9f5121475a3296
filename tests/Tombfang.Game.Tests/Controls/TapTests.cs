/*
 * Checks which touches count as taps on world objects and what a tap then does. A test places
 * named or tagged boxes ahead of the camera, sends a touch through the rig's frames, and reads
 * rig.Taps, which records story and menu calls, or the state of the chest or door. A tap needs
 * both ends on the same object, within five units, in under 0.3 s and not starting on a control.
 * What a character opens depends on StoreManager.actorInfo, a static record that tests fill after
 * creating the rig.
 */
using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Physics;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;

namespace Tombfang.Game.Tests.Controls;

[Collection(StaticsCollection.Name)]
public sealed class TapTests
{
    /// <summary>
    /// The middle of the canvas, where a box at x = 0 lies straight ahead of the camera.
    /// </summary>
    private static readonly Vector2 Centre = new(640, 360);

    /// <summary>A box ahead of the camera (which looks down -Z from 1.6 up).</summary>
    private static GameObject box(ControlsRig rig, string name, float distance, string tag = "Untagged", float x = 0)
    {
        var g = new GameObject(name, rig.World) { Tag = tag };
        g.Transform.Position = new Vector3(x, 1.6f, -distance);
        g.Transform.LocalScale = new Vector3(1, 1, 1);
        g.AddComponent<BoxCollider>();
        return g;
    }

    private static void touch(ControlsRig rig, Vector2 from, Vector2 to, int heldFrames = 3)
    {
        rig.Frame(i => i.TouchDown(1, from));
        // The moves end exactly on the target: with three held frames the fractions are 1/3, 2/3
        // and 1. Zero held frames sends no moves at all.
        for (int f = 0; f < heldFrames; f++) rig.Frame(i => i.TouchMove(1, Vector2.Lerp(from, to, (f + 1f) / heldFrames)));
        rig.Frame(i => i.TouchUp(1, to));
        rig.Frames(2);
    }

    [Fact]
    public void Both_ends_on_the_same_object_within_five_units_is_a_tap()
    {
        var rig = ControlsRig.Create();
        box(rig, "Trader", 3);
        // A drift of a few pixels stays on the box, so a slightly unsteady finger still taps.
        touch(rig, Centre, Centre + new Vector2(4, 2));
        var menu = Assert.Single(rig.Taps.menus);
        Assert.Equal(NpcMenu.NPC_TRADER, menu.npcID);
        // The second number of a pair is the function the line offers, as with FUNC_LIFE_GENE
        // further down.
        Assert.Equal(new[] { (1147, 1), (1148, 2), (1247, 7), (1010, 8) }, menu.lines);
    }

    [Theory]
    [InlineData(6f, 0f, 0)]     // beyond the reach
    [InlineData(3f, 300f, 3)]   // ends off the object
    public void A_touch_off_the_object_or_out_of_reach_taps_nothing(float distance, float endOffsetX, int heldFrames)
    {
        var rig = ControlsRig.Create();
        box(rig, "Guard", distance);
        // Math.Max lifts the first row's 0 to 2, so that touch is short and still, and only the
        // distance of 6 can rule it out.
        touch(rig, Centre, Centre + new Vector2(endOffsetX, 0), Math.Max(heldFrames, 2));
        Assert.Empty(rig.Taps.calls);
    }

    [Fact]
    public void A_quick_swipe_from_one_object_to_another_taps_neither()
    {
        var rig = ControlsRig.Create();
        box(rig, "Trader", 3, x: -0.8f);
        box(rig, "Guard", 3, x: 0.8f);
        // The canvas points are projected from the box centres, so the touch surely starts on one
        // object and ends on the other. Both are within reach, which leaves the change of object
        // as the reason for no tap.
        var left = rig.Camera.WorldToScreen(new Vector3(-0.8f, 1.6f, -3)).Canvas;
        var right = rig.Camera.WorldToScreen(new Vector3(0.8f, 1.6f, -3)).Canvas;
        touch(rig, left, right);
        Assert.Empty(rig.Taps.calls);
    }

    [Fact]
    public void A_touch_held_for_0_3_s_is_never_a_tap()
    {
        var rig = ControlsRig.Create();
        var chest = box(rig, "TreasureBox", 3).AddComponent<TreasureBox>();
        chest.chestType = TreasureBox.CHEST_TYPE_3_RANDOM_WOOD;
        rig.Frame(i => i.TouchDown(1, Centre));
        // With these 18 frames the lift comes 19 frames after the press, about 0.32 s.
        rig.Frames(18);
        rig.Frame(i => i.TouchUp(1, Centre));
        rig.Frames(2);
        Assert.False(chest.isOpen);
        // The same chest opens on a quick touch, which proves that the hold time, not the chest or
        // its place, stopped the first one.
        touch(rig, Centre, Centre, 2);
        Assert.True(chest.isOpen);
    }

    [Fact]
    public void A_touch_that_begins_on_a_control_neither_turns_nor_taps()
    {
        var rig = ControlsRig.Create();
        box(rig, "Trader", 3);
        var button = new UiButton("SomeButton");
        // The button covers 600 to 680 by 320 to 400, so Centre is in its middle, with the Trader
        // in reach behind it. Without the button the drag would turn the view.
        button.PlaceAt(new Vector2(0, 0), new Vector2(600, 320), new Vector2(80, 80));
        rig.Screen.Canvas.Add(button);
        float yaw = rig.Look.xang;
        touch(rig, Centre, Centre + new Vector2(30, 0), 2);
        Assert.Empty(rig.Taps.calls);
        Assert.Equal(yaw, rig.Look.xang);
        Assert.False(rig.Look.drag);
    }

    /// <summary>
    /// Each row changes the record and lists the exact calls expected. A story plays while its
    /// number is missing from storyList: with boss 106 killed the Trader tells story 4, and once 4
    /// is listed he opens menu 2. An empty array means the tap must do nothing, as for the Client
    /// at wid 31 against 30.
    /// </summary>
    public static TheoryData<string, string, Action<ActorInfo>, string[]> Characters => new()
    {
        { "Trader", "Untagged", i => i.killBossList.Add(106), new[] { "story 4" } },
        { "Trader", "Untagged", i => { i.killBossList.Add(106); i.storyList.Add(4); }, new[] { "menu 2" } },
        { "Reyna", "Untagged", i => i.killBossList.AddRange(new[] { 102, 110 }), new[] { "story 2" } },
        { "Reyna", "Untagged", i => { i.killBossList.AddRange(new[] { 102, 110 }); i.storyList.Add(2); }, new[] { "story 3" } },
        { "Isabella", "Untagged", i => i.ver = 1, Array.Empty<string>() },
        { "Client", "Untagged", i => i.wid = 30, new[] { "menu 10" } },
        { "Client", "Untagged", i => i.wid = 31, Array.Empty<string>() },
        { "Collector", "Untagged", i => i.wtid = 28, Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(Characters))]
    public void A_tapped_character_chest_or_door_opens_what_its_record_allows(string name, string tag, Action<ActorInfo> setup, string[] expected)
    {
        var rig = ControlsRig.Create();
        setup(StoreManager.actorInfo);
        box(rig, name, 3, tag);
        touch(rig, Centre, Centre, 2);
        Assert.Equal(expected, rig.Taps.calls);
    }

    /// <summary>
    /// The rows cover a match by tag alone, by name alone and by both. The last could reach the
    /// chest twice.
    /// </summary>
    [Theory]
    [InlineData("Crate", "chest")]
    [InlineData("TreasureBox", "Untagged")]
    [InlineData("TreasureBox", "chest")]
    public void A_tapped_chest_opens_once_whether_found_by_name_or_by_tag(string name, string tag)
    {
        var rig = ControlsRig.Create();
        var chest = box(rig, name, 3, tag).AddComponent<TreasureBox>();
        chest.chestType = TreasureBox.CHEST_TYPE_2_TREASURE_MAP;
        chest.unlocked = true;
        touch(rig, Centre, Centre, 2);
        // Told twice it would open and close again.
        Assert.True(chest.isOpen);
        Assert.Empty(rig.Taps.calls);
    }

    [Fact]
    public void A_tapped_relic_box_opens_and_closes_and_a_tapped_iron_door_starts_to_rise()
    {
        var rig = ControlsRig.Create();
        var relic = box(rig, "MyRelicBox", 3).AddComponent<TreasureBox>();
        touch(rig, Centre, Centre, 2);
        Assert.True(relic.isOpen);
        touch(rig, Centre, Centre, 2);
        // A relic box toggles, so a second tap closes it again.
        Assert.False(relic.isOpen);

        var rig2 = ControlsRig.Create();
        var door = box(rig2, "IronDoor", 3).AddComponent<IronDoor>();
        touch(rig2, Centre, Centre, 2);
        Assert.True(door.open);
    }

    [Fact]
    public void The_doctor_offers_the_life_gene_only_after_story_2_and_the_guard_shows_the_boss_guide()
    {
        var rig = ControlsRig.Create();
        var info = StoreManager.actorInfo;
        box(rig, "Reyna", 3);
        touch(rig, Centre, Centre, 2);
        // Adding story 2 between the taps changes the second line from hidden to the life gene.
        // The recorder keeps both menus, so before and after are compared by index.
        info.storyList.Add(2);
        touch(rig, Centre, Centre, 2);
        Assert.Equal((0, NpcMenu.HIDDEN), rig.Taps.menus[0].lines[1]);
        Assert.Equal((1150, NpcMenu.FUNC_LIFE_GENE), rig.Taps.menus[1].lines[1]);

        var rig2 = ControlsRig.Create();
        // The record is read from StoreManager again after the second rig is created, not through
        // the earlier info variable.
        StoreManager.actorInfo.isFD = true;
        StoreManager.actorInfo.killBossList.AddRange(new[] { 101, 102 });
        box(rig2, "Guard", 3);
        touch(rig2, Centre, Centre, 2);
        Assert.True(Assert.Single(rig2.Taps.menus).showBossLevelGuide);
    }
}
