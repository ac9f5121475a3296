using Tombfang.Engine.Services;

namespace Tombfang.Game.Tests.Shots;

/// <summary>
/// Hands out the given numbers in order, for integer and real draws alike, and checks each lies in
/// the range asked; a draw with nothing left is a test fault, so an unexpected roll shows up.
/// </summary>
internal sealed class RollScript : IRandomSource
{
    private readonly Queue<double> values;
    public readonly List<(double Min, double Max)> Asked = new();

    public RollScript(params double[] values) => this.values = new Queue<double>(values);

    public int Left => values.Count;

    public int Range(int min, int max)
    {
        if (max <= min) return min;
        Asked.Add((min, max));
        double v = next();
        if (v < min || v >= max) throw new InvalidOperationException($"scripted {v} is outside [{min}, {max})");
        return (int)v;
    }

    public float Range(float min, float max)
    {
        if (!(min < max)) return max;
        Asked.Add((min, max));
        double v = next();
        if (v < min - 1e-5 || v > max + 1e-5) throw new InvalidOperationException($"scripted {v} is outside [{min}, {max}]");
        return (float)v;
    }

    public double NextDouble() => next();
    public void Reseed(int seed) { }

    private double next() => values.Count > 0 ? values.Dequeue() : throw new InvalidOperationException("the roll script ran out");
}
