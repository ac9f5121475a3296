namespace Tombfang.Engine.Services;

/// <summary>The one shared, seedable pseudo-random generator of the game.</summary>
public interface IRandomSource
{
    /// <summary>Integer in [min, max); min when max &lt;= min.</summary>
    int Range(int min, int max);
    /// <summary>Real in [min, max], both bounds included; max when min is not below max.</summary>
    float Range(float min, float max);
    /// <summary>Real in [0, 1).</summary>
    double NextDouble();
    void Reseed(int seed);
}
