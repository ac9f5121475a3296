using System.Globalization;

namespace Tombfang.Bench;

/// <summary>The frame times of one measured scene and what the benchmark prints of them.</summary>
internal sealed class WindowFrames
{
    private readonly double[] sorted;

    public WindowFrames(double[] milliseconds, double draws, double bytesPerFrame, double logicMilliseconds)
    {
        sorted = (double[])milliseconds.Clone();
        Array.Sort(sorted);
        Mean = milliseconds.Average();
        Draws = draws;
        BytesPerFrame = bytesPerFrame;
        LogicMilliseconds = logicMilliseconds;
        // A hitch is a frame far above the scene's own pace, and never one under 10 ms.
        double limit = Math.Max(10, 4 * Mean);
        Hitches = milliseconds.Count(t => t > limit);
    }

    public double Mean { get; }
    public double Fps => 1000 / Mean;
    public double Draws { get; }
    public double BytesPerFrame { get; }
    public int Hitches { get; }
    public double LogicMilliseconds { get; }

    public double Percentile(double p) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];

    public string Line(string name) => string.Create(CultureInfo.InvariantCulture,
        $"scene {name}: {Fps:F1} fps, {Draws:F0} draws, {BytesPerFrame:F1} B/frame, p99 {Percentile(0.99):F1} ms"
        + $" (p50 {Percentile(0.5):F1} ms, max {sorted[^1]:F1} ms, {Hitches} frames over max(10 ms, 4 x mean), game logic {LogicMilliseconds:F2} ms)");
}
