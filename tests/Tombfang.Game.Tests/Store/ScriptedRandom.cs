using Tombfang.Engine.Services;

namespace Tombfang.Game.Tests.Store;

/// <summary>A random source that hands out the integers and reals it was given, in order, so a
/// test can put a roll exactly on a threshold. Running dry is a test fault.</summary>
internal sealed class ScriptedRandom : IRandomSource
{
    private readonly Queue<int> ints;
    private readonly Queue<float> reals;

    public ScriptedRandom(IEnumerable<int> ints, IEnumerable<float>? reals = null)
    {
        this.ints = new Queue<int>(ints);
        this.reals = new Queue<float>(reals ?? Array.Empty<float>());
    }

    public int IntsLeft => ints.Count;

    public int Range(int min, int max)
    {
        if (max <= min) return min;
        int v = ints.Count > 0 ? ints.Dequeue() : throw new InvalidOperationException("scripted random ran out of integers");
        if (v < min || v >= max) throw new InvalidOperationException($"scripted {v} is outside [{min}, {max})");
        return v;
    }

    /// <summary>Reals come from the script, or the midpoint of the range when none is left.</summary>
    public float Range(float min, float max)
    {
        if (!(min < max)) return max;
        return reals.Count > 0 ? reals.Dequeue() : (min + max) / 2;
    }

    public double NextDouble() => 0.5;
    public void Reseed(int seed) { }
}
