using Tombfang.Engine.Services;

namespace Tombfang.Game.Tests.Creatures;

/// <summary>Every integer roll comes out as one chosen value (kept inside its range); reals at their midpoint.</summary>
internal sealed class FixedRolls : IRandomSource
{
    public int value;

    public FixedRolls(int value) => this.value = value;

    public int Range(int min, int max) => max <= min ? min : Math.Clamp(value, min, max - 1);
    public float Range(float min, float max) => min < max ? (min + max) / 2 : max;
    public double NextDouble() => 0.5;
    public void Reseed(int seed) { }
}
