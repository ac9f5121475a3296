/*
 * Checks the mapping between window pixels and the 1280x720 canvas, which is scaled evenly to fit
 * the window and centred, with bars on the spare sides. Each case maps a point to the canvas and
 * then back again.
 */
using System.Numerics;
using Tombfang.Engine.Input;

namespace Tombfang.Engine.Tests.Input;

public class CanvasScalerTests
{
    [Theory]
    [InlineData(1280, 720, 0, 0, 0, 0)]
    [InlineData(1280, 720, 640, 360, 640, 360)]
    [InlineData(1280, 720, 1280, 720, 1280, 720)]
    [InlineData(1920, 1080, 960, 540, 640, 360)]
    [InlineData(1920, 1080, 1920, 1080, 1280, 720)]
    [InlineData(1920, 1080, 300, 900, 200, 600)]
    // 1000x1000: scaled to 1000x562.5, with bars of 218.75 above and below.
    [InlineData(1000, 1000, 500, 500, 640, 360)]
    [InlineData(1000, 1000, 0, 218.75f, 0, 0)]
    [InlineData(1000, 1000, 1000, 781.25f, 1280, 720)]
    [InlineData(1000, 1000, 500, 100, 640, -152)]   // in the top bar: above the canvas
    // 2560x720: pillarboxed, bars of 640 left and right.
    [InlineData(2560, 720, 640, 0, 0, 0)]
    [InlineData(2560, 720, 1920, 720, 1280, 720)]
    public void Maps_window_pixels_to_the_canvas_and_back(float windowW, float windowH, float px, float py, float cx, float cy)
    {
        var window = new Vector2(windowW, windowH);
        // For the 1000x1000 window the scale is 1000 / 1280 = 0.78125, so y = 100 becomes (100 -
        // 218.75) / 0.78125 = -152. Points in the bars are not clamped.
        var canvas = CanvasScaler.WindowToCanvas(window, new Vector2(px, py));
        Assert.Equal(cx, canvas.X, 1);
        Assert.Equal(cy, canvas.Y, 1);
        var back = CanvasScaler.CanvasToWindow(window, canvas);
        Assert.Equal(px, back.X, 2);
        Assert.Equal(py, back.Y, 2);
    }

    [Fact]
    public void A_window_without_area_maps_to_finite_points()
    {
        // A window of zero size would give a scale of 0, and dividing by that is not finite. Which
        // point comes out is left open.
        var p = CanvasScaler.WindowToCanvas(Vector2.Zero, new Vector2(10, 10));
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
    }
}
