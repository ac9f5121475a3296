using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;

namespace Tombfang.Engine.Rendering;

/// <summary>
/// Moves every particle of the world once a frame: age, gravity, motion, and removal at the end of its life.
/// Emitters that play at a rate emit here too. The renderer only reads <see cref="Particles"/>. Its own seeded
/// random generator keeps runs repeatable without touching the game's shared one.
/// </summary>
public sealed class ParticleSystemWorld : IWorldSystem
{
    /// <summary>Beyond this many live particles new ones are dropped, so a runaway effect cannot stall a frame.</summary>
    public const int Capacity = 4096;

    private readonly List<ParticleEmitter> playing = new();
    private Particle[] particles = new Particle[256];
    private int count;
    private Random random = new(7);

    public int Count => count;
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public void Reseed(int seed) => random = new Random(seed);

    internal void Track(ParticleEmitter e)
    {
        if (!playing.Contains(e)) playing.Add(e);
    }

    internal void Untrack(ParticleEmitter e) => playing.Remove(e);

    public void Emit(ParticleEmitter emitter, int howMany)
    {
        if (howMany <= 0) return;
        var s = emitter.Settings;
        var t = emitter.Transform;
        var origin = t.Position;
        var forward = t.Forward;
        int layer = emitter.GameObject.Layer;
        for (int i = 0; i < howMany && count < Capacity; i++)
        {
            if (count == particles.Length) Array.Resize(ref particles, Math.Min(particles.Length * 2, Capacity));
            particles[count++] = new Particle
            {
                Position = origin,
                Velocity = Direction(forward, s.Spread) * s.Speed * (0.6f + 0.4f * random.NextSingle()),
                Lifetime = s.Lifetime * (0.75f + 0.25f * random.NextSingle()),
                Gravity = s.Gravity,
                Size = s.Size,
                StartColor = s.StartColor,
                EndColor = s.EndColor,
                Layer = layer,
                Additive = s.Additive,
            };
        }
    }

    public void Update(float dt)
    {
        if (dt <= 0) return;
        for (int i = playing.Count - 1; i >= 0; i--)
        {
            var e = playing[i];
            if (!e.Exists) { playing.RemoveAt(i); continue; }
            float rate = e.Settings.Rate;
            if (rate <= 0) continue;
            e.emitDebt += rate * dt;
            int n = (int)e.emitDebt;
            e.emitDebt -= n;
            Emit(e, n);
        }
        int w = 0;
        for (int r = 0; r < count; r++)
        {
            ref var p = ref particles[r];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity.Y -= p.Gravity * dt;
            p.Position += p.Velocity * dt;
            particles[w++] = p;
        }
        count = w;
    }

    public void SceneUnloaded()
    {
        count = 0;
        playing.RemoveAll(e => !e.Exists);
    }

    /// <summary>A direction within <paramref name="spreadDegrees"/> of <paramref name="forward"/>, spread evenly over the cap.</summary>
    private Vector3 Direction(Vector3 forward, float spreadDegrees)
    {
        float cosMax = MathF.Cos(spreadDegrees * MathUtil.Deg2Rad);
        float z = 1f - random.NextSingle() * (1f - cosMax);
        float phi = random.NextSingle() * MathF.Tau;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        var local = new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
        // A rotation whose -Z looks along -forward takes the cap around +Z onto forward.
        var rot = MathUtil.LookRotation(-forward, Vector3.UnitY);
        return Vector3.Transform(local, rot);
    }
}
