using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;

namespace Tombfang.Game.Interface;

/// <summary>A decorative spinner in the screen plane, turning back 6 degrees a fixed step, restarting when shown.</summary>
public sealed class RotImage1 : Component
{
    public float ang;

    protected override void OnEnable() => ang = 0;

    protected override void FixedUpdate()
    {
        ang -= 6;
        Transform.Rotation = MathUtil.FromEuler(new Vector3(0, 0, ang));
    }
}
