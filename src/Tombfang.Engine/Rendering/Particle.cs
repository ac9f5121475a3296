using System.Numerics;
using Tombfang.Engine.Mathematics;

namespace Tombfang.Engine.Rendering;

/// <summary>One live particle. Its colour fades from the start colour to the end colour over its life.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Gravity;
    public float Size;
    public Color StartColor;
    public Color EndColor;
    public int Layer;
    public bool Additive;

    public readonly float LifeFraction => Lifetime <= 0 ? 1f : Math.Clamp(Age / Lifetime, 0f, 1f);
    public readonly Color Color => Color.Lerp(StartColor, EndColor, LifeFraction);
}
