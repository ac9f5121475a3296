/*
 * Turns a rectangle in canvas units into pixels of a PngImage and sums them up as a mean colour or
 * as a share near a colour. Both measures walk the pixels that the private iterator scales and
 * clips to the picture.
 */
namespace Tombfang.Desktop.Tests.Imaging;

/// <summary>A rectangle of a picture in 1280x720 canvas units, measured however large the picture is.</summary>
public readonly record struct PictureRegion(string Name, int X, int Y, int Width, int Height)
{
    public (double R, double G, double B) MeanColor(PngImage image)
    {
        double r = 0, g = 0, b = 0;
        int n = 0;
        foreach (var (px, py) in Pixels(image))
        {
            var c = image[px, py];
            r += c.R; g += c.G; b += c.B; n++;
        }
        // A region wholly outside the picture has no pixels; it yields zeros instead of dividing
        // by zero.
        return n == 0 ? (0, 0, 0) : (r / n, g / n, b / n);
    }

    /// <summary>The share of pixels within <paramref name="tolerance"/> of a colour on every channel.</summary>
    public double ShareNear(PngImage image, (int R, int G, int B) color, int tolerance)
    {
        int hits = 0, n = 0;
        foreach (var (px, py) in Pixels(image))
        {
            var c = image[px, py];
            if (Math.Abs(c.R - color.R) <= tolerance && Math.Abs(c.G - color.G) <= tolerance && Math.Abs(c.B - color.B) <= tolerance) hits++;
            n++;
        }
        return n == 0 ? 0 : hits / (double)n;
    }

    private IEnumerable<(int, int)> Pixels(PngImage image)
    {
        double sx = image.Width / 1280.0, sy = image.Height / 720.0;
        // Both edges are scaled, not the width, so adjoining regions neither overlap nor leave a
        // gap. In a 640x360 picture X 300 and Width 800 give columns 150 to 549.
        int x0 = (int)(X * sx), y0 = (int)(Y * sy), x1 = (int)((X + Width) * sx), y1 = (int)((Y + Height) * sy);
        for (int y = Math.Max(0, y0); y < Math.Min(image.Height, y1); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(image.Width, x1); x++)
                yield return (x, y);
    }
}
