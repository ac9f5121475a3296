using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;

namespace Tombfang.Engine.Rendering;

/// <summary>
/// Sends out particles of one effect kind from its object along its forward. Every setting left unset in the
/// scene file takes the kind's preset. Plays when enabled unless told not to; particles already out live on
/// when the emitter stops or is destroyed.
/// </summary>
public sealed class ParticleEmitter : Component
{
    public ParticleEffect Effect = ParticleEffect.MuzzleFlash;
    public bool PlayOnEnable = true;
    public int? BurstCount;
    public float? Rate;
    public float? Lifetime;
    public Color? Color;
    public Color? EndColor;
    public float? Speed;
    public float? Gravity;
    public float? Size;
    public float? Spread;

    internal float emitDebt;

    public bool IsPlaying { get; private set; }

    /// <summary>The preset with this emitter's own settings over it.</summary>
    public ParticlePreset Settings
    {
        get
        {
            var p = ParticlePreset.For(Effect);
            return p with
            {
                Burst = Math.Max(0, BurstCount ?? p.Burst),
                Rate = MathF.Max(0f, Rate ?? p.Rate),
                Lifetime = MathF.Max(0.01f, Lifetime ?? p.Lifetime),
                StartColor = Color ?? p.StartColor,
                EndColor = EndColor ?? (Color is { } c ? c.WithAlpha(0f) : p.EndColor),
                Speed = Speed ?? p.Speed,
                Gravity = Gravity ?? p.Gravity,
                Size = MathF.Max(0f, Size ?? p.Size),
                Spread = Math.Clamp(Spread ?? p.Spread, 0f, 180f),
            };
        }
    }

    /// <summary>Emits the burst now and keeps emitting at the rate until <see cref="Stop"/>.</summary>
    public void Play()
    {
        var system = World.GetSystem<ParticleSystemWorld>();
        system.Emit(this, Settings.Burst);
        IsPlaying = true;
        emitDebt = 0;
        system.Track(this);
    }

    public void Stop()
    {
        IsPlaying = false;
        World.FindSystem<ParticleSystemWorld>()?.Untrack(this);
    }

    /// <summary>Emits <paramref name="count"/> particles at once, whether or not the emitter plays.</summary>
    public void Emit(int count) => World.GetSystem<ParticleSystemWorld>().Emit(this, count);

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => Stop();
}
