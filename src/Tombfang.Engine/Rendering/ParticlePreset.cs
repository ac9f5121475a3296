using Tombfang.Engine.Mathematics;

namespace Tombfang.Engine.Rendering;

/// <summary>
/// The look of one effect kind. Bursts happen when the emitter plays; a rate above 0 keeps emitting while it
/// plays (fire and poison clouds). Negative gravity makes particles rise. Spread is the half-angle in degrees
/// of the cone around the emitter's forward that particles leave in (180 for every direction).
/// </summary>
public readonly record struct ParticlePreset(int Burst, float Rate, float Lifetime, Color StartColor, Color EndColor,
    float Speed, float Gravity, float Size, float Spread, bool Additive)
{
    public static ParticlePreset For(ParticleEffect effect) => effect switch
    {
        ParticleEffect.MuzzleFlash => new(8, 0, 0.08f, new(1f, 0.85f, 0.4f), new(1f, 0.4f, 0.1f, 0f), 3f, 0f, 0.06f, 25f, true),
        ParticleEffect.Blood => new(14, 0, 0.6f, new(0.65f, 0.02f, 0.02f), new(0.3f, 0f, 0f, 0f), 2.5f, 6f, 0.07f, 70f, false),
        ParticleEffect.Blast => new(40, 0, 0.7f, new(1f, 0.65f, 0.2f), new(0.3f, 0.3f, 0.3f, 0f), 6f, 1f, 0.18f, 180f, true),
        ParticleEffect.Ice => new(20, 0, 0.9f, new(0.7f, 0.9f, 1f), new(1f, 1f, 1f, 0f), 1.5f, 2f, 0.08f, 180f, false),
        ParticleEffect.Fire => new(0, 40, 0.8f, new(1f, 0.55f, 0.1f), new(0.8f, 0.1f, 0f, 0f), 1f, -2f, 0.12f, 30f, true),
        ParticleEffect.Poison => new(0, 25, 1f, new(0.4f, 0.9f, 0.2f), new(0.2f, 0.5f, 0.1f, 0f), 0.6f, -1f, 0.1f, 180f, false),
        _ => throw new ArgumentOutOfRangeException(nameof(effect), effect, "no such particle effect"),
    };
}
