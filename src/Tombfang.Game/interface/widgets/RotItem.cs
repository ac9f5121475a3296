using System.Numerics;
using Tombfang.Engine.Mathematics;
using Tombfang.Engine.Objects;

namespace Tombfang.Game.Interface;

/// <summary>A spinning item model: about its own vertical axis (mode 0) or its own x axis.</summary>
public sealed class RotItem : Component
{
    public float turnspeed = 2.5f;
    public int mode;

    protected override void FixedUpdate()
    {
        var step = mode != 0 ? new Vector3(turnspeed, 0, 0) : new Vector3(0, turnspeed, 0);
        // Own space: the step is applied first, then the current turn (a * b turns by b, then by a).
        Transform.LocalRotation = Transform.LocalRotation * MathUtil.FromEuler(step);
    }
}
