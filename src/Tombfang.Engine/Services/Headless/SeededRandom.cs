namespace Tombfang.Engine.Services.Headless;

/// <summary>The shared generator over <see cref="System.Random"/>, reseedable for repeatable runs.</summary>
public sealed class SeededRandom : IRandomSource
{
    private System.Random rng;

    public SeededRandom(int seed) => rng = new System.Random(seed);

    public int Range(int min, int max) => max <= min ? min : rng.Next(min, max);

    public float Range(float min, float max)
    {
        if (!(min < max)) return max;
        // NextDouble never reaches 1, so the upper bound is reached by rounding only; close it explicitly.
        double u = rng.Next(0, int.MaxValue) / (double)(int.MaxValue - 1);
        return (float)(min + (max - min) * Math.Min(1.0, u));
    }

    public double NextDouble() => rng.NextDouble();

    public void Reseed(int seed) => rng = new System.Random(seed);
}
