namespace Tombfang.Engine.Input;

/// <summary>Where a finger is in its life: each touch is Began for exactly one frame and Ended or Cancelled for one.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Cancelled,
}
