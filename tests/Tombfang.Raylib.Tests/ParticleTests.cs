/*
 * Checks the particle simulation without drawing, by stepping a test world and reading the live
 * particles from its ParticleSystemWorld. Most tests get their world from Emitter, which
 * configures an emitter while its object is inactive and then enables it, so a burst is already
 * there when the helper returns. The fade test needs no world and computes the colour of a single
 * particle.
 */
using System.Numerics;
using Tombfang.Engine.Objects;
using Tombfang.Engine.Rendering;
using Tombfang.Raylib.Tests.Fixtures;

namespace Tombfang.Raylib.Tests;

[Collection(StaticsCollection.Name)]
public sealed class ParticleTests
{
    /// <summary>
    /// The object stays inactive until the effect and the overrides are set. Enabling it is what
    /// fires the burst, so settings made later would miss it.
    /// </summary>
    private static (RenderTestWorld, ParticleEmitter) Emitter(ParticleEffect effect, Action<ParticleEmitter>? setup = null)
    {
        var t = new RenderTestWorld();
        var o = new GameObject("fx", t.World);
        o.SetActive(false);
        var e = o.AddComponent<ParticleEmitter>();
        e.Effect = effect;
        setup?.Invoke(e);
        o.SetActive(true);
        return (t, e);
    }

    [Theory]
    [InlineData(ParticleEffect.MuzzleFlash)]
    [InlineData(ParticleEffect.Blood)]
    [InlineData(ParticleEffect.Blast)]
    [InlineData(ParticleEffect.Ice)]
    public void BurstEffectsEmitTheirCountWhenEnabledAndAllDieWithinTheirLifetime(ParticleEffect effect)
    {
        var (t, e) = Emitter(effect);
        var system = t.World.GetSystem<ParticleSystemWorld>();
        Assert.Equal(ParticlePreset.For(effect).Burst, system.Count);
        float life = e.Settings.Lifetime;
        // A lifetime of 0.5 s gives 30 frames plus one spare, 31 in all, so rounding in the summed
        // time steps can't leave a last particle alive.
        int frames = (int)MathF.Ceiling(life * 60f) + 1;
        for (int i = 0; i < frames; i++) t.World.Step(1f / 60f);
        Assert.Equal(0, system.Count);
    }

    [Fact]
    public void SettingsFromTheSceneOverrideThePreset()
    {
        // With zero speed only gravity moves the particles, so X must stay at 0. The lifetime of 1
        // keeps them alive through the half-second step.
        var (t, e) = Emitter(ParticleEffect.Blood, x => { x.BurstCount = 3; x.Speed = 0; x.Gravity = 10; x.Lifetime = 1; });
        var system = t.World.GetSystem<ParticleSystemWorld>();
        Assert.Equal(3, system.Count);
        t.World.Step(0.5f);
        foreach (var p in system.Particles)
        {
            Assert.True(p.Position.Y < -1f, "gravity pulls particles down");
            Assert.Equal(0f, p.Position.X, 3);
        }
    }

    [Fact]
    public void FireKeepsEmittingAtItsRateUntilStoppedAndRises()
    {
        // Five seconds outlasts the one second simulated, so no particle dies and the count equals
        // the number emitted.
        var (t, e) = Emitter(ParticleEffect.Fire, x => x.Lifetime = 5);
        var system = t.World.GetSystem<ParticleSystemWorld>();
        for (int i = 0; i < 60; i++) t.World.Step(1f / 60f);
        Assert.InRange(system.Count, 38, 41); // 40 a second
        Assert.True(system.Particles.ToArray().Average(p => p.Position.Y) > 0.05f, "fire rises");
        e.Stop();
        int before = system.Count;
        t.World.Step(1f / 60f);
        // The particles are only about a second old, so an unchanged count means that nothing new
        // was emitted.
        Assert.Equal(before, system.Count);
    }

    [Fact]
    public void ParticlesLeaveWithinTheSpreadAroundTheEmittersForward()
    {
        var (t, e) = Emitter(ParticleEffect.MuzzleFlash, x => { x.BurstCount = 200; x.Spread = 20; });
        var forward = e.Transform.Forward;
        foreach (var p in t.World.GetSystem<ParticleSystemWorld>().Particles)
        {
            // Rounding can push the dot product of two unit vectors just past 1, where Acos gives
            // NaN; the clamp prevents that. Spread is thus tested as the largest angle from
            // forward, in degrees.
            float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(p.Velocity), forward), -1, 1)) * 180 / MathF.PI;
            Assert.InRange(angle, 0, 20.01);
        }
    }

    [Fact]
    public void CapacityBoundsLiveParticlesAndParticlesOutliveTheirEmitter()
    {
        // Asks for 500 more than the system can hold, so the count has to stop at the capacity.
        var (t, e) = Emitter(ParticleEffect.Blast, x => x.BurstCount = ParticleSystemWorld.Capacity + 500);
        var system = t.World.GetSystem<ParticleSystemWorld>();
        Assert.Equal(ParticleSystemWorld.Capacity, system.Count);
        GameObject.Destroy(e.GameObject);
        t.World.Step(1f / 60f);
        Assert.True(system.Count > 0);
    }

    [Fact]
    public void ColourFadesFromStartToEnd()
    {
        // At age 1 of 2 the particle is halfway, so each channel is the mean of its ends: red and
        // alpha fall from 1 to 0.5 while blue rises from 0 to 0.5.
        var p = new Particle { Lifetime = 2, Age = 1, StartColor = new(1, 0, 0, 1), EndColor = new(0, 0, 1, 0) };
        Assert.Equal(new Tombfang.Engine.Mathematics.Color(0.5f, 0, 0.5f, 0.5f), p.Color);
    }
}
