using System.Numerics;
using Tombfang.Engine.Input;
using Tombfang.Game.Tests.Fixtures;

namespace Tombfang.Game.Tests.Controls;

/// <summary>
/// Mouse drags through the input model, one move event a frame at 60 frames a second, as the desktop host
/// feeds them: the ramp and the tiers act on each event's pixels, so the same way turns more in fewer events.
/// </summary>
[Collection(StaticsCollection.Name)]
public sealed class DragTurnTests
{
    public static TheoryData<int, int, float, float, int, float, float> Drags => new()
    {
        // window, the drag's way in window pixels (y down) and its move events; yaw and pitch turned
        // (sensitivity 0.5: 1.6 x 360 / window width degrees per pixel, times the tier of each event)
        { 1280, 720, 90, 0, 9, 20.925f, 0 },      // 10 px an event: ramped tiers .4 .4 .4 .4 .55 .55 .55 .7 .7
        { 1280, 720, 100, 0, 10, 24.75f, 0 },     // the tenth event ramps 10 px to 9: .85
        { 1280, 720, 90, 0, 3, 24.3f, 0 },        // 30 px an event: 3, 4.5 and 6 after the ramp
        { 1280, 720, 100, 0, 1, 38.25f, 0 },      // one event: 10 px after the ramp, .85
        { 1280, 720, 20, 0, 10, 3.6f, 0 },        // small moves turn at .4, the slowest tier
        { 1280, 720, 20, 0, 1, 3.6f, 0 },
        { 1280, 720, 400, 0, 20, 155.7f, 0 },     // whole from the eleventh event on
        { 1280, 720, 0, 40, 4, 0, -7.2f },        // down looks down; the vertical tier stays under 1.2 - .4
        { 1280, 720, 0, 40, 1, 0, -9.9f },
        { 1280, 720, 0, 200, 10, 0, -55f },       // 61.2 degrees asked, the pitch stops at 55 down
        { 1280, 720, 120, -120, 10, 31.32f, 24.84f },  // diagonal: the vertical tier gives way to the horizontal
        { 1920, 1080, 99, 0, 9, 15.345f, 0 },     // 11 px an event, tiered as in the first row; 360 degrees are a wider way
        { 1920, 1080, 30, 0, 1, 4.95f, 0 },       // 30 window px (20 canvas units) ramp to 3: tier .55
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_turns_by_the_tiers_of_its_events(int width, int height, float dx, float dy, int events, float yaw, float pitch)
    {
        var rig = ControlsRig.Create();
        var window = new Vector2(width, height);
        var input = rig.Screen.Input;
        input.WindowSize = window;
        var from = new Vector2(width * 0.5f, height * 0.4f);
        Vector2 canvas(Vector2 p) => CanvasScaler.WindowToCanvas(window, p);

        rig.Frame(i => i.MousePress(canvas(from)));
        for (int e = 1; e <= events; e++)
        {
            var p = canvas(from + new Vector2(dx, dy) * (e / (float)events));
            rig.Frame(i => i.MouseMove(p));
        }
        rig.Frame(i => i.MouseRelease(canvas(from + new Vector2(dx, dy))));

        Assert.False(rig.Look.drag);
        Assert.Equal(events, rig.Look.startStep);
        Assert.Equal(yaw, rig.Look.xang, 0.01f);
        Assert.Equal(pitch, rig.Look.yangle, 0.01f);
    }
}
