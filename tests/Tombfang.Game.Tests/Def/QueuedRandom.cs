using Tombfang.Engine.Services;

namespace Tombfang.Game.Tests.Def;

/// <summary>A generator that hands out queued integers (clamped into the asked range) and records the ranges asked for.</summary>
internal sealed class QueuedRandom : IRandomSource
{
    private readonly Queue<int> values;

    public QueuedRandom(params int[] values) => this.values = new Queue<int>(values);

    public List<(int Min, int Max)> Calls { get; } = new();

    public int Range(int min, int max)
    {
        Calls.Add((min, max));
        return max <= min ? min : Math.Clamp(values.Dequeue(), min, max - 1);
    }

    public float Range(float min, float max) => max;
    public double NextDouble() => 0;
    public void Reseed(int seed) { }
}
