/*
 * Tests the outline that RadialFillShape makes for a partly swept rectangle, as plain geometry
 * with no drawing. Outline collects the points for a sweep over the shared Box, and Area adds up
 * the triangles they form with the centre, so coverage can be compared with the share expected.
 */
using System.Numerics;
using Tombfang.Engine.UI;
using Tombfang.RaylibBackend.UI;

namespace Tombfang.Raylib.Tests;

public sealed class RadialFillTests
{
    private static readonly UiRect Box = new(100, 50, 200, 100); // centre (200, 100)

    private static List<Vector2> Outline(float sweep)
    {
        var points = new List<Vector2>();
        RadialFillShape.Outline(Box, sweep, points);
        return points;
    }

    /// <summary>
    /// Sums half the cross product of neighbouring points taken from the centre. The absolute value
    /// makes both turning directions count as positive. The last point is not joined to the first,
    /// so a full sweep has to return to its start.
    /// </summary>
    private static float Area(List<Vector2> outline)
    {
        // Fan around the centre, as drawn.
        float area = 0;
        for (int i = 1; i < outline.Count; i++)
        {
            var a = outline[i - 1] - Box.Center;
            var b = outline[i] - Box.Center;
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) * 0.5f;
        }
        return area;
    }

    [Theory]
    [InlineData(360f, 1f)]
    [InlineData(-360f, 1f)]
    [InlineData(180f, 0.5f)]
    [InlineData(90f, 0.25f)]      // to three o'clock, through the top-right corner
    [InlineData(45f, 0.0625f)]    // a 2:1 box: 45 degrees meets the top edge halfway to the corner
    public void TheFanCoversTheSweptShareOfTheRectangleCornersIncluded(float sweep, float share)
    {
        // For 45 degrees the edge meets the top 50 right of the middle, as the half-height is 50.
        // That triangle is 50 * 50 / 2 = 1250, which is 0.0625 of 20000.
        Assert.Equal(share * Box.Width * Box.Height, Area(Outline(sweep)), 0);
    }

    [Fact]
    public void ItStartsAtTwelveAndTurnsClockwiseOnScreenOrAnticlockwiseWhenNegative()
    {
        var clockwise = Outline(90f);
        // Y grows downwards, so twelve o'clock is the middle of the top edge, at y = 50.
        Assert.Equal(new Vector2(200, 50), clockwise[0]);
        Assert.Contains(clockwise, p => Vector2.Distance(p, new Vector2(300, 50)) < 1e-3f); // the top-right corner
        Assert.Equal(300f, clockwise[^1].X, 2);                      // ends on the right edge
        Assert.Equal(100f, clockwise[^1].Y, 2);
        var anticlockwise = Outline(-90f);
        Assert.Contains(anticlockwise, p => Vector2.Distance(p, new Vector2(100, 50)) < 1e-3f); // the top-left corner
        Assert.Equal(100f, anticlockwise[^1].X, 2);
    }

    [Fact]
    public void NothingShowsAtZeroOrOnAnEmptyRectangle()
    {
        Assert.Empty(Outline(0f));
        var points = new List<Vector2>();
        // The sweep is a real one here, so it is the zero width alone that must leave the list
        // empty.
        RadialFillShape.Outline(new UiRect(0, 0, 0, 10), 180f, points);
        Assert.Empty(points);
    }
}
