using Tombfang.Engine.Services;

namespace Tombfang.Game.Tests.Def;

/// <summary>A generator that always gives the lowest or the highest value a call allows, and records
/// the bounds it was asked for, so the helpers' bounds can be read off exactly.</summary>
internal sealed class EdgeRandom : IRandomSource
{
    public bool High { get; set; }
    public List<(double Min, double Max)> Calls { get; } = new();

    public int Range(int min, int max)
    {
        Calls.Add((min, max));
        return max <= min ? min : High ? max - 1 : min;
    }

    public float Range(float min, float max)
    {
        Calls.Add((min, max));
        return !(min < max) ? max : High ? max : min;
    }

    public double NextDouble() => High ? 0.999999 : 0;
    public void Reseed(int seed) { }
}
