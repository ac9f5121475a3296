/*
 * Plays one scripted session through the controls and the fight HUD together, checking the
 * player's path and then the money labels. InputScript.Parse turns the text into input by frame
 * number, and ControlsRig.Run plays successive ranges of it, so the ranges must be run in order
 * for key and pointer releases to follow their presses. The HUD part then changes coins and
 * diamonds through StoreManager and reads the labels.
 */
using System.Numerics;
using Tombfang.Engine.Input;
using Tombfang.Engine.Objects;
using Tombfang.Game.Core;
using Tombfang.Game.Interface;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Controls;

/// <summary>A scripted run on a floor: walk with w, turn with a mouse drag, walk on with w and d, earn and spend coins.</summary>
[Collection(StaticsCollection.Name)]
public sealed class HeadlessRunTests
{
    private const string Script = """
        # walk ahead for a second
        0     keydown w
        60    keyup w
        # turn right with a mouse drag over the free part of the screen
        70    press 700 300
        71    move 720 300
        72    move 740 300
        73    move 760 300
        74    move 780 300
        75    move 800 300
        76    move 820 300
        77    move 840 300
        78    move 860 300
        79    release 860 300
        # walk along the new heading, then step right
        90    keydown w
        150   keyup w
        160   keydown d
        190   keyup d
        """;

    [Fact]
    public void The_player_walks_turns_and_walks_on_while_the_hud_follows_his_money()
    {
        var rig = ControlsRig.Create();
        var ui = new GameObject("GameUI", rig.World).AddComponent<UIManager>();
        rig.Frame();
        ui.buildFightHud();
        // The labels are refreshed through this event, so the listener must be in place before the
        // money changes below.
        EventManager.getInstance().addEventListener(EventManager.EVENT_REF_USER_INFO, ui.refUserInfo);
        rig.Frames(30);
        var script = InputScript.Parse(Script, "run");

        var p0 = rig.Player.Transform.Position;
        rig.Run(script, 65);
        var ahead = rig.Player.Transform.Position - p0;
        // The key is held for 60 frames, one second, and the player covers 4 units; ahead is
        // negative Z before any turn.
        Assert.Equal(-4f, ahead.Z, 0.2f);
        Assert.Equal(0f, ahead.X, 0.05f);

        float yaw = rig.Look.xang;
        rig.Run(script, 25, from: 65);
        Assert.InRange(rig.Look.xang - yaw, 20f, 120f);
        Assert.False(rig.Look.drag);
        // The press ended as a drag, so its release must not count as a tap on the hall.
        Assert.Empty(rig.Taps.calls);

        var heading = rig.Camera.Transform.Forward;
        // Walking stays level, so the vertical part of the camera's direction is dropped before
        // comparing.
        heading = Vector3.Normalize(new Vector3(heading.X, 0, heading.Z));
        var p1 = rig.Player.Transform.Position;
        rig.Run(script, 62, from: 90);
        var walked = rig.Player.Transform.Position - p1;
        Assert.Equal(4f, walked.Length(), 0.2f);
        Assert.True(Vector3.Dot(Vector3.Normalize(walked), heading) > 0.99f);

        var p2 = rig.Player.Transform.Position;
        rig.Run(script, 32, from: 160);
        var right = Vector3.Normalize(rig.Player.Transform.Position - p2);
        Assert.Equal(0f, Vector3.Dot(right, heading), 0.02f);
        // The sign tells right from left: heading (0, 0, -1) crossed with right (1, 0, 0) gives Y
        // = -1.
        Assert.True(Vector3.Cross(heading, right).Y < 0, "d steps to the right of the heading");

        StoreManager.addCoin(500);
        // The run starts with 2000 coins and 30 diamonds: 2000 + 500 = 2500, less 1200 is 1300,
        // and 30 + 5 = 35.
        Assert.Equal("2500", ui.txtCoin.Text);
        Assert.True(StoreManager.costCoin(1200));
        Assert.Equal("1300", ui.txtCoin.Text);
        StoreManager.addDiamond(5);
        Assert.Equal("35", ui.txtDiamond.Text);
    }
}
