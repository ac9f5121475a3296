using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Tombfang.Raylib.Tests.Fixtures;

/// <summary>How far two pictures of one size differ: the mean channel difference, the share of pixels off by
/// more than a glance would miss, and how much of the first is not the background.</summary>
public readonly record struct PictureDifference(double MeanDifference, double ShareOff, double Covered)
{
    private const int Visible = 24;

    public static PictureDifference Of(Image a, Image b, Color background)
    {
        if (a.Width != b.Width || a.Height != b.Height) throw new ArgumentException($"pictures of {a.Width}x{a.Height} and {b.Width}x{b.Height}");
        long sum = 0, off = 0, covered = 0, n = (long)a.Width * a.Height;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
            {
                var p = RL.GetImageColor(a, x, y);
                var q = RL.GetImageColor(b, x, y);
                int d = Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B)));
                sum += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B);
                if (d > Visible) off++;
                if (p.R != background.R || p.G != background.G || p.B != background.B) covered++;
            }
        return new PictureDifference(sum / (3.0 * n), (double)off / n, (double)covered / n);
    }

    public override string ToString() =>
        $"mean difference {MeanDifference:F2} of 255, {ShareOff:P3} of pixels off by more than {Visible}, {Covered:P0} covered";
}
