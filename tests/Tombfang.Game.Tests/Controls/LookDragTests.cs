/*
 * Checks which touches may turn the camera through MouseControl and how a look drag ends. Touches
 * go through the rig's input frame by frame, and the results are read from the look control's yaw,
 * its drag flag and the finger it follows. The fire button tests also depend on the static
 * GameRoot.actor, whose state decides whether a touch there may look.
 */
using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.UI;
using Tombfang.Game.Core;
using Tombfang.Game.Tests.Fixtures;
using Tombfang.Game.World;
using GameRoot = Tombfang.Game.Core.Root;

namespace Tombfang.Game.Tests.Controls;

[Collection(StaticsCollection.Name)]
public sealed class LookDragTests
{
    private static readonly Vector2 FirePoint = new(1100, 500);

    /// <summary>
    /// Presses in one frame and then moves in equal parts, one a frame. The finger is left down, so
    /// a caller that needs the drag ended must end it.
    /// </summary>
    private static void drag(ControlsRig rig, int finger, Vector2 from, Vector2 by, int moves = 10)
    {
        rig.Frame(i => i.TouchDown(finger, from));
        for (int m = 1; m <= moves; m++)
        {
            var p = from + by * (m / (float)moves);
            rig.Frame(i => i.TouchMove(finger, p));
        }
    }

    private static GameActor fireButtonAndActor(ControlsRig rig, int state)
    {
        var fire = new UiButton(DEF.FIRE_BUTTON_NAME);
        // Centres a 120-unit square on FirePoint, so it spans 1040 to 1160 across and 440 to 560
        // down, and a press at FirePoint lands on it.
        fire.PlaceAt(Vector2.Zero, FirePoint - new Vector2(60, 60), new Vector2(120, 120));
        rig.Screen.Canvas.Add(fire);
        var actor = new GameObject("Actor", rig.World).AddComponent<GameActor>();
        GameRoot.actor = actor;
        actor.state = state;
        return actor;
    }

    [Theory]
    [InlineData(GameActor.STATE_FIRE, true)]
    [InlineData(GameActor.STATE_IDLE, false)]
    public void A_touch_on_the_fire_button_looks_only_while_the_player_fires(int state, bool looks)
    {
        var rig = ControlsRig.Create();
        fireButtonAndActor(rig, state);
        float yaw = rig.Look.xang;
        drag(rig, 1, FirePoint, new Vector2(-200, 0));
        Assert.Equal(looks, rig.Look.xang != yaw);
    }

    [Fact]
    public void The_stick_finger_and_a_look_finger_work_at_the_same_time()
    {
        var rig = ControlsRig.Create();
        var press = new Vector2(200, 560);
        rig.Frame(i => i.TouchDown(1, press));
        // Pushes the stick up by 40 units and keeps finger 1 down. The look control must then
        // follow finger 2 and leave the stick moving.
        rig.Frame(i => i.TouchMove(1, press + new Vector2(0, -40)));
        float yaw = rig.Look.xang;
        drag(rig, 2, new Vector2(800, 300), new Vector2(300, 0));
        Assert.True(UIJoyStick.onMove);
        Assert.Equal(2, rig.Look.fingerId);
        Assert.True(rig.Look.xang > yaw);
    }

    [Fact]
    public void Stopping_the_drag_lets_the_next_touch_start_a_new_one_without_a_tap()
    {
        var rig = ControlsRig.Create();
        drag(rig, 1, new Vector2(800, 300), new Vector2(40, 0), moves: 2);
        Assert.True(rig.Look.drag);
        // Ends the drag while the finger is still down. The later release must not be taken for a
        // tap, and fingerId goes back to -1, meaning no finger is followed.
        rig.Look.stopDrag();
        rig.Frame(i => i.TouchUp(1, new Vector2(840, 300)));
        Assert.False(rig.Look.drag);
        Assert.Equal(-1, rig.Look.fingerId);
        Assert.Empty(rig.Taps.calls);
    }

    [Fact]
    public void The_camera_stays_where_the_last_move_left_it_when_the_finger_stops()
    {
        var rig = ControlsRig.Create();
        drag(rig, 1, new Vector2(800, 300), new Vector2(200, 0));
        var rotation = rig.Camera.Transform.Rotation;
        // The finger stays down but sends no moves. Rotation must stay exactly equal, so the look
        // has no glide or smoothing after the last move.
        rig.Frames(10);
        Assert.Equal(rotation, rig.Camera.Transform.Rotation);
    }
}
