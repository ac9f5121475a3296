using System.Numerics;

namespace Tombfang.Engine.Input;

/// <summary>One finger this frame. Positions are canvas units (1280x720, origin top-left, y down).</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition);
