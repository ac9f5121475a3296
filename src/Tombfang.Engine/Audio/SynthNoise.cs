namespace Tombfang.Engine.Audio;

/// <summary>A tiny seeded noise source of our own, so clips come out the same on every run and
/// never draw on the game's shared random generator.</summary>
public struct SynthNoise
{
    private uint state;

    public SynthNoise(int seed) => state = (uint)seed * 2654435761u | 1u;

    /// <summary>White noise in -1..1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }
}
