using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Tombfang.Raylib.Tests.Fixtures;

/// <summary>How far two pictures of one size differ: the mean channel difference, the share of pixels off by
/// more than a glance would miss, the share off by that much from every pixel around them in the other picture
/// (an outline moved by a pixel is not off), and how much of the first is not the background.</summary>
public readonly record struct PictureDifference(double MeanDifference, double ShareOff, double ShareOffBeyondAPixel, double Covered)
{
    private const int Visible = 24;

    public static unsafe PictureDifference Of(Image a, Image b, Color background)
    {
        if (a.Width != b.Width || a.Height != b.Height) throw new ArgumentException($"pictures of {a.Width}x{a.Height} and {b.Width}x{b.Height}");
        int w = a.Width, h = a.Height;
        var pa = RL.LoadImageColors(a);
        var pb = RL.LoadImageColors(b);
        try
        {
            long sum = 0, off = 0, offBeyond = 0, covered = 0, n = (long)w * h;
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    var p = pa[y * w + x];
                    var q = pb[y * w + x];
                    sum += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B);
                    if (Distance(p, q) > Visible)
                    {
                        off++;
                        if (!Near(p, pb, w, h, x, y) || !Near(q, pa, w, h, x, y)) offBeyond++;
                    }
                    if (p.R != background.R || p.G != background.G || p.B != background.B) covered++;
                }
            return new PictureDifference(sum / (3.0 * n), (double)off / n, (double)offBeyond / n, (double)covered / n);
        }
        finally
        {
            RL.UnloadImageColors(pa);
            RL.UnloadImageColors(pb);
        }
    }

    private static int Distance(Color p, Color q) => Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B)));

    /// <summary>Whether a pixel within one of (x, y) in the picture matches the colour.</summary>
    private static unsafe bool Near(Color c, Color* picture, int w, int h, int x, int y)
    {
        for (int j = Math.Max(0, y - 1); j <= Math.Min(h - 1, y + 1); j++)
            for (int i = Math.Max(0, x - 1); i <= Math.Min(w - 1, x + 1); i++)
                if (Distance(c, picture[j * w + i]) <= Visible) return true;
        return false;
    }

    public override string ToString() =>
        $"mean difference {MeanDifference:F2} of 255, {ShareOff:P3} of pixels off by more than {Visible}, {ShareOffBeyondAPixel:P3} beyond a pixel's shift, {Covered:P0} covered";
}
