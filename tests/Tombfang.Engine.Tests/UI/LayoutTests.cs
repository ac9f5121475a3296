/*
 * Checks how anchors, pivot, size, position and scale turn into a rectangle on the 1280x720
 * canvas, whose origin is the top-left corner with y growing downwards. An element is laid out
 * inside its parent's rectangle, and a parent's scale carries over to its children. The expected
 * numbers are worked out by hand from those rules.
 */
using System.Numerics;
using Tombfang.Engine.UI;

namespace Tombfang.Engine.Tests.UI;

public class LayoutTests
{
    // anchorMin, anchorMax, pivot, size, position -> rectangle on the 1280x720 canvas.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100, 50, 0, 0, 590, 335, 100, 50)]        // centred
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 100, 50, 10, 20, 10, 20, 100, 50)]                    // top-left corner
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 100, 50, -10, -10, 1170, 660, 100, 50)]               // bottom-right corner
    [InlineData(0f, 1f, 0f, 1f, 0.5f, 0.5f, 100, 50, 150, -180, 100, 515, 100, 50)]           // bottom-left, pivot centred
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, -20, -20, 0, 0, 10, 10, 1260, 700)]               // stretched with margins
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0, 80, 0, 0, 0, 640, 1280, 80)]                     // bottom bar
    [InlineData(1f, 0f, 1f, 1f, 1f, 0f, 200, 0, 0, 0, 1080, 0, 200, 720)]                     // right column
    public void Anchors_pivot_size_and_position_place_the_rectangle(
        float aMinX, float aMinY, float aMaxX, float aMaxY, float pivotX, float pivotY,
        float sizeX, float sizeY, float posX, float posY,
        float x, float y, float w, float h)
    {
        // The anchors span a part of the parent, Size is added to that span, and the pivot point
        // sits at the anchor plus the position. Stretched row: 1280 - 20 = 1260 wide, starting at
        // 640 - 630 = 10. Bottom-left row: the pivot is at (0 + 150, 720 - 180) = (150, 540), less
        // half the size gives (100, 515).
        var canvas = new UiCanvas();
        var e = canvas.Add(new UiElement("e")
        {
            AnchorMin = new(aMinX, aMinY), AnchorMax = new(aMaxX, aMaxY), Pivot = new(pivotX, pivotY),
            Size = new(sizeX, sizeY), AnchoredPosition = new(posX, posY),
        });
        Assert.Equal(new UiRect(x, y, w, h), e.CanvasRect);
    }

    [Fact]
    public void Children_lay_out_in_their_parent_and_scale_with_it()
    {
        var canvas = new UiCanvas();
        var panel = canvas.Add(new UiElement("panel"));
        panel.PlaceAt(Vector2.Zero, new(100, 100), new(400, 200));
        var close = panel.Add(new UiElement("close"));
        // The vector (1, 0) serves as anchor and pivot: the panel's right edge at 500, less 5 and
        // the width of 40, gives x 455.
        close.PlaceAt(new(1, 0), new(-5, 5), new(40, 40));
        var body = panel.Add(new UiElement("body"));
        // Margins are left, top, right, bottom: 400 - 10 - 10 = 380 wide and 200 - 50 - 10 = 140
        // high.
        body.Stretch(10, 50, 10, 10);

        Assert.Equal(new UiRect(455, 105, 40, 40), close.CanvasRect);
        Assert.Equal(new UiRect(110, 150, 380, 140), body.CanvasRect);

        // Scaling the panel about its top-left pivot doubles its children's offsets and sizes from that corner.
        panel.Scale = new(2, 2);
        Assert.Equal(new UiRect(100, 100, 800, 400), panel.CanvasRect);
        // The offset from the panel's corner was (355, 5); doubled it is (710, 10), which gives
        // (810, 110).
        Assert.Equal(new UiRect(810, 110, 80, 80), close.CanvasRect);
        Assert.Equal(new Vector2(2, 2), close.CanvasScale);
    }

    [Fact]
    public void Scale_about_a_centred_pivot_keeps_the_centre()
    {
        var canvas = new UiCanvas();
        var aim = canvas.Add(new UiImage("aim") { Size = new(100, 100), Scale = new(0.8f, 0.8f) });
        Assert.Equal(new Vector2(640, 360), aim.CanvasRect.Center);
        // Compared to three decimals because 0.8 has no exact float form.
        Assert.Equal(80f, aim.CanvasRect.Width, 3);
    }

    [Fact]
    public void Positions_given_from_the_bottom_edge_convert_once()
    {
        // The y is flipped against the canvas height, 720 - 180 = 540, while x stays.
        Assert.Equal(new Vector2(150, 540), UiCanvas.FromBottomLeft(new Vector2(150, 180)));
    }
}
