namespace Tombfang.Game.World;

/// <summary>
/// What the actor needs of the movement controller, the move stick and the look control. The
/// controller component on the player object implements it.
/// </summary>
public interface IActorControls
{
    /// <summary>The speed the controller walks at.</summary>
    float m_WalkSpeed { get; set; }
    /// <summary>The move stick is in walk mode (run mode multiplies the speed).</summary>
    bool isWalkMode { get; }
    /// <summary>The move stick is held.</summary>
    bool onMove { get; }
    void setup();
    /// <summary>The controller's per-frame step.</summary>
    void step();
    /// <summary>Ends the look drag (a press on fire takes the finger).</summary>
    void stopDrag();
    /// <summary>Stops every periodic routine the controller runs.</summary>
    void stopRoutines();
}
