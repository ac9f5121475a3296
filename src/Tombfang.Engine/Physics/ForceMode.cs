namespace Tombfang.Engine.Physics;

/// <summary>How a push is read: a force over the next fixed step, or at once as an impulse; with or without mass.</summary>
public enum ForceMode
{
    Force,
    Acceleration,
    Impulse,
    VelocityChange,
}
