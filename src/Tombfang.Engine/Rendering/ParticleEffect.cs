namespace Tombfang.Engine.Rendering;

/// <summary>The kinds of particle effect the game shows; each has its own look (<see cref="ParticlePreset"/>).</summary>
public enum ParticleEffect
{
    MuzzleFlash,
    Blood,
    Blast,
    Ice,
    Fire,
    Poison,
}
